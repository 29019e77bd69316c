using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels;

/// <summary>
/// A door drawn by a pair of flip-books over one or more door cells: while there is a current piece, a piece on
/// a door cell with the level's condition met shuts the open door (the shutting flip-book plays, the opening one
/// stops); a piece off the door cells opens a shut one again. Any other frame leaves the door as it is.
/// </summary>
public sealed class DoorPair
{
    private readonly SpriteSequencePlay openDoor;
    private readonly SpriteSequencePlay shutDoor;
    private readonly int[] cells;
    private readonly PieceCondition condition;

    /// <param name="cells">The door cells (one in most levels).</param>
    /// <param name="condition">The level's extra condition (<see cref="PieceCondition.Any"/> for none).</param>
    public DoorPair(SpriteSequencePlay openDoor, SpriteSequencePlay shutDoor, int[] cells, PieceCondition condition)
    {
        ArgumentNullException.ThrowIfNull(openDoor);
        ArgumentNullException.ThrowIfNull(shutDoor);
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(condition);
        (this.openDoor, this.shutDoor, this.cells, this.condition) = (openDoor, shutDoor, cells, condition);
    }

    public bool Shut => shutDoor.playing;

    /// <summary>
    /// One door per cell of <paramref name="cells"/>, door k drawn by <paramref name="openDoor"/>[k] and
    /// <paramref name="shutDoor"/>[k] (sprite flip-books) and standing open from the start (<see cref="Dressing.DoorAtRest"/>).
    /// </summary>
    public static DoorPair[] OpenAtRest(IReadOnlyList<SceneObject> openDoor, IReadOnlyList<SceneObject> shutDoor, int[] cells, PieceCondition condition)
    {
        ArgumentNullException.ThrowIfNull(cells);
        var doors = new DoorPair[cells.Length];
        for (var k = 0; k < doors.Length; k++)
        {
            var open = Book(openDoor, k, nameof(openDoor));
            Dressing.DoorAtRest(open);
            doors[k] = new DoorPair(open, Book(shutDoor, k, nameof(shutDoor)), [cells[k]], condition);
        }

        return doors;
    }

    private static SpriteSequencePlay Book(IReadOnlyList<SceneObject> books, int k, string name) =>
        books.ElementAtOrDefault(k)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"{name}[{k}] has no {nameof(SpriteSequencePlay)}");

    /// <summary>One frame with the current piece (call it only while there is one); true on the frame the door shuts.</summary>
    public bool Step(ImagineBlock piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var onDoor = Array.IndexOf(cells, piece.index) >= 0;
        if (onDoor && condition.Holds(piece) && openDoor.playing)
        {
            shutDoor.playing = true;
            openDoor.playing = false;
            return true;
        }

        if (!onDoor && shutDoor.playing)
        {
            openDoor.playing = true;
            shutDoor.playing = false;
        }

        return false;
    }
}
