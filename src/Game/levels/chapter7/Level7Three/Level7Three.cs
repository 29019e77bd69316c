using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter7.Level7ThreeCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// The lagoon's third level, played with two pieces out at once. The figure frees the coral piece on the pier;
/// laid linked on the sluice's far cell (3301) it lights the sluice's lamp and opens the pier's far end, laid on
/// its near cell (3303) it lights the lamp alone. Beyond, the figure frees the second piece; then one piece on
/// 2833 (which counts as linked wherever it lies) and the other linked on 2917 join the floating stair's foot to
/// the exit. No collectible.
/// </summary>
public sealed class Level7Three : LevelScript
{
    public const int FirstButton = 0;

    public const int SecondButton = 1;

    /// <summary>The glows: 0 and 1 the sluice's near and far cells, 2 and 3 the pair.</summary>
    public const int NearSluiceGlow = 0;

    public const int FarSluiceGlow = 1;

    public const int NearPairGlow = 2;

    public const int FarPairGlow = 3;

    /// <summary>A found piece is drawn under its overlay: 9 and 12.</summary>
    public const int PieceOrder = 9;

    public const int PieceOverlayOrder = 12;

    /// <summary>The sluice's road and the stair's link to the exit.</summary>
    public const int SluiceFrom = 5;

    public const int SluiceTo = 6;

    public const int ExitNode = 0;

    public const int StairFoot = 3;

    public static readonly Vector2 PierEndSnap = new(2.348f, 5.18f);

    public static readonly Vector2 PairNearSnap = new(-1.401f, 4.093f);

    public static readonly Vector2 PairFarSnap = new(-0.461f, 4.091f);

    /// <summary>Pictures and door overlays of the pieces of the locked blocks at 3448 and 3298.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    public SceneObject? imagineDoor;

    public SceneObject? imagineDoor1;

    /// <summary>Scene copies of the two locked blocks.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    /// <summary>[0] the sluice's lamp.</summary>
    public List<SceneObject> lights = [];

    /// <summary>Two object flip-books that cells start.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>This level hands out no collectible.</summary>
    public List<SceneObject> collection = [];

    public List<SceneObject> imagineLights = [];

    public bool isCollection;

    public bool isCollection2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private static readonly CellKey[] LockedBlocks = [FirstLockedKey, SecondLockedKey];

    private static readonly LevelRoad SluiceRoad = LevelRoad.Inside(SluiceKey, SluiceFrom, SluiceTo);

    private static readonly LevelRoad StairToExit = LevelRoad.Link(ExitKey, ExitNode, StairKey, StairFoot);

    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
        [(FirstLockedKey, typeof(LockedImaginedBlock)), (SecondLockedKey, typeof(LockedImaginedBlock))];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(SluiceKey, SluiceFrom), (SluiceKey, SluiceTo), (ExitKey, ExitNode), (StairKey, StairFoot)];

    public void OpenCollection() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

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
        Dressing.BagButtonPicture(FirstButton, first);
        Dressing.BagButtonPicture(SecondButton, second);
        isLoad = true;
        SluiceRoad.Cut();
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
        var current = Manager.currentBlock;
        var current2 = Manager.currentBlock2;
        Snaps(current);
        Snaps(current2);
        if (current is not null || current2 is not null)
        {
            Pieces(current, current2);
        }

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

    private static ImagineBlock FirstPiece => HiddenPiece(FirstLockedKey.Layer, FirstLocked);

    private static ImagineBlock SecondPiece => HiddenPiece(SecondLockedKey.Layer, SecondLocked);

    /// <summary>A current piece on one of the three cells is drawn there, linked or not.</summary>
    private static void Snaps(ImagineBlock? piece)
    {
        var at = piece?.index switch
        {
            PierEnd => PierEndSnap,
            PairNear => PairNearSnap,
            PairFar => PairFarSnap,
            _ => (Vector2?)null,
        };
        if (at is { } point)
        {
            Dressing.PictureOf(piece!).Snap(point);
        }
    }

    /// <summary>The reactions while a piece is out: orders, the sluice's two cells, the mark on 2833 and the pair.</summary>
    private void Pieces(ImagineBlock? current, ImagineBlock? current2)
    {
        DetachHiddenPieces(LockedBlocks);
        var first = FirstPiece;
        PairGates.Draw(first, PieceOrder, PieceOverlayOrder);
        PairGates.Draw(SecondPiece, PieceOrder, PieceOverlayOrder);
        var firstPicture = Dressing.PictureOf(first);
        var near = LinkedAt(current, PierEnd) ?? LinkedAt(current2, PierEnd);
        if (near is not null)
        {
            lights.ElementAtOrDefault(0)?.SetActive(true);
            SetImagineLight(NearSluiceGlow, true, firstPicture);
            SetImagineLight(FarSluiceGlow, false, firstPicture);
            near.upDoor?.SetOrder(PieceOverlayOrder);
        }
        else if ((LinkedAt(current, SluicePlace) ?? LinkedAt(current2, SluicePlace)) is not null)
        {
            lights.ElementAtOrDefault(0)?.SetActive(true);
            SetImagineLight(NearSluiceGlow, false, firstPicture);
            SetImagineLight(FarSluiceGlow, true, firstPicture);
            SluiceRoad.Make();
        }
        else
        {
            lights.ElementAtOrDefault(0)?.SetActive(false);
            SetImagineLight(NearSluiceGlow, false, firstPicture);
            SetImagineLight(FarSluiceGlow, false, firstPicture);
            SluiceRoad.Cut();
        }

        MarkOnNear(current);
        MarkOnNear(current2);
        var complete = PairGates.CurrentPair(PairNear, PieceCondition.Any, PairFar, PieceCondition.Linked) is not null;
        StairToExit.Keep(complete);
        SetImagineLight(NearPairGlow, complete, firstPicture);
        SetImagineLight(FarPairGlow, complete, Dressing.PictureOf(SecondPiece));
    }

    private static ImagineBlock? LinkedAt(ImagineBlock? piece, int cell) => piece is { currentLink: not null } && piece.index == cell ? piece : null;

    /// <summary>A current piece on 2833 counts as linked, wherever it came from.</summary>
    private static void MarkOnNear(ImagineBlock? piece)
    {
        if (piece is { index: PairNear, currentLink: null })
        {
            piece.currentLink = piece;
        }
    }
}
