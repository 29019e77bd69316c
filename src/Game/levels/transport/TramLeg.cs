using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Levels.Transport;

/// <summary>
/// One leg of a tram: a piece of <see cref="PieceType"/> lying on <see cref="TriggerCell"/> while the tram is in
/// state <see cref="FromState"/> (and <see cref="Also"/> holds) opens the tram at <see cref="From"/>; the figure
/// centred there rides to <see cref="To"/> on <see cref="Trip"/>; re-placed there, the tram is in
/// <see cref="ToState"/>.
/// </summary>
public sealed record TramLeg(int PieceType, int TriggerCell, int FromState, Stop From, Stop To, Trip Trip, int ToState)
{
    public RideMotion Motion { get; init; } = RideMotion.TwoSpeed();

    public RideLock Lock { get; init; } = RideLock.PieceAndFigure;

    public int PieceOrder { get; init; } = Rides.PieceOrder;

    /// <summary>The way the figure faces while it rides; unset leaves the facing alone.</summary>
    public PlayerAnimation.Facing? Facing { get; init; }

    /// <summary>Where the piece snaps when the tram opens for boarding.</summary>
    public Vector2? BoardingSnap { get; init; }

    /// <summary>Where the piece snaps when the tram closes to leave.</summary>
    public Vector2? DepartureSnap { get; init; }

    /// <summary>A further condition of the level; made once, so it costs nothing a frame.</summary>
    public Func<bool>? Also { get; init; }

    /// <summary>Runs in every frame of the far phase (a section switch requested as the tram leaves its section).</summary>
    public Action? WhileFar { get; init; }

    public bool Triggered(ImagineBlock piece, int state) =>
        piece.type == PieceType && piece.index == TriggerCell && state == FromState && (Also is null || Also());
}
