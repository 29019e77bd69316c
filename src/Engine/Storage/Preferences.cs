using System.Globalization;
using Roadfold.Engine.Diagnostics;

namespace Roadfold.Engine.Storage;

/// <summary>
/// Integer preferences by key, 0 when absent. Kept in memory and written to one file in the writable folder by
/// <see cref="Save"/> (the runtime saves once at the end of any frame that changed a value), whole and atomically.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.txt";

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly DebugLog? log;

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

        IsDirty = false;
        if (path is null)
        {
            return;
        }

        var lines = values.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key}={pair.Value}"));
        try
        {
            AtomicFile.WriteAllText(path, string.Join('\n', lines) + "\n");
        }
        catch (IOException error)
        {
            log?.Error($"Preferences could not be saved: {error.Message}");
        }
        catch (UnauthorizedAccessException error)
        {
            log?.Error($"Preferences could not be saved: {error.Message}");
        }
    }

    private void Load()
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }

        foreach (var line in File.ReadAllLines(path))
        {
            var cut = line.LastIndexOf('=');
            if (cut > 0 && int.TryParse(line.AsSpan(cut + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                values[line[..cut]] = value;
            }
            else if (line.Length > 0)
            {
                log?.Error($"Preferences: ignored a damaged line '{line}'.");
            }
        }
    }
}
