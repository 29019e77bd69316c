using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Presentation;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The collectibles book as the menu and the levels show it: a book button in the lower right corner with its
/// marker, and the book itself (closed until the button is pressed) with its title, 14 pages of picture
/// frames, a row of page tabs, the page arrows and a close button. The scene needs a UI camera
/// (<see cref="UiLayer.CreateCamera"/>). "CollectionBook" shows the book alone.
/// </summary>
public static class CollectionBookScene
{
    public const string Name = "CollectionBook";

    /// <summary>The book sits above the shell's other panels.</summary>
    public const int SortingOrder = 900;

    private static readonly Vector2 ScreenSize = new(17.8f, 10f);
    /// <summary>The top-right corner: the menu's button bar runs along the bottom edge.</summary>
    private static readonly Vector2 BookButtonAt = new(7.9f, 4.2f);
    private const float PageY = 0.25f;
    private const float TabY = -2.75f;
    private const float TabSpacing = 0.55f;
    private const float PageButtonX = 5.2f;

    /// <summary>The developer scene: the book and its button on the dawn sky, and the way back to the menu.</summary>
    public static void BuildAlone(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var sky = scene.CreateObject("Sky");
        sky.AddComponent<SpriteRenderer>().Sprite = Sprite.Centered(SpriteNames.Background("dawn"), ScreenSize.X, ScreenSize.Y);
        UiLayer.CreateCamera(scene);
        WaysBack.ToMenu(scene, Build(scene));
    }

    /// <summary>Adds the book, its button and the two collectible singletons to <paramref name="scene"/>.</summary>
    /// <returns>The book's close button, the way Esc closes it.</returns>
    public static UiButton Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = ShellWidgets.Node(scene, "Collection", null, 0f, 0f);
        root.AddComponent<SliderUI>().collections = CollectionUI.NoneFound();
        var ui = root.AddComponent<CollectionUI>();
        ui.collections = CollectionUI.NoneFound();

        var bookButton = Image(scene, "Book Button", root.Transform, CollectionSprites.BookButton, CollectionSprites.BookButtonSize, BookButtonAt, SortingOrder - 20);
        bookButton.SceneObject.AddComponent<UiButton>().onClick.AddListener(ui.Open);
        ui.Spot = Image(scene, "Spot", bookButton.Transform, CollectionSprites.Spot, CollectionSprites.SpotSize, new Vector2(0.5f, 0.42f), SortingOrder - 19).SceneObject;
        ui.Spot.SetActive(false);

        var book = ShellWidgets.Node(scene, "Book", root.Transform, 0f, 0f);
        ui.sprite = book;
        var shade = Image(scene, "Shade", book.Transform, CollectionSprites.Shade, ScreenSize, Vector2.Zero, SortingOrder);
        shade.Color = new Color(0.2f, 0.12f, 0.16f, 0.35f);
        Image(scene, "Panel", book.Transform, CollectionSprites.Panel, CollectionSprites.PanelSize, Vector2.Zero, SortingOrder + 1);
        ui.title = Title(scene, book.Transform);
        var close = Image(scene, "Close", book.Transform, CollectionSprites.Close, CollectionSprites.CloseSize, (CollectionSprites.PanelSize / 2f) - new Vector2(0.75f, 0.7f), SortingOrder + 3);
        var closeButton = close.SceneObject.AddComponent<UiButton>();
        closeButton.onClick.AddListener(ui.Close);

        var clips = PictureClips();
        for (var page = 0; page < CollectionPages.PageCount; page++)
        {
            ui.collectionPages.Add(Page(scene, book.Transform, page, clips));
            var tab = Image(scene, $"Tab {page}", book.Transform, CollectionSprites.Tab, CollectionSprites.TabSize, new Vector2((page - ((CollectionPages.PageCount - 1) / 2f)) * TabSpacing, TabY), SortingOrder + 2);
            tab.SceneObject.SetActive(false);
            ui.PageIcons.Add(tab.SceneObject);
        }

