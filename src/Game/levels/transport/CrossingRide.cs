using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Levels.Transport;

/// <summary>
/// A ride from one camera section into another, run by two trams: the first leaves the departure stop of the
/// section shown and runs at constant speed to the section's edge, where the switch to the other section is
/// asked for; there the second tram, waiting, brings the figure to the destination stop with the usual two-speed
/// approach and its horn. The lock (with the whole bag) lasts from the first tram's closing to the second's
/// opening; the switch method places the figure and the piece in the second tram.
/// </summary>
public sealed class CrossingRide
{
    /// <summary>The first tram stops this far short of its target, and the switch follows.</summary>
    public const float EdgeDistance = 0.1f;

    /// <summary>The piece's sorting order on the trigger: over both trams.</summary>
    public const int PieceOrder = 20;

    private static readonly RideMotion FirstMotion = RideMotion.Constant() with { SwitchDistance = EdgeDistance, Horn = false };

    private readonly CameraSections sections;
    private readonly TramSound sound;

    public CrossingRide(CameraSections sections, TramSound sound)
    {
        ArgumentNullException.ThrowIfNull(sections);
        ArgumentNullException.ThrowIfNull(sound);
        (this.sections, this.sound) = (sections, sound);
    }

    public required int PieceType { get; init; }

    public required int TriggerCell { get; init; }

    public required Stop From { get; init; }

    public required Stop To { get; init; }

    /// <summary>The first tram, in the departure's section, and where it carries the figure and the piece.</summary>
    public required Vehicle First { get; init; }

    public required Trip FirstTrip { get; init; }

    /// <summary>The section of the departure stop, and the switch method that shows the other one.</summary>
    public required int FromSection { get; init; }

    public required string SwitchMethod { get; init; }

    public required Vehicle Second { get; init; }

    public required Trip SecondTrip { get; init; }

    /// <summary>Where the piece snaps when the first tram opens for boarding.</summary>
    public Vector2? BoardingSnap { get; init; }

    public PlayerAnimation.Facing Facing { get; init; } = PlayerAnimation.Facing.LeftDown;

    /// <summary>One frame (call it only while there is a current piece).</summary>
    public void Step(ImagineBlock piece, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.type != PieceType || piece.index != TriggerCell)
        {
            Rest();
            return;
        }

        Rides.Claim(piece, PieceOrder);
        if (!Tram.Board(First, From, piece, BoardingSnap))
        {
            return;
        }

        First.SetOrder(Rides.RidingOrder);
        Second.SetOrder(Rides.RidingOrder);
        From.Road.Cut();
        if (sections.Shown == FromSection)
        {
            FirstLeg(piece, deltaTime);
        }
        else
        {
            SecondLeg(piece, deltaTime);
        }
    }

    private void FirstLeg(ImagineBlock piece, float deltaTime)
    {
        var distance = First.DistanceTo(FirstTrip.TramAt);
        if (distance <= Rides.Arrived)
        {
            return;
        }

        Rides.Lock(RideLock.WholeBag, piece);
        Tram.CloseIfHidden(First, sound);
        if (distance > EdgeDistance)
        {
            Tram.Approach(First, sound, FirstMotion, FirstTrip, piece, distance, deltaTime);
        }
        else if (First.RunningShown)
        {
            sections.SwitchOnce(SwitchMethod);
        }

        Rides.Face(Facing);
    }

    private void SecondLeg(ImagineBlock piece, float deltaTime)
    {
        var distance = Second.DistanceTo(SecondTrip.TramAt);
        if (distance > Rides.Arrived)
        {
            Tram.CloseIfHidden(Second, sound);
            Tram.Approach(Second, sound, RideMotion.TwoSpeed(), SecondTrip, piece, distance, deltaTime);
        }
        else if (Tram.Arrive(Second, To, sound))
        {
            Rides.Unlock(RideLock.WholeBag, piece);
        }
    }

    /// <summary>The figure off both stops: both trams stand closed behind it, the stop roads cut.</summary>
    private void Rest()
    {
        if (From.FigureOn || To.FigureOn)
        {
            return;
        }

        Stand(Second);
        Stand(First);
        From.Road.Cut();
        To.Road.Cut();
    }

    private void Stand(Vehicle vehicle)
    {
        Tram.CloseIfHidden(vehicle, sound);
        vehicle.SetOrder(Rides.RestingOrder);
    }
}
