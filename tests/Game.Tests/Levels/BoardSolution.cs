using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Tests.Level;

namespace Roadfold.Game.Tests.Levels;

/// <summary>
/// An authored board loaded from the shipped level files and walked through its solution, a list of steps:
/// "has L I T" (a block of type T at (L, I)), "walk G" (a road from the figure to the cell of G, walked with the
/// figure stopping where it frees a piece, as it does in play), "blocked G" (no road there yet), "place K G" (bag
/// piece K laid on G, opening a socket or joining a bridge; any other placed piece goes back to the bag first, as
/// one piece is out at a time), "lay K G" (bag piece K dropped on G beside whatever lies on the board, linked or
/// not: a piece its script tests by its cell), "take K" (bag piece K back off the board), "freed L I" (the locked
/// block there is open), and the roads a script makes or cuts: "road L I A B" and "cut L I A B" (inside a block),
/// "link L I A M J B" / "unlink L I A M J B" (node A of (L, I) and node B of (M, J)) and "join K A M J B" (node A
/// of bag piece K and node B of (M, J)), and "ride L I N" (the figure set down on node N of (L, I), as a boat or a
/// tram leaves it).
/// </summary>
internal static class BoardSolution
{
    public static void Check(string path, string[] solution)
    {
        using var rig = new LevelRig(path);
        rig.Open();
        Assert.True(LevelRig.Loader.isLoad, string.Join(" | ", rig.Game.Errors));
        Assert.Empty(rig.Game.Errors);
        var figure = LevelRig.Graph.start;
        ImagineBlock? placed = null;
        foreach (var step in solution)
        {
            var words = step.Split(' ');
            var (first, second) = (int.Parse(words[1]), words.Length > 2 ? int.Parse(words[2]) : 0);
            switch (words[0])
            {
                case "has":
                    Assert.True(LevelRig.Graph.GetBasicBlock(first, second) is { } block && block.type == int.Parse(words[3]), step);
                    break;
                case "walk":
                    figure = Walk(figure, first, step);
                    break;
                case "ride":
                    Assert.True(LevelRig.Graph.GetBasicBlock(first, second)?.nodes[int.Parse(words[3])] is not null, step);
                    figure = new NodeCoordinate(first, second, int.Parse(words[3]));
                    break;
                case "blocked":
                    Assert.True(Road(figure, first) is null, step);
                    break;
                case "place":
                    var piece = LevelRig.Figure.bags[first];
                    if (placed is not null)
                    {
                        LevelRig.Graph.RemoveBlock(placed.layer, placed.index);
                    }

                    LevelRig.Graph.SetImagineBlock(piece, second);
                    Assert.True(piece.currentLink is not null, step);
                    placed = piece;
                    break;
                case "lay":
                    var laid = LevelRig.Figure.bags[first];
                    LevelRig.Graph.RemoveBlock(laid.layer, laid.index);
                    LevelRig.Graph.SetImagineBlock(laid, second);
                    break;
                case "take":
                    var taken = LevelRig.Figure.bags[first];
                    LevelRig.Graph.RemoveBlock(taken.layer, taken.index);
                    break;
                case "join":
                    GraphManager.LinkNode(LevelRig.Figure.bags[first].nodes[second]!, NodeAt(int.Parse(words[3]), int.Parse(words[4]), words[5]));
                    break;
                case "cut":
                    LevelRig.Graph.GetBasicBlock(first, second)!.DeleteRoad(int.Parse(words[3]), int.Parse(words[4]));
                    break;
                case "road":
                    LevelRig.Graph.GetBasicBlock(first, second)!.CreateRoad(int.Parse(words[3]), int.Parse(words[4]));
                    break;
                case "link":
                case "unlink":
                    var (a, b) = (NodeAt(first, second, words[3]), NodeAt(int.Parse(words[4]), int.Parse(words[5]), words[6]));
                    if (words[0] == "link")
                    {
                        GraphManager.LinkNode(a, b);
                    }
                    else
                    {
                        a.RemoveNeighbor(b);
                        b.RemoveNeighbor(a);
                    }

                    break;
                case "freed":
                    Assert.True(LevelRig.Graph.GetBasicBlock(first, second) is LockedImaginedBlock { isLock: false }, step);
                    break;
                default:
                    Assert.Fail($"unknown step '{step}'");
                    break;
            }
        }
    }

    private static Node NodeAt(int layer, int index, string node) => LevelRig.Graph.GetBasicBlock(layer, index)!.nodes[int.Parse(node)]!;

    private static Node[]? Road(NodeCoordinate from, int to)
    {
        var cell = LevelRig.Grid.GetNewCoordinate(to);
        return LevelRig.Graph.FindRoad(new Vector2(cell.I, cell.J), from);
    }

    /// <summary>Walks the road to <paramref name="to"/> node by node; a node 6 under a locked block frees it and ends the walk there.</summary>
    private static NodeCoordinate Walk(NodeCoordinate from, int to, string step)
    {
        var road = Road(from, to);
        Assert.True(road is not null, step);
        foreach (var node in road.Skip(1))
        {
            var at = node.GetCoordinate();
            if (at.Node == 6 && LevelRig.Graph.UnlockImagineBlock(at.Layer, at.Index) is { isLock: true } locked)
            {
                locked.ActivateBlock(locked.imagineBlock!.dir);
                Assert.True(at.Index == to, $"{step}: the walk stops at {at.Index}, freeing ({locked.layer}, {locked.index})");
                return at;
            }
        }

        return road[^1].GetCoordinate();
    }
}
