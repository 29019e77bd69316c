using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Transport;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter6.Level6FiveCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// Chapter 6's fifth level, over three camera sections: two trams shuttle between the first section and each of
/// the others, every leg at constant speed, asking for its destination's section as it goes. The slide piece
/// (type 20) slides three bridges: the lookout's (2645) and, one after the other, the two on the road to the exit
/// (2225, then 2417); the lookout's slide, or the first of the two while the second has not fired, hands out
/// collectible 24. The trams and sections are the city's transport recipes.
/// </summary>
public sealed class Level6Five : LevelScript
{
    public const int RideButton = 0;

    public const int RiderButton = 1;

    public const int SlideButton = 2;

    /// <summary>The script pieces carry socket types: shapes no socket of the board opens, so only the script reads them.</summary>
    public const int RideType = BlockType.FirstSocket;

    public const int RiderType = BlockType.FirstSocket + 1;

    public const int SlideType = BlockType.FirstSocket + 2;

    public const int Collectible = 24;

    public const int PieceOrder = 10;

    /// <summary>A slide piece's order on the two upper slides, and on the last one, beneath its bridge.</summary>
    public const int SlideOrder = 13;

    public const int LastSlideOrder = 9;

    public const int TramExit = 11;

    public static readonly Vector3 LookoutBridgeAt = new(-8.54f, 7.523f, 0f);

    public static readonly Vector3 FirstBridgeAt = new(8.981f, -5.268f, 0f);

    public static readonly Vector3 SecondBridgeAt = new(8.503f, -5.571f, 0f);

    public static readonly Vector2 SecondSlideSnap = new(9.946f, -5.168f);

    public static readonly Vector3 LookoutCollectionTarget = new(-6.8f, 9.97f, 0f);

    public static readonly Vector3 RoadCollectionTarget = new(12.88f, -1.85f, 0f);

    /// <summary>The pictures of the script pieces (types 18, 19 and 20) and of bag buttons 0 to 2.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    public SceneObject? imagineBlock2;

    /// <summary>The scene copies of the pieces of bag buttons 0 to 2; <see cref="origin"/> is also where every collect spot plays the surprise.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public SceneObject? tram1;

    public SceneObject? tram2;

    public SceneObject? anim1In;

    public SceneObject? anim1;

    public SceneObject? anim1Out;

    public SceneObject? anim2In;

    public SceneObject? anim2;

    public SceneObject? anim2Out;

    /// <summary>Each slide's flip-book and the bridge that glides into place: the lookout's (2645), the first (2225) and the second (2417).</summary>
    public SceneObject? anim3In;

    public SceneObject? anim3;

    public SceneObject? anim4In;

    public SceneObject? anim4;

    public SceneObject? anim5In;

    public SceneObject? anim5;

    /// <summary>Object flip-books the figure starts by walking.</summary>
    public List<SceneObject> animations = [];

    /// <summary>Collectible 24's picture over the lookout and over the road to the exit.</summary>
    public List<SceneObject> collection = [];

    public bool isCollection;

    public bool isCollection2;

    public Vector3 CameraPos1;

    public Vector3 CameraPos2;

    public Vector3 CameraPos3;

    /// <summary>The section the camera starts in.</summary>
    public int SceneNum = 1;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    public AudioSource? audioSource;

    public AudioClip? tramBlow;

    public Sprite? defaultUnderWhite;

    public Sprite? shuTou;

    public Sprite? shuWei;

    public FadeInOut? fade;

    private static readonly int[][] FlipBookCells = [WestLamps, SquareLamps, RiderLamps, DockLamps, LookoutLamps, ParkLamps];

    private CollectSpot[] spots = [];
    private FoundCopies? copies;
    private TramSound? sound;
    private CameraSections? sections;
    private Tram? eastTram;
    private Tram? westTram;
    private SlideTrigger? lookoutSlide;
    private SlideTrigger? firstSlide;
    private SlideTrigger? secondSlide;

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
    [
        (EastStopKey, TramExit), (DockStopKey, TramExit), (WestStopKey, TramExit), (ParkStopKey, TramExit),
        (LookoutGapKey, 0), (LookoutGapKey, TramExit), (FirstGapKey, 0), (SecondGapKey, 5),
    ];

