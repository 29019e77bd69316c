using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter4.Level4TwoNewCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// Chapter 4's second level, reworked: one bridge, freed from the locked block at 3438, shuts each of four doors
/// while it lies linked on the door's cell. At the switch (3070) it also parts the road 0-6 of the switch block,
/// so that the road exists exactly while the bridge is not linked there; at the lookout's door (3303) it hands out
/// collectible 11. A road sprite and the bridge over the switch draw behind the figure while the bridge lies at
/// the switch or the figure walks the high road (layer 3), and in front of it otherwise.
/// </summary>
public sealed class Level4TwoNew : LevelScript
{
    public const int PieceButton = 0;

    public const int Collectible = 11;

    public const int HighRoadLayer = 3;

    /// <summary>The orders of the switch bridge's overlay and of the road sprite behind the figure, and in front of it.</summary>
    public const int SwitchBehind = 9;

    public const int RoadBehind = 2;

    public const int InFront = 11;

    /// <summary>The pier's overlay once the figure has passed in front of it.</summary>
    public const int PierPassed = 2;

    public static readonly Vector3 CollectionTarget = new(3.13f, 7.68f, 0f);

    public static readonly Vector2 LookoutSnap = new(2.314f, 5.142f);

    public static readonly Vector2 PierSnap = new(-0.505f, 5.142f);

    public static readonly Vector2 HighSnap = new(-1.441f, 5.691f);

    public static readonly Vector2 SwitchSnap = new(-2.852f, 6.517f);

    /// <summary>Where each bridge block's picture goes once its overlay shows the bridge: the lookout's end, the pier, the high end, the switch's end.</summary>
    public static readonly Vector2[] BridgeAt = [new(1.844f, 5.413f), new(-0.979f, 5.414f), new(-0.976f, 5.961f), new(-2.384f, 6.783f)];

    /// <summary>The picture of the level's piece and of bag button 0.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The bridge pictures of the lookout's end, the pier, the high end and the switch's end.</summary>
    public SceneObject? bridge;

    public SceneObject? bridge2;

    public SceneObject? bridge3;

    public SceneObject? bridge4;

    /// <summary>A road drawn over the board by the switch.</summary>
    public SceneObject? road;

    /// <summary>Door k opens with element k of <see cref="openDoor"/> and shuts with element k of <see cref="shutDoor"/>.</summary>
    public List<SpriteSequencePlay> openDoor = [];

    public List<SpriteSequencePlay> shutDoor = [];

    /// <summary>[0] turns while the figure is at the lookout; [1] while it climbs the column.</summary>
    public List<SceneObject> animations = [];

    public SceneObject? origin;

    public SceneObject? collection;

    public Material? spriteDefault;

    public bool isCollection;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private PieceReactions? reactions;
    private LevelRoad? switchRoad;
    private DoorPair[] doors = [];
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (LockedKey, typeof(LockedImaginedBlock)), (LookoutEndKey, typeof(BasicBlock)), (PierKey, typeof(BasicBlock)),
        (HighEndKey, typeof(BasicBlock)), (SwitchEndKey, typeof(BasicBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(SwitchKey, 0), (SwitchKey, 6)];

    public void OpenCollection() => isCollection = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), PieceButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        if (Manager.currentBlock is { } piece)
        {
            Dressing.PictureOf(Piece).Detach();
            reactions!.Run(this, piece);
            var atSwitch = piece.index == Switch && piece.currentLink is not null;
            switchRoad!.Keep(!atSwitch);
            var behind = atSwitch || Figure.pos.Layer == HighRoadLayer;
            Overlay(SwitchEndKey).SetOrder(behind ? SwitchBehind : InFront);
            road?.SetOrder(behind ? RoadBehind : InFront);
            foreach (var door in doors)
            {
                door.Step(piece);
            }
        }

        if (OrderSwitch.FigureOn(PierFront))
        {
            Overlay(PierKey).SetOrder(PierPassed);
        }

        Animation(0).playing = OrderSwitch.FigureOn(Lookout);
        Animation(1).playing = OrderSwitch.FigureOn(Column);
        Walks.EndAt(Exit, Final, ref isMove);
        if (isCollection && collection is not null)
        {
            Collectibles.Fly(collection, CollectionTarget, Time.DeltaTime);
        }

        copies!.Step();
    }

    protected override void DressBoard()
    {
        var piece = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(LockedKey.Layer, Locked), piece, null, spriteDefault, new PieceDressing { Order = 9 });
        CellKey[] ends = [LookoutEndKey, PierKey, HighEndKey, SwitchEndKey];
        SceneObject?[] bridges = [bridge, bridge2, bridge3, bridge4];
        for (var k = 0; k < ends.Length; k++)
        {
            var picture = bridges[k] ?? throw new LevelDataException($"the scene sets no bridge picture {k + 1}");
            Dressing.BridgePicture(Block<BasicBlock>(ends[k].Layer, ends[k].Index), picture, spriteDefault, BridgeAt[k]);
        }

        foreach (var open in openDoor)
        {
            Dressing.DoorAtRest(open);
        }

        Dressing.BagButtonPicture(PieceButton, piece);
        Overlay(SwitchEndKey).SetOrder(InFront);
        road?.SetOrder(InFront);
        reactions = new PieceReactions(
        [
            new PieceRule(LookoutDoor, PieceCondition.Any) { Unlock = new CollectibleUnlock(Collectible, collection, nameof(OpenCollection)), Snap = LookoutSnap },
            new PieceRule(PierDoor, PieceCondition.Any) { Snap = PierSnap },
            new PieceRule(HighDoor, PieceCondition.Any) { Snap = HighSnap },
            new PieceRule(Switch, PieceCondition.Linked) { Snap = SwitchSnap },
        ]);
        switchRoad = LevelRoad.Inside(SwitchKey, 0, 6);
        int[] cells = [LookoutDoor, PierDoor, HighDoor, Switch];
        if (openDoor.Count < cells.Length || shutDoor.Count < cells.Length)
        {
            throw new LevelDataException($"the scene sets {openDoor.Count} opening and {shutDoor.Count} shutting doors, not {cells.Length}");
        }

        doors = [.. cells.Select((cell, k) => new DoorPair(openDoor[k], shutDoor[k], [cell], PieceCondition.Linked))];
        isLoad = true;
        Dressing.Resort();
        Walks.In(WalkIn);
    }

    private static ImagineBlock Piece => HiddenPiece(LockedKey.Layer, Locked);

    private static SceneObject Overlay(CellKey key) =>
        Block<BasicBlock>(key.Layer, key.Index).upDoor ?? throw new LevelDataException($"the block at ({key.Layer}, {key.Index}) has no overlay");

    private SpriteSequencePlay Animation(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
