using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The endless mode's scene: the board on the campaign's grid, the walker, the run controller with its previews
/// and markers, the targets and rewards, the parameters, the ground, the counters, the props and a way back. The
/// camera frames the walker and the first target, then follows, swings and lets the player look around.
/// </summary>
public static class RougeScene
{
    public const string Name = "Rouge";

    /// <summary>World units per second, as the campaign figure walks.</summary>
    public const float WalkerSpeed = FigureFactory.Velocity;

    /// <summary>The grid's centre: the centre of the camera's bounds, which then reach every cell of the grid.</summary>
    public static readonly Vector2 View = Vector2.Zero;

    /// <summary>The framed size, so that the camera's own scale starts at 1.</summary>
    public const float ViewSize = RougeGameCameraController.FramedSize;

    /// <summary>
    /// At this largest size the bounds are the grid's own: with the framed size's half height of 4 a view reaches
    /// y = ±(13 - 4) ± 4 and x = ±16 ± 7.1, the grid's ±12.9 by ±22.9.
    /// </summary>
    public const float MaxViewSize = 13f;

    /// <summary>The wheel's closest view: about three blocks across.</summary>
    public const float MinViewSize = 2.5f;

    public const float WheelStep = 0.5f;

    /// <summary>World units per pixel of a drag: at the framed size a view of 8 units is 1080 pixels high.</summary>
    public const float PanSpeed = 2f * ViewSize / RougeGameManager.DisplayHeight;

    /// <summary>A calm, pale grey ground; the six layer colours are the only bright ones.</summary>
    public static readonly Color Background = Color.FromHex(0xE9E7E4);

    /// <summary>The colour values pieces draw from: every one of the six layer colours.</summary>
    public static readonly IReadOnlyList<int> Colors = [0, 1, 2, 3, 4, 5];

    /// <summary>
    /// Reward and prepared blocks: straights and corners, so a reward is reached by a road of a few pieces
    /// rather than a lucky stair.
    /// </summary>
    public static readonly IReadOnlyList<RougeBlockType> RewardTypes =
    [
        RougeBlockType.StraightUpRight, RougeBlockType.StraightDownRight, RougeBlockType.CornerRight, RougeBlockType.CornerUp,
        RougeBlockType.CornerLeft, RougeBlockType.CornerDown, RougeBlockType.Crossing,
    ];

    /// <summary>
    /// The seed of the run the menu opens: one whose scripted run (docs/replays/rouge.txt) lays 300 pieces before
    /// its charges run out, as a run may, since the counters never end it.
    /// </summary>
    public const int Seed = 4242;

    public static void Build(Scene scene) => Build(scene, Seed);

    /// <summary>Builds the scene for a run from <paramref name="seed"/>.</summary>
    public static void Build(Scene scene, int seed)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var board = RougeBoardScene.Create(scene);
        scene.CreateObject("RougeModeReference").AddComponent<RougeModeReference>();

        var camera = MainCamera(scene);
        var walker = Walker(scene);
        board.playerPosition = walker;

        var ground = scene.CreateObject("Ground");
        var fog = ground.AddComponent<FogOfWar>();
        fog.fogParent = ground;
        fog.Level0.AddRange(RougeArt.MistTiles());
        fog.Level1.AddRange(RougeArt.GroundTiles());

        DecorationOrigin(scene);

        var run = scene.CreateObject("RougeGameManager");
        var manager = run.AddComponent<RougeGameManager>();
        manager.seed = seed;
        manager.mainCamera = camera;
        manager.gridCollider = GridCollider(scene);
        manager.colors.AddRange(Colors);
        manager.audioSource = run.AddComponent<AudioSource>();
        manager.randomAudio = Sounds.RougeReveal;
        manager.underRandomAudio = Sounds.RougeRevealEnd;
        manager.RandomAnim.AddRange(RougeArt.RevealMasks(out var under));
        manager.UnderRandomAnim.AddRange(under);
        manager.tmpView = Preview(scene, "Preview", withRowChildren: true);
        TurnAnimation(manager.tmpView);
        manager.underView = Preview(scene, "Preview Under", withRowChildren: false);
        manager.nextView = Preview(scene, "Next", withRowChildren: true);
        manager.nextView.SetActive(false);
        manager.MouseSpot = Marker(scene, "Mouse Spot", RougeArt.HoverMarker, 19);
        manager.moveIcon = Marker(scene, "Move Icon", RougeArt.MoveIcon, 30);
        manager.moveIcon.SetActive(false);
        manager.targetFlag = RougeFlag.Build(scene);
        manager.layerTip = LayerTipTemplate();
        board.gameManager = manager;

