namespace Roadfold.Engine.Diagnostics;

public enum LogLevel
{
    /// <summary>Developer tracing (a loader's steps): kept for the sinks, never written to the console.</summary>
    Debug,
    Message,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text, int Frame);

/// <summary>The game's debug log: plain messages and errors to the console, and every entry (debug traces too) to any capturing sink.</summary>
public sealed class DebugLog
{
    private readonly List<Action<LogEntry>> sinks = [];
    private Func<int> frame = () => 0;

    public bool WriteToConsole { get; set; } = true;

    internal void BindFrameCounter(Func<int> frameCounter) => frame = frameCounter;

    public void Debug(string text) => Write(LogLevel.Debug, text);

    public void Message(string text) => Write(LogLevel.Message, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Adds a sink that sees every later entry; tests capture the log this way.</summary>
    public void AddSink(Action<LogEntry> sink) => sinks.Add(sink);

    private void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text, frame());
        if (WriteToConsole && level != LogLevel.Debug)
        {
            var writer = level == LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine(level == LogLevel.Error ? $"[error] {text}" : text);
        }

        foreach (var sink in sinks)
        {
            sink(entry);
        }
    }
}
