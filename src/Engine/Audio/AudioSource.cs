using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Audio;

/// <summary>
/// Plays one clip (looping or not) and any number of one-shots through a mixer group. Playback is timed by
/// the runtime at the start of each frame, in real (unscaled) time times <see cref="Pitch"/>; a clip that is
/// not looping stops once its length has passed. Disabling the source stops it; with
/// <see cref="PlayOnAwake"/> enabling it plays <see cref="Clip"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioVoice? main;
    private List<AudioVoice> oneShots = [];
    private bool paused;
    private float startTime;
    private float volume = 1f;
    private float pitch = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public bool Mute { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed: 2 plays twice as fast and ends in half the time. Never negative.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Max(0f, value);
    }

    public AudioMixerGroup? MixerGroup { get; set; }

    /// <summary>True while the main clip sounds; false when stopped or paused. One-shots do not count.</summary>
    public bool IsPlaying => main is not null && !paused;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => oneShots.Count;

    /// <summary>Seconds into the main clip. Set while stopped, it is where the next <see cref="Play"/> starts; set while playing, it seeks.</summary>
    public new float Time
    {
        get => main?.Time ?? startTime;
        set
        {
            var length = main?.Clip.Length ?? Clip?.Length ?? 0f;
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, length);
            if (main is null)
            {
                startTime = clamped;
                return;
            }

            main.Time = clamped;
            if (!paused)
            {
                SendPlay(main);
            }
        }
    }

    /// <summary>Linear volume the device plays the main clip at: volume, mute and the mixer chain.</summary>
    public float EffectiveVolume => Mute ? 0f : volume * (MixerGroup?.Gain ?? 1f);

    /// <summary>Plays <see cref="Clip"/> from <see cref="Time"/>: resumes after <see cref="Pause"/>, restarts from 0 while playing.</summary>
    public void Play()
    {
        if (main is not null && paused)
        {
            paused = false;
            SendPlay(main);
            return;
        }

        if (main is not null)
        {
            main.Time = 0f;
            SendPlay(main);
            return;
        }

        if (Clip is null)
        {
            return;
        }

        main = new AudioVoice(Runtime?.Audio.NewVoice() ?? 0, Clip, 1f, startTime);
        startTime = 0f;
        SendPlay(main);
    }

    /// <summary>Stops the main clip and every one-shot; the next <see cref="Play"/> starts from 0.</summary>
    public void Stop()
    {
        if (main is not null)
        {
            Send(AudioCommandKind.Stop, main);
            main = null;
        }

        foreach (var voice in oneShots)
        {
            Send(AudioCommandKind.Stop, voice);
        }

        oneShots.Clear();
        paused = false;
        startTime = 0f;
    }

    public void Pause()
    {
        if (main is null || paused)
        {
            return;
        }

        paused = true;
        Send(AudioCommandKind.Pause, main);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else this source plays, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            return;
        }

        var voice = new AudioVoice(Runtime?.Audio.NewVoice() ?? 0, clip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale), 0f);
        oneShots.Add(voice);
        SendPlay(voice);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Moves playback on by <paramref name="seconds"/> of real time; clips that reach their end stop.</summary>
    internal void Advance(float seconds)
    {
        var step = seconds * pitch;
        if (main is not null && !paused)
        {
            main.Time += step;
            var length = main.Clip.Length;
            if (main.Time >= length)
            {
                if (Loop && length > 0f)
                {
                    main.Time %= length;
                }
                else
                {
                    Send(AudioCommandKind.Stop, main);
                    main = null;
                }
            }
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var voice = oneShots[i];
            voice.Time += step;
            if (voice.Time >= voice.Clip.Length)
            {
                Send(AudioCommandKind.Stop, voice);
                oneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>Tells the device about volume and pitch changes since the last frame, mixer changes included.</summary>
    internal void SendChanges()
    {
        if (main is not null && !paused)
        {
            SendIfChanged(main);
        }

        foreach (var voice in oneShots)
        {
            SendIfChanged(voice);
        }
    }

    private protected override void ResetForClone()
    {
        base.ResetForClone();
        main = null;
        oneShots = [];
        paused = false;
    }

    private float VolumeOf(AudioVoice voice) => EffectiveVolume * voice.VolumeScale;

    private void SendIfChanged(AudioVoice voice)
    {
        if (VolumeOf(voice) != voice.SentVolume || pitch != voice.SentPitch)
        {
            Send(AudioCommandKind.Adjust, voice);
        }
    }

    private void SendPlay(AudioVoice voice) => Send(AudioCommandKind.Play, voice);

    private void Send(AudioCommandKind kind, AudioVoice voice)
    {
        voice.SentVolume = VolumeOf(voice);
        voice.SentPitch = pitch;
        var looping = voice == main && Loop;
        Runtime?.Audio.Send(new AudioCommand(kind, voice.Id, voice.Clip, voice.Time, voice.SentVolume, pitch, looping));
    }
}
