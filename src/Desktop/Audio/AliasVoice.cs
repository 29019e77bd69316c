using Raylib_cs;

namespace Roadfold.Desktop.Audio;

/// <summary>A one-shot: an alias of the clip's loaded sound, so that the same clip can overlap itself. An alias plays from its start only.</summary>
internal sealed class AliasVoice(LoadedClip clip) : IDesktopVoice
{
    private readonly Sound alias = Raylib.LoadSoundAlias(clip.Sound);
    private bool paused;

    public bool CanPlayFrom(float time) => paused || time <= 0f;

    public void Play(float time)
    {
        if (paused)
        {
            Raylib.ResumeSound(alias);
            paused = false;
        }
        else
        {
            Raylib.PlaySound(alias);
        }
    }

    public void Pause()
    {
        Raylib.PauseSound(alias);
        paused = true;
    }

    public void Adjust(float volume, float pitch)
    {
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
    }

    public bool Stop()
    {
        Raylib.StopSound(alias);
        return false;
    }

    public bool Update(float seconds) => true;

    public void Dispose() => Raylib.UnloadSoundAlias(alias);
}
