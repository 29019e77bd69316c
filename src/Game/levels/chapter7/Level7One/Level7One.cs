using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter7.Level7OneCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// The lagoon's first level, in its earlier version: two pieces wait in locked blocks, the shell piece (bag
/// button 0) for the two arches it lies on from above and the coral piece (button 1) for the two it lies beside.
/// A lamp shows which arch the current piece has opened; either shell arch hands out collectible 29. The fish leap
/// once the figure reaches the lookout, the gulls take off at the exit, and the end walk closes the bag. There is
/// no walk-in: the figure may move at once.
/// </summary>
/// <remarks>
/// The coral arches would hand out a second collectible under flag 30, which lies past the game's 30 flags (0 to
/// 29): that collectible is left out, and its arches light their lamps (and snap, at 3221) all the same.
/// </remarks>
public sealed class Level7One : LevelScript
{
    public const int ShellButton = 0;

    public const int CoralButton = 1;

    public const int ShellCollectible = 29;

    /// <summary>A piece in hand is drawn a hair smaller than the board's blocks.</summary>
    public static readonly Vector3 PieceScale = Dressing.BoardShare(0.067f / 0.068f);

    public static readonly Vector2 ShellLowArchAt = new(-1.885f, 5.469f);

    public static readonly Vector2 ShellHighArchAt = new(1.419f, 7.374f);

    public static readonly Vector2 CoralHighArchAt = new(-1.885f, 7.652f);

    public static readonly Vector2 CoralHighSnap = new(-2.362f, 7.376f);

    public static readonly Vector3 CollectionTarget = new(2.943f, 8.444f, 0f);

    /// <summary>The picture and door overlay of the shell piece; the overlays of its two arches.</summary>
    public SceneObject? LJImagine;

    public SceneObject? LJImagineDoor;

    public SceneObject? LJImagined;

    public SceneObject? LJImagined2;

    /// <summary>The picture and door overlay of the coral piece; the overlays of its two arches.</summary>
    public SceneObject? ZLImagine;

    public SceneObject? ZLImagineDoor;

    public SceneObject? ZLImagined;

    public SceneObject? ZLImagined2;

    /// <summary>The scene copies of the two locked blocks.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    /// <summary>One lamp per arch: 3153, 3221, 3072, 3569.</summary>
    public List<SceneObject> lights = [];

    /// <summary>[0] starts at the lookout (3300), [1] with the end walk.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>Collectible 29's two pictures, one over each shell arch.</summary>
    public SceneObject? collection;

    public SceneObject? collection2;

    public bool isCollection;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private static readonly CellKey[] LockedBlocks = [ShellLockedKey, CoralLockedKey];

    private PieceReactions? arches;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (ShellLockedKey, typeof(LockedImaginedBlock)), (CoralLockedKey, typeof(LockedImaginedBlock)), (ShellLowArchKey, typeof(CityBlock)),
        (ShellHighArchKey, typeof(CityBlock)), (CoralHighArchKey, typeof(CityBlock)), (CoralLowArchKey, typeof(CityBlock)),
    ];

    public void OpenCollection1() => isCollection = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), ShellButton), (origin2, nameof(SetDisappear2), CoralButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        if (Manager.currentBlock is { } piece)
        {
            Dressing.PictureOf(piece).Transform.LocalScale = PieceScale;
            DetachHiddenPieces(LockedBlocks);
            arches!.Run(this, piece);
        }

        if (FigureCell == Lookout)
        {
            animations.StartSequence(0);
        }

        if (Walks.EndAt(Exit, Final, ref isMove, closesMenu: true))
        {
            animations.StartSequence(1);
        }

        var dt = Time.DeltaTime;
        Collectibles.Fly(isCollection, collection, CollectionTarget, dt);
        Collectibles.Fly(isCollection, collection2, CollectionTarget, dt);
        copies!.Step();
    }

    protected override void DressBoard()
    {
        var shell = FromScene(LJImagine, nameof(LJImagine));
        var coral = FromScene(ZLImagine, nameof(ZLImagine));
        var overlayMoves = new SocketDressing { MoveOverlay = true };
        Dressing.LockedPiece(Block<LockedImaginedBlock>(ShellLockedKey.Layer, ShellLocked), shell, LJImagineDoor, spriteDefault, new PieceDressing { MoveTo = ShellLocked });
        Dressing.Socket(Block<CityBlock>(ShellLowArchKey.Layer, ShellLowArch), FromScene(LJImagined, nameof(LJImagined)), spriteDefault, ShellLowArchAt, overlayMoves);
        Dressing.Socket(Block<CityBlock>(ShellHighArchKey.Layer, ShellHighArch), FromScene(LJImagined2, nameof(LJImagined2)), spriteDefault, ShellHighArchAt, overlayMoves);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(CoralLockedKey.Layer, CoralLocked), coral, ZLImagineDoor, spriteDefault, new PieceDressing { MoveTo = CoralLocked });
        Dressing.Socket(Block<CityBlock>(CoralHighArchKey.Layer, CoralHighArch), FromScene(ZLImagined, nameof(ZLImagined)), spriteDefault, CoralHighArchAt);
        Dressing.Socket(Block<CityBlock>(CoralLowArchKey.Layer, CoralLowArch), FromScene(ZLImagined2, nameof(ZLImagined2)), spriteDefault, at: null);
        Dressing.BagButtonPicture(CoralButton, coral);
        Dressing.BagButtonPicture(ShellButton, shell);
        var linked = PieceCondition.Linked;
        arches = new PieceReactions(
        [
            new PieceRule(CoralLow, linked) { Lamp = 0 },
            new PieceRule(CoralHigh, linked) { Lamp = 1, Snap = CoralHighSnap },
            new PieceRule(ShellLow, linked) { Lamp = 2, Unlock = new CollectibleUnlock(ShellCollectible, collection2, nameof(OpenCollection1)) },
            new PieceRule(ShellHigh, linked) { Lamp = 3, Unlock = new CollectibleUnlock(ShellCollectible, collection, nameof(OpenCollection1)) },
        ])
        { Lights = lights };
        isLoad = true;
    }
}
