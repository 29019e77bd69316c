/*
 * Checks the shipped block tables against the rules that the code for roads, exits, turns and
 * bridges builds on. The three binary lists are read once into Shipped, and Nodes, Exits and Top
 * reduce the roads of a type to sets of node numbers. The tests compare those sets with the type
 * groups of RougeBlockManager and the turns of PieceDraws, so a change to a table or to a group
 * shows up here. The last test leaves the shipped data alone and gives RougeTableSource faulty
 * text.
 */
using Roadfold.Content;
using Roadfold.Engine.Serialization;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>What the rules of the endless board rely on in the shipped block tables.</summary>
public sealed class RougeTableTests
{
    /// <summary>
    /// Edge nodes of the top face: 0 faces up right, 7 down right, 11 down left and 5 up left. Node
    /// 6 is the centre of that face.
    /// </summary>
    private static readonly int[] TopExits = [0, 5, 7, 11];
    /// <summary>
    /// Edge nodes of the bottom face. A stair from 5 comes out at 2, and one from 0 at 3.
    /// </summary>
    private static readonly int[] BottomExits = [2, 3, 8, 10];

    private static readonly RougeTable Shipped = ReadShipped();

    /// <summary>
    /// Runs from a static field initializer, so a list that can't be read fails the tests that use
    /// Shipped with a TypeInitializationException wrapping the failed assertion.
    /// </summary>
    private static RougeTable ReadShipped()
    {
        var folder = HeadlessGame.ShippedDataFolder;
        Assert.True(BinaryListSerializer.TryReadInt2ArrayList(File.ReadAllBytes(Path.Combine(folder, ShippedContent.RougeDefaultRoadName)), out var roads, out _));
        Assert.True(BinaryListSerializer.TryReadInt2ArrayList(File.ReadAllBytes(Path.Combine(folder, ShippedContent.RougeLockRoadName)), out var locks, out _));
        Assert.True(BinaryListSerializer.TryReadInt2List(File.ReadAllBytes(Path.Combine(folder, ShippedContent.RougeDefaultColorName)), out var colors, out _));
        return new RougeTable(roads, locks, colors);
    }

    /// <summary>
    /// Flattens the pairs of the given roads into one set, so a node shared by several pairs counts
    /// once: (5, 6), (6, 12), (12, 2) gives 5, 6, 12 and 2.
    /// </summary>
    private static HashSet<int> Nodes(params Int2[][] rows) => [.. rows.SelectMany(row => row).SelectMany(pair => new[] { pair.X, pair.Y })];

    /// <summary>
    /// Exits on either face, from the default and lock roads together. Types from DefaultRows up
    /// take theirs from the lock road alone. The type must be a valid row of LockRoad, so callers
    /// keep it within 0 to RougeBlockGroups.Count - 1.
    /// </summary>
    private static HashSet<int> Exits(int type) =>
        [.. Nodes(type < RougeTable.DefaultRows ? Shipped.DefaultRoad[type] : [], Shipped.LockRoad[type]).Where(n => TopExits.Contains(n) || BottomExits.Contains(n))];

    private static HashSet<int> Top(int type) => [.. Exits(type).Where(TopExits.Contains)];

    [Fact]
    public void The_tables_have_every_row_blocks_read_and_a_picture_row_per_type()
    {
        Assert.Equal(RougeBlockGroups.Count, Shipped.DefaultRoad.Count);
        Assert.Equal(RougeBlockGroups.Count, Shipped.LockRoad.Count);
        Assert.Equal(RougeTable.DefaultRows, Shipped.DefaultColor.Count);
        Assert.True(Shipped.IsComplete);

        // Six layer colours per shape, the shapes in type order.
        Assert.All(Enumerable.Range(0, RougeTable.DefaultRows), t => Assert.Equal(6 * t, Shipped.DefaultColor[t].X));
        // These two types have a row but no road, which is why the next test asks for node 6 only
        // where a default road has entries.
        Assert.Empty(Shipped.DefaultRoad[(int)RougeBlockType.PieceOverUpRight]);
        Assert.Empty(Shipped.DefaultRoad[(int)RougeBlockType.PieceOverDownRight]);
    }

