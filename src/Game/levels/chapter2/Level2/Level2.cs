using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Levels.Chapter2;

/// <summary>
/// The shoreline with two locked blocks, whose pieces (the LJ and ZL families) each fit two sockets. Every socket
/// has a lamp, and each piece hands out one collectible on either of its sockets: flag 2 for the ZL piece, flag 3
/// for the LJ piece, each socket with its own picture.
/// </summary>
public sealed class Level2 : LevelScript
{
    public const int LJButton = 0;

    public const int ZLButton = 1;

    public const int ZLCollectible = 2;

    public const int LJCollectible = 3;

    /// <summary>The share of the board's scale a piece is drawn at while it is out.</summary>
    public const float PieceShare = 0.067f / 0.068f;

    public static readonly Vector3 CollectionTarget = new(3.43f, 6.18f, 0f);

    /// <summary>Where the sockets' pictures (or, for the second LJ socket, its overlay) stand once re-pictured.</summary>
    public static readonly Vector2 LJSocketAt = new(-0.492f, 2.989f);

    public static readonly Vector2 LJSocket2OverlayAt = new(3.343f, 4.103f);

    public static readonly Vector2 ZLSocketAt = new(-1.434f, 5.209f);

    public static readonly Vector2 ZLSocket2At = new(1.422f, 2.99f);

    /// <summary>The lamps, one per piece place: 0 for 2914, 1 for 2838, 2 for 2835, 3 for 3305.</summary>
    public const int ZLLamp = 0;

    public const int ZLLamp2 = 1;

    public const int LJLamp = 2;

    public const int LJLamp2 = 3;

    public SceneObject? LJImagine;

    public SceneObject? LJImagineDoor;

    public SceneObject? LJImagined;

    public SceneObject? LJImagined2;

    public SceneObject? ZLImagine;

    public SceneObject? ZLImagineDoor;

    public SceneObject? ZLImagined;

    public SceneObject? ZLImagined2;

    /// <summary>The scene copies of the LJ and ZL locked blocks.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    /// <summary>One lamp per socket, and the glows in front of the laid piece, in the lamps' order.</summary>
    public List<SceneObject> lights = [];

    public List<SceneObject> imagineLights = [];

    /// <summary>[0] starts at the shore's cells after the first arch, [1] at the beach's stair.</summary>
    public List<SceneObject> animations = [];

    /// <summary>The collectible pictures: [0] flag 2 on 2914, [1] flag 2 on 2838, [2] flag 3 on 3305, [3] flag 3 on 2835.</summary>
    public List<SceneObject> collection = [];

    public Material? spriteDefault;

    public bool isMove = true;

    public bool isCollection;

    public bool isCollection2;

    private FoundCopies? copies;
    private PieceReactions? reactions;

    private static readonly CellKey[] LockedBlocks = [Level2Cells.LJLockedKey, Level2Cells.ZLLockedKey];

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (Level2Cells.LJLockedKey, typeof(LockedImaginedBlock)),
        (Level2Cells.ZLLockedKey, typeof(LockedImaginedBlock)),
        (Level2Cells.LJSocketKey, typeof(CityBlock)),
        (Level2Cells.LJSocket2Key, typeof(CityBlock)),
        (Level2Cells.ZLSocketKey, typeof(CityBlock)),
        (Level2Cells.ZLSocket2Key, typeof(CityBlock)),
    ];

    public void OpenCollection1() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), LJButton), (origin2, nameof(SetDisappear2), ZLButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(Level2Cells.WalkIn);
        if (Manager.currentBlock is { } piece)
        {
            Dressing.PictureOf(piece).Transform.LocalScale = Dressing.BoardShare(PieceShare);
            DetachHiddenPieces(LockedBlocks);
            reactions?.Run(this, piece);
        }

        if (Array.IndexOf(Level2Cells.ShoreSteps, FigureCell) >= 0)
        {
            animations.StartSequence(0);
        }

        if (Array.IndexOf(Level2Cells.BeachSteps, FigureCell) >= 0)
        {
            animations.StartSequence(1);
        }

        Walks.EndAt(Level2Cells.Exit, Level2Cells.Final, ref isMove);
        if (isCollection)
        {
            Fly(0);
            Fly(1);
        }

        if (isCollection2)
        {
            Fly(2);
            Fly(3);
        }

        copies?.Step();
    }

    protected override void DressBoard()
    {
        var lj = FromScene(LJImagine, nameof(LJImagine));
        var zl = FromScene(ZLImagine, nameof(ZLImagine));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level2Cells.LJLockedKey.Layer, Level2Cells.LJLocked), lj, LJImagineDoor, spriteDefault, new PieceDressing { MoveTo = Level2Cells.LJPlace2 });
        Dressing.Socket(Block<CityBlock>(Level2Cells.LJSocketKey.Layer, Level2Cells.LJSocket), FromScene(LJImagined, nameof(LJImagined)), spriteDefault, LJSocketAt, new SocketDressing { TakeOverlayDepth = true });
        Dressing.Socket(Block<CityBlock>(Level2Cells.LJSocket2Key.Layer, Level2Cells.LJSocket2), FromScene(LJImagined2, nameof(LJImagined2)), spriteDefault, LJSocket2OverlayAt, new SocketDressing { MoveOverlay = true });
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level2Cells.ZLLockedKey.Layer, Level2Cells.ZLLocked), zl, ZLImagineDoor, spriteDefault, new PieceDressing { MoveTo = Level2Cells.ZLLocked });
        Dressing.Socket(Block<CityBlock>(Level2Cells.ZLSocketKey.Layer, Level2Cells.ZLSocket), FromScene(ZLImagined, nameof(ZLImagined)), spriteDefault, ZLSocketAt);
        Dressing.Socket(Block<CityBlock>(Level2Cells.ZLSocket2Key.Layer, Level2Cells.ZLSocket2), FromScene(ZLImagined2, nameof(ZLImagined2)), spriteDefault, ZLSocket2At);
        Dressing.BagButtonPicture(ZLButton, zl);
        Dressing.BagButtonPicture(LJButton, lj);
        reactions = new PieceReactions(
        [
            new PieceRule(Level2Cells.LJPlace, PieceCondition.Linked) { Snap = new(-0.479f, 3.542f), Lamp = LJLamp, Unlock = new(LJCollectible, Picture(3), nameof(OpenCollection2)) },
            new PieceRule(Level2Cells.ZLPlace2, PieceCondition.Linked) { Snap = new(0.959f, 2.721f), Lamp = ZLLamp2, Unlock = new(ZLCollectible, Picture(1), nameof(OpenCollection1)) },
            new PieceRule(Level2Cells.ZLPlace, PieceCondition.Linked) { Snap = new(-1.908f, 4.931f), Lamp = ZLLamp, Unlock = new(ZLCollectible, Picture(0), nameof(OpenCollection1)), Scale = true },
            new PieceRule(Level2Cells.LJPlace2, PieceCondition.Linked) { Snap = new(3.358f, 4.652f), Lamp = LJLamp2, Unlock = new(LJCollectible, Picture(2), nameof(OpenCollection2)) },
        ])
        {
            Lights = lights,
            Glows = imagineLights,
        };
        isLoad = true;
        Walks.In(Level2Cells.WalkIn);
    }

    private SceneObject? Picture(int k) => collection.ElementAtOrDefault(k);

    private void Fly(int k)
    {
        if (Picture(k) is { } picture)
        {
            Collectibles.Fly(picture, CollectionTarget, Time.DeltaTime);
        }
    }
}
