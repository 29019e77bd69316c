using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter1;

/// <summary>
/// The tutorial's guides, in the order the player meets them: the first tip (tap the road), the hand at the
/// locked block, the ring when the figure gets there, the bag hint (hold the figure), the drag hint (from the
/// bag to the gap), the ghost and hand at the gap, and the tip toward the exit. Each is hidden until the script
/// shows it; all of them let taps through.
/// </summary>
internal static class TutorialGuides
{
    public const int Order = 16;

    /// <summary>Where the piece's button, bag button 0, sits on the screen once the bag is open (the camera's own space).</summary>
    private static readonly Vector3 FirstButton = new(7.9f, 3.88f, -LevelScene.CameraDepth - 0.1f);

    /// <summary>Where the gap stands on the screen while the figure waits at the locked block, the camera over it.</summary>
    private static readonly Vector3 GapOnScreen = new(0.22f, 1.68f, FirstButton.Z);

    /// <summary>Seconds the drag hint shows before it fades, so that it is gone by the time the piece is laid.</summary>
    private const float DragHintTime = 5f;

    /// <summary>The satchel's place on the screen.</summary>
    private static readonly Vector3 Satchel = BagFactory.IconPosition;

    public static void Build(Scene scene, Level1 script, Transform view)
    {
        script.textTip = Bubble(scene, "Text Tip", "walk", BoardPoints.Top(Level1Cells.StartCell) + new Vector2(0.2f, 0.6f));
        script.textTip.Color = Color.White.WithAlpha(0f);
        script.textTip.SceneObject.SetActive(true);
        script.click = TappingHand(scene);
        script.fade2 = ArrivalRing(scene);
        // Below and left of the figure, clear of the stair and the gap it leads to.
        script.GuideUI = Bubble(scene, "Hold Tip", "hold", BoardPoints.Top(Level1Cells.ReleaseCell) + new Vector2(-1.15f, -1.25f)).SceneObject;
        script.bagGuide = HoldingHand(scene);
        BagHint(scene, script, view, LevelScene.Components<Play.GameManager>(scene).Single().bagUI!);
        GapOutline(scene);
        script.fade = Ghost(scene);
        script.putGuide = PointingHand(scene, "Put Guide", BoardPoints.Top(Level1Cells.BridgingCell) + new Vector2(0f, 0.1f));
        script.endGuide = Bubble(scene, "End Tip", "exit", BoardPoints.Top(Level1Cells.ExitCell) + new Vector2(-0.3f, 0.75f)).SceneObject;
    }

    private static SpriteRenderer Bubble(Scene scene, string name, string pictogram, Vector2 tail)
    {
        var size = TutorialSprites.BubbleSize;
        var sprite = new Sprite(TutorialSprites.Bubble(pictogram), size, new Vector2(0.5f, 0f));
        var bubble = ScenePictures.Picture(scene, name, null, sprite, new Vector3(tail, -2f), Order);
        ScenePictures.PlayWhenShown(bubble.SceneObject, ScenePictures.Bob("Float", 2.4f, bubble.Transform.LocalPosition, new Vector3(0f, 0.08f, 0f)));
        bubble.SceneObject.SetActive(false);
        return bubble;
    }

    private static Sprite HandSprite() => new(TutorialSprites.Hand, TutorialSprites.HandSize, TutorialSprites.HandTip);

    /// <summary>A hand whose fingertip bobs just above <paramref name="tip"/>.</summary>
    private static SceneObject PointingHand(Scene scene, string name, Vector2 tip)
    {
        var hand = ScenePictures.Picture(scene, name, null, HandSprite(), new Vector3(tip, -2f), Order).SceneObject;
        ScenePictures.PlayWhenShown(hand, ScenePictures.Bob("Point", 1f, hand.Transform.LocalPosition, new Vector3(0f, 0.14f, 0f)));
        hand.SetActive(false);
        return hand;
    }

    /// <summary>Taps three times at the locked block's cell, then fades away.</summary>
    private static SceneObject TappingHand(Scene scene)
    {
        var tip = new Vector3(BoardPoints.Top(Level1Cells.ReleaseCell), -2f);
        var hand = ScenePictures.Picture(scene, "Click", null, HandSprite(), tip, Order).SceneObject;
        var clip = new AnimationClip("Taps", 4.6f);
        var lift = new Vector3(0f, 0.2f, 0f);
        clip.Tracks.Add(new TransformTrack(string.Empty, TransformProperty.LocalPosition, (0f, tip + lift), (0.5f, tip), (0.8f, tip + lift), (1.3f, tip), (1.6f, tip + lift), (2.1f, tip), (2.4f, tip + lift)));
        clip.Tracks.Add(new AlphaTrack(string.Empty, (0f, 0f), (0.3f, 1f), (3.6f, 1f), (4.6f, 0f)));
        ScenePictures.PlayWhenShown(hand, clip);
        hand.SetActive(false);
        return hand;
    }

    /// <summary>A ring spreading from the figure's feet, three times.</summary>
    private static SceneObject ArrivalRing(Scene scene)
    {
        var ring = ScenePictures.Picture(scene, "Arrival Ring", null, Sprite.Centered(SpriteNames.Ring, 1f, 0.5f), new Vector3(BoardPoints.Top(Level1Cells.ReleaseCell), -2f), Order - 5);
        ring.Color = Color.FromHex(0xFFD27A);
        var clip = new AnimationClip("Spread", 3.6f);
        clip.Tracks.Add(ScenePictures.Scale(string.Empty, (0f, 0.4f), (1.2f, 1.5f), (1.2001f, 0.4f), (2.4f, 1.5f), (2.4001f, 0.4f), (3.6f, 1.5f)));
        clip.Tracks.Add(new AlphaTrack(string.Empty, (0f, 1f), (1.2f, 0f), (1.2001f, 1f), (2.4f, 0f), (2.4001f, 1f), (3.6f, 0f)));
        ScenePictures.PlayWhenShown(ring.SceneObject, clip);
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }

