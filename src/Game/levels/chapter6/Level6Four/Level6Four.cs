using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Transport;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter6.Level6FourCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// Chapter 6's largest level, in two camera sections joined by two tram rides, with two lifts. Four script pieces
/// wait hidden in the bag: the ride piece (type 18, found at 2995) calls ride A, the rider piece (19, freed by the
/// slide piece at 2887) calls ride B, the slide piece (20, found at 2747) frees the lift piece at 3152 (and opens
/// the road at 2387) and the rider piece at 2887, and the lift piece (21, freed at 3152) lifts either cabin. The
/// locked block's bridge shuts a door while it lies linked on its cell. The rides and lifts are the city's
/// transport recipes; this script gives their stops, points and orders.
/// </summary>
public sealed class Level6Four : LevelScript
{
    public const int RideButton = 0;

    public const int RiderButton = 1;

    public const int SlideButton = 2;

    public const int LiftButton = 3;

    public const int BridgeButton = 4;

    /// <summary>The script pieces carry the socket types 18 to 21: shapes no socket of the board opens, so only the script reads them.</summary>
    public const int RideType = BlockType.FirstSocket;

    public const int RiderType = BlockType.FirstSocket + 1;

    public const int SlideType = BlockType.FirstSocket + 2;

    public const int LiftType = BlockType.FirstSocket + 3;

    /// <summary>The order of a script piece's picture in the bag, of a piece being dragged, and of one on a release spot.</summary>
    public const int PieceOrder = 10;

    public const int DragOrder = 20;

    public const int ReleaseOrder = 9;

    /// <summary>The layer of the high walk, where the balcony's overlay and its prop draw behind the figure.</summary>
    public const int HighWalk = 5;

    /// <summary>The orders of the balcony at 2808 and of <see cref="item3"/> behind the figure, and in front of it.</summary>
    public const int BalconyBehind = 9;

    public const int PropBehind = 2;

    public const int InFront = 11;

    /// <summary>The orders of the tram signs while the figure walks behind one, of the piece under it, and at rest.</summary>
    public const int SignBehind = 8;

    public const int SignPiece = 9;

    public const int SignAtRest = 11;

    public static readonly Vector2 DoorZeroEndAt = new(-0.492f, 3.005f);

    public static readonly Vector2 DoorOneEndAt = new(-1.433f, 4.092f);

    public static readonly Vector2 FarBalconyAt = new(-11.362f, 11.96f);

    public static readonly Vector2 DoorTwoEndAt = new(-13.242f, 10.862f);

    public static readonly Vector2 BridgeRestSnap = new(-11.824f, 11.692f);

    public static readonly Vector2 SlideReleaseSnap = new(-0.024f, 5.451f);

    public static readonly Vector2 RiderReleaseSnap = new(-14.648f, 12.227f);

    /// <summary>Where each door's piece snaps as it shuts the door: doors 0, 1 and 2.</summary>
    public static readonly Vector2[] DoorSnaps = [new(-0.028f, 2.735f), new(-1.903f, 3.82f), new(-13.701f, 10.601f)];

    /// <summary>Where the figure and the piece stand in the second tram when a ride's switch shows its section.</summary>
    public static readonly Vector2 FigureInTramTwo = new(-10.983f, 7.019f);

    public static readonly Vector2 PieceInTramTwo = new(-10.369f, 6.989f);

    public static readonly Vector2 FigureInTramFour = new(-8.504f, 7.019f);

    public static readonly Vector2 PieceInTramFour = new(-7.99f, 7.341f);

    public static readonly Trip RideAFirst = new(new(-9.03f, 5.766f, 0f), new(-8.316f, 5.354f), new(-8.945f, 5.361f));

    public static readonly Trip RideASecond = new(new(-14.87f, 9.654f, 0f), new(-14.184f, 9.255f), new(-14.663f, 9.259332f));

    public static readonly Trip RideBFirst = new(new(-6.504f, 8.593001f, 0f), new(-5.817f, 8.197f), new(-6.369f, 8.16f));

    public static readonly Trip RideBSecond = new(new(-6.826999f, 6.667f, 0f), new(-6.121f, 6.26f), new(-6.621999f, 6.263666f));

    public static readonly Vector2 RideASnap = new(-5.649f, 3.816f);

    public static readonly Vector2 RideBSnap = new(-8.076f, 9.511f);

    /// <summary>The two cabins' stops and points: up, down (with the cabin's depth), the piece's snap and ride up, the figure's up and down.</summary>
    public static readonly Vector3 LiftOneUp = new(-16.055f, 11.956f, 2f);

