using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Transport;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter6.Level6SixCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// Chapter 6's sixth level, over three camera sections, with four script pieces found at four collect spots (the
/// figure centred on each). One tram with three stops: the ride piece (type 18) calls it from the first stop to
/// the middle one and, once the gate piece (20) has freed its second leg, on to the far stop in the east; the
/// return piece (19) brings it back. The gate piece opens two gates, each bridging its roads a moment after its
/// sequence and opening them again when it leaves; the slide piece (21) slides into six cells, four of them in a
/// fixed order, each opening a road for good. Walking onto two cells takes the figure between the east and the
/// south. The level hands out no collectible.
/// </summary>
public sealed class Level6Six : LevelScript
{
    public const int RideButton = 0;

    public const int ReturnButton = 1;

    public const int GateButton = 2;

    public const int SlideButton = 3;

    /// <summary>The script pieces carry socket types, which no socket of the board opens: only the script reads them.</summary>
    public const int RideType = BlockType.FirstSocket;

    public const int ReturnType = BlockType.FirstSocket + 1;

    public const int GateType = BlockType.FirstSocket + 2;

    public const int SlideType = BlockType.FirstSocket + 3;

    public const int PieceOrder = 10;

    public const int StopExit = 11;

    /// <summary>The order of the unlock sequence once the tram is free, and of a seated piece in front or behind.</summary>
    public const int UnlockedOrder = 20;

    public const int FrontOrder = 13;

    public const int BehindOrder = 9;

    /// <summary>The awning's order while the figure walks under it, and elsewhere.</summary>
    public const int AwningOver = 11;

    public const int AwningUnder = 3;

    public static readonly Vector2 UnlockSnap = new(2.296f, 5.746f);

    public static readonly Vector2 FirstGateSnap = new(13.687f, -0.26f);

    public static readonly Vector2 SecondGateSnap = new(13.703f, 1.378f);

    public static readonly Trip ToMiddle = new(new(2.086f, 6.949f, 0f), new(2.79f, 6.543f), new(2.365f, 6.535999f));

    public static readonly Trip ToFar = new(new(9.704398f, 2.602001f, 0f), new(10.41f, 2.194f), new(9.932999f, 2.178666f));

    /// <summary>The slides of the slide piece, in the order they are tested: cell, snap point, order, and which slide it needs first (-1: none).</summary>
    private static readonly (int Cell, Vector2 Snap, int Order, int Needs)[] Slides =
    [
        (SlideFive, new(3.359f, -4.668f), FrontOrder, -1),
        (SlideSix, new(6.631f, -5.465f), FrontOrder, 0),
        (SlideSeven, new(3.36f, -6.264f), FrontOrder, 1),
        (SlideEight, new(6.634f, -7.084f), BehindOrder, 2),
        (SlideFour, new(-0.049f, 6.004f), BehindOrder, -1),
        (SlideNine, new(9.475f, 0.013f), FrontOrder, -1),
    ];

    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    public SceneObject? imagineBlock2;

    public SceneObject? imagineBlock3;

    /// <summary>The pieces' scene copies at their collect spots.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public SceneObject? origin4;

    public SceneObject? tram1;

    /// <summary>The tram's state: 0 at the first stop, 1 at the middle one, 2 at the far one.</summary>
    public int tram1Pos;

    public SceneObject? anim1In;

    public SceneObject? anim1;

    public SceneObject? anim1Out;

    /// <summary>The tram's second leg may run.</summary>
    public bool tramUnlock;

    /// <summary>Gate 1 (3465) and gate 2 (3657): arrival, opening and closing sequences, open flags and glides.</summary>
    public SpriteSequencePlay? anim2In;

    public SpriteSequencePlay? anim2;

    public SpriteSequencePlay? anim2back;

    public bool isAnimTrigger;

    public SceneObject? anim2Out;

    public SpriteSequencePlay? anim3In;

    public SpriteSequencePlay? anim3;

    public SpriteSequencePlay? anim3back;

