using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

public sealed partial class RougeGraphManager
{
    /// <summary>The decoration pictures, by the numbers of the series' pairs.</summary>
    public List<Sprite> decorations = [];

    public List<(int, int)> series1 = DecorationSeries.List(1);
    public List<(int, int)> series2 = DecorationSeries.List(2);
    public List<(int, int)> series3 = DecorationSeries.List(3);
    public List<(int, int)> series4 = DecorationSeries.List(4);
    public List<(int, int)> series5 = DecorationSeries.List(5);

    /// <summary>
    /// Pairs decorations on two neighbouring blocks' side <paramref name="dir"/> (0 left, any other right): when
    /// both carry a decoration controller and neither has that side dressed yet, one of the target's two series is
    /// taken at random and a pair drawn from that side's part of its list; a series outside 1 to 5 hangs nothing.
    /// A picture number the scene's list lacks is passed over.
    /// </summary>
    public void SetDecoration(SingleBlock block1, SingleBlock block2, int dir)
    {
        ArgumentNullException.ThrowIfNull(block1);
        ArgumentNullException.ThrowIfNull(block2);
        if (ControllerOf(block1) is not { } first || ControllerOf(block2) is not { } second
            || (dir == 0 ? first.leftDecorations is not null || second.leftDecorations is not null : first.rightDecorations is not null || second.rightDecorations is not null))
        {
            return;
        }

        var series = SceneRandomController.Instance?.series ?? default;
        var style = Random.Between(0, 1) == 0 ? series.First : series.Second;
        if (DecorationSeries.Side(style, right: dir != 0) is not { } part)
        {
            return;
        }

        var (a, b) = SeriesList(style)[Random.Between(part.First, part.Last)];
        var side = dir == 0 ? 0 : 1;
        Hang(first, a, side);
        Hang(second, b, side);
    }

    /// <summary>
    /// Where play hangs decorations: a block laid beside others of its layer pairs with each one whose side face
    /// continues its own (the left faces of a row from upper left to lower right, the right faces of a row from
    /// lower left to upper right), the first of a pair being the one drawn further left.
    /// </summary>
    public void DecorateBeside(SingleBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        PairWith(Beside(block, NeighborSlot.UpperLeft), block, 0);
        PairWith(block, Beside(block, NeighborSlot.LowerRight), 0);
        PairWith(Beside(block, NeighborSlot.LowerLeft), block, 1);
        PairWith(block, Beside(block, NeighborSlot.UpperRight), 1);
    }

    private void PairWith(SingleBlock? block1, SingleBlock? block2, int dir)
    {
        if (block1 is not null && block2 is not null)
        {
            SetDecoration(block1, block2, dir);
        }
    }

    private SingleBlock? Beside(SingleBlock block, int slot)
    {
        var grid = Grid;
        var index = grid.GetIndex(NeighborSlot.Of(grid.GetNewCoordinate(block.index), slot));
        return index == MapGrid.NoGridIndex ? null : GetBasicBlock(block.layer, index);
    }

    /// <summary>Roofs count as bare; stairs, lockable blocks and pieces carry no controller.</summary>
    private static DecorationController? ControllerOf(SingleBlock block) => block.type.IsRoof() ? null : block.Decorations;

    private void Hang(DecorationController controller, int picture, int side)
    {
        if (picture >= 0 && picture < decorations.Count)
        {
            controller.CreateDecoration(decorations[picture], side);
        }
    }

    private List<(int, int)> SeriesList(int style) => style switch
    {
        1 => series1,
        2 => series2,
        3 => series3,
        4 => series4,
        _ => series5,
    };
}
