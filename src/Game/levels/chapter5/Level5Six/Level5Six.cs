using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter5.Level5SixCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// The foundry's sixth level: the script makes the press's piece (type 18), found at a collect spot, which on the
/// press opens a gate road while it lies there; four locked blocks hide the other pieces, and the bridge's among
/// them shuts the two gates while it lies linked on their cells. Five sockets light a lamp each (the arch socket also
/// sets a cart rolling). Three flip-books work while the figure stands by them. The level hands out no collectible.
/// </summary>
public sealed class Level5Six : LevelScript
{
    public const int PressButton = 0;

    public const int FirstButton = 1;

    public const int LastButton = 2;

    public const int ArchButton = 3;

    public const int BridgeButton = 4;

    public const int PressPieceType = BlockType.FirstSocket;

    public const int SeatedOrder = 9;

    public const int HiddenPieceOrder = 9;

    /// <summary>The collect spot's surprise plays on the left.</summary>
    public const int LeftSurprise = 0;

    /// <summary>The arch socket's lamp, whose piece sets the cart rolling.</summary>
    public const int ArchLamp = 4;

    public static readonly Vector3 CollectionTarget = new(5.52f, 6.17f, 0f);

    public static readonly Vector2 EastSocketAt = new(5.181f, 4.079f);

    public static readonly Vector2 EastLowSocketAt = new(5.649f, 3.244f);

    public static readonly Vector2 NorthLowSocketAt = new(1.89f, 4.349f);

    public static readonly Vector2 ArchSocketAt = new(0.015f, 3.268f);

    public static readonly Vector2 PressSnap = new(3.299f, 4.624f);

    public static readonly Vector2 GateZeroSnap = new(1.896f, 2.178666f);

    /// <summary>The bridge's piece (bag button 4), hidden in the locked block at 3307.</summary>
    public SceneObject? imagineBlock;

    /// <summary>Overlays of the bridge blocks 2923 and 2841.</summary>
    public SceneObject? bridge;

    public SceneObject? bridge2;

    /// <summary>The press's piece and bag button 0.</summary>
    public SceneObject? imagineBlock2;

    public Material? spriteDefault;

    public SceneObject? collection;

    /// <summary>The press at 3305: piece gone, waiting, piece arrived.</summary>
    public SceneObject? anim1In;

    public SceneObject? anim1;

    public SceneObject? anim1Out;

    /// <summary>Bag piece 1 (at 3516) and its overlay; the overlays of the sockets at 3379 and 3229.</summary>
    public SceneObject? Imagine;

    public SceneObject? ImagineDoor;

    public SceneObject? Imagined;

    public SceneObject? Imagined2;

    /// <summary>Bag piece 2 (at 3152) and its overlay; the overlays of the sockets at 3310 and 3156.</summary>
    public SceneObject? Imagine2;

    public SceneObject? Imagine2Door;

    public SceneObject? Imagine2d;

    public SceneObject? Imagine2d2;

    /// <summary>Bag piece 3 (at 3081) and its overlay; the overlay of the socket at 2836.</summary>
    public SceneObject? Imagine3;

    public SceneObject? Imagine3Door;

    public SceneObject? Imagine3d;

    /// <summary>The copies of the pieces of bag buttons 3, 2, 1, 4 and 0.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public SceneObject? origin4;

    public SceneObject? origin5;

    /// <summary>Lamps 0 to 4, one per socket (3379, 3229, 3156, 3310, 2836).</summary>
    public List<SceneObject> lights = [];

    /// <summary>Gates 0 and 1, at 2840 and 2842.</summary>
    public List<SceneObject> shutDoor = [];

    public List<SceneObject> openDoor = [];

    /// <summary>[0] works by 3163 and 3086, [1] by 2839 and 2840, [2] by 3078, 2999 and 2998.</summary>
    public List<SceneObject> animations = [];

    public List<SceneObject> imagineLights = [];

    /// <summary>The cart that rolls off once the arch socket is opened.</summary>
    public GirlAnimationTrigger? girlAnimationTrigger;

