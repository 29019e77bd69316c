using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter6.Level6ThreeCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// The earlier version of chapter 6's third level: like the second, a gear piece the script makes and three locked
/// blocks, and two collect spots that hand out the gear piece (on the flyover's bridge) and the piece of the block
/// no road reaches. A piece lying linked at the low arch lights its lamp and hands out collectible 26, one at the
/// neon sign lights the sign and hands out 27; the gear piece at its corner turns the gear, mends the street's
/// last block for good and hands out 28. The street under the flyover stays open while no piece lies linked on it,
/// the two bridges over the market row draw in front of the figure walking under them, and a green light, once the
/// scene shows it, swaps the still gear for the car. There is no walk-in.
/// </summary>
public sealed class Level6Three : LevelScript
{
    public const int GearButton = 0;

    public const int SpotButton = 1;

    public const int SpurButton = 2;

    public const int MarketButton = 3;

    public const int GearLink = 10;

    public const int GearPieceType = BlockType.FirstSocket;

    public const int LowArchFlag = 26;

    public const int SignFlag = 27;

    public const int GearFlag = 28;

    public const int LowArchLamp = 0;

    public const int SignLamp = 1;

    public const int ElseLamp = 3;

    public const int HiddenDoorOrder = 12;

    public const int GearPieceOrder = 20;

    public const int WaitingOrder = 9;

    /// <summary>The bridges' order while the figure walks under them, and elsewhere.</summary>
    public const int BridgeInFront = 19;

    public const int BridgeBehind = 1;

    public const int MarketLayer = 1;

    public const int ArchLayer = 2;

    public static readonly Vector3 CollectionTarget = new(3.453f, 6.632f, 0f);

    public static readonly Vector2 SignSnap = new(-1.419f, 5.729f);

    /// <summary>Picture and door overlay of the spur's piece (2993), bag button 2.</summary>
    public SceneObject? Imagine1;

    public SceneObject? Imagine1Door;

    /// <summary>Overlay of the low arch (2, 2917).</summary>
    public SceneObject? Imagined1;

    /// <summary>Picture and door overlay of the market's piece (2660), bag button 3.</summary>
    public SceneObject? Imagine2;

    public SceneObject? Imagine2Door;

    /// <summary>Picture of the piece of the block no road reaches (3000), bag button 1.</summary>
    public SceneObject? imagineBlock;

    /// <summary>Overlay of the flyover's bridge (4, 3230).</summary>
    public SceneObject? bridge;

    /// <summary>The bridges over the market row.</summary>
    public SceneObject? bridge2;

    public SceneObject? bridge3;

    /// <summary>Picture of the gear piece, bag button 0.</summary>
    public SceneObject? imagineBlock2;

    public SceneObject? gearAnim;

    public SceneObject? gear;

    /// <summary>Scene copies behind bag buttons 1, 2, 3 and 0; the collect spots' surprises play at the fourth and the first.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public SceneObject? origin4;

    public List<SceneObject> lights = [];

    /// <summary>[0] started on 2914, [1] on 3082, again each time they have finished.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>The pictures of collectibles 26, 27 and 28.</summary>
    public SceneObject? collection;

    public SceneObject? collection2;

    public SceneObject? collection3;

    public bool isCollection;

    public bool isCollection2;

    public bool isCollection3;

    /// <summary>While the scene shows it, the still gear stays hidden and the car shown.</summary>
    public SceneObject? green;

    public SceneObject? car;

    /// <summary>The collect spots on the bridge and at 2837 have been used.</summary>
    public bool isActive;

    public bool isActive2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private static readonly CellKey[] LockedBlocks = [SpurLockedKey, MarketLockedKey, SpotLockedKey];

    private static readonly PieceCondition Drives = PieceCondition.LinkType(GearLink);

    private FoundCopies? copies;
    private CollectSpot? bridgeSpot;
    private CollectSpot? spot;
    private LevelRoad? mended;
    private LevelRoad[] bridgeRoads = [];

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (SpurLockedKey, typeof(LockedImaginedBlock)), (LowArchKey, typeof(CityBlock)), (MarketLockedKey, typeof(LockedImaginedBlock)),
        (SpotLockedKey, typeof(LockedImaginedBlock)), (FirstSpotKey, typeof(BasicBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(MendedKey, 5), (MendedKey, 6), (BridgeRoadsKey, 6), (BridgeRoadsKey, 11)];

    public void SetLight(int n) => Lamps.SetLight(lights, n);

    public void OpenCollection() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void OpenCollection3() => isCollection3 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    public void SetDisappear4() => Manager.SetDisappearBlock(FromScene(origin4, nameof(origin4)));

    protected override void OpeningStep()
    {
        var gearPiece = ScriptPieces.Create(GearPieceType, GearLink);
        Manager.Load();
        copies = new FoundCopies(
            this,
            (origin, nameof(SetDisappear), SpotButton), (origin2, nameof(SetDisappear2), SpurButton),
            (origin3, nameof(SetDisappear3), MarketButton), (origin4, nameof(SetDisappear4), GearButton));
        ScriptPieces.Picture(gearPiece, FromScene(imagineBlock2, nameof(imagineBlock2)));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        DetachHiddenPieces(LockedBlocks);
        HiddenPiece(MarketLockedKey.Layer, MarketLocked).upDoor?.SetOrder(HiddenDoorOrder);
        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece);
        }

