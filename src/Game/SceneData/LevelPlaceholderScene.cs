using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The scene of a level whose board is not built yet: the chapter's sky, the level's title, a plain "not built
/// yet" and a way back to the menu (its button and Esc), so that its button always opens something.
/// </summary>
public static class LevelPlaceholderScene
{
    public static Action<Scene> For(string title, int chapter) => scene => Build(scene, title, chapter);

    private static void Build(Scene scene, string title, int chapter)
    {
        MenuParts.Camera(scene, chapter);
        ShellWidgets.Label(scene, null, Texts.NotBuiltYet(title), new Vector2(0f, 0.6f), 0.5f, 1);
        var back = scene.CreateObject("Back").AddComponent<SceneButton>();
        back.targetScene = MenuScene.Name;
        ShellWidgets.Button(scene, null, Texts.BackToMenu, new Vector4(0f, -1.6f, 3.6f, 0.8f), 2, back.GoTo);
        WaysBack.Key(back.SceneObject, back.GoTo);
    }
}
