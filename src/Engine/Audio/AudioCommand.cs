namespace Roadfold.Engine.Audio;

public enum AudioCommandKind
{
    /// <summary>Start (or restart, or resume) <see cref="AudioCommand.Clip"/> on the voice from <see cref="AudioCommand.Time"/> seconds.</summary>
    Play,

    /// <summary>Hold the voice where it is; a later Play of the same voice resumes it.</summary>
    Pause,

    /// <summary>End the voice; its id is not used again.</summary>
    Stop,

    /// <summary>New volume or pitch for a sounding voice.</summary>
    Adjust,
}

/// <summary>
/// One instruction to the audio device. A voice is one sounding clip: the main clip of a source or one
/// one-shot. <see cref="Volume"/> is final: source volume, one-shot scale, mute and the mixer chain applied.
/// </summary>
public readonly record struct AudioCommand(AudioCommandKind Kind, long Voice, AudioClip? Clip, float Time, float Volume, float Pitch, bool Loop);
