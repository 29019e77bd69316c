using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter4.Level4ThreeNewCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// Chapter 4's third level: a piece for two arches (both handing out collectible 12, so only the first used
/// shows its picture) and a bridge. The bridge laid linked on the ladder's cell (3156) hides the ladder and parts
/// the ladder's road (1, 3080) 0-6, so that road exists exactly while the bridge is not linked there; it shuts
/// the gate there and at the door cell 2661. A lantern and the ladder follow the figure's place in the draw order.
/// </summary>
public sealed class Level4ThreeNew : LevelScript
{
    public const int BridgeButton = 0;

    public const int PieceButton = 1;

    public const int Collectible = 12;

    /// <summary>The lantern's order behind the figure and in front of it, and the ladder's while the figure is at its foot.</summary>
    public const int Behind = 3;

    public const int InFront = 11;

    public const int FigureLayerBehind = 2;

    /// <summary>The ladder is drawn just in front of the bridge it leans on.</summary>
    public const float LadderDepth = 0.001f;

    public static readonly Vector3 CollectionTarget = new(4.05f, 6.21f, 0f);

    public static readonly Vector2 LadderBridgeAt = new(2.346f, 4.626f);

    public static readonly Vector2 DoorBridgeAt = new(-1.876f, 3.821f);

    /// <summary>Where the piece is put on the frame the door at 2661 shuts on it.</summary>
    public static readonly Vector2 DoorSnap = new(-2.346f, 3.551f);

    /// <summary>The picture of the bridge of (2, 3446), bag button 0.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The picture and door overlay of the piece of (3, 3443), bag button 1.</summary>
    public SceneObject? imagine1;

    public SceneObject? imagineDoor;

    /// <summary>The overlays of the upper and the lower arch.</summary>
    public SceneObject? imaginedBlock1;

    public SceneObject? imaginedBlock2;

    /// <summary>The bridge pictures of the ladder's bridge block and of the door's.</summary>
    public SceneObject? bridge;

    public SceneObject? bridge2;

    /// <summary>The ladder at 3156, drawn with the ladder's bridge overlay.</summary>
    public SceneObject? tizi;

    /// <summary>The lantern whose order follows the figure.</summary>
    public SceneObject? dang;

    /// <summary>Door 0 on the ladder's cell, door 1 on 2661.</summary>
    public List<SpriteSequencePlay> openDoor = [];

    public List<SpriteSequencePlay> shutDoor = [];

    /// <summary>Lamps and glows of the upper (0) and lower (1) arch.</summary>
    public List<SceneObject> lights = [];

    public List<SceneObject> imagineLights = [];

    /// <summary>[0] turns while the figure climbs to the bridge; [1] while it stands by the door.</summary>
    public List<SceneObject> animations = [];

    public SceneObject? origin;

    public SceneObject? origin2;

    /// <summary>The pictures of collectible 12 at the upper and the lower arch.</summary>
    public List<SceneObject> collection = [];

    public Material? spriteDefault;

    public bool isCollection;

