using Roadfold.Engine.Diagnostics;

namespace Roadfold.Engine.Audio;

/// <summary>
/// The audio sources of the loaded scenes and the queue of device commands. Each frame the runtime advances
/// every source at the start of the frame and, at its very end, adds volume changes and hands the frame's
/// commands in order to <see cref="Output"/>. Without an output (headless runs) the commands are dropped.
/// </summary>
public sealed class AudioWorld
{
    private readonly List<AudioSource> sources = [];
    private readonly List<AudioCommand> pending = [];
    private readonly DebugLog log;
    private long lastVoice;

    internal AudioWorld(DebugLog log) => this.log = log;

    /// <summary>The device; set by the backend.</summary>
    public IAudioOutput? Output { get; set; }

    public int SourceCount => sources.Count;

    internal long NewVoice() => ++lastVoice;

    internal void Send(AudioCommand command) => pending.Add(command);

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void Advance(float seconds)
    {
        foreach (var source in sources)
        {
            source.Advance(seconds);
        }
    }

    internal void Flush()
    {
        foreach (var source in sources)
        {
            source.SendChanges();
        }

        try
        {
            if (Output is { } output)
            {
                foreach (var command in pending)
                {
                    output.Apply(command);
                }
            }
        }
        catch (Exception error)
        {
            log.Error($"Audio output failed: {error.GetType().Name}: {error.Message}");
        }
        finally
        {
            pending.Clear();
        }
    }
}
