using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter7.Level7TwoCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// The lagoon's second level, played with two pieces out at once. The figure walks in along the terrace, frees
/// the coral piece and lays it by the shrine, which lights the shrine's lamp, gives a collectible and joins the
/// piece to the upper walk; up there it frees the second piece. Then the two pieces, laid linked on the pair of
/// cells 2487 and 2391 in either order, close the gap below the stair with a link and light both pieces' glows,
/// and the road runs on to the exit.
/// </summary>
public sealed class Level7Two : LevelScript
{
    public const int FirstButton = 0;

    public const int SecondButton = 1;

    public const int ShrineFlag = 27;

    /// <summary>The glows: 0 the shrine's piece, 1 and 2 the pair.</summary>
    public const int ShrineGlow = 0;

    public const int NearGlow = 1;

    public const int FarGlow = 2;

    /// <summary>The shrine overlay's orders: over the laid piece, and in front of or behind the figure on the upper walk.</summary>
    public const int ShrineOrder = 12;

    public const int ShrineBehind = 9;

    public const int ShrineInFront = 11;

    /// <summary>A found piece is drawn under its overlay: 9 and 12.</summary>
    public const int PieceOrder = 9;

    public const int PieceOverlayOrder = 12;

    /// <summary>The node of the shrine's piece that the upper walk's landing (its node 7) is joined to.</summary>
    public const int ShrinePieceNode = 10;

    public const int LandingNode = 7;

    /// <summary>The gap's link: node 5 of the near side to node 7 of the far side.</summary>
    public const int GapNearNode = 5;

    public const int GapFarNode = 7;

    public static readonly Vector3 CollectionTarget = new(4.31f, 4.72f, 0f);

    /// <summary>Where the shrine's picture stands: on the terrace over the upper walk.</summary>
    public static readonly Vector2 ShrineAt = new(-0.458f, 4.069f);

    public static readonly Vector2 ShrineSnap = new(1.415f, 3.526f);

    public static readonly Vector2 PairFarSnap = new(-2.344f, 1.899f);

    /// <summary>Pictures and door overlays of the pieces of the locked blocks at 2840 and 2747.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    public SceneObject? imagineDoor;

    public SceneObject? imagineDoor1;

    /// <summary>The overlay of the shrine (the socket 2484).</summary>
    public SceneObject? imagined1;

    /// <summary>Scene copies of the two locked blocks.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    /// <summary>[0] the shrine's lamp.</summary>
    public List<SceneObject> lights = [];

    /// <summary>Two object flip-books that cells start.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>[0] the picture of flag 27.</summary>
    public List<SceneObject> collection = [];

    public List<SceneObject> imagineLights = [];

    public bool isCollection;

    public bool isCollection2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private static readonly CellKey[] LockedBlocks = [FirstLockedKey, SecondLockedKey];

