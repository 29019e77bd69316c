using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter7.Level7FourCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// The lagoon's canal square, played with two pieces out at once. The script makes six pieces, which the figure
/// finds at six landings; each piece has its own cell, and any two laid on their own cells open their two gates
/// and light their two lamps: three gates along the lanes out of the quay, three across them onto the shore.
/// While two pieces are out neither may be dragged with the figure on the square, and the figure passes
/// behind a gate's far edge. No collectible.
/// </summary>
public sealed class Level7Four : LevelScript
{
    /// <summary>The pieces' block types, pieces 0 to 5: the script's own pieces, which link only by its cells.</summary>
    public static readonly int[] PieceTypes = [40, 41, 42, 43, 44, 45];

    /// <summary>A made piece is drawn over the board until it is laid.</summary>
    public const int DrawOrderFree = 10;

    /// <summary>The figure's order at a gate's far edge (behind the gate) and at its centre.</summary>
    public const int FigureAtEdge = 0;

    /// <summary>The gates' exit nodes on the quay's and the shore's side, and the centre.</summary>
    public const int LaneExit = 5;

    public const int AcrossExit = 0;

    /// <summary>The orders of a pair's two pieces while the figure walks the lane between them.</summary>
    public const int FrontOrder = 9;

    public const int FrontOverlay = 11;

    public const int BackOrder = 7;

    public const int BackOverlay = 8;

    /// <summary>Where each piece is drawn on its own cell, pieces 0 to 5.</summary>
    public static readonly Vector2[] Snaps =
    [
        new(0.483f, 3.003f), new(-1.391f, 2.464f), new(-0.454f, 2.463f), new(-1.857f, 2.733f), new(0.02f, 2.734f), new(-2.33f, 3.003f),
    ];

    /// <summary>The piece each lamp follows: lamp 0 piece 0, lamp 1 piece 4, lamp 2 piece 2, lamp 3 piece 1, lamp 4 piece 3, lamp 5 piece 5.</summary>
    public static readonly int[] LampPieces = [0, 4, 2, 1, 3, 5];

    /// <summary>Sprite and door-overlay sources of pieces 0 to 5.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    public SceneObject? imagineBlock2;

    public SceneObject? imagineBlock3;

    public SceneObject? imagineBlock4;

    public SceneObject? imagineBlock5;

    public SceneObject? imagineDoor;

    public SceneObject? imagineDoor1;

    public SceneObject? imagineDoor2;

    public SceneObject? imagineDoor3;

    public SceneObject? imagineDoor4;

    public SceneObject? imagineDoor5;

    /// <summary>Scene copies of the six pieces at their landings.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public SceneObject? origin4;

    public SceneObject? origin5;

    public SceneObject? origin6;

    public bool isActive;

    public bool isActive1;

    public bool isActive2;

    public bool isActive3;

    public bool isActive4;

    public bool isActive5;

    /// <summary>Not used by this level.</summary>
    public List<SceneObject> lights = [];

    /// <summary>Two object flip-books that cells start.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>Not used by this level.</summary>
    public List<SceneObject> collection = [];

    /// <summary>The six pieces, in the order they were made.</summary>
    public List<ImagineBlock> blocks = [];

    /// <summary>Lamps 0 to 5.</summary>
    public List<SceneObject> imagineLights = [];

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    /// <summary>The gates, each by its block and the exit node its other road runs to.</summary>
    private static readonly CellKey[] LaneGates = [FirstGateKey, FifthGateKey, ThirdGateKey];

    private static readonly CellKey[] AcrossGates = [SecondGateKey, FourthGateKey, SixthGateKey];

    private static readonly int[] LaneGateCells = [FirstGate, FifthGate, ThirdGate];

    private static readonly int[] AcrossGateCells = [SecondGate, FourthGate, SixthGate];

    private CollectSpot[] spots = [];