    public static readonly Vector3 LiftOneDown = new(-16.055f, 9.784f, 2f);

    public static readonly Vector3 LiftTwoUp = new(-9.948f, 11.684f, 2f);

    public static readonly Vector3 LiftTwoDown = new(-9.948f, 9.508f, 2f);

    /// <summary>The rides' stop roads leave their stops by node 11, the lifts' by node 7.</summary>
    public const int TramExit = 11;

    public const int LiftExit = 7;

    private static readonly int[] TramSignWalk = [2197, 2198, 2199];

    private static readonly int[] HomeSignWalk = [2564, 2565, 2654];

    private static readonly int[] CabinCells = [LiftOneFront, LiftOneTop, LiftTwoFront, LiftTwoTop];

    /// <summary>The cells of each object flip-book of <see cref="animations"/>.</summary>
    private static readonly int[][] FlipBookCells = [[.. StartLamps, DoorZero], Crossroad, FarLamps, DepotLamps];

    /// <summary>The pictures of the script pieces (types 18, 19, 20 and 21) and of bag buttons 0 to 3; of the bridge and button 4.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    public SceneObject? imagineBlock2;

    public SceneObject? imagineBlock3;

    public SceneObject? imagineBlock4;

    /// <summary>The pictures of the balconies over doors 0 and 1, of the far balcony, and of the door-2 balcony.</summary>
    public SceneObject? imagined4;

    public SceneObject? imagined42;

    public SceneObject? imagined43;

    public SceneObject? imagined44;

    /// <summary>The scene copies of the blocks of bag buttons 0 to 4; <see cref="origin"/> is also where both collect spots play the surprise.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public SceneObject? origin4;

    public SceneObject? origin5;

    /// <summary>Ride A's trams (section 1, then 2) and ride B's (section 2, then 1), with their flip-books.</summary>
    public SceneObject? tram1;

    public SceneObject? tram2;

    public SceneObject? tram3;

    public SceneObject? tram4;

    public SceneObject? anim1In;

    public SceneObject? anim1;

    public SceneObject? anim1Out;

    public SceneObject? anim2In;

    public SceneObject? anim2;

    public SceneObject? anim2Out;

    public SceneObject? anim3In;

    public SceneObject? anim3;

    public SceneObject? anim3Out;

    public SceneObject? anim4In;

    public SceneObject? anim4;

    public SceneObject? anim4Out;

    /// <summary>The cabins, the doors drawn in front of them, and their flip-books.</summary>
    public SceneObject? elevator1;

    public SceneObject? elevator2;

    public SceneObject? elevator1Door;

    public SceneObject? elevator2Door;

    public SceneObject? anim5In;

    public SceneObject? anim5;

    public SceneObject? anim5Out;

    public SceneObject? anim6In;

    public SceneObject? anim6;

    public SceneObject? anim6Out;

    /// <summary>The waiting pictures and release flip-books of the spots at 3152 and 2887.</summary>
    public SceneObject? anim7In;

    public SceneObject? anim7Out;

    public SceneObject? anim8In;

    public SceneObject? anim8Out;

    /// <summary>Door k opens with element k of <see cref="openDoor"/> and shuts with element k of <see cref="shutDoor"/>.</summary>
    public List<SpriteSequencePlay> shutDoor = [];

    public List<SpriteSequencePlay> openDoor = [];

    /// <summary>Object flip-books the figure starts by walking: [0] at the walk-in, [1] at the crossroad, [2] by the far balcony, [3] at the depot.</summary>
    public List<SceneObject> animations = [];

    /// <summary>The camera origins of sections 1 and 2.</summary>
    public Vector3 CameraPos1;

    public Vector3 CameraPos2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    public AudioSource? audioSource;

    public AudioClip? tramBlow;

    public Material? spriteDefault;

    public FadeInOut? fade;

    /// <summary>The level end's object, shown once the figure walks past 2990.</summary>
    public SceneObject? EndGameTrigger;

    /// <summary>The two tram signs, and the door-2 balcony's prop, whose orders follow where the figure walks.</summary>
    public SceneObject? item;

    public SceneObject? item2;

    public SceneObject? item3;

    /// <summary>The highlight under the current piece, by its type.</summary>
    public Sprite? defaultUnderWhite;

    public Sprite? elevatorUnderWhite;

    public Sprite? shuTou;

    public Sprite? shuWei;

