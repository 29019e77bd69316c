using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter7.Level7TenCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// Chapter 7's tenth level: two pieces the script makes, found at two collect spots, and a bridge from the locked
/// block at 2756. The first two pieces over the gate blocks join the hub at 2931 to 2928 (first gate) or 2934
/// (second gate); the first piece at 2586 with the bridge at 2497 joins 2588 through the bridge to 2496 and down
/// to 2405 (third gate). The bridge also shuts the two doors: laid at 2761 over the first, and laid in the second
/// at 2494, where it cuts the door's roads and lifts a figure standing in the door onto itself.
/// </summary>
public sealed class Level7Ten : LevelScript
{
    public const int FirstButton = 0;

    public const int SecondButton = 1;

    public const int BridgeButton = 2;

    public const int FirstType = BlockType.FirstLocked;

    public const int SecondType = BlockType.DoorCapZero;

    /// <summary>A made piece is drawn over the board until it is laid; the bridge hidden in its locked block under it.</summary>
    public const int MadeOrder = 10;

    public const int HiddenBridgeOrder = 9;

    /// <summary>The orders of the first door's overlay, shut (behind the bridge) and open.</summary>
    public const int DoorShutOrder = 8;

    public const int DoorOpenOrder = 11;

    /// <summary>The second door's overlay while open: behind the figure on its own layer, else in front.</summary>
    public const int DoorOpenBehind = 9;

    public const int RoadBehind = 2;

    /// <summary>Where the bridge is drawn in the frame the second door shuts over it: out of sight.</summary>
    public static readonly Vector2 Stowed = new(-13.701f, 10.601f);

    public static readonly Vector2 DoorOneAt = new(3.793f, 0.541f);

    public static readonly Vector2 DoorTwoAt = new(2.386f, -0.273f);

    /// <summary>Where each piece is drawn on the cells it is laid on: (piece, cell, world point).</summary>
    public static readonly (int Piece, int Cell, Vector2 At)[] Positions =
    [
        (0, FirstOnA, new(4.726f, 1.621f)), (0, FirstOnB, new(7.54f, 0f)), (0, FirstOnC, new(3.795f, -0.552f)),
        (1, SecondOnHub, new(6.136f, 0.813f)), (2, BridgeOnC, new(4.26f, -1.358f)), (2, DoorTwoPlace, new(2.854f, -0.5446666f)),
    ];

    /// <summary>The cells on which a piece counts as laid for the gates, at the point it is drawn there.</summary>
    public static readonly PairSocket[] Marks =
    [
        new(0, FirstOnA, Positions[0].At), new(0, FirstOnB, Positions[1].At), new(0, FirstOnC, Positions[2].At),
        new(1, SecondOnHub, Positions[3].At), new(2, BridgeOnC, Positions[4].At),
    ];

    /// <summary>The lamps, by the piece each follows: the third gate's, the first gate's two and the second gate's.</summary>
    public static readonly int[] LampPieces = [0, 0, 1, 0];

    public const int ThirdGateLamp = 0;

    public const int FirstGateLamp = 1;

    public const int HubLamp = 2;

    public const int SecondGateLamp = 3;

    /// <summary>The cells where both current pieces are held while the figure stands centred on one.</summary>
    public static readonly int[] GateCells = [GateA, Hub, GateB, LowEnd, Steps];

    /// <summary>The bridge beside the high end is drawn low while the figure is on this cell or walking to it.</summary>
    public const int BridgeBehindCell = 2312;

    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    public SceneObject? imagineBlock2;

    public SceneObject? imagineDoor;

    public SceneObject? imagineDoor1;

    public SceneObject? imagineDoor2;

    /// <summary>The overlays of the door blocks (2, 2760) and (2, 2493).</summary>
    public SceneObject? imagined1;

    public SceneObject? imagined2;

    /// <summary>The scene copies of the pieces behind bag buttons 0, 1 and 2.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    /// <summary>Not used by this level.</summary>
    public List<SceneObject> lights = [];

    /// <summary>[0] plays while the figure is on the shore, [1] while it is in the column under the hub.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>The first piece, the second piece and the bridge.</summary>
    public List<ImagineBlock> blocks = [];

    /// <summary>The plank by the second door, drawn behind or in front as the door and the figure's layer say.</summary>
    public SceneObject? road;

    /// <summary>[0] the first door, [1] the second.</summary>
    public List<SpriteSequencePlay> shutDoor = [];

