using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.Levels.Transport;

/// <summary>
/// A tram that runs its legs between stops. Each frame with a current piece, the first leg whose trigger holds
/// runs: the tram opens for boarding while the figure is off the departure stop, then, once the figure stands
/// centred on it, closes, carries the figure and the piece to the leg's end, opens and re-places the figure
/// on the destination stop. With no leg triggered and the figure off every stop, the tram stands closed with
/// its stop roads cut.
/// </summary>
public sealed class Tram
{
    private readonly TramLeg[] legs;
    private readonly Stop[] stops;
    private readonly TramSound sound;

    /// <param name="state">Which leg the tram can run first (the state its legs start from).</param>
    public Tram(Vehicle vehicle, TramSound sound, TramLeg[] legs, int state = 0)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentNullException.ThrowIfNull(legs);
        (Vehicle, this.sound, this.legs, State) = (vehicle, sound, legs, state);
        stops = [.. legs.SelectMany(leg => new[] { leg.From, leg.To }).Distinct()];
    }

    public Vehicle Vehicle { get; }

    /// <summary>The leg the tram can run next; it changes only when a leg re-places the figure.</summary>
    public int State { get; private set; }

    /// <summary>One frame (call it only while there is a current piece).</summary>
    public void Step(ImagineBlock piece, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(piece);
        foreach (var leg in legs)
        {
            if (leg.Triggered(piece, State))
            {
                Run(leg, piece, deltaTime);
                return;
            }
        }

        Rest();
    }

    /// <summary>The figure off every stop: the tram stands closed, drawn behind the figure, its stop roads cut.</summary>
    public void Rest()
    {
        foreach (var stop in stops)
        {
            if (stop.FigureOn)
            {
                return;
            }
        }

        CloseIfHidden(Vehicle, sound);
        Vehicle.SetOrder(Rides.RestingOrder);
        foreach (var stop in stops)
        {
            stop.Road.Cut();
        }
    }

    /// <summary>A vehicle showing none of its flip-books starts closing; a leg that closes it still has its horn to come.</summary>
    internal static bool CloseIfHidden(Vehicle vehicle, TramSound sound)
    {
        if (!vehicle.AllHidden)
        {
            return false;
        }

        vehicle.Close();
        sound.NewLeg();
        return true;
    }

    /// <summary>
    /// The tram at a stop the figure is off: open while it stands closed, and once open, the stop road made so
    /// the figure can board. True when the figure stands centred on the stop, ready to ride.
    /// </summary>
    internal static bool Board(Vehicle vehicle, Stop from, ImagineBlock piece, Vector2? snap)
    {
        if (vehicle.RunningShown && !from.FigureOn)
        {
            vehicle.Open();
            if (snap is { } at)
            {
                Dressing.PictureOf(piece).Snap(at);
            }
        }
        else if (vehicle.OpeningFinished && !from.FigureOn)
        {
            vehicle.HideOpening();
            from.Road.Make();
        }

        return from.FigureCentred;
    }

    /// <summary>At the end of a leg: the loop stops, the tram opens onto the made stop road, and once open the figure steps off. True then.</summary>
    internal static bool Arrive(Vehicle vehicle, Stop to, TramSound sound)
    {
        sound.Stop();
        to.Road.Make();
        if (vehicle.RunningShown)
        {
            vehicle.Open();
        }
        else if (vehicle.OpeningFinished)
        {
            vehicle.HideOpening();
            to.Replace();
            return true;
        }

        return false;
    }

    /// <summary>The two-speed approach (or a constant-speed far phase), with the loop and the horn in the far phase.</summary>
    internal static void Approach(Vehicle vehicle, TramSound sound, RideMotion motion, Trip trip, ImagineBlock piece, float distance, float deltaTime)
    {
        if (!vehicle.RunningShown)
        {
            return;
        }

        if (distance > motion.SwitchDistance)
        {
            sound.Run();
            trip.Step(vehicle, piece, motion.FarShare(distance, deltaTime));
            if (motion.Horn)
            {
                sound.BlowNear(vehicle.DistanceTo(trip.TramAt));
            }
        }
        else
        {
            trip.Step(vehicle, piece, Rides.Share(motion.Near, deltaTime));
        }
    }

    private void Run(TramLeg leg, ImagineBlock piece, float deltaTime)
    {
        Rides.Claim(piece, leg.PieceOrder);
        if (!Board(Vehicle, leg.From, piece, leg.BoardingSnap))
        {
            return;
        }

        Vehicle.SetOrder(Rides.RidingOrder);
        leg.From.Road.Cut();
        var distance = Vehicle.DistanceTo(leg.Trip.TramAt);
        if (distance > Rides.Arrived)
        {
            Rides.Lock(leg.Lock, piece);
            if (CloseIfHidden(Vehicle, sound) && leg.DepartureSnap is { } at)
            {
                Dressing.PictureOf(piece).Snap(at);
            }

            if (distance > leg.Motion.SwitchDistance && Vehicle.RunningShown)
            {
                leg.WhileFar?.Invoke();
            }

            Approach(Vehicle, sound, leg.Motion, leg.Trip, piece, distance, deltaTime);
            if (leg.Facing is { } facing)
            {
                Rides.Face(facing);
            }
        }
        else if (Arrive(Vehicle, leg.To, sound))
        {
            Rides.Unlock(leg.Lock, piece);
            State = leg.ToState;
        }
    }
}
