using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Transport;
using Roadfold.Game.Play;
using static Roadfold.Game.Levels.Chapter6.Level6ThreeNewCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// Chapter 6's third level, reworked: three trams and three script pieces found at collect spots. Tram 1
/// shuttles over three stops, called by the ride piece (type 18) and the shuttle piece (19); trams 2 and 3 each
/// run once, called by the car piece (21) on one of two cells. Laying the ride piece to call tram 1 the first
/// time hands out collectible 22, calling tram 2 collectible 23. The trams are the city's transport recipe.
/// </summary>
public sealed class Level6ThreeNew : LevelScript
{
    public const int RideButton = 0;

    public const int ShuttleButton = 1;

    public const int CarButton = 2;

    /// <summary>The script pieces carry socket types: shapes no socket of the board opens, so only the script reads them.</summary>
    public const int RideType = BlockType.FirstSocket;

    public const int ShuttleType = BlockType.FirstSocket + 1;

    public const int CarType = BlockType.FirstSocket + 3;

    public const int FirstFlag = 22;

    public const int SecondFlag = 23;

    public const int PieceOrder = 10;

    /// <summary>The orders of the sign while the figure walks behind it, of the piece on the call cell under it, and at rest.</summary>
    public const int SignBehind = 8;

    public const int SignPiece = 9;

    public const int SignAtRest = 11;

    /// <summary>Tram 1's stop roads leave by node 7, the others' by node 11.</summary>
    public const int ShuttleExit = 7;

    public const int TramExit = 11;

    public static readonly Vector3 CollectionTarget = new(3.07f, 5.08f, 0f);

    public static readonly Trip ToMiddle = new(new(-1.647f, 1.774f, 0f), new(-2.359f, 1.365f), new(-1.892f, 1.361666f));

    public static readonly Trip ToFar = new(new(1.160641f, 3.404274f, 0f), new(0.443f, 2.991f), new(0.946f, 2.99566f));

    public static readonly Trip UpTheHill = new(new(0.697f, 5.028f, 0f), new(1.404f, 4.619f), new(0.9459999f, 4.629666f));

    public static readonly Trip ToTheExit = new(new(-3.519f, 4.759f, 0f), new(-2.818f, 4.352f), new(-3.311f, 4.357333f));

    /// <summary>The pictures of the script pieces (types 18, 19 and 21) and of bag buttons 0 to 2.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    public SceneObject? imagineBlock3;

    /// <summary>The scene copies of the pieces of bag buttons 0, 1 and 2; <see cref="origin"/> is also where every collect spot plays the surprise.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin4;

    /// <summary>The three trams and their closing, running and opening flip-books.</summary>
    public SceneObject? tram1;

    public SceneObject? tram2;

    public SceneObject? tram3;

    public SceneObject? anim1In;

    public SceneObject? anim1;

    public SceneObject? anim1Out;

    public SceneObject? anim2In;

    public SceneObject? anim2;

    public SceneObject? anim2Out;

    public SceneObject? anim3In;

    public SceneObject? anim3;

    public SceneObject? anim3Out;

    /// <summary>The sign the figure walks behind on the way to tram 3.</summary>
    public SceneObject? item;

    /// <summary>Object flip-books the figure starts by walking: [0] on the square, [1] on the hill road.</summary>
    public List<SceneObject> animations = [];

    /// <summary>The pictures of collectibles 22 and 23.</summary>
    public List<SceneObject> collection = [];

    public Sprite? defaultUnderWhite;

    public Sprite? hengTou;

    public Sprite? hengWei;

    public Sprite? shuWei;

    public bool isCollection;

    public bool isCollection2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    public AudioSource? audioSource;

    public AudioClip? tramBlow;

    private static readonly int[][] FlipBookCells = [SquareLamps, HillLamps];

    private CollectSpot[] spots = [];
    private FoundCopies? copies;
    private TramSound? sound;
    private Tram? shuttle;
    private Tram? hillTram;
    private Tram? lastTram;
    private TramLeg? firstLeg;

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
    [
        (FirstStopKey, ShuttleExit), (MiddleStopKey, ShuttleExit), (FarStopKey, ShuttleExit),
        (HillFromKey, TramExit), (HillToKey, TramExit), (LastFromKey, TramExit), (LastToKey, TramExit),
    ];

    /// <summary>Tram 1's state: which of its legs it can run next.</summary>
    public int ShuttleState => shuttle?.State ?? 0;

    public void OpenCollection1() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear4() => Manager.SetDisappearBlock(FromScene(origin4, nameof(origin4)));

