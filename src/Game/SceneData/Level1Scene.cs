using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Levels.Chapter1;
using Roadfold.Game.Play;

namespace Roadfold.Game.SceneData;

/// <summary>
/// "Level1", the tutorial: the level scene over the tutorial's board, with the collectibles book, the tutorial's
/// script and everything it names (intro, guides, props, animations) and the level end.
/// </summary>
public static class Level1Scene
{
    public const string Name = "Level1";

    private static readonly System.Numerics.Vector3 BookButtonAt = new(-7.9f, 4.15f, 0f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        LevelScene.Build(scene, LevelScene.Tutorial, LevelScene.TutorialView);

        // The script starts the load itself, in its opening step.
        foreach (var opening in scene.AllObjects().SelectMany(item => item.GetComponents<LevelOpening>()))
        {
            opening.Enabled = false;
        }

        // The intro, the book and the end panel are drawn by the UI camera; the board's camera leaves them out.
        var cameras = scene.AllObjects().Select(item => item.GetComponent<Camera>()).OfType<Camera>().ToList();
        var view = cameras.Single(camera => camera.SceneObject.CompareTag(Presentation.MainCamera.Tag));
        view.CullingMask &= ~UiLayer.Mask;
        if (!cameras.Exists(camera => camera.Depth >= UiLayer.CameraDepth))
        {
            UiLayer.CreateCamera(scene);
        }

        CollectionBookScene.Build(scene);
        MoveBookButton(scene);
        var script = scene.CreateObject(Name).AddComponent<Level1>();
        TutorialIntro.Build(scene, script);
        TutorialProps.Build(scene, script);
        TutorialGuides.Build(scene, script, view.Transform);
        var figure = scene.AllObjects().Single(item => item.CompareTag(FigureFactory.Tag));
        TutorialEnd.Build(scene, figure.Transform);
    }

    /// <summary>The bag's satchel has the lower right corner of a level; the book's button goes to the upper left.</summary>
    private static void MoveBookButton(Scene scene)
    {
        var book = scene.AllObjects().Select(item => item.GetComponent<Shell.CollectionUI>()).OfType<Shell.CollectionUI>().Single();
        if (book.Spot?.Transform.Parent is { } button)
        {
            button.LocalPosition = BookButtonAt;
        }
    }
}
