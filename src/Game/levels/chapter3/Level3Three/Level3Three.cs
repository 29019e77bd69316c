/*
 * Runs a forest level from loading to the walk out. OpeningStep loads the board and pairs the
 * scene copies with their bag buttons; DressBoard gives the locked blocks, sockets and door block
 * their pictures, builds the piece rules and the door, and starts the walk in. FrameStep then does
 * the frame's work: the current piece passes through the rules and then the door, the figure's
 * cell starts the two animations, and unlocked collectibles fly to their target. Rules and frame
 * loop meet in the isCollection flags, raised by the OpenCollection methods that the rules name.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels.Chapter3;

/// <summary>
/// The earlier version of the third forest level: three pieces from locked blocks (a bridge and the XB and CY
/// families), three lit sockets without glows, the bridge's picture on the door block (2, 2749), a door that the
/// bridge shuts when it lies linked over 2750, and three collectibles sharing two flags (7 on either XB socket, 8
/// on the CY socket).
/// </summary>
public sealed class Level3Three : LevelScript
{
    /// <summary>
    /// Bag button indexes. Each must agree with the origin paired with it in OpeningStep and the
    /// placeholder given to BagButtonPicture in DressBoard: 0 goes with origin and imagineBlock, 1
    /// with origin2 and XBImagine, 2 with origin3 and CYImagine.
    /// </summary>
    public const int BridgeButton = 0;

    public const int XBButton = 1;

    public const int CYButton = 2;

    public const int XBCollectible = 7;

    public const int CYCollectible = 8;

    /// <summary>The lamps: 0 for the piece on 3151, 1 on 2999, 2 on 3304.</summary>
    public const int XBLamp = 0;

    public const int XBLamp2 = 1;

    public const int CYLamp = 2;

    public const int PieceOrder = 9;

    public static readonly Vector3 CollectionTarget = new(3.51f, 6.42f, 0f);

    public static readonly Vector2 DoorSnap = new(-0.979f, 3.255f);

    public SceneObject? XBImagine;

    /// <summary>
    /// Handed to LockedPiece as it is, without FromScene, so unlike XBImagine it may stay null.
    /// </summary>
    public SceneObject? XBImagineDoor;

    public SceneObject? XBImagined;

    public SceneObject? XBImagined2;

    public SceneObject? CYImagine;

    public SceneObject? CYImagineDoor;

    public SceneObject? CYImagined;

    public SceneObject? imagineBlock;

    public SceneObject? bridge;

    /// <summary>
    /// The copies follow the bag button order: origin stands for the bridge's locked block, origin2
    /// for the XB one, origin3 for the CY one. Swapping two of them makes a button remove the wrong
    /// copy.
    /// </summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    /// <summary>
    /// The lamp constants index this list, so the scene has to fill it in their order.
    /// </summary>
    public List<SceneObject> lights = [];

    /// <summary>[0] starts on the first cell past the XB arch, [1] just past the CY release cell.</summary>
    public List<SceneObject> animations = [];

    public SpriteSequencePlay? openDoor;

    public SpriteSequencePlay? shutDoor;

    public Material? spriteDefault;

    /// <summary>Collectible 7's pictures on 3151 and 2999, and collectible 8's on 3304.</summary>
    public SceneObject? collection;

    public SceneObject? collection2;

    public SceneObject? collection3;

    public bool isMove = true;

    /// <summary>
    /// Raised by OpenCollection and not lowered in this class, so Fly goes on receiving true on
    /// each later frame.
    /// </summary>
    public bool isCollection;

    public bool isCollection2;

    public bool isCollection3;

    private FoundCopies? copies;
    private PieceReactions? reactions;
    private DoorPair? door;

    private static readonly CellKey[] LockedBlocks = [Level3ThreeCells.XBLockedKey, Level3ThreeCells.CYLockedKey, Level3ThreeCells.BridgeLockedKey];

    /// <summary>
    /// The same seven blocks, with the same types, that DressBoard fetches through Block; a block
    /// added there belongs here too.
    /// </summary>
    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (Level3ThreeCells.XBLockedKey, typeof(LockedImaginedBlock)),
        (Level3ThreeCells.BridgeLockedKey, typeof(LockedImaginedBlock)),
        (Level3ThreeCells.CYLockedKey, typeof(LockedImaginedBlock)),
        (Level3ThreeCells.XBSocketKey, typeof(CityBlock)),
        (Level3ThreeCells.XBSocket2Key, typeof(CityBlock)),
        (Level3ThreeCells.CYSocketKey, typeof(CityBlock)),
        (Level3ThreeCells.BridgeBlockKey, typeof(BasicBlock)),
    ];

    /// <summary>
    /// Not called directly here: the rule for XBPlace passes its name. OpenCollection2 belongs to
    /// XBPlace2 and OpenCollection3 to CYPlace.
    /// </summary>
    public void OpenCollection() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void OpenCollection3() => isCollection3 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), BridgeButton), (origin2, nameof(SetDisappear2), XBButton), (origin3, nameof(SetDisappear3), CYButton));
    }

    protected override void FrameStep()
    {
        // The reactions and the door are created in DressBoard, so the steps below have nothing to
        // work with until it has run.
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(Level3ThreeCells.WalkIn);
        if (Manager.currentBlock is { } piece)
        {
            DetachHiddenPieces(LockedBlocks);
            reactions?.Run(this, piece);
            // Steps after the rules, so the door looks at the piece once this frame's reactions
            // are done.
            door?.Step(piece);
        }

        Walks.EndAt(Level3ThreeCells.Exit, Level3ThreeCells.Final, ref isMove);
        // True on each frame the figure stands on the cell, so StartSequence is called repeatedly
        // and not just on arrival.
        if (FigureCell == Level3ThreeCells.ArchSteps)
        {
            animations.StartSequence(0);
        }

        if (FigureCell == Level3ThreeCells.CYSteps)
        {
            animations.StartSequence(1);
        }

        // Each picture has its own flag although the first two share collectible 7. A piece linked
        // on 2999 leads to OpenCollection2 and isCollection2, so collection2 flies to (3.51, 6.42)
        // while collection still waits for its own flag.
        Collectibles.Fly(isCollection, collection, CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection2, collection2, CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection3, collection3, CollectionTarget, Time.DeltaTime);
        copies?.Step();
    }

    protected override void DressBoard()
    {
        var xb = FromScene(XBImagine, nameof(XBImagine));
        var cy = FromScene(CYImagine, nameof(CYImagine));
        var single = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level3ThreeCells.XBLockedKey.Layer, Level3ThreeCells.XBLocked), xb, XBImagineDoor, spriteDefault);
        Dressing.Socket(Block<CityBlock>(Level3ThreeCells.XBSocketKey.Layer, Level3ThreeCells.XBSocket), FromScene(XBImagined, nameof(XBImagined)), spriteDefault, new Vector2(-0.981f, 6f));
        Dressing.Socket(Block<CityBlock>(Level3ThreeCells.XBSocket2Key.Layer, Level3ThreeCells.XBSocket2), FromScene(XBImagined2, nameof(XBImagined2)), spriteDefault, new Vector2(-0.025f, 4.366f));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level3ThreeCells.CYLockedKey.Layer, Level3ThreeCells.CYLocked), cy, CYImagineDoor, spriteDefault);
        Dressing.Socket(Block<CityBlock>(Level3ThreeCells.CYSocketKey.Layer, Level3ThreeCells.CYSocket), FromScene(CYImagined, nameof(CYImagined)), spriteDefault, new Vector2(2.832f, 4.361f), new SocketDressing { Scale = true });
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level3ThreeCells.BridgeLockedKey.Layer, Level3ThreeCells.BridgeLocked), single, door: null, spriteDefault, new PieceDressing { Order = PieceOrder, Scale = true });
        Dressing.BridgePicture(Block<BasicBlock>(Level3ThreeCells.BridgeBlockKey.Layer, Level3ThreeCells.BridgeBlock), FromScene(bridge, nameof(bridge)), spriteDefault, new Vector2(-1.448f, 3.527f), scale: true);
        var open = FromScene(openDoor, nameof(openDoor));
        Dressing.DoorAtRest(open);
        Dressing.BagButtonPicture(CYButton, cy);
        Dressing.BagButtonPicture(BridgeButton, single);
        Dressing.BagButtonPicture(XBButton, xb);
        // The socket rules want a linked piece; the door rule takes Any, so a piece on 2750 snaps
        // to DoorSnap even when unlinked. Lamp indexes Lights, and Unlock ties a collectible
        // number to its picture and the method raising its flag, so these must be changed
        // together.
        reactions = new PieceReactions(
        [
            new PieceRule(Level3ThreeCells.XBPlace2, PieceCondition.Linked) { Lamp = XBLamp2, Unlock = new(XBCollectible, collection2, nameof(OpenCollection2)), Snap = new(0.436f, 4.088f) },
            new PieceRule(Level3ThreeCells.CYPlace, PieceCondition.Linked) { Lamp = CYLamp, Unlock = new(CYCollectible, collection3, nameof(OpenCollection3)), Snap = new(2.822f, 4.905f) },
            new PieceRule(Level3ThreeCells.XBPlace, PieceCondition.Linked) { Lamp = XBLamp, Unlock = new(XBCollectible, collection, nameof(OpenCollection)), Snap = new(-0.502f, 5.718f) },
            new PieceRule(Level3ThreeCells.Door, PieceCondition.Any) { Snap = DoorSnap },
        ])
        {
            Lights = lights,
        };
        // Stricter than the snap rule for the same cell: an unlinked piece there is snapped but
        // does not meet the condition for shutting the door.
        door = new DoorPair(open, FromScene(shutDoor, nameof(shutDoor)), [Level3ThreeCells.Door], PieceCondition.Linked);
        // Set once the rules and the door exist, because FrameStep uses both as soon as the board
        // counts as dressed.
        isLoad = true;
        Walks.In(Level3ThreeCells.WalkIn);
    }
}
