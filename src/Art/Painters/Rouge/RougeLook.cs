using Roadfold.Art.Painters.Blocks;
using Roadfold.Engine.Serialization;
using Roadfold.Game.Rouge;

namespace Roadfold.Art.Painters.Rouge;

/// <summary>
/// How a Rouge block type is painted, read from its road pairs in the shipped road table: the top face's exits
/// (nodes 0, 5, 7, 11), the side faces a road under the block passes through (nodes 3 and 8 the left face, 2 and
/// 10 the right), and for stairs and ladders the face their climb meets.
/// </summary>
internal static class RougeLook
{
    public static BlockLook For(RougeBlockType type, IReadOnlyList<Int2> roads)
    {
        var top = TopExits.None;
        var arches = Side.None;
        var climbs = false;
        foreach (var pair in roads)
        {
            foreach (var node in (ReadOnlySpan<int>)[pair.X, pair.Y])
            {
                top |= node switch
                {
                    0 => TopExits.UpperRight,
                    5 => TopExits.UpperLeft,
                    7 => TopExits.LowerRight,
                    11 => TopExits.LowerLeft,
                    _ => TopExits.None,
                };
                arches |= node switch
                {
                    3 or 8 => Side.Left,
                    2 or 10 => Side.Right,
                    _ => Side.None,
                };
                climbs |= node == 12;
            }
        }

        if (type.IsStair())
        {
            return new BlockLook(BlockKind.Stair, Facing: arches == Side.None ? Side.Right : arches);
        }

        if (climbs && type >= RougeBlockType.FourWayLadderUpRight)
        {
            return new BlockLook(BlockKind.Ladder, top, Facing: arches.HasFlag(Side.Left) ? Side.Left : Side.Right);
        }

        var deadEnd = top is TopExits.UpperRight or TopExits.UpperLeft or TopExits.LowerRight or TopExits.LowerLeft;
        return new BlockLook(BlockKind.Plain, top, Capped: deadEnd, Arches: arches);
    }
}
