/*
 * Carries out each audio command on a voice object looked up by the command's voice id. Play
 * reuses or opens a voice, Pause and Adjust ignore an unknown id, and Stop takes the voice out of
 * the id map, then disposes it at once or keeps it in a fading list until its update returns
 * false. Voices borrow the sound or WAV memory of the clips held here, so clips are released only
 * in Dispose.
 */
using Roadfold.Engine.Audio;
using Roadfold.Engine.Diagnostics;

namespace Roadfold.Desktop.Audio;

/// <summary>
/// The engine's voices on raylib. Each clip is synthesised (<see cref="SynthesisCache"/>) and loaded the first
/// time it plays, and kept; one-shots from the start are aliases of one loaded sound (so they overlap), loops
/// and voices that start part-way in are streams. <see cref="Update"/> must run every frame to feed them.
/// </summary>
internal sealed class DesktopAudioOutput(SynthesisCache synthesis, DebugLog log) : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, LoadedClip> clips = [];
    private readonly Dictionary<long, IDesktopVoice> voices = [];
    /// <summary>
    /// Stopped voices that still sound; having left the id map, they don't block a new Play on the
    /// same id.
    /// </summary>
    private readonly List<IDesktopVoice> fadingOut = [];

    public void Apply(in AudioCommand command)
    {
        switch (command.Kind)
        {
            case AudioCommandKind.Play:
                Play(command);
                break;
            case AudioCommandKind.Pause:
                Find(command.Voice)?.Pause();
                break;
            case AudioCommandKind.Adjust:
                Find(command.Voice)?.Adjust(command.Volume, command.Pitch);
                break;
            case AudioCommandKind.Stop:
                Stop(command.Voice);
                break;
        }
    }

    /// <summary>Feeds the streams and lets stopped loops finish fading; call once per frame.</summary>
    public void Update(float seconds)
    {
        foreach (var voice in voices.Values)
        {
            voice.Update(seconds);
        }

        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = fadingOut.Count - 1; i >= 0; i--)
        {
            if (!fadingOut[i].Update(seconds))
            {
                fadingOut[i].Dispose();
                fadingOut.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        // Voices go before clips: aliases share a clip's sound and streams read its unmanaged
        // image, and disposing the clip frees both.
        foreach (var voice in voices.Values.Concat(fadingOut))
        {
            voice.Dispose();
        }

        voices.Clear();
        fadingOut.Clear();
        foreach (var clip in clips.Values)
        {
            clip.Dispose();
        }

        clips.Clear();
    }

    private IDesktopVoice? Find(long id) => voices.GetValueOrDefault(id);

    private void Play(in AudioCommand command)
    {
        if (command.Clip is null)
        {
            return;
        }

        var voice = Find(command.Voice);
        // An unpaused alias refuses a time above zero: asked for 2.5 seconds, it is replaced here,
        // and Open then picks a stream.
        if (voice is not null && !voice.CanPlayFrom(command.Time))
        {
            voice.Dispose();
            voices.Remove(command.Voice);
            voice = null;
        }

        if (voice is null)
        {
            voice = Open(command);
            if (voice is null)
            {
                return;
            }

            voices[command.Voice] = voice;
        }

        // Set before playing, so a new voice doesn't start at its default volume and pitch.
        voice.Adjust(command.Volume, command.Pitch);
        voice.Play(command.Time);
    }

    private IDesktopVoice? Open(in AudioCommand command)
    {
        var clip = Load(command.Clip!);
        if (!command.Loop && command.Time <= 0f)
        {
            return new AliasVoice(clip);
        }

        var stream = StreamVoice.Open(clip, command.Loop);
        // On null, Play stores no voice, so the next Play for this id tries again.
        if (stream is null)
        {
            log.Error($"The sound '{command.Clip!.Name}' could not be streamed; it stays silent.");
        }

        return stream;
    }

    private void Stop(long id)
    {
        if (Find(id) is not { } voice)
        {
            return;
        }

        voices.Remove(id);
        if (voice.Stop())
        {
            fadingOut.Add(voice);
        }
        else
        {
            voice.Dispose();
        }
    }

    private LoadedClip Load(AudioClip clip)
    {
        if (!clips.TryGetValue(clip.Name, out var loaded))
        {
            // Waits until the samples are rendered; the name alone is the key, so later clips of
            // that name reuse them whatever their length.
            loaded = new LoadedClip(synthesis.Get(clip));
            clips[clip.Name] = loaded;
        }

        return loaded;
    }
}
