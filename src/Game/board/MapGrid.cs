using System.Numerics;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Board;

/// <summary>
/// The isometric lattice under every board. It numbers a fixed set of cells with a dense grid index, in an order
/// that level files and level scripts store, and converts between cells, indices and world positions. All
/// arithmetic is single precision in a fixed order: the numbering depends on it.
/// </summary>
public sealed class MapGrid : Behaviour, ISceneService
{
    public const int NoGridIndex = -1;

    public const int NoNeighborIndex = 10000;

    private const int FirstCandidate = -100;
    private const int CandidatesPerAxis = 200;

    // The board's bounds: 2.58 cell heights' worth up and down, stretched by 16/9 across.
    private const float HeightBound = 2.58f;
    private const float WidthBound = 4.5866666f;

    /// <summary>The grid of the current scene: the first live one of the running game.</summary>
    public static MapGrid? Instance => GameRuntime.Current?.Services.Get<MapGrid>();

    /// <summary>Grid index → position of the point relative to the grid object.</summary>
    public List<Vector2> points = [];

    /// <summary>Cell → grid index, for exactly the cells of <see cref="points"/>.</summary>
    public Dictionary<GridCell, int> indexes = [];

    /// <summary>Debug marker copied onto every point in edit mode.</summary>
    public SceneObject? Sphere;

    public bool isDraw = true;

    public float right;

    public float up;

    public float pixelPerUnit = 1f;

    public Vector2 screenSize;

    public float size;

    public Vector2 RightUpV => new(right / pixelPerUnit, up / pixelPerUnit);

    public Vector2 RightDownV => new(right / pixelPerUnit, -(up / pixelPerUnit));

    public Vector2 UpV => new(0f, 2f * (up / pixelPerUnit));

    /// <summary>Half a cell to the right.</summary>
    public Vector2 RightV => new(right / pixelPerUnit, 0f);

    public int Count => points.Count;

    protected override void Awake() => Build();

    protected override void Start()
    {
        if (!isDraw || Sphere is null || GraphManager.Instance is not { isEdit: true })
        {
            return;
        }

        var z = Transform.Position.Z;
        for (var index = 0; index < points.Count; index++)
        {
            var marker = Instantiate(Sphere, Transform);
            var at = GetPos(index);
            marker.Transform.Position = new Vector3(at.X, at.Y, z);
        }
    }

    /// <summary>Numbers the cells inside the bounds, i outer, j inner, both ascending.</summary>
    public void Build()
    {
        indexes = [];
        points.Clear();
        var rightUp = RightUpV;
        var rightDown = RightDownV;
        var heightLimit = size * HeightBound;
        var widthLimit = size * WidthBound;
        for (var i = FirstCandidate; i < FirstCandidate + CandidatesPerAxis; i++)
        {
            for (var j = FirstCandidate; j < FirstCandidate + CandidatesPerAxis; j++)
            {
                var y = (rightUp.Y * i) + (rightDown.Y * j);
                var x = (rightUp.X * i) + (rightDown.X * j);
                if (MathF.Abs(y) < heightLimit && MathF.Abs(x) < widthLimit)
                {
                    points.Add(new Vector2(x, y));
                    indexes[new GridCell(i, j)] = points.Count - 1;
                }
            }
        }
    }

    public bool IsValidIndex(int index) => index >= 0 && index < points.Count;

    /// <summary>The world point of a grid index; any index off the list is refused.</summary>
    public Vector2 GetPos(int index) => Point(index) + Origin();

    /// <summary>The world point of a grid index with its draw depth as z.</summary>
    public Vector3 GetPos3(int index)
    {
        var at = GetPos(index);
        return new Vector3(at, Depth(at));
    }

    /// <summary>As <see cref="GetPos3"/> for the perspective copy of the board, 200 units to the left.</summary>
    public Vector3 GetPos3P(int index)
    {
        var at = GetPos(index) - new Vector2(200f, 0f);
        return new Vector3(at, Depth(at));
    }