    public bool isCollection2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private PieceReactions? reactions;
    private LevelRoad? ladderRoad;
    private DoorPair? ladderDoor;
    private DoorPair? door;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (BridgeLockedKey, typeof(LockedImaginedBlock)), (PieceLockedKey, typeof(LockedImaginedBlock)), (UpperArchKey, typeof(CityBlock)),
        (LowerArchKey, typeof(CityBlock)), (LadderBridgeKey, typeof(BasicBlock)), (DoorBridgeKey, typeof(BasicBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(LadderFootKey, 0), (LadderFootKey, 6)];

    public void OpenCollection1() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), BridgeButton), (origin2, nameof(SetDisappear2), PieceButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        Dressing.PictureOf(Piece).Detach();
        var ladder = FromScene(tizi, nameof(tizi));
        var overlay = LadderOverlay;
        ladder.SetOrder(overlay.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0);
        ladder.Transform.Position = ladder.Transform.Position with { Z = overlay.Transform.Position.Z - LadderDepth };
        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece, ladder);
        }

        var atLadder = OrderSwitch.FigureOn(LadderView);
        overlay.SetActive(!atLadder);
        if (atLadder)
        {
            ladder.SetOrder(Behind);
        }

        Walks.EndAt(Exit, Final, ref isMove);
        Animation(0).playing = OrderSwitch.FigureOn(Climb);
        Animation(1).playing = OrderSwitch.FigureOn(DoorWay);
        if (isCollection || isCollection2)
        {
            foreach (var picture in collection)
            {
                Collectibles.Fly(picture, CollectionTarget, Time.DeltaTime);
            }
        }

        copies!.Step();
    }

    protected override void DressBoard()
    {
        var bridgePiece = FromScene(imagineBlock, nameof(imagineBlock));
        var piece = FromScene(imagine1, nameof(imagine1));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(BridgeLockedKey.Layer, BridgeLocked), bridgePiece, null, spriteDefault, new PieceDressing { Order = 9 });
        Dressing.BridgePicture(Block<BasicBlock>(LadderBridgeKey.Layer, LadderBridge), FromScene(bridge, nameof(bridge)), spriteDefault, LadderBridgeAt);
        Dressing.BridgePicture(Block<BasicBlock>(DoorBridgeKey.Layer, DoorBridge), FromScene(bridge2, nameof(bridge2)), spriteDefault, DoorBridgeAt);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(PieceLockedKey.Layer, PieceLocked), piece, imagineDoor, spriteDefault, new PieceDressing { Order = 9 });
        Dressing.Socket(Block<CityBlock>(UpperArchKey.Layer, UpperArch), FromScene(imaginedBlock1, nameof(imaginedBlock1)), spriteDefault, at: null);
        Dressing.Socket(Block<CityBlock>(LowerArchKey.Layer, LowerArch), FromScene(imaginedBlock2, nameof(imaginedBlock2)), spriteDefault, at: null);
        Dressing.BagButtonPicture(BridgeButton, bridgePiece);
        Dressing.BagButtonPicture(PieceButton, piece);
        foreach (var open in openDoor)
        {
            Dressing.DoorAtRest(open);
        }

        if (openDoor.Count < 2 || shutDoor.Count < 2)
        {
            throw new LevelDataException($"the scene sets {openDoor.Count} opening and {shutDoor.Count} shutting doors, not 2");
        }

        var bridgeLinked = PieceCondition.OtherLinked(() => BridgePiece);
        ladderDoor = new DoorPair(openDoor[0], shutDoor[0], [LadderCell], bridgeLinked);
        door = new DoorPair(openDoor[1], shutDoor[1], [DoorCell], bridgeLinked);
        ladderRoad = LevelRoad.Inside(LadderFootKey, 0, 6);
        reactions = new PieceReactions(
        [
            new PieceRule(LowerPlace, PieceCondition.Linked) { Lamp = 1, Unlock = new CollectibleUnlock(Collectible, collection.ElementAtOrDefault(1), nameof(OpenCollection2)) },
            new PieceRule(UpperPlace, PieceCondition.Linked) { Lamp = 0, Unlock = new CollectibleUnlock(Collectible, collection.ElementAtOrDefault(0), nameof(OpenCollection1)) },
        ])
        { Lights = lights, Glows = imagineLights };
        isLoad = true;
        Dressing.Resort();
        Walks.In(WalkIn);
    }

    private static ImagineBlock Piece => HiddenPiece(PieceLockedKey.Layer, PieceLocked);

    private static ImagineBlock BridgePiece => HiddenPiece(BridgeLockedKey.Layer, BridgeLocked);

    private static SceneObject LadderOverlay =>
        Block<BasicBlock>(LadderBridgeKey.Layer, LadderBridge).upDoor ?? throw new LevelDataException("the ladder's bridge block has no overlay");

    private void PieceStep(ImagineBlock piece, SceneObject ladder)
    {
        reactions!.Run(this, piece);
        var onLadder = piece.index == LadderCell && piece.currentLink is not null;
        ladder.SetActive(!onLadder);
        ladderRoad!.Keep(!onLadder);
        if (dang is not null)
        {
            OrderSwitch.Set(dang, onLadder || Figure.pos.Layer == FigureLayerBehind || OrderSwitch.FigureOn(DangCells), Behind, InFront);
        }

        ladderDoor!.Step(piece);
        var wasShut = door!.Shut;
        door.Step(piece);
        if (!wasShut && door.Shut)
        {
            Dressing.PictureOf(piece).Snap(DoorSnap);
        }
    }

    private SpriteSequencePlay Animation(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