    private ImagineBlock[]? pieces;
    private CollectSpot? rideSpot;
    private CollectSpot? slideSpot;
    private FoundCopies? copies;
    private CameraSections? sections;
    private TramSound? sound;
    private CrossingRide? rideA;
    private CrossingRide? rideB;
    private Elevator? liftOne;
    private Elevator? liftTwo;
    private DoorPair[] doors = [];
    private ReleaseSpot? slideRelease;
    private ReleaseSpot? riderRelease;
    private Vehicle? tramOne;
    private Vehicle? tramThree;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (LockedKey, typeof(LockedImaginedBlock)), (DoorZeroEndKey, typeof(BasicBlock)), (DoorOneEndKey, typeof(BasicBlock)),
        (FarBalconyKey, typeof(BasicBlock)), (DoorTwoEndKey, typeof(BasicBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
    [
        (GateKey, 0), (RideAFromKey, TramExit), (RideAToKey, TramExit), (RideBFromKey, TramExit), (RideBToKey, TramExit),
        (LiftOneLowKey, LiftExit), (LiftOneHighKey, LiftExit), (LiftTwoLowKey, LiftExit), (LiftTwoHighKey, LiftExit),
        (DoorTwoKey, 0), (DoorTwoSideKey, 0), (DoorTwoSideKey, 5), (UnderDoorTwoKey, 7), (UnderDoorTwoEndKey, 5),
    ];

    /// <summary>Whether section 2 is the one shown.</summary>
    public bool SecondSectionShown => sections?.Shown == 2;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    public void SetDisappear4() => Manager.SetDisappearBlock(FromScene(origin4, nameof(origin4)));

    public void SetDisappear5() => Manager.SetDisappearBlock(FromScene(origin5, nameof(origin5)));

    /// <summary>Ride B's switch into section 1: the figure and the piece stand in tram 4, tram 3's running book goes, tram 4 shows.</summary>
    public void ChangeScene1()
    {
        if (!Sections.Show(1))
        {
            return;
        }

        Figure.Transform.Position = new Vector3(FigureInTramFour, 0f);
        Manager.currentBlock?.sprite?.Snap(PieceInTramFour);
        FromScene(anim3, nameof(anim3)).SetActive(false);
        FromScene(tram4, nameof(tram4)).SetActive(true);
    }

    /// <summary>Ride A's switch into section 2: the figure and the piece stand in tram 2, tram 1's running book goes.</summary>
    public void ChangeScene2()
    {
        if (!Sections.Show(2))
        {
            return;
        }

        Figure.Transform.Position = new Vector3(FigureInTramTwo, 0f);
        Manager.currentBlock?.sprite?.Snap(PieceInTramTwo);
        FromScene(anim1, nameof(anim1)).SetActive(false);
    }

    /// <summary>Roads the scene may bind: the way into lift 1's upper stop, and lift 2's upper stop from the walk.</summary>
    public void SetRoad1() => Block<BasicBlock>(LiftOneHighKey.Layer, LiftOneHigh).CreateRoad(LiftExit, NodeCoordinate.Centre);

    public void SetRoad2() => Block<BasicBlock>(LiftTwoHighKey.Layer, LiftTwoHigh).CreateRoad(5, NodeCoordinate.Centre);

    protected override void OpeningStep()
    {
        audioSource = GetComponent<AudioSource>();
        sound = new TramSound(audioSource, tramBlow);
        pieces = ScriptPieces.CreateAll([RideType, RiderType, SlideType, LiftType], [imagineBlock, imagineBlock1, imagineBlock2, imagineBlock3], PieceOrder);
        Manager.Load();
        SceneObject?[] copyObjects = [origin, origin2, origin3, origin4, origin5];
        foreach (var copy in copyObjects)
        {
            copy.StopAnimation();
        }

        copies = new FoundCopies(
            this,
            (origin, nameof(SetDisappear), RideButton),
            (origin2, nameof(SetDisappear2), RiderButton),
            (origin3, nameof(SetDisappear3), SlideButton),
            (origin4, nameof(SetDisappear4), LiftButton),
            (origin5, nameof(SetDisappear5), BridgeButton));
        EndGameTrigger ??= Find("Level End");
        EndGameTrigger?.SetActive(false);
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        rideSpot!.Step();
        slideSpot!.Step();
        Walks.EndAt(Exit, Final, ref isMove);
        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece);
        }

        FigureFlipBooks();
        copies!.Step();
    }

