using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter5.Level5TwoCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// The earlier version of the foundry's second level, the one with one gear: the script makes the gear's piece
/// (link type 10) before the load; the figure finds it at a collect spot, but only while a piece is out. Lying
/// on the gear's cell it turns the gear and mends the road the dressing cut. The level file's three locked
/// blocks hold a bridge (collectible 17 where it joins the door-topped end at 3157), a piece for two arches
/// (lamps 0 and 1, collectible 19 once) and a piece for the socket at 3228 (lamp 2, collectible 18). A cell
/// on the terrace swaps two pictures three seconds after the figure first reaches it. There is no walk-in, and
/// the end walk leaves the camera where it is.
/// </summary>
public sealed class Level5Two : LevelScript
{
    /// <summary>The gear's piece: a block without roads of its own, carrying the gear's link type.</summary>
    public const int GearPieceType = BlockType.FirstSocket;

    public const int GearLink = 10;

    public const int GearButton = 0;

    public const int BridgeButton = 1;

    public const int SideButton = 2;

    public const int ArchButton = 3;

    public const int BridgeFlag = 17;

    public const int SideFlag = 18;

    public const int ArchFlag = 19;

    public const int GearFlag = 20;

    /// <summary>Lamps: 0 the low arch, 1 the far arch, 2 the side socket, 3 the hall's lamp, lit while no socket holds the piece.</summary>
    public const int LowLamp = 0;

    public const int FarLamp = 1;

    public const int SideLamp = 2;

    public const int NoSocketLamp = 3;

    /// <summary>The order of the bridge's hidden piece and of the piece laid on the gear, under the figure's.</summary>
    public const int LaidOrder = 9;

    /// <summary>Seconds from the figure's first arrival at the slide cell to the swap of its pictures.</summary>
    public const float SlideDelay = 3f;

    public static readonly Vector3 CollectionTarget = new(3f, 6.91f, 0f);

    public static readonly Vector2 SideAt = new(0.933f, 5.44f);

    public static readonly Vector2 HighEndAt = new(2.351f, 4.076f);

    public static readonly Vector2 SideSnap = new(1.403f, 5.168f);

    public static readonly Vector2 LowSnap = new(0f, 4.896f);

    public static readonly Vector2 BridgeSnap = new(2.824f, 3.807f);

    public static readonly Vector3 PieceScale = Dressing.BoardShare(0.067f / 0.068f);

    public SceneObject? Imagine1;

    public SceneObject? Imagine1Door;

    public SceneObject? Imagined1;

    public SceneObject? Imagined1Two;

    public SceneObject? Imagine2;

    public SceneObject? Imagine2Door;

    public SceneObject? Imagined2;

    /// <summary>The picture of the bridge, bag button 1.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The picture the door-topped high end (3157) shows as a bridge.</summary>
    public SceneObject? bridge;

    /// <summary>The gear's piece, bag button 0.</summary>
    public SceneObject? imagineBlock2;

    public SceneObject? gearAnim;

    public SceneObject? gear;

    /// <summary>The scene copies of the blocks behind bag buttons 1, 2, 3 and 0.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public SceneObject? origin4;

    public List<SceneObject> lights = [];

    /// <summary>[0] starts at 2833; [1] and [2] are swapped three seconds after the figure first reaches 3442.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>The pictures of collectibles 17, 18, 19 (far arch), 19 (low arch) and 20.</summary>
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

    /// <summary>The slide's swap has been asked for.</summary>
    public bool isAnim;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private static readonly CellKey[] LockedBlocks = [ArchLockedKey, SideLockedKey, BridgeLockedKey];

