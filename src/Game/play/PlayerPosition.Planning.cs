using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.Play;

public sealed partial class PlayerPosition
{
    /// <summary>
    /// Asks for a walk to the topmost block on <paramref name="target"/>: starts a new road, cuts the running one
    /// short at a node it passes, or extends it beyond its end. False when the request is refused (movement
    /// locked, no road, or the figure already stands there). Any request that is not locked closes the bag menu.
    /// </summary>
    public bool Move(GridCell target)
    {
        if (!canMove)
        {
            return false;
        }

        Manager?.CloseMenu();
        if (GraphManager.Instance is not { } board || board.FindRoad(new Vector2(target.I, target.J), pos) is not { } found)
        {
            return false;
        }

        var destination = found[^1];
        if (destination.GetCoordinate() == pos)
        {
            return false;
        }

        if (WalkPlanning.ShortenOrExtend(road, roadIndex, found, dirs, WalkDirection.Of))
        {
            return true;
        }

        road = [.. found];
        currentTarget = null;
        dirs = WalkPlanning.FreshCodes<Node>(found, WalkDirection.Of);
        roadIndex = 0;
        layer = FigureLayer.Highest(road, 0, 2, layer);
        board.Resort(layer);
        return true;
    }
}
