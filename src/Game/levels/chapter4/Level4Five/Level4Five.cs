using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter4.Level4FiveCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// Chapter 4's fifth level: three pieces, two arches for the first, and an arch with a door under it that becomes
/// a bridge's high end at the dressing. The second piece lying linked at 2756 opens that arch, lights its lamp and
/// cuts the road through the arch's door and the road of the floor tile under it; the bridge lying linked there
/// shuts the gate. Two props and the arch's bridge overlay follow the figure's place in the draw order.
/// </summary>
public sealed class Level4Five : LevelScript
{
    public const int FirstButton = 0;

    public const int SecondButton = 1;

    public const int BridgeButton = 2;

    public const int StartRoadLayer = 2;

    public const int OverlayOrder = 11;

    public const int DangBehindOrder = 9;

    public const int InFront = 11;

    public const int ItemBehind = 4;

    public static readonly Vector2 ArchAt = new(1.407f, 1.898f);

    public static readonly Vector2 ArchSnap = new(1.873f, 1.629f);

    /// <summary>Picture and door overlay of the first piece (button 0) and of the second (button 1).</summary>
    public SceneObject? Imagine1;

    public SceneObject? Imagine1Door;

    public SceneObject? Imagine2;

    public SceneObject? Imagine2Door;

    /// <summary>The picture of the bridge, bag button 2.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The overlays of the upper and the lower arch of the first piece.</summary>
    public SceneObject? Imagined1;

    public SceneObject? Imagined2;

    /// <summary>The bridge picture of the arch at 2755.</summary>
    public SceneObject? bridge;

    /// <summary>The gate on 2756.</summary>
    public SpriteSequencePlay? openDoor;

    public SpriteSequencePlay? shutDoor;

    /// <summary>Lamps of the upper arch (0), the lower arch (1) and the arch at 2755 (2); 3 lights none.</summary>
    public List<SceneObject> lights = [];

    /// <summary>[0] turns while the figure walks the column; [1] while it walks the row under the high road.</summary>
    public List<SceneObject> animations = [];

    /// <summary>Props drawn behind or in front of the figure.</summary>
    public SceneObject? dang;

    public SceneObject? item;

