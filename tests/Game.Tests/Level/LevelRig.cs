using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Level;

/// <summary>
/// A level scene over the shipped data, with its load held back so that a test can put level files or pieces
/// in place first. <see cref="Open"/> starts the load and waits for its outcome.
/// </summary>
internal sealed class LevelRig : IDisposable
{
    public LevelRig(string path = LevelScene.Tutorial)
    {
        Game = new HeadlessGame().WithShippedData();
        Path = path;
        var scene = Game.Load(path, s => LevelScene.Build(s, path, LevelScene.TutorialView));
        foreach (var opening in scene.Runtime.FindAll<LevelOpening>())
        {
            opening.Enabled = false;
        }

        Game.StepUntil(() => BlockManager.Instance is { IsReady: true });
    }

    public HeadlessGame Game { get; }

    public string Path { get; }

    public static GraphManager Graph => GraphManager.Instance!;

    public static GameSaveAndLoad Loader => GameSaveAndLoad.Instance!;

    public static PlayerPosition Figure => PlayerPosition.Instance!;

    public static MapGrid Grid => MapGrid.Instance!;

    /// <summary>Writes a level pair into the read-only folder under this rig's path.</summary>
    public void Ship(LevelLists lists)
    {
        var (board, links) = LevelFiles.Encode(lists);
        File.WriteAllBytes(Game.ReadOnly + LevelFiles.BoardFile(Path), board);
        File.WriteAllBytes(Game.ReadOnly + LevelFiles.LinkFile(Path), links);
    }

    /// <summary>Starts the load as a level script does and steps until it is loaded or plainly stuck.</summary>
    public void Open(int frames = 30)
    {
        GameManager.Instance!.Load();
        for (var frame = 0; frame < frames && !Loader.isLoad; frame++)
        {
            Game.Step();
        }
    }

    /// <summary>One frame with a click on the top face of the topmost block at <paramref name="index"/>.</summary>
    public void Click(int index) => Click(Game, index);

    /// <summary>The same click in any game whose scene is a level.</summary>
    public static void Click(HeadlessGame game, int index)
    {
        var camera = game.Runtime.FindAll<Camera>().Single(c => c.SceneObject.CompareTag("MainCamera"));
        var top = Grid.GetPos(index) + Grid.GetBlockPos(6);
        var input = new RawInput { MousePosition = ToVector2(camera.WorldToScreenPoint(new Vector3(top, 0f))) };
        input.ButtonsPressed[0] = true;
        input.ButtonsHeld[0] = true;
        game.Runtime.Step(HeadlessGame.Frame, input);
    }

    public void Dispose() => Game.Dispose();

    private static Vector2 ToVector2(Vector3 point) => new(point.X, point.Y);
}
