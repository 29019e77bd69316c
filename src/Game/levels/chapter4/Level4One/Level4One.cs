using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter4.Level4OneCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// The earlier version of chapter 4's first level: the script makes its one piece before the load and shows its
/// bag button only at the collect spot. Lying at 3153, linked or not, the piece joins the broken road at 3000
/// again and hands out collectible 9; taking it away leaves the road made. There is no walk-in, and the end walk
/// leaves the camera where it is.
/// </summary>
public sealed class Level4One : LevelScript
{
    /// <summary>The script's piece: a block of this type, with no roads of its own.</summary>
    public const int PieceType = BlockType.FirstSocket;

    public const int PieceButton = 0;

    public const int Collectible = 9;

    /// <summary>The piece's order while the figure walks behind it, and elsewhere.</summary>
    public const int PieceBehindOrder = 9;

    public const int PieceOrder = 20;

    /// <summary>The bridge road's order while the figure walks the row in front of it, and while it is on layer 2.</summary>
    public const int RoadInFront = 19;

    public const int RoadBehind = 1;

    public const int RowLayer = 1;

    public const int HighLayer = 2;

    public static readonly Vector3 CollectionTarget = new(4.07f, 6.24f, 0f);

    public static readonly Vector2 TurningAt = new(1.422f, 4.637f);

    public static readonly Vector3 TurningScale = Dressing.BoardShare(0.067f / 0.068f);

    /// <summary>The picture of the script's piece and of its bag button.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The bridge pictures of the blocks at 2915 and 3155.</summary>
    public SceneObject? bridge;

    public SceneObject? bridge2;

    /// <summary>The bridge's road, drawn in front of the figure on the row and behind it on layer 2.</summary>
    public SceneObject? bridgeRoad;

    /// <summary>Started when the figure reaches 3155.</summary>
    public SceneObject? anim;

    public SceneObject? origin;

    /// <summary>Swapped once the piece lies at 3153: <see cref="mouseAnim"/> shown, <see cref="mouse"/> hidden.</summary>
    public SceneObject? mouseAnim;

    public SceneObject? mouse;

    public Material? spriteDefault;

    public SceneObject? collection;

    public bool isCollection;

    /// <summary>The collect spot has been used.</summary>
    public bool isActive;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private LevelRoad? broken;
    private CollectSpot? spot;
    private DisappearRule? vanish;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks => [(HighBridgeKey, typeof(BasicBlock)), (TurningKey, typeof(BasicBlock))];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(BrokenKey, 6), (BrokenKey, 11)];

    public void OpenCollection() => isCollection = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    /// <summary>The script's piece is made before the load registers any hidden piece, so it takes bag button 0.</summary>
    protected override void OpeningStep()
    {
        ScriptPieces.Picture(ScriptPieces.Create(PieceType), FromScene(imagineBlock, nameof(imagineBlock)));
        Manager.Load();
        vanish = new DisappearRule(this, origin, nameof(SetDisappear), PieceButton);
        spot = new CollectSpot(Spot, PieceButton, FromScene(origin, nameof(origin)));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        if (Manager.currentBlock is { index: Place } current)
        {
            Collectibles.Unlock(this, Collectible, collection, nameof(OpenCollection));
            mouseAnim?.SetActive(true);
            mouse?.SetActive(false);
            broken!.Make();
            var picture = Dressing.PictureOf(current);
            picture.SetWhite();
            picture.SetOrder(OrderSwitch.FigureOn(PieceBehind) ? PieceBehindOrder : PieceOrder);
        }

        if (spot!.Step())
        {
            isActive = true;
        }

        if (FigureCell == Turning && anim?.GetComponent<GameObjectSequencePlay>() is { playing: false } turning)
        {
            turning.playing = true;
        }

        if (bridgeRoad is not null)
        {
            if (Figure.pos.Layer == RowLayer && OrderSwitch.FigureOn(BridgeRoadCells))
            {
                bridgeRoad.SetOrder(RoadInFront);
            }
            else if (Figure.pos.Layer == HighLayer)
            {
                bridgeRoad.SetOrder(RoadBehind);
            }
        }

        Walks.EndAt(Exit, Final, ref isMove, clearsStage: false);
        vanish!.Step();
        if (isCollection && collection is not null)
        {
            Collectibles.Fly(collection, CollectionTarget, Time.DeltaTime);
        }
    }

    protected override void DressBoard()
    {
        var high = Block<BasicBlock>(HighBridgeKey.Layer, HighBridge);
        var highOverlay = high.upDoor ?? throw new LevelDataException("the block at 2915 has no overlay");
        highOverlay.TakePicture(FromScene(bridge, nameof(bridge)));
        highOverlay.SetMaterial(spriteDefault);
        var highPicture = Dressing.PictureOf(high);
        highPicture.Detach();
        highPicture.ClearPicture();
        var turning = Block<BasicBlock>(TurningKey.Layer, Turning);
        Dressing.BridgePicture(turning, FromScene(bridge2, nameof(bridge2)), spriteDefault, TurningAt);
        Dressing.PictureOf(turning).Transform.LocalScale = TurningScale;
        broken = LevelRoad.Inside(BrokenKey, 6, 11);
        broken.Cut();
        Dressing.BagButtonPicture(PieceButton, imagineBlock!);
        isLoad = true;
    }
}
