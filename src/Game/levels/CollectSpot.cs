using Roadfold.Engine.Scene;

namespace Roadfold.Game.Levels;

/// <summary>
/// A cell where the figure collects a piece that the script made. The script tests its cell and keeps the
/// spot's flag; taking the spot shows the piece's bag button and plays the figure's surprise at the block's copy.
/// </summary>
public static class CollectSpot
{
    /// <summary>The right-hand surprise, which every collect spot of the early chapters uses.</summary>
    public const int RightSurprise = 1;

    public static void Take(int button, SceneObject origin, int side = RightSurprise)
    {
        ArgumentNullException.ThrowIfNull(origin);
        LevelServices.Manager.ActiveButton(button);
        LevelServices.Figure.PlayDetect(side, origin.Transform.Position);
    }
}
