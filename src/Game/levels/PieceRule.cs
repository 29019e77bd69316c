using System.Numerics;

namespace Roadfold.Game.Levels;

/// <summary>
/// One row of a level's piece reactions: the current piece lying on <paramref name="Cell"/> (its grid index)
/// where <paramref name="When"/> holds gets the row's effects, applied in this order: the snap of its picture,
/// the lamp (for <see cref="Lamps.SetLight"/> and, where the level has glows, <see cref="Lamps.SetImagineLight(IReadOnlyList{Engine.Scene.SceneObject}, int, Board.BasicBlock)"/>;
/// null lights none), the collectible unlock, the sorting orders and scale, then the level's roads.
/// </summary>
public sealed record PieceRule(int Cell, PieceCondition When)
{
    public Vector2? Snap { get; init; }

    public int? Lamp { get; init; }

    public CollectibleUnlock? Unlock { get; init; }

    /// <summary>The piece's picture's sorting order (9 in most levels).</summary>
    public int? PieceOrder { get; init; }

    /// <summary>The piece's door overlay's sorting order (12 in most levels).</summary>
    public int? OverlayOrder { get; init; }

    /// <summary>The piece's picture takes the board's scale, <see cref="Dressing.BoardScale"/>.</summary>
    public bool Scale { get; init; }

    /// <summary>Roads and links the row makes (or cuts); the level's own, made once with its table.</summary>
    public Action? Roads { get; init; }
}

/// <summary>
/// Collectible <paramref name="Flag"/>, whose <paramref name="Picture"/> is shown and whose flight method
/// <paramref name="Method"/> ("OpenCollection", "OpenCollection2", ...) is asked for when it unlocks.
/// </summary>
public sealed record CollectibleUnlock(int Flag, Engine.Scene.SceneObject? Picture, string Method);
