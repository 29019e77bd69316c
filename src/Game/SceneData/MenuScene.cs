using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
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
        var camera = MenuParts.Camera(scene, 0, out var sky);
        ChapterClockParts.Effect(camera);
        MenuParts.Music(scene);
        var clock = ChapterClockParts.Create(scene, sky);
        var animator = clock.GetComponent<Animator>()!;
        var (select, selectBack) = LevelSelectPanel.Create(scene);
        var shared = new PicturePuzzleParts.Shared(DragPlane(scene), StartArea(scene, clock), select.SceneObject, StartSound());
        for (var chapter = 0; chapter < CampaignLevels.ChapterCount; chapter++)
        {
            var content = PicturePuzzleParts.Create(scene, chapter, shared);
            ChapterName(scene, content.Transform, chapter);
            clock.activeObj.Add(content);
        }

        ShellWidgets.Label(scene, null, Texts.GameTitle, new Vector2(-4.6f, 3.9f), 0.6f, BarOrder);
        ShellWidgets.Label(scene, null, Texts.PuzzleHint, new Vector2(PicturePuzzleParts.At.X, 3.9f), 0.3f, BarOrder);
        var name = ChapterClockParts.NameAt;
        ShellWidgets.IconButton(scene, null, "previous", new Vector4(name.X - ArrowGap, name.Y, ArrowButton.X, ArrowButton.Y), BarOrder, () => animator.Play(ChapterClockParts.Back));
        ShellWidgets.IconButton(scene, null, "next", new Vector4(name.X + ArrowGap, name.Y, ArrowButton.X, ArrowButton.Y), BarOrder, () => animator.Play(ChapterClockParts.Forward));

        var menu = scene.CreateObject("Menu Controller");
        var controller = menu.AddComponent<MenuController>();
        var at = ChapterClockParts.At;
        controller.tag4 = ShellWidgets.Label(scene, null, Texts.ChapterTag, new Vector2(at.X, at.Y + 2.1f), 0.3f, BarOrder).SceneObject;
        controller.tagOther = ShellWidgets.Label(scene, null, Texts.ClockCaption, new Vector2(at.X, at.Y + 2.1f), 0.3f, BarOrder).SceneObject;
        var exit = menu.AddComponent<ExitManager>();
        var editor = menu.AddComponent<SceneButton>();
        editor.targetScene = EditorScene;
        var rouge = scene.CreateObject("Rouge Button").AddComponent<SceneButton>();
        rouge.targetScene = RougeScene.Name;
        var (settings, settingsOk) = Settings(scene);

        // The bar hides while a panel is open, so that the panel's own Back is the only one on screen.
        var bar = ShellWidgets.Node(scene, "Bar", null, 0f, 0f).Transform;
        var cover = menu.AddComponent<ShownWithoutPanels>();
        cover.target = bar.SceneObject;
        cover.panels = [select.SceneObject, settings];
        Bar(scene, bar, 0, Texts.LevelsButton, () => select.SceneObject.SetActive(true));
        Bar(scene, bar, 1, Texts.RougeButton, rouge.GoTo);
        Bar(scene, bar, 2, Texts.SettingsButton, () => settings.SetActive(true));
        controller.buildButtonUnlocked = Bar(scene, bar, 3, Texts.EditorButton, editor.GoTo);
        controller.buildButtonLocked = ShellWidgets.Label(scene, bar, Texts.EditorLocked, new Vector2(BarX(3), -3.55f), 0.2f, BarOrder).SceneObject;
        Bar(scene, bar, 4, Texts.BackButton, exit.BackToAnim);
        Bar(scene, bar, 5, Texts.QuitButton, exit.ExitGame);
        var bookClose = CollectionBookScene.Build(scene);
        WaysBack.Key(menu, exit.BackToAnim, bookClose, selectBack, settingsOk);
        Entrance(scene);
    }

    /// <summary>Thumb-sized: about 130 x 110 pixels on a 1080-pixel view.</summary>
    private static readonly Vector2 ArrowButton = new(1.2f, 1f);

    private const float ArrowGap = 1.9f;

    /// <summary>The chapter's name between the clock's arrows, shown with the chapter's content.</summary>
    private static void ChapterName(Scene scene, Transform content, int chapter)
    {
        var label = scene.CreateObject("Chapter Name", content);
        label.Transform.Position = new Vector3(ChapterClockParts.NameAt, content.Position.Z);
        var text = label.AddComponent<TextRenderer>();
        text.Text = Texts.ChapterTitles[chapter];
        text.FontSize = 0.42f;
        text.Color = ShellWidgets.Ink;
        text.SortingOrder = BarOrder;
    }

    /// <summary>The white the cutscenes end in: their iris closing again over the menu as it appears.</summary>
    private static void Entrance(Scene scene)
    {
        var cover = scene.CreateObject("Entrance");
        cover.Transform.Position = new Vector3(0f, 0f, -3f);
        var renderer = cover.AddComponent<SpriteRenderer>();
        renderer.Sprite = CutsceneParts.IrisLook;
        renderer.SortingOrder = 600;
        var scale = cover.AddComponent<ScaleInOut>();
        (scale.startScale, scale.endScale, scale.time) = (CutsceneParts.IrisFull, 0f, 0.6f);
    }

    /// <summary>Six buttons across the 16:9 view, clear of its edges.</summary>
    private static float BarX(int slot) => -7.25f + (slot * 2.9f);

    private static SceneObject Bar(Scene scene, Transform bar, int slot, string text, Action onClick) =>
        ShellWidgets.Button(scene, bar, text, new Vector4(BarX(slot), -4.25f, 2.5f, 0.7f), BarOrder, onClick).SceneObject;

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

    /// <summary>The settings panel, hidden; its OK is its one way to close.</summary>
    private static (SceneObject Panel, UiButton Close) Settings(Scene scene)
    {
        var config = SettingsPanel.Create(scene, out var close);
        config.SceneObject.SetActive(false);
        return (config.SceneObject, close);
    }
}
