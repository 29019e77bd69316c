namespace Roadfold.Engine.Storage;

/// <summary>
/// The two folders the game reads and writes: the read-only data shipped with the game and the player's
/// writable folder. Paths in the game are written "/name" and resolved under one of them.
/// </summary>
public sealed class DataFolders(string readOnly, string writable)
{
    public string ReadOnly { get; } = Path.GetFullPath(readOnly);

    public string Writable { get; } = Path.GetFullPath(writable);

    /// <summary>The folder next to the executable, where the shipped data is copied.</summary>
    public static string DefaultReadOnly => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>$XDG_DATA_HOME/roadfold, or the platform's local application data folder.</summary>
    public static string DefaultWritable
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = string.IsNullOrEmpty(xdg) ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData) : xdg;
            return Path.Combine(root, "roadfold");
        }
    }

    public string InReadOnly(string name) => Resolve(ReadOnly, name);

    public string InWritable(string name) => Resolve(Writable, name);

    /// <summary>Joins a game path onto a folder, refusing names that would leave it.</summary>
    public static string Resolve(string folder, string name)
    {
        var full = Path.GetFullPath(Path.Combine(folder, name.TrimStart('/', '\\')));
        var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' lies outside the data folder.", nameof(name));
        }

        return full;
    }
}
