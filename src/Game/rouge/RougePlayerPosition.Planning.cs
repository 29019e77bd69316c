using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Rouge;

public sealed partial class RougePlayerPosition
{
    /// <summary>
    /// Plans a walk to the topmost block on <paramref name="target"/>: starts a new road, cuts the running one short
    /// at a node it passes, or extends it beyond its end. False when refused: movement locked, no road, or the
    /// walker already on the target's node 6.
    /// </summary>
    public bool Move(GridCell target)
    {
        if (!canMove || Board is not { } board || board.FindRoad(new Vector2(target.I, target.J), pos) is not { } found)
        {
            return false;
        }

        if (found[^1].GetCoordinate() == pos)
        {
            return false;
        }

        if (WalkPlanning.ShortenOrExtend(road, roadIndex, found, dirs, StepCode))
        {
            return true;
        }

        road = [.. found];
        currentTarget = null;
        dirs = WalkPlanning.FreshCodes<RougeNode>(found, StepCode);
        roadIndex = 0;
        layer = RougeWalkerLayer.Highest(road, 0, 2, layer);
        board.Resort(layer);
        return true;
    }

    /// <summary>The step code of a step from <paramref name="from"/> to <paramref name="to"/>, by their step keys.</summary>
    public static int StepCode(RougeNode from, RougeNode to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        return WalkDirection.Of(from.blockIndex, to.blockIndex, RougeWalkerLayer.StepKey(from) == RougeWalkerLayer.StepKey(to));
    }
}
