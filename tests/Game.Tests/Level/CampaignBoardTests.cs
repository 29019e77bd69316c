using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Level;

/// <summary>
/// The authored boards of chapters 2 and 3: every cell their scripts name stands with the class the script
/// expects, the pieces reach the bag in the order the scripts number their buttons, and the way the level's
/// replay takes is a road on the board: from the start to each release cell, then, with the pieces laid where the
/// replay lays them, to the exit and on to the final cell.
/// </summary>
public sealed class CampaignBoardTests
{
    public static TheoryData<string> Levels => [.. CampaignBoards.All.Select(board => board.Path)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_cells_the_script_names_stand_and_the_pieces_reach_the_bag_in_button_order(string path)
    {
        var board = CampaignBoards.Named(path);
        using var rig = new LevelRig(path);
        rig.Open();

        Assert.True(LevelRig.Loader.isLoad, string.Join(" | ", rig.Game.Errors));
        Assert.Empty(rig.Game.Errors);
        var graph = LevelRig.Graph;
        Assert.All(board.Locked, locked => Assert.IsType<LockedImaginedBlock>(graph.GetBasicBlock(locked.Layer, locked.Index)));
        Assert.Equal(board.Locked.Select(HiddenPieceType), LevelRig.Figure.bags.Select(piece => piece.type));
        Assert.All(board.Sockets, socket => Assert.True(graph.GetBasicBlock(socket.Layer, socket.Index) is CityBlock { isLock: true }, $"socket {socket}"));
        Assert.All(board.Nodes, named => Assert.NotNull(graph.GetBasicBlock(named.Block.Layer, named.Block.Index)?.nodes[named.Node]));
        Assert.All(board.Overlays, key => Assert.NotNull(graph.GetBasicBlock(key.Layer, key.Index)?.upDoor));
        Assert.All(board.Gaps, gap => Assert.DoesNotContain(graph.blocks.Keys, key => key.Index == gap));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replays_way_is_a_road_from_the_start_through_each_release_to_the_final_cell(string path)
    {
        var board = CampaignBoards.Named(path);
        using var rig = new LevelRig(path);
        rig.Open();
        var graph = LevelRig.Graph;
        var figure = graph.start;
        var released = new List<CellKey>();
        foreach (var step in board.Way)
        {
            if (step.PlaceAt is { } at)
            {
                var piece = LevelRig.Figure.bags[step.Piece];
                graph.SetImagineBlock(piece, at);
                Assert.True(piece.currentLink is not null, $"{path}: piece {step.Piece} on {at} links nothing");
                continue;
            }

            if (step.Linked is [var from, var to])
            {
                GraphManager.LinkNode(NodeOf(from), NodeOf(to));
                continue;
            }

            var cell = LevelRig.Grid.GetNewCoordinate(step.WalkTo);
            var road = graph.FindRoad(new Vector2(cell.I, cell.J), figure);
            if (step.Barred)
            {
                Assert.True(road is null, $"{path}: a road leads from {figure} to {step.WalkTo} already");
                continue;
            }

            Assert.True(road is not null, $"{path}: no road from {figure} to {step.WalkTo}");
            figure = road[^1].GetCoordinate();
            if (graph.UnlockImagineBlock(figure.Layer, figure.Index) is { } locked)
            {
                released.Add(new CellKey(locked.layer, locked.index));
            }
        }

        Assert.Equal(board.Locked.ToHashSet(), released.ToHashSet());
    }

    private static Node NodeOf((CellKey Block, int Node) end) => LevelRig.Graph.GetBasicBlock(end.Block.Layer, end.Block.Index)!.nodes[end.Node]!;

    private static int HiddenPieceType(CellKey locked) =>
        ((LockedImaginedBlock)LevelRig.Graph.GetBasicBlock(locked.Layer, locked.Index)!).type - BlockType.LockedToPiece;
}
