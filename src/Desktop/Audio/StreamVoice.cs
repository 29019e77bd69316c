using Raylib_cs;

namespace Roadfold.Desktop.Audio;

/// <summary>
/// A voice streamed from the clip's WAV image: loops (which raylib runs on without a gap) and anything that
/// starts part-way in. A loop fades in when it starts and fades out when it is stopped, so music never cuts.
/// </summary>
internal sealed unsafe class StreamVoice : IDesktopVoice
{
    public const float FadeIn = 0.25f;
    public const float FadeOut = 0.4f;

    /// <summary>How far raylib's position may be from the engine's before a play seeks.</summary>
    private const float SeekTolerance = 0.05f;

    private readonly Music music;
    private readonly bool loop;
    private float volume = 1f;
    private float fade;
    private bool started;
    private bool paused;
    private bool stopping;

    private StreamVoice(Music music, bool loop)
    {
        this.music = music;
        this.loop = loop;
        fade = loop ? 0f : 1f;
    }

    /// <summary>A stream of <paramref name="clip"/>, or null when raylib cannot read it.</summary>
    public static StreamVoice? Open(LoadedClip clip, bool loop)
    {
        var image = clip.Image;
        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, image.Data, image.Size);
        }

        if (!Raylib.IsMusicValid(music))
        {
            return null;
        }

        music.Looping = loop;
        return new StreamVoice(music, loop);
    }

    public bool CanPlayFrom(float time) => true;

    public void Play(float time)
    {
        if (!started)
        {
            Raylib.PlayMusicStream(music);
            started = true;
        }
        else if (paused)
        {
            Raylib.ResumeMusicStream(music);
        }

        paused = false;
        if (Math.Abs(Raylib.GetMusicTimePlayed(music) - time) > SeekTolerance)
        {
            Raylib.SeekMusicStream(music, time);
        }

        ApplyVolume();
    }

    public void Pause()
    {
        Raylib.PauseMusicStream(music);
        paused = true;
    }

    public void Adjust(float volume, float pitch)
    {
        this.volume = volume;
        Raylib.SetMusicPitch(music, pitch);
        ApplyVolume();
    }

    public bool Stop()
    {
        if (!loop || paused || !started)
        {
            Raylib.StopMusicStream(music);
            return false;
        }

        stopping = true;
        return true;
    }

    public bool Update(float seconds)
    {
        if (!started || paused)
        {
            return true;
        }

        fade = stopping ? Math.Max(0f, fade - (seconds / FadeOut)) : Math.Min(1f, fade + (seconds / FadeIn));
        ApplyVolume();
        Raylib.UpdateMusicStream(music);
        if (stopping && fade <= 0f)
        {
            Raylib.StopMusicStream(music);
            return false;
        }

        return true;
    }

    public void Dispose() => Raylib.UnloadMusicStream(music);

    private void ApplyVolume() => Raylib.SetMusicVolume(music, volume * fade);
}
