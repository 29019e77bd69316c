using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Content;

/// <summary>The levels step of the build: every content/levels/NAME.txt becomes the pair data/NAME and data/1-NAME.</summary>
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
