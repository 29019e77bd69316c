using System.Numerics;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Editor;

/// <summary>
/// The editor's plan view: a square grid of plan cells with one drawing layer per board layer, on which painted
/// blocks show as flat tiles, ladders as marks on a cell's edge, and the start and end as markers.
/// </summary>
public sealed class SquareGrid : Behaviour, ISceneService
{
    /// <summary>The plan view: the first live one of the running game.</summary>
    public static SquareGrid? Instance => GameRuntime.Current?.Services.Get<SquareGrid>();

    /// <summary>Every plan cell → its plan index, the running number with x outer and y inner.</summary>
    public Dictionary<PlanCell, int> indexes = [];

    /// <summary>The tile templates, by <see cref="PlanTile"/> template index.</summary>
    public List<SceneObject> blockSprites = [];

    /// <summary>Entry L - 1: the drawing layer of board layer L, with its <see cref="SpriteManager"/>.</summary>
    public List<SceneObject> layers = [];

    /// <summary>The frame of a cell that stands for a board cell.</summary>
    public SceneObject? square;

    /// <summary>The frame of a cell that stands for no board cell.</summary>
    public SceneObject? graySquare;

    public int size;

    /// <summary>The cell last painted with re-shaping, and the template it was drawn with.</summary>
    public PlanCell pre = PlanCell.None;

    public int preType;

    private readonly List<SpriteManager> managers = [];

    protected override void Start() => Build();


    public bool IsPlanCell(PlanCell pos) => indexes.ContainsKey(pos);

    public SpriteManager Layer(int layer) => managers[layer - 1];

    /// <summary>The plan cell under a world point; halves round to the even integer.</summary>
    public PlanCell GetNearestPos(Vector2 world)
    {
        var origin = Transform.Position;
        var scale = Transform.LocalScale;
        return new PlanCell((int)Math.Round((world.X - origin.X) / scale.X), (int)Math.Round((world.Y - origin.Y) / scale.Y));
    }

    /// <summary>
    /// Puts a tile or ladder mark, turning a road tile into a junction where three or four neighbours are painted
    /// and re-shaping the cell painted before. False when the cell was handed back to the brush as a junction,
    /// which then made the cell's block.
    /// </summary>
    public bool SetSprite(PlanCell pos, int type, int layer)
    {
        if (PlanTile.IsLadder(type))
        {
            PutLadder(pos, type, layer);
            return true;
        }

        var template = type;
        if (indexes.TryGetValue(pos, out var index))
        {
            if (type >= PlanTile.FirstJunction && Layer(layer).CheckType(index) is var shape and not SpriteManager.NoJunction
                && shape + PlanTile.FirstJunction != type)
            {
                Brush.SetSquare(pos, shape + PlanTile.FirstJunction, layer);
                return false;
            }

            template = PlanTile.Template(type, layer);
            PutTile(pos, index, template, layer);
        }

        if (indexes.TryGetValue(pre, out var previous) && Layer(layer).CheckType(previous) is var earlier and not SpriteManager.NoJunction)
        {
            var reshaped = PlanTile.Template(earlier + PlanTile.FirstJunction, layer);
            if (preType != reshaped)
            {
                preType = reshaped;
                Brush.SetSquare(pre, earlier + PlanTile.FirstJunction, layer);
            }
            else
            {
                pre = pos;
            }

            return true;
        }

        pre = pos;
        preType = template;
        return true;
    }

    /// <summary>Puts a tile or ladder mark as asked, whatever the neighbours; <see cref="pre"/> is left alone.</summary>
    public void SetSpriteWithNoCheck(PlanCell pos, int type, int layer)
    {
        if (PlanTile.IsLadder(type))
        {
            PutLadder(pos, type, layer);
        }
        else if (indexes.TryGetValue(pos, out var index))
        {
            PutTile(pos, index, PlanTile.Template(type, layer), layer);
        }
    }

    /// <summary>The start marker becomes the cell's tile; an earlier marker elsewhere stays.</summary>
    public void SetStart(PlanCell pos, int layer) => SetSpriteWithNoCheck(pos, PlanTile.Start, layer);

    public void SetEnd(PlanCell pos, int layer) => SetSpriteWithNoCheck(pos, PlanTile.End, layer);

    public void DeleteSquare(int layer, PlanCell pos)
    {
        if (indexes.TryGetValue(pos, out var index))
        {
            Layer(layer).DeleteSquare(index);
        }
    }

    public void ShowLayer(int layer) => LayerDisplay.ShowOnly(layers, layer);

    public void ShowAllLayer() => LayerDisplay.ShowAll(layers);

    public void Clear()
    {
        foreach (var manager in managers)
        {
            manager.Clear();
        }
    }

    private static CameraController Brush => CameraController.Instance ?? throw new InvalidOperationException("The plan view needs the editor's camera controller.");

    /// <summary>One frame per cell, grey where the cell stands for no board cell (read on layer 0).</summary>
    private void Build()
    {
        var grid = MapGrid.Instance ?? throw new InvalidOperationException("The plan view needs the scene's grid.");
        size = 10 * (int)grid.size;
        indexes = [];
        managers.Clear();
        foreach (var drawing in layers)
        {
            var manager = drawing.GetComponent<SpriteManager>() ?? drawing.AddComponent<SpriteManager>();
            manager.size = size;
            managers.Add(manager);
        }

        for (var x = -size; x <= size; x++)
        {
            for (var y = -size; y <= size; y++)
            {
                var onBoard = grid.GetIndex(new GridCell(y, x)) != MapGrid.NoGridIndex;
                if ((onBoard ? square : graySquare) is { } frame)
                {
                    Place(Instantiate(frame, Transform), new Vector3(x, y, 0f));
                }

                indexes[new PlanCell(x, y)] = indexes.Count;
            }
        }
    }

    private void PutTile(PlanCell pos, int index, int template, int layer)
    {
        var tile = Instantiate(blockSprites[template], layers[layer - 1].Transform);
        Place(tile, new Vector3(pos.X, pos.Y, 0f));
        Layer(layer).SetSprite(tile, index);
    }

    private void PutLadder(PlanCell pos, int type, int layer)
    {
        if (!indexes.TryGetValue(pos, out var index))
        {
            return;
        }

        var mark = Instantiate(blockSprites[type], layers[layer - 1].Transform);
        Place(mark, type == PlanTile.LadderRight ? new Vector3(pos.X + 0.5f, pos.Y, -0.1f) : new Vector3(pos.X, pos.Y - 0.5f, -0.1f));
        Layer(layer).SetLadder(mark, index, type);
    }

    private static void Place(SceneObject item, Vector3 local)
    {
        item.Transform.LocalPosition = local;
        item.Transform.LocalScale = Vector3.One;
    }
}
