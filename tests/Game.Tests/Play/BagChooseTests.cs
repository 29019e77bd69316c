using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Play;

public sealed class BagChooseTests : IDisposable
{
    private const int None = -1;

    /// <summary>Where the finger is when a piece comes out: left of the bag, over empty board.</summary>
    private static readonly Vector3 Finger = new(-3f, 2f, 0f);

    private readonly BagRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameManager Manager => rig.Manager;

    /// <summary>
    /// Pieces 0, 1 and 2 are found; the slots start as given (bag index or none) and piece <paramref name="chosen"/>
    /// comes out. A piece goes back into its own slot; a new one into the slot filled earlier, the other one than
    /// <c>nextImagine</c>; with one slot it always goes to slot 0. What the slot held is taken back.
    /// </summary>
    [Theory]
    [InlineData(false, 0, None, None, 0, 0, 0, None)]
    [InlineData(false, 0, 1, None, 0, 0, 0, 1)]
    [InlineData(false, 0, 0, None, 0, 0, 0, 0)]
    [InlineData(true, 0, None, None, 2, 1, 1, None)]
    [InlineData(true, 0, 0, None, 2, 1, 1, None)]
    [InlineData(true, 0, 0, None, 0, 0, 0, 0)]
    [InlineData(true, 1, 0, 1, 2, 0, 0, 0)]
    [InlineData(true, 1, 0, 1, 1, 1, 1, 1)]
    [InlineData(true, 1, 0, 1, 0, 0, 0, 0)]
    [InlineData(true, 0, 0, 1, 1, 1, 1, 1)]
    [InlineData(true, 0, 0, 1, 2, 1, 1, 1)]
    public void A_chosen_piece_takes_its_slot_by_the_two_slot_rule(bool two, int next, int slot0, int slot1, int chosen, int slot, int nextAfter, int takenBack)
    {
        var found = Enumerable.Range(0, 3).Select(_ => rig.Found()).ToArray();
        Manager.doubleImagine = two;
        Manager.nextImagine = next;
        Manager.currentBlock = slot0 == None ? null : Lying(slot0);
        Manager.currentBlock2 = slot1 == None ? null : Lying(slot1);
        var other = two ? Manager.PieceInSlot(1 - slot) : null;

        var piece = rig.Choose(found[chosen], Finger);

        Assert.Same(piece, Manager.PieceInSlot(slot));
        Assert.Equal(two ? nextAfter : next, Manager.nextImagine);
        Assert.Equal(slot, rig.DragOf(chosen).index);
        Assert.True(rig.DragOf(chosen).isDrag);
        Assert.True(piece.sprite!.ActiveSelf);
        Assert.Equal(BlockDrag.DragOrder, piece.SpriteRenderer!.SortingOrder);
        Assert.Equal(Finger.X, piece.sprite.Transform.Position.X, 3);
        Assert.Equal(Finger.Y, piece.sprite.Transform.Position.Y, 3);
        Assert.Equal(takenBack != None, Manager.disappearBlock is not null);
        if (two)
        {
            Assert.Same(other, Manager.PieceInSlot(1 - slot));
        }

        if (takenBack != None && takenBack != chosen)
        {
            Assert.False(rig.Piece(takenBack).sprite!.ActiveSelf);
        }
    }

    /// <summary>With one slot, a second piece sends the first back: its socket shuts, a copy fades out over a second where it lay.</summary>
    [Fact]
    public void Choosing_a_second_piece_takes_the_first_off_the_board_with_a_fading_copy_and_the_puff()
    {
        var socket = rig.Socket();
        var first = rig.Found();
        var second = rig.Found();
        var placed = rig.Piece(first);
        rig.Graph.SetImagineBlock(placed, BagRig.DropIndex);
        Manager.currentBlock = placed;
        Assert.False(socket.isLock);
        var lay = placed.sprite!.Transform.Position;

        rig.Choose(second, Finger);

        Assert.True(socket.isLock);
        Assert.Null(placed.currentLink);
        Assert.Equal(BoardLayers.BagLayer, placed.layer);
        Assert.Null(rig.Graph.GetBasicBlock(1, BagRig.DropIndex));
        Assert.False(placed.sprite.ActiveSelf);
        var copy = Manager.disappearBlock!;
        Assert.Equal(lay, copy.Transform.Position);
        Assert.False(copy.GetComponent<BlockDrag>()!.Enabled);
        Assert.False(copy.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Contains(rig.Game.Runtime.FindAll<SpriteSequencePlay>(), p => p.SceneObject.Name == "Disappear" && p.Transform.Position == lay);

        rig.Game.Step(30);
        Assert.InRange(copy.GetComponent<SpriteRenderer>()!.Color.A, 0.45f, 0.55f);
        rig.Game.Step(32);
        Assert.Null(Manager.disappearBlock);
        Assert.False(copy.Alive);
    }

    /// <summary>A piece that lies as a dropped piece does: shown at its cell's grid point, not linked.</summary>
    private ImagineBlock Lying(int bagIndex)
    {
        var piece = rig.Piece(bagIndex);
        piece.sprite!.SetActive(true);
        piece.sprite.Transform.Position = BagRig.PointOf(new GridCell(-4 - bagIndex, 4));
        return piece;
    }
}
