using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Levels.Chapter1;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Levels.TutorialRig;

namespace Roadfold.Game.Tests.Levels;

/// <summary>
/// The tutorial's own link: the piece on the bridging cell joins the two road ends, lights the gap and hands out
/// collectible 0; anywhere else the link is undone both ways and the light goes off.
/// </summary>
public sealed class TutorialLinkTests : IDisposable
{
    private const int Elsewhere = 2919;

    private readonly TutorialRig rig = new();

    public TutorialLinkTests()
    {
        rig.Dress();

        // The piece out of the bag, as the bag leaves it: the current piece, dragged once.
        Manager.currentBlock = Piece;
        Piece.sprite!.SetActive(true);
        Script.isMove = true;
    }

    private Level1 Script => rig.Script;

    public void Dispose() => rig.Dispose();

    private static int PieceOrder => Piece.SpriteRenderer!.SortingOrder;

    private void LayAt(int index)
    {
        Piece.index = index;
        rig.Step();
    }

    [Fact]
    public void Nothing_links_before_the_piece_has_been_dragged()
    {
        Script.isMove = false;
        LayAt(Level1.BridgingCell);
        Assert.False(Linked);
        Assert.DoesNotContain(LinkTo, LinkFrom.neighbors);
        Assert.False(Script.lightBlock!.ActiveSelf);
    }

    [Fact]
    public void On_the_bridging_cell_the_piece_links_both_ways_lights_snaps_and_counts_as_linked()
    {
        LayAt(Level1.BridgingCell);

        Assert.True(Linked);
        Assert.True(Script.lightBlock!.ActiveSelf);
        Assert.True(Script.light!.ActiveSelf);
        Assert.True(Script.endGuide!.ActiveSelf);
        Assert.False(Script.putGuide!.ActiveSelf);
        Assert.Equal(Level1.LinkedOrder, PieceOrder);
        Assert.Equal(13, Piece.UpDoorRenderer!.SortingOrder);
        Assert.Equal(Color.White, Piece.SpriteRenderer!.Color);
        Assert.Same(Piece, Piece.currentLink);
        var at = Piece.sprite!.Transform.Position;
        Assert.Equal(Level1.PieceSnap, new Vector2(at.X, at.Y));

        // Every frame on the cell repeats the link without doubling it.
        rig.Step();
        Assert.Single(LinkFrom.neighbors, node => node == LinkTo);
        Assert.Single(LinkTo.neighbors, node => node == LinkFrom);
    }

    [Fact]
    public void Taken_off_the_bridging_cell_the_link_goes_in_both_directions_and_comes_back_with_the_piece()
    {
        LayAt(Level1.BridgingCell);
        LayAt(Elsewhere);

        Assert.DoesNotContain(LinkTo, LinkFrom.neighbors);
        Assert.DoesNotContain(LinkFrom, LinkTo.neighbors);
        Assert.False(Script.lightBlock!.ActiveSelf);
        Assert.False(Script.light!.ActiveSelf);
        Assert.Equal(Level1.LooseOrder, PieceOrder);
        Assert.Null(Piece.currentLink);

        LayAt(Level1.BridgingCell);
        Assert.True(Linked);
        Assert.True(Script.lightBlock.ActiveSelf);
        Assert.Equal(Level1.LinkedOrder, PieceOrder);
    }

    [Fact]
    public void Collectible_zero_is_handed_out_the_first_time_only_and_flies_a_second_later()
    {
        Assert.Equal(0, SliderUI.Instance!.collections[Level1.Collectible]);
        LayAt(Level1.BridgingCell);
        Assert.Equal(1, SliderUI.Instance.collections[Level1.Collectible]);
        Assert.True(Script.collection!.ActiveSelf);
        Assert.True(Script.IsInvoking(nameof(Level1.OpenCollection)));

        // Off the cell and back on: the collectible is found already, so nothing shows it again.
        Script.collection.SetActive(false);
        LayAt(Elsewhere);
        LayAt(Level1.BridgingCell);
        Assert.False(Script.collection.ActiveSelf);

        rig.StepUntil(() => Script.isCollection, limit: 2 * Second);
        var from = Script.collection.Transform.Position;
        rig.Step();
        Assert.True(Vector3.Distance(Script.collection.Transform.Position, Level1.CollectionTarget) < Vector3.Distance(from, Level1.CollectionTarget));
    }

    [Fact]
    public void Without_a_current_piece_the_piece_stays_hidden_and_links_nothing()
    {
        Manager.currentBlock = null;
        LayAt(Level1.BridgingCell);
        Assert.False(Piece.sprite!.ActiveSelf);
        Assert.False(Linked);
    }
}
