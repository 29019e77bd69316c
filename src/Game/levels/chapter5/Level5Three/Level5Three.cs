/*
 * Dresses the level's blocks once, then turns the state of the current piece and the figure into
 * lamps, glows, draw orders, gates and collectibles frame by frame. OpeningStep builds the copies
 * watcher and DressBoard builds the gates; FrameStep uses both and so returns early until the
 * board is dressed. FrameStep lays down the default ladder order first, and PieceStep may then
 * override it for the piece in hand. Unlocking a collectible passes the name of an OpenCollection
 * method, whose flag FrameStep reads to fly the picture. Lamps, glows, gates and pictures are
 * matched by list index, so the scene builder's order must agree with the constants here.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter5.Level5ThreeCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// The foundry's third level: three pieces freed from locked blocks, three blocks drawn as bridges, three sockets
/// that light a lamp each and hand out collectibles 18 (either of two) and 17, a ladder whose road a linked piece at
/// its foot cuts, and three gates that the bridge's piece shuts while it lies linked on their cells (the first
/// hands out collectible 16). Two flip-books work while the figure stands by them.
/// </summary>
public sealed class Level5Three : LevelScript
{
    /// <summary>
    /// Button numbers tie a piece to its bag picture in DressBoard and to its origin copy in
    /// OpeningStep, so both places must use the same number for the same piece.
    /// </summary>
    public const int BridgeButton = 0;

    public const int LastButton = 1;

    public const int MouldButton = 2;

    /// <summary>
    /// Shared by two pictures, one at the twin place and one at the upper place; opening either
    /// socket unlocks this same flag.
    /// </summary>
    public const int TwinFlag = 18;

    public const int FarFlag = 17;

    public const int GateFlag = 16;

    /// <summary>Lamp and glow numbers; past the lists lights none.</summary>
    public const int UpperLamp = 0;

    public const int TwinLamp = 1;

    public const int FarLamp = 2;

    public const int NoLamp = 6;

    /// <summary>
    /// Glows are numbered far, upper, twin, while lamps run upper, twin, far, so a lamp number
    /// can't be used as a glow number.
    /// </summary>
    public const int FarGlow = 0;

    public const int UpperGlow = 1;

    public const int TwinGlow = 2;

    /// <summary>
    /// One past the last glow, which is 2. A fourth glow added to the scene would take this index
    /// and light up whenever no socket is open.
    /// </summary>
    public const int NoGlow = 3;

    public const int HiddenPieceOrder = 9;

    public const int TwinOverlayOrder = 20;

    public const int FarOrder = 10;

    public const int TwinSocketOrder = 9;

    public const int LadderBehindOrder = 3;

    public const int LoftOverlayOrder = 9;

    /// <summary>The ladder is drawn just in front of the bridge block's overlay.</summary>
    public const float LadderDepth = 0.001f;

    public static readonly Vector3 CollectionTarget = new(1.19f, 6.19f, 0f);

    public static readonly Vector2 BridgeBlockAt = new(-2.365f, 2.473f);

    public static readonly Vector2 LoftBridgeAt = new(-3.306f, 4.66f);

    public static readonly Vector2 HighBridgeAt = new(-3.309f, 5.2f);

    public static readonly Vector2 TwinSocketAt = new(-0.49f, 3.563f);

    public static readonly Vector2 UpperOverlayAt = new(-2.363f, 3.56f);

    public static readonly Vector2 FarSocketAt = new(-0.021f, 4.376f);

    public static readonly Vector2 TwinSnap = new(-0.491f, 4.1f);

    public static readonly Vector2 FarSnap = new(-0.493f, 4.103f);

    public static readonly Vector2 LadderSnap = new(-2.833f, 2.202f);

    /// <summary>Where the bridge's piece lies over doors 1 and 2; door 0 has the ladder's snap.</summary>
    public static readonly Vector2?[] GateSnaps = [null, new(-2.838f, 4.392f), new(-3.78f, 4.925f)];

    /// <summary>The bridge's piece (bag button 0), hidden in the locked block at 2664.</summary>
    public SceneObject? imagineBlock;

    public Material? spriteDefault;

    /// <summary>The copy of the locked block of bag piece 2.</summary>
    public SceneObject? origin3;

    /// <summary>Overlays of the three bridge blocks 2483, 2745 and 2829.</summary>
    public SceneObject? bridge;

    public SceneObject? bridge2;

    public SceneObject? bridge3;

    /// <summary>Bag piece 1 (at 2565) and its overlay.</summary>
    public SceneObject? Imagine;

    public SceneObject? ImagineDoor;

    /// <summary>Overlays of the sockets at 2835 and 2661.</summary>
    public SceneObject? Imagined;

    public SceneObject? Imagined2;

    /// <summary>Bag piece 2 (at 2293) and its overlay.</summary>
    public SceneObject? Imagine2;

    public SceneObject? Imagine2Door;

    /// <summary>Overlay of the socket at 2998.</summary>
    public SceneObject? Imagine2d;

    /// <summary>The copies of the locked blocks of bag pieces 0 and 1.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    /// <summary>The ladder from 2297 up to the bridge block.</summary>
    public SceneObject? tizi;

    public List<SceneObject> lights = [];

    /// <summary>Gates 0 to 2, at 2390, 2746 and 2744.</summary>
    public List<SceneObject> shutDoor = [];

    /// <summary>
    /// Runs parallel to shutDoor: entry k of both lists belongs to the gate at GateCells[k].
    /// </summary>
    public List<SceneObject> openDoor = [];

    /// <summary>[0] works by 2387, 2388 and 2389, [1] by 2656, 2743 and 2567.</summary>
    public List<SceneObject> animations = [];

    /// <summary>The pictures of collectibles 18 (at 2917), 18 (at 2747), 17 and 16.</summary>
    public List<SceneObject> collection = [];

    public List<SceneObject> imagineLights = [];

    /// <summary>
    /// Set by OpenCollection1 for the twin picture. FrameStep joins it with isCollection2, so
    /// either one sends both pictures of collectible 18 flying.
    /// </summary>
    public bool isCollection;

    public bool isCollection2;

    public bool isCollection3;

    public bool isCollection4;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    /// <summary>
    /// The blocks PieceStep hands to DetachHiddenPieces. The bridge piece's locked block is not
    /// among them.
    /// </summary>
    private static readonly CellKey[] LockedBlocks = [LastLockedKey, MouldLockedKey];

    private static readonly LevelRoad LadderRoad = LevelRoad.Inside(LadderBlockKey, 0, 6);

    /// <summary>
    /// While the figure stands on one of these cells, PieceStep hides the bridge overlay and puts
    /// the ladder behind.
    /// </summary>
    private static readonly int[] BridgeBlockCells = [BridgeBlock, LadderBlock];

    private static readonly int[] GateCells = [GateZero, GateOne, GateTwo];

    /// <summary>
    /// Empty until DressBoard fills it; an index here is also the gate number Shutting receives.
    /// </summary>
    private DoorPair[] gates = [];
    private FoundCopies? copies;

    /// <summary>
    /// Lists the blocks this script looks up by key, each with the type the lookups ask for. A new
    /// Block call on another key or type belongs here too.
    /// </summary>
    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (BridgeLockedKey, typeof(LockedImaginedBlock)), (LastLockedKey, typeof(LockedImaginedBlock)), (MouldLockedKey, typeof(LockedImaginedBlock)),
        (BridgeBlockKey, typeof(BasicBlock)), (LoftBridgeKey, typeof(BasicBlock)), (HighBridgeKey, typeof(BasicBlock)), (LadderBlockKey, typeof(BasicBlock)),
        (TwinSocketKey, typeof(CityBlock)), (UpperSocketKey, typeof(CityBlock)), (FarSocketKey, typeof(CityBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(LadderBlockKey, 0)];

    public void OpenCollection1() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void OpenCollection3() => isCollection3 = true;

    public void OpenCollection4() => isCollection4 = true;

    /// <summary>
    /// Its name is given to FoundCopies with nameof in OpeningStep, paired with the same origin
    /// object and bag button 0.
    /// </summary>
    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    public void SetLight(int n) => Lamps.SetLight(lights, n);

    public void SetImagineLight(int n, BasicBlock piece) => Lamps.SetImagineLight(imagineLights, n, piece);

    protected override void OpeningStep()
    {
        Manager.Load();
        // Each entry pairs a copy, the method that makes it disappear and its bag button. The
        // button order is bridge, last, mould, matching origin, origin2 and origin3.
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), BridgeButton), (origin2, nameof(SetDisappear2), LastButton), (origin3, nameof(SetDisappear3), MouldButton));
    }

    protected override void DressBoard()
    {
        var bridgePiece = FromScene(imagineBlock, nameof(imagineBlock));
        var last = FromScene(Imagine, nameof(Imagine));
        var mould = FromScene(Imagine2, nameof(Imagine2));
        // The bridge's piece has no overlay, so null is passed, and it gets a draw order where the
        // other two pieces get a cell to move to.
        Dressing.LockedPiece(Block<LockedImaginedBlock>(BridgeLockedKey.Layer, BridgeLocked), bridgePiece, null, spriteDefault, new PieceDressing { Order = HiddenPieceOrder });
        Dressing.BridgePicture(Block<BasicBlock>(BridgeBlockKey.Layer, BridgeBlock), FromScene(bridge, nameof(bridge)), spriteDefault, BridgeBlockAt);
        Dressing.BridgePicture(Block<BasicBlock>(LoftBridgeKey.Layer, LoftBridge), FromScene(bridge2, nameof(bridge2)), spriteDefault, LoftBridgeAt);
        Dressing.BridgePicture(Block<BasicBlock>(HighBridgeKey.Layer, HighBridge), FromScene(bridge3, nameof(bridge3)), spriteDefault, HighBridgeAt);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(LastLockedKey.Layer, LastLocked), last, ImagineDoor, spriteDefault, new PieceDressing { MoveTo = LastLocked });
        Dressing.Socket(Block<CityBlock>(TwinSocketKey.Layer, TwinSocket), FromScene(Imagined, nameof(Imagined)), spriteDefault, TwinSocketAt, new SocketDressing { TakeOverlayDepth = true });
        Dressing.Socket(Block<CityBlock>(UpperSocketKey.Layer, UpperSocket), FromScene(Imagined2, nameof(Imagined2)), spriteDefault, UpperOverlayAt, new SocketDressing { MoveOverlay = true });
        Dressing.LockedPiece(Block<LockedImaginedBlock>(MouldLockedKey.Layer, MouldLocked), mould, Imagine2Door, spriteDefault, new PieceDressing { MoveTo = MouldLocked });
        Dressing.Socket(Block<CityBlock>(FarSocketKey.Layer, FarSocket), FromScene(Imagine2d, nameof(Imagine2d)), spriteDefault, FarSocketAt);
        // The bridge's piece is passed as a lookup function rather than as an object, so the
        // condition can find it at the time it is tested.
        gates = DoorPair.OpenAtRest(openDoor, shutDoor, GateCells, PieceCondition.OtherLinked(() => HiddenPiece(BridgeLockedKey.Layer, BridgeLocked)));

        Dressing.BagButtonPicture(LastButton, last);
        Dressing.BagButtonPicture(MouldButton, mould);
        Dressing.BagButtonPicture(BridgeButton, bridgePiece);
        // Set after the pieces, overlays, sockets and gates above have been dressed, so nothing
        // that waits for it meets a half-dressed board.
        isLoad = true;
        Dressing.Resort();
        Walks.In(WalkIn);
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        var ladder = FromScene(tizi, nameof(tizi));
        var bridgeOverlay = Overlay(BridgeBlockKey);
        // Copies the overlay's order each frame, or 0 if it has no sprite renderer. This must come
        // before PieceStep, which lowers the ladder to 3 while the figure is on the bridge; run
        // later, it would undo that.
        ladder.SetOrder(bridgeOverlay.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0);
        // Only Z changes. With the overlay at Z -1 the ladder lands at -1.001, just in front of it
        // although both share one sorting order.
        ladder.Transform.Position = ladder.Transform.Position with { Z = bridgeOverlay.Transform.Position.Z - LadderDepth };
        FollowHighBridge();
        // With no current piece the lamps, gates and ladder road are left as the last piece step
        // set them.
        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece, ladder, bridgeOverlay);
        }

        // Tests the next cell as well as the present one, so the overlay's order changes as the
        // figure starts toward the stair foot and not only on arrival.
        if (FigureCell == StairFoot || Figure.nextPos.Index == StairFoot)
        {
            Overlay(LoftBridgeKey).SetOrder(LoftOverlayOrder);
        }

        animations.PlayWhile(0, OrderSwitch.FigureOn(Hammers));
        animations.PlayWhile(1, OrderSwitch.FigureOn(Bellows));
        Walks.EndAt(Exit, Final, ref isMove);
        // Both pictures stand for one collectible, so finding either must clear both from the
        // board. A picture missing from the list is passed on as null.
        var first = isCollection || isCollection2;
        Collectibles.Fly(first, collection.ElementAtOrDefault(0), CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(first, collection.ElementAtOrDefault(1), CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection3, collection.ElementAtOrDefault(2), CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection4, collection.ElementAtOrDefault(3), CollectionTarget, Time.DeltaTime);
        copies!.Step();
    }

    /// <summary>
    /// Works out which socket the piece has opened, then the ladder, the bridge overlay and the
    /// gates. The socket branches exclude one another, so one lamp number is set per call.
    /// </summary>
    private void PieceStep(ImagineBlock piece, SceneObject ladder, SceneObject bridgeOverlay)
    {
        DetachHiddenPieces(LockedBlocks);
        var picture = Dressing.PictureOf(piece);
        var upperOpen = piece.index == UpperPlace && Opened(UpperSocketKey);
        var twinOpen = piece.index == TwinPlace && Opened(TwinSocketKey);
        // The twin place serves two sockets, and the twin socket wins. With both open, lamp 1 and
        // glow 2 are chosen; with only the far one open, lamp 2 and glow 0.
        var farOpen = piece.index == TwinPlace && !twinOpen && Opened(FarSocketKey);
        SetImagineLight(upperOpen ? UpperGlow : twinOpen ? TwinGlow : piece.index == TwinPlace && Opened(FarSocketKey) ? FarGlow : NoGlow, piece);
        if (upperOpen)
        {
            SetLight(UpperLamp);
            Collectibles.Unlock(this, TwinFlag, collection.ElementAtOrDefault(1), nameof(OpenCollection2));
        }
        else if (twinOpen)
        {
            SetLight(TwinLamp);
            Collectibles.Unlock(this, TwinFlag, collection.ElementAtOrDefault(0), nameof(OpenCollection1));
            piece.upDoor?.SetOrder(TwinOverlayOrder);
            picture.Snap(TwinSnap);
        }
        else if (farOpen)
        {
            SetLight(FarLamp);
            Collectibles.Unlock(this, FarFlag, collection.ElementAtOrDefault(2), nameof(OpenCollection3));
            picture.Snap(FarSnap);
            // Piece and far socket both go to order 10 and the twin socket's overlay to 9, so that
            // overlay can't cover them.
            picture.SetOrder(FarOrder);
            Dressing.PictureOf(Block<CityBlock>(FarSocketKey.Layer, FarSocket)).SetOrder(FarOrder);
            Overlay(TwinSocketKey).SetOrder(TwinSocketOrder);
        }
        else
        {
            SetLight(NoLamp);
        }

        // A linked piece at the ladder's foot replaces the ladder and its road.
        var atFoot = piece.index == GateZero && piece.currentLink is not null;
        // Runs for both outcomes, so the ladder and its road come back as soon as the piece leaves
        // the foot or loses its link. Picture and road must switch together, or the figure could
        // climb a ladder that isn't drawn.
        ladder.SetActive(!atFoot);
        LadderRoad.Keep(!atFoot);
        if (atFoot)
        {
            picture.Snap(LadderSnap);
        }

        var onBridge = OrderSwitch.FigureOn(BridgeBlockCells);
        bridgeOverlay.SetActive(!onBridge);
        if (onBridge)
        {
            // Replaces the order FrameStep copied from the overlay, which is hidden at this point.
            // Once the figure steps off, the next frame's copy restores it.
            ladder.SetOrder(LadderBehindOrder);
        }

        for (var k = 0; k < gates.Length; k++)
        {
            // Every gate is stepped, even after one has reported true, so a gate the piece has
            // left gets its step too.
            if (gates[k].Step(piece))
            {
                Shutting(k, picture);
            }
        }
    }

    /// <summary>
    /// Gate 0 yields a collectible and no snap, since a linked piece there already took LadderSnap
    /// in PieceStep. Gates 1 and 2 only snap; gate 2, for example, puts the picture at (-3.78,
    /// 4.925).
    /// </summary>
    private void Shutting(int gate, SceneObject picture)
    {
        if (gate == 0)
        {
            Collectibles.Unlock(this, GateFlag, collection.ElementAtOrDefault(3), nameof(OpenCollection4));
        }
        else if (GateSnaps[gate] is { } at)
        {
            picture.Snap(at);
        }
    }

    /// <summary>Glow 0 is drawn at the high bridge block's order and depth.</summary>
    private void FollowHighBridge()
    {
        // An empty glow list is tolerated: there is then nothing to align.
        if (imagineLights.ElementAtOrDefault(FarGlow) is not { } glow)
        {
            return;
        }

        var high = Dressing.PictureOf(Block<BasicBlock>(HighBridgeKey.Layer, HighBridge));
        glow.SetOrder(high.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0);
        // Keeps the glow's own X and Y and takes only the depth from the bridge block's picture.
        glow.Transform.Position = glow.Transform.Position with { Z = high.Transform.Position.Z };
    }

    /// <summary>
    /// A socket counts as open once its block's isLock is false; the piece's place is checked
    /// separately by PieceStep.
    /// </summary>
    private static bool Opened(CellKey socket) => !Block<CityBlock>(socket.Layer, socket.Index).isLock;

    /// <summary>
    /// Throws with the block's layer and index if it has no overlay, so callers can use the result
    /// without a null check. It relies on DressBoard having run.
    /// </summary>
    private static SceneObject Overlay(CellKey key) =>
        Block<BasicBlock>(key.Layer, key.Index).upDoor ?? throw new LevelDataException($"the block at ({key.Layer}, {key.Index}) has no overlay");

}