    public bool isCollection;

    public bool isActive;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    public ImagineBlock? tmpImagine;

    private static readonly CellKey[] LockedBlocks = [LastLockedKey, FirstLockedKey, ArchLockedKey];

    private static readonly LevelRoad[] GateRoads = [LevelRoad.Inside(GateRoadKey, 5, 6), LevelRoad.Inside(GateRoadKey, 7, 6)];

    private static readonly int[] GateCells = [GateZero, GateOne];

    private static readonly Vector2?[] GateSnaps = [GateZeroSnap, null];

    private PieceReactions? reactions;
    private SequenceSocket? press;
    private DoorPair[] gates = [];
    private CollectSpot? spot;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (BridgeLockedKey, typeof(LockedImaginedBlock)), (FirstLockedKey, typeof(LockedImaginedBlock)), (LastLockedKey, typeof(LockedImaginedBlock)), (ArchLockedKey, typeof(LockedImaginedBlock)),
        (LowBridgeKey, typeof(BasicBlock)), (HighBridgeKey, typeof(BasicBlock)), (GateRoadKey, typeof(BasicBlock)),
        (EastSocketKey, typeof(CityBlock)), (NorthSocketKey, typeof(CityBlock)), (EastLowSocketKey, typeof(CityBlock)), (NorthLowSocketKey, typeof(CityBlock)), (ArchSocketKey, typeof(CityBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(GateRoadKey, 5), (GateRoadKey, 7)];

    public void OpenCollection() => isCollection = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    public void SetDisappear4() => Manager.SetDisappearBlock(FromScene(origin4, nameof(origin4)));

    public void SetDisappear5() => Manager.SetDisappearBlock(FromScene(origin5, nameof(origin5)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(
            this,
            (origin, nameof(SetDisappear), ArchButton),
            (origin2, nameof(SetDisappear2), LastButton),
            (origin3, nameof(SetDisappear3), FirstButton),
            (origin4, nameof(SetDisappear4), BridgeButton),
            (origin5, nameof(SetDisappear5), PressButton));
        tmpImagine = ScriptPieces.Create(PressPieceType);
        ScriptPieces.Picture(tmpImagine, FromScene(imagineBlock2, nameof(imagineBlock2)));
    }

    protected override void DressBoard()
    {
        var bridgePiece = FromScene(imagineBlock, nameof(imagineBlock));
        var first = FromScene(Imagine, nameof(Imagine));
        var last = FromScene(Imagine2, nameof(Imagine2));
        var arch = FromScene(Imagine3, nameof(Imagine3));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(BridgeLockedKey.Layer, BridgeLocked), bridgePiece, null, spriteDefault, new PieceDressing { Order = HiddenPieceOrder });
        Dressing.BridgePicture(Block<BasicBlock>(LowBridgeKey.Layer, LowBridge), FromScene(bridge2, nameof(bridge2)), spriteDefault, Grid.GetPos(LowBridge));
        Dressing.BridgePicture(Block<BasicBlock>(HighBridgeKey.Layer, HighBridge), FromScene(bridge, nameof(bridge)), spriteDefault, Grid.GetPos(HighBridge));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(FirstLockedKey.Layer, FirstLocked), first, ImagineDoor, spriteDefault, new PieceDressing { MoveTo = FirstLocked });
        Dressing.Socket(Block<CityBlock>(EastSocketKey.Layer, EastSocket), FromScene(Imagined, nameof(Imagined)), spriteDefault, EastSocketAt, new SocketDressing { Scale = true, TakeOverlayDepth = true });
        Dressing.Socket(Block<CityBlock>(NorthSocketKey.Layer, NorthSocket), FromScene(Imagined2, nameof(Imagined2)), spriteDefault, at: null);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(LastLockedKey.Layer, LastLocked), last, Imagine2Door, spriteDefault, new PieceDressing { MoveTo = LastLocked });
        Dressing.Socket(Block<CityBlock>(EastLowSocketKey.Layer, EastLowSocket), FromScene(Imagine2d, nameof(Imagine2d)), spriteDefault, EastLowSocketAt);
        Dressing.Socket(Block<CityBlock>(NorthLowSocketKey.Layer, NorthLowSocket), FromScene(Imagine2d2, nameof(Imagine2d2)), spriteDefault, NorthLowSocketAt);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(ArchLockedKey.Layer, ArchLocked), arch, Imagine3Door, spriteDefault, new PieceDressing { MoveTo = ArchLocked });
        Dressing.Socket(Block<CityBlock>(ArchSocketKey.Layer, ArchSocket), FromScene(Imagine3d, nameof(Imagine3d)), spriteDefault, ArchSocketAt);
        gates = DoorPair.OpenAtRest(openDoor, shutDoor, GateCells, PieceCondition.OtherLinked(() => HiddenPiece(BridgeLockedKey.Layer, BridgeLocked)));

        foreach (var road in GateRoads)
        {
            road.Cut();
        }

        Dressing.BagButtonPicture(FirstButton, first);
        Dressing.BagButtonPicture(LastButton, last);
        Dressing.BagButtonPicture(ArchButton, arch);
        Dressing.BagButtonPicture(BridgeButton, bridgePiece);
        Dressing.BagButtonPicture(PressButton, FromScene(imagineBlock2, nameof(imagineBlock2)));
        press = new SequenceSocket(PressPlace, FromScene(anim1, nameof(anim1)), FromScene(anim1Out, nameof(anim1Out)), FromScene(anim1In, nameof(anim1In)), GateRoads);
        reactions = new PieceReactions(
        [
            new PieceRule(EastPlace, PieceCondition.SocketOpened(EastSocketKey)) { Lamp = 0, Snap = new Vector2(5.66f, 3.803f), Scale = true },
            new PieceRule(NorthPlace, PieceCondition.SocketOpened(NorthSocketKey)) { Lamp = 1, Snap = new Vector2(1.889f, 4.894f) },
            new PieceRule(NorthPlace, PieceCondition.SocketOpened(NorthLowSocketKey)) { Lamp = 2 },
            new PieceRule(EastPlace, PieceCondition.SocketOpened(EastLowSocketKey)) { Lamp = 3, Snap = new Vector2(5.648f, 3.792f) },
            new PieceRule(ArchPlace, PieceCondition.SocketOpened(ArchSocketKey)) { Lamp = ArchLamp, Snap = new Vector2(-0.45f, 2.995666f) },
        ])
        { Lights = lights, Glows = imagineLights };
        spot = new CollectSpot(PressPieceSpot, PressButton, FromScene(origin5, nameof(origin5)), LeftSurprise);
        isLoad = true;
        Walks.In(WalkIn);
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        isActive |= spot!.Step();
        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece);
        }

        Walks.EndAt(Exit, Final, ref isMove);
        animations.PlayWhile(0, OrderSwitch.FigureOn(Furnace));
        animations.PlayWhile(1, OrderSwitch.FigureOn(Hammers));
        animations.PlayWhile(2, OrderSwitch.FigureOn(Bellows));
        Collectibles.Fly(isCollection, collection, CollectionTarget, Time.DeltaTime);
        copies!.Step();
    }

    private void PieceStep(ImagineBlock piece)
    {
        DetachHiddenPieces(LockedBlocks);
        tmpImagine!.currentLink = null;
        if (press!.Step(piece, piece.type == PressPieceType))
        {
            Dressing.PictureOf(piece).Seat(PressSnap, SeatedOrder);
            piece.currentLink = piece;
        }

        if (reactions!.Run(this, piece) is { Lamp: ArchLamp })
        {
            FromScene(girlAnimationTrigger, nameof(girlAnimationTrigger)).play = true;
        }

        for (var k = 0; k < gates.Length; k++)
        {
            if (gates[k].Step(piece) && GateSnaps[k] is { } at)
            {
                Dressing.PictureOf(piece).Snap(at);
            }
        }
    }
}
