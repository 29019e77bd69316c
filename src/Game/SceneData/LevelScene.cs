using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The scene of one campaign level, the same for every level: the board (grid, road table, board graph with its
/// layer parents), the level loader with the level's file name, the figure, the in-game camera over the board,
/// the manager of play with the collider taps are cast against, the bag on the camera, the tap ripple and the
/// painted cursor. The load starts when the scene starts.
/// </summary>
public static class LevelScene
{
    /// <summary>The tutorial's level files: its bare board is a scene of its own, for looking at the board alone.</summary>
    public const string Tutorial = Levels.LevelManifest.TutorialBoard;

    /// <summary>Where the camera of the tutorial looks: the middle of its board.</summary>
    public static Vector2 TutorialView => Levels.Chapter1.Level1Scene.View;

    /// <summary>The camera's size when the level starts; zooming out stops at <see cref="MaxSize"/>.</summary>
    public const float StartSize = 5f;

    public const float MinSize = 3f;

    public const float MaxSize = 6f;

    /// <summary>In front of every picture of the board, which lies around depth 0.</summary>
    public const float CameraDepth = -10f;

    public static readonly Color Background = Color.FromHex(0xF3E6D8);

    /// <summary>Builds the level whose files are "/" + <paramref name="path"/> and "/1-" + <paramref name="path"/>, viewed around <paramref name="view"/>.</summary>
    public static void Build(Scene scene, string path, Vector2 view)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Presentation.MainCamera.Tag;
        cameraObject.Transform.Position = new Vector3(view, CameraDepth);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = StartSize;
        camera.BackgroundColor = Background;
        var follow = cameraObject.AddComponent<GameCameraController>();
        follow.minSize = MinSize;
        follow.maxSize = MaxSize;
        cameraObject.AddComponent<CameraSizeManager>();

        var board = BoardScene.Create(scene);
        scene.CreateObject("GameSaveAndLoad").AddComponent<GameSaveAndLoad>().path = path;
        FigureFactory.Build(scene, board);
        var manager = GameManagerFactory.Build(scene);
        manager.SceneObject.AddComponent<LevelOpening>();

        // The bag: the satchel and its menu of found pieces ride on the camera.
        BagFactory.Build(scene, cameraObject.Transform, manager);

        // Pointer feedback: the ripple of an accepted tap, and the painted cursor over the board's tap collider.
        MapClickFactory.Build(scene);
        CursorFactory.Build(scene, manager.GridCollider);
    }

    /// <summary>
    /// Gives a built level the UI camera its panels are drawn by, once, and keeps the UI layer off the board's
    /// camera, which follows the figure and would draw them a second time, out of place. Returns the board's camera.
    /// </summary>
    public static Camera UseUiCamera(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cameras = Components<Camera>(scene).ToList();
        var board = cameras.Single(camera => camera.SceneObject.CompareTag(Presentation.MainCamera.Tag));
        board.CullingMask &= ~UiLayer.Mask;
        if (!cameras.Exists(camera => camera.Depth >= UiLayer.CameraDepth))
        {
            UiLayer.CreateCamera(scene);
        }

        return board;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on each object of <paramref name="scene"/> that has one.</summary>
    internal static IEnumerable<T> Components<T>(Scene scene)
        where T : Component => scene.AllObjects().Select(item => item.GetComponent<T>()).OfType<T>();
}
