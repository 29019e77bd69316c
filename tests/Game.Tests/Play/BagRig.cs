using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Tests.Board;

namespace Roadfold.Game.Tests.Play;

/// <summary>
/// A play board with the bag: the figure stands on a short road at the origin, and pieces of one link group can be
/// found and dropped by a socket left of it, well clear of the bag's side of the view.
/// </summary>
internal sealed class BagRig : IDisposable
{
    public const int Group = 4;

    /// <summary>The cell a socket piece is dropped on; its socket lies across its upper-left edge.</summary>
    public static readonly GridCell DropCell = new(-2, 3);

    public BagRig(int roadLength = 2)
    {
        Play = new PlayBoard();
        Row = Play.Row(roadLength);
        Play.Begin(Row[0]);
    }

    public PlayBoard Play { get; }

    public BasicBlock[] Row { get; }

    public HeadlessGame Game => Play.Game;

    public GameManager Manager => Play.Manager;

    public PlayerPosition Figure => Play.Figure;

    public GraphManager Graph => Play.Graph;

    public static MapGrid Grid => TestBoard.Grid;

    public static int DropIndex => Grid.GetIndex(DropCell);

    /// <summary>The socket of the group across the upper-left edge of <paramref name="dropCell"/> (the drop cell unless given).</summary>
    public CityBlock Socket(GridCell? dropCell = null)
    {
        Graph.imagineIndex = Group;
        return (CityBlock)Play.Create(1, NeighborSlot.Of(dropCell ?? DropCell, NeighborSlot.UpperLeft), BlockType.FirstSocket);
    }

    /// <summary>A piece put into the bag as a level script does, far from everything; its bag index.</summary>
    public int Bagged(int type = BlockType.PieceUpperLeft)
    {
        Graph.imagineIndex = Group;
        return Figure.AddImagineBlock(Graph.CreateImagineBlock(TestBoard.Index(20, 20), type));
    }

    /// <summary>A piece put into the bag and found at once; its bag index.</summary>
    public int Found(int type = BlockType.PieceUpperLeft)
    {
        var index = Bagged(type);
        Manager.ActiveButton(index);
        return index;
    }

    public ImagineBlock Piece(int bagIndex) => Figure.bags[bagIndex];

    public BlockDrag DragOf(int bagIndex) => Piece(bagIndex).sprite!.GetComponent<BlockDrag>()!;

    /// <summary>Opens the menu and lets every found piece finish its reveal.</summary>
    public void OpenRevealed()
    {
        Manager.OpenMenu();
        Game.Step(2 * 60);
    }

    /// <summary>Takes bag piece <paramref name="bagIndex"/> out as a pull would, with the finger at <paramref name="world"/>.</summary>
    public ImagineBlock Choose(int bagIndex, Vector3 world)
    {
        DragOf(bagIndex).canDrag = true;
        Finger(world, TouchPhase.Moved);
        Manager.tryDragBlock = bagIndex;
        Manager.ChooseImagineBlock();
        return Piece(bagIndex);
    }

    /// <summary>One frame with one finger at a world point in a phase.</summary>
    public void Finger(Vector3 world, TouchPhase phase) => Play.Touch(world, phase);

    /// <summary>A finger that is down moves to <paramref name="to"/> over some frames and rests there a moment.</summary>
    public void Slide(Vector3 from, Vector3 to, int frames = 10)
    {
        for (var frame = 1; frame <= frames; frame++)
        {
            Finger(Vector3.Lerp(from, to, frame / (float)frames), TouchPhase.Moved);
        }

        Finger(to, TouchPhase.Stationary);
        Finger(to, TouchPhase.Stationary);
    }

    /// <summary>The world point of a cell's grid point, where a dropped piece's picture stands.</summary>
    public static Vector3 PointOf(GridCell cell) => new(Grid.GetPos(Grid.GetIndex(cell)), 0f);

    public void Dispose() => Play.Dispose();
}
