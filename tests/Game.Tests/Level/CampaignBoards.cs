using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Level;

/// <summary>A step of a level's way: a walk to a cell, or a piece of the bag laid on a cell.</summary>
internal readonly record struct WayStep(int WalkTo, int Piece = -1, int? PlaceAt = null, bool Barred = false)
{
    public static WayStep Walk(int index) => new(index);

    /// <summary>No road leads there yet: the pieces laid so far do not open it.</summary>
    public static WayStep NoWayTo(int index) => new(index, Barred: true);

    public static WayStep Lay(int piece, int at) => new(-1, piece, at);
}

/// <summary>What a level's script expects of its board, and the way its replay takes across it.</summary>
internal sealed record CampaignBoard(
    string Path,
    CellKey[] Locked,
    CellKey[] Sockets,
    (CellKey Block, int Node)[] Nodes,
    CellKey[] Overlays,
    WayStep[] Way);

/// <summary>The boards of chapters 2 and 3, with the cells their scripts name.</summary>
internal static class CampaignBoards
{
    public static readonly CampaignBoard[] All =
    [
        new("level2-1",
            Locked: [new(4, 3072)],
            Sockets: [new(3, 3152), new(2, 3231)],
            Nodes: [],
            Overlays: [],
            Way: [WayStep.Walk(2660), WayStep.Walk(2995), WayStep.NoWayTo(3307), WayStep.Lay(0, 3226), WayStep.Walk(3307), WayStep.Walk(3310)]),
        new("level2",
            Locked: [new(4, 3153), new(4, 2830)],
            Sockets: [new(2, 2751), new(2, 3233), new(4, 2995), new(2, 2921)],
            Nodes: [],
            Overlays: [],
            Way: [WayStep.Walk(2571), WayStep.Walk(2747), WayStep.NoWayTo(2916), WayStep.Lay(1, 2914), WayStep.Walk(2998), WayStep.NoWayTo(3161), WayStep.Lay(0, 3305), WayStep.Walk(3161), WayStep.Walk(3164)]),
    ];

    public static CampaignBoard Named(string path) => All.Single(board => board.Path == path);
}
