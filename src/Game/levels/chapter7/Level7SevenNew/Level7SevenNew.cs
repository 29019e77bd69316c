using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter7.Level7SevenNewCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// Chapter 7's seventh level as reworked: three pieces the script makes, found at three collect spots. With two
/// out at once, five pairs of places each open a gate of one or two gate blocks (the first two pieces four of
/// them, the first and third one), and the second piece alone on 2747 opens the exit's road; eleven lamps show
/// the complete pair. The gates stand as the level file gives them until two pieces are out.
/// </summary>
public sealed class Level7SevenNew : LevelScript
{
    public const int FirstButton = 0;

    public const int SecondButton = 1;

    public const int ThirdButton = 2;

    /// <summary>The made pieces' types, in the order they are made.</summary>
    public static readonly int[] PieceTypes = [BlockType.FirstLocked, BlockType.DoorCapZero, BlockType.FirstLocked + 2];

    /// <summary>A made piece is drawn over the board until it is laid.</summary>
    public const int MadeOrder = 10;

    /// <summary>The places in snap order: (piece, cell, where it is drawn there); the exit's single place last.</summary>
    public static readonly PairSocket[] Places =
    [
        new(0, OnFirstFar, new(0.491f, 2.444f)), new(1, OnFirstNear, new(1.435f, 1.904f)),
        new(0, OnSecondNear, new(5.657f, 4.343f)), new(2, OnSecondFar, new(4.249f, 5.152f)),
        new(0, OnHub, new(1.433f, 3.533f)), new(1, OnThirdHigh, new(2.836f, 4.882f)),
        new(0, OnFourthHigh, new(0.027f, 4.34f)), new(1, OnHub, new(1.432f, 3.536f)),
        new(0, OnFifthFar, new(-0.913f, 5.425f)), new(1, OnFifthNear, new(0.494f, 4.617f)),
        new(1, OnExit, new(-2.325f, 4.075f)),
    ];

    /// <summary>The place whose piece is drawn over the gate's far block, at the order of an overlay.</summary>
    public const int HighPlace = 3;

    public const int HighPlaceOrder = 12;

    /// <summary>For each lamp, the piece it follows: the pairs' lamps in pairs (0 and 1 the first pair's, ...), then the exit's.</summary>
    public static readonly int[] LampPieces = [1, 0, 0, 2, 1, 1, 0, 0, 1, 0, 1];

    /// <summary>The cells on whose centre the figure holds both current pieces and is drawn behind the gates.</summary>
    public static readonly int[] GateCells =
    [
        FirstGateNear, FirstGateFar, SecondGateNearFoot, SecondGateNear, SecondGateFarFoot, SecondGateFar, ThirdGateHigh, ThirdGateFoot,
        Hub, FourthGateHigh, FourthGateFoot, FifthGateFar, FifthGateNear, FifthGateFarFoot, FifthGateNearFoot, Exit,
    ];

    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    public SceneObject? imagineBlock2;

    public SceneObject? imagineDoor;

    public SceneObject? imagineDoor1;

    public SceneObject? imagineDoor2;

    /// <summary>The scene copies of the pieces behind bag buttons 0, 1 and 2.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    public bool isActive;

    public bool isActive1;

    public bool isActive2;

    /// <summary>Not used by this level.</summary>
    public List<SceneObject> lights = [];

    /// <summary>[0] plays while the figure is on the start row, [1] while it is in the column to the exit.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>Not used by this level.</summary>
    public List<SceneObject> collection = [];

    /// <summary>Lamps 0 to 10, in the order of <see cref="LampPieces"/>.</summary>
    public List<SceneObject> imagineLights = [];

    /// <summary>The three made pieces, in the order they were made.</summary>
    public List<ImagineBlock> blocks = [];

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private PairGates? gates;
    private CollectSpot[] spots = [];
    private FoundCopies? copies;

    /// <summary>The links between the gates' blocks, made once at the dressing.</summary>
    private static readonly LevelRoad[] FixedLinks =
    [
        Centres(FirstGateNearKey, FirstGateFarKey), Centres(SecondGateNearKey, SecondGateNearFootKey), Centres(SecondGateFarKey, SecondGateFarFootKey),
        Centres(SecondGateFarFootKey, SecondGateNearFootKey), Centres(ThirdGateHighKey, ThirdGateFootKey), Centres(FourthGateHighKey, FourthGateFootKey),
        Centres(FifthGateFarKey, FifthGateFarFootKey), Centres(FifthGateNearKey, FifthGateNearFootKey), Centres(FifthGateNearFootKey, FifthGateFarFootKey),
    ];

    /// <summary>Each gate's roads and links, in the order the close cuts them: the five pairs' gates, then the exit's road.</summary>
    private static readonly LevelRoad[][] Gates =
    [
        [LevelRoad.Inside(FirstGateNearKey, 7, 6), LevelRoad.Inside(FirstGateFarKey, 11, 6)],
        [LevelRoad.Inside(SecondGateNearKey, 11, 6), LevelRoad.Inside(SecondGateFarKey, 11, 6)],
        [LevelRoad.Inside(ThirdGateHighKey, 7, 6), LevelRoad.Inside(HubKey, 11, 6), LevelRoad.Inside(HubKey, 0, 6), Centres(HubKey, ThirdGateFootKey)],
        [LevelRoad.Inside(HubKey, 5, 6), LevelRoad.Inside(HubKey, 7, 6), LevelRoad.Inside(FourthGateHighKey, 11, 6), Centres(HubKey, FourthGateFootKey)],
        [LevelRoad.Inside(FifthGateFarKey, 11, 6), LevelRoad.Inside(FifthGateNearKey, 7, 6)],
        [LevelRoad.Inside(ExitKey, 7, 6)],
    ];