    protected override void OpeningStep()
    {
        audioSource = GetComponent<AudioSource>();
        sound = new TramSound(audioSource, tramBlow);
        _ = ScriptPieces.CreateAll([RideType, ShuttleType, CarType], [imagineBlock, imagineBlock1, imagineBlock3], PieceOrder);
        Manager.Load();
        SceneObject?[] copyObjects = [origin, origin2, origin4];
        foreach (var copy in copyObjects)
        {
            copy.StopAnimation();
        }

        copies = new FoundCopies(this, (origin, nameof(SetDisappear), RideButton), (origin2, nameof(SetDisappear2), ShuttleButton), (origin4, nameof(SetDisappear4), CarButton));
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
        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece);
        }

        for (var k = 0; k < FlipBookCells.Length; k++)
        {
            if (OrderSwitch.FigureOn(FlipBookCells[k]))
            {
                animations.StartSequence(k);
            }
        }

        copies!.Step();
        var dt = Time.DeltaTime;
        Fly(0, isCollection, dt);
        Fly(1, isCollection2, dt);
    }

    protected override void DressBoard()
    {
        var first = new Stop(FirstStopKey, ShuttleExit);
        var middle = new Stop(MiddleStopKey, ShuttleExit);
        var far = new Stop(FarStopKey, ShuttleExit);
        var hillFrom = new Stop(HillFromKey, TramExit);
        var hillTo = new Stop(HillToKey, TramExit);
        var lastFrom = new Stop(LastFromKey, TramExit);
        var lastTo = new Stop(LastToKey, TramExit);
        foreach (var stop in (ReadOnlySpan<Stop>)[middle, first, far, hillFrom, hillTo, lastFrom, lastTo])
        {
            stop.Road.Cut();
        }

        firstLeg = new TramLeg(RideType, FirstCall, 0, first, middle, ToMiddle, 1) { Facing = PlayerAnimation.Facing.RightDown };
        shuttle = new Tram(
            new VehicleObjects(tram1, anim1In, anim1, anim1Out).Make(nameof(tram1)),
            sound!,
            [
                new TramLeg(ShuttleType, MiddleCall, 1, middle, far, ToFar, 2) { Facing = PlayerAnimation.Facing.RightDown, BoardingSnap = new(-2.35f, 1.37f) },
                new TramLeg(RideType, FarCall, 2, far, middle, ToMiddle, 1) { Facing = PlayerAnimation.Facing.RightDown, BoardingSnap = new(0.456f, 3f) },
                firstLeg,
            ]);
        hillTram = new Tram(
            new VehicleObjects(tram2, anim2In, anim2, anim2Out).Make(nameof(tram2)),
            sound!,
            [new TramLeg(CarType, HillCall, 0, hillFrom, hillTo, UpTheHill, 1) { Facing = PlayerAnimation.Facing.LeftDown, BoardingSnap = new(3.747f, 3.259f) }]);
        lastTram = new Tram(
            new VehicleObjects(tram3, anim3In, anim3, anim3Out).Make(nameof(tram3)),
            sound!,
            [new TramLeg(CarType, LastCall, 0, lastFrom, lastTo, ToTheExit, 1) { Facing = PlayerAnimation.Facing.LeftDown, BoardingSnap = new(-1.411f, 3.542f) }]);
        SceneObject?[] pictures = [imagineBlock, imagineBlock1, imagineBlock3];
        for (var k = 0; k < pictures.Length; k++)
        {
            Dressing.BagButtonPicture(k, pictures[k]!);
        }

        var surprise = FromScene(origin, nameof(origin));
        spots =
        [
            new CollectSpot(RideSpot, RideButton, surprise, side: 0, centred: true),
            new CollectSpot(ShuttleSpot, ShuttleButton, surprise, side: 1, centred: true),
            new CollectSpot(CarSpot, CarButton, surprise, side: 1, centred: true),
        ];
        isLoad = true;
        Walks.In(WalkIn);
    }

    private void PieceStep(ImagineBlock piece)
    {
        piece.currentLink = null;
        Rides.Highlight(piece.type switch
        {
            ShuttleType => hengWei,
            RideType => hengTou,
            CarType => shuWei,
            _ => defaultUnderWhite,
        });
        var dt = Time.DeltaTime;
        var firstCall = firstLeg!.Triggered(piece, shuttle!.State);
        shuttle.Step(piece, dt);
        if (firstCall)
        {
            Collectibles.Unlock(this, FirstFlag, collection.ElementAtOrDefault(0), nameof(OpenCollection1));
        }

        var hillCall = piece.type == CarType && piece.index == HillCall && hillTram!.State == 0;
        hillTram!.Step(piece, dt);
        if (hillCall)
        {
            Collectibles.Unlock(this, SecondFlag, collection.ElementAtOrDefault(1), nameof(OpenCollection2));
        }

        lastTram!.Step(piece, dt);
        var behind = (FigureCell == SignEdge && Figure.walkDir == WalkDirection.RightDownWalk) || OrderSwitch.FigureOn(SignWalk);
        item?.SetOrder(behind ? SignBehind : SignAtRest);
        if (!behind)
        {
            Dressing.PictureOf(piece).SetOrder(Rides.PieceOrder);
        }
        else if (piece.index == LastCall)
        {
            Dressing.PictureOf(piece).SetOrder(SignPiece);
        }
    }

    private void Fly(int index, bool flying, float dt)
    {
        if (flying && collection.ElementAtOrDefault(index) is { } picture)
        {
            Collectibles.Fly(picture, CollectionTarget, dt);
        }
    }
}