    protected override void DressBoard()
    {
        var bridge = FromScene(imagineBlock4, nameof(imagineBlock4));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(LockedKey.Layer, Locked), bridge, null, spriteDefault, new PieceDressing { Order = ReleaseOrder });
        Dressing.BridgePicture(Block<BasicBlock>(DoorZeroEndKey.Layer, DoorZeroEnd), FromScene(imagined4, nameof(imagined4)), spriteDefault, DoorZeroEndAt);
        Dressing.BridgePicture(Block<BasicBlock>(DoorOneEndKey.Layer, DoorOneEnd), FromScene(imagined42, nameof(imagined42)), spriteDefault, DoorOneEndAt);
        var far = Dressing.PictureOf(Block<BasicBlock>(FarBalconyKey.Layer, FarBalcony));
        far.TakePicture(FromScene(imagined43, nameof(imagined43)));
        far.SetMaterial(spriteDefault);
        far.Snap(FarBalconyAt);
        far.Detach();
        Dressing.BridgePicture(Block<BasicBlock>(DoorTwoEndKey.Layer, DoorTwoEnd), FromScene(imagined44, nameof(imagined44)), spriteDefault, DoorTwoEndAt);
        LevelRoad.Inside(GateKey, 0, NodeCoordinate.Centre).Cut();
        foreach (var open in openDoor)
        {
            Dressing.DoorAtRest(open);
        }

        Dressing.BagButtonPicture(BridgeButton, bridge);
        SceneObject?[] pictures = [imagineBlock, imagineBlock1, imagineBlock2, imagineBlock3];
        for (var k = 0; k < pictures.Length; k++)
        {
            Dressing.BagButtonPicture(k, pictures[k]!);
        }