    /// <summary>The section now shown.</summary>
    public int Shown => sections?.Shown ?? SceneNum;

    public void ChangeScene1() => Sections.Show(1);

    public void ChangeScene2() => Sections.Show(2);

    public void ChangeScene3() => Sections.Show(3);

    public void OpenCollection1() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    protected override void OpeningStep()
    {
        audioSource = GetComponent<AudioSource>();
        sound = new TramSound(audioSource, tramBlow);
        Manager.Load();
        _ = ScriptPieces.CreateAll([RideType, RiderType, SlideType], [imagineBlock, imagineBlock1, imagineBlock2], PieceOrder);
        SceneObject?[] copyObjects = [origin, origin2, origin3];
        foreach (var copy in copyObjects)
        {
            copy.StopAnimation();
        }

        copies = new FoundCopies(this, (origin, nameof(SetDisappear), RideButton), (origin2, nameof(SetDisappear2), RiderButton), (origin3, nameof(SetDisappear3), SlideButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        foreach (var spot in spots)
        {
            spot.Step();
        }

        Walks.EndAt(Exit, Final, ref isMove);
        var dt = Time.DeltaTime;
        if (Manager.currentBlock is { } piece)
        {
            Rides.Highlight(piece.type switch
            {
                RideType => shuTou,
                RiderType => shuWei,
                _ => defaultUnderWhite,
            });
            piece.currentLink = null;
            eastTram!.Step(piece, dt);
            westTram!.Step(piece, dt);
            lookoutSlide!.Step(piece);
            firstSlide!.Step(piece);
            secondSlide!.Step(piece);
        }

        Glides(dt);
        for (var k = 0; k < FlipBookCells.Length; k++)
        {
            if (OrderSwitch.FigureOn(FlipBookCells[k]))
            {
                animations.StartSequence(k);
            }
        }

        if (secondSlide!.Fired)
        {
            Glide(anim5, SecondBridgeAt, Rides.Share(0.5f, dt));
        }

        Fly(0, isCollection, LookoutCollectionTarget, dt);
        Fly(1, isCollection2, RoadCollectionTarget, dt);
        copies!.Step();
    }

    protected override void DressBoard()
    {
        sections = new CameraSections(this, FromScene(fade, nameof(fade)), [CameraPos1, CameraPos2, CameraPos3], SceneNum);
        var east = new Stop(EastStopKey, TramExit);
        var dock = new Stop(DockStopKey, TramExit);
        var west = new Stop(WestStopKey, TramExit);
        var park = new Stop(ParkStopKey, TramExit);
        LevelRoad.Inside(LookoutGapKey, 0, NodeCoordinate.Centre).Cut();
        LevelRoad.Inside(LookoutGapKey, TramExit, NodeCoordinate.Centre).Cut();
        LevelRoad.Inside(FirstGapKey, 0, NodeCoordinate.Centre).Cut();
        LevelRoad.Inside(SecondGapKey, 5, NodeCoordinate.Centre).Cut();
        foreach (var stop in (ReadOnlySpan<Stop>)[west, park, east, dock])
        {
            stop.Road.Cut();
        }

        eastTram = new Tram(
            new VehicleObjects(tram1, anim1In, anim1, anim1Out).Make(nameof(tram1), opensOnFirstFrame: false),
            sound!,
            [
                Leg(RiderType, DockCall, 1, dock, east, new(new(2.598f, 2.858f, 0f), new(3.306f, 2.451f), new(2.820467f, 2.440905f)), 0, 2, nameof(ChangeScene1)) with { BoardingSnap = new(12.279f, -2.7328f) },
                Leg(RideType, EastCall, 0, east, dock, new(new(11.571f, -2.325f, 0f), new(12.279f, -2.7328f), new(11.825f, -2.723333f)), 1, 1, nameof(ChangeScene2)) with { DepartureSnap = new(3.306f, 2.451f) },
            ]);
        westTram = new Tram(
            new VehicleObjects(tram2, anim2In, anim2, anim2Out).Make(nameof(tram2), opensOnFirstFrame: false),
            sound!,
            [
                Leg(RideType, ParkCall, 1, park, west, new(new(-0.71f, 3.137f, 0f), new(-0.005f, 2.73f), new(-0.4899333f, 2.713583f)), 0, 3, nameof(ChangeScene1)) with { BoardingSnap = new(-7.11f, 6.794f) },
                Leg(RiderType, WestCall, 0, west, park, new(new(-7.822f, 7.205f, 0f), new(-7.117f, 6.798f), new(-7.567999f, 6.808332f)), 1, 1, nameof(ChangeScene3)) with { DepartureSnap = new(-0.005f, 2.73f) },
            ]);
        lookoutSlide = new SlideTrigger(LookoutSlide, SlideType, Book(anim3In, nameof(anim3In)), [LevelRoad.Inside(LookoutGapKey, 0, NodeCoordinate.Centre), LevelRoad.Inside(LookoutGapKey, TramExit, NodeCoordinate.Centre)]) { PieceOrder = SlideOrder };
        firstSlide = new SlideTrigger(FirstSlide, SlideType, Book(anim4In, nameof(anim4In)), [LevelRoad.Inside(FirstGapKey, 0, NodeCoordinate.Centre)]) { PieceOrder = SlideOrder };
        secondSlide = new SlideTrigger(SecondSlide, SlideType, Book(anim5In, nameof(anim5In)), [LevelRoad.Inside(SecondGapKey, 5, NodeCoordinate.Centre)])
        {
            PieceOrder = LastSlideOrder,
            Snap = SecondSlideSnap,
            Requires = () => firstSlide.Fired,
        };
        SceneObject?[] pictures = [imagineBlock, imagineBlock1, imagineBlock2];
        for (var k = 0; k < pictures.Length; k++)
        {
            Dressing.BagButtonPicture(k, pictures[k]!);
        }

        var surprise = FromScene(origin, nameof(origin));
        spots =
        [
            new CollectSpot(RideSpot, RideButton, surprise, side: 0, centred: true),
            new CollectSpot(RiderSpot, RiderButton, surprise, side: 0, centred: true),
            new CollectSpot(SlideSpot, SlideButton, surprise, side: 0, centred: true),
        ];
        isLoad = true;
        Walks.In(WalkIn);
    }

    private CameraSections Sections => sections ?? throw new LevelDataException("the sections are not made yet");

    /// <summary>A constant-speed leg that asks for <paramref name="method"/>'s section in every frame of its far phase.</summary>
    private TramLeg Leg(int type, int call, int from, Stop departure, Stop destination, Trip trip, int to, int leaving, string method) =>
        new(type, call, from, departure, destination, trip, to)
        {
            Motion = RideMotion.Constant(),
            Lock = RideLock.WholeBag,
            Facing = PlayerAnimation.Facing.RightDown,
            WhileFar = () => Sections.Switch(leaving, method),
        };

    /// <summary>The bridges of the fired slides glide into place; the first two's slides hand out collectible 24.</summary>
    private void Glides(float dt)
    {
        if (lookoutSlide!.Fired)
        {
            Glide(anim3, LookoutBridgeAt, Rides.Share(0.5f, dt));
            Collectibles.Unlock(this, Collectible, collection.ElementAtOrDefault(0), nameof(OpenCollection1));
        }

        if (firstSlide!.Fired && !secondSlide!.Fired)
        {
            Glide(anim4, FirstBridgeAt, Rides.Share(1f, dt));
            Collectibles.Unlock(this, Collectible, collection.ElementAtOrDefault(1), nameof(OpenCollection2));
        }
    }

    private static void Glide(SceneObject? bridge, Vector3 target, float share)
    {
        if (bridge is not null)
        {
            bridge.Transform.Position += (target - bridge.Transform.Position) * share;
        }
    }

    private static SpriteSequencePlay Book(SceneObject? item, string name) =>
        FromScene(item, name).GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"{name} has no {nameof(SpriteSequencePlay)}");

    private void Fly(int index, bool flying, Vector3 target, float dt)
    {
        if (flying && collection.ElementAtOrDefault(index) is { } picture)
        {
            Collectibles.Fly(picture, target, dt);
        }
    }
}
