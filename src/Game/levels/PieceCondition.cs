using Roadfold.Game.Board;

namespace Roadfold.Game.Levels;

/// <summary>
/// What a piece reaction, a door or a gear asks of the current piece besides the cell it lies on: nothing, that
/// it lies linked (or not), that another piece of the level lies linked, that a named socket is opened, or that
/// the piece carries a link type. Made once, when a level builds its table; testing allocates nothing.
/// </summary>
public sealed class PieceCondition
{
    private readonly Func<ImagineBlock, bool> test;

    private PieceCondition(Func<ImagineBlock, bool> test) => this.test = test;

    /// <summary>No test beyond the cell.</summary>
    public static PieceCondition Any { get; } = new(_ => true);

    /// <summary>The piece sits on a block that it opened (<see cref="ImagineBlock.currentLink"/> set).</summary>
    public static PieceCondition Linked { get; } = new(piece => piece.currentLink is not null);

    public static PieceCondition NotLinked { get; } = new(piece => piece.currentLink is null);

    /// <summary>Another piece of the level lies linked; <paramref name="other"/> finds it at each test (null: none yet).</summary>
    public static PieceCondition OtherLinked(Func<ImagineBlock?> other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return new(_ => other() is { currentLink: not null });
    }

    /// <summary>The socket at <paramref name="socket"/> is opened (its <see cref="CityBlock.isLock"/> cleared), whatever the piece.</summary>
    public static PieceCondition SocketOpened(CellKey socket) =>
        new(_ => LevelServices.Board.GetBasicBlock(socket.Layer, socket.Index) switch
        {
            CityBlock city => !city.isLock,
            null => throw new LevelDataException($"the board has no block at ({socket.Layer}, {socket.Index})"),
            var other => throw new LevelDataException($"the block at ({socket.Layer}, {socket.Index}) is a {other.GetType().Name}, not a socket"),
        });

    /// <summary>The piece carries link type <paramref name="linkType"/> (a gear piece: 10 or 11).</summary>
    public static PieceCondition LinkType(int linkType) => new(piece => piece.linkType == linkType);

    public bool Holds(ImagineBlock piece) => test(piece);
}
