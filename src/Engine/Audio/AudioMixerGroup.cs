namespace Roadfold.Engine.Audio;

/// <summary>A bus of a mixer with its own volume in decibels; a source routed here is scaled by every group up to the master.</summary>
public sealed class AudioMixerGroup
{
    private float volume;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group this one feeds; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own level, held within <see cref="Decibels.Silence"/> to <see cref="Decibels.Loudest"/>.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Decibels.Clamp(value);
    }

    /// <summary>Linear gain of this group and all the groups it feeds into.</summary>
    public float Gain => Decibels.ToGain(volume) * (Parent?.Gain ?? 1f);

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
