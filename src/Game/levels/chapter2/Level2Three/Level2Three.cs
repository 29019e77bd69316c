using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Levels.Chapter2;

/// <summary>
/// The shoreline's bridge switch: two locked blocks (the LJ and ZL families) and three lit sockets. The ZL socket
/// on cell 2667 lies over a gap: the road 5-6 of block (1, 2578) and its link to block (1, 2580) across the gap
/// exist only while a piece lies linked there, cut and made again within every frame step while a piece is out.
/// No collectible, no scene animation.
/// </summary>
public sealed class Level2Three : LevelScript
{
    public const int LJButton = 0;

    public const int ZLButton = 1;

    /// <summary>The lamps: 0 for 2998, 1 for 3303, 2 for the switch on 2667.</summary>
    public const int LJLamp = 0;

    public const int LJLamp2 = 1;

    public const int SwitchLamp = 2;

    /// <summary>The grid point where the dressing parks the LJ piece's picture until the piece is out.</summary>
    public const int HiddenPicturePlace = 3305;

    /// <summary>The order of the switch socket's overlay, every frame.</summary>
    public const int SwitchOverlayOrder = 11;

    public static readonly Vector2 LJSocketAt = new(0.003f, 3.807f);

    public static readonly Vector2 LJSocket2At = new(2.346f, 4.617f);

    public static readonly Vector2 ZLSocketAt = new(0.003f, 2.177f);

    /// <summary>The road through the block under the switch socket, and its link across the gap.</summary>
    public static readonly LevelRoad SwitchRoad = LevelRoad.Inside(Level2ThreeCells.SwitchRoadKey, 5, 6);

    public static readonly LevelRoad GapLink = LevelRoad.Link(Level2ThreeCells.SwitchRoadKey, 7, Level2ThreeCells.FarSideKey, 5);

    public SceneObject? LJImagine;

    public SceneObject? LJImagineDoor;

    public SceneObject? LJImagined;

    public SceneObject? LJImagined2;

    public SceneObject? ZLImagine;

    public SceneObject? ZLImagineDoor;

    public SceneObject? ZLImagined;

    /// <summary>The scene copies of the LJ and ZL locked blocks.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public List<SceneObject> lights = [];

    public List<SceneObject> imagineLights = [];

    public Material? spriteDefault;

    public bool isMove = true;

    private FoundCopies? copies;
    private PieceReactions? reactions;

    private static readonly CellKey[] LockedBlocks = [Level2ThreeCells.LJLockedKey, Level2ThreeCells.ZLLockedKey];

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (Level2ThreeCells.LJLockedKey, typeof(LockedImaginedBlock)),
        (Level2ThreeCells.ZLLockedKey, typeof(LockedImaginedBlock)),
        (Level2ThreeCells.LJSocketKey, typeof(CityBlock)),
        (Level2ThreeCells.LJSocket2Key, typeof(CityBlock)),
        (Level2ThreeCells.ZLSocketKey, typeof(CityBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(Level2ThreeCells.SwitchRoadKey, 5), (Level2ThreeCells.SwitchRoadKey, 6), (Level2ThreeCells.SwitchRoadKey, 7), (Level2ThreeCells.FarSideKey, 5)];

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

        Walks.ReleaseAt(Level2ThreeCells.WalkIn);
        SwitchOverlay().SetOrder(SwitchOverlayOrder);
        if (Manager.currentBlock is { } piece)
        {
            SwitchRoad.Cut();
            GapLink.Cut();
            DetachHiddenPieces(LockedBlocks);
            reactions?.Run(this, piece);
        }

        Walks.EndAt(Level2ThreeCells.Exit, Level2ThreeCells.Final, ref isMove);
        copies?.Step();
    }

    private static SceneObject SwitchOverlay() =>
        Block<CityBlock>(Level2ThreeCells.ZLSocketKey.Layer, Level2ThreeCells.ZLSocket).upDoor
        ?? throw new LevelDataException($"the socket at {Level2ThreeCells.ZLSocketKey} has no overlay");

    protected override void DressBoard()
    {
        var lj = FromScene(LJImagine, nameof(LJImagine));
        var zl = FromScene(ZLImagine, nameof(ZLImagine));

        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level2ThreeCells.LJLockedKey.Layer, Level2ThreeCells.LJLocked), lj, LJImagineDoor, spriteDefault, new PieceDressing { MoveTo = HiddenPicturePlace });
        Dressing.Socket(Block<CityBlock>(Level2ThreeCells.LJSocketKey.Layer, Level2ThreeCells.LJSocket), FromScene(LJImagined, nameof(LJImagined)), spriteDefault, LJSocketAt, new SocketDressing { TakeOverlayDepth = true });
        Dressing.Socket(Block<CityBlock>(Level2ThreeCells.LJSocket2Key.Layer, Level2ThreeCells.LJSocket2), FromScene(LJImagined2, nameof(LJImagined2)), spriteDefault, LJSocket2At, new SocketDressing { TakeOverlayDepth = true });
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level2ThreeCells.ZLLockedKey.Layer, Level2ThreeCells.ZLLocked), zl, ZLImagineDoor, spriteDefault, new PieceDressing { MoveTo = Level2ThreeCells.ZLLocked });
        Dressing.Socket(Block<CityBlock>(Level2ThreeCells.ZLSocketKey.Layer, Level2ThreeCells.ZLSocket), FromScene(ZLImagined, nameof(ZLImagined)), spriteDefault, ZLSocketAt, new SocketDressing { OverlayOrder = SwitchOverlayOrder });
        SwitchRoad.Cut();

        // The link across the gap stands from the start until a piece is first out, as it would had the board made
        // it; the board cannot, for the two blocks are no neighbours. With the road 5-6 cut it leads nowhere yet.
        GapLink.Make();
        Dressing.BagButtonPicture(ZLButton, zl);
        Dressing.BagButtonPicture(LJButton, lj);
        reactions = new PieceReactions(
        [
            new PieceRule(Level2ThreeCells.SwitchPlace, PieceCondition.Linked) { Lamp = SwitchLamp, PieceOrder = 9, OverlayOrder = 12, Snap = new(0.473f, 1.903f), Roads = OpenSwitch },
            new PieceRule(Level2ThreeCells.LJPlace2, PieceCondition.Linked) { Lamp = LJLamp2, Snap = new(2.346f, 5.155f) },
            new PieceRule(Level2ThreeCells.LJPlace, PieceCondition.Linked) { Lamp = LJLamp, Snap = new(0.004f, 4.344f) },
        ])
        {
            Lights = lights,
            Glows = imagineLights,
        };
        isLoad = true;
        Walks.In(Level2ThreeCells.WalkIn);
    }

    private static void OpenSwitch()
    {
        SwitchRoad.Make();
        GapLink.Make();
    }
}
