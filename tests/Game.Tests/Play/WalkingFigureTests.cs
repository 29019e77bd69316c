/*
 * Follows the figure through whole walks and checks what happens on the way: which nodes it heads
 * for, at what depth it is drawn, what an arrival releases, and when bag pieces may be dragged.
 * Tests plan a walk with Move or Tap, then step the headless game until a condition holds.
 * LockedPair builds the scene for the tests about locked blocks and the bag. An arrival under a
 * locked block hides the figure while a surprise plays, and walking waits until the figure is
 * shown again.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.Tests.Board;

namespace Roadfold.Game.Tests.Play;

public sealed class WalkingFigureTests : IDisposable
{
    private readonly PlayBoard play = new();

    public void Dispose() => play.Dispose();

    private PlayerPosition Figure => play.Figure;

    /// <summary>Every node the figure turned toward, in order, until it stood still.</summary>
    private List<Node> TargetsUntilStill()
    {
        var targets = new List<Node>();
        play.Game.StepUntil(
            () =>
            {
                if (Figure.currentTarget is { } target && (targets.Count == 0 || targets[^1] != target))
                {
                    targets.Add(target);
                }

                return Figure.roadIndex == -1;
            },
            600);
        return targets;
    }

    [Fact]
    public void A_tap_walks_the_figure_to_the_block_centre_node_by_node_passing_over_joined_nodes()
    {
        var row = play.Row(3);
        play.Begin(row[0]);
        play.Game.Step();

        play.Tap(row[2]);
        var targets = TargetsUntilStill();

        // Four targets for a seven-node road: the starting node is skipped, and so is the entry
        // node of row[1] and row[2], which is joined to the exit before it.
        Assert.Equal([row[0].nodes[7]!, row[1].nodes[6]!, row[1].nodes[7]!, row[2].nodes[6]!], targets);
        Assert.Equal(row[2].nodes[6]!.GetCoordinate(), Figure.pos);
        Assert.Null(Figure.road);
        var at = Figure.Transform.Position;
        var goal = row[2].nodes[6]!.GetPos();
        // The figure counts as arrived within ArrivalDistance on each axis, so it need not stop
        // exactly on the node.
        Assert.InRange(MathF.Abs(at.X - goal.X), 0f, PlayerPosition.ArrivalDistance);
        Assert.InRange(MathF.Abs(at.Y - goal.Y), 0f, PlayerPosition.ArrivalDistance);
    }

    [Fact]
    public void A_figure_on_an_exit_skips_its_own_node_and_the_joined_one_at_the_start()
    {
        var row = play.Row(4);
        play.Begin(row[1], node: 7);

        Figure.Move(PlayBoard.CellOf(row[3]));

        // The road starts with the exit of row[1] and the entry of row[2] joined to it. Both are
        // passed over, so the first target is already the centre of row[2].
        Assert.Equal([row[2].nodes[6]!, row[2].nodes[7]!, row[3].nodes[6]!], TargetsUntilStill());
    }

    [Fact]
    public void Without_contact_the_figure_is_drawn_just_in_front_of_its_target_block()
    {
        var row = play.Row(2);
        play.Begin(row[0]);
        Figure.Move(PlayBoard.CellOf(row[1]));

        play.Game.Step(3);

        var target = Figure.currentTarget!;
        // A smaller Z is nearer the viewer, and the offset is taken from the block walked to, not
        // the one left behind.
        Assert.Equal(target.block.sprite!.Transform.Position.Z - 1.015f, Figure.Transform.Position.Z, 4);
    }

    /// <summary>
    /// Without contact the three block values have no effect in these cases, and walk code 9 gives
    /// 1.015 with or without contact. With contact, direction and order both count: for code 2,
    /// going from 14 to 1 gives -0.12 but from 1 to 14 gives -0.09. A single value can switch the
    /// rule, as for code 3 with 20 and 1, where target 17 gives 0.07 and 18 gives -0.015.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, 1, 1, -1.015f)]
    [InlineData(false, 9, 1, 1, 1, 1.015f)]
    [InlineData(true, 9, 30, 30, 30, 1.015f)]
    [InlineData(true, 0, 1, 1, 1, -0.015f)]
    [InlineData(true, 5, 1, 1, 1, -0.015f)]
    [InlineData(true, 1, 28, 1, 1, -0.015f)]
    [InlineData(true, 3, 20, 1, 17, 0.07f)]
    [InlineData(true, 3, 20, 1, 18, -0.015f)]
    [InlineData(true, 4, 24, 1, 2, 0.062f)]
    [InlineData(true, 1, 23, 15, 15, -0.03f)]
    [InlineData(true, 2, 23, 13, 13, -0.09f)]
    [InlineData(true, 1, 23, 18, 18, -0.015f)]
    [InlineData(true, 1, 24, 1, 1, -0.015f)]
    [InlineData(true, 1, 1, 13, 18, -0.015f)]
    [InlineData(true, 1, 15, 2, 2, -0.12f)]
    [InlineData(true, 1, 2, 15, 15, -0.09f)]
    [InlineData(true, 1, 1, 13, 13, -0.9335f)]
    [InlineData(true, 1, 1, 1, 1, 0.07f)]
    [InlineData(true, 2, 14, 1, 1, -0.12f)]
    [InlineData(true, 2, 1, 14, 14, -0.09f)]
    [InlineData(true, 2, 2, 14, 14, 0.07f)]
    [InlineData(true, 3, 14, 16, 16, -0.03f)]
    [InlineData(true, 3, 14, 1, 1, -0.12f)]
    [InlineData(true, 3, 1, 14, 14, -0.015f)]
    [InlineData(true, 3, 1, 2, 2, 0.07f)]
    [InlineData(true, 4, 15, 17, 17, -0.03f)]
    [InlineData(true, 4, 15, 2, 2, -0.12f)]
    [InlineData(true, 4, 1, 18, 18, -0.015f)]
    [InlineData(true, 4, 1, 2, 2, 0.07f)]
    public void The_depth_offset_follows_the_first_matching_rule(bool contact, int walkDir, int preTarget, int current, int target, float offset)
    {
        // Compared without a tolerance, so each offset must be the very float listed.
        Assert.Equal(offset, FigureDepth.Offset(contact, walkDir, preTarget, current, target));
    }

    /// <summary>Three road blocks and two locked blocks one layer up over the last one's upper-left and upper-right neighbours.</summary>
    private (BasicBlock[] Row, LockedImaginedBlock Left, LockedImaginedBlock Right) LockedPair()
    {
        var row = play.Row(3);
        play.Graph.imagineIndex = TestBoard.Index(-8, -8);
        var (i, j) = PlayBoard.CellOf(row[2]);
        var left = (LockedImaginedBlock)play.Create(2, TestBoard.Beside(i, j, NeighborSlot.AboveUpperLeft), BlockType.FirstLocked + 2);
        var right = (LockedImaginedBlock)play.Create(2, TestBoard.Beside(i, j, NeighborSlot.AboveUpperRight), BlockType.FirstLocked + 3);
        left.buttonIndex = Figure.AddImagineBlock(left.imagineBlock!);
        right.buttonIndex = Figure.AddImagineBlock(right.imagineBlock!);
        play.Begin(row[0]);
        return (row, left, right);
    }

    [Fact]
    public void Stopping_under_two_locked_blocks_releases_the_upper_left_one_and_plays_the_left_surprise()
    {
        var (row, left, right) = LockedPair();

        Figure.Move(PlayBoard.CellOf(row[2]));
        // Stops at the frame on which pos becomes the centre, so the checks below see the arrival
        // itself, before the surprise has run out.
        play.Game.StepUntil(() => Figure.pos == row[2].nodes[6]!.GetCoordinate(), 600);

        // Just one block is released per arrival; the right one stays locked and its button
        // inactive.
        Assert.False(left.isLock);
        Assert.True(right.isLock);
        Assert.Equal(-1, Figure.roadIndex);
        Assert.Null(Figure.road);
        Assert.Empty(Figure.dirs);
        Assert.True(play.Manager.blockButtons[left.buttonIndex].active);
        Assert.False(play.Manager.blockButtons[right.buttonIndex].active);
        Assert.NotNull(play.Manager.blockButtons[left.buttonIndex].blockDrag);
        Assert.Equal(0, left.imagineBlock!.dir);
        Assert.True(Figure.leftSurprise!.ActiveSelf);
        Assert.True(Figure.leftSurprise.GetComponent<SpriteSequencePlay>()!.playing);
        Assert.False(Figure.rightSurprise!.ActiveSelf);
        Assert.False(play.FigureRenderer.Enabled);
        // The effect plays where the released block stands, not where the figure is.
        Assert.Equal(left.sprite!.Transform.Position, Figure.disPos);
    }

    [Fact]
    public void The_figure_shows_again_when_the_surprise_ends_and_a_second_arrival_releases_nothing()
    {
        var (row, left, right) = LockedPair();
        Figure.Move(PlayBoard.CellOf(row[2]));
        // The renderer going off marks the arrival, since a release hides the figure.
        play.Game.StepUntil(() => !play.FigureRenderer.Enabled, 600);

        // Hidden: walk requests are planned but nothing moves until the surprise is over.
        Figure.Move(PlayBoard.CellOf(row[0]));
        var hiddenAt = Figure.Transform.Position;
        play.Game.Step(10);
        Assert.Equal(hiddenAt, Figure.Transform.Position);

        play.Game.StepUntil(() => play.FigureRenderer.Enabled, 120);
        // The road to row[0] planned while hidden is now walked, which takes the figure away so
        // that it can arrive at row[2] a second time.
        play.WalkToEnd();
        Figure.Move(PlayBoard.CellOf(row[2]));
        play.WalkToEnd();

        Assert.Equal(row[2].nodes[6]!.GetCoordinate(), Figure.pos);
        Assert.True(play.FigureRenderer.Enabled);
        Assert.True(right.isLock);
        Assert.False(play.Manager.blockButtons[right.buttonIndex].active);
    }

    [Fact]
    public void Only_the_left_and_right_directions_hide_the_figure_but_every_call_records_where_the_effect_plays()
    {
        var row = play.Row(1);
        play.Begin(row[0]);

        // Direction 2 plays without hiding the figure, yet the position is still recorded.
        Figure.PlayDetect(2, new(1f, 2f, 3f));
        Assert.True(play.FigureRenderer.Enabled);
        Assert.Equal(new(1f, 2f, 3f), Figure.disPos);

        Figure.PlayDetect(1, new(4f, 5f, 6f));
        Assert.False(play.FigureRenderer.Enabled);
        Assert.True(Figure.rightSurprise!.ActiveSelf);
        // Clears the recorded position back to the zero vector.
        Figure.DisOringin();
        Assert.Equal(default, Figure.disPos);
    }

    [Fact]
    public void While_walking_no_bag_piece_may_be_dragged_and_after_the_walk_all_may()
    {
        var (row, left, _) = LockedPair();
        var drag = Figure.GetBlockDrag(left.buttonIndex);
        // Set to true by hand, so the false seen two frames later must come from the walk.
        drag.canDrag = true;

        Figure.Move(PlayBoard.CellOf(row[1]));
        play.Game.Step(2);
        Assert.False(drag.canDrag);

        play.WalkToEnd();
        // Dragging is checked one frame after the walk ends, which gives the per-frame update a
        // chance to allow it again.
        play.Game.Step();
        Assert.True(drag.canDrag);
    }

    [Fact]
    public void Chosen_bag_piece_is_shown_above_the_board_with_a_drag_behaviour_and_a_frozen_body()
    {
        var (_, left, right) = LockedPair();

        var chosen = Figure.ChooseBlock(right.buttonIndex);

        Assert.Same(right.imagineBlock, chosen);
        Assert.True(chosen.sprite!.ActiveSelf);
        Assert.Equal(10, chosen.SpriteRenderer!.SortingOrder);
        Assert.NotNull(chosen.sprite.GetComponent<BlockDrag>());
        // The body is kinematic and fully frozen, so physics does not move the piece while it is
        // held.
        Assert.True(chosen.sprite.GetComponent<Engine.Physics.Rigidbody2D>() is { IsKinematic: true, FreezeAll: true });
        // The piece that was not chosen gets no drag behaviour.
        Assert.Null(left.imagineBlock!.sprite!.GetComponent<BlockDrag>());
        Assert.Same(Figure.GetBlockDrag(right.buttonIndex), chosen.sprite.GetComponent<BlockDrag>());
    }

    [Fact]
    public void A_start_that_names_no_block_is_logged_and_leaves_the_figure_where_it_is()
    {
        // No block has been created on this board, so the coordinate cannot be resolved.
        // SetPosition must report that through the log and not throw.
        play.Figure.pos = new NodeCoordinate(3, 5, 6);
        var before = Figure.Transform.Position;

        Figure.SetPosition();

        Assert.Equal(before, Figure.Transform.Position);
        Assert.Contains(play.Game.Errors, e => e.Contains("cannot stand", StringComparison.Ordinal));
    }

    [Fact]
    public void Contact_flags_describe_the_overlaps_since_the_last_physics_step()
    {
        var row = play.Row(1);
        play.Begin(row[0]);
        var piece = play.Game.Runtime.Scenes.Active!.CreateObject("Placed piece");
        // The tag is what makes the overlap count as contact with a placed piece; here it raises
        // flag and leaves flag2 down.
        piece.Tag = PlayerPosition.PlacedPieceTag;
        piece.Transform.Position = Figure.Transform.Position;
        piece.AddComponent<Engine.Physics.BoxCollider2D>();

        play.Game.Step(2);
        Assert.True(Figure.flag);
        Assert.False(Figure.flag2);

        // The piece is switched off while still overlapping, so flag has to fall without the two
        // moving apart.
        piece.SetActive(false);
        play.Game.Step(2);
        Assert.False(Figure.flag);
    }
}
