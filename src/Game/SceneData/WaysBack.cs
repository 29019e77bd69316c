using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Play;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// Every scene's way back: Esc (<see cref="BackKey"/>) and a small button in the top left corner, both bound to
/// one scene-flow call. The scene needs a UI camera.
/// </summary>
internal static class WaysBack
{
    /// <summary>Above the scene's own panels, below the collectibles book.</summary>
    public const int ButtonOrder = 700;

    /// <summary>The top left corner, where a way back is looked for.</summary>
    public static readonly Vector4 TopLeft = new(-7.85f, 4.45f, 1.7f, 0.7f);

    /// <summary>The bottom left corner, for a scene whose top left is taken.</summary>
    public static readonly Vector4 BottomLeft = TopLeft with { Y = -TopLeft.Y };

    /// <summary>Esc and the corner button open the menu; Esc first closes any open panel of <paramref name="closeButtons"/>.</summary>
    public static BackKey ToMenu(Scene scene, params UiButton[] closeButtons) => ToMenu(scene, TopLeft, closeButtons);

    /// <param name="corner">Where the button sits: <see cref="TopLeft"/> or <see cref="BottomLeft"/>.</param>
    public static BackKey ToMenu(Scene scene, Vector4 corner, params UiButton[] closeButtons)
    {
        var flow = scene.CreateObject("Back To Menu").AddComponent<SceneButton>();
        flow.targetScene = MenuScene.Name;
        return KeyAndButton(scene, flow.SceneObject, flow.GoTo, corner, closeButtons);
    }

    /// <summary>Esc, on <paramref name="holder"/>, and the corner button, both calling the scene's own <paramref name="back"/>.</summary>
    public static BackKey KeyAndButton(Scene scene, SceneObject holder, Action back, Vector4 corner, params UiButton[] closeButtons)
    {
        ShellWidgets.Button(scene, null, Texts.BackButton, corner, ButtonOrder, back);
        return Key(holder, back, closeButtons);
    }

    /// <summary>A board scene's way back to the menu: Esc closes any open panel, then the open bag, and only then leaves.</summary>
    public static BackKey FromBoard(Scene scene, params UiButton[] closeButtons)
    {
        var key = ToMenu(scene, closeButtons);
        key.closeIfOpen.Add(LevelScene.Components<GameManager>(scene).Single().CloseOpenMenu);
        return key;
    }

    /// <summary>Esc alone, on <paramref name="holder"/>, for a scene whose back button is already on screen.</summary>
    public static BackKey Key(SceneObject holder, Action back, params UiButton[] closeButtons)
    {
        var key = holder.AddComponent<BackKey>();
        key.closeButtons.AddRange(closeButtons);
        key.onBack.AddListener(back);
        return key;
    }
}
