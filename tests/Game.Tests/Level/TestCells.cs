using Roadfold.Content;
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Level;

/// <summary>Grid indices of the shipped grid, known before any scene exists.</summary>
internal static class TestCells
{
    private static readonly Dictionary<GridCell, int> Indexes = LevelContent.ShippedGrid().indexes;

    public static int Index(int i, int j) => Indexes[new GridCell(i, j)];
}