    private static readonly LevelRoad Gap = LevelRoad.Link(GapNearKey, GapNearNode, GapFarKey, GapFarNode);

    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (FirstLockedKey, typeof(LockedImaginedBlock)), (SecondLockedKey, typeof(LockedImaginedBlock)), (FarSocketKey, typeof(CityBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(UpperLandingKey, LandingNode), (GapNearKey, GapNearNode), (GapFarKey, GapFarNode)];

    public void OpenCollection() => isCollection = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    /// <summary>Glow <paramref name="n"/> in front of <paramref name="block"/>, shown when <paramref name="flag"/>.</summary>
    public void SetImagineLight(int n, bool flag, SceneObject block) => Lamps.SetImagineLight(imagineLights, n, flag, block);

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), FirstButton), (origin2, nameof(SetDisappear2), SecondButton));
    }

    protected override void DressBoard()
    {
        var first = FromScene(imagineBlock, nameof(imagineBlock));
        var second = FromScene(imagineBlock1, nameof(imagineBlock1));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(FirstLockedKey.Layer, FirstLocked), first, imagineDoor, spriteDefault, new PieceDressing { MoveTo = FirstLocked });
        Dressing.LockedPiece(Block<LockedImaginedBlock>(SecondLockedKey.Layer, SecondLocked), second, imagineDoor1, spriteDefault, new PieceDressing { MoveTo = SecondLocked });
        Dressing.Socket(Shrine, FromScene(imagined1, nameof(imagined1)), spriteDefault, ShrineAt, new SocketDressing { TakeOverlayDepth = true });
        Dressing.BagButtonPicture(FirstButton, first);
        Dressing.BagButtonPicture(SecondButton, second);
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
        Walks.EndAt(Exit, Final, ref isMove);
        if (Manager.currentBlock is not null || Manager.currentBlock2 is not null)
        {
            Pieces();
        }

        Collectibles.Fly(isCollection, collection.ElementAtOrDefault(0), CollectionTarget, Time.DeltaTime);
        if (OrderSwitch.FigureOn(FirstBook))
        {
            animations.StartSequence(0);
        }

        if (OrderSwitch.FigureOn(SecondBook))
        {
            animations.StartSequence(1);
        }

        copies!.Step();
    }

    private static CityBlock Shrine => Block<CityBlock>(FarSocketKey.Layer, FarSocket);

    private static ImagineBlock FirstPiece => HiddenPiece(FirstLockedKey.Layer, FirstLocked);

    private static ImagineBlock SecondPiece => HiddenPiece(SecondLockedKey.Layer, SecondLocked);

    /// <summary>The reactions while a piece is out: orders, the shrine's snap and lamp, the pair gate, the shrine's walk-behind order.</summary>
    private void Pieces()
    {
        var shrineOverlay = Shrine.upDoor ?? throw new LevelDataException($"the socket at ({FarSocketKey.Layer}, {FarSocket}) has no overlay");
        shrineOverlay.SetOrder(ShrineOrder);
        var first = FirstPiece;
        var second = SecondPiece;
        PairGates.Draw(first, PieceOrder, PieceOverlayOrder);
        PairGates.Draw(second, PieceOrder, PieceOverlayOrder);
        DetachHiddenPieces(LockedBlocks);

        var current = Manager.currentBlock;
        var current2 = Manager.currentBlock2;
        SnapAt(current, ShrinePlace, ShrineSnap);
        SnapAt(current2, ShrinePlace, ShrineSnap);
        var firstPicture = Dressing.PictureOf(first);
        if (current is { index: ShrinePlace, currentLink: not null } || current2 is { index: ShrinePlace, currentLink: not null })
        {
            lights.ElementAtOrDefault(0)?.SetActive(true);
            SetImagineLight(ShrineGlow, true, firstPicture);
            Collectibles.Unlock(this, ShrineFlag, collection.ElementAtOrDefault(0), nameof(OpenCollection));
            var landing = NodeOf(UpperLandingKey.Layer, UpperLanding, LandingNode);
            GraphManager.LinkNode(first.nodes[ShrinePieceNode] ?? throw new LevelDataException($"the shrine's piece has no node {ShrinePieceNode}"), landing);
        }
        else
        {
            lights.ElementAtOrDefault(0)?.SetActive(false);
            SetImagineLight(ShrineGlow, false, firstPicture);
        }

        var far = PairGates.CurrentPair(PairNear, PieceCondition.Linked, PairFar, PieceCondition.Linked);
        Gap.Keep(far is not null);
        if (far is not null)
        {
            Dressing.PictureOf(far).Snap(PairFarSnap);
        }

        SetImagineLight(NearGlow, far is not null, firstPicture);
        SetImagineLight(FarGlow, far is not null, Dressing.PictureOf(second));
        shrineOverlay.SetOrder(OrderSwitch.FigureOn(BehindShrine) ? ShrineBehind : ShrineInFront);
    }

    private static void SnapAt(ImagineBlock? piece, int cell, Vector2 at)
    {
        if (piece is not null && piece.index == cell)
        {
            Dressing.PictureOf(piece).Snap(at);
        }
    }
}
