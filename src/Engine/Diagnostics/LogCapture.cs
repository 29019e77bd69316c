namespace Roadfold.Engine.Diagnostics;

/// <summary>Collects log entries, for tests and for the command line's exit code.</summary>
public sealed class LogCapture
{
    private readonly List<LogEntry> entries = [];

    public LogCapture(DebugLog log) => log.AddSink(entries.Add);

    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    public IEnumerable<string> Messages => entries.Where(e => e.Level == LogLevel.Message).Select(e => e.Text);
}