    private FoundCopies? copies;
    private PairGates? gates;

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
    [
        .. LaneGates.SelectMany(gate => new[] { (gate, LaneExit), (gate, 7), (gate, NodeCoordinate.Centre) }),
        .. AcrossGates.SelectMany(gate => new[] { (gate, AcrossExit), (gate, 11), (gate, NodeCoordinate.Centre) }),
    ];

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear1() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin4, nameof(origin4)));

    public void SetDisappear4() => Manager.SetDisappearBlock(FromScene(origin5, nameof(origin5)));

    public void SetDisappear5() => Manager.SetDisappearBlock(FromScene(origin6, nameof(origin6)));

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
            (origin5, nameof(SetDisappear4), 4),
            (origin6, nameof(SetDisappear5), 5));
        blocks = ScriptPieces.CreateDressed(PieceTypes, Pictures, Doors, spriteDefault, DrawOrderFree);
    }

    protected override void DressBoard()
    {
        for (var g = 0; g < LaneGates.Length; g++)
        {
            LevelRoad.Inside(LaneGates[g], 7, NodeCoordinate.Centre).Cut();
            LevelRoad.Inside(AcrossGates[g], 11, NodeCoordinate.Centre).Cut();
        }

        Dressing.BagButtonPictures(Pictures);

        (int Cell, int Side, SceneObject? Origin)[] landings =
        [
            (FirstLanding, 1, origin), (SecondLanding, 0, origin2), (ThirdLanding, 0, origin3),
            (FourthLanding, 0, origin4), (FifthLanding, 0, origin5), (SixthLanding, 1, origin6),
        ];
        spots = CollectSpot.Landings(landings);

        gates = new PairGates(blocks, Sockets, Gates, Pairs(), imagineLights, LampPieces);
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
        for (var k = 0; k < spots.Length; k++)
        {
            spots[k].Step();
        }

        (isActive, isActive1, isActive2, isActive3, isActive4, isActive5) = (spots[0].Taken, spots[1].Taken, spots[2].Taken, spots[3].Taken, spots[4].Taken, spots[5].Taken);

        Walks.EndAt(Exit, Final, ref isMove);
        PairStep(gates!);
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

    private static PairSocket[] Sockets =>
    [
        new(0, FirstPlace, Snaps[0]), new(1, SecondPlace, Snaps[1]), new(2, ThirdPlace, Snaps[2]),
        new(3, FourthPlace, Snaps[3]), new(4, FifthPlace, Snaps[4]), new(5, SixthPlace, Snaps[5]),
    ];

    /// <summary>Gates by piece: each piece's socket k opens gate k.</summary>
    private static LevelRoad[][] Gates =>
    [
        LaneGate(FirstGateKey), AcrossGate(SecondGateKey), LaneGate(ThirdGateKey),
        AcrossGate(FourthGateKey), LaneGate(FifthGateKey), AcrossGate(SixthGateKey),
    ];

    private SceneObject?[] Pictures => [imagineBlock, imagineBlock1, imagineBlock2, imagineBlock3, imagineBlock4, imagineBlock5];

    private SceneObject?[] Doors => [imagineDoor, imagineDoor1, imagineDoor2, imagineDoor3, imagineDoor4, imagineDoor5];

    private static LevelRoad[] LaneGate(CellKey gate) => [LevelRoad.Inside(gate, LaneExit, NodeCoordinate.Centre), LevelRoad.Inside(gate, 7, NodeCoordinate.Centre)];

    private static LevelRoad[] AcrossGate(CellKey gate) => [LevelRoad.Inside(gate, AcrossExit, NodeCoordinate.Centre), LevelRoad.Inside(gate, 11, NodeCoordinate.Centre)];

    /// <summary>The fifteen pairs in test order; sockets and gates are numbered by piece, lamps by the lamp list.</summary>
    private GatePair[] Pairs() =>
    [
        Pair(0, 3), Pair(0, 1), Pair(0, 2), Pair(0, 4, Behind(4, 0, PairFourZero)), Pair(0, 5),
        Pair(4, 1), Pair(4, 2, Behind(2, 4, PairFourTwo)), Pair(4, 3), Pair(4, 5),
        Pair(2, 1), Pair(2, 3), Pair(2, 5),
        Pair(3, 1, Behind(1, 3, PairThreeOne)), Pair(3, 5, Behind(3, 5, PairThreeFive)),
        Pair(1, 5),
    ];

    private static GatePair Pair(int first, int second, Action? orders = null) =>
        new(first, second, [first, second], [Array.IndexOf(LampPieces, first), Array.IndexOf(LampPieces, second)]) { WhileOpen = orders };

    /// <summary>
    /// The draw orders of a pair whose lane runs between its pieces: while the figure is on one of
    /// <paramref name="lane"/>, the front piece is drawn at 9 (overlay 11) and the back one at 7 (8), so that the
    /// figure passes between them; elsewhere the front piece at 12 (13) and the back one at 9 (11).
    /// </summary>
    private Action Behind(int front, int back, int[] lane) => () =>
    {
        var onLane = OrderSwitch.FigureOn(lane);
        PairGates.Draw(blocks[front], onLane ? FrontOrder : PairGates.FreeOrder, onLane ? FrontOverlay : PairGates.FreeOverlayOrder);
        PairGates.Draw(blocks[back], onLane ? BackOrder : FrontOrder, onLane ? BackOverlay : FrontOverlay);
    };

    /// <summary>The pair step: marks, snaps, and while two pieces are out the hold on the square, the figure at a gate's edge and the gates.</summary>
    private static void PairStep(PairGates pairs)
    {
        pairs.Unmark(resetOrders: true);
        pairs.Snap();
        if (!PairGates.TwoOut)
        {
            return;
        }

        if (OrderSwitch.FigureOn(OnGate))
        {
            PairGates.HoldCurrentPieces();
        }

        pairs.Close();
        FigureAtGate();
        pairs.Open();
    }

    /// <summary>On a gate block the figure is drawn behind the gate at its far exit and in front at its centre.</summary>
    private static void FigureAtGate()
    {
        var at = Figure.pos;
        var exit = Array.IndexOf(LaneGateCells, at.Index) >= 0 ? LaneExit : Array.IndexOf(AcrossGateCells, at.Index) >= 0 ? AcrossExit : -1;
        if (exit < 0)
        {
            return;
        }

        if (at.Node == exit)
        {
            Figure.SceneObject.SetOrder(FigureAtEdge);
        }
        else if (at.Centred)
        {
            Figure.SceneObject.SetOrder(PairGates.FigureOrder);
        }
    }

}
