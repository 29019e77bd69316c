/*
 * Follows a bag piece from being found to being pulled out, along with the ways the menu opens and
 * closes and the locks it puts on the figure. BagRig supplies the board and the finger, and time
 * passes only through stepped frames, so delays are tested by counting frames on either side of
 * the expected moment. Finding a piece starts its marker and its reveal, a press on its button
 * only notes the piece, and a pull past the bag line takes it out. The last tests cover a bad
 * button index, the vanishing animation and the picture on a new button.
 */
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Input;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Play;

public sealed class BagMenuTests : IDisposable
{
    /// <summary>
    /// Frames in one second of game time, for turning delays into step counts.
    /// </summary>
    private const int Second = 60;

    private readonly BagRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameManager Manager => rig.Manager;

    private PlayerPosition Figure => rig.Figure;

    private ImagineMenu MenuOf(int bagIndex) => Manager.blockButtons[bagIndex].GetComponent<ImagineMenu>()!;

    /// <summary>
    /// Setting z to 0 gives a finger point on the board plane, like the other world points the
    /// tests touch.
    /// </summary>
    private Vector3 ButtonAt(int bagIndex) => Manager.blockButtons[bagIndex].Transform.Position with { Z = 0f };

    [Fact]
    public void A_piece_found_while_the_bag_is_shut_wears_its_marker_and_the_satchel_marker_grows_in_0_4_s()
    {
        var found = rig.Found();

        Assert.True(Manager.blockButtons[found].active);
        Assert.True(MenuOf(found).redSpot!.ActiveSelf);
        Assert.Equal(new Vector3(1.05f), Manager.blockButtons[found].Transform.GetChild(0).LocalScale);
        rig.Game.Step();
        Assert.True(Manager.bagSpot!.ActiveSelf);
        Assert.Equal(0f, Manager.bagSpot.Transform.LocalScale.X);

        // The marker starts at scale 0. Twelve more frames are 0.2 s, half of the growth, and the
        // next twenty run past 0.4 s to show that it stops at 1.
        rig.Game.Step(12);
        Assert.Equal(0.5f, Manager.bagSpot.Transform.LocalScale.X, 2);
        rig.Game.Step(20);
        Assert.Equal(1f, Manager.bagSpot.Transform.LocalScale.X, 4);

        Manager.OpenMenu();
        rig.Game.Step();
        Assert.False(Manager.bagSpot.ActiveSelf);
    }

    /// <summary>With the figure held by a script, only the reveal decides when the piece may be dragged.</summary>
    [Fact]
    public void On_the_first_opening_a_found_piece_waits_then_fades_in_twice_and_becomes_draggable()
    {
        Figure.LockMove();
        var found = rig.Found();
        var renderer = Manager.blockButtons[found].Renderer!;
        Manager.OpenMenu();

        // Counted from the opening: still invisible at 0.7 s, half visible in the first fade at
        // 1.0 s, half visible again in the second at 1.5 s, and draggable by 1.8 s.
        rig.Game.Step(42);
        Assert.Equal(0f, renderer.Color.A);
        rig.Game.Step(18);
        Assert.Equal(0.5f, renderer.Color.A, 1);
        rig.Game.Step(30);
        Assert.Equal(0.5f, renderer.Color.A, 1);
        Assert.False(rig.DragOf(found).canDrag);

        rig.Game.Step(18);
        Assert.True(rig.DragOf(found).canDrag);
        Assert.False(MenuOf(found).isActive);
        rig.Game.Step();
        Assert.Equal(1f, renderer.Color.A);
    }

    [Fact]
    public void A_piece_found_while_the_bag_is_open_waits_2_6_s_longer_and_gets_its_marker_when_its_wait_is_over()
    {
        Figure.LockMove();
        Manager.OpenMenu();
        // Half a second is twice what the menu needs to unfold, so the piece is found with the bag
        // fully open.
        rig.Game.Step(Second / 2);
        var found = rig.Found();
        Assert.Null(MenuOf(found).redSpot);

        // The marker's moment is bracketed: 150 frames, or 2.5 s, are too few, and twelve more,
        // making 2.7 s, are enough.
        rig.Game.Step((int)(2.5f * Second));
        Assert.Null(MenuOf(found).redSpot);
        rig.Game.Step(Second / 5);
        Assert.True(MenuOf(found).redSpot!.ActiveSelf);

        // This reaches 4.1 s after the find, and the next step 4.4 s, which is the 2.6 s wait plus
        // the 1.8 s reveal of a piece found while the bag was shut.
        rig.Game.Step((int)(1.4f * Second));
        Assert.False(rig.DragOf(found).canDrag);
        rig.Game.Step(Second * 3 / 10);
        Assert.True(rig.DragOf(found).canDrag);
    }

