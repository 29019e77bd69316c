using Roadfold.Engine.Scene;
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

        // The intro, the book and the end panel are drawn by the UI camera.
        var view = LevelScene.UseUiCamera(scene);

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
        var book = LevelScene.Components<Shell.CollectionUI>(scene).Single();
        if (book.Spot?.Transform.Parent is { } button)
        {
            button.LocalPosition = BookButtonAt;
        }
    }
}
