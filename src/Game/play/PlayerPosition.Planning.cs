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

        if (road is { Count: > 0 } running)
        {
            var k = running.IndexOf(destination);
            if (k > roadIndex)
            {
                // The walk ends at the tapped node; the surplus step codes are never read.
                running.RemoveRange(k + 1, running.Count - k - 1);
                return true;
            }

            if (k < 0 && Array.IndexOf(found, running[^1]) is var m and >= 0)
            {
                Extend(running, found, m);
                return true;
            }
        }

        road = [.. found];
        currentTarget = null;
        dirs = [WalkDirection.Keep];
        for (var at = 1; at < found.Length; at++)
        {
            dirs.Add(WalkDirection.Of(found[at - 1], found[at]));
        }

        roadIndex = 0;
        layer = FigureLayer.Highest(road, 0, 2, layer);
        board.Resort(layer);
        return true;
    }

    /// <summary>Appends the new road's nodes after position <paramref name="m"/>, where it passes the running walk's end.</summary>
    private void Extend(List<Node> running, Node[] found, int m)
    {
        var last = running.Count - 1;
        dirs.RemoveRange(last + 1, dirs.Count - last - 1);
        for (var at = m + 1; at < found.Length; at++)
        {
            dirs.Add(WalkDirection.Of(running[^1], found[at]));
            running.Add(found[at]);
        }
    }
}