    /// <summary>The pairs in test order (places, gate, lamps); the single place last, as a pair of one.</summary>
    private static readonly GatePair[] Pairs =
    [
        new(0, 1, [0], [0, 1]), new(2, 3, [1], [2, 3]), new(4, 5, [2], [4, 6]), new(6, 7, [3], [5, 7]), new(8, 9, [4], [8, 9]),
        new(10, 10, [5], [10]),
    ];

    /// <summary>The pieces are drawn behind the figure on the plaza, unless it is walking on into the hub.</summary>
    private static bool FigureBeforePieces()
    {
        var at = FigureCell;
        var next = Figure.nextPos.Index;
        return (at == Plaza[0] && next != Hub) || at == Plaza[1] || (at == Plaza[2] && next != Hub);
    }

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
    [
        (FirstGateNearKey, 7), (FirstGateFarKey, 11), (SecondGateNearKey, 11), (SecondGateFarKey, 11), (ThirdGateHighKey, 7), (HubKey, 0),
        (HubKey, 5), (HubKey, 6), (HubKey, 7), (HubKey, 11), (FourthGateHighKey, 11), (FifthGateFarKey, 11), (FifthGateNearKey, 7), (ExitKey, 7),
        (SecondGateNearFootKey, 6), (SecondGateFarFootKey, 6), (ThirdGateFootKey, 6), (FourthGateFootKey, 6), (FifthGateNearFootKey, 6),
        (FifthGateFarFootKey, 6),
    ];

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear1() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    protected override void OpeningStep()
    {
        blocks = [];
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), FirstButton), (origin2, nameof(SetDisappear1), SecondButton), (origin3, nameof(SetDisappear2), ThirdButton));
        (SceneObject? Picture, string Name, SceneObject? Door)[] looks = [(imagineBlock, nameof(imagineBlock), imagineDoor), (imagineBlock1, nameof(imagineBlock1), imagineDoor1), (imagineBlock2, nameof(imagineBlock2), imagineDoor2)];
        for (var k = 0; k < PieceTypes.Length; k++)
        {
            blocks.Add(ScriptPieces.Made(PieceTypes[k], FromScene(looks[k].Picture, looks[k].Name), looks[k].Door, spriteDefault, MadeOrder));
        }

        spots =
        [
            new CollectSpot(FirstSpot, FirstButton, FromScene(origin, nameof(origin)), side: 0, centred: true),
            new CollectSpot(SecondSpot, SecondButton, FromScene(origin2, nameof(origin2)), side: 0, centred: true),
            new CollectSpot(ThirdSpot, ThirdButton, FromScene(origin3, nameof(origin3)), side: 0, centred: true),
        ];
    }

    protected override void DressBoard()
    {
        Dressing.BagButtonPicture(FirstButton, FromScene(imagineBlock, nameof(imagineBlock)));
        Dressing.BagButtonPicture(SecondButton, FromScene(imagineBlock1, nameof(imagineBlock1)));
        Dressing.BagButtonPicture(ThirdButton, FromScene(imagineBlock2, nameof(imagineBlock2)));
        isLoad = true;
        foreach (var link in FixedLinks)
        {
            link.Make();
        }

        gates = new PairGates(blocks, Places, Gates, Pairs, imagineLights, LampPieces);
        Walks.In(WalkIn);
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        isActive |= spots[0].Step();
        isActive1 |= spots[1].Step();
        isActive2 |= spots[2].Step();
        Walks.EndAt(Exit, Final, ref isMove);
        PairStep(gates!);
        Animation(0).playing = OrderSwitch.FigureOn(StartRow);
        Animation(1).playing = OrderSwitch.FigureOn(Column);
        copies?.Step();
    }

    /// <summary>After every frame's updates: every piece drawn as laid or free, and behind the figure on the plaza.</summary>
    protected override void LateStep()
    {
        if (gates is null)
        {
            return;
        }

        gates.SortingPass();
        if (FigureBeforePieces())
        {
            foreach (var piece in blocks)
            {
                PairGates.Draw(piece, PairGates.LaidOrder, PairGates.LaidOrder);
            }
        }
    }

    private static LevelRoad Centres(CellKey one, CellKey other) => LevelRoad.Link(one, NodeCoordinate.Centre, other, NodeCoordinate.Centre);

    /// <summary>
    /// The pieces on their places are drawn there; with two out, the figure on a gate's centre holds both and is
    /// drawn behind, every gate closes and the complete pair (or the single place) opens its gate and lamps.
    /// </summary>
    private void PairStep(PairGates pairs)
    {
        pairs.Unmark(resetOrders: true);
        pairs.Snap();
        if (pairs.Holds(HighPlace))
        {
            Dressing.PictureOf(blocks[Places[HighPlace].Piece]).SetOrder(HighPlaceOrder);
        }

        if (!PairGates.TwoOut)
        {
            return;
        }

        var onGate = Figure.pos.Centred && OrderSwitch.FigureOn(GateCells);
        if (onGate)
        {
            PairGates.HoldCurrentPieces();
        }

        PairGates.FigureOrderOnGate(onGate);
        pairs.Close();
        pairs.Open();
    }

    private SpriteSequencePlay Animation(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
