using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter4.Level4TwoCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// The earlier version of chapter 4's second level, the one with a gear: at the dressing the script makes a
/// piece of the gear's link type, found at a collect spot; lying on the gear's cell, linked or not, it turns
/// the gear, hands out collectible 12 and mends the road at 3380. Three pieces of the level file open two arches
/// (collectibles 10 and 11) and bridge the way to the gear. A guide shows the bag once the gear's piece is found;
/// the end walk leaves the camera where it is.
/// </summary>
public sealed class Level4Two : LevelScript
{
    public const int BridgeButton = 0;

    public const int HighButton = 1;

    public const int FarButton = 2;

    public const int GearButton = 3;

    /// <summary>The gear's piece: a block without roads of its own, carrying the gear's link type.</summary>
    public const int GearPieceType = BlockType.FirstSocket;

    public const int GearLink = 10;

    public const int HighFlag = 10;

    public const int FarFlag = 11;

    public const int GearFlag = 12;

    public const int TurnedOrder = 9;

    public static readonly Vector3 CollectionTarget = new(6.2f, 5.98f, 0f);

    public static readonly Vector2 HighArchAt = new(0.959f, 4.914f);

    public static readonly Vector2 HighSnap = new(0.951f, 5.46f);

    public static readonly Vector2 BridgeSnap = new(4.246f, 3.546f);

    public SceneObject? Imagine1;

    public SceneObject? Imagine1Door;

    public SceneObject? Imagined1;

    public SceneObject? Imagine2;

    public SceneObject? Imagine2Door;

    public SceneObject? Imagined2;

    /// <summary>The picture of the bridge, bag button 0.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The bridge picture of the high end at 3234.</summary>
    public SceneObject? bridge;

    /// <summary>The gear's piece, and its picture once it drives the gear.</summary>
    public SceneObject? imagineBlock2;

    public SceneObject? imagineBlock2After;

    /// <summary>The turning gear, shown once its piece lies on it, and the still one it replaces.</summary>
    public SceneObject? gearAnim;

    public SceneObject? gear;

    /// <summary>The scene copies of the blocks behind bag buttons 0 to 3.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public SceneObject? origin4;

    /// <summary>Lamps of the high arch (0) and the far arch (1); 2 lights none.</summary>
    public List<SceneObject> lights = [];

    /// <summary>[0] starts at 3083, [1] at 3156.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>The pictures of collectibles 11, 12 and 10.</summary>
    public SceneObject? collection;

    public SceneObject? collection2;

    public SceneObject? collection3;

    /// <summary>The bag's hint, shown on the first opening of the bag once the gear's piece is found.</summary>
    public SceneObject? guide;

    public bool isCollection;

    public bool isCollection2;

    public bool isCollection3;

    public bool isActive;

    public bool isActive2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    public bool isGuide;

    private PieceReactions? reactions;
    private Gear? turning;
    private CollectSpot? gearSpot;
    private CollectSpot? farSpot;
    private DisappearRule[] vanish = [];

    private static readonly CellKey[] LockedBlocks = [FarLockedKey, HighLockedKey, BridgeLockedKey];

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (BridgeLockedKey, typeof(LockedImaginedBlock)), (HighLockedKey, typeof(LockedImaginedBlock)), (FarLockedKey, typeof(LockedImaginedBlock)),
        (HighArchKey, typeof(CityBlock)), (FarArchKey, typeof(CityBlock)), (HighEndKey, typeof(BasicBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(MendedKey, 6), (MendedKey, 11)];

    public void OpenCollection() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void OpenCollection3() => isCollection3 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    public void SetDisappear4() => Manager.SetDisappearBlock(FromScene(origin4, nameof(origin4)));

    protected override void OpeningStep()
    {
        Manager.Load();
        vanish =
        [
            new DisappearRule(this, origin, nameof(SetDisappear), BridgeButton), new DisappearRule(this, origin2, nameof(SetDisappear2), HighButton),
            new DisappearRule(this, origin3, nameof(SetDisappear3), FarButton), new DisappearRule(this, origin4, nameof(SetDisappear4), GearButton),
        ];
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        DetachHiddenPieces(LockedBlocks);
        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece);
        }

        isActive |= gearSpot!.Step();
        isActive2 |= farSpot!.Step();
        if (FigureCell == Signal)
        {
            Start(0);
        }

