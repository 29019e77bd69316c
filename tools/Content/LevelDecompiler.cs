using Roadfold.Game.Board;

namespace Roadfold.Content;

/// <summary>Turns a level pair in data/ (as the level editor saves it) back into reviewable text.</summary>
public static class LevelDecompiler
{
    /// <summary>Writes the text of level <paramref name="name"/> to <paramref name="output"/>; 0 on success, 1 with the reason otherwise.</summary>
    public static int Print(string root, string name, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        var data = RepositoryFolders.Data(root);
        var board = Path.Combine(data, name);
        var links = Path.Combine(data, LevelFiles.LinkPrefix + name);
        if (!File.Exists(board) || !File.Exists(links))
        {
            errors.WriteLine($"data/{name} and data/{LevelFiles.LinkPrefix}{name} must both exist.");
            return 1;
        }

        if (!LevelFiles.TryDecode(File.ReadAllBytes(board), File.ReadAllBytes(links), out var lists, out var error))
        {
            errors.WriteLine($"{name}: {error}");
            return 1;
        }

        var roadTable = RoadTableSource.Read(File.ReadAllText(Path.Combine(RepositoryFolders.Content(root), RoadTableSource.FileName)));
        output.Write(LevelSource.Write(name, lists, [.. roadTable.Select(row => row[3])]));
        return 0;
    }
}
