using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Levels.Transport;

/// <summary>
/// What every ride does to the figure and the current piece: the piece claimed by the ride, the lock and its
/// release, and the steps that carry the figure and the piece with the vehicle. The figure and the piece move
/// in x and y only: their depth is the board's to keep, so that they stay drawn where the board puts them.
/// </summary>
public static class Rides
{
    /// <summary>A vehicle within this distance of its target has arrived.</summary>
    public const float Arrived = 0.01f;

    /// <summary>The piece's sorting order on a trigger, in most levels.</summary>
    public const int PieceOrder = 12;

    /// <summary>The order of a vehicle's flip-books while it carries the figure, over the figure; and at rest.</summary>
    public const int RidingOrder = 12;

    public const int RestingOrder = 9;

    /// <summary>The piece on a ride's trigger: white, drawn at <paramref name="order"/>, and linked to itself.</summary>
    public static void Claim(ImagineBlock piece, int order)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var picture = Dressing.PictureOf(piece);
        picture.SetWhite();
        picture.SetOrder(order);
        piece.currentLink = piece;
    }

    public static void Lock(RideLock kind, ImagineBlock piece) => SetLock(kind, piece, locked: true);

    public static void Unlock(RideLock kind, ImagineBlock piece) => SetLock(kind, piece, locked: false);

    /// <summary>The figure moves by <paramref name="share"/> of its offset to <paramref name="target"/>.</summary>
    public static void CarryFigure(Vector2 target, float share) => Carry(LevelServices.Figure.SceneObject, target, share);

    /// <summary>The piece's picture moves by <paramref name="share"/> of its offset to <paramref name="target"/>.</summary>
    public static void CarryPiece(ImagineBlock piece, Vector2 target, float share) => Carry(Dressing.PictureOf(piece), target, share);

    /// <summary>The way the figure faces while it rides (<see cref="PlayerAnimation.Facing"/>).</summary>
    public static void Face(PlayerAnimation.Facing facing)
    {
        if (LevelServices.Figure.GetComponent<PlayerAnimation>() is { } animation)
        {
            animation.facing = facing;
        }
    }

    /// <summary>
    /// The light under the current piece shows <paramref name="sprite"/> (the shape of the ride the piece starts);
    /// a level that paints no shape for a ride passes null and the light keeps the picture it has, rather than
    /// vanishing from under the piece.
    /// </summary>
    public static void Highlight(Sprite? sprite)
    {
        if (sprite is not null && LevelServices.Manager.underWhite?.GetComponent<SpriteRenderer>() is { } light)
        {
            light.Sprite = sprite;
        }
    }

    /// <summary>A share of the way per frame, at <paramref name="rate"/> shares a second.</summary>
    public static float Share(float rate, float deltaTime) => Math.Clamp(deltaTime * rate, 0f, 1f);

    private static void Carry(SceneObject item, Vector2 target, float share)
    {
        var at = item.Transform.Position;
        var flat = new Vector2(at.X, at.Y);
        item.Transform.Position = new Vector3(flat + ((target - flat) * share), at.Z);
    }

    private static void SetLock(RideLock kind, ImagineBlock piece, bool locked)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var figure = LevelServices.Figure;
        figure.canMove = !locked;
        if (kind == RideLock.EveryBagPiece)
        {
            foreach (var found in figure.bags)
            {
                SetDrag(found, !locked);
            }

            return;
        }

        SetDrag(piece, !locked);
        if (kind == RideLock.WholeBag)
        {
            if (locked)
            {
                LevelServices.Manager.DisableDrag();
            }
            else
            {
                LevelServices.Manager.EnableDrag();
            }
        }
    }

    private static void SetDrag(ImagineBlock piece, bool canDrag)
    {
        if (piece.sprite?.GetComponent<BlockDrag>() is { } drag)
        {
            drag.canDrag = canDrag;
        }
    }
}
