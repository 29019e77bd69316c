using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter4.Level4FourCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// Chapter 4's fourth level: two arches (sockets with a door under each) made into bridges at the dressing, with
/// a top road each and a road under each, and a road on the ground under each. The piece of the locked block at
/// 2658 lying linked on an arch's cell (2572 or 2923) lights its lamp and cuts both roads under that arch; the
/// bridge of the locked block at 2834 lying linked there shuts the arch's gate. Laid at 2665 the piece only
/// lights a lamp. Bridge overlays show or hide by the figure's layer; the lantern follows the figure's cell.
/// </summary>
public sealed class Level4Four : LevelScript
{
    public const int PieceButton = 0;

    public const int BridgeButton = 1;

    /// <summary>The overlays' and the piece overlay's order once a piece lies on an arch's cell.</summary>
    public const int OverlayOrder = 11;

    public const int ItemInFront = 12;

    public const int ItemBehind = 4;

    public const int GroundLayer = 1;

    public static readonly Vector2 FirstArchAt = new(-2.345f, 3.537f);

    public static readonly Vector2 SecondArchAt = new(2.815f, 2.717f);

    public static readonly Vector2 FirstSnap = new(-2.812f, 3.265f);

    /// <summary>The bridge at 2665 and the piece there snap a hair apart.</summary>
    public static readonly Vector2 ThirdBridgeSnap = new(-0.4729999f, 2.451f);

    public static readonly Vector2 ThirdSnap = new(-0.471f, 2.451f);

    /// <summary>The picture of the bridge of (2, 2834), bag button 1.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The picture and door overlay of the piece of (2, 2658); bag button 0 shows it.</summary>
    public SceneObject? imagine1;

    public SceneObject? imagineDoor;

    /// <summary>The bridge pictures of the first, the third and the second arch.</summary>
    public SceneObject? bridge;

    public SceneObject? bridge2;

    public SceneObject? bridge3;

    /// <summary>Door 0 on 2572, door 1 on 2923.</summary>
    public List<SpriteSequencePlay> openDoor = [];

    public List<SpriteSequencePlay> shutDoor = [];

    /// <summary>Lamps of the first (0), third (1) and second (2) arch; 3 lights none.</summary>
    public List<SceneObject> lights = [];

    /// <summary>[0] turns while the figure walks the row past the gear; [1] while it is on the spur.</summary>
    public List<SceneObject> animations = [];

    /// <summary>The lantern whose order follows the figure's cell.</summary>
    public SceneObject? item;

    public SceneObject? origin;

    public SceneObject? origin2;