    [Fact]
    public void Roads_leave_a_block_only_at_its_edge_nodes_and_every_road_passes_its_top_centre()
    {
        for (var type = 0; type < RougeBlockGroups.Count; type++)
        {
            var nodes = Nodes(type < RougeTable.DefaultRows ? Shipped.DefaultRoad[type] : [], Shipped.LockRoad[type]);
            Assert.All(nodes, n => Assert.True(n is >= 0 and <= 12, $"type {type} names node {n}"));
            Assert.DoesNotContain(1, nodes);
            Assert.DoesNotContain(4, nodes);
            if (type < RougeTable.DefaultRows && Shipped.DefaultRoad[type].Length > 0)
            {
                Assert.True(Nodes(Shipped.DefaultRoad[type]).Contains(6), $"type {type}'s road misses node 6, where the walker stands");
            }
        }
    }

    [Fact]
    public void Exit_counts_follow_the_two_three_and_four_way_groups()
    {
        // Starts one below the first type and ends one past the last. Those two count as having no
        // exits, so the group checks must answer false for them and not throw.
        for (var type = -1; type <= RougeBlockGroups.Count; type++)
        {
            var exits = type is >= 0 and < RougeBlockGroups.Count ? Exits(type).Count : 0;
            // Comparing the two booleans catches both mistakes: a type in the group with the wrong
            // number of exits, and a type with two exits missing from it. Types above 51 must stay
            // out of the two-way group even with two exits.
            Assert.True(RougeBlockManager.IsTwoWayBlock(type) == (exits == 2 && type <= 51), $"type {type}: {exits} exits");
            Assert.True(RougeBlockManager.IsThreeWayBlock(type) == (exits == 3), $"type {type}: {exits} exits");
            Assert.True(RougeBlockManager.IsFourWayBlock(type) == (exits == 4), $"type {type}: {exits} exits");
        }
    }

    /// <summary>
    /// Exit 0 of the dead end meets 11 of the straight, and exit 0 of the straight meets 11 of the
    /// crossing. Order is needed because a set has no fixed order to compare.
    /// </summary>
    [Theory]
    [InlineData(RougeBlockType.DeadEndUpRight, new[] { 0 })]
    [InlineData(RougeBlockType.StraightUpRight, new[] { 0, 11 })]
    [InlineData(RougeBlockType.Crossing, new[] { 0, 5, 7, 11 })]
    public void The_opening_row_joins_up_right_from_its_dead_end_over_the_straight_to_the_crossing(RougeBlockType type, int[] exits) =>
        Assert.Equal([.. exits], Exits((int)type).Order());

    [Fact]
    public void Stairs_run_from_a_top_edge_through_the_block_centre_to_the_opposite_bottom_edge()
    {
        // The comparison covers the order of the pairs too, so the road must be listed from the
        // top edge down.
        Assert.Equal([new Int2(5, 6), new Int2(6, 12), new Int2(12, 2)], Shipped.DefaultRoad[(int)RougeBlockType.StairDownRight]);
        Assert.Equal([new Int2(0, 6), new Int2(6, 12), new Int2(12, 3)], Shipped.DefaultRoad[(int)RougeBlockType.StairDownLeft]);
    }