        ui.canPreButton = ButtonLook(CollectionSprites.PreCan);
        ui.cantPreButton = ButtonLook(CollectionSprites.PreCant);
        ui.canNextButton = ButtonLook(CollectionSprites.NextCan);
        ui.cantNextButton = ButtonLook(CollectionSprites.NextCant);
        ui.PreButton = PageButton(scene, book.Transform, "Previous", -PageButtonX, CollectionSprites.PreCant, ui.PrePage);
        ui.NextButton = PageButton(scene, book.Transform, "Next", PageButtonX, CollectionSprites.NextCant, ui.NextPage);
        book.SetActive(false);
        return closeButton;
    }

    /// <summary>A page: its picture frames, with one picture per flag as children, hidden until shown.</summary>
    private static SceneObject Page(Scene scene, Transform book, int page, AnimationClip[] clips)
    {
        var pictures = CollectionPages.PictureCount(page);
        var frames = Image(scene, $"Page {page}", book, CollectionSprites.Page(pictures), CollectionSprites.PageSize, new Vector2(0f, PageY), SortingOrder + 2);
        for (var slot = 0; slot < pictures; slot++)
        {
            var flag = CollectionPages.FirstIndex(page) + slot;
            var picture = Image(scene, $"Collectible {flag}", frames.Transform, CollectionSprites.Collectible(flag), CollectionSprites.PictureSize, new Vector2(CollectionSprites.SlotX(pictures, slot), 0f), SortingOrder + 3);
            var animation = picture.SceneObject.AddComponent<FrameAnimation>();
            animation.PlayAutomatically = false;
            animation.Clips.AddRange(clips);
            picture.SceneObject.SetActive(false);
        }

        frames.SceneObject.SetActive(false);
        return frames.SceneObject;
    }

    /// <summary>A page arrow: its look (set each frame by the book) and a shimmer behind it that plays under the pointer.</summary>
    private static UiButton PageButton(Scene scene, Transform book, string name, float x, string look, Action turn)
    {
        var size = CollectionSprites.PageButtonSize;
        var arrow = Image(scene, name, book, look, size, new Vector2(x, PageY), SortingOrder + 3);
        var button = arrow.SceneObject.AddComponent<UiButton>();
        button.DisabledColor = Color.White;
        button.onClick.AddListener(turn);

        var shimmer = Image(scene, "Shimmer", arrow.Transform, CollectionSprites.Pulse(0), size, Vector2.Zero, SortingOrder + 2);
        shimmer.RaycastTarget = false;
        var player = arrow.SceneObject.AddComponent<UIImagePlayer>();
        player.image = shimmer;
        player.textures = [.. Enumerable.Range(0, CollectionSprites.PulseFrames).Select(frame => (Sprite?)ButtonLook(CollectionSprites.Pulse(frame)))];
        player.loop = true;
        player.duration = 0.6f;
        return button;
    }

    private static Sprite ButtonLook(string name) => Sprite.Centered(name, CollectionSprites.PageButtonSize.X, CollectionSprites.PageButtonSize.Y);

    private static Animator Title(Scene scene, Transform book)
    {
        var label = ShellWidgets.Label(scene, book, Shell.Texts.CollectionTitle, new Vector2(0f, (CollectionSprites.PanelSize.Y / 2f) - 1.05f), 0.6f, SortingOrder + 2);
        label.SceneObject.Name = "Title";
        var pop = new AnimationClip(CollectionUI.TitleState, 0.4f);
        pop.Tracks.Add(ScenePictures.Scale(string.Empty, (0f, 0.7f), (0.28f, 1.06f), (0.4f, 1f)));
        var animator = label.SceneObject.AddComponent<Animator>();
        animator.States.Add(new AnimatorState(CollectionUI.TitleState, pop));
        return animator;
    }

    /// <summary>A picture pops in when its page is shown and shrinks away when the page is left.</summary>
    private static AnimationClip[] PictureClips()
    {
        var show = new AnimationClip(CollectionUI.ShowClip, 0.34f);
        show.Tracks.Add(ScenePictures.Scale(string.Empty, (0f, 0.6f), (0.22f, 1.08f), (0.34f, 1f)));
        var hide = new AnimationClip(CollectionUI.HideClip, 0.18f);
        hide.Tracks.Add(ScenePictures.Scale(string.Empty, (0f, 1f), (0.18f, 0.7f)));
        return [show, hide];
    }

    private static UiImage Image(Scene scene, string name, Transform? parent, string sprite, Vector2 size, Vector2 at, int sortingOrder)
    {
        var image = ShellWidgets.Node(scene, name, parent, at.X, at.Y).AddComponent<UiImage>();
        image.Size = size;
        image.Sprite = Sprite.Centered(sprite, size.X, size.Y);
        image.SortingOrder = sortingOrder;
        return image;
    }
}
