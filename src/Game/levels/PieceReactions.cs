using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Levels;

/// <summary>
/// The piece-reaction chain of a level, as a table: every frame while there is a current piece, the first row
/// whose cell and condition match applies its effects; with no match (or a socket cell without its link) no
/// lamp is lit, in both lamp lists. A level builds its table once, at the dressing, when its scene objects are
/// known, and runs it every frame after.
/// </summary>
public sealed class PieceReactions
{
    private readonly IReadOnlyList<PieceRule> rules;

    public PieceReactions(IReadOnlyList<PieceRule> rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        this.rules = rules;
    }

    /// <summary>One lamp per socket, for <see cref="Lamps.SetLight"/>.</summary>
    public IReadOnlyList<SceneObject> Lights { get; init; } = [];

    /// <summary>The glows in front of the piece, for <see cref="Lamps.SetImagineLight(IReadOnlyList{Engine.Scene.SceneObject}, int, Board.BasicBlock)"/>; null in a level without them.</summary>
    public IReadOnlyList<SceneObject>? Glows { get; init; }

    /// <summary>Applies the first matching row to <paramref name="piece"/>; returns it, or null when none matched.</summary>
    public PieceRule? Run(Behaviour script, ImagineBlock piece)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(piece);
        for (var k = 0; k < rules.Count; k++)
        {
            var rule = rules[k];
            if (piece.index == rule.Cell && rule.When.Holds(piece))
            {
                Apply(script, piece, rule);
                return rule;
            }
        }

        Light(piece, lamp: null);
        return null;
    }

    private void Apply(Behaviour script, ImagineBlock piece, PieceRule rule)
    {
        var picture = Dressing.PictureOf(piece);
        if (rule.Snap is { } at)
        {
            picture.Snap(at);
        }

        Light(piece, rule.Lamp);
        if (rule.Unlock is { } unlock)
        {
            Collectibles.Unlock(script, unlock.Flag, unlock.Picture, unlock.Method);
        }

        if (rule.PieceOrder is { } order)
        {
            picture.SetOrder(order);
        }

        if (rule.OverlayOrder is { } overlayOrder)
        {
            piece.upDoor?.SetOrder(overlayOrder);
        }

        if (rule.Scale)
        {
            picture.Transform.LocalScale = Dressing.BoardScale;
        }

        rule.Roads?.Invoke();
    }

    private void Light(ImagineBlock piece, int? lamp)
    {
        Lamps.SetLight(Lights, lamp ?? Lights.Count);
        if (Glows is { } glows)
        {
            Lamps.SetImagineLight(glows, lamp ?? glows.Count, piece);
        }
    }
}
