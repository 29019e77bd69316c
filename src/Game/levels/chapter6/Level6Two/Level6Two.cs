using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter6.Level6TwoCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// The earlier version of chapter 6's second level: the script's gear piece waits in the bag until the figure
/// reaches the collect spot while a piece is out; three locked blocks hide the pieces of the billboard, the arch
/// opened from above and the arch drawn as a bridge. A piece lying linked on the arch from above lights its lamp
/// and hands out collectible 24 (any other place lights the fourth lamp, the billboard's leaves the lamps as they
/// were), the billboard hands out 23, and the gear piece laid at its corner turns the gear, mends the crossing
/// for good and hands out 25. There is no walk-in.
/// </summary>
public sealed class Level6Two : LevelScript
{
    public const int GearButton = 0;

    public const int BillboardButton = 1;

    public const int StreetButton = 2;

    public const int RoofButton = 3;

    /// <summary>The gear piece's link type.</summary>
    public const int GearLink = 10;

    /// <summary>The gear piece: a block of this type, which never links.</summary>
    public const int GearPieceType = BlockType.FirstSocket;

    public const int BillboardFlag = 23;

    public const int TopArchFlag = 24;

    public const int GearFlag = 25;

    public const int TopArchLamp = 0;

    /// <summary>The lamp lit while the piece lies anywhere but linked on the arch from above or on the billboard.</summary>
    public const int ElseLamp = 3;

    public const int HiddenDoorOrder = 12;

    public const int GearPieceOrder = 9;

    /// <summary>The order of the billboard's piece while it waits in its locked block.</summary>
    public const int WaitingOrder = 9;

    public static readonly Vector3 CollectionTarget = new(3.69f, 6.81f, 0f);

    public static readonly Vector2 BillboardSnap = new(0.95f, 6.006f);

    public static readonly Vector2 SideSnap = new(-0.95f, 4.916f);

    /// <summary>Where the arch drawn as a bridge stands.</summary>
    public static readonly Vector2 BridgeAt = new(-1.41f, 5.187f);

    /// <summary>Picture and door overlay of the roof's piece (3149), bag button 3.</summary>
    public SceneObject? Imagine1;

    public SceneObject? Imagine1Door;

    /// <summary>Overlay of the arch opened from above (2, 3157).</summary>
    public SceneObject? Imagined1;

    /// <summary>Picture and door overlay of the street's piece (3304), bag button 2.</summary>
    public SceneObject? Imagine2;

    public SceneObject? Imagine2Door;

    /// <summary>Picture of the billboard's piece (3441), bag button 1.</summary>
    public SceneObject? imagineBlock;

    /// <summary>Overlay of the arch drawn as a bridge (3, 2995).</summary>
    public SceneObject? bridge;

    /// <summary>Picture of the gear piece, bag button 0.</summary>
    public SceneObject? imagineBlock2;

    public SceneObject? gearAnim;

    public SceneObject? gear;

    /// <summary>Scene copies behind bag buttons 1, 2, 3 and 0; the collect spot's surprise plays at the fourth.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public SceneObject? origin4;

    public List<SceneObject> lights = [];

    /// <summary>[0] started on 3082, [1] on 3080, again each time they have finished.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>The pictures of collectibles 23, 24 and 25.</summary>
    public SceneObject? collection;

    public SceneObject? collection2;

    public SceneObject? collection3;

    public bool isCollection;

    public bool isCollection2;

    public bool isCollection3;

    /// <summary>The collect spot has been used.</summary>
    public bool isActive;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private static readonly CellKey[] LockedBlocks = [RoofLockedKey, StreetLockedKey, BillboardLockedKey];

    private FoundCopies? copies;
    private Gear? turning;
    private CollectSpot? spot;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (RoofLockedKey, typeof(LockedImaginedBlock)), (TopArchKey, typeof(CityBlock)), (StreetLockedKey, typeof(LockedImaginedBlock)),
        (BillboardLockedKey, typeof(LockedImaginedBlock)), (SideArchKey, typeof(BasicBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(CrossingKey, 0), (CrossingKey, 6), (CrossingKey, 7)];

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
            (origin, nameof(SetDisappear), BillboardButton), (origin2, nameof(SetDisappear2), StreetButton),
            (origin3, nameof(SetDisappear3), RoofButton), (origin4, nameof(SetDisappear4), GearButton));
        ScriptPieces.Picture(gearPiece, FromScene(imagineBlock2, nameof(imagineBlock2)));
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

