using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The bag of a level scene, riding on the main camera so that it keeps its place on the screen however the camera
/// follows and zooms: the satchel in the lower right corner, and the menu that opens over the right of the view.
/// The bag's space is mirrored across x, so the buttons fan out to the right of the bag's line and a finger
/// pulls a piece out by sliding left across it, toward the board; the buttons' pictures flip back so they read
/// the right way round.
/// </summary>
public static class BagFactory
{
    /// <summary>The bag's line in the camera's space: the left edge of the open menu.</summary>
    public static readonly Vector3 BagPosition = new(1.4f, 0f, -LevelScene.CameraDepth);

    /// <summary>The satchel's centre in the camera's space.</summary>
    public static readonly Vector3 IconPosition = new(7.75f, -3.95f, -LevelScene.CameraDepth);

    public const int BackgroundOrder = 28;
    public const int FrameOrder = 29;
    public const int PictureOrder = 30;
    public const int MarkerOrder = 31;
    public const int IconOrder = 32;

    /// <summary>Over the board and a dragged piece.</summary>
    public const int PuffOrder = 22;

    /// <summary>The satchel's alpha at rest.</summary>
    public const float RestingIconAlpha = 0.85f;

    /// <summary>Seconds the disappear puff plays.</summary>
    public const float PuffDuration = 0.5f;

    /// <summary>The button's marker sits on its upper right corner (the bag's x runs leftwards on screen).</summary>
    private static readonly Vector3 MarkerPosition = new(-5.4f, 5.4f, 0f);

    /// <summary>The satchel's marker, on its upper right.</summary>
    private static readonly Vector3 SpotPosition = new(0.55f, 0.55f, 0f);

    public static void Build(Scene scene, Transform view, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(manager);
        var bag = scene.CreateObject("Bag", view);
        bag.Transform.LocalPosition = BagPosition;
        bag.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        manager.bag = bag.Transform;
        manager.bagBackground = Part(scene, "Bag Background", bag.Transform, Sprite.Centered(BagSprites.Background, BagSprites.BackgroundSize.X, BagSprites.BackgroundSize.Y), BackgroundOrder);
        manager.bagBackground.Transform.LocalScale = Vector3.Zero;
        manager.blockButton = ButtonTemplate();
        manager.underWhite = UnderWhiteTemplate();
        manager.disappearAffect = PuffTemplate();
        manager.grayBag = BagSprites.GrayIconSprite;
        manager.bagUI = Satchel(scene, view, manager);
        manager.bagSpot = Part(scene, "Bag Spot", manager.bagUI.Transform, BagSprites.Square(BagSprites.Marker, BagSprites.SpotSide), IconOrder + 1);
        manager.bagSpot.Transform.LocalPosition = SpotPosition;
        manager.bagSpot.SetActive(false);
    }

    /// <summary>The satchel: its image with the hover flip-book, and the button that opens and closes the bag.</summary>
    private static SceneObject Satchel(Scene scene, Transform view, GameManager manager)
    {
        var satchel = scene.CreateObject("Bag UI", view);
        satchel.Transform.LocalPosition = IconPosition;
        var icon = scene.CreateObject("Bag Icon", satchel.Transform);
        var image = icon.AddComponent<UiImage>();
        image.Sprite = BagSprites.IconSprite;
        image.SetNativeSize();
        image.SortingOrder = IconOrder;
        icon.AddComponent<AudioSource>().PlayOnAwake = false;
        var player = icon.AddComponent<UIImagePlayer>();
        player.image = image;
        player.defaultTexture = BagSprites.IconSprite;
        player.textures = [.. Enumerable.Range(0, BagSprites.HoverFrames).Select(k => (Sprite?)BagSprites.HoverFrame(k))];
        player.duration = BagSprites.HoverDuration;
        player.cover = Sounds.Hover;

        // At rest the satchel stays plainly visible; the hover frames bring it to full strength.
        player.hasAlpha = false;
        player.alphaCutDown = RestingIconAlpha;
        icon.AddComponent<UiButton>().onClick.AddListener(manager.BagMenu);
        return satchel;
    }

    /// <summary>A hidden button: the piece's picture over its tile (which grows in when the piece is found), the marker, the collider.</summary>
    private static SceneObject ButtonTemplate()
    {
        var button = new SceneObject("Bag Button");
        button.Transform.LocalScale = Vector3.Zero;
        var picture = button.AddComponent<SpriteRenderer>();
        picture.SortingOrder = PictureOrder;
        picture.FlipX = true;
        picture.Enabled = false;
        button.AddComponent<BagButton>().pictureSide = BagSprites.PictureSide;
        button.AddComponent<BoxCollider3D>().Size = new Vector3(BagSprites.FrameSide, BagSprites.FrameSide, 1f);

        var frame = TemplatePart("Frame", button, BagSprites.Square(BagSprites.Frame, BagSprites.FrameSide), FrameOrder);
        frame.Transform.LocalScale = Vector3.Zero;
        var marker = TemplatePart("Red Spot", button, BagSprites.Square(BagSprites.Marker, BagSprites.MarkerSide), MarkerOrder);
        marker.Transform.LocalPosition = MarkerPosition;
        marker.SetActive(false);
        return button;
    }

    private static SceneObject UnderWhiteTemplate()
    {
        var light = new SceneObject("Under White");
        light.AddComponent<SpriteRenderer>().Sprite = Sprite.Centered(BagSprites.UnderWhite, BagSprites.UnderWhiteSize.X, BagSprites.UnderWhiteSize.Y);
        return light;
    }

    /// <summary>The puff: plays its frames once and removes itself.</summary>
    private static SceneObject PuffTemplate()
    {
        var puff = new SceneObject("Disappear");
        var renderer = puff.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = PuffOrder;
        var play = puff.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        play.sprites = [.. Enumerable.Range(0, BagSprites.PuffFrames).Select(k => (Sprite?)BagSprites.PuffFrame(k))];
        play.duration = PuffDuration;
        play.playing = true;
        play.noCycle = true;
        play.endDestroy = true;
        return puff;
    }

    private static SceneObject Part(Scene scene, string name, Transform parent, Sprite sprite, int order)
    {
        var part = scene.CreateObject(name, parent);
        Look(part, sprite, order);
        return part;
    }

    private static SceneObject TemplatePart(string name, SceneObject template, Sprite sprite, int order)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(template.Transform, keepWorld: false);
        Look(part, sprite, order).FlipX = true;
        return part;
    }

    private static SpriteRenderer Look(SceneObject part, Sprite sprite, int order)
    {
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
