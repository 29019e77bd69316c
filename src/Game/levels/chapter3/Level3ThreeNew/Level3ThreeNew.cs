/*
 * Runs a forest level that opens with a video. OpeningStep starts the video, loads the board and
 * pairs the scene copies with their bag buttons; FrameStep holds everything back until the video
 * has ended and the board is dressed. DressBoard supplies the pictures, the piece rules and two
 * doors, then starts the walk in. After that each frame sends the current piece through the rules
 * and both doors, checks the figure's cell for animations and a draw order change, and moves
 * unlocked collectibles, whose flags are raised by the OpenCollection methods named in the rules.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels.Chapter3;

/// <summary>
/// The reworked third forest level, after its intro: three pieces from locked blocks (the XB and CY families and
/// a bridge), three lit sockets with glows, the bridge's picture on two door blocks, two doors that the bridge
/// shuts when it lies linked on their cells, and three collectibles sharing two flags (7 on either XB socket, 8 on
/// the CY socket).
/// </summary>
public sealed class Level3ThreeNew : VideoLevelScript
{
    /// <summary>
    /// Bag button indexes, used twice: OpeningStep pairs them with the scene copies and DressBoard
    /// with the button pictures. Button 0 goes with origin and XBImagine, 1 with origin2 and
    /// imagineBlock, 2 with origin3 and CYImagine, and both places must agree.
    /// </summary>
    public const int XBButton = 0;

    public const int BridgeButton = 1;

    public const int CYButton = 2;

    public const int XBCollectible = 7;

    public const int CYCollectible = 8;

    /// <summary>The lamps: 0 for the piece on 3299, 1 on 3002, 2 on 3575.</summary>
    public const int XBLamp = 0;

    public const int XBLamp2 = 1;

    public const int CYLamp = 2;

    public const int PieceOrder = 9;

    /// <summary>The first door block's overlay draws at this order once the figure nears cell 2836.</summary>
    public const int FirstBridgeOrder = 9;

    public static readonly Vector3 CollectionTarget = new(4.893f, 6.972f, 0f);

    public static readonly Vector2 DoorSnap = new(0.453f, 4.082f);

    public static readonly Vector2 Door2Snap = new(4.216f, 3.542f);

    public SceneObject? XBImagine;

    /// <summary>
    /// Passed on without FromScene, so it may stay null, as may CYImagineDoor; the bridge's locked
    /// block is given no door placeholder at all.
    /// </summary>
    public SceneObject? XBImagineDoor;

    public SceneObject? XBImagined;

    public SceneObject? XBImagined2;

    public SceneObject? CYImagine;

    public SceneObject? CYImagineDoor;

    public SceneObject? CYImagined;

    public SceneObject? imagineBlock;

    /// <summary>
    /// One object supplies the bridge picture for both door blocks.
    /// </summary>
    public SceneObject? bridge;

    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    /// <summary>
    /// Indexed by the lamp constants: the place on 3299 first, then 3002, then 3575.
    /// </summary>
    public List<SceneObject> lights = [];

    public List<SceneObject> imagineLights = [];

    /// <summary>[0] starts on the high ground past the arch, [1] at the exit.</summary>
    public List<SceneObject> animations = [];

    public SpriteSequencePlay? openDoor;

    public SpriteSequencePlay? shutDoor;

    public SpriteSequencePlay? openDoor2;

    public SpriteSequencePlay? shutDoor2;

    public Material? spriteDefault;

    /// <summary>Collectible 7's pictures on 3299 and 3002, and collectible 8's on 3575.</summary>
    public SceneObject? collection;

    public SceneObject? collection2;

    public SceneObject? collection3;

    /// <summary>
    /// Goes to Walks.EndAt by ref on each frame, so whatever that call writes is still there on the
    /// next one.
    /// </summary>
    public bool isMove = true;

    public bool isCollection;

    public bool isCollection2;

    public bool isCollection3;

    private FoundCopies? copies;
    /// <summary>
    /// Null until DressBoard fills it, as are both doors, which is why FrameStep calls them with a
    /// null check.
    /// </summary>
    private PieceReactions? reactions;
    private DoorPair? door;
    private DoorPair? door2;

    private static readonly CellKey[] LockedBlocks = [Level3ThreeNewCells.XBLockedKey, Level3ThreeNewCells.CYLockedKey, Level3ThreeNewCells.BridgeLockedKey];

    /// <summary>
    /// Matches the eight Block lookups in DressBoard by key and type. FrameStep relies on the first
    /// bridge block as well, so removing that entry affects both methods.
    /// </summary>
    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (Level3ThreeNewCells.XBLockedKey, typeof(LockedImaginedBlock)),
        (Level3ThreeNewCells.BridgeLockedKey, typeof(LockedImaginedBlock)),
        (Level3ThreeNewCells.CYLockedKey, typeof(LockedImaginedBlock)),
        (Level3ThreeNewCells.XBSocketKey, typeof(CityBlock)),
        (Level3ThreeNewCells.XBSocket2Key, typeof(CityBlock)),
        (Level3ThreeNewCells.CYSocketKey, typeof(CityBlock)),
        (Level3ThreeNewCells.FirstBridgeKey, typeof(BasicBlock)),
        (Level3ThreeNewCells.SecondBridgeKey, typeof(BasicBlock)),
    ];

    /// <summary>
    /// Reached by name through the rule for XBPlace. It only raises the flag; the movement itself
    /// happens in FrameStep over the following frames.
    /// </summary>
    public void OpenCollection() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void OpenCollection3() => isCollection3 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    protected override void OpeningStep()
    {
        StartVideo();
        Manager.Load();
        // Each entry joins a scene copy, the name of the method that removes that copy, and its
        // bag button. The three parts must describe the same locked block.
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), XBButton), (origin2, nameof(SetDisappear2), BridgeButton), (origin3, nameof(SetDisappear3), CYButton));
    }

    protected override void FrameStep()
    {
        // The order of the tests matters: while the video runs, the first one ends the check and
        // BoardDressed is not even asked.
        if (VideoRuns() || !BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(Level3ThreeNewCells.WalkIn);
        if (Manager.currentBlock is { } piece)
        {
            // Repeated on each frame that has a current piece, and skipped along with the rules
            // and doors when there is none.
            DetachHiddenPieces(LockedBlocks);
            reactions?.Run(this, piece);
            // Both doors get the same piece after the rules have run; each compares it with its
            // own cell, so one piece can serve either door.
            door?.Step(piece);
            door2?.Step(piece);
        }

        Walks.EndAt(Level3ThreeNewCells.Exit, Level3ThreeNewCells.Final, ref isMove);
        // HighSteps is a set of cells, so the animation also starts if the figure is first seen on
        // a later one of them. The call repeats while the figure stays there.
        if (OrderSwitch.FigureOn(Level3ThreeNewCells.HighSteps))
        {
            animations.StartSequence(0);
        }

        if (OrderSwitch.FigureOn(Level3ThreeNewCells.EndSteps))
        {
            animations.StartSequence(1);
        }

        // Testing the next position too changes the order while the figure is still on its way to
        // 2836, before it arrives. Nothing here sets the order back afterwards, and a block
        // without an upDoor is skipped.
        if (FigureCell == Level3ThreeNewCells.BridgeOrder || Figure.nextPos.Index == Level3ThreeNewCells.BridgeOrder)
        {
            Block<BasicBlock>(Level3ThreeNewCells.FirstBridgeKey.Layer, Level3ThreeNewCells.FirstBridge).upDoor?.SetOrder(FirstBridgeOrder);
        }

        // The flags keep the pictures apart even where the collectible is the same: a piece linked
        // on 3002 leads to isCollection2, so collection2 flies to (4.893, 6.972) while collection
        // waits on 3299 for its own flag.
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
        var picture = FromScene(bridge, nameof(bridge));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level3ThreeNewCells.XBLockedKey.Layer, Level3ThreeNewCells.XBLocked), xb, XBImagineDoor, spriteDefault);
        Dressing.Socket(Block<CityBlock>(Level3ThreeNewCells.XBSocketKey.Layer, Level3ThreeNewCells.XBSocket), FromScene(XBImagined, nameof(XBImagined)), spriteDefault, new Vector2(-0.009f, 6.511f), new SocketDressing { Scale = true });
        Dressing.Socket(Block<CityBlock>(Level3ThreeNewCells.XBSocket2Key.Layer, Level3ThreeNewCells.XBSocket2), FromScene(XBImagined2, nameof(XBImagined2)), spriteDefault, new Vector2(1.392f, 3.539f));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level3ThreeNewCells.CYLockedKey.Layer, Level3ThreeNewCells.CYLocked), cy, CYImagineDoor, spriteDefault);
        Dressing.Socket(Block<CityBlock>(Level3ThreeNewCells.CYSocketKey.Layer, Level3ThreeNewCells.CYSocket), FromScene(CYImagined, nameof(CYImagined)), spriteDefault, new Vector2(4.207f, 5.705f));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level3ThreeNewCells.BridgeLockedKey.Layer, Level3ThreeNewCells.BridgeLocked), single, door: null, spriteDefault, new PieceDressing { Order = PieceOrder, Scale = true });
        Dressing.BridgePicture(Block<BasicBlock>(Level3ThreeNewCells.FirstBridgeKey.Layer, Level3ThreeNewCells.FirstBridge), picture, spriteDefault, new Vector2(-0.012f, 4.353f));
        Dressing.BridgePicture(Block<BasicBlock>(Level3ThreeNewCells.SecondBridgeKey.Layer, Level3ThreeNewCells.SecondBridge), picture, spriteDefault, new Vector2(3.739f, 3.815f));

        // Door 1 rests open; its opening clip keeps the sound setting the scene gave it. Door 2 is as the scene set it.
        var open = FromScene(openDoor, nameof(openDoor));
        // Puts the clip's clock at its full length, so no opening is left to run when playing is
        // set.
        open._time = open.duration;
        open.playing = true;
        Dressing.BagButtonPicture(CYButton, cy);
        Dressing.BagButtonPicture(BridgeButton, single);
        Dressing.BagButtonPicture(XBButton, xb);
        // Socket rules need a linked piece, while the two door rules take Any and only snap. In a
        // socket rule, Lamp, the collectible number, its picture and the method name belong
        // together: XBPlace2 uses lamp 1, collectible 7, collection2 and OpenCollection2. Mixing
        // them would light or release the wrong one.
        reactions = new PieceReactions(
        [
            new PieceRule(Level3ThreeNewCells.XBPlace2, PieceCondition.Linked) { Lamp = XBLamp2, Unlock = new(XBCollectible, collection2, nameof(OpenCollection2)), Snap = new(1.86f, 3.263f) },
            new PieceRule(Level3ThreeNewCells.CYPlace, PieceCondition.Linked) { Lamp = CYLamp, Unlock = new(CYCollectible, collection3, nameof(OpenCollection3)), Snap = new(4.204f, 6.252f) },
            new PieceRule(Level3ThreeNewCells.XBPlace, PieceCondition.Linked) { Lamp = XBLamp, Unlock = new(XBCollectible, collection, nameof(OpenCollection)), Snap = new(0.456f, 6.236f) },
            new PieceRule(Level3ThreeNewCells.Door, PieceCondition.Any) { Snap = DoorSnap },
            new PieceRule(Level3ThreeNewCells.Door2, PieceCondition.Any) { Snap = Door2Snap },
        ])
        {
            Lights = lights,
            Glows = imagineLights,
        };
        door = new DoorPair(open, FromScene(shutDoor, nameof(shutDoor)), [Level3ThreeNewCells.Door], PieceCondition.Linked);
        // Like door 1, this one asks for a linked piece although its cell's snap rule does not, so
        // an unlinked bridge on Door2 moves to Door2Snap without meeting the shutting condition.
        door2 = new DoorPair(FromScene(openDoor2, nameof(openDoor2)), FromScene(shutDoor2, nameof(shutDoor2)), [Level3ThreeNewCells.Door2], PieceCondition.Linked);
        // Comes after the rules and both doors are built, since FrameStep starts using them once
        // the board counts as dressed.
        isLoad = true;
        Walks.In(Level3ThreeNewCells.WalkIn);
    }
}
