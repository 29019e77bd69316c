/*
 * Holds, as plain data, what the board tests need to know about each level of chapters 2 and 3:
 * the cells its script relies on and an ordered way from the start to the final cell. A test finds
 * a board by its path, opens that level and plays the steps in turn, so each step depends on where
 * the earlier walks left the figure and on the pieces already laid. The factory methods on the
 * step type build the four kinds of step, and the reader tells them apart by which optional fields
 * are set. The cell numbers come from the levels' own constants, so tests and scripts share them.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter2;
using Roadfold.Game.Levels.Chapter3;

namespace Roadfold.Game.Tests.Level;

/// <summary>A step of a level's way: a walk to a cell, or a piece of the bag laid on a cell.</summary>
internal readonly record struct WayStep(int WalkTo, int Piece = -1, int? PlaceAt = null, bool Barred = false, (CellKey Block, int Node)[]? Linked = null)
{
    /// <summary>The level script links two nodes that the board cannot (they lie on blocks that are no neighbours).</summary>
    public static WayStep ScriptLinks((CellKey Block, int Node) from, (CellKey Block, int Node) to) => new(-1, Linked: [from, to]);

    /// <summary>
    /// The index is a grid index without a layer. The reader turns it into column and row, asks for
    /// a road from the figure's present node, and moves the figure to the road's last node, so the
    /// order of walks matters. A locked block on the cell reached counts as released.
    /// </summary>
    public static WayStep Walk(int index) => new(index);

    /// <summary>No road leads there yet: the pieces laid so far do not open it.</summary>
    public static WayStep NoWayTo(int index) => new(index, Barred: true);

    /// <summary>
    /// A value in PlaceAt is what marks the step as a lay, and the reader tests it before anything
    /// else, so the -1 in WalkTo is not read. The piece is a position in the figure's bag, not a
    /// block type, and the test fails if the piece links nothing where it is laid.
    /// </summary>
    public static WayStep Lay(int piece, int at) => new(-1, piece, at);
}

/// <summary>What a level's script expects of its board, and the way its replay takes across it.</summary>
internal sealed record CampaignBoard(
    string Path,
    CellKey[] Locked,
    CellKey[] Sockets,
    (CellKey Block, int Node)[] Nodes,
    CellKey[] Overlays,
    WayStep[] Way)
{
    /// <summary>Grid indices that hold no block on any layer.</summary>
    public int[] Gaps { get; init; } = [];
}

/// <summary>The boards of chapters 2 and 3, with the cells their scripts name.</summary>
internal static class CampaignBoards
{
    /// <summary>
    /// The order of Locked is a rule, not a matter of taste: it must match the order in which the
    /// hidden pieces reach the bag, because Lay addresses a piece by that position. In level3 the
    /// bridge's locked block is third, so its piece is laid with Lay(2, ...) although it is used
    /// second. Every locked cell must also be reached by a walk, since the released set is compared
    /// with Locked at the end. A NoWayTo step proves that the next piece or link is needed, so it
    /// has to stand before the step that opens the road.
    /// </summary>
    public static readonly CampaignBoard[] All =
    [
        new("level2-1",
            Locked: [Level2OneCells.LockedKey],
            Sockets: [Level2OneCells.GuidedSocketKey, Level2OneCells.LookoutSocketKey],
            Nodes: [],
            Overlays: [],
            Way:
            [
                WayStep.Walk(Level2OneCells.WalkIn), WayStep.Walk(Level2OneCells.Release), WayStep.NoWayTo(Level2OneCells.Exit),
                WayStep.Lay(0, Level2OneCells.GuidedPlace), WayStep.Walk(Level2OneCells.Exit), WayStep.Walk(Level2OneCells.Final),
            ]),
        new("level2",
            Locked: [Level2Cells.LJLockedKey, Level2Cells.ZLLockedKey],
            Sockets: [Level2Cells.LJSocketKey, Level2Cells.LJSocket2Key, Level2Cells.ZLSocketKey, Level2Cells.ZLSocket2Key],
            Nodes: [],
            Overlays: [],
            Way:
            [
                WayStep.Walk(Level2Cells.WalkIn), WayStep.Walk(Level2Cells.ZLRelease), WayStep.NoWayTo(Level2Cells.LJRelease),
                WayStep.Lay(Level2.ZLButton, Level2Cells.ZLPlace), WayStep.Walk(Level2Cells.LJRelease), WayStep.NoWayTo(Level2Cells.Exit),
                WayStep.Lay(Level2.LJButton, Level2Cells.LJPlace2), WayStep.Walk(Level2Cells.Exit), WayStep.Walk(Level2Cells.Final),
            ]),
        new("level2-3",
            Locked: [Level2ThreeCells.LJLockedKey, Level2ThreeCells.ZLLockedKey],
            Sockets: [Level2ThreeCells.LJSocketKey, Level2ThreeCells.LJSocket2Key, Level2ThreeCells.ZLSocketKey],
            Nodes: [(Level2ThreeCells.SwitchRoadKey, 5), (Level2ThreeCells.SwitchRoadKey, 6), (Level2ThreeCells.SwitchRoadKey, 7), (Level2ThreeCells.FarSideKey, 5)],
            Overlays: [],
            Way:
            [
                WayStep.Walk(Level2ThreeCells.WalkIn), WayStep.Walk(Level2ThreeCells.LJRelease), WayStep.NoWayTo(Level2ThreeCells.ZLRelease),
                WayStep.Lay(Level2Three.LJButton, Level2ThreeCells.LJPlace), WayStep.Walk(Level2ThreeCells.ZLRelease), WayStep.NoWayTo(Level2ThreeCells.Exit),
                WayStep.Lay(Level2Three.ZLButton, Level2ThreeCells.SwitchPlace), WayStep.ScriptLinks((Level2ThreeCells.SwitchRoadKey, 7), (Level2ThreeCells.FarSideKey, 5)),
                WayStep.Walk(Level2ThreeCells.Exit), WayStep.Walk(Level2ThreeCells.Final),
            ])
        {
            // Set in an initializer because the other boards leave it at its empty default. The
            // index is checked against the blocks of all layers, so a block put there on any layer
            // fails the test. The way above gets its link between the switch road and the far side
            // from ScriptLinks, after the piece is laid and before the walk to the exit.
            Gaps = [Level2ThreeCells.Gap],
        },
        new("level3-1",
            Locked: [Level3OneCells.LockedKey],
            Sockets: [Level3OneCells.SocketKey],
            Nodes: [],
            Overlays: [],
            Way:
            [
                WayStep.Walk(Level3OneCells.WalkIn), WayStep.Walk(Level3OneCells.Release), WayStep.NoWayTo(Level3OneCells.Exit),
                WayStep.Lay(0, Level3OneCells.Door), WayStep.Walk(Level3OneCells.Exit), WayStep.Walk(Level3OneCells.Final),
            ]),
        new("level3",
            Locked: [Level3Cells.KTLockedKey, Level3Cells.PJLockedKey, Level3Cells.BridgeLockedKey],
            Sockets: [Level3Cells.KTSocketKey, Level3Cells.PJSocketKey],
            Nodes: [(Level3Cells.BridgeLowKey, 7), (Level3Cells.BridgeHighKey, 11)],
            Overlays: [Level3Cells.BridgeHighKey],
            Way:
            [
                WayStep.Walk(Level3Cells.WalkIn), WayStep.Walk(Level3Cells.KTRelease), WayStep.NoWayTo(Level3Cells.UpperSteps[0]),
                WayStep.Lay(0, Level3Cells.KTPlace), WayStep.Walk(Level3Cells.BridgeRelease), WayStep.NoWayTo(Level3Cells.PJRelease),
                WayStep.Lay(2, Level3Cells.Door), WayStep.Walk(Level3Cells.PJRelease), WayStep.NoWayTo(Level3Cells.Exit),
                WayStep.Lay(1, Level3Cells.PJPlace), WayStep.Walk(Level3Cells.Exit), WayStep.Walk(Level3Cells.Final),
            ]),
        new("level3-3new",
            Locked: [Level3ThreeNewCells.XBLockedKey, Level3ThreeNewCells.BridgeLockedKey, Level3ThreeNewCells.CYLockedKey],
            Sockets: [Level3ThreeNewCells.XBSocketKey, Level3ThreeNewCells.XBSocket2Key, Level3ThreeNewCells.CYSocketKey],
            Nodes: [(Level3ThreeNewCells.FirstBridgeKey, 7), (Level3ThreeNewCells.BridgeHighKey, 11)],
            Overlays: [Level3ThreeNewCells.FirstBridgeKey, Level3ThreeNewCells.SecondBridgeKey],
            Way:
            [
                WayStep.Walk(Level3ThreeNewCells.WalkIn), WayStep.Walk(Level3ThreeNewCells.XBRelease), WayStep.NoWayTo(Level3ThreeNewCells.BridgeRelease),
                WayStep.Lay(0, Level3ThreeNewCells.XBPlace), WayStep.Walk(Level3ThreeNewCells.BridgeRelease), WayStep.NoWayTo(Level3ThreeNewCells.CYRelease),
                WayStep.Lay(1, Level3ThreeNewCells.Door), WayStep.Walk(Level3ThreeNewCells.CYRelease), WayStep.NoWayTo(Level3ThreeNewCells.Exit),
                WayStep.Lay(2, Level3ThreeNewCells.CYPlace), WayStep.Walk(Level3ThreeNewCells.Exit), WayStep.Walk(Level3ThreeNewCells.Final),
            ]),
        new("level3-3",
            Locked: [Level3ThreeCells.BridgeLockedKey, Level3ThreeCells.XBLockedKey, Level3ThreeCells.CYLockedKey],
            Sockets: [Level3ThreeCells.XBSocketKey, Level3ThreeCells.XBSocket2Key, Level3ThreeCells.CYSocketKey],
            Nodes: [(Level3ThreeCells.BridgeBlockKey, 7), (Level3ThreeCells.BridgeHighKey, 11)],
            Overlays: [Level3ThreeCells.BridgeBlockKey],
            Way:
            [
                WayStep.Walk(Level3ThreeCells.WalkIn), WayStep.Walk(Level3ThreeCells.XBRelease), WayStep.NoWayTo(Level3ThreeCells.ArchSteps),
                WayStep.Walk(Level3ThreeCells.BridgeHigh), WayStep.Lay(0, Level3ThreeCells.Door), WayStep.NoWayTo(Level3ThreeCells.CYRelease),
                WayStep.Lay(1, Level3ThreeCells.XBPlace), WayStep.Walk(Level3ThreeCells.CYRelease), WayStep.NoWayTo(Level3ThreeCells.Exit),
                WayStep.Lay(2, Level3ThreeCells.CYPlace), WayStep.Walk(Level3ThreeCells.Exit), WayStep.Walk(Level3ThreeCells.Final),
            ]),
    ];

    /// <summary>
    /// The comparison is exact and case-sensitive, and Single throws when no board or more than one
    /// has the path, so paths must stay unique. The theories pass only this string and look the
    /// board up again inside each test.
    /// </summary>
    public static CampaignBoard Named(string path) => All.Single(board => board.Path == path);
}
