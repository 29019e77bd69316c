using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter7.Level7SixCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// The lagoon's two towers, played with two pieces out at once. The script makes five pieces, which the figure
/// finds at five landings. Eight cells, each tied to a gate out of one of the two towers and to a lamp, form two
/// groups of four; two pieces on two cells of one tower open both cells' gates and light both lamps, and once
/// two pieces are out the tower's landings are joined centre to centre, so the figure goes in by one gate and
/// out by the other. The second piece has a cell at three gates and the third at two. No collectible.
/// </summary>
public sealed class Level7Six : LevelScript
{
    /// <summary>The pieces' block types, pieces 0 to 4: the script's own pieces, which link only by its cells.</summary>
    public static readonly int[] PieceTypes = [41, 40, 43, 42, 45];

    /// <summary>A made piece is drawn over the board until it is laid.</summary>
    public const int FreeOrder = 10;

    /// <summary>Gates along a lane (roads 5-6 and 7-6) and across (0-6 and 11-6); the second of each is the half cut at the dressing.</summary>
    public const int LaneNear = 5;

    public const int LaneFar = 7;

    public const int AcrossNear = 0;

    public const int AcrossFar = 11;

    /// <summary>The sockets A1 to A4 and B1 to B4, in snap order: the piece, its cell and where it is drawn there.</summary>
    public static readonly PairSocket[] Sockets =
    [
        new(1, CellA1, new Vector2(-1.433f, 1.902f)), new(0, CellA2, new Vector2(-2.3743f, 2.451f)),
        new(1, CellA3, new Vector2(-1.439f, 3.533f)), new(2, CellA4, new Vector2(-2.37f, 4.082f)),
        new(1, CellB1, new Vector2(-4.72f, 4.344f)), new(2, CellB2, new Vector2(-5.656f, 2.172f)),
        new(3, CellB3, new Vector2(-4.715f, 2.718f)), new(4, CellB4, new Vector2(-5.655f, 3.808f)),
    ];

    /// <summary>Lamp n follows the piece of its socket: the lamp of each socket, A1 to B4, in lamp order 0, 1, 2, 3, 4, 7, 6, 5.</summary>
    public static readonly int[] SocketLamps = [0, 1, 2, 3, 4, 7, 6, 5];

    /// <summary>Sprite and door-overlay sources of pieces 0 to 4.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    public SceneObject? imagineBlock2;

    public SceneObject? imagineBlock3;

    public SceneObject? imagineBlock4;

    public SceneObject? imagineDoor;

    public SceneObject? imagineDoor1;

    public SceneObject? imagineDoor2;

    public SceneObject? imagineDoor3;

    public SceneObject? imagineDoor4;

    /// <summary>Scene copies of the five pieces at their landings.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public SceneObject? origin4;

    public SceneObject? origin5;

    public bool isActive;

    public bool isActive1;

    public bool isActive2;

    public bool isActive3;

    public bool isActive4;

    /// <summary>Not used by this level.</summary>
    public List<SceneObject> lights = [];

    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    public List<SceneObject> collection = [];

    /// <summary>The five pieces, in the order they were made.</summary>
    public List<ImagineBlock> blocks = [];

    /// <summary>Lamps 0 to 7.</summary>
    public List<SceneObject> imagineLights = [];

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    /// <summary>The towers' landings joined centre to centre once two pieces are out: A1-A2, A3-A2, A3-A4, B1-B2, B3-B2, B3-B4.</summary>
    private static readonly LevelRoad[] TowerLinks =
    [
        Landings(TowerA1Key, TowerA2Key), Landings(TowerA3Key, TowerA2Key), Landings(TowerA3Key, TowerA4Key),
        Landings(TowerB1Key, TowerB2Key), Landings(TowerB3Key, TowerB2Key), Landings(TowerB3Key, TowerB4Key),
    ];

    /// <summary>The gates by socket, A1 to B4.</summary>
    private static readonly LevelRoad[][] Gates =
    [
        Lane(GateA1Key), Across(GateA2Key), Lane(GateA3Key), Across(GateA4Key),
        Lane(GateB1Key), Across(GateB2Key), Lane(GateB3Key), Across(GateB4Key),
    ];

    private CollectSpot[] spots = [];