    public List<SpriteSequencePlay> openDoor = [];

    /// <summary>Lamps 0 to 3: the third gate's, the first gate's pair (1 and 2), and the second gate's first piece (3).</summary>
    public List<SceneObject> imagineLights = [];

    public bool isActive1;

    public bool isActive2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private PairGates? gates;
    private CollectSpot? firstSpot;
    private CollectSpot? secondSpot;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (LockedKey, typeof(LockedImaginedBlock)), (DoorOneKey, typeof(BasicBlock)), (DoorTwoKey, typeof(BasicBlock)), (DoorTwoPlaceKey, typeof(BasicBlock)),
        (DoorTwoNextKey, typeof(BasicBlock)), (LowEndKey, typeof(BasicBlock)), (HighEndKey, typeof(BasicBlock)), (StepsKey, typeof(BasicBlock)),
        (GateAKey, typeof(BasicBlock)), (HubKey, typeof(BasicBlock)), (GateBKey, typeof(BasicBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
    [
        (GateAKey, 6), (HubKey, 6), (GateBKey, 6), (HighEndKey, 11), (LowEndKey, 5), (LowEndKey, 6), (LowEndKey, 7), (StepsKey, 6),
        (DoorTwoPlaceKey, 5), (DoorTwoPlaceKey, 7), (DoorTwoNextKey, 5), (DoorTwoNextKey, 7),
    ];

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear1() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    protected override void OpeningStep()
    {
        blocks = [];
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), FirstButton), (origin2, nameof(SetDisappear1), SecondButton), (origin3, nameof(SetDisappear2), BridgeButton));
        blocks.Add(ScriptPieces.Made(FirstType, FromScene(imagineBlock, nameof(imagineBlock)), imagineDoor, spriteDefault, MadeOrder));
        blocks.Add(ScriptPieces.Made(SecondType, FromScene(imagineBlock1, nameof(imagineBlock1)), imagineDoor1, spriteDefault, MadeOrder));
        firstSpot = new CollectSpot(FirstSpot, FirstButton, FromScene(origin, nameof(origin)), side: 0, centred: true);
        secondSpot = new CollectSpot(SecondSpot, SecondButton, FromScene(origin2, nameof(origin2)), side: 0, centred: true);
    }

    protected override void DressBoard()
    {
        var bridge = FromScene(imagineBlock2, nameof(imagineBlock2));
        Dressing.BagButtonPicture(FirstButton, FromScene(imagineBlock, nameof(imagineBlock)));
        Dressing.BagButtonPicture(SecondButton, FromScene(imagineBlock1, nameof(imagineBlock1)));
        Dressing.BagButtonPicture(BridgeButton, bridge);
        isLoad = true;
        Dressing.LockedPiece(Block<LockedImaginedBlock>(LockedKey.Layer, Locked), bridge, null, spriteDefault, new PieceDressing { Order = HiddenBridgeOrder });
        imagineBlock!.SetActive(false);
        Dressing.BridgePicture(Block<BasicBlock>(DoorOneKey.Layer, DoorOne), FromScene(imagined1, nameof(imagined1)), spriteDefault, DoorOneAt);
        Dressing.BridgePicture(Block<BasicBlock>(DoorTwoKey.Layer, DoorTwo), FromScene(imagined2, nameof(imagined2)), spriteDefault, DoorTwoAt);
        blocks.Add(Figure.bags.ElementAtOrDefault(BridgeButton) ?? throw new LevelDataException("the bag has no third piece"));
        Block<BasicBlock>(LowEndKey.Layer, LowEnd).DeleteRoad(5, 6);
        foreach (var door in openDoor)
        {
            Dressing.DoorAtRest(door);
        }

        gates = new PairGates(blocks, Marks, [], [], imagineLights, LampPieces);

        Walks.In(WalkIn);
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        isActive1 |= firstSpot!.Step();
        isActive2 |= secondSpot!.Step();
        Walks.EndAt(Exit, Final, ref isMove);
        Piece(0).currentLink = null;
        Piece(1).currentLink = null;
        DrawOnCells();
        FirstDoorStep();
        SecondDoorStep();
        CloseGates();
        if (PairGates.TwoOut)
        {
            var onGate = Figure.pos.Centred && OrderSwitch.FigureOn(GateCells);
            if (onGate)
            {
                PairGates.HoldCurrentPieces();
            }

            PairGates.FigureOrderOnGate(onGate);
            gates!.Snap();
            OpenGates();
        }

        Animation(0).playing = OrderSwitch.FigureOn(Shore);
        Animation(1).playing = OrderSwitch.FigureOn(Column);
        copies?.Step();
    }

    private ImagineBlock Piece(int k) => blocks.ElementAtOrDefault(k) ?? throw new LevelDataException($"the level has no piece {k}");

    /// <summary>Each piece lying on one of its cells is drawn at that cell's point, its depth kept.</summary>
    private void DrawOnCells()
    {
        foreach (var (piece, cell, at) in Positions)
        {
            var laid = Piece(piece);
            if (laid.index == cell)
            {
                Dressing.PictureOf(laid).Snap(at);
            }
        }
    }

    /// <summary>
    /// Every frame: the links of the three gates are removed, the third gate's road cut and the bridge's overlay
    /// cleared. The first two gates' roads are left as they were made: only their links come and go.
    /// </summary>
    private void CloseGates()
    {
        GateALink.Cut();
        GateBLink.Cut();
        var bridge = Piece(2);
        Unlink(NodeOf(HighEndKey.Layer, HighEnd, 11), bridge, 0);
        Unlink(NodeOf(LowEndKey.Layer, LowEnd, 7), bridge, 5);
        Block<BasicBlock>(LowEndKey.Layer, LowEnd).DeleteRoad(7, 6);
        StepDown.Cut();
        bridge.upDoor?.ClearPicture();
    }

    /// <summary>
    /// With two pieces out: the first gate, or else the second, opens for the first two pieces on their cells and
    /// shows its lamps (the others put out); the third opens for the first piece and the bridge on theirs.
    /// </summary>
    private void OpenGates()
    {
        var first = Piece(0).index;
        var secondOnHub = Piece(1).index == SecondOnHub;
        var hub = Block<BasicBlock>(HubKey.Layer, Hub);
        if (secondOnHub && (first == FirstOnA || first == FirstOnB))
        {
            var throughA = first == FirstOnA;
            var gate = throughA ? GateAKey : GateBKey;
            Block<BasicBlock>(gate.Layer, gate.Index).CreateRoad(7, 6);
            hub.CreateRoad(11, 6);
            (throughA ? GateALink : GateBLink).Make();
            gates!.Light(FirstGateLamp, throughA);
            gates.Light(HubLamp, true);
            gates.Light(SecondGateLamp, !throughA);
        }
        else
        {
            gates!.Light(FirstGateLamp, false);
            gates.Light(HubLamp, false);
            gates.Light(SecondGateLamp, false);
        }

        var bridge = Piece(2);
        var third = first == FirstOnC && bridge.index == BridgeOnC;
        if (third)
        {
            GraphManager.LinkNode(NodeOf(HighEndKey.Layer, HighEnd, 11), PieceNode(bridge, 0));
            GraphManager.LinkNode(NodeOf(LowEndKey.Layer, LowEnd, 7), PieceNode(bridge, 5));
            Block<BasicBlock>(LowEndKey.Layer, LowEnd).CreateRoad(7, 6);
            StepDown.Make();
            Dressing.PictureOf(bridge).SetOrder(PairGates.LaidOrder);
            var overlay = bridge.upDoor ?? throw new LevelDataException("the bridge has no door overlay");
            overlay.TakePicture(FromScene(imagineDoor2, nameof(imagineDoor2)));
            var behind = OrderSwitch.FigureOnLayer(1) && FigureCell != BridgeBehindCell && Figure.nextPos.Index != BridgeBehindCell;
            overlay.SetOrder(behind ? DoorOpenOrder : DoorOpenBehind);
        }

        gates.Light(ThirdGateLamp, third);
    }

    /// <summary>The gates' links with the hub, made once: they are cut every frame.</summary>
    private static readonly LevelRoad GateALink = HubLink(GateAKey);

    private static readonly LevelRoad GateBLink = HubLink(GateBKey);

    private static LevelRoad HubLink(CellKey gate) => LevelRoad.Link(gate, NodeCoordinate.Centre, HubKey, NodeCoordinate.Centre);

    private static readonly LevelRoad StepDown = LevelRoad.Link(LowEndKey, NodeCoordinate.Centre, StepsKey, NodeCoordinate.Centre);

    private static Node PieceNode(ImagineBlock piece, int node) =>
        piece.nodes[node] ?? throw new LevelDataException($"the bridge has no node {node}");

    private static void Unlink(Node node, ImagineBlock piece, int pieceNode)
    {
        if (piece.nodes[pieceNode] is { } other)
        {
            node.RemoveNeighbor(other);
            other.RemoveNeighbor(node);
        }
    }

    /// <summary>After every frame's updates: the first two pieces drawn as laid or free, the first piece's overlay low beside its spot.</summary>
    protected override void LateStep()
    {
        if (gates is null)
        {
            return;
        }

        gates.SortingPass(2);
        var besideSpot = FigureCell == FirstSpot || Figure.nextPos.Index == FirstSpot;
        blocks[0].upDoor?.SetOrder(besideSpot ? DoorOpenBehind : DoorOpenOrder);
    }

    private static bool IsOut(ImagineBlock piece) => Manager.currentBlock == piece || Manager.currentBlock2 == piece;

    /// <summary>The bridge out and lying at 2761 shuts the first door (its overlay drawn behind the bridge); anywhere else opens it.</summary>
    private void FirstDoorStep()
    {
        var overlay = Block<BasicBlock>(DoorOneKey.Layer, DoorOne).upDoor ?? throw new LevelDataException("the first door has no overlay");
        var bridge = Piece(2);
        if (bridge.index == DoorOnePlace && IsOut(bridge))
        {
            if (Door(openDoor, 0).playing)
            {
                Swing(0, shut: true);
            }

            overlay.SetOrder(DoorShutOrder);
        }
        else if (Door(shutDoor, 0).playing)
        {
            Swing(0, shut: false);
            overlay.SetOrder(DoorOpenOrder);
        }
    }

    /// <summary>
    /// The bridge out in the second door, once it has joined its ends, shuts the door, cuts the road through it
    /// and lifts a figure standing in the door onto the bridge; the door stays shut while the bridge lies there,
    /// and opens (its roads made again) in every other frame.
    /// </summary>
    private void SecondDoorStep()
    {
        var bridge = Piece(2);
        var inDoor = bridge.index == DoorTwoPlace;
        var overlay = Block<BasicBlock>(DoorTwoKey.Layer, DoorTwo).upDoor ?? throw new LevelDataException("the second door has no overlay");
        var plank = FromScene(road, nameof(road));
        if (inDoor && IsOut(bridge) && bridge.currentLink is not null && Door(openDoor, 1).playing)
        {
            Dressing.PictureOf(bridge).Snap(Stowed);
            Swing(1, shut: true);
            DoorRoads(make: false);
            overlay.SetOrder(DoorShutOrder);
            plank.SetOrder(RoadBehind);
            if (Figure.pos == new NodeCoordinate(DoorTwoPlaceKey.Layer, DoorTwoPlace, NodeCoordinate.Centre))
            {
                Figure.pos = new NodeCoordinate(BoardLayers.BridgeLayer, DoorTwoPlace, NodeCoordinate.Centre);
            }

            return;
        }

        if (inDoor && (IsOut(bridge) || !Door(shutDoor, 1).playing))
        {
            return;
        }

        Swing(1, shut: false);
        DoorRoads(make: true);
        overlay.SetOrder(OrderSwitch.FigureOnLayer(DoorTwoKey.Layer) ? DoorOpenBehind : DoorOpenOrder);
        plank.SetOrder(OrderSwitch.FigureOnLayer(1) ? DoorOpenOrder : RoadBehind);
    }

    private static void DoorRoads(bool make)
    {
        var door = Block<BasicBlock>(DoorTwoPlaceKey.Layer, DoorTwoPlace);
        var next = Block<BasicBlock>(DoorTwoNextKey.Layer, DoorTwoNext);
        if (make)
        {
            door.CreateRoad(7, 6);
            door.CreateRoad(5, 6);
            next.CreateRoad(5, 6);
            next.CreateRoad(7, 6);
        }
        else
        {
            door.DeleteRoad(7, 6);
            door.DeleteRoad(5, 6);
            next.DeleteRoad(5, 6);
            next.DeleteRoad(7, 6);
        }
    }

    private void Swing(int door, bool shut)
    {
        Door(shutDoor, door).playing = shut;
        Door(openDoor, door).playing = !shut;
    }

    private static SpriteSequencePlay Door(List<SpriteSequencePlay> books, int door) =>
        books.ElementAtOrDefault(door) ?? throw new LevelDataException($"the level has no door {door}");

    private SpriteSequencePlay Animation(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