    public Engine.Rendering.Material? spriteDefault;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private PieceReactions? bridgeSnaps;
    private PieceReactions? reactions;
    private LevelRoad[] firstRoads = [];
    private LevelRoad[] secondRoads = [];
    private DoorPair[] doors = [];
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (PieceLockedKey, typeof(LockedImaginedBlock)), (BridgeLockedKey, typeof(LockedImaginedBlock)), (FirstArchKey, typeof(CityBlock)),
        (SecondArchKey, typeof(CityBlock)), (ThirdArchKey, typeof(CityBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(FirstNextKey, 11), (SecondNextKey, 11), (UnderSecondEndKey, 7), (UnderFirstKey, 5), (UnderFirstKey, 6), (UnderSecondKey, 5), (UnderSecondKey, 6)];

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), PieceButton), (origin2, nameof(SetDisappear2), BridgeButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        Dressing.PictureOf(Piece).Detach();
        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece);
        }

        Walks.EndAt(Exit, Final, ref isMove);
        Animation(0).playing = OrderSwitch.FigureOn(GearTurns);
        Animation(1).playing = OrderSwitch.FigureOn(SpurWalk);
        if (item is not null)
        {
            OrderSwitch.Set(item, OrderSwitch.FigureOn(ItemFront), ItemInFront, ItemBehind);
        }

        copies!.Step();
    }

    protected override void DressBoard()
    {
        var bridgePiece = FromScene(imagineBlock, nameof(imagineBlock));
        var piece = FromScene(imagine1, nameof(imagine1));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(BridgeLockedKey.Layer, BridgeLocked), bridgePiece, null, spriteDefault, new PieceDressing { Order = 9 });
        var first = Block<CityBlock>(FirstArchKey.Layer, FirstArch);
        Dressing.BridgePicture(first, FromScene(bridge, nameof(bridge)), spriteDefault, FirstArchAt);
        TopRoad(first, FirstNextKey);
        Dressing.BridgePicture(Block<CityBlock>(ThirdArchKey.Layer, ThirdArch), FromScene(bridge2, nameof(bridge2)), spriteDefault, Grid.GetPos(ThirdArch));
        var second = Block<CityBlock>(SecondArchKey.Layer, SecondArch);
        Dressing.BridgePicture(second, FromScene(bridge3, nameof(bridge3)), spriteDefault, SecondArchAt);
        TopRoad(second, SecondNextKey);
        second.CreateRoad(10, 9);
        GraphManager.LinkNode(NodeOf(SecondArchKey.Layer, SecondArch, 10), NodeOf(UnderSecondEndKey.Layer, UnderSecondEnd, 7));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(PieceLockedKey.Layer, PieceLocked), piece, imagineDoor, spriteDefault, new PieceDressing { Order = 9 });
        foreach (var open in openDoor)
        {
            Dressing.DoorAtRest(open);
        }

        Dressing.BagButtonPicture(BridgeButton, bridgePiece);
        Dressing.BagButtonPicture(PieceButton, piece);
        if (openDoor.Count < 2 || shutDoor.Count < 2)
        {
            throw new LevelDataException($"the scene sets {openDoor.Count} opening and {shutDoor.Count} shutting doors, not 2");
        }

        var bridgeLinked = PieceCondition.OtherLinked(() => BridgePiece);
        var pieceLinked = PieceCondition.OtherLinked(() => Piece);
        doors = [new DoorPair(openDoor[0], shutDoor[0], [FirstPlace], bridgeLinked), new DoorPair(openDoor[1], shutDoor[1], [SecondPlace], bridgeLinked)];
        bridgeSnaps = new PieceReactions([new PieceRule(FirstPlace, bridgeLinked) { Snap = FirstSnap }, new PieceRule(ThirdPlace, bridgeLinked) { Snap = ThirdBridgeSnap }]);
        reactions = new PieceReactions(
        [
            new PieceRule(FirstPlace, pieceLinked) { Snap = FirstSnap, Lamp = 0, OverlayOrder = OverlayOrder },
            new PieceRule(ThirdPlace, pieceLinked) { Snap = ThirdSnap, Lamp = 1 },
            new PieceRule(SecondPlace, pieceLinked) { Lamp = 2, OverlayOrder = OverlayOrder },
        ])
        { Lights = lights };
        firstRoads = [LevelRoad.Inside(FirstArchKey, 10, 9), LevelRoad.Inside(UnderFirstKey, 5, 6)];
        secondRoads = [LevelRoad.Inside(SecondArchKey, 10, 9), LevelRoad.Inside(UnderSecondKey, 5, 6)];
        isLoad = true;
        Dressing.Resort();
        Walks.In(WalkIn);
    }

    private static ImagineBlock Piece => HiddenPiece(PieceLockedKey.Layer, PieceLocked);

    private static ImagineBlock BridgePiece => HiddenPiece(BridgeLockedKey.Layer, BridgeLocked);

    private static SceneObject Overlay(CellKey key) =>
        Block<BasicBlock>(key.Layer, key.Index).upDoor ?? throw new LevelDataException($"the block at ({key.Layer}, {key.Index}) has no overlay");

    /// <summary>An arch's top road across it, joined to the road at its upper right.</summary>
    private static void TopRoad(CityBlock arch, CellKey next)
    {
        arch.CreateRoad(11, 6);
        arch.CreateRoad(0, 6);
        GraphManager.LinkNode(NodeOf(arch.layer, arch.index, 0), NodeOf(next.Layer, next.Index, 11));
    }

    /// <summary>
    /// The roads under an arch and on the ground below it exist unless the piece of 2658 lies linked on the arch's
    /// cell; the first piece rule that matches snaps and lights, the gates follow the bridge, and the overlays
    /// follow the figure's layer.
    /// </summary>
    private void PieceStep(ImagineBlock piece)
    {
        bridgeSnaps!.Run(this, piece);
        var pieceLinked = Piece.currentLink is not null;
        var onFirst = piece.index == FirstPlace && pieceLinked;
        var onSecond = piece.index == SecondPlace && pieceLinked;
        foreach (var road in firstRoads)
        {
            road.Keep(!onFirst);
        }

        foreach (var road in secondRoads)
        {
            road.Keep(!onSecond);
        }

        reactions!.Run(this, piece);
        if (onFirst || onSecond)
        {
            // Either arch's piece orders the first arch's overlay, as the level has always done.
            Overlay(FirstArchKey).SetOrder(OverlayOrder);
        }

        foreach (var door in doors)
        {
            door.Step(piece);
        }

        var firstOverlay = Overlay(FirstArchKey);
        var secondOverlay = Overlay(SecondArchKey);
        if (Figure.pos.Layer == GroundLayer)
        {
            firstOverlay.SetActive(true);
            secondOverlay.SetActive(true);
            var bridgeLinked = BridgePiece.currentLink is not null;
            if (!bridgeLinked && !onFirst)
            {
                firstOverlay.SetOrder(OverlayOrder);
            }

            if (!bridgeLinked && !onSecond)
            {
                secondOverlay.SetOrder(OverlayOrder);
            }
        }
        else if (!pieceLinked)
        {
            firstOverlay.SetActive(false);
            secondOverlay.SetActive(false);
        }
    }

    private SpriteSequencePlay Animation(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
