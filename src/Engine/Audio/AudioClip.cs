namespace Roadfold.Engine.Audio;

/// <summary>
/// A sound by name and length. The engine holds no samples: the backend resolves the name to the sound the
/// game's art synthesises, and the engine times playback by <see cref="Length"/> alone, so headless runs end
/// clips exactly when a player would hear them end.
/// </summary>
public sealed class AudioClip(string name, float length)
{
    public string Name { get; } = name;

    /// <summary>Seconds of one pass; a negative or non-finite length reads as 0.</summary>
    public float Length { get; } = float.IsFinite(length) && length > 0f ? length : 0f;

    public override string ToString() => Name;
}
