using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels;

/// <summary>
/// A sliding piece's one-shot trigger: a current piece of the spot's type on its cell turns white, takes the
/// spot's order, counts as linked and (where the spot says) snaps; while the slide's flip-book is not playing and
/// the spot has not fired, the flip-book starts and, when the spot's further condition holds (none: always), the
/// spot fires and makes its roads. Nothing undoes a fired spot. Any other current piece stops the flip-book.
/// </summary>
public sealed class SlideTrigger
{
    private readonly int cell;
    private readonly int pieceType;
    private readonly SpriteSequencePlay slide;
    private readonly LevelRoad[] roads;

    public SlideTrigger(int cell, int pieceType, SpriteSequencePlay slide, LevelRoad[] roads)
    {
        ArgumentNullException.ThrowIfNull(slide);
        ArgumentNullException.ThrowIfNull(roads);
        (this.cell, this.pieceType, this.slide, this.roads) = (cell, pieceType, slide, roads);
    }

    /// <summary>The piece's order on the cell.</summary>
    public int PieceOrder { get; init; } = Transport.Rides.PieceOrder;

    /// <summary>Where the piece's picture snaps on the cell, if anywhere.</summary>
    public Vector2? Snap { get; init; }

    /// <summary>A further condition for firing, made once (another spot having fired, say); the slide plays without it.</summary>
    public Func<bool>? Requires { get; init; }

    /// <summary>The spot has fired (a level's <c>isAnimTrigger</c>).</summary>
    public bool Fired { get; private set; }

    /// <summary>One frame with the current piece.</summary>
    public void Step(ImagineBlock piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.type != pieceType || piece.index != cell)
        {
            slide.playing = false;
            return;
        }

        var picture = Dressing.PictureOf(piece);
        picture.SetWhite();
        picture.SetOrder(PieceOrder);
        if (Snap is { } at)
        {
            picture.Snap(at);
        }

        piece.currentLink = piece;
        if (slide.playing || Fired)
        {
            return;
        }

        slide.playing = true;
        if (Requires is null || Requires())
        {
            Fired = true;
            foreach (var road in roads)
            {
                road.Make();
            }
        }
    }
}