    public bool isAnim2Trigger;

    public SceneObject? anim3Out;

    /// <summary>The tram unlock's sequences (3373) and flag.</summary>
    public SpriteSequencePlay? anim10In;

    public SpriteSequencePlay? anim10;

    public bool isAnim10Trigger;

    /// <summary>The slides' flags (slide 4 to 9).</summary>
    public bool isAnim4Trigger;

    public bool isAnim5Trigger;

    public bool isAnim6Trigger;

    public bool isAnim7Trigger;

    public bool isAnim8Trigger;

    public bool isAnim9Trigger;

    /// <summary>Each slide's start sequence and glide object, slide 4 to 9.</summary>
    public SpriteSequencePlay? anim4In;

    public SceneObject? anim4;

    public SpriteSequencePlay? anim5In;

    public SceneObject? anim5;

    public SpriteSequencePlay? anim6In;

    public SceneObject? anim6;

    public SpriteSequencePlay? anim7In;

    public SceneObject? anim7;

    public SpriteSequencePlay? anim8In;

    public SceneObject? anim8;

    public SpriteSequencePlay? anim9In;

    public SceneObject? anim9;

    /// <summary>Five object flip-books started by the figure's cell.</summary>
    public List<SceneObject> animations = [];

    /// <summary>The awning whose order follows the figure.</summary>
    public SceneObject? item;

    /// <summary>Not used by the script.</summary>
    public bool isCollection;

    /// <summary>The collect spots at 2991, 2136, 3228 and 3778 have been taken.</summary>
    public bool isActive;

    public bool isActive2;

    public bool isActive3;

    public bool isActive4;

    public Vector3 CameraPos1;

    public Vector3 CameraPos2;

    public Vector3 CameraPos3;

    /// <summary>The section shown, 1 to 3.</summary>
    public int SceneNum = 1;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    public AudioSource? audioSource;

    public Sprite? defaultUnderWhite;

    public Sprite? shuTou;

    public Sprite? shuWei;

    public AudioClip? tramBlow;

    public FadeInOut? fade;

    private static readonly int[][] FlipBookCells = [StartLamps, GateLamps, ArcadeLamps, CourtLamps, YardLamps];

    private CollectSpot[] spots = [];
    private FoundCopies? copies;
    private TramSound? sound;
    private Tram? tram;
    private CameraSections? sections;
    private DelayedRoad? firstGate;
    private DelayedRoad? secondGate;
    private LevelRoad[] firstGateRoads = [];
    private LevelRoad[] secondGateRoads = [];
    private LevelRoad[][] slideRoads = [];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
    [
        (FirstStopKey, StopExit), (MiddleStopKey, StopExit), (FarStopKey, StopExit), (SlideFourRoadKey, 7), (SlideNineRoadKey, 7), (SlideNineRoadKey, 5),
        (SlideFiveRoadKey, 0), (SlideSixRoadKey, 5), (SlideSevenRoadKey, 0), (SlideEightRoadKey, 5), (SecondGateRoadsKey, 11), (SecondGateRoadsKey, 7),
        (FirstGateRoadsKey, 5), (FirstGateLastKey, 5),
    ];

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    public void SetDisappear4() => Manager.SetDisappearBlock(FromScene(origin4, nameof(origin4)));

    public void ChangeScene1() => ShowSection(1);

    public void ChangeScene2() => ShowSection(2);

    public void ChangeScene3() => ShowSection(3);

    /// <summary>Gate 1's roads, 2 s after it has opened.</summary>
    public void SetRoad1()
    {
        foreach (var road in firstGateRoads)
        {
            road.Make();
        }

        firstGate?.MakeRoads();
    }

    /// <summary>Gate 2's roads, 2 s after it has opened.</summary>
    public void SetRoad2()
    {
        foreach (var road in secondGateRoads)
        {
            road.Make();
        }

        secondGate?.MakeRoads();
    }

