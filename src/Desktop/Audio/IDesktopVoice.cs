namespace Roadfold.Desktop.Audio;

/// <summary>One engine voice as raylib plays it.</summary>
internal interface IDesktopVoice : IDisposable
{
    /// <summary>False when this voice cannot start from <paramref name="time"/> seconds and must be replaced by one that can.</summary>
    bool CanPlayFrom(float time);

    /// <summary>Starts, restarts, resumes or seeks so that the clip sounds from <paramref name="time"/> seconds.</summary>
    void Play(float time);

    void Pause();

    void Adjust(float volume, float pitch);

    /// <summary>Ends the voice; true while it still fades out and needs <see cref="Update"/>.</summary>
    bool Stop();

    /// <summary>Moves the voice on by a frame of <paramref name="seconds"/>; false once a stopped voice has fallen silent.</summary>
    bool Update(float seconds);
}
