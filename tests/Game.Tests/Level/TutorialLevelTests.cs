/*
 * Checks the shipped tutorial board against the cell numbers in TutorialBoard: first the blocks
 * and neighbours, then the roads, then a click that walks the figure and frees the hidden piece.
 * xUnit creates a new instance for each test, so the constructor opens a LevelRig for it and
 * Dispose closes it afterwards. The helpers read the graph and grid through LevelRig's static
 * members, which is why opening comes first.
 */
using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using static Roadfold.Game.Tests.Level.TutorialBoard;

namespace Roadfold.Game.Tests.Level;

public sealed class TutorialLevelTests : IDisposable
{
    private readonly LevelRig rig = new();

    public TutorialLevelTests() => rig.Open();

    public void Dispose() => rig.Dispose();

    private static GraphManager Graph => LevelRig.Graph;

    private static GridCell Cell(int index) => LevelRig.Grid.GetNewCoordinate(index);

    /// <summary>
    /// The road starts at node 6 of the given block, while the target is a cell without a layer or
    /// node. The result is null when no road exists.
    /// </summary>
    private static Node[]? Road(int from, int fromLayer, int to) =>
        Graph.FindRoad(new Vector2(Cell(to).I, Cell(to).J), new NodeCoordinate(fromLayer, from, 6));

    [Fact]
    public void The_board_holds_what_the_tutorial_script_expects()
    {
        Assert.True(LevelRig.Loader.isLoad, string.Join(" | ", rig.Game.Errors));
        Assert.Empty(rig.Game.Errors);
        var locked = Assert.IsType<LockedImaginedBlock>(Graph.GetBasicBlock(2, Locked));
        Assert.Equal(0, locked.buttonIndex);
        Assert.Equal(Locked, LevelRig.Grid.GetNeighborIndex(Cell(Release), NeighborSlot.AboveUpperRight));
        Assert.Null(Graph.GetBasicBlock(2, LevelRig.Grid.GetNeighborIndex(Cell(Release), NeighborSlot.AboveUpperLeft)));
        Assert.NotNull(Graph.GetBasicBlock(1, Release)!.nodes[6]);
        Assert.NotNull(Graph.GetBasicBlock(2, StairTop)!.nodes[0]);
        Assert.NotNull(Graph.GetBasicBlock(2, FarSide)!.nodes[11]);

        // The gap lies between the stair's top and the far side, and stays empty on every layer.
        Assert.Equal(Gap, LevelRig.Grid.GetNeighborIndex(Cell(StairTop), NeighborSlot.UpperRight));
        // Index steps along one direction vary (2753 to 2838 is 85, 2838 to 2921 is 83), so
        // neighbours are asked of the grid, not added up.
        Assert.Equal(FarSide, LevelRig.Grid.GetNeighborIndex(Cell(Gap), NeighborSlot.UpperRight));
        Assert.All(Enumerable.Range(1, 7), layer => Assert.Null(Graph.GetBasicBlock(layer, Gap)));
    }

    [Fact]
    public void Roads_lead_from_the_start_to_the_release_cell_and_the_stair_and_from_the_far_side_over_the_end()
    {
        var start = Graph.start;
        var toRelease = Road(start.Index, start.Layer, Release);
        Assert.NotNull(toRelease);
        var cells = toRelease.Select(n => n.block.index).ToHashSet();
        Assert.Superset(new HashSet<int>([.. FirstHint, .. Disappear]), cells);

        Assert.NotNull(Road(Release, 1, StairTop));
        var toFinal = Road(FarSide, 2, Final);
        Assert.NotNull(toFinal);
        // FindRoad aims at a cell only, so this also pins the end's exact layer and node on the
        // road.
        Assert.Contains(toFinal, n => n.GetCoordinate() == Graph.end);
        Assert.Superset(new HashSet<int>(SecondHint), toFinal.Select(n => n.block.index).ToHashSet());

        // Without the piece the far side cannot be reached.
        Assert.Null(Road(start.Index, start.Layer, FarSide));
    }

    [Fact]
    public void Clicking_the_release_cell_walks_the_figure_there_and_reveals_the_hidden_piece_with_a_surprise()
    {
        var figure = LevelRig.Figure;

        // The manager sees the load and puts the figure on its start; the camera then settles over it.
        rig.Game.Step(2);
        Assert.Equal(Graph.start, figure.pos);

        rig.Click(Release);
        // A roadIndex of -1 means no walk is under way, so this proves that the click was accepted
        // before the wait of up to 1,800 frames begins.
        Assert.NotEqual(-1, figure.roadIndex);
        rig.Game.StepUntil(() => figure.pos.Index == Release, limit: 60 * 30);

        var button = GameManager.Instance!.blockButtons[0];
        Assert.True(button.active);
        // Compares by reference: the button must hold the very piece the locked block carried, not
        // an equal one.
        Assert.Same(((LockedImaginedBlock)Graph.GetBasicBlock(2, Locked)!).imagineBlock, button.piece);
        Assert.False(figure.IsShown);
        Assert.True(figure.rightSurprise!.ActiveSelf);
        Assert.Equal(-1, figure.roadIndex);
        Assert.Empty(rig.Game.Errors);
    }
}