    [Fact]
    public void A_press_without_a_pull_takes_nothing_out_and_leaves_the_figure_free()
    {
        var found = rig.Found();
        // The piece cannot be dragged until its reveal is over, so two seconds are let pass before
        // the press.
        rig.OpenRevealed();

        rig.Finger(ButtonAt(found), TouchPhase.Began);
        // A press notes the piece, holds the figure, removes the marker and resizes the button.
        // The piece itself stays in the bag until the pull.
        Assert.True(Manager.tryDrag);
        Assert.Equal(found, Manager.tryDragBlock);
        Assert.False(Figure.canMove);
        Assert.False(MenuOf(found).redSpot!.ActiveSelf);
        Assert.Equal(BagLayout.PressedScale, Manager.blockButtons[found].Transform.LocalScale.X);

        rig.Finger(ButtonAt(found), TouchPhase.Ended);
        rig.Game.Step();

        Assert.False(Manager.tryDrag);
        Assert.Null(Manager.currentBlock);
        Assert.True(Manager.isOpen);
        Assert.True(Figure.canMove);
        // The same tap shows two things: the figure is really free to walk, and a walk closes the
        // bag that was left open.
        rig.Play.Tap(rig.Row[1]);
        Assert.NotEqual(-1, Figure.roadIndex);
        Assert.False(Manager.isOpen);
    }

    [Fact]
    public void Pulling_a_pressed_piece_left_across_the_bag_line_takes_it_out_under_the_finger()
    {
        var found = rig.Found();
        rig.OpenRevealed();
        var from = ButtonAt(found);
        rig.Finger(from, TouchPhase.Began);

        // The finger keeps its height and moves only sideways. One unit left of the bag has to be
        // past PullDistance for the pull to count.
        var to = new Vector3(Manager.bag!.Position.X - 1f, from.Y, 0f);
        rig.Slide(from, to);

        var piece = rig.Piece(found);
        Assert.Same(piece, Manager.currentBlock);
        // Taking the piece out shuts the bag by itself, while the figure stays held because the
        // drag goes on.
        Assert.False(Manager.isOpen);
        Assert.True(rig.DragOf(found).isDrag);
        Assert.True(piece.sprite!.ActiveSelf);
        Assert.Equal(to.X, piece.sprite.Transform.Position.X, 3);
        Assert.Equal(to.Y, piece.sprite.Transform.Position.Y, 3);
        Assert.False(Figure.canMove);
    }