        if (FigureCell == Turning)
        {
            Start(1);
        }

        Walks.EndAt(Exit, Final, ref isMove, clearsStage: false);
        Collectibles.Fly(isCollection, collection, CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection2, collection2, CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection3, collection3, CollectionTarget, Time.DeltaTime);
        foreach (var rule in vanish)
        {
            rule.Step();
        }

        GuideStep();
    }

    protected override void DressBoard()
    {
        var high = FromScene(Imagine1, nameof(Imagine1));
        var far = FromScene(Imagine2, nameof(Imagine2));
        var bridgePiece = FromScene(imagineBlock, nameof(imagineBlock));
        var gearPiece = FromScene(imagineBlock2, nameof(imagineBlock2));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(FarLockedKey.Layer, FarLocked), far, Imagine2Door, spriteDefault);
        Dressing.Socket(Block<CityBlock>(FarArchKey.Layer, FarArch), FromScene(Imagined2, nameof(Imagined2)), spriteDefault, at: null);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(HighLockedKey.Layer, HighLocked), high, Imagine1Door, spriteDefault);
        Dressing.Socket(Block<CityBlock>(HighArchKey.Layer, HighArch), FromScene(Imagined1, nameof(Imagined1)), spriteDefault, HighArchAt);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(BridgeLockedKey.Layer, BridgeLocked), bridgePiece, null, spriteDefault, new PieceDressing { Order = 9 });
        Dressing.BridgePicture(Block<BasicBlock>(HighEndKey.Layer, HighEnd), FromScene(bridge, nameof(bridge)), spriteDefault, Grid.GetPos(HighEnd));
        var mended = LevelRoad.Inside(MendedKey, 6, 11);
        mended.Cut();
        ScriptPieces.Picture(ScriptPieces.Create(GearPieceType, GearLink), gearPiece);
        Dressing.BagButtonPicture(HighButton, high);
        Dressing.BagButtonPicture(BridgeButton, bridgePiece);
        Dressing.BagButtonPicture(FarButton, far);
        Dressing.BagButtonPicture(GearButton, gearPiece);
        reactions = new PieceReactions(
        [
            new PieceRule(HighPlace, PieceCondition.Linked) { Lamp = 0, Unlock = new CollectibleUnlock(HighFlag, collection3, nameof(OpenCollection3)), Snap = HighSnap },
            new PieceRule(HighPlace, PieceCondition.NotLinked),
            new PieceRule(FarPlace, PieceCondition.Linked) { Lamp = 1, Unlock = new CollectibleUnlock(FarFlag, collection, nameof(OpenCollection)) },
        ])
        { Lights = lights };
        turning = new Gear(Level4TwoCells.Gear, GearLink, FromScene(gearAnim, nameof(gearAnim)), FromScene(this.gear, nameof(this.gear)), mended);
        gearSpot = new CollectSpot(GearSpot, GearButton, FromScene(origin4, nameof(origin4)));
        farSpot = new CollectSpot(FarSpot, FarButton, FromScene(origin3, nameof(origin3)));
        isLoad = true;
    }

    private void PieceStep(ImagineBlock piece)
    {
        reactions!.Run(this, piece);
        var picture = Dressing.PictureOf(piece);
        if (piece.index == BridgePlace)
        {
            picture.Snap(BridgeSnap);
        }

        if (turning!.Step(piece))
        {
            Collectibles.Unlock(this, GearFlag, collection2, nameof(OpenCollection2));
            picture.SetOrder(TurnedOrder);
            picture.TakePicture(FromScene(imagineBlock2After, nameof(imagineBlock2After)));
            picture.SetWhite();
        }
    }

    /// <summary>The guide shows once, on the first opening of the bag after the gear's piece is found, until the bag closes.</summary>
    private void GuideStep()
    {
        if (!isGuide && Manager.isOpen && Manager.blockButtons.ElementAtOrDefault(GearButton) is { active: true })
        {
            isGuide = true;
            guide?.SetActive(true);
        }

        if (isGuide && guide is { ActiveSelf: true } && !Manager.isOpen)
        {
            guide.SetActive(false);
        }
    }

    private void Start(int animation)
    {
        if (animations.ElementAtOrDefault(animation)?.GetComponent<GameObjectSequencePlay>() is { playing: false } play)
        {
            play.playing = true;
        }
    }
}
