using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Content;

/// <summary>
/// The levels step of the build: every content/levels/NAME.txt becomes the pair data/NAME and data/1-NAME, and
/// the cells it names the source of its script's cell names.
/// </summary>
public static class LevelContent
{
    /// <summary>File name in data/ → bytes, for every level, in name order.</summary>
    public static IEnumerable<(string Name, byte[] Bytes)> Build(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, LevelSource.Folder);
        if (!Directory.Exists(folder))
        {
            yield break;
        }

        var gridCount = ShippedGrid().Count;
        foreach (var file in Directory.GetFiles(folder, "*" + LevelSource.Extension).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var (board, links) = LevelFiles.Encode(LevelSource.Read(name, File.ReadAllText(file), gridCount));
            yield return (name, board);
            yield return (LevelFiles.LinkPrefix + name, links);
        }
    }

    /// <summary>Path under the checkout → C# source of the named cells, for every level that names any, in name order.</summary>
    public static IEnumerable<(string Path, string Text)> Sources(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, LevelSource.Folder);
        if (!Directory.Exists(folder))
        {
            yield break;
        }

        var grid = ShippedGrid();
        foreach (var file in Directory.GetFiles(folder, "*" + LevelSource.Extension).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var level = LevelSource.Parse(name, File.ReadAllText(file), grid.Count);
            if (level.Script is { } script)
            {
                yield return (CellsSource.PathOf(script), CellsSource.Write(name, level, grid));
            }
        }
    }

    /// <summary>The grid every level scene holds, numbered the same way, to check indices against.</summary>
    public static MapGrid ShippedGrid()
    {
        var grid = new SceneObject("MapGrid").AddComponent<MapGrid>();
        grid.size = BoardScene.GridSize;
        grid.right = BoardScene.GridRight;
        grid.up = BoardScene.GridUp;
        grid.pixelPerUnit = BoardScene.GridPixelPerUnit;
        grid.Build();
        return grid;
    }
}