    private FoundCopies? copies;
    private PairGates? gates;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear1() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin4, nameof(origin4)));

    public void SetDisappear4() => Manager.SetDisappearBlock(FromScene(origin5, nameof(origin5)));

    /// <summary>Lamp <paramref name="n"/> in front of <paramref name="block"/>, shown when <paramref name="flag"/>.</summary>
    public void SetImagineLight(int n, bool flag, SceneObject block) => Lamps.SetImagineLight(imagineLights, n, flag, block);

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(
            this,
            (origin, nameof(SetDisappear), 0),
            (origin2, nameof(SetDisappear1), 1),
            (origin3, nameof(SetDisappear2), 2),
            (origin4, nameof(SetDisappear3), 3),
            (origin5, nameof(SetDisappear4), 4));
        blocks = ScriptPieces.CreateDressed(PieceTypes, Pictures, Doors, spriteDefault, FreeOrder);
    }

    protected override void DressBoard()
    {
        Dressing.BagButtonPictures(Pictures);

        isLoad = true;
        for (var g = 0; g < Gates.Length; g++)
        {
            Gates[g][1].Cut();
        }

        (int Cell, int Side, SceneObject? Origin)[] landings =
            [(FirstLanding, 1, origin), (SecondLanding, 0, origin2), (ThirdLanding, 1, origin3), (FourthLanding, 1, origin4), (FifthLanding, 0, origin5)];
        spots = CollectSpot.Landings(landings);

        gates = new PairGates(blocks, Sockets, Gates, Pairs, imagineLights, LampPieces);
        Walks.In(WalkIn);
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        for (var k = 0; k < spots.Length; k++)
        {
            spots[k].Step();
        }

        (isActive, isActive1, isActive2, isActive3, isActive4) = (spots[0].Taken, spots[1].Taken, spots[2].Taken, spots[3].Taken, spots[4].Taken);

        Walks.EndAt(Exit, Final, ref isMove);
        PairStep(gates!);
        copies!.Step();
    }

    /// <summary>After every frame's updates: laid pieces under their overlays, free ones over the board.</summary>
    protected override void LateStep()
    {
        if (isLoad)
        {
            gates?.SortingPass();
        }
    }

    /// <summary>The eleven pairs in test order, sockets of one tower only, each opening its two sockets' gates and lighting their lamps.</summary>
    private static GatePair[] Pairs =>
    [
        Pair(0, 1), Pair(2, 1), Pair(0, 3), Pair(2, 3), Pair(1, 3),
        Pair(4, 5), Pair(4, 6), Pair(4, 7), Pair(6, 5), Pair(6, 7), Pair(5, 7),
    ];

    /// <summary>For each lamp, the piece of the socket it belongs to.</summary>
    private static int[] LampPieces
    {
        get
        {
            var pieces = new int[SocketLamps.Length];
            for (var s = 0; s < Sockets.Length; s++)
            {
                pieces[SocketLamps[s]] = Sockets[s].Piece;
            }

            return pieces;
        }
    }

    private SceneObject?[] Pictures => [imagineBlock, imagineBlock1, imagineBlock2, imagineBlock3, imagineBlock4];

    private SceneObject?[] Doors => [imagineDoor, imagineDoor1, imagineDoor2, imagineDoor3, imagineDoor4];

    private static GatePair Pair(int first, int second) => new(first, second, [first, second], [SocketLamps[first], SocketLamps[second]]);

    private static LevelRoad Landings(CellKey one, CellKey other) => LevelRoad.Link(one, NodeCoordinate.Centre, other, NodeCoordinate.Centre);

    private static LevelRoad[] Lane(CellKey gate) => [LevelRoad.Inside(gate, LaneNear, NodeCoordinate.Centre), LevelRoad.Inside(gate, LaneFar, NodeCoordinate.Centre)];

    private static LevelRoad[] Across(CellKey gate) => [LevelRoad.Inside(gate, AcrossNear, NodeCoordinate.Centre), LevelRoad.Inside(gate, AcrossFar, NodeCoordinate.Centre)];

    /// <summary>The pair step: marks and snaps, then while two pieces are out the hold on the towers, the towers' links, and the gates.</summary>
    private static void PairStep(PairGates pairs)
    {
        pairs.Unmark();
        pairs.Snap();
        if (!PairGates.TwoOut)
        {
            return;
        }

        if (OrderSwitch.FigureOn(OnGate))
        {
            PairGates.HoldCurrentPieces();
        }

        for (var k = 0; k < TowerLinks.Length; k++)
        {
            TowerLinks[k].Make();
        }

        pairs.Close();
        pairs.Open();
    }

}
