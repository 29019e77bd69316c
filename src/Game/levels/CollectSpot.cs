using Roadfold.Engine.Scene;

namespace Roadfold.Game.Levels;

/// <summary>
/// A cell where the figure collects a piece that the script made: the first time the figure's cell is the
/// spot's (in the later chapters, the first time it stands centred on it, at node 6), bag button k shows its piece
/// and the figure's surprise plays at the block's scene copy.
/// </summary>
public sealed class CollectSpot
{
    /// <summary>The right-hand surprise, which every collect spot of the early chapters uses.</summary>
    public const int RightSurprise = 1;

    /// <summary>The left-hand surprise, which some later collect spots use.</summary>
    public const int LeftSurprise = 0;

    private readonly int cell;
    private readonly int button;
    private readonly SceneObject origin;
    private readonly int side;
    private readonly bool centred;

    /// <param name="centred">The figure must stand on the spot's centre node, not merely on its cell.</param>
    public CollectSpot(int cell, int button, SceneObject origin, int side = RightSurprise, bool centred = false)
    {
        ArgumentNullException.ThrowIfNull(origin);
        this.cell = cell;
        this.button = button;
        this.origin = origin;
        this.side = side;
        this.centred = centred;
    }

    /// <summary>The spot has been used (a level's <c>isActive</c>).</summary>
    public bool Taken { get; private set; }

    /// <summary>One frame: true on the frame the figure takes the spot.</summary>
    public bool Step()
    {
        var at = LevelServices.Figure.pos;
        if (Taken || at.Index != cell || (centred && !at.Centred))
        {
            return false;
        }

        Taken = true;
        Take(button, origin, side);
        return true;
    }

    /// <summary>Shows bag button <paramref name="button"/> and plays the figure's surprise at <paramref name="origin"/>.</summary>
    public static void Take(int button, SceneObject origin, int side = RightSurprise)
    {
        ArgumentNullException.ThrowIfNull(origin);
        LevelServices.Manager.ActiveButton(button);
        LevelServices.Figure.PlayDetect(side, origin.Transform.Position);
    }

    /// <summary>
    /// One spot a landing, centred, bag button k for landing k: each landing's cell, the side its surprise plays
    /// on and the scene copy of its piece.
    /// </summary>
    public static CollectSpot[] Landings(IReadOnlyList<(int Cell, int Side, SceneObject? Origin)> landings)
    {
        ArgumentNullException.ThrowIfNull(landings);
        var spots = new CollectSpot[landings.Count];
        for (var k = 0; k < spots.Length; k++)
        {
            var (cell, side, origin) = landings[k];
            spots[k] = new CollectSpot(cell, k, origin ?? throw new LevelDataException($"the scene sets no copy of the piece found at {cell}"), side, centred: true);
        }

        return spots;
    }
}
