namespace Roadfold.Game.Play;

/// <summary>
/// What a walk request does to the road already being walked, shared by every walker whatever its board model:
/// a new road that ends on a node ahead on the running road cuts the walk there, one that passes the running
/// walk's end extends it, and anything else is walked afresh. Nodes are compared by identity.
/// </summary>
public static class WalkPlanning
{
    /// <summary>
    /// Cuts or extends <paramref name="road"/> for the road <paramref name="found"/>, with one step code in
    /// <paramref name="dirs"/> per appended node; false when neither applies and a fresh road is to be planned.
    /// </summary>
    public static bool ShortenOrExtend<TNode>(List<TNode>? road, int roadIndex, TNode[] found, List<int> dirs, Func<TNode, TNode, int> stepCode)
        where TNode : class
    {
        ArgumentNullException.ThrowIfNull(found);
        ArgumentNullException.ThrowIfNull(dirs);
        ArgumentNullException.ThrowIfNull(stepCode);
        if (road is not { Count: > 0 })
        {
            return false;
        }

        var k = road.IndexOf(found[^1]);
        if (k > roadIndex)
        {
            // The walk ends at the requested node; the surplus step codes are never read.
            road.RemoveRange(k + 1, road.Count - k - 1);
            return true;
        }

        if (k >= 0 || Array.IndexOf(found, road[^1]) is not (var m and >= 0))
        {
            return false;
        }

        var last = road.Count - 1;
        dirs.RemoveRange(last + 1, dirs.Count - last - 1);
        for (var at = m + 1; at < found.Length; at++)
        {
            dirs.Add(stepCode(road[^1], found[at]));
            road.Add(found[at]);
        }

        return true;
    }

    /// <summary>The step codes of a fresh road: 0 for its first node, then the code of each step.</summary>
    public static List<int> FreshCodes<TNode>(TNode[] found, Func<TNode, TNode, int> stepCode)
    {
        ArgumentNullException.ThrowIfNull(found);
        ArgumentNullException.ThrowIfNull(stepCode);
        List<int> dirs = [WalkDirection.Keep];
        for (var at = 1; at < found.Length; at++)
        {
            dirs.Add(stepCode(found[at - 1], found[at]));
        }

        return dirs;
    }
}