    protected override void OpeningStep()
    {
        audioSource = GetComponent<AudioSource>();
        sound = new TramSound(audioSource, tramBlow);
        tramUnlock = false;
        Manager.Load();
        _ = ScriptPieces.CreateAll([RideType, ReturnType, GateType, SlideType], [imagineBlock, imagineBlock1, imagineBlock2, imagineBlock3], PieceOrder);
        copies = new FoundCopies(
            this,
            (origin, nameof(SetDisappear), RideButton), (origin2, nameof(SetDisappear2), ReturnButton),
            (origin3, nameof(SetDisappear3), GateButton), (origin4, nameof(SetDisappear4), SlideButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        var switches = Sections;
        switches.WalkingSwitch(SouthSwitch, SouthArrival, 2, 3, nameof(ChangeScene3));
        switches.WalkingSwitch(NorthSwitch, ReturnArrival, 3, 2, nameof(ChangeScene2));
        Walks.ReleaseAt(WalkIn);
        foreach (var spot in spots)
        {
            spot.Step();
        }

        (isActive, isActive2, isActive3, isActive4) = (spots[0].Taken, spots[1].Taken, spots[2].Taken, spots[3].Taken);
        Walks.EndAt(Exit, Final, ref isMove);
        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece);
        }

        GlideStep(Time.DeltaTime);
        for (var k = 0; k < FlipBookCells.Length; k++)
        {
            if (OrderSwitch.FigureOn(FlipBookCells[k]))
            {
                animations.StartSequence(k);
            }
        }

        OrderSwitch.Set(FromScene(item, nameof(item)), OrderSwitch.FigureOn(AwningCells), AwningOver, AwningUnder);
        copies!.Step();
    }

    protected override void DressBoard()
    {
        var first = new Stop(FirstStopKey, StopExit);
        var middle = new Stop(MiddleStopKey, StopExit);
        var far = new Stop(FarStopKey, StopExit);
        foreach (var stop in (ReadOnlySpan<Stop>)[first, middle, far])
        {
            stop.Road.Cut();
        }

        slideRoads =
        [
            [LevelRoad.Inside(SlideFiveRoadKey, 0, 6)], [LevelRoad.Inside(SlideSixRoadKey, 5, 6)], [LevelRoad.Inside(SlideSevenRoadKey, 0, 6)],
            [LevelRoad.Inside(SlideEightRoadKey, 5, 6)], [LevelRoad.Inside(SlideFourRoadKey, 7, 6)],
            [LevelRoad.Inside(SlideNineRoadKey, 7, 6), LevelRoad.Inside(SlideNineRoadKey, 5, 6)],
        ];
        secondGateRoads = [LevelRoad.Inside(SecondGateRoadsKey, 11, 6), LevelRoad.Inside(SecondGateRoadsKey, 7, 6)];
        firstGateRoads = [LevelRoad.Inside(FirstGateRoadsKey, 11, 6), LevelRoad.Inside(FirstGateRoadsKey, 5, 6)];
        foreach (var roads in slideRoads)
        {
            foreach (var road in roads)
            {
                road.Cut();
            }
        }

        foreach (var road in (ReadOnlySpan<LevelRoad>)[.. secondGateRoads, .. firstGateRoads])
        {
            road.Cut();
        }

        firstGate = new DelayedRoad(this, FirstGate, FromScene(anim2In, nameof(anim2In)), FromScene(anim2, nameof(anim2)), FromScene(anim2back, nameof(anim2back)), [LevelRoad.Inside(FirstGateLastKey, 5, 6)], nameof(SetRoad1));
        secondGate = new DelayedRoad(this, SecondGate, FromScene(anim3In, nameof(anim3In)), FromScene(anim3, nameof(anim3)), FromScene(anim3back, nameof(anim3back)), [LevelRoad.Inside(SecondGateLastKey, 11, 6)], nameof(SetRoad2));
        sections = new CameraSections(this, FromScene(fade, nameof(fade)), [CameraPos1, CameraPos2, CameraPos3], SceneNum);
        tram = new Tram(
            new VehicleObjects(tram1, anim1In, anim1, anim1Out).Make(nameof(tram1)),
            sound!,
            [
                new TramLeg(ReturnType, FarCall, 2, far, middle, ToMiddle, 1)
                {
                    Motion = RideMotion.TwoSpeed(0.5f, 0.5f), Lock = RideLock.WholeBag, Facing = PlayerAnimation.Facing.LeftDown,
                    BoardingSnap = new(10.404f, 2.196f), WhileFar = () => Sections.Switch(2, nameof(ChangeScene1)),
                },
                new TramLeg(RideType, MiddleCall, 1, middle, far, ToFar, 2)
                {
                    Motion = RideMotion.TwoSpeed(0.5f, 1.5f), Lock = RideLock.WholeBag, Facing = PlayerAnimation.Facing.LeftDown,
                    BoardingSnap = new(2.783f, 6.546f), Also = () => tramUnlock, WhileFar = () => Sections.Switch(1, nameof(ChangeScene2)),
                },
                new TramLeg(RideType, FirstCall, 0, first, middle, ToMiddle, 1)
                {
                    Motion = RideMotion.TwoSpeed(0.75f, 1.5f), Lock = RideLock.WholeBag, Facing = PlayerAnimation.Facing.LeftDown,
                    BoardingSnap = new(-0.052f, 8.18f),
                },
            ]);
        SceneObject?[] pictures = [imagineBlock, imagineBlock1, imagineBlock2, imagineBlock3];
        for (var k = 0; k < pictures.Length; k++)
        {
            Dressing.BagButtonPicture(k, pictures[k]!);
        }

        spots =
        [
            new CollectSpot(RideSpot, RideButton, FromScene(origin, nameof(origin)), side: CollectSpot.LeftSurprise, centred: true),
            new CollectSpot(ReturnSpot, ReturnButton, FromScene(origin2, nameof(origin2)), centred: true),
            new CollectSpot(GateSpot, GateButton, FromScene(origin3, nameof(origin3)), side: CollectSpot.LeftSurprise, centred: true),
            new CollectSpot(SlideSpot, SlideButton, FromScene(origin4, nameof(origin4)), side: CollectSpot.LeftSurprise, centred: true),
        ];
        isLoad = true;
        Walks.In(WalkIn);
    }

