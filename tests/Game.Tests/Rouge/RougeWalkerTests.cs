/*
 * Drives the real walker along the three opening cells and checks how it accepts, shortens,
 * extends and refuses walks. Each test gets its own run, asks for a walk with Move, then steps
 * frames and reads the walker's road, roadIndex and pos. A roadIndex of -1 marks a finished walk,
 * which is what the waiting loops look for.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>The walker on the opening row: a dead end at (-20, 0), a straight and a crossing toward larger i, all on layer 3.</summary>
public sealed class RougeWalkerTests : IDisposable
{
    private static readonly GridCell Start = new(-20, 0);
    private static readonly GridCell Middle = new(-19, 0);
    private static readonly GridCell End = new(-18, 0);

    private readonly RougeRun run = new();

    public void Dispose() => run.Dispose();

    private static RougePlayerPosition Walker => RougeRun.Walker;

    [Fact]
    public void The_opening_puts_the_walker_on_the_dead_end_and_a_move_there_is_refused()
    {
        Assert.Equal(new NodeCoordinate(SceneRandomController.OpeningLayer, RougeRun.Grid.GetIndex(Start), 6), Walker.pos);
        Assert.False(Walker.Move(Start));
    }

    [Fact]
    public void A_walk_to_the_crossing_ends_on_its_centre_and_leaves_the_walker_idle()
    {
        Assert.True(Walker.Move(End));

        run.Game.StepUntil(() => Walker.roadIndex == -1, limit: 300);
        Assert.Equal(new NodeCoordinate(3, RougeRun.Grid.GetIndex(End), 6), Walker.pos);
        Assert.Null(Walker.road);
        // currentTarget is checked one frame after roadIndex reaches -1, since the idle state is
        // settled on the following step.
        run.Game.Step();
        Assert.Null(Walker.currentTarget);
    }

    [Fact]
    public void A_move_to_a_node_ahead_on_the_running_road_cuts_the_walk_there()
    {
        Assert.True(Walker.Move(End));
        // One frame puts the walk under way while Middle still lies ahead, so the second Move cuts
        // a running road.
        run.Game.Step();

        Assert.True(Walker.Move(Middle));
        Assert.Equal(new NodeCoordinate(3, RougeRun.Grid.GetIndex(Middle), 6), Walker.road![^1].GetCoordinate());
        run.Game.StepUntil(() => Walker.roadIndex == -1, limit: 300);
        Assert.Equal(RougeRun.Grid.GetIndex(Middle), Walker.pos.Index);
    }

    [Fact]
    public void A_move_past_the_running_walks_end_extends_it()
    {
        Assert.True(Walker.Move(Middle));
        var planned = Walker.road!.Count;

        Assert.True(Walker.Move(End));
        Assert.True(Walker.road!.Count > planned);
        // dirs runs parallel to road, so an extension has to lengthen both by the same amount.
        Assert.Equal(Walker.road.Count, Walker.dirs.Count);
    }

    [Fact]
    public void A_locked_walker_refuses_and_a_hidden_one_stands_still()
    {
        Walker.LockMove();
        Assert.False(Walker.Move(End));
        Walker.UnlockMove();

        Assert.True(Walker.Move(End));
        // Hiding is done after Move has been accepted, so standing still for 30 frames comes from
        // the disabled renderer and not from a refusal.
        Walker.GetComponent<SpriteRenderer>()!.Enabled = false;
        var at = Walker.Transform.Position;
        run.Game.Step(30);
        Assert.Equal(at, Walker.Transform.Position);
    }
}
