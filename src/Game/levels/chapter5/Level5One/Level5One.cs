using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter5.Level5OneCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// The earlier version of the foundry's first level, the one with two gears: the script makes a piece for each
/// gear (link types 10 and 11) before the load, found at two collect spots; lying on its gear's cell, linked or
/// not, each sets its gear turning and opens the gate road the dressing cut. The level file's two locked blocks
/// hold a piece for the two arches (lamps 1 and 0, collectible 14 once) and a bridge; while the bridge lies
/// linked at 3228 the road 6-0 of 3154 is cut. There is no walk-in, and the end walk leaves the camera where it is.
/// </summary>
public sealed class Level5One : LevelScript
{
    /// <summary>The gear pieces: blocks of this type, with no roads of their own.</summary>
    public const int GearPieceType = BlockType.FirstSocket;

    public const int GearOneLink = 10;

    public const int GearTwoLink = 11;

    public const int GearOneButton = 0;

    public const int GearTwoButton = 1;

    public const int PieceButton = 2;

    public const int BridgeButton = 3;

    public const int BridgeFlag = 13;

    public const int ArchFlag = 14;

    public const int GearOneFlag = 15;

    public const int GearTwoFlag = 16;

    /// <summary>Lamps: 0 the high arch, 1 the low arch, 2 the hall's lamp, lit while neither arch holds the piece.</summary>
    public const int HighLamp = 0;

    public const int LowLamp = 1;

    public const int NoArchLamp = 2;

    /// <summary>A piece laid on a gear or the hidden pieces' order, under the figure's.</summary>
    public const int LaidOrder = 9;

    /// <summary>The prop by 3444 behind the figure there while the bridge piece's copy stands, in front of it once that is gone.</summary>
    public const int OtherBehind = 8;

    public const int OtherInFront = 11;

    /// <summary>The high row's railings in front of the figure walking under them on layer 2, behind it elsewhere.</summary>
    public const int RailsInFront = 11;

    public const int RailsBehind = 1;

    public const int LowRoadLayer = 2;

    public static readonly Vector3 CollectionTarget = new(4.04f, 7.39f, 0f);

    public static readonly Vector2 HighArchAt = new(2.354f, 6.283f);

    public static readonly Vector2 BridgeSnap = new(0.954f, 5.471f);

    public static readonly Vector2 GearOneSnap = new(3.296f, 6.279f);

    public static readonly Vector3 PieceScale = Dressing.BoardShare(0.067f / 0.068f);

    public SceneObject? Imagine;

    public SceneObject? ImagineDoor;

    public SceneObject? Imagined;

    public SceneObject? Imagined2;

    /// <summary>The picture of the bridge, bag button 3.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The high row's railings, whose child pictures switch their order with the figure.</summary>
    public SceneObject? bridge;

    /// <summary>The first gear's piece (bag button 0), and its gear turning and at rest.</summary>
    public SceneObject? imagineBlock2;

    public SceneObject? gearAnim;

    public SceneObject? gear;

    /// <summary>The second gear's piece (bag button 1), its gear turning, and its two pictures at rest.</summary>
    public SceneObject? imagineBlock3;

    public SceneObject? gearAnim2;

    public SceneObject? gear2;

    public SceneObject? gear2Two;

    /// <summary>The scene copies of the blocks behind bag buttons 2, 3, 0 and 1.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    /// <summary>The prop by the bridge piece's locked block.</summary>
    public SceneObject? other;

    public SceneObject? origin3;

    public SceneObject? origin4;

    public List<SceneObject> lights = [];

    /// <summary>[0] starts at 3226, [1] at 3076.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>The pictures of collectibles 16, 14 (low arch), 14 (high arch), 15 and 13.</summary>
    public SceneObject? collection;

    public SceneObject? collection2;

    public SceneObject? collection3;

    public SceneObject? collection4;

    public SceneObject? collection5;

    public bool isCollection;

    public bool isCollection2;

    public bool isCollection3;

    public bool isCollection4;

    public bool isCollection5;

    public bool isActive;

    public bool isActive2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private static readonly CellKey[] LockedBlocks = [PieceLockedKey, BridgeLockedKey];

