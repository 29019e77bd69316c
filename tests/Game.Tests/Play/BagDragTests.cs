/*
 * Pulls pieces out of the bag with a scripted finger and checks where they land, which socket they
 * link to, whether the figure may move, and how the piece and the light under it are drawn. Each
 * test first lays out a socket if it needs one, then puts a piece in the bag, takes it out at Out
 * and lets DropAt slide and lift the finger. The order matters, because taking a piece out leaves
 * the finger down at Out, where the slide begins. Checks on alpha, light position and the figure's
 * flags come after extra frames, the others straight after the touch.
 */
using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Tests.Play;

public sealed class BagDragTests : IDisposable
{
    /// <summary>Where a piece comes out of the bag: left of the bag, over empty board.</summary>
    private static readonly Vector3 Out = new(-3f, 2f, 0f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no board, bag or finger
    /// state carries over from one case to the next.
    /// </summary>
    private readonly BagRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameManager Manager => rig.Manager;

    private PlayerPosition Figure => rig.Figure;

    /// <summary>Drags a chosen piece from where it came out to <paramref name="to"/> and lifts the finger there.</summary>
    private void DropAt(Vector3 to)
    {
        // The slide must begin at Out, where Choose left the finger, or the piece would see a
        // jump. It takes ten moving frames and two resting ones, and the lift makes the
        // thirteenth.
        rig.Slide(Out, to);
        rig.Finger(to, TouchPhase.Ended);
    }

    /// <summary>
    /// The offsets stay within a quarter unit of the grid point, and each of them has to end on the
    /// same cell as the exact hit in the first row.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 0.1f)]
    [InlineData(-0.25f, -0.05f)]
    [InlineData(0.05f, 0.2f)]
    public void A_piece_lifted_over_the_board_snaps_to_the_nearest_cell_and_opens_the_socket_beside_it(float dx, float dy)
    {
        var socket = rig.Socket();
        var found = rig.Found();
        var piece = rig.Choose(found, Out);

        DropAt(BagRig.PointOf(BagRig.DropCell) + new Vector3(dx, dy, 0f));

        Assert.False(rig.DragOf(found).isDrag);
        Assert.Equal(BagRig.DropIndex, piece.index);
        var cell = BagRig.Grid.GetPos3(BagRig.DropIndex);
        // The comparison is exact, with no tolerance, so nothing of the finger's offset may
        // survive the snap.
        Assert.Equal((cell.X, cell.Y), (piece.sprite!.Transform.Position.X, piece.sprite.Transform.Position.Y));
        Assert.Same(socket, piece.currentLink);
        Assert.False(socket.isLock);
        Assert.Same(piece, rig.Graph.GetBasicBlock(1, BagRig.DropIndex));
        Assert.True(Figure.canMove);
    }

    [Fact]
    public void A_piece_lifted_outside_the_view_stays_where_the_finger_left_it_unplaced_and_the_figure_is_free()
    {
        var found = rig.Found();
        var piece = rig.Choose(found, Out);
        // Viewport x runs from 0 to 1 across the view, so -0.05 is a twentieth of its width beyond
        // the left edge, at half height.
        var outside = rig.Play.Camera.ViewportToWorldPoint(new Vector3(-0.05f, 0.5f, 10f));

        DropAt(outside);

        Assert.False(rig.DragOf(found).isDrag);
        // A piece that holds no cell carries index 1. Picking a placed piece up brings it back to
        // the same value.
        Assert.Equal(1, piece.index);
        Assert.Null(piece.currentLink);
        Assert.Equal(outside.X, piece.sprite!.Transform.Position.X, 3);
        Assert.Equal(outside.Y, piece.sprite.Transform.Position.Y, 3);
        Assert.True(Figure.canMove);
        // The flag alone would not prove that the figure can walk, so a tap has to start a real
        // walk. A roadIndex of -1 means that none is under way.
        rig.Play.Tap(rig.Row[1]);
        Assert.NotEqual(-1, Figure.roadIndex);
    }

    [Fact]
    public void A_placed_piece_touched_again_comes_off_its_socket_and_holds_the_figure_until_dropped_again()
    {
        var socket = rig.Socket();
        var found = rig.Found();
        var piece = rig.Choose(found, Out);
        var place = BagRig.PointOf(BagRig.DropCell);
        DropAt(place);

        // Touching down is enough to undo the placement: the link, the cell index and the socket's
        // opening are all taken back before the finger moves.
        rig.Finger(place, TouchPhase.Began);

        Assert.True(rig.DragOf(found).isDrag);
        Assert.True(socket.isLock);
        Assert.Null(piece.currentLink);
        Assert.Equal(1, piece.index);
        Assert.False(Figure.canMove);
        Assert.Equal(BlockDrag.DragOrder, piece.SpriteRenderer!.SortingOrder);

        // The finger lifts where it came down, so the piece falls back on the same cell and must
        // find the same socket again.
        rig.Finger(place, TouchPhase.Stationary);
        rig.Finger(place, TouchPhase.Ended);
        Assert.Same(socket, piece.currentLink);
        Assert.True(Figure.canMove);
    }

    /// <summary>
    /// With slot 1 filled last, the piece dragged from slot 0 is still the one that lands: the other slot's piece
    /// stays where it lies.
    /// </summary>
    [Fact]
    public void In_two_piece_mode_the_piece_dropped_is_the_one_dragged_whichever_slot_was_filled_last()
    {
        // Two-piece mode has to be on before the first piece comes out, since it decides which
        // slot that piece goes to: the first lands in currentBlock2 and the second in
        // currentBlock.
        Manager.doubleImagine = true;
        var socket = rig.Socket();
        var first = rig.Found();
        var second = rig.Found();
        var aside = BagRig.PointOf(new GridCell(-9, 8));
        var firstPiece = rig.Choose(first, Out);
        DropAt(aside);
        Assert.Same(firstPiece, Manager.currentBlock2);

        var secondPiece = rig.Choose(second, Out);
        Assert.Same(secondPiece, Manager.currentBlock);
        // Overwriting this in the middle of the drag makes it useless as a guide to the dragged
        // piece, so a drop that relied on it could move the wrong one.
        Manager.nextImagine = 1;
        DropAt(BagRig.PointOf(BagRig.DropCell));

        Assert.Same(socket, secondPiece.currentLink);
        Assert.Equal(BagRig.DropIndex, secondPiece.index);
        Assert.Null(firstPiece.currentLink);
        // A piece dropped in view with no socket near still takes the index and position of its
        // cell. It only lacks a link.
        Assert.Equal(BagRig.Grid.GetIndex(new GridCell(-9, 8)), firstPiece.index);
        Assert.Equal(BagRig.Grid.GetPos3(BagRig.Grid.GetIndex(new GridCell(-9, 8))), firstPiece.sprite!.Transform.Position);
    }

    /// <summary>A free piece on one of the seven cells around the figure would hide it, so it turns faint; one on its socket does not, and has no light.</summary>
    [Theory]
    [InlineData(1, -1, false, 0.3f)]
    [InlineData(1, 0, false, 0.3f)]
    [InlineData(-3, 5, false, 1f)]
    [InlineData(1, 0, true, 1f)]
    public void A_free_piece_beside_the_figure_is_faint_with_its_door_gone(int i, int j, bool onSocket, float alpha)
    {
        if (onSocket)
        {
            // The socket goes across the upper-left edge of the very cell the piece is dropped on,
            // so the piece links there. The second and fourth rows share cell (1, 0), and the
            // socket alone turns the expected 0.3 into 1.
            rig.Socket(new GridCell(i, j));
        }

        var found = rig.Found();
        var piece = rig.Choose(found, Out);
        DropAt(BagRig.PointOf(new GridCell(i, j)));
        rig.Game.Step(3);

        Assert.Equal(alpha, piece.SpriteRenderer!.Color.A, 4);
        // The door has no faint stage: it is at 0 when the piece is at 0.3, and at 1 when the
        // piece is at 1.
        Assert.Equal(alpha < 1f ? 0f : 1f, piece.UpDoorRenderer!.Color.A, 4);
        Assert.Equal(alpha, Manager.underWhite!.GetComponent<SpriteRenderer>()!.Color.A, 4);
        // A linked piece has its light switched off, though the light's colour still carries the
        // piece's alpha of 1.
        Assert.Equal(!onSocket, Manager.underWhite.ActiveSelf);
        Assert.Equal(GameManager.UnderWhiteOrder, Manager.underWhite.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    /// <summary>With two pieces out each slot's light follows its own piece: a later piece of the second slot leaves the first slot's faint light alone.</summary>
    [Fact]
    public void In_two_piece_mode_each_slots_light_takes_its_own_pieces_alpha()
    {
        Manager.doubleImagine = true;
        // Three pieces share two slots. The first goes to currentBlock2, the second to
        // currentBlock, and the third takes currentBlock2 over from the first, so the faint piece
        // and the full one end up in different slots.
        var found = Enumerable.Range(0, 3).Select(_ => rig.Found()).ToArray();
        rig.Choose(found[0], Out);
        DropAt(BagRig.PointOf(new GridCell(-9, 8)));
        var beside = rig.Choose(found[1], Out);
        DropAt(BagRig.PointOf(new GridCell(1, 0)));
        var far = rig.Choose(found[2], Out);
        DropAt(BagRig.PointOf(new GridCell(-3, 5)));
        rig.Game.Step(3);

        Assert.Same(beside, Manager.currentBlock);
        Assert.Same(far, Manager.currentBlock2);
        Assert.Equal(BlockDrag.FaintAlpha, Manager.underWhite!.GetComponent<SpriteRenderer>()!.Color.A, 4);
        Assert.Equal(1f, Manager.underWhite2!.GetComponent<SpriteRenderer>()!.Color.A, 4);
    }

    [Fact]
    public void The_light_under_a_piece_shows_only_while_it_lies_free_to_be_placed()
    {
        var socket = rig.Socket();
        var found = rig.Found();
        var piece = rig.Choose(found, Out);
        // One more moving frame keeps the finger down, so the light is checked while the piece is
        // still being dragged.
        rig.Finger(Out, TouchPhase.Moved);
        Assert.False(Manager.underWhite!.ActiveSelf);

        DropAt(BagRig.PointOf(BagRig.DropCell));
        rig.Game.Step();

        Assert.Same(socket, piece.currentLink);
        Assert.False(Manager.underWhite.ActiveSelf);
        // The light follows its piece even while switched off, 0.01 further along z.
        Assert.Equal(piece.sprite!.Transform.Position.X, Manager.underWhite.Transform.Position.X);
        Assert.Equal(piece.sprite.Transform.Position.Z + 0.01f, Manager.underWhite.Transform.Position.Z, 4);
    }

    /// <summary>The figure stands in the arch under a placed piece, where the road through the piece runs.</summary>
    [Fact]
    public void A_placed_piece_the_figure_stands_under_cannot_be_dragged_away_and_a_socket_is_felt_too()
    {
        var socket = rig.Socket();
        var found = rig.Found();
        var piece = rig.Choose(found, Out);
        DropAt(BagRig.PointOf(BagRig.DropCell));
        Assert.Same(socket, piece.currentLink);

        // The figure is put there by hand, 0.1 below the piece's picture, so the test needs no
        // walk and depends only on where the figure stands.
        Figure.Transform.Position = piece.sprite!.Transform.Position - new Vector3(0f, 0.1f, 0f);
        rig.Game.Step(3);
        Assert.True(Figure.flag);
        Assert.False(rig.DragOf(found).canDrag);

        Figure.Transform.Position = socket.sprite!.Transform.Position - new Vector3(0f, 0.1f, 0f);
        rig.Game.Step(3);
        // Moving on to the socket clears flag, which tells of the piece, and raises flag2, which
        // tells of the socket.
        Assert.False(Figure.flag);
        Assert.True(Figure.flag2);
    }
}
