using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Levels;

/// <summary>
/// A socket the script draws with three flip-books that carry its state: waiting (shown from the start), arrived
/// (played when a fitting piece comes while the waiting one shows) and left (played when the piece goes while the
/// arrived one shows, its roads cut then). While the piece lies on the cell the socket's roads are made, every
/// frame. Whether the socket waits again after it was left is the scene's: a left flip-book that shows the
/// waiting one at its end (<c>nextSequence</c>) lets it. A piece that comes back while the left flip-book still
/// plays opens the roads without the arrived one; its roads are cut when it goes all the same, so that no road
/// stays open without its piece.
/// </summary>
public sealed class SequenceSocket
{
    private readonly int cell;
    private readonly SceneObject waiting;
    private readonly SceneObject arrived;
    private readonly SceneObject left;
    private readonly LevelRoad[] roads;
    private bool open;

    public SequenceSocket(int cell, SceneObject waiting, SceneObject arrived, SceneObject left, LevelRoad[] roads)
    {
        ArgumentNullException.ThrowIfNull(waiting);
        ArgumentNullException.ThrowIfNull(arrived);
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(roads);
        (this.cell, this.waiting, this.arrived, this.left, this.roads) = (cell, waiting, arrived, left, roads);
    }

    /// <summary>
    /// One frame with the current piece, <paramref name="fits"/> when it is of the socket's kind; true while it
    /// lies on the socket (the caller then snaps and self-links it).
    /// </summary>
    public bool Step(ImagineBlock piece, bool fits)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (fits && piece.index == cell)
        {
            foreach (var road in roads)
            {
                road.Make();
            }

            open = true;
            if (waiting.ActiveSelf)
            {
                waiting.SetActive(false);
                arrived.PlaySequence();
            }

            return true;
        }

        if (arrived.ActiveSelf)
        {
            left.PlaySequence();
            arrived.SetActive(false);
            open = true;
        }

        if (open)
        {
            open = false;
            foreach (var road in roads)
            {
                road.Cut();
            }
        }

        return false;
    }
}
