using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Game.Board;
using Roadfold.Game.Editor;
using Roadfold.Game.SceneData;
using Key = Roadfold.Engine.Input.Key;

namespace Roadfold.Game.Tests.Editor;

/// <summary>
/// The editor scene over the shipped data, opened on the plan view with the road table loaded, and the mouse
/// as a level author uses it: clicks and drags on plan cells and board cells, the right button, the wheel, keys.
/// </summary>
internal sealed class EditorRig : IDisposable
{
    public EditorRig()
    {
        Game = new HeadlessGame().WithShippedData();
        Game.Load(EditorScene.Name, EditorScene.Build);
        Game.StepUntil(() => BlockManager.Instance is { IsReady: true });
    }

    public HeadlessGame Game { get; }

    public static CameraController Controller => CameraController.Instance!;

    public static SquareGrid Plan => SquareGrid.Instance!;

    public static GraphManager Board => GraphManager.Instance!;

    public static MapGrid Grid => MapGrid.Instance!;

    public static SaveAndLoad Writer => SaveAndLoad.Instance!;

    /// <summary>The world point of a plan cell's centre.</summary>
    public static Vector3 PlanPoint(PlanCell cell) => Plan.Transform.TransformPoint(new Vector3(cell.X, cell.Y, 0f));

    /// <summary>The world point of a board cell's grid point.</summary>
    public static Vector3 BoardPoint(GridCell cell) => new(Grid.GetPos(Grid.GetIndex(cell)), 0f);

    public static int Index(GridCell cell) => Grid.GetIndex(cell);

    /// <summary>The view pixel the main camera shows a world point at.</summary>
    public static Vector2 Screen(Vector3 world)
    {
        var at = Controller.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(at.X, at.Y);
    }

    /// <summary>The tile template drawn on a plan cell of a layer, or null.</summary>
    public static string? TileName(PlanCell cell, int layer) =>
        Plan.Layer(layer).TileAt(Plan.indexes[cell])?.GetComponent<Engine.Rendering.SpriteRenderer>()?.Sprite?.Name;

    public static string TemplateName(int type, int layer) => EditorSprites.PlanTile(PlanTile.Template(type, layer)).Name;

    /// <summary>One frame with the mouse at <paramref name="world"/> and the given buttons, wheel and keys.</summary>
    public void Frame(Vector3 world, MouseButton? down = null, MouseButton? held = null, MouseButton? up = null, float wheel = 0f, Key? key = null)
    {
        var input = new RawInput { MousePosition = Screen(world), ScrollWheel = wheel };
        if (down is { } pressed)
        {
            input.ButtonsPressed[(int)pressed] = true;
            input.ButtonsHeld[(int)pressed] = true;
        }

        if (held is { } holding)
        {
            input.ButtonsHeld[(int)holding] = true;
        }

        if (up is { } released)
        {
            input.ButtonsReleased[(int)released] = true;
        }

        if (key is { } k)
        {
            input.KeysHeld.Add(k);
        }

        Game.Runtime.Step(HeadlessGame.Frame, input);
    }

    public void Click(Vector3 world, MouseButton button = MouseButton.Left)
    {
        Frame(world, down: button);
        Frame(world, up: button);
    }

    /// <summary>A left-button drag over plan cells on the current layer, one frame a cell, released on the last.</summary>
    public void Drag(params PlanCell[] cells)
    {
        Frame(PlanPoint(cells[0]), down: MouseButton.Left);
        foreach (var cell in cells.Skip(1))
        {
            Frame(PlanPoint(cell), held: MouseButton.Left);
        }

        Frame(PlanPoint(cells[^1]), up: MouseButton.Left);
    }

    /// <summary>Paints <paramref name="type"/> on board cells in the block view, on <paramref name="layer"/>.</summary>
    public void PaintBlocks(int layer, int type, params GridCell[] cells)
    {
        Controller.ChangeMainCameraBlock();
        Controller.layer = layer;
        foreach (var cell in cells)
        {
            Controller.type = type;
            Controller.MainCamera!.Transform.Position = new Vector3(BoardPoint(cell).X, BoardPoint(cell).Y, EditorView.CameraDepth);
            Click(BoardPoint(cell));
        }
    }

    /// <summary>Centres the main camera on a world point, as panning there would.</summary>
    public static void LookAt(Vector3 world) => Controller.MainCamera!.Transform.Position = new Vector3(world.X, world.Y, EditorView.CameraDepth);

    public void Dispose() => Game.Dispose();
}
