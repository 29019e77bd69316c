using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>
/// The whole endless scene from a seed over the shipped data, stepped until the opening has run, with a pointer
/// that lays the current piece on a cell the way a player does: the view is panned over the cell, the mouse moves
/// there, and the left button is released on the next frame.
/// </summary>
internal sealed class RougeRun : IDisposable
{
    public RougeRun(int seed = Engine.SeededRandom.DefaultSeed)
    {
        Game = new HeadlessGame().WithShippedData();
        Game.Load(RougeScene.Name, scene => RougeScene.Build(scene, seed));
        Game.StepUntil(() => Targets.target.Index != 0);
    }

    public HeadlessGame Game { get; }

    public static RougeGameManager Manager => RougeGameManager.Instance!;

    public static RougeGraphManager Board => RougeGraphManager.Instance!;

    public static RougePlayerPosition Walker => RougePlayerPosition.Instance!;

    public static SceneRandomController Targets => SceneRandomController.Instance!;

    public static MapGrid Grid => MapGrid.Instance!;

    /// <summary>
    /// One frame with the mouse over <paramref name="cell"/> (the view centred on it first); <paramref name="release"/>
    /// lets the left button go, <paramref name="key"/> goes down in the same frame.
    /// </summary>
    public void Point(GridCell cell, bool release = false, Engine.Input.Key? key = null)
    {
        var camera = Manager.mainCamera!;
        var at = Grid.GetPos(Grid.GetIndex(cell));
        camera.Transform.Position = new Vector3(at, camera.Transform.Position.Z);
        var input = new RawInput { MousePosition = Screen(camera, at) };
        if (release)
        {
            input.ButtonsReleased[(int)MouseButton.Left] = true;
        }

        if (key is { } pressed)
        {
            input.KeysPressed.Add(pressed);
            input.KeysHeld.Add(pressed);
        }

        Game.Runtime.Step(HeadlessGame.Frame, input);
    }

    /// <summary>Hovers <paramref name="cell"/> and, when the piece can land there, lays it; true when it was laid.</summary>
    public bool TryLay(GridCell cell)
    {
        Point(cell);
        if (Manager.layer == 0)
        {
            return false;
        }

        var before = Board.blocks.Count;
        Point(cell, release: true);
        return Board.blocks.Count > before;
    }

    public void Press(Engine.Input.Key key) => Game.Press(key);

    private static Vector2 Screen(Engine.Rendering.Camera camera, Vector2 world)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    public void Dispose() => Game.Dispose();
}