    /// <summary>A hand holding down on the figure, filling a ring: a UI flip-book among its children.</summary>
    private static SceneObject HoldingHand(Scene scene)
    {
        var guide = scene.CreateObject("Bag Guide");
        guide.Transform.Position = new Vector3(BoardPoints.Top(Level1Cells.ReleaseCell) + new Vector2(0f, 0.22f), -2f);
        var holder = scene.CreateObject("Hold", guide.Transform);
        var image = holder.AddComponent<UiImage>();
        image.Size = TutorialSprites.HoldSize;
        image.Pivot = new Vector2(0.38f, 0.72f);
        image.SortingOrder = Order;
        image.RaycastTarget = false;
        var player = holder.AddComponent<UIImagePlayer>();
        player.image = image;
        player.textures = [.. Enumerable.Range(0, TutorialSprites.HoldFrames).Select(frame => (Sprite?)Sprite.Centered(TutorialSprites.Hold(frame), TutorialSprites.HoldSize.X, TutorialSprites.HoldSize.Y))];
        player.loop = true;
        player.duration = 1.2f;
        guide.SetActive(false);
        return guide;
    }

    /// <summary>
    /// The bag's part of the hints, carried by the camera as the bag is, so it stays on it: a hand pointing down at
    /// the satchel, then a circle round the piece's button in the open bag and a dashed path from there to the gap.
    /// </summary>
    private static void BagHint(Scene scene, Level1 script, Transform view, SceneObject satchel)
    {
        var hint = scene.CreateObject("Bag Hint", view);

        // The hand points at the satchel only while the satchel shows: it goes as the bag opens.
        var atSatchel = scene.CreateObject("At Satchel", hint.Transform);
        var follow = hint.AddComponent<ShownWith>();
        follow.target = atSatchel;
        follow.source = satchel;
        var pointer = ScenePictures.Picture(scene, "Point At Bag", atSatchel.Transform, HandSprite(), Vector3.Zero, BagFactory.IconOrder + 2).SceneObject;
        var above = Satchel + new Vector3(-0.1f, 0.75f, -0.1f);
        pointer.Transform.LocalPosition = above;
        pointer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        ScenePictures.PlayWhenShown(pointer, ScenePictures.Bob("Point", 1f, above, new Vector3(0f, 0.14f, 0f)));
        script.mousePointGuide = pointer;

        var circle = ScenePictures.Picture(scene, "Button Circle", hint.Transform, TutorialSprites.Centered(TutorialSprites.Circle, TutorialSprites.CircleSize), Vector3.Zero, BagFactory.IconOrder + 2);
        circle.Transform.LocalPosition = FirstButton;
        var pulse = DragHint("Pulse");
        pulse.Tracks.Add(ScenePictures.Scale(string.Empty, (0f, 1f), (0.7f, 1.12f), (1.4f, 1f), (2.1f, 1.12f), (2.8f, 1f), (3.5f, 1.12f), (4.2f, 1f)));
        ScenePictures.PlayWhenShown(circle.SceneObject, pulse);
        circle.SceneObject.SetActive(false);
        script.circleGuideFade = circle.SceneObject;

        var size = TutorialSprites.PathSize;
        var path = ScenePictures.Picture(scene, "Drag Path", hint.Transform, TutorialSprites.Centered(TutorialSprites.Path, size), Vector3.Zero, BagFactory.IconOrder + 1);
        path.Transform.LocalPosition = GapOnScreen + new Vector3((size / 2f) - TutorialSprites.PathTip, 0f);
        ScenePictures.PlayWhenShown(path.SceneObject, DragHint("Show"));
        path.SceneObject.SetActive(false);
        script.cubeMoveGuide = path.SceneObject;
        script.bagUI = hint;
        hint.SetActive(false);
    }

    /// <summary>The drag hint's clip: in, held while the player drags, and out.</summary>
    private static AnimationClip DragHint(string name) =>
        ScenePictures.Fade(name, DragHintTime, (0f, 0f), (0.4f, 1f), (DragHintTime - 1f, 1f), (DragHintTime, 0f));

    /// <summary>The gap's dashed outline, faint from the start so the gap reads as a place; the laid piece covers it.</summary>
    private static void GapOutline(Scene scene)
    {
        var at = BoardPoints.At(BoardPoints.Point(Level1Cells.BridgingCell), depthShift: 0.03f);
        var outline = ScenePictures.Picture(scene, "Gap Outline", null, Sprite.Centered(TutorialSprites.Ghost, Game.IsoCell.BlockSize.X, Game.IsoCell.BlockSize.Y), at, Level1.LinkedOrder - 1);
        outline.Color = Color.White.WithAlpha(0.6f);
    }

    /// <summary>The piece's outline in the gap, brightening once the piece is first dragged.</summary>
    private static SceneObject Ghost(Scene scene)
    {
        var at = BoardPoints.At(BoardPoints.Point(Level1Cells.BridgingCell), depthShift: 0.02f);
        var ghost = ScenePictures.Picture(scene, "Ghost", null, Sprite.Centered(TutorialSprites.Ghost, Game.IsoCell.BlockSize.X, Game.IsoCell.BlockSize.Y), at, Level1.LinkedOrder).SceneObject;
        ScenePictures.PlayWhenShown(ghost, ScenePictures.Fade("Show", 0.6f, (0f, 0f), (0.6f, 0.9f)));
        ghost.SetActive(false);
        return ghost;
    }
}