    private SpriteRenderer[] rails = [];
    private LevelRoad? cut;
    private Gear? gearOne;
    private Gear? gearTwo;
    private CollectSpot? spotOne;
    private CollectSpot? spotTwo;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (PieceLockedKey, typeof(LockedImaginedBlock)), (BridgeLockedKey, typeof(LockedImaginedBlock)),
        (HighArchKey, typeof(CityBlock)), (LowArchKey, typeof(CityBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(GateOneKey, 6), (GateOneKey, 7), (GateTwoKey, 6), (GateTwoKey, 7), (CutKey, 6), (CutKey, 0)];

    public void OpenCollection() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void OpenCollection3() => isCollection3 = true;

    public void OpenCollection4() => isCollection4 = true;

    public void OpenCollection5() => isCollection5 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    public void SetDisappear4() => Manager.SetDisappearBlock(FromScene(origin4, nameof(origin4)));

    /// <summary>The gear pieces are made before the load registers any hidden piece, so they take bag buttons 0 and 1.</summary>
    protected override void OpeningStep()
    {
        ScriptPieces.Picture(ScriptPieces.Create(GearPieceType, GearOneLink), FromScene(imagineBlock2, nameof(imagineBlock2)));
        ScriptPieces.Picture(ScriptPieces.Create(GearPieceType, GearTwoLink), FromScene(imagineBlock3, nameof(imagineBlock3)));
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), PieceButton), (origin2, nameof(SetDisappear2), BridgeButton),
            (origin3, nameof(SetDisappear3), GearOneButton), (origin4, nameof(SetDisappear4), GearTwoButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece);
        }

        isActive |= spotOne!.Step();
        isActive2 |= spotTwo!.Step();
        OrderStep();
        if (FigureCell == SpotTwo)
        {
            animations.StartSequence(0);
        }

        if (FigureCell == Glow)
        {
            animations.StartSequence(1);
        }

        Walks.EndAt(Exit, Final, ref isMove, clearsStage: false);
        FlightStep();
        copies!.Step();
    }

    protected override void DressBoard()
    {
        var piece = FromScene(Imagine, nameof(Imagine));
        var bridgePiece = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(PieceLockedKey.Layer, PieceLocked), piece, ImagineDoor, spriteDefault);
        Dressing.Socket(Block<CityBlock>(HighArchKey.Layer, HighArch), FromScene(Imagined, nameof(Imagined)), spriteDefault, HighArchAt);
        Dressing.Socket(Block<CityBlock>(LowArchKey.Layer, LowArch), FromScene(Imagined2, nameof(Imagined2)), spriteDefault, at: null);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(BridgeLockedKey.Layer, BridgeLocked), bridgePiece, null, spriteDefault, new PieceDressing { Order = LaidOrder });
        var gateOne = LevelRoad.Inside(GateOneKey, 6, 7);
        var gateTwo = LevelRoad.Inside(GateTwoKey, 6, 7);
        gateOne.Cut();
        gateTwo.Cut();
        cut = LevelRoad.Inside(CutKey, 6, 0);
        Dressing.BagButtonPicture(PieceButton, piece);
        Dressing.BagButtonPicture(BridgeButton, bridgePiece);
        Dressing.BagButtonPicture(GearOneButton, FromScene(imagineBlock2, nameof(imagineBlock2)));
        Dressing.BagButtonPicture(GearTwoButton, FromScene(imagineBlock3, nameof(imagineBlock3)));
        gearOne = new Gear(GearOne, GearOneLink, FromScene(gearAnim, nameof(gearAnim)), FromScene(gear, nameof(gear)), gateOne);
        gearTwo = new Gear(GearTwo, GearTwoLink, FromScene(gearAnim2, nameof(gearAnim2)), FromScene(gear2, nameof(gear2)), gateTwo);
        spotOne = new CollectSpot(SpotOne, GearOneButton, FromScene(origin3, nameof(origin3)), side: 0);
        spotTwo = new CollectSpot(SpotTwo, GearTwoButton, FromScene(origin4, nameof(origin4)));
        rails = bridge is null ? [] : [.. bridge.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)];
        isLoad = true;
    }

    private void PieceStep(ImagineBlock piece)
    {
        var picture = Dressing.PictureOf(piece);
        picture.Transform.LocalScale = PieceScale;
        DetachHiddenPieces(LockedBlocks);
        var linked = piece.currentLink is not null;
        var lamp = NoArchLamp;
        if (piece.index == LowPlace && linked)
        {
            lamp = LowLamp;
            Collectibles.Unlock(this, ArchFlag, collection2, nameof(OpenCollection2));
        }
        else if (piece.index == HighPlace && linked)
        {
            lamp = HighLamp;
            Collectibles.Unlock(this, ArchFlag, collection3, nameof(OpenCollection3));
        }

        Lamps.SetLight(lights, lamp);
        var bridged = piece.index == BridgePlace && linked;
        if (bridged)
        {
            picture.Snap(BridgeSnap);
            picture.Transform.LocalScale = Dressing.BoardScale;
            Collectibles.Unlock(this, BridgeFlag, collection5, nameof(OpenCollection5));
        }

        cut!.Keep(!bridged);
        if (gearOne!.Step(piece))
        {
            picture.Snap(GearOneSnap);
            Laid(picture);
            Collectibles.Unlock(this, GearOneFlag, collection4, nameof(OpenCollection4));
        }

        if (gearTwo!.Step(piece))
        {
            gear2Two?.SetActive(false);
            Laid(picture);
            Collectibles.Unlock(this, GearTwoFlag, collection, nameof(OpenCollection));
        }
    }

    private static void Laid(SceneObject picture)
    {
        picture.SetWhite();
        picture.SetOrder(LaidOrder);
    }

    /// <summary>The prop by 3444 and the high row's railings, drawn behind or in front of the figure.</summary>
    private void OrderStep()
    {
        var copyStands = origin2 is { Alive: true };
        if (OrderSwitch.FigureOn(Near))
        {
            if (copyStands)
            {
                origin2!.SetOrder(LaidOrder);
            }

            other?.SetOrder(OtherBehind);
        }

        if (!copyStands)
        {
            other?.SetOrder(OtherInFront);
        }

        var order = OrderSwitch.FigureOnLayer(LowRoadLayer) && OrderSwitch.FigureOn(Bridge) ? RailsInFront : RailsBehind;
        foreach (var rail in rails)
        {
            rail.SortingOrder = order;
        }
    }

    private void FlightStep()
    {
        var dt = Time.DeltaTime;
        Collectibles.Fly(isCollection, collection, CollectionTarget, dt);
        Collectibles.Fly(isCollection2, collection2, CollectionTarget, dt);
        Collectibles.Fly(isCollection3, collection3, CollectionTarget, dt);
        Collectibles.Fly(isCollection4, collection4, CollectionTarget, dt);
        Collectibles.Fly(isCollection5, collection5, CollectionTarget, dt);
    }
}
