/*
 * Follows one level all the way from the editor to play: it is painted with mouse input, saved,
 * loaded into a level scene and walked to its end. The steps depend on each other, since the level
 * scene is built from the name just saved. After the second load the static instances belong to
 * the level scene, so the board and the figure are fetched again there.
 */
using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Editor;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using Roadfold.Game.Tests.Level;

namespace Roadfold.Game.Tests.Editor;

public sealed class EditorToLevelTests : IDisposable
{
    /// <summary>
    /// Serves both as the path the editor saves to and as the name the level scene is built from,
    /// so the two must stay equal.
    /// </summary>
    private const string Level = "made-in-editor";

    private readonly EditorRig rig = new();

    public void Dispose() => rig.Dispose();

    private static PlanCell P(int x, int y) => new(x, y);

    /// <summary>
    /// The extra frame lets the click take effect first; a wait for roadIndex to be -1 could
    /// otherwise end before the walk begins.
    /// </summary>
    private void Tap(int index)
    {
        LevelRig.Click(rig.Game, index);
        rig.Game.Step();
    }

    [Fact]
    public void A_level_painted_from_nothing_and_saved_is_played_in_a_level_scene()
    {
        // A road of four cells on layer 1 with the brush, its start and end, a locked block over the second cell
        // and the socket its piece opens.
        var controller = EditorRig.Controller;
        controller.isBrush = true;
        rig.Drag(P(0, 0), P(1, 0), P(2, 0), P(3, 0));
        controller.isBrush = false;
        controller.SetType(PlanTile.Start);
        rig.Click(EditorRig.PlanPoint(P(0, 0)));
        controller.SetType(PlanTile.End);
        rig.Click(EditorRig.PlanPoint(P(3, 0)));
        EditorRig.Board.imagineIndex = 1;
        // The board cell depends on the layer, so the plan cell is converted for layer 1 before
        // the slot above it is taken.
        var release = P(1, 0).ToBoard(1);
        rig.PaintBlocks(2, 42, NeighborSlot.Of(release, 9));
        rig.PaintBlocks(1, 19, new GridCell(3, 3));
        EditorRig.Writer.path = Level;
        Assert.True(EditorRig.Writer.Save(), EditorRig.Writer.message);

        rig.Game.Load(Level, scene => LevelScene.Build(scene, Level, Vector2.Zero));
        rig.Game.StepUntil(() => GameSaveAndLoad.Instance is { isLoad: true });
        var figure = PlayerPosition.Instance!;
        var board = GraphManager.Instance!;
        Assert.Equal(new NodeCoordinate(1, EditorRig.Index(P(0, 0).ToBoard(1)), 6), figure.pos);
        rig.Game.Step(2);

        // The tap asks for the end, but the first walk stops at the release cell, where the piece
        // is handed over and its button becomes active.
        Tap(board.end.Index);
        rig.Game.StepUntil(() => figure.roadIndex == -1, limit: 60 * 20);

        Assert.Equal(EditorRig.Index(release), figure.pos.Index);
        Assert.True(GameManager.Instance!.blockButtons[0].active);

        // The second tap has to wait until the figure is shown again.
        rig.Game.StepUntil(() => figure.IsShown, limit: 60 * 10);
        Tap(board.end.Index);
        rig.Game.StepUntil(() => figure.pos == board.end, limit: 60 * 20);
        Assert.Empty(rig.Game.Errors);
    }
}