    private CameraSections Sections => sections ?? throw new LevelDataException("the sections are not made yet");

    private void ShowSection(int section)
    {
        if (Sections.Show(section))
        {
            SceneNum = section;
        }
    }

    private void PieceStep(ImagineBlock piece)
    {
        Rides.Highlight(piece.type switch { RideType => shuTou, ReturnType => shuWei, _ => defaultUnderWhite });
        piece.currentLink = null;
        tram!.Step(piece, Time.DeltaTime);
        tram1Pos = tram.State;
        UnlockStep(piece);
        GateStep(firstGate!, piece, FirstGateSnap, FrontOrder);
        GateStep(secondGate!, piece, SecondGateSnap, BehindOrder);
        isAnimTrigger = firstGate!.Armed;
        isAnim2Trigger = secondGate!.Armed;
        firstGate.Glide(anim2Out);
        secondGate.Glide(anim3Out);
        SlideStep(piece);
    }

    private void UnlockStep(ImagineBlock piece)
    {
        var start = FromScene(anim10In, nameof(anim10In));
        var unlock = FromScene(anim10, nameof(anim10));
        if (piece.type != GateType || piece.index != Unlock)
        {
            if (tramUnlock)
            {
                unlock.SceneObject.SetOrder(UnlockedOrder);
            }

            return;
        }

        Seat(piece, UnlockSnap, FrontOrder);
        if (!start.SceneObject.ActiveSelf)
        {
            start.SceneObject.SetActive(true);
            start.playing = true;
        }

        if (start.SceneObject.ActiveSelf && !start.playing && !unlock.playing && !isAnim10Trigger)
        {
            isAnim10Trigger = true;
            unlock.playing = true;
            tramUnlock = true;
        }

        piece.currentLink = piece;
    }

