using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.Levels.Transport;

/// <summary>Where one ride carries the vehicle, the current piece and the figure: each by the same share of its own offset a step.</summary>
public readonly record struct Trip(Vector3 TramAt, Vector2 PieceAt, Vector2 FigureAt)
{
    public void Step(Vehicle vehicle, ImagineBlock piece, float share)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        vehicle.StepToward(TramAt, share);
        Rides.CarryPiece(piece, PieceAt, share);
        Rides.CarryFigure(FigureAt, share);
    }
}
