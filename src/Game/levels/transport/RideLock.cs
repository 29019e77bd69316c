namespace Roadfold.Game.Levels.Transport;

/// <summary>What a ride locks while it carries the figure: always the figure's taps and the current piece.</summary>
public enum RideLock
{
    /// <summary>The figure and the current piece.</summary>
    PieceAndFigure,

    /// <summary>Also every found piece, through the manager's drag switch.</summary>
    WholeBag,

    /// <summary>The figure and every piece in the figure's bag, one by one.</summary>
    EveryBagPiece,
}
