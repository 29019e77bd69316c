using System.Globalization;
using Roadfold.Engine.Diagnostics;

namespace Roadfold.Engine.Storage;

/// <summary>
/// Integer preferences by key, 0 when absent. Kept in memory and written to one file in the writable folder by
/// <see cref="Save"/> (the runtime saves once at the end of any frame that changed a value), whole and atomically.
/// A file that cannot be read is left as it is: play starts from defaults and nothing is written over it. A failed
/// write keeps the values unsaved, so the next save tries again.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.txt";

    /// <summary>Far more than every key the game has; a larger file is not ours.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly DebugLog? log;
    private string? path;
    private bool lastSaveFailed;

    /// <summary>Preferences kept only in memory.</summary>
    public Preferences()
    {
    }

    public Preferences(string writableFolder, DebugLog log)
    {
        path = Path.Combine(writableFolder, FileName);
        this.log = log;
        Load();
    }

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var value) ? value : fallback;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key) => IsDirty |= values.Remove(key);

    public void Save()
    {
        if (!IsDirty)
        {
            return;
        }

        if (path is null)
        {
            // Kept in memory only: nothing to write, nothing to retry.
            IsDirty = false;
            return;
        }

        var lines = values.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key}={pair.Value}"));
        try
        {
            AtomicFile.WriteAllText(path, string.Join('\n', lines) + "\n");
            IsDirty = false;
            lastSaveFailed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Retried at the next save; one message for a run of failures, not one a frame.
            if (!lastSaveFailed)
            {
                log?.Error($"Preferences could not be saved (will retry): {error.Message}");
            }

            lastSaveFailed = true;
        }
    }

    private void Load()
    {
        if (path is null || !Path.Exists(path))
        {
            return;
        }

        if (!BoundedFile.TryReadAll(path, MaxFileBytes, out var bytes, out var fault))
        {
            log?.Error($"Preferences file {path} cannot be read ({fault}); playing with defaults and leaving it as it is.");
            path = null;
            return;
        }

        foreach (var line in System.Text.Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            var text = line.TrimEnd('\r');
            var cut = text.LastIndexOf('=');
            if (cut > 0 && int.TryParse(text.AsSpan(cut + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                values[text[..cut]] = value;
            }
            else if (text.Length > 0)
            {
                log?.Error($"Preferences: ignored a damaged line {LogText.Quote(text)}.");
            }
        }
    }
}
