using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter1;
using Roadfold.Game.Play;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Levels.TutorialRig;

namespace Roadfold.Game.Tests.Levels;

/// <summary>The tutorial solved by the replay the README shows, touch by touch from its first frame to its end.</summary>
public sealed class TutorialPlaythroughTests : IDisposable
{
    private readonly TutorialRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_replay_solves_the_tutorial_and_the_level_end_records_its_progress()
    {
        rig.Replay = new InputScriptPlayer(InputScript.Load(Path.Combine(Replays, "level1.txt")));
        var script = rig.Script;

        // The intro plays out, then the board is dressed; the figure walks to the locked block and finds its piece.
        rig.StepUntil(() => script.isLoad, limit: 8 * Second);
        Assert.False(script.timeFlag);
        rig.StepUntil(() => Manager.blockButtons[Level1.PieceButton].active, limit: 20 * Second);
        Assert.Equal(2579, Figure.pos.Index);
        Assert.Same(Piece, Manager.blockButtons[Level1.PieceButton].piece);

        // Out of the bag and onto the bridging cell: the script links the gap, lights it and hands out collectible 0.
        rig.StepUntil(() => Manager.currentBlock is { index: Level1.BridgingCell }, limit: 20 * Second);
        rig.Step();
        Assert.Same(Piece, Manager.currentBlock);
        Assert.True(Linked);
        Assert.True(script.lightBlock!.ActiveSelf);
        Assert.Same(Piece, Piece.currentLink);
        Assert.Equal(Level1.PieceSnap, new Vector2(Piece.sprite!.Transform.Position.X, Piece.sprite.Transform.Position.Y));
        Assert.Equal(1, SliderUI.Instance!.collections[Level1.Collectible]);
        Assert.True(script.collection!.ActiveSelf);

        // A second later collectible 0 flies toward its place.
        var from = script.collection.Transform.Position;
        rig.StepUntil(() => script.isCollection, limit: 2 * Second);
        rig.StepUntil(() => Vector3.Distance(script.collection.Transform.Position, Level1.CollectionTarget) <= 0.1f, limit: 3 * Second);
        Assert.True(Vector3.Distance(from, Level1.CollectionTarget) > 1f);

        // Over the new link to the level's end, on to the final cell, and across the level end's line.
        var visited = new List<NodeCoordinate>();
        rig.StepUntil(
            () =>
            {
                if (visited.LastOrDefault() != Figure.pos)
                {
                    visited.Add(Figure.pos);
                }

                return Figure.pos == Graph.end;
            },
            limit: 30 * Second);
        // From the stair's top the next node reached is on the far side of the gap: the walk crossed the new link.
        var stairTop = visited.IndexOf(LinkFrom.GetCoordinate());
        var farSide = LinkTo.block;
        Assert.True(stairTop >= 0 && visited[stairTop + 1] is var next && (next.Layer, next.Index) == (farSide.layer, farSide.index), string.Join(", ", visited));
        rig.StepUntil(() => Figure.pos.Index == Level1.FinalCell && Figure.roadIndex == -1, limit: 5 * Second);
        Assert.False(Figure.canMove);
        Assert.True(GameCameraController.Instance!.stageClear);

        var end = rig.Game.Runtime.FindAll<EndGameTrigger>().Single();
        rig.StepUntil(() => end.endObj!.ActiveSelf, limit: 3 * Second);
        var prefs = rig.Game.Runtime.Prefs;
        Assert.Equal(1, prefs.GetInt(ProgressKeys.PassedLevel));
        Assert.Equal(1, prefs.GetInt(ProgressKeys.CurrentLevel));
        Assert.Equal(1, prefs.GetInt(ProgressKeys.LastLevel));
        Assert.True(rig.Replay.Finished);
        Assert.Empty(rig.Game.Errors);
    }
}
