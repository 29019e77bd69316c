using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Levels;

/// <summary>
/// A gear driven by a piece: a piece of the gear's link type (set through <c>GraphManager.imagineIndex</c> when
/// the script made it, <see cref="ScriptPieces.Create"/>) lying on the gear cell, linked or not, shows the
/// turning gear, hides the still one and opens the gear's roads, on every such frame. A piece of another link
/// type there does nothing.
/// </summary>
public sealed class Gear
{
    private readonly int cell;
    private readonly PieceCondition drives;
    private readonly SceneObject turning;
    private readonly SceneObject still;
    private readonly LevelRoad[] roads;

    /// <param name="roads">The gear's roads (one in most levels).</param>
    public Gear(int cell, int linkType, SceneObject turning, SceneObject still, params LevelRoad[] roads)
    {
        ArgumentNullException.ThrowIfNull(turning);
        ArgumentNullException.ThrowIfNull(still);
        ArgumentNullException.ThrowIfNull(roads);
        (this.cell, drives, this.turning, this.still, this.roads) = (cell, PieceCondition.LinkType(linkType), turning, still, roads);
    }

    /// <summary>One frame with the current piece; true while the piece drives the gear.</summary>
    public bool Step(ImagineBlock piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.index != cell || !drives.Holds(piece))
        {
            return false;
        }

        turning.SetActive(true);
        still.SetActive(false);
        foreach (var road in roads)
        {
            road.Make();
        }

        return true;
    }
}