        isActive |= bridgeSpot!.Step();
        isActive2 |= spot!.Step();
        if (FigureCell == SpurRelease)
        {
            animations.StartSequence(0);
        }

        if (FigureCell == Lanterns)
        {
            animations.StartSequence(1);
        }

        var underBridges = (Figure.pos.Layer == MarketLayer && OrderSwitch.FigureOn(UnderBridge)) || (Figure.pos.Layer == ArchLayer && FigureCell == LowArch);
        OrderSwitch.Set(FromScene(bridge2, nameof(bridge2)), underBridges, BridgeInFront, BridgeBehind);
        OrderSwitch.Set(FromScene(bridge3, nameof(bridge3)), underBridges, BridgeInFront, BridgeBehind);
        Walks.EndAt(Exit, Final, ref isMove);
        if (green is { ActiveSelf: true })
        {
            gear?.SetActive(false);
            car?.SetActive(true);
        }

        Collectibles.Fly(isCollection, collection, CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection2, collection2, CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection3, collection3, CollectionTarget, Time.DeltaTime);
        copies!.Step();
    }

    protected override void DressBoard()
    {
        var spur = FromScene(Imagine1, nameof(Imagine1));
        var market = FromScene(Imagine2, nameof(Imagine2));
        var hidden = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(SpurLockedKey.Layer, SpurLocked), spur, Imagine1Door, spriteDefault, new PieceDressing { MoveTo = SpurLocked });
        Dressing.Socket(Block<CityBlock>(LowArchKey.Layer, LowArch), FromScene(Imagined1, nameof(Imagined1)), spriteDefault, at: null);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(MarketLockedKey.Layer, MarketLocked), market, Imagine2Door, spriteDefault, new PieceDressing { MoveTo = MarketLocked });
        Dressing.LockedPiece(Block<LockedImaginedBlock>(SpotLockedKey.Layer, SpotLocked), hidden, null, spriteDefault, new PieceDressing { Order = WaitingOrder });
        Dressing.BridgePicture(Block<BasicBlock>(FirstSpotKey.Layer, FirstSpot), FromScene(bridge, nameof(bridge)), spriteDefault, Grid.GetPos(FirstSpot));
        mended = LevelRoad.Inside(MendedKey, 6, 5);
        mended.Cut();
        bridgeRoads = [LevelRoad.Inside(BridgeRoadsKey, 6, 5), LevelRoad.Inside(BridgeRoadsKey, 6, 11)];
        bridgeSpot = new CollectSpot(FirstSpot, GearButton, FromScene(origin4, nameof(origin4)));
        spot = new CollectSpot(SecondSpot, SpotButton, FromScene(origin, nameof(origin)));
        Dressing.BagButtonPicture(SpurButton, spur);
        Dressing.BagButtonPicture(MarketButton, market);
        Dressing.BagButtonPicture(SpotButton, hidden);
        Dressing.BagButtonPicture(GearButton, FromScene(imagineBlock2, nameof(imagineBlock2)));
        isLoad = true;
    }

    private void PieceStep(ImagineBlock piece)
    {
        var picture = Dressing.PictureOf(piece);
        picture.Transform.LocalScale = Dressing.PieceOutScale;
        var linked = piece.currentLink is not null;
        if (piece.index == SignPlace && linked)
        {
            picture.Snap(SignSnap);
            SetLight(SignLamp);
            Collectibles.Unlock(this, SignFlag, collection2, nameof(OpenCollection2));
        }
        else if (piece.index == LowPlace && linked)
        {
            SetLight(LowArchLamp);
            Collectibles.Unlock(this, LowArchFlag, collection, nameof(OpenCollection));
        }
        else
        {
            SetLight(ElseLamp);
        }

        var seated = piece.index == BridgeRoads && linked;
        foreach (var road in bridgeRoads)
        {
            road.Keep(!seated);
        }

        if (piece.index == GearPlace && Drives.Holds(piece))
        {
            FromScene(gearAnim, nameof(gearAnim)).SetActive(true);
            mended!.Make();
            picture.SetWhite();
            picture.SetOrder(GearPieceOrder);
            Collectibles.Unlock(this, GearFlag, collection3, nameof(OpenCollection3));
        }
    }
}