    private Gear? turning;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (ArchLockedKey, typeof(LockedImaginedBlock)), (SideLockedKey, typeof(LockedImaginedBlock)), (BridgeLockedKey, typeof(LockedImaginedBlock)),
        (LowArchKey, typeof(CityBlock)), (FarArchKey, typeof(CityBlock)), (SideKey, typeof(CityBlock)), (HighEndKey, typeof(BasicBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(MendedKey, 6), (MendedKey, 11)];

    public void OpenCollection() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void OpenCollection3() => isCollection3 = true;

    public void OpenCollection4() => isCollection4 = true;

    public void OpenCollection5() => isCollection5 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    public void SetDisappear4() => Manager.SetDisappearBlock(FromScene(origin4, nameof(origin4)));

    /// <summary>The slide's pictures swap: the one before hidden, the one after shown.</summary>
    public void PlayAnim()
    {
        animations.ElementAtOrDefault(1)?.SetActive(false);
        animations.ElementAtOrDefault(2)?.SetActive(true);
    }

    /// <summary>The gear's piece is made before the load, so it takes bag button 0; the file's locked blocks follow.</summary>
    protected override void OpeningStep()
    {
        ScriptPieces.Picture(ScriptPieces.Create(GearPieceType, GearLink), FromScene(imagineBlock2, nameof(imagineBlock2)));
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), BridgeButton), (origin2, nameof(SetDisappear2), SideButton),
            (origin3, nameof(SetDisappear3), ArchButton), (origin4, nameof(SetDisappear4), GearButton));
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

        if (FigureCell == Sparks)
        {
            animations.StartSequence(0);
        }

        if (FigureCell == Slide && !isAnim)
        {
            Invoke(nameof(PlayAnim), SlideDelay);
            isAnim = true;
        }

        Walks.EndAt(Exit, Final, ref isMove, clearsStage: false);
        FlightStep();
        copies!.Step();
    }

    protected override void DressBoard()
    {
        var archPiece = FromScene(Imagine1, nameof(Imagine1));
        var sidePiece = FromScene(Imagine2, nameof(Imagine2));
        var bridgePiece = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(ArchLockedKey.Layer, ArchLocked), archPiece, Imagine1Door, spriteDefault);
        Dressing.Socket(Block<CityBlock>(LowArchKey.Layer, LowArch), FromScene(Imagined1, nameof(Imagined1)), spriteDefault, at: null);
        Dressing.Socket(Block<CityBlock>(FarArchKey.Layer, FarArch), FromScene(Imagined1Two, nameof(Imagined1Two)), spriteDefault, at: null);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(SideLockedKey.Layer, SideLocked), sidePiece, Imagine2Door, spriteDefault);
        Dressing.Socket(Block<CityBlock>(SideKey.Layer, Side), FromScene(Imagined2, nameof(Imagined2)), spriteDefault, SideAt, new SocketDressing { TakeOverlayDepth = true });
        Dressing.LockedPiece(Block<LockedImaginedBlock>(BridgeLockedKey.Layer, BridgeLocked), bridgePiece, null, spriteDefault, new PieceDressing { Order = LaidOrder });
        Dressing.BridgePicture(Block<BasicBlock>(HighEndKey.Layer, HighEnd), FromScene(bridge, nameof(bridge)), spriteDefault, HighEndAt);
        var mended = LevelRoad.Inside(MendedKey, 6, 11);
        mended.Cut();
        Dressing.BagButtonPicture(ArchButton, archPiece);
        Dressing.BagButtonPicture(SideButton, sidePiece);
        Dressing.BagButtonPicture(BridgeButton, bridgePiece);
        Dressing.BagButtonPicture(GearButton, FromScene(imagineBlock2, nameof(imagineBlock2)));
        turning = new Gear(Level5TwoCells.Gear, GearLink, FromScene(gearAnim, nameof(gearAnim)), FromScene(gear, nameof(gear)), mended);
        isLoad = true;
    }

    private void PieceStep(ImagineBlock piece)
    {
        var picture = Dressing.PictureOf(piece);
        picture.Transform.LocalScale = PieceScale;
        DetachHiddenPieces(LockedBlocks);
        Lamps.SetLight(lights, LampStep(piece, picture));
        if (piece.index == BridgePlace && piece.currentLink is not null)
        {
            picture.Snap(BridgeSnap);
            Collectibles.Unlock(this, BridgeFlag, collection, nameof(OpenCollection));
        }

        if (turning!.Step(piece))
        {
            picture.SetWhite();
            picture.SetOrder(LaidOrder);
            Collectibles.Unlock(this, GearFlag, collection5, nameof(OpenCollection5));
        }

        // The gear's piece is found only while some piece is out.
        if (FigureCell == Spot && !isActive)
        {
            isActive = true;
            CollectSpot.Take(GearButton, FromScene(origin4, nameof(origin4)), side: 0);
        }
    }

    /// <summary>The lamp the piece lights where it lies, with the collectible its socket gives; the hall's lamp elsewhere.</summary>
    private int LampStep(ImagineBlock piece, SceneObject picture)
    {
        var linked = piece.currentLink is not null;
        if (piece.index == FarPlace)
        {
            if (!linked)
            {
                return NoSocketLamp;
            }

            Collectibles.Unlock(this, ArchFlag, collection3, nameof(OpenCollection3));
            return FarLamp;
        }

        if (piece.index == SidePlace)
        {
            if (!linked)
            {
                return NoSocketLamp;
            }

            picture.Snap(SideSnap);
            Collectibles.Unlock(this, SideFlag, collection2, nameof(OpenCollection2));
            return SideLamp;
        }

        if (piece.index == LowPlace && linked)
        {
            picture.Snap(LowSnap);
            Collectibles.Unlock(this, ArchFlag, collection4, nameof(OpenCollection4));
            return LowLamp;
        }

        return NoSocketLamp;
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
