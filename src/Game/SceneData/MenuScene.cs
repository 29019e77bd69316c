using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The main menu: the chapter clock on the left, the current chapter's picture puzzle on the right, and a bar
/// of buttons (levels, settings, level editor, title, quit) with the collectibles book in the corner.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    /// <summary>The scene the level-editor button opens once the campaign is complete.</summary>
    public const string EditorScene = "LevelEditor";

    private const int BarOrder = 5;

    public static void Build(Scene scene)
    {
        var camera = MenuParts.Camera(scene, 0);
        ChapterClockParts.Effect(camera);
        MenuParts.Music(scene);
        var clock = ChapterClockParts.Create(scene);
        var animator = clock.GetComponent<Animator>()!;
        var select = LevelSelectPanel.Create(scene);
        var shared = new PicturePuzzleParts.Shared(DragPlane(scene), StartArea(scene, clock), select.SceneObject, StartSound());
        for (var chapter = 0; chapter < CampaignLevels.ChapterCount; chapter++)
        {
            clock.activeObj.Add(PicturePuzzleParts.Create(scene, chapter, shared));
        }

        ShellWidgets.Label(scene, null, Texts.GameTitle, new Vector2(-4.6f, 3.9f), 0.6f, BarOrder);
        ShellWidgets.Label(scene, null, Texts.PuzzleHint, new Vector2(PicturePuzzleParts.At.X, 3.9f), 0.3f, BarOrder);
        var at = ChapterClockParts.At;
        ShellWidgets.Button(scene, null, "‹", new Vector4(at.X - 1.2f, at.Y - 2.5f, 1f, 0.7f), BarOrder, () => animator.Play(ChapterClockParts.Back));
        ShellWidgets.Button(scene, null, "›", new Vector4(at.X + 1.2f, at.Y - 2.5f, 1f, 0.7f), BarOrder, () => animator.Play(ChapterClockParts.Forward));

        var menu = scene.CreateObject("Menu Controller");
        var controller = menu.AddComponent<MenuController>();
        controller.tag4 = ShellWidgets.Label(scene, null, Texts.ChapterTag, new Vector2(at.X, at.Y + 2.1f), 0.3f, BarOrder).SceneObject;
        controller.tagOther = ShellWidgets.Label(scene, null, Texts.ClockCaption, new Vector2(at.X, at.Y + 2.1f), 0.3f, BarOrder).SceneObject;
        var exit = menu.AddComponent<ExitManager>();
        var editor = menu.AddComponent<SceneButton>();
        editor.targetScene = EditorScene;
        var settings = Settings(scene);
        Bar(scene, 0, Texts.LevelsButton, () => select.SceneObject.SetActive(true));
        Bar(scene, 1, Texts.SettingsButton, () => settings.SetActive(true));
        controller.buildButtonUnlocked = Bar(scene, 2, Texts.EditorButton, editor.GoTo);
        controller.buildButtonLocked = ShellWidgets.Label(scene, null, Texts.EditorLocked, new Vector2(BarX(2), -3.55f), 0.2f, BarOrder).SceneObject;
        Bar(scene, 3, Texts.BackButton, exit.BackToAnim);
        Bar(scene, 4, Texts.QuitButton, exit.ExitGame);
        CollectionBookScene.Build(scene);
        Entrance(scene);
    }

    /// <summary>The white the cutscenes end in, shrinking away as the menu appears.</summary>
    private static void Entrance(Scene scene)
    {
        var cover = scene.CreateObject("Entrance");
        cover.Transform.Position = new Vector3(0f, 0f, -3f);
        var renderer = cover.AddComponent<SpriteRenderer>();
        renderer.Sprite = ShellSprites.FullView(ShellSprites.White);
        renderer.SortingOrder = 600;
        var scale = cover.AddComponent<ScaleInOut>();
        (scale.startScale, scale.endScale, scale.time) = (1f, 0f, 0.5f);
    }

    private static float BarX(int slot) => -7.2f + (slot * 3f);

    private static SceneObject Bar(Scene scene, int slot, string text, Action onClick) =>
        ShellWidgets.Button(scene, null, text, new Vector4(BarX(slot), -4.25f, 2.6f, 0.7f), BarOrder, onClick).SceneObject;

    /// <summary>The plane the puzzle pieces are dragged over, behind everything the pointer can meet.</summary>
    private static BoxCollider3D DragPlane(Scene scene)
    {
        var plane = scene.CreateObject("Drag Plane").AddComponent<BoxCollider3D>();
        plane.Size = new Vector3(40f, 24f, 0.1f);
        return plane;
    }

    /// <summary>The picture's start area and its hint: shown by the clock when the chapter's picture is whole and the chapter open.</summary>
    private static BoxCollider3D StartArea(Scene scene, ClockChangeSprite clock)
    {
        var guide = scene.CreateObject("Click Guide");
        guide.Transform.Position = new Vector3(PicturePuzzleParts.At, -1f);
        var area = guide.AddComponent<BoxCollider3D>();
        area.Size = new Vector3(ShellSprites.PictureSize, 0.1f);
        var hint = scene.CreateObject("Hint", guide.Transform);
        hint.Transform.LocalPosition = new Vector3(0f, -(ShellSprites.PictureSize.Y / 2f) - 0.45f, 0f);
        var text = hint.AddComponent<TextRenderer>();
        text.Text = Texts.ClickGuide;
        text.Color = ShellWidgets.Ink;
        text.SortingOrder = BarOrder;
        guide.SetActive(false);
        clock.clickGuide = guide;
        return area;
    }

    /// <summary>The chime the start touch leaves under the camera.</summary>
    private static SceneObject StartSound()
    {
        var sound = new SceneObject("Start Sound");
        var source = sound.AddComponent<AudioSource>();
        source.Clip = Sounds.Choose;
        source.MixerGroup = GameMixers.EffectsGroup;
        return sound;
    }

    private static SceneObject Settings(Scene scene)
    {
        var root = ShellWidgets.Node(scene, "Settings", null, 0f, 0f);
        SettingsPanel.Create(scene, root.Transform);
        ShellWidgets.Button(scene, root.Transform, Texts.BackButton, new Vector4(0f, -3.75f, 2.6f, 0.7f), 45, () => root.SetActive(false));
        root.SetActive(false);
        return root;
    }
}
