using Roadfold.Engine.Audio;

namespace Roadfold.Game.Shell;

/// <summary>
/// The game's two mixers, music and effects, shared by every scene for as long as the app runs: the settings
/// set their levels and sources route through <see cref="MusicGroup"/> or <see cref="EffectsGroup"/>.
/// </summary>
public static class GameMixers
{
    public static AudioMixer Music { get; } = Create("Music");

    public static AudioMixer Effects { get; } = Create("Effects");

    public static AudioMixerGroup MusicGroup => Music.Groups[^1];

    public static AudioMixerGroup EffectsGroup => Effects.Groups[^1];

    private static AudioMixer Create(string name)
    {
        var mixer = new AudioMixer(name);
        mixer.Expose(VolumeMapping.ExposedParameter, mixer.AddGroup(name));
        return mixer;
    }
}
