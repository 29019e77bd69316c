/*
 * Drives the forest level from the scene objects that Level3Scene.Build puts in its public fields.
 * OpeningStep ties the locked blocks' scene copies to their bag buttons. DressBoard then dresses
 * the board and builds the piece rules and the door pair. FrameStep does nothing until
 * BoardDressed() is true; after that it runs the rules and the door only while a piece is out, and
 * updates the second bridge, animations, collectible flights and end walk on every frame.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels.Chapter3;

/// <summary>
/// The forest's three pieces (the KT and PJ families and a bridge): two lit sockets that each hand out a
/// collectible (flags 5 and 6), a door pictured by a flip-book pair that the bridge shuts when it lies linked over
/// cell 2836, the bridge's picture on the door block (2, 2919), and a second bridge picture whose draw order
/// follows the figure.
/// </summary>
public sealed class Level3 : LevelScript
{
    /// <summary>
    /// The button numbers pair each locked block's copy in OpeningStep with its piece's picture in
    /// DressBoard, so both places must use the same one.
    /// </summary>
    public const int KTButton = 0;

    public const int PJButton = 1;

    public const int BridgeButton = 2;

    public const int KTCollectible = 5;

    public const int PJCollectible = 6;

    /// <summary>The lamps: 0 for the piece on 3227, 1 for the piece on 3305.</summary>
    public const int KTLamp = 0;

    /// <summary>
    /// Both lamp numbers index lights and imagineLights alike; the scene fills the two lists KT
    /// first, PJ second, and must keep that order.
    /// </summary>
    public const int PJLamp = 1;

    public const int PieceOrder = 9;

    /// <summary>The second bridge's orders: in front of the figure, and behind it.</summary>
    public const int BridgeInFront = 11;

    public const int BridgeBehind = 1;

    /// <summary>The share of the board's scale a piece is drawn at while it is out.</summary>
    public const float PieceShare = 0.067f / 0.068f;

    public static readonly Vector2 KTSocketAt = new(-0.027f, 6.057f);

    public static readonly Vector2 PJSocketAt = new(3.316f, 4.121f);

    public static readonly Vector2 BridgeAt = new(0.445f, 3.569f);

    /// <summary>
    /// Used by the rule for the door cell, whereas BridgeAt places the fixed picture on the door
    /// block.
    /// </summary>
    public static readonly Vector2 BridgeSnap = new(-0.028f, 3.302f);

    public static readonly Vector3 CollectionTarget = new(3.965f, 6.583f, 0f);

    public SceneObject? KTImagine;

    public SceneObject? KTImagineDoor;

    public SceneObject? KTImagined;

    public SceneObject? PJImagine;

    public SceneObject? PJImagineDoor;

    public SceneObject? PJImagined;

    public SceneObject? imagineBlock;

    public SceneObject? bridge;

    /// <summary>A second bridge picture over the board that the figure passes in front of or behind.</summary>
    public SceneObject? bridge2;

    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public SpriteSequencePlay? openDoor;

    public SpriteSequencePlay? shutDoor;

    public List<SceneObject> lights = [];

    public List<SceneObject> imagineLights = [];

    /// <summary>[0] starts at the door's cells, [1] on the high ground past the arch.</summary>
    public List<SceneObject> animations = [];

    /// <summary>[0] collectible 5 on 3227, [1] collectible 6 on 3305.</summary>
    public List<SceneObject> collection = [];

    public Material? spriteDefault;

    public bool isMove = true;

    /// <summary>
    /// Raised by OpenCollection1 and read each frame by FrameStep, which flies collection[0];
    /// isCollection2 does the same for collection[1].
    /// </summary>
    public bool isCollection;

    public bool isCollection2;

    /// <summary>
    /// Null until OpeningStep has run; reactions and door stay null until DressBoard, hence the
    /// null-conditional calls in FrameStep.
    /// </summary>
    private FoundCopies? copies;
    private PieceReactions? reactions;
    private DoorPair? door;

    private static readonly CellKey[] LockedBlocks = [Level3Cells.KTLockedKey, Level3Cells.PJLockedKey, Level3Cells.BridgeLockedKey];

    /// <summary>
    /// Each key and type here matches a Block lookup in DressBoard, so a block changed in one must
    /// be changed in the other.
    /// </summary>
    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (Level3Cells.KTLockedKey, typeof(LockedImaginedBlock)),
        (Level3Cells.PJLockedKey, typeof(LockedImaginedBlock)),
        (Level3Cells.BridgeLockedKey, typeof(LockedImaginedBlock)),
        (Level3Cells.KTSocketKey, typeof(CityBlock)),
        (Level3Cells.PJSocketKey, typeof(CityBlock)),
        (Level3Cells.BridgeHighKey, typeof(BasicBlock)),
    ];

    /// <summary>
    /// Handed to the KT rule by name as its unlock; it only raises the flag, and the movement
    /// happens in FrameStep.
    /// </summary>
    public void OpenCollection1() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    /// <summary>
    /// Passed by name to FoundCopies together with origin, as the other two are with their own
    /// copies.
    /// </summary>
    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), KTButton), (origin2, nameof(SetDisappear2), PJButton), (origin3, nameof(SetDisappear3), BridgeButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(Level3Cells.WalkIn);
        if (Manager.currentBlock is { } piece)
        {
            // The share is about 0.985, so the piece is drawn some 1.5% below board scale; it is
            // written again every frame, before the rules run.
            Dressing.PictureOf(piece).Transform.LocalScale = Dressing.BoardShare(PieceShare);
            DetachHiddenPieces(LockedBlocks);
            reactions?.Run(this, piece);
            // The door pair is stepped only with a piece in hand, after the rules have handled
            // that same piece.
            door?.Step(piece);
        }

        // Unlike the pictures fetched through FromScene, this one is optional: without it the
        // order switch is skipped.
        if (bridge2 is not null)
        {
            OrderSwitch.Set(bridge2, FigureInFrontOfBridge(), BridgeInFront, BridgeBehind);
        }

        Walks.EndAt(Level3Cells.Exit, Level3Cells.Final, ref isMove);
        if (OrderSwitch.FigureOn(Level3Cells.DoorSteps))
        {
            animations.StartSequence(0);
        }

        if (OrderSwitch.FigureOn(Level3Cells.UpperSteps))
        {
            animations.StartSequence(1);
        }

        // ElementAtOrDefault gives null instead of throwing when the scene supplies fewer
        // pictures.
        Collectibles.Fly(isCollection, collection.ElementAtOrDefault(0), CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection2, collection.ElementAtOrDefault(1), CollectionTarget, Time.DeltaTime);

        copies?.Step();
    }

    /// <summary>On 3078, on 3155 of layer 2, on 2999 unless walking down to the right, or on 3230.</summary>
    private static bool FigureInFrontOfBridge()
    {
        var cell = FigureCell;
        // The layer and direction tests narrow only their own cell: on 2999 with RightDownWalk no
        // clause holds and the result is false, while any other direction there gives true.
        return cell == Level3Cells.BridgeOrder
            || (cell == Level3Cells.UpperSteps[1] && Figure.pos.Layer == 2)
            || (cell == Level3Cells.PJRelease && Figure.walkDir != WalkDirection.RightDownWalk)
            || cell == Level3Cells.BridgeOrder2;
    }

    protected override void DressBoard()
    {
        // The three placeholders are fetched once because each serves twice, for its locked piece
        // and for its bag button.
        var kt = FromScene(KTImagine, nameof(KTImagine));
        var pj = FromScene(PJImagine, nameof(PJImagine));
        var single = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level3Cells.KTLockedKey.Layer, Level3Cells.KTLocked), kt, KTImagineDoor, spriteDefault);
        Dressing.Socket(Block<CityBlock>(Level3Cells.KTSocketKey.Layer, Level3Cells.KTSocket), FromScene(KTImagined, nameof(KTImagined)), spriteDefault, KTSocketAt, new SocketDressing { Scale = true });
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level3Cells.PJLockedKey.Layer, Level3Cells.PJLocked), pj, PJImagineDoor, spriteDefault);
        Dressing.Socket(Block<CityBlock>(Level3Cells.PJSocketKey.Layer, Level3Cells.PJSocket), FromScene(PJImagined, nameof(PJImagined)), spriteDefault, PJSocketAt);
        // The bridge piece has no door placeholder, so null is passed, and it alone gets an
        // explicit draw order, 9.
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level3Cells.BridgeLockedKey.Layer, Level3Cells.BridgeLocked), single, door: null, spriteDefault, new PieceDressing { Order = PieceOrder });
        Dressing.BridgePicture(Block<BasicBlock>(Level3Cells.BridgeHighKey.Layer, Level3Cells.BridgeHigh), FromScene(bridge, nameof(bridge)), spriteDefault, BridgeAt);
        var open = FromScene(openDoor, nameof(openDoor));
        Dressing.DoorAtRest(open);
        Dressing.BagButtonPicture(KTButton, kt);
        Dressing.BagButtonPicture(PJButton, pj);
        Dressing.BagButtonPicture(BridgeButton, single);
        // Each rule applies to a piece lying linked on its cell. The two socket rules carry a lamp
        // and an unlock made of collectible number, picture and method name; the door rule only
        // snaps the bridge.
        reactions = new PieceReactions(
        [
            new PieceRule(Level3Cells.PJPlace, PieceCondition.Linked) { Lamp = PJLamp, Unlock = new(PJCollectible, collection.ElementAtOrDefault(1), nameof(OpenCollection2)), Snap = new(3.317f, 4.667f) },
            new PieceRule(Level3Cells.KTPlace, PieceCondition.Linked) { Lamp = KTLamp, Unlock = new(KTCollectible, collection.ElementAtOrDefault(0), nameof(OpenCollection1)), Snap = new(0.447f, 5.781f), Scale = true },
            new PieceRule(Level3Cells.Door, PieceCondition.Linked) { Snap = BridgeSnap },
        ])
        {
            Lights = lights,
            Glows = imagineLights,
        };
        // Watches the same cell under the same condition as the door rule, so a change to one
        // belongs in both.
        door = new DoorPair(open, FromScene(shutDoor, nameof(shutDoor)), [Level3Cells.Door], PieceCondition.Linked);
        // Set only after the rules and the door pair exist.
        isLoad = true;
        // Starts the walk at the same WalkIn that FrameStep passes to ReleaseAt.
        Walks.In(Level3Cells.WalkIn);
    }
}