        var targets = scene.CreateObject("SceneRandomController").AddComponent<SceneRandomController>();
        targets.rewardsType.AddRange(RewardTypes);
        targets.rewardMarker = MarkerTemplate("Reward Star", RougeArt.RewardMarker, 24);

        Counters(scene);
        RougeRuler.Build(scene);
        CameraControl(camera);
        WaysBack.ToMenu(scene);
    }

    private static Camera MainCamera(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Presentation.MainCamera.Tag;
        cameraObject.Transform.Position = new Vector3(View, LevelScene.CameraDepth);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = ViewSize;
        camera.BackgroundColor = Background;
        camera.CullingMask = ~UiLayer.Mask;
        UiLayer.CreateCamera(scene);
        return camera;
    }

    /// <summary>
    /// The template the road blocks' decorations are cloned from: no picture of its own; a decoration grows in
    /// from the middle of its face over half a second.
    /// </summary>
    private static void DecorationOrigin(Scene scene)
    {
        var origin = scene.CreateObject(DecorationController.OriginName);
        origin.AddComponent<SpriteRenderer>().SortingOrder = 1;
        var decoration = origin.AddComponent<Decoration>();
        decoration.material = new Material("Decoration");
        for (var frame = 0; frame < RougeSprites.DecorationMaskFrames; frame++)
        {
            decoration.RandomAnimLeft.Add(RougeSprites.DecorationMask(right: false, frame));
            decoration.RandomAnimRight.Add(RougeSprites.DecorationMask(right: true, frame));
        }
    }

    /// <summary>Added last, so that it moves the view after the run has read the mouse through it.</summary>
    private static void CameraControl(Camera camera)
    {
        var control = camera.SceneObject.AddComponent<RougeGameCameraController>();
        control._viewValue = WheelStep;
        control._moveSpeed = PanSpeed;
        control.minSize = MinViewSize;
        control.maxSize = MaxViewSize;
    }

    private static RougePlayerPosition Walker(Scene scene)
    {
        var (figure, render) = FigureFactory.Body(scene, "RougePlayer");
        var walker = figure.AddComponent<RougePlayerPosition>();
        walker.velocity = WalkerSpeed;
        var animation = figure.AddComponent<RougePlayerAnimation>();
        animation.playerAnimationSet = FigureClips.CreateSet();
        animation.render = render;
        return walker;
    }

    /// <summary>Under every cell the camera can reach: the mouse's ray always meets the board.</summary>
    private static BoxCollider3D GridCollider(Scene scene)
    {
        var grid = scene.CreateObject("Grid");
        grid.Tag = RougeGameManager.GridTag;
        var collider = grid.AddComponent<BoxCollider3D>();
        collider.Size = new Vector3(400f, 400f, 1f);
        return collider;
    }

    private static SceneObject Preview(Scene scene, string name, bool withRowChildren)
    {
        var view = scene.CreateObject(name);
        var picture = view.AddComponent<SpriteRenderer>();
        picture.SortingOrder = 20;
        picture.Color = new Color(1f, 1f, 1f, 0.8f);
        picture.Material = new Material(name);
        if (withRowChildren)
        {
            for (var child = 0; child < 3; child++)
            {
                var row = scene.CreateObject($"Row {child}", view.Transform);
                row.AddComponent<SpriteRenderer>().SortingOrder = 20;
                row.SetActive(false);
            }
        }

        return view;
    }

    /// <summary>A turned piece swells a little and clicks: the preview's animation, its sound played by the animation's event.</summary>
    private static void TurnAnimation(SceneObject preview)
    {
        preview.AddComponent<AudioSource>();
        var clip = new Engine.Animation.AnimationClip("Turn", 0.24f);
        clip.Tracks.Add(new Engine.Animation.TransformTrack(string.Empty, Engine.Animation.TransformProperty.LocalScale, (0f, Vector3.One), (0.1f, new Vector3(1.08f, 1.08f, 1f)), (0.24f, Vector3.One)));
        clip.Events.Add(new Engine.Animation.AnimationEvent(0f, nameof(NextViewController.AudioPlay)));
        var play = preview.AddComponent<Engine.Animation.FrameAnimation>();
        play.Clip = clip;
        play.PlayAutomatically = false;
        preview.AddComponent<NextViewController>().rotate = Sounds.RougeTurn;
    }

    private static SceneObject Marker(Scene scene, string name, Sprite look, int order)
    {
        var marker = scene.CreateObject(name);
        Look(marker, look, order);
        return marker;
    }

    /// <summary>A template outside the scene, copied where it is wanted.</summary>
    private static SceneObject MarkerTemplate(string name, Sprite look, int order)
    {
        var template = new SceneObject(name);
        Look(template, look, order);
        return template;
    }

    private static void Look(SceneObject marker, Sprite look, int order)
    {
        var picture = marker.AddComponent<SpriteRenderer>();
        picture.Sprite = look;
        picture.SortingOrder = order;
    }

    /// <summary>A template outside the scene: the run controller copies it over each laid block; it rises, fades and ends itself.</summary>
    private static SceneObject LayerTipTemplate()
    {
        var template = new SceneObject("Layer Tip");
        var number = template.AddComponent<SpriteRenderer>();
        number.SortingOrder = 40;
        var tip = template.AddComponent<LayerTip>();
        tip.layerNum = number;
        for (var layer = 1; layer <= RougeBoardScene.LayerCount; layer++)
        {
            tip.layers.Add(RougeArt.LayerNumber(layer));
        }

        var clip = new Engine.Animation.AnimationClip("Tip", 1.2f);
        clip.Tracks.Add(new Engine.Animation.TransformTrack(string.Empty, Engine.Animation.TransformProperty.LocalScale, (0f, new Vector3(0.6f, 0.6f, 1f)), (0.2f, Vector3.One)));
        clip.Tracks.Add(new Engine.Animation.AlphaTrack(string.Empty, (0.8f, 1f), (1.2f, 0f)));
        clip.Events.Add(new Engine.Animation.AnimationEvent(1.2f, nameof(LayerTip.EndTip)));
        var play = template.AddComponent<Engine.Animation.FrameAnimation>();
        play.Clip = clip;
        return template;
    }

    /// <summary>
    /// The steps and the score in the top right corner, each a pair of lines that roll on a change; the key
    /// charges under them. The lines' rest places are the counters' own, under a parent at the card's upper left.
    /// </summary>
    private static void Counters(Scene scene)
    {
        var panel = ShellWidgets.Card(scene, "Counters", null, "panel", new Vector4(6.4f, 4f, 4.2f, 1.5f), 50);
        var ui = panel.SceneObject.AddComponent<RougeUIManager>();
        ShellWidgets.Label(scene, panel.Transform, "Steps", new Vector2(-1.2f, 0.4f), 0.26f, 51);
        ShellWidgets.Label(scene, panel.Transform, "Score", new Vector2(0.98f, 0.4f), 0.26f, 51);
        var lines = scene.CreateObject("Counter Lines", panel.Transform);
        lines.Transform.LocalPosition = new Vector3(-2f, 1.05f, 0f);
        ui.currentStep = CounterLine(scene, lines.Transform, RougeUIManager.CurrentStepRest, 1f);
        ui.nextStep = CounterLine(scene, lines.Transform, RougeUIManager.NextStepRest, 0f);
        ui.currentScore = CounterLine(scene, lines.Transform, RougeUIManager.CurrentScoreRest, 1f);
        ui.nextScore = CounterLine(scene, lines.Transform, RougeUIManager.NextScoreRest, 0f);

        var props = scene.CreateObject("PropsManager").AddComponent<PropsManager>();
        ShellWidgets.Card(scene, "Charges", null, "panel", new Vector4(6.4f, 2.05f, 4.2f, 1.9f), 50);
        props.propText = ShellWidgets.Label(scene, null, string.Empty, new Vector2(6.4f, 2.45f), 0.22f, 51);
        RougeHoverIcons.Build(scene, new Vector2(6.4f, 1.55f));
        ShellWidgets.Label(scene, null, "Left button: lay the piece   Right button: look around   Wheel: zoom   Space: find the walker   R D S: the piece keys   Esc: menu", new Vector2(0f, -4.6f), 0.2f, 51);
    }

    private static UiText CounterLine(Scene scene, Transform parent, Vector3 rest, float alpha)
    {
        var line = ShellWidgets.Label(scene, parent, "0", new Vector2(rest.X, rest.Y), 0.3f, 51);
        line.Color = line.Color with { A = alpha };
        return line;
    }
}