    private static void GateStep(DelayedRoad gate, ImagineBlock piece, Vector2 snap, int order)
    {
        var occupied = piece.type == GateType && gate.Holds(piece);
        if (occupied)
        {
            Seat(piece, snap, order);
        }

        gate.Step(occupied);
        if (occupied)
        {
            piece.currentLink = piece;
        }
    }

    /// <summary>The slide piece on a slide's cell, once the slide before it in the chain has been made, slides there for good.</summary>
    private void SlideStep(ImagineBlock piece)
    {
        if (piece.type != SlideType)
        {
            return;
        }

        for (var k = 0; k < Slides.Length; k++)
        {
            var (cell, snap, order, needs) = Slides[k];
            if (piece.index != cell || (needs >= 0 && !Slid(needs)))
            {
                continue;
            }

            Seat(piece, snap, order);
            var start = SlideStart(k);
            if (!start.playing && !Slid(k))
            {
                start.playing = true;
                SetSlid(k);
                foreach (var road in slideRoads[k])
                {
                    road.Make();
                }
            }

            piece.currentLink = piece;
            return;
        }
    }

    /// <summary>The slides' glides toward their targets, each while its slide is made and the next of its chain is not.</summary>
    private void GlideStep(float deltaTime)
    {
        Toward(anim4, isAnim4Trigger, new(-1.45f, 5.613f, 0f), 0.5f, deltaTime);
        Toward(anim5, isAnim5Trigger && !isAnim6Trigger, new(5.672f, -5.532f, 0f), 1f, deltaTime);
        Toward(anim6, isAnim6Trigger && isAnim5Trigger && !isAnim7Trigger, new(4.289f, -6.418f, 0f), 1f, deltaTime);
        Toward(anim7, isAnim7Trigger && isAnim6Trigger && !isAnim8Trigger, new(5.687f, -7.209f, 0f), 1f, deltaTime);
        Toward(anim8, isAnim8Trigger && isAnim7Trigger, new(5.224f, -7.473f, 0f), 1f, deltaTime);
        Toward(anim9, isAnim9Trigger, new(8.1f, -0.2440001f, 0f), 0.5f, deltaTime);
    }

    private static void Toward(SceneObject? glide, bool moving, Vector3 target, float factor, float deltaTime)
    {
        if (moving && glide is not null)
        {
            var at = glide.Transform.Position;
            glide.Transform.Position = at + ((target - at) * Math.Clamp(deltaTime * factor, 0f, 1f));
        }
    }

    private static void Seat(ImagineBlock piece, Vector2 snap, int order)
    {
        var picture = Dressing.PictureOf(piece);
        picture.SetWhite();
        picture.Snap(snap);
        picture.SetOrder(order);
    }

    /// <summary>Slide k of <see cref="Slides"/> (slides 5, 6, 7, 8, 4, 9) has been made.</summary>
    private bool Slid(int k) => k switch
    {
        0 => isAnim5Trigger,
        1 => isAnim6Trigger,
        2 => isAnim7Trigger,
        3 => isAnim8Trigger,
        4 => isAnim4Trigger,
        _ => isAnim9Trigger,
    };

    private void SetSlid(int k)
    {
        _ = k switch
        {
            0 => isAnim5Trigger = true,
            1 => isAnim6Trigger = true,
            2 => isAnim7Trigger = true,
            3 => isAnim8Trigger = true,
            4 => isAnim4Trigger = true,
            _ => isAnim9Trigger = true,
        };
    }

    private SpriteSequencePlay SlideStart(int k) => k switch
    {
        0 => FromScene(anim5In, nameof(anim5In)),
        1 => FromScene(anim6In, nameof(anim6In)),
        2 => FromScene(anim7In, nameof(anim7In)),
        3 => FromScene(anim8In, nameof(anim8In)),
        4 => FromScene(anim4In, nameof(anim4In)),
        _ => FromScene(anim9In, nameof(anim9In)),
    };
}
