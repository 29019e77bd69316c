namespace Roadfold.Game.Levels;

/// <summary>What a level does to the picture of a locked block's piece beyond the recipe (<see cref="Dressing.LockedPiece"/>).</summary>
public sealed record PieceDressing
{
    /// <summary>The piece's sorting order (9 in some levels).</summary>
    public int? Order { get; init; }

    /// <summary>The piece waits at the world point of this grid index, at depth 0.</summary>
    public int? MoveTo { get; init; }

    /// <summary>The board's scale, <see cref="Dressing.BoardScale"/>.</summary>
    public bool Scale { get; init; }

    /// <summary>The picture is hidden until the piece is taken out of the bag.</summary>
    public bool Hidden { get; init; }
}

/// <summary>What a level does to a socket beyond the recipe (<see cref="Dressing.Socket"/>).</summary>
public sealed record SocketDressing
{
    public static SocketDressing Plain { get; } = new();

    /// <summary>The moved picture takes the overlay's depth instead of keeping its own.</summary>
    public bool TakeOverlayDepth { get; init; }

    /// <summary>The overlay is moved instead of the socket's picture.</summary>
    public bool MoveOverlay { get; init; }

    /// <summary>The overlay's sorting order (11 in some levels).</summary>
    public int? OverlayOrder { get; init; }

    /// <summary>The socket's picture takes the board's scale, <see cref="Dressing.BoardScale"/>.</summary>
    public bool Scale { get; init; }
}
