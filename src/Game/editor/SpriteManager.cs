using Roadfold.Engine.Scene;

namespace Roadfold.Game.Editor;

/// <summary>
/// One layer of the plan view: its tiles and ladder marks by plan index, and the junction shape a cell takes from
/// its painted neighbours. A cell holds at most one tile and at most one ladder mark of each kind.
/// </summary>
public sealed class SpriteManager : Behaviour
{
    public const int NoJunction = -1;

    /// <summary>The layer's tiles, one per painted cell.</summary>
    public List<SceneObject> sprites = [];

    /// <summary>Plan index → position of the cell's tile in <see cref="sprites"/>.</summary>
    public Dictionary<int, int> indexes = [];

    public List<SceneObject> ladders = [];

    /// <summary>Parallel to <see cref="ladders"/>: (plan index, mark type).</summary>
    public List<(int Index, int Type)> ladderIndexes = [];

    /// <summary>Half the side of the plan grid, set by the plan view when it builds the grid.</summary>
    public int size;

    private readonly List<int> shifted = [];

    private int Side => (2 * size) + 1;

    public bool HasTile(int index) => indexes.ContainsKey(index);

    public SceneObject? TileAt(int index) => indexes.TryGetValue(index, out var at) ? sprites[at] : null;

    /// <summary>Puts a tile on a cell; a tile already there is destroyed and the new one takes its place.</summary>
    public void SetSprite(SceneObject tile, int index)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (indexes.TryGetValue(index, out var at))
        {
            Destroy(sprites[at]);
            sprites[at] = tile;
            return;
        }

        sprites.Add(tile);
        indexes[index] = sprites.Count - 1;
    }

    /// <summary>Adds a ladder mark unless the cell already has one of that type, in which case the new mark is destroyed.</summary>
    public void SetLadder(SceneObject mark, int index, int type)
    {
        ArgumentNullException.ThrowIfNull(mark);
        if (ladderIndexes.Contains((index, type)))
        {
            Destroy(mark);
            return;
        }

        ladders.Add(mark);
        ladderIndexes.Add((index, type));
    }

    /// <summary>Erases the cell's tile, keeping every other tile reachable, and then its ladder marks.</summary>
    public void DeleteSquare(int index)
    {
        if (indexes.Remove(index, out var at))
        {
            Destroy(sprites[at]);
            sprites.RemoveAt(at);
            shifted.Clear();
            foreach (var (cell, position) in indexes)
            {
                if (position > at)
                {
                    shifted.Add(cell);
                }
            }

            foreach (var cell in shifted)
            {
                indexes[cell]--;
            }
        }

        DeleteLadder(index);
    }

    public void DeleteLadder(int index)
    {
        for (var at = ladders.Count - 1; at >= 0; at--)
        {
            if (ladderIndexes[at].Index == index)
            {
                Destroy(ladders[at]);
                ladders.RemoveAt(at);
                ladderIndexes.RemoveAt(at);
            }
        }
    }

    public void Clear()
    {
        foreach (var tile in sprites)
        {
            Destroy(tile);
        }

        foreach (var mark in ladders)
        {
            Destroy(mark);
        }

        sprites.Clear();
        indexes.Clear();
        ladders.Clear();
        ladderIndexes.Clear();
    }

    /// <summary>
    /// The junction shape of a cell from which of its four neighbours hold a tile: 0 to 3 for three (the missing
    /// one right, up, left, down), 4 for all four, <see cref="NoJunction"/> for two or fewer. A neighbour beyond
    /// the grid's edge counts as empty, though its plan index may belong to the next column.
    /// </summary>
    public int CheckType(int index)
    {
        var x = (index / Side) - size;
        var y = (index % Side) - size;
        var up = y < size && HasTile(index + 1);
        var down = y > -size && HasTile(index - 1);
        var left = x > -size && HasTile(index - Side);
        var right = x < size && HasTile(index + Side);
        return (up, down, left, right) switch
        {
            (true, true, true, true) => 4,
            (true, true, true, false) => 0,
            (false, true, true, true) => 1,
            (true, true, false, true) => 2,
            (true, false, true, true) => 3,
            _ => NoJunction,
        };
    }
}