    /// <summary>The offset of road node <paramref name="node"/> from its block's point; the centre for 12 and any other value.</summary>
    public Vector2 GetBlockPos(int node)
    {
        var r = right / pixelPerUnit;
        var u = up / pixelPerUnit;
        return node switch
        {
            0 => new(0.5f * r, 1.5f * u),
            1 => new(r, 0f),
            2 => new(0.5f * r, -1.5f * u),
            3 => new(-0.5f * r, -1.5f * u),
            4 => new(-r, 0f),
            5 => new(-0.5f * r, 1.5f * u),
            6 => new(0f, u),
            7 => new(0.5f * r, 0.5f * u),
            8 => new(0.5f * r, -0.5f * u),
            9 => new(0f, -u),
            10 => new(-0.5f * r, -0.5f * u),
            11 => new(-0.5f * r, 0.5f * u),
            _ => Vector2.Zero,
        };
    }

    /// <summary>The lattice cell nearest to a world point, on the grid or not; halfway goes to the even integer.</summary>
    public GridCell GetNearestPos(Vector2 world)
    {
        var origin = Origin();
        var dx = world.X - origin.X;
        var dy = world.Y - origin.Y;
        var r = right / pixelPerUnit;
        var u = up / pixelPerUnit;
        var g = MathF.Sqrt((u * u) + (r * r));
        var a = dx / (r / g);
        var b = dy / (u / g);
        var i = (b + a) * 0.5f / RightDownV.Length();
        var j = (a - b) * 0.5f / RightUpV.Length();
        return new GridCell((int)Math.Round((double)i), (int)Math.Round((double)j));
    }

    /// <summary>The cell under a point on a block's top face: the point lowered by half a layer, as a tap is.</summary>
    public GridCell GetNearestPosRoad(Vector2 world) => GetNearestPos(world - (UpV * 0.5f));

    /// <summary>Walks the points without effect: a hook for a debugger's breakpoint.</summary>
    public void PrintPoints()
    {
        foreach (var point in points)
        {
            _ = point;
        }
    }

    /// <summary>The cell of a grid index; an index off the list is refused.</summary>
    public GridCell GetNewCoordinate(int index) => GetNearestPos(GetPos(index));

    public int GetIndex(GridCell cell) => indexes.TryGetValue(cell, out var index) ? index : NoGridIndex;

    /// <summary>The grid index of each neighbour slot of <paramref name="cell"/>, <see cref="NoNeighborIndex"/> off the grid.</summary>
    public int[] GetNeighborIndex(GridCell cell)
    {
        var result = new int[NeighborSlot.Count];
        for (var slot = 0; slot < result.Length; slot++)
        {
            result[slot] = GetNeighborIndex(cell, slot);
        }

        return result;
    }

    public int GetNeighborIndex(GridCell cell, int slot) => indexes.TryGetValue(NeighborSlot.Of(cell, slot), out var index) ? index : NoNeighborIndex;

    /// <summary>
    /// The indices of the seven cells around a figure standing on the block of <paramref name="index"/>, where a
    /// free piece would hide it: (i+1, j-1), (i+1, j-2), (i+1, j), (i, j-1), (i, j), (i+2, j-2), (i+2, j-1).
    /// </summary>
    public int[] GetNeighborIndexOnly(int index)
    {
        var grid = Instance ?? this;
        var (i, j) = grid.GetNewCoordinate(index);
        GridCell[] cells = [new(i + 1, j - 1), new(i + 1, j - 2), new(i + 1, j), new(i, j - 1), new(i, j), new(i + 2, j - 2), new(i + 2, j - 1)];
        return [.. cells.Select(cell => grid.indexes.TryGetValue(cell, out var found) ? found : NoNeighborIndex)];
    }

    /// <summary>The depth of world points: higher on screen is farther from the viewer; x does not matter.</summary>
    internal DepthRule DepthRule => new(RightDownV, RightUpV);

    internal float Depth(Vector2 world) => DepthRule.Of(world);

    internal Vector2 Point(int index) =>
        IsValidIndex(index) ? points[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"Grid index {index} is not one of the grid's {points.Count} points.");

    internal Vector2 Origin()
    {
        var position = Transform.Position;
        return new Vector2(position.X, position.Y);
    }
}
