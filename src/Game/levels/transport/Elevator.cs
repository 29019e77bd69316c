using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Levels.Transport;

/// <summary>
/// An elevator between a lower and an upper stop. While its piece lies on the trigger cell the cabin goes up
/// (closing first, running while its running flip-book shows, the piece carried up with it) and opens onto the
/// upper stop; otherwise it goes down (as soon as its down flip-book shows) and opens onto the lower stop. A
/// figure centred on the stop the cabin leaves rides along and is re-placed on the other stop as the cabin
/// arrives. The stop the cabin is away from has its road cut.
/// </summary>
public sealed class Elevator
{
    /// <summary>A trigger of any piece type.</summary>
    public const int AnyType = -1;

    /// <summary>The orders of the cabin's door and flip-books while the figure stands in a cabin, and the door's and the flip-books' otherwise.</summary>
    public const int InsideOrder = 9;

    public const int DoorOrder = 11;

    public const int BooksOrder = 12;

    /// <summary>The object drawn in front of the cabin (its shaft's door); only its order changes.</summary>
    public SceneObject? Door { get; init; }

    public required Vehicle Cabin { get; init; }

    public required Stop Lower { get; init; }

    public required Stop Upper { get; init; }

    public required int TriggerCell { get; init; }

    /// <summary>The type the piece on the trigger must have.</summary>
    public int PieceType { get; init; } = AnyType;

    /// <summary>The one piece that works the elevator, when only a script piece does.</summary>
    public ImagineBlock? OnlyPiece { get; init; }

    /// <summary>The cabin's points up and down (with its own depth).</summary>
    public required Vector3 CabinUp { get; init; }

    public required Vector3 CabinDown { get; init; }

    /// <summary>Where the piece snaps as the cabin closes, and where it rides up to.</summary>
    public required Vector2 PieceSnap { get; init; }

    public required Vector2 PieceUp { get; init; }

    /// <summary>Where a riding figure is carried, up and down.</summary>
    public required Vector2 FigureUp { get; init; }

    public required Vector2 FigureDown { get; init; }

    /// <summary>The cabin moves down while this flip-book (its closing or its running one) shows.</summary>
    public bool DownWithClosing { get; init; }

    /// <summary>Where the cabin re-places a figure riding up, when not at <see cref="CabinUp"/> itself.</summary>
    public Vector3? UpArrival { get; init; }

    public RideLock Lock { get; init; } = RideLock.PieceAndFigure;

    public int PieceOrder { get; init; } = Rides.PieceOrder;

    /// <summary>The cabin's front (its body's first child), drawn over a figure standing in it.</summary>
    public void ShowFront(bool shown)
    {
        if (Cabin.Body.Transform.ChildCount > 0)
        {
            Cabin.Body.Transform.GetChild(0).SceneObject.SetActive(shown);
        }
    }

    /// <summary>The cabin's door and flip-books draw behind a figure standing inside a cabin, and in front of it otherwise.</summary>
    public void DrawFigureInside(bool inside)
    {
        Door?.SetOrder(inside ? InsideOrder : DoorOrder);
        Cabin.SetOrder(inside ? InsideOrder : BooksOrder);
    }

    /// <summary>The cabin is up, or on its way up: its piece lies on the trigger.</summary>
    public bool Triggered(ImagineBlock piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        return piece.index == TriggerCell && (PieceType == AnyType || piece.type == PieceType) && (OnlyPiece is null || ReferenceEquals(piece, OnlyPiece));
    }

    /// <summary>One frame (call it only while there is a current piece).</summary>
    public void Step(ImagineBlock piece, float deltaTime)
    {
        var share = Rides.Share(1f, deltaTime);
        if (Triggered(piece))
        {
            Rides.Claim(piece, PieceOrder);
            if (Cabin.DistanceTo(CabinUp) > Rides.Arrived)
            {
                Rides.Lock(Lock, piece);
                if (Cabin.AllHidden)
                {
                    Cabin.Close();
                    Dressing.PictureOf(piece).Snap(PieceSnap);
                }

                if (Cabin.RunningShown)
                {
                    Cabin.StepToward(CabinUp, share);
                    Rides.CarryPiece(piece, PieceUp, share);
                }
            }
            else
            {
                Arrive(Upper, piece);
            }

            Ride(Lower, Upper, FigureUp, UpArrival ?? CabinUp, share);
            return;
        }

        if (Cabin.DistanceTo(CabinDown) > Rides.Arrived)
        {
            Rides.Lock(Lock, piece);
            if (DownWithClosing ? Cabin.ClosingShown : Cabin.RunningShown)
            {
                Cabin.StepToward(CabinDown, share);
            }

            if (Cabin.AllHidden)
            {
                Cabin.Close();
            }
        }
        else
        {
            Arrive(Lower, piece);
        }

        Ride(Upper, Lower, FigureDown, CabinDown, share);
    }

    /// <summary>The cabin at a stop: the stop road made, the cabin opened, and once open the lock released.</summary>
    private void Arrive(Stop stop, ImagineBlock piece)
    {
        stop.Road.Make();
        if (Cabin.ClosingShown)
        {
            Cabin.Open();
        }
        else if (Cabin.OpeningFinished)
        {
            Cabin.HideOpening();
            Rides.Unlock(Lock, piece);
        }
    }

    /// <summary>The stop the cabin leaves is closed; a figure centred there rides along and steps off as the cabin arrives.</summary>
    private void Ride(Stop left, Stop reached, Vector2 figureTarget, Vector3 arrival, float share)
    {
        left.Road.Cut();
        if (!left.FigureCentred)
        {
            return;
        }

        if (Cabin.RunningShown)
        {
            Rides.CarryFigure(figureTarget, share);
        }

        Rides.Face(PlayerAnimation.Facing.RightDown);
        if (Cabin.DistanceTo(arrival) <= Rides.Arrived)
        {
            reached.Replace();
        }
    }
}
