using Roadfold.Game.Board;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter4;

/// <summary>
/// The roads chapter 4's scripts cut while a piece lies on a cell, played by the levels' own replays: each road
/// is gone, both ways, on the frame after the piece comes to lie there linked, and back once the piece lies
/// elsewhere.
/// </summary>
public sealed class PieceRoadTests
{
    /// <summary>Script, replay, the piece's type, the cell it cuts from, the roads ("layer index node node") and the cell it moves on to (0: it stays).</summary>
    public static TheoryData<string, string, int, int, string[], int> Cuts => new()
    {
        { "Level4TwoNew", "level4twonew.txt", BlockType.BridgePiece, 3070, ["3 3070 0 6"], 3073 },
        { "Level4Four", "level4four.txt", BlockType.PieceUpperRight, 2923, ["2 3004 10 9", "1 2924 5 6"], 0 },
        { "Level4Five", "level4five.txt", BlockType.PieceUpperLeft, 2756, ["3 2755 9 8", "2 2669 6 0"], 0 },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_road_is_cut_on_the_frame_after_its_piece_lies_linked_on_the_cell_and_made_again_once_it_leaves(string script, string replay, int type, int cell, string[] roads, int next)
    {
        using var rig = new CampaignRig(script);
        rig.PlayReplay(replay);

        rig.StepUntil(() => Manager.currentBlock is { } piece && piece.type == type && piece.index == cell && piece.currentLink is not null, limit: 60 * Second);
        rig.Step();
        Assert.All(roads, road => Assert.False(Joined(road), road));

        if (next != 0)
        {
            rig.StepUntil(() => Manager.currentBlock is { index: var at } && at == next, limit: 30 * Second);
            rig.Step();
            Assert.All(roads, road => Assert.True(Joined(road), road));
        }

        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>The two nodes of the road list each other.</summary>
    private static bool Joined(string road)
    {
        var words = road.Split(' ').Select(int.Parse).ToArray();
        var block = Graph.GetBasicBlock(words[0], words[1])!;
        var (a, b) = (block.nodes[words[2]], block.nodes[words[3]]);
        return a is not null && b is not null && a.neighbors.Contains(b) && b.neighbors.Contains(a);
    }
}