        BuildReactions();
        isLoad = true;
        Walks.In(WalkIn);
    }

    private CameraSections Sections => sections ?? throw new LevelDataException("the sections are not made yet");

    private void BuildReactions()
    {
        var origin1 = FromScene(origin, nameof(origin));
        rideSpot = new CollectSpot(RidePieceSpot, RideButton, origin1, side: 0, centred: true);
        slideSpot = new CollectSpot(SlidePieceSpot, SlideButton, origin1, side: 0, centred: true);
        sections = new CameraSections(this, FromScene(fade, nameof(fade)), [CameraPos1, CameraPos2]);
        tramOne = new VehicleObjects(tram1, anim1In, anim1, anim1Out).Make(nameof(tram1));
        tramThree = new VehicleObjects(tram3, anim3In, anim3, anim3Out).Make(nameof(tram3));
        rideA = new CrossingRide(sections, sound!)
        {
            PieceType = RideType,
            TriggerCell = RideATrigger,
            From = new Stop(RideAFromKey, TramExit),
            To = new Stop(RideAToKey, TramExit),
            First = tramOne,
            FirstTrip = RideAFirst,
            FromSection = 1,
            SwitchMethod = nameof(ChangeScene2),
            Second = new VehicleObjects(tram2, anim2In, anim2, anim2Out).Make(nameof(tram2)),
            SecondTrip = RideASecond,
            BoardingSnap = RideASnap,
        };
        rideB = new CrossingRide(sections, sound!)
        {
            PieceType = RiderType,
            TriggerCell = RideBTrigger,
            From = new Stop(RideBFromKey, TramExit),
            To = new Stop(RideBToKey, TramExit),
            First = tramThree,
            FirstTrip = RideBFirst,
            FromSection = 2,
            SwitchMethod = nameof(ChangeScene1),
            Second = new VehicleObjects(tram4, anim4In, anim4, anim4Out).Make(nameof(tram4)),
            SecondTrip = RideBSecond,
            BoardingSnap = RideBSnap,
        };
        var cabinOne = new VehicleObjects(elevator1, anim5In, anim5, anim5Out).Make(nameof(elevator1));
        liftOne = new Elevator
        {
            Cabin = cabinOne,
            Door = elevator1Door,
            Lower = new Stop(LiftOneLowKey, LiftExit),
            Upper = new Stop(LiftOneHighKey, LiftExit),
            TriggerCell = LiftOneTrigger,
            PieceType = LiftType,
            CabinUp = LiftOneUp,
            CabinDown = LiftOneDown,
            PieceSnap = new(-16.054f, 10.325f),
            PieceUp = new(-16.054f, 12.496f),
            FigureUp = new(-16.082f, 11.71033f),
            FigureDown = new(-16.082f, 9.531665f),
            DownWithClosing = true,
            Lock = RideLock.WholeBag,
            PieceOrder = DragOrder,
        };
        liftTwo = new Elevator
        {
            Cabin = new VehicleObjects(elevator2, anim6In, anim6, anim6Out).Make(nameof(elevator2)),
            Door = elevator2Door,
            Lower = new Stop(LiftTwoLowKey, LiftExit),
            Upper = new Stop(LiftTwoHighKey, LiftExit),
            TriggerCell = LiftTwoTrigger,
            PieceType = LiftType,
            CabinUp = LiftTwoUp,
            CabinDown = LiftTwoDown,
            PieceSnap = new(-9.946f, 10.047f),
            PieceUp = new(-9.946f, 12.223f),
            FigureUp = new(-9.933f, 11.438f),
            FigureDown = new(-9.932999f, 9.259332f),
            Lock = RideLock.WholeBag,
            PieceOrder = DragOrder,
        };
        int[] doorCells = [DoorZero, DoorOne, DoorTwo];
        if (openDoor.Count < doorCells.Length || shutDoor.Count < doorCells.Length)
        {
            throw new LevelDataException($"the scene sets {openDoor.Count} opening and {shutDoor.Count} shutting doors, not {doorCells.Length}");
        }

        var bridgeLinked = PieceCondition.OtherLinked(() => HiddenPiece(LockedKey.Layer, Locked));
        doors = [.. doorCells.Select((cell, k) => new DoorPair(openDoor[k], shutDoor[k], [cell], bridgeLinked))];
        slideRelease = new ReleaseSpot(this, SlideRelease, FromScene(anim7In, nameof(anim7In)), FromScene(anim7Out, nameof(anim7Out)), LiftButton, nameof(SetDisappear4));
        riderRelease = new ReleaseSpot(this, RiderRelease, FromScene(anim8In, nameof(anim8In)), FromScene(anim8Out, nameof(anim8Out)), RiderButton, nameof(SetDisappear2));
    }

    private void PieceStep(ImagineBlock piece)
    {
        Rides.Highlight(piece.type switch
        {
            RideType => shuWei,
            RiderType => shuTou,
            LiftType => elevatorUnderWhite,
            _ => defaultUnderWhite,
        });
        DoorStep(piece);
        BalconyOrders(piece);
        if (piece.index == BridgeRest && HiddenPiece(LockedKey.Layer, Locked).currentLink is not null)
        {
            Dressing.PictureOf(piece).Snap(BridgeRestSnap);
        }

        if (IsScriptPiece(piece))
        {
            piece.currentLink = null;
        }

        var dt = Time.DeltaTime;
        rideA!.Step(piece, dt);
        rideB!.Step(piece, dt);
        LiftStep(piece, dt);
        if (Figure.pos.Index == EndShown)
        {
            EndGameTrigger?.SetActive(true);
        }

        ReleaseStep(piece, SlideRelease, slideRelease!, SlideReleaseSnap);
        ReleaseStep(piece, RiderRelease, riderRelease!, RiderReleaseSnap);
        SignOrders(piece);
        if (piece.sprite?.GetComponent<BlockDrag>() is { isDrag: true })
        {
            Dressing.PictureOf(piece).SetOrder(DragOrder);
        }
    }

    /// <summary>Each door, in order: shut by the piece on its cell while the bridge lies linked; door 2 also parts the high walk while shut.</summary>
    private void DoorStep(ImagineBlock piece)
    {
        for (var k = 0; k < doors.Length; k++)
        {
            var wasShut = doors[k].Shut;
            doors[k].Step(piece);
            if (!wasShut && doors[k].Shut)
            {
                Dressing.PictureOf(piece).Snap(DoorSnaps[k]);
                if (k == 2)
                {
                    DoorTwoRoads(open: false);
                    if (Figure.pos == new NodeCoordinate(DoorTwoKey.Layer, DoorTwo, NodeCoordinate.Centre))
                    {
                        Figure.pos = new NodeCoordinate(BoardLayers.BridgeLayer, DoorTwo, NodeCoordinate.Centre);
                    }
                }
            }
            else if (wasShut && !doors[k].Shut && k == 2)
            {
                DoorTwoRoads(open: true);
                LevelRoad.Link(UnderDoorTwoKey, 7, UnderDoorTwoEndKey, 5).Make();
            }
        }
    }

    private static void DoorTwoRoads(bool open)
    {
        LevelRoad.Inside(DoorTwoKey, 0, NodeCoordinate.Centre).Keep(open);
        LevelRoad.Inside(DoorTwoSideKey, 5, NodeCoordinate.Centre).Keep(open);
        LevelRoad.Inside(DoorTwoSideKey, 0, NodeCoordinate.Centre).Keep(open);
    }

    /// <summary>The door-2 balcony and its prop draw behind the figure on the high walk, and behind a linked piece on the door.</summary>
    private void BalconyOrders(ImagineBlock piece)
    {
        var overlay = Block<BasicBlock>(DoorTwoEndKey.Layer, DoorTwoEnd).upDoor ?? throw new LevelDataException("the door-2 balcony has no overlay");
        var onDoor = piece.index == DoorTwo && piece.currentLink is not null;
        LevelRoad.Inside(DoorTwoKey, 0, NodeCoordinate.Centre).Keep(!onDoor);
        var behind = onDoor || Figure.pos.Layer == HighWalk;
        overlay.SetOrder(behind ? BalconyBehind : InFront);
        item3?.SetOrder(behind ? PropBehind : InFront);
    }

    private bool IsScriptPiece(ImagineBlock piece) => pieces is not null && Array.IndexOf(pieces, piece) >= 0;

    private void LiftStep(ImagineBlock piece, float dt)
    {
        var at = Figure.pos;
        liftOne!.ShowFront(at.Index is LiftOneHigh or LiftOneLow || (at.Index is LiftOneFront or LiftOneTop && at.Node == 5));

        // Lift 2's front, once shown, stays.
        if (at.Index is LiftTwoLow or LiftTwoHigh || (at.Index is LiftTwoTop or LiftTwoFront && at.Node == 5))
        {
            liftTwo!.ShowFront(true);
        }

        liftOne.Step(piece, dt);
        liftTwo!.Step(piece, dt);
        var inCabin = Figure.pos.Centred && OrderSwitch.FigureOn(CabinCells);
        if (inCabin && piece.type == LiftType)
        {
            var picture = Dressing.PictureOf(piece);
            picture.SetOrder(Elevator.InsideOrder);
            picture.Transform.LocalPosition = picture.Transform.LocalPosition with { Z = 0f };
        }

        liftOne.DrawFigureInside(inCabin);
        liftTwo.DrawFigureInside(inCabin);
    }

    /// <summary>A slide piece on a release spot: white, drawn low, linked to itself; the first time, it snaps and frees its piece.</summary>
    private void ReleaseStep(ImagineBlock piece, int cell, ReleaseSpot spot, Vector2 snap)
    {
        if (piece.type != SlideType || piece.index != cell)
        {
            return;
        }

        var picture = Dressing.PictureOf(piece);
        picture.SetWhite();
        picture.SetOrder(ReleaseOrder);
        if (spot.Step(piece))
        {
            picture.Snap(snap);
            if (cell == SlideRelease)
            {
                LevelRoad.Inside(GateKey, 0, NodeCoordinate.Centre).Make();
            }
        }

        piece.currentLink = piece;
    }

    /// <summary>The tram signs draw behind the figure walking their walks, in front of it elsewhere.</summary>
    private void SignOrders(ImagineBlock piece)
    {
        var walkingDown = Figure.walkDir == WalkDirection.RightDownWalk;
        if ((FigureCell == TramFrontEdge && walkingDown) || OrderSwitch.FigureOn(TramSignWalk))
        {
            item?.SetOrder(SignBehind);
            OrderIfOn(piece, RideATrigger);
            item2?.SetOrder(SignAtRest);
        }
        else if ((FigureCell == HomeFrontEdge && walkingDown) || OrderSwitch.FigureOn(HomeSignWalk))
        {
            item2?.SetOrder(SignBehind);
            OrderIfOn(piece, RideBTrigger);
            item?.SetOrder(SignAtRest);
        }
        else
        {
            item?.SetOrder(SignAtRest);
            item2?.SetOrder(SignAtRest);
            if (piece.currentLink is null)
            {
                Dressing.PictureOf(piece).SetOrder(DragOrder);
            }
        }
    }

    private static void OrderIfOn(ImagineBlock piece, int cell)
    {
        if (piece.index == cell)
        {
            Dressing.PictureOf(piece).SetOrder(SignPiece);
        }
    }

    /// <summary>Each object flip-book starts again whenever it has stopped while the figure stands on one of its cells.</summary>
    private void FigureFlipBooks()
    {
        for (var k = 0; k < FlipBookCells.Length; k++)
        {
            if (OrderSwitch.FigureOn(FlipBookCells[k]))
            {
                animations.StartSequence(k);
            }
        }
    }
}
