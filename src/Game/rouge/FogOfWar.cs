using System.Numerics;
using Roadfold.Engine;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The ground around the endless board: around every new block and target, tiles in two rings, a clear inner ring
/// two cells out (the cell itself included) and a misty outer ring four cells out. Each new tile fades in; a tile
/// first laid in the outer ring turns clear once an inner ring reaches it. Tiles are never removed.
/// </summary>
public sealed class FogOfWar : Behaviour, ISceneService
{
    public const int InnerRing = 2;

    public const int OuterRing = 4;

    /// <summary>The walk goes no further out than this.</summary>
    public const int Reach = 6;

    /// <summary>The ground tiles' scale: a hair over one cell, so no seam shows between them.</summary>
    public const float TileScale = 1.03f;

    /// <summary>The first live one of this game.</summary>
    public static FogOfWar? Instance => GameRuntime.Current?.Services.Get<FogOfWar>();

    /// <summary>The parent of every ground tile.</summary>
    public SceneObject? fogParent;

    /// <summary>Tile pictures of the outer ring.</summary>
    public List<Sprite> Level0 = [];

    /// <summary>Tile pictures of the inner ring.</summary>
    public List<Sprite> Level1 = [];

    public List<Sprite> Level2 = [];
    public List<Sprite> Level3 = [];
    public List<Sprite> Level4 = [];

    /// <summary>Grid index → its ground tile.</summary>
    public Dictionary<int, SceneObject> fogs = [];

    /// <summary>Grid index → the ring distance of the picture its tile shows.</summary>
    public Dictionary<int, int> fogDis = [];

    // Reused by every walk; a walk runs once per placement, never per frame.
    private readonly Queue<(int Index, int Distance)> queue = new();
    private readonly HashSet<int> visited = [];

    // The tiles' own draws, seeded from the run's seed, so the ground never shifts the run's piece draws.
    private SeededRandom random = new(SeededRandom.DefaultSeed);

    protected override void Start()
    {
        fogs = [];
        fogDis = [];
        random = new SeededRandom(RougeGameManager.Instance?.seed ?? SeededRandom.DefaultSeed);
    }

    /// <summary>A picture for a tile at ring distance <paramref name="dis"/>: inner pictures up to 2, outer ones at 3 and 4, none beyond.</summary>
    public Sprite? RandomFog(int dis)
    {
        var pictures = dis switch
        {
            >= 0 and <= InnerRing => Level1,
            3 or OuterRing => Level0,
            _ => null,
        };
        return pictures is { Count: > 0 } ? pictures[random.Between(0, pictures.Count - 1)] : null;
    }

    /// <summary>
    /// Lays the rings around grid index <paramref name="index"/>: a breadth-first walk over the six same-layer
    /// neighbours out to <see cref="Reach"/>. The start cell is not marked seen, so its neighbours queue it again at
    /// distance 2 and it takes an inner tile too; absent neighbours (the grid's edge) cut the rings.
    /// </summary>
    public void AddFog(int index)
    {
        if (MapGrid.Instance is not { } grid || !grid.IsValidIndex(index))
        {
            return;
        }

        queue.Clear();
        visited.Clear();
        visited.Add(MapGrid.NoNeighborIndex);
        queue.Enqueue((index, 0));
        while (queue.TryDequeue(out var item))
        {
            var (k, d) = item;
            if (d is InnerRing or OuterRing)
            {
                Lay(grid, k, d);
            }
            else if (d > Reach - 1)
            {
                continue;
            }

            var cell = grid.GetNewCoordinate(k);
            for (var slot = 0; slot < 6; slot++)
            {
                var next = grid.GetNeighborIndex(cell, slot);
                if (visited.Add(next))
                {
                    queue.Enqueue((next, d + 1));
                }
            }
        }
    }

    private void Lay(MapGrid grid, int k, int d)
    {
        if (!fogs.TryGetValue(k, out var tile))
        {
            fogDis[k] = d;
            fogs[k] = Tile(grid, k, RandomFog(d));
        }
        else if (d < fogDis[k])
        {
            // Shown at once, without a new fade.
            tile.GetComponent<SpriteRenderer>()!.Sprite = RandomFog(d);
            fogDis[k] = d;
        }
    }

    private SceneObject Tile(MapGrid grid, int k, Sprite? picture)
    {
        var tile = SceneObject.Scene!.CreateObject($"{fogs.Count}", fogParent?.Transform);
        tile.Transform.LocalScale = new Vector3(TileScale, TileScale, TileScale);
        tile.Transform.Position = grid.GetPos3(k);
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.SortingOrder = 0;
        renderer.Color = renderer.Color with { A = 0f };
        tile.AddComponent<FogAffect>();
        return tile;
    }
}
