using Roadfold.Engine.Serialization;

namespace Roadfold.Game.Board;

/// <summary>Per block type, the node pairs its block joins and the pairs a socket opens when unlocked; row t is type t.</summary>
public sealed record RoadTable(List<Int2[]> DefaultRoad, List<Int2[]> LockRoad)
{
    public static RoadTable Empty() => new([], []);
}
