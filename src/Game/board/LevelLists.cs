using Roadfold.Engine.Serialization;

namespace Roadfold.Game.Board;

/// <summary>
/// The two lists of a level: the board file (start, end, then one entry per block, ladders last) and the link file
/// (one record per socket and locked block).
/// </summary>
public sealed record LevelLists(List<Int3> Board, List<Float4> Links)
{
    public NodeCoordinate Start => NodeCoordinate.From(Board[0]);

    public NodeCoordinate End => NodeCoordinate.From(Board[1]);

    /// <summary>The blocks of both files, board file first, each as its file stores it.</summary>
    public IEnumerable<LevelRecord> Records =>
        Board.Skip(2).Select(e => LevelRecord.Of(e.X, e.Y, e.Z))
            .Concat(Links.Select(r => LevelRecord.Of((int)r.X, (int)r.Y, (int)r.Z, (int)r.W)));
}