    /// <summary>
    /// A piece laid across a road changes to its bridge type, so both rows must hold the same pairs
    /// in the same order or the walker's road would change with it.
    /// </summary>
    [Theory]
    [InlineData(RougeBlockType.BridgeDeadEndUpRight, RougeBlockType.DeadEndUpRight)]
    [InlineData(RougeBlockType.BridgeStraightUpRight, RougeBlockType.StraightUpRight)]
    [InlineData(RougeBlockType.BridgeLadderUpRight, RougeBlockType.TwoWayLadderUpRight)]
    [InlineData(RougeBlockType.BridgeDeadEndDownLeft, RougeBlockType.DeadEndDownLeft)]
    [InlineData(RougeBlockType.BridgeDeadEndDownRight, RougeBlockType.DeadEndDownRight)]
    [InlineData(RougeBlockType.BridgeStraightDownRight, RougeBlockType.StraightDownRight)]
    [InlineData(RougeBlockType.BridgeLadderUpLeft, RougeBlockType.TwoWayLadderUpLeft)]
    [InlineData(RougeBlockType.BridgeDeadEndUpLeft, RougeBlockType.DeadEndUpLeft)]
    public void A_bridge_carries_the_road_of_the_type_laid_across(RougeBlockType bridge, RougeBlockType source) =>
        Assert.Equal(Shipped.DefaultRoad[(int)source], Shipped.DefaultRoad[(int)bridge]);

    /// <summary>
    /// One turn of the piece key: a quarter turn of the top face (up right to down right to down left to up left)
    /// in the four-shape families; the two-shape families (straights, stairs, ladders) swap a shape with its
    /// left-right mirror, the only other way it can face on screen.
    /// </summary>
    [Fact]
    public void Each_turn_of_the_piece_key_turns_the_shape()
    {
        // The quarter turn knows top exits only, so it is applied to Top; a bottom exit would
        // throw as a missing key. The mirror covers both faces and takes the full Exits.
        var quarter = new Dictionary<int, int> { [0] = 7, [7] = 11, [11] = 5, [5] = 0 };
        var mirror = new Dictionary<int, int> { [0] = 5, [5] = 0, [7] = 11, [11] = 7, [2] = 3, [3] = 2, [8] = 10, [10] = 8 };
        var turning = 0;
        for (var from = 0; from < RougeBlockGroups.Count; from++)
        {
            if (PieceDraws.Turned(from) is not { } to)
            {
                continue;
            }

            turning++;
            // If a second turn leads back to the start, the family has two shapes. StraightUpRight
            // with exits 0 and 11 then mirrors to 5 and 7, the exits of StraightDownRight.
            var twoShapes = PieceDraws.Turned(to) == from;
            var shape = twoShapes ? Exits(from) : Top(from);
            var turned = twoShapes ? Exits(to) : Top(to);
            Assert.True(shape.Select(n => (twoShapes ? mirror : quarter)[n]).Order().SequenceEqual(turned.Order()), $"{from} turns to {to}");
        }

        // Types without a turn are skipped above, so without this count the test would pass even
        // if Turned gave null for everything.
        Assert.Equal(28, turning);
    }

    /// <summary>
    /// Each text has one fault in its rows: a node above 12, a row without a picture ahead of one
    /// that has it, a first type other than 0, a word for a number. The last has a valid row but
    /// too few of them. The others are just as short, so their own fault has to be named and not
    /// only the row count.
    /// </summary>
    [Theory]
    [InlineData("type\tdefault road\tlock road\tsprite index\tcolour number\tcomment\n0\t6 13\t\t0\t0\tbad node\n", "outside 0 to 12")]
    [InlineData("type\tdefault road\tlock road\tsprite index\tcolour number\tcomment\n0\t\t\t\t\tno picture\n1\t\t\t6\t0\tshifted\n", "shift")]
    [InlineData("type\tdefault road\tlock road\tsprite index\tcolour number\tcomment\n1\t\t\t0\t0\tskips 0\n", "expected 0")]
    [InlineData("type\tdefault road\tlock road\tsprite index\tcolour number\tcomment\n0\t\t\tx\t0\tword\n", "not an integer")]
    [InlineData("type\tdefault road\tlock road\tsprite index\tcolour number\tcomment\n0\t\t\t0\t0\tshort\n", "rows")]
    public void Bad_content_is_refused_with_its_line_or_cell(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<FormatException>(() => RougeTableSource.Read(text)).Message);
}