        if (FigureCell == Neon)
        {
            animations.StartSequence(0);
        }

        if (FigureCell == Shop)
        {
            animations.StartSequence(1);
        }

        Walks.EndAt(Exit, Final, ref isMove);
        Collectibles.Fly(isCollection, collection, CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection2, collection2, CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection3, collection3, CollectionTarget, Time.DeltaTime);
        copies!.Step();
    }

    protected override void DressBoard()
    {
        var roof = FromScene(Imagine1, nameof(Imagine1));
        var street = FromScene(Imagine2, nameof(Imagine2));
        var billboard = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(RoofLockedKey.Layer, RoofLocked), roof, Imagine1Door, spriteDefault, new PieceDressing { MoveTo = RoofLocked });
        Dressing.Socket(Block<CityBlock>(TopArchKey.Layer, TopArch), FromScene(Imagined1, nameof(Imagined1)), spriteDefault, at: null);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(StreetLockedKey.Layer, StreetLocked), street, Imagine2Door, spriteDefault, new PieceDressing { MoveTo = StreetLocked });
        Dressing.LockedPiece(Block<LockedImaginedBlock>(BillboardLockedKey.Layer, BillboardLocked), billboard, null, spriteDefault, new PieceDressing { Order = WaitingOrder });
        BridgeArch(Block<BasicBlock>(SideArchKey.Layer, SideArch));
        var mended = new[] { LevelRoad.Inside(CrossingKey, 6, 0), LevelRoad.Inside(CrossingKey, 6, 7) };
        foreach (var road in mended)
        {
            road.Cut();
        }

        turning = new Gear(GearPlace, GearLink, FromScene(gearAnim, nameof(gearAnim)), FromScene(gear, nameof(gear)), mended);
        spot = new CollectSpot(Spot, GearButton, FromScene(origin4, nameof(origin4)), side: CollectSpot.LeftSurprise);
        Dressing.BagButtonPicture(RoofButton, roof);
        Dressing.BagButtonPicture(StreetButton, street);
        Dressing.BagButtonPicture(BillboardButton, billboard);
        Dressing.BagButtonPicture(GearButton, FromScene(imagineBlock2, nameof(imagineBlock2)));
        isLoad = true;
    }

    private void PieceStep(ImagineBlock piece)
    {
        var picture = Dressing.PictureOf(piece);
        picture.Transform.LocalScale = Dressing.PieceOutScale;
        DetachHiddenPieces(LockedBlocks);
        HiddenPiece(StreetLockedKey.Layer, StreetLocked).upDoor?.SetOrder(HiddenDoorOrder);
        var linked = piece.currentLink is not null;
        if (piece.index == BillboardPlace && linked)
        {
            picture.Snap(BillboardSnap);
            Collectibles.Unlock(this, BillboardFlag, collection, nameof(OpenCollection));
        }
        else if (piece.index == TopPlace && linked)
        {
            SetLight(TopArchLamp);
            Collectibles.Unlock(this, TopArchFlag, collection2, nameof(OpenCollection2));
        }
        else
        {
            SetLight(ElseLamp);
        }

        if (piece.index == SidePlace && linked)
        {
            picture.Snap(SideSnap);
        }

        if (turning!.Step(piece))
        {
            picture.SetWhite();
            picture.SetOrder(GearPieceOrder);
            Collectibles.Unlock(this, GearFlag, collection3, nameof(OpenCollection3));
        }

        if (spot!.Step())
        {
            isActive = true;
        }
    }

    /// <summary>The arch drawn as a bridge: its overlay shows the bridge and its own picture is cleared, standing where the bridge meets the roads, at the overlay's depth.</summary>
    private void BridgeArch(BasicBlock arch)
    {
        var overlay = arch.upDoor ?? throw new LevelDataException($"the block at ({arch.layer}, {arch.index}) has no overlay for a bridge");
        var depth = overlay.Transform.Position.Z;
        Dressing.BridgePicture(arch, FromScene(bridge, nameof(bridge)), spriteDefault, BridgeAt);
        var picture = Dressing.PictureOf(arch);
        picture.Transform.Position = new Vector3(BridgeAt, depth);
    }
}