    [Fact]
    public void Holding_a_finger_on_the_figure_past_the_hold_time_opens_the_bag()
    {
        var onFigure = Figure.Transform.Position + new Vector3(0f, 0.2f, 0f);
        rig.Finger(onFigure, TouchPhase.Began);
        // With the touch-down this makes 61 frames, still too few. The two frames after the check
        // bring the hold past its limit.
        for (var frame = 0; frame < Second; frame++)
        {
            rig.Finger(onFigure, TouchPhase.Stationary);
        }

        Assert.False(Manager.isOpen);
        rig.Finger(onFigure, TouchPhase.Stationary);
        rig.Finger(onFigure, TouchPhase.Stationary);

        Assert.True(Manager.isOpen);
        Assert.False(Manager.bagUI!.ActiveSelf);
        Assert.False(Figure.circle!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Any_walk_request_closes_the_bag_accepted_or_not(bool toAnotherCell)
    {
        Manager.OpenMenu();

        // Row[0] is the cell the figure already stands on, so that request starts no walk but must
        // close the bag all the same.
        rig.Play.Tap(toAnotherCell ? rig.Row[1] : rig.Row[0]);

        Assert.False(Manager.isOpen);
        Assert.True(Manager.bagUI!.ActiveSelf);
        Assert.Equal(toAnotherCell, Figure.roadIndex != -1);
    }

    [Fact]
    public void The_bag_does_not_open_while_the_figure_walks_and_its_satchel_is_grey_then()
    {
        Figure.Move(PlayBoard.CellOf(rig.Row[1]));
        rig.Game.Step();

        Manager.BagMenu();

        Assert.False(Manager.isOpen);
        // The satchel picture is the first child of bagUI. While the figure walks, its animation
        // player is disabled and the grey picture takes its place.
        var icon = Manager.bagUI!.Transform.GetChild(0).SceneObject;
        Assert.False(icon.GetComponent<UIImagePlayer>()!.Enabled);
        Assert.Same(Manager.grayBag, icon.GetComponent<UiImage>()!.Sprite);

        rig.Play.WalkToEnd();
        // The icon is brought up to date in a frame, so one has to run after the walk ends before
        // it is checked.
        rig.Game.Step();
        Assert.True(icon.GetComponent<UIImagePlayer>()!.Enabled);
        Manager.BagMenu();
        Assert.True(Manager.isOpen);
    }

    /// <summary>Closing the bag gives the figure back only the lock the bag itself took, never a level script's.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Closing_the_bag_releases_only_its_own_lock(bool lockedByScript, bool canMoveAfter)
    {
        var found = rig.Found();
        if (lockedByScript)
        {
            Figure.LockMove();
        }

        Manager.BagMenu();
        // Choosing a piece makes the bag take its own hold on the figure. In the first row the
        // script's lock is there already and has to outlive the closing.
        Manager.TryChooseImagineBlock(found);
        Assert.False(Figure.canMove);

        // BagMenu is a toggle: the first call opened the bag, and this one closes it.
        Manager.BagMenu();

        Assert.False(Manager.isOpen);
        Assert.Equal(canMoveAfter, Figure.canMove);
    }

    [Fact]
    public void Drag_can_be_locked_and_unlocked_for_every_found_piece()
    {
        var first = rig.Found();
        var second = rig.Found();
        var hidden = rig.Bagged();

        Manager.DisableDrag();
        Assert.False(rig.DragOf(first).canDrag || rig.DragOf(second).canDrag);

        Manager.EnableDrag();
        Assert.True(rig.DragOf(first).canDrag && rig.DragOf(second).canDrag);
        // A piece that was bagged but not found has no BlockDrag, and switching drag on for the
        // others must not give it one.
        Assert.Null(rig.Piece(hidden).sprite!.GetComponent<BlockDrag>());
    }

    [Fact]
    public void Revealing_a_button_the_bag_does_not_have_is_logged_and_changes_nothing()
    {
        rig.Found();

        // The bag holds only button 0, so index 3 is out of range. The call has to log that and
        // return without adding a button.
        Manager.ActiveButton(3);

        Assert.Contains(rig.Game.Errors, e => e.Contains("no bag button 3", StringComparison.Ordinal));
        Assert.Single(Manager.blockButtons);
    }

    [Fact]
    public void A_vanishing_block_plays_its_animation_and_the_puff_once_however_often_it_is_asked()
    {
        var scene = rig.Game.Runtime.Scenes.Active!;
        var block = scene.CreateObject("Origin");
        var clip = new AnimationClip("Vanish", 0.5f);
        clip.Tracks.Add(new AlphaTrack(string.Empty, (0f, 1f), (0.5f, 0f)));
        block.AddComponent<Engine.Rendering.SpriteRenderer>();
        var animation = block.AddComponent<FrameAnimation>();
        // Automatic play is off, so only SetDisappearBlock can start the clip.
        animation.PlayAutomatically = false;
        animation.Clip = clip;
        var mark = scene.CreateObject("Mark", block.Transform);
        mark.SetActive(false);

        // The clip lasts 0.5 s, or 30 frames, so all twenty requests fall while it is still
        // playing.
        for (var frame = 0; frame < 20; frame++)
        {
            Manager.SetDisappearBlock(block);
            rig.Game.Step();
        }

        Assert.True(mark.ActiveSelf);
        Assert.Single(Puffs());
        // A full second outlasts the clip, so the next request reaches a block that has already
        // vanished and must not bring a second puff.
        rig.Game.Step(Second);
        Manager.SetDisappearBlock(block);
        rig.Game.Step();
        Assert.Single(Puffs());
    }

    /// <summary>
    /// Searches the running game on each call, so a puff added between two checks would be counted.
    /// </summary>
    private IEnumerable<Engine.Scene.SceneObject> Puffs() =>
        rig.Game.Runtime.FindAll<SpriteSequencePlay>().Select(p => p.SceneObject).Where(o => o.Name == "Disappear");

    [Fact]
    public void A_new_hidden_button_shows_its_piece_large_enough_for_the_button()
    {
        var bagged = rig.Bagged(BlockType.PieceUpperRight);

        var button = Manager.blockButtons[bagged];
        Assert.False(button.active);
        Assert.Same(rig.Piece(bagged), button.piece);
        // The pictures are matched by name and not by reference, so the button may hold a sprite
        // object of its own.
        Assert.Equal(rig.Piece(bagged).SpriteRenderer!.Sprite!.Name, button.Renderer!.Sprite!.Name);
        // The longer side of the picture has to fill pictureSide, whatever the shape of the piece.
        Assert.Equal(button.pictureSide, MathF.Max(button.Renderer.Sprite.Size.X, button.Renderer.Sprite.Size.Y), 4);
        Assert.Same(Manager.bag, button.Transform.Parent);
    }
}