    /// <summary>The scene copies of the blocks behind bag buttons 1, 2 and 0.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public Engine.Rendering.Material? spriteDefault;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private PieceReactions? reactions;
    private LevelRoad? archRoad;
    private LevelRoad? floorRoad;
    private DoorPair? gate;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (FirstLockedKey, typeof(LockedImaginedBlock)), (SecondLockedKey, typeof(LockedImaginedBlock)), (BridgeLockedKey, typeof(LockedImaginedBlock)),
        (UpperArchKey, typeof(CityBlock)), (LowerArchKey, typeof(CityBlock)), (ArchKey, typeof(CityBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(ArchNextKey, 7), (UnderArchKey, 0), (UnderArchKey, 6)];

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), SecondButton), (origin2, nameof(SetDisappear2), BridgeButton), (origin3, nameof(SetDisappear3), FirstButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        Dressing.PictureOf(FirstPiece).Detach();
        Dressing.PictureOf(SecondPiece).Detach();
        var piece = Manager.currentBlock;
        var atArch = piece is not null && piece.index == ArchPlace;
        var secondOnArch = atArch && SecondPiece.currentLink is not null;
        archRoad!.Keep(!secondOnArch);
        if (piece is not null)
        {
            PieceStep(piece, atArch, secondOnArch);
        }

        Animation(0).playing = OrderSwitch.FigureOn(Column);
        Animation(1).playing = OrderSwitch.FigureOn(Row);
        if (dang is not null)
        {
            OrderSwitch.Set(dang, OrderSwitch.FigureOn(DangBehind), DangBehindOrder, InFront);
        }

        if (item is not null)
        {
            OrderSwitch.Set(item, OrderSwitch.FigureOnLayer(StartRoadLayer), InFront, ItemBehind);
        }

        Walks.EndAt(Exit, Final, ref isMove);
        copies?.Step();
    }

    protected override void DressBoard()
    {
        var first = FromScene(Imagine1, nameof(Imagine1));
        var second = FromScene(Imagine2, nameof(Imagine2));
        var bridgePiece = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(FirstLockedKey.Layer, FirstLocked), first, Imagine1Door, spriteDefault);
        Dressing.Socket(Block<CityBlock>(UpperArchKey.Layer, UpperArch), FromScene(Imagined1, nameof(Imagined1)), spriteDefault, at: null);
        Dressing.Socket(Block<CityBlock>(LowerArchKey.Layer, LowerArch), FromScene(Imagined2, nameof(Imagined2)), spriteDefault, at: null);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(SecondLockedKey.Layer, SecondLocked), second, Imagine2Door, spriteDefault);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(BridgeLockedKey.Layer, BridgeLocked), bridgePiece, null, spriteDefault, new PieceDressing { Order = 9 });
        var arch = Block<CityBlock>(ArchKey.Layer, Arch);
        Dressing.BridgePicture(arch, FromScene(bridge, nameof(bridge)), spriteDefault, ArchAt);
        arch.CreateRoad(5, 6);
        arch.CreateRoad(7, 6);
        GraphManager.LinkNode(NodeOf(ArchKey.Layer, Arch, 5), NodeOf(ArchNextKey.Layer, ArchNext, 7));
        Dressing.DoorAtRest(FromScene(openDoor, nameof(openDoor)));
        Dressing.BagButtonPicture(FirstButton, first);
        Dressing.BagButtonPicture(BridgeButton, bridgePiece);
        Dressing.BagButtonPicture(SecondButton, second);
        var bridgeLinked = PieceCondition.OtherLinked(() => BridgePiece);
        gate = new DoorPair(openDoor!, FromScene(shutDoor, nameof(shutDoor)), [ArchPlace], bridgeLinked);
        reactions = new PieceReactions(
        [
            new PieceRule(LowerPlace, PieceCondition.Linked) { Lamp = 1 },
            new PieceRule(ArchPlace, PieceCondition.OtherLinked(() => SecondPiece)) { Lamp = 2, Snap = ArchSnap },
            new PieceRule(UpperPlace, PieceCondition.Linked) { Lamp = 0 },
        ])
        { Lights = lights };
        archRoad = LevelRoad.Inside(ArchKey, 9, 8);
        floorRoad = LevelRoad.Inside(UnderArchKey, 6, 0);
        isLoad = true;
        Walks.In(WalkIn);
    }

    private static ImagineBlock FirstPiece => HiddenPiece(FirstLockedKey.Layer, FirstLocked);

    private static ImagineBlock SecondPiece => HiddenPiece(SecondLockedKey.Layer, SecondLocked);

    private static ImagineBlock BridgePiece => HiddenPiece(BridgeLockedKey.Layer, BridgeLocked);

    /// <summary>
    /// The floor tile's road follows the second piece, and keeps its state while the bridge lies linked on the
    /// arch's cell (where the bridge has cut it itself); the overlay over the arch follows the figure's layer.
    /// </summary>
    private void PieceStep(ImagineBlock piece, bool atArch, bool secondOnArch)
    {
        reactions!.Run(this, piece);
        var bridgeLinked = BridgePiece.currentLink is not null;
        if (atArch && bridgeLinked)
        {
            Dressing.PictureOf(piece).Snap(ArchSnap);
        }
        else
        {
            floorRoad!.Keep(!secondOnArch);
        }

        gate!.Step(piece);
        var overlay = Block<CityBlock>(ArchKey.Layer, Arch).upDoor ?? throw new LevelDataException("the arch at 2755 has no overlay");
        if (Figure.pos.Layer == StartRoadLayer)
        {
            overlay.SetActive(true);
            if (SecondPiece.currentLink is null && !bridgeLinked)
            {
                overlay.SetOrder(OverlayOrder);
            }
        }
        else if (SecondPiece.currentLink is null)
        {
            overlay.SetActive(false);
        }
    }

    private SpriteSequencePlay Animation(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
