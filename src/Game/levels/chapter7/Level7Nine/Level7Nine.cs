using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter7.Level7NineCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// Chapter 7's ninth level, over three camera sections: five pieces the script makes, found at five collect spots.
/// The two gate pieces open five pair gates in section 3, and the first alone on 3451 opens the way there; the boat
/// piece on a dock draws one of two scene boats, and the leg piece on a leg's socket arms that leg, which carries
/// the figure with the boat; the type-20 piece on 3884 opens the passage of boat 1's fourth leg. Boat 1's last leg
/// lands the figure on the exit. This file holds the fields, the frame's order, the gates and the sorting pass; the
/// boats are in <c>Level7Nine.Boats.cs</c>, the sections, spots and ending in <c>Level7Nine.Sections.cs</c>.
/// </summary>
public sealed partial class Level7Nine : LevelScript
{
    public const int FirstButton = 0;

    public const int SecondButton = 1;

    public const int BoatButton = 2;

    public const int LegButton = 3;

    public const int PassageButton = 4;

    /// <summary>The made pieces' types, in the order they are made: the two gate pieces, the boat, the leg and the passage piece.</summary>
    public static readonly int[] PieceTypes = [BlockType.FirstLocked, BlockType.DoorCapZero, BlockType.FirstSocket, BlockType.FirstSocket + 1, BlockType.FirstSocket + 2];

    public const int MadeOrder = 10;

    /// <summary>The single socket's lamp, which the gates leave alone.</summary>
    public const int SingleLamp = 8;

    public static readonly Vector2 SingleAt = new(7.085f, 3.542f);

    /// <summary>Where the gate pieces are drawn on their cells (no mark): (piece, cell, world point).</summary>
    public static readonly (int Piece, int Cell, Vector2 At)[] GateSnaps =
    [
        (0, FirstOnPool, new(-0.923f, 9.246f)), (1, BothOnCross, new(-2.332f, 8.979f)), (0, BothOnCross, new(-2.335f, 8.977f)),
        (1, SecondOnCross, new(-3.273f, 9.512f)), (1, SecondOnHigh, new(-1.399f, 10.596f)), (0, FirstOnFourth, new(-1.397f, 11.684f)),
        (1, SecondOnHighGate, new(-2.338f, 11.146f)), (0, FirstOnFifth, new(-0.459f, 12.232f)),
    ];

    /// <summary>The gate pieces' sockets in the order they are marked: (piece, cell).</summary>
    public static readonly (int Piece, int Cell)[] GateMarks =
    [
        (0, FirstOnPool), (1, SecondOnHigh), (1, BothOnCross), (0, BothOnCross), (1, SecondOnCross), (0, FirstOnFourth), (1, SecondOnHighGate), (0, FirstOnFifth),
    ];

    /// <summary>For each of the gates' lamps 0 to 7, the gate piece it follows.</summary>
    public static readonly int[] LampPieces = [0, 0, 0, 0, 1, 1, 1, 1];

    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock2;

    public SceneObject? imagineBlock3;

    public SceneObject? imagineBlock4;

    public SceneObject? imagineBlock5;

    public SceneObject? imagineDoor1;

    public SceneObject? imagineDoor2;

    /// <summary>The scene copies of the five pieces at their collect spots.</summary>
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

    /// <summary>Six flip-books, each playing while the figure is on its row of cells.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>Not used by this level: it has no collectible.</summary>
    public List<SceneObject> collection = [];

    /// <summary>Lamps 0 to 7 of the gates, lamp 8 of the single socket.</summary>
    public List<SceneObject> imagineLights = [];

    /// <summary>The five made pieces, in the order they were made.</summary>
    public List<ImagineBlock> blocks = [];

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private static readonly int[][] FlipBookCells = [Fountains, BridgeRow, Quay, Terrace, PoolRow, DockRow];

    /// <summary>The gates' roads and links, all cut or removed by the close.</summary>
    private static readonly LevelRoad[] PoolGateRoads = [LevelRoad.Inside(PoolGateKey, 7, 6), LevelRoad.Inside(PoolGateKey, 5, 6)];

    private static readonly LevelRoad PoolHighRoad = LevelRoad.Inside(PoolHighGateKey, 11, 6);

    private static readonly LevelRoad[] CrossToPool = [LevelRoad.Inside(CrossGateKey, 11, 6), LevelRoad.Inside(CrossGateKey, 0, 6)];

    private static readonly LevelRoad[] CrossToNext = [LevelRoad.Inside(CrossGateKey, 7, 6), LevelRoad.Inside(CrossGateKey, 5, 6), LevelRoad.Inside(CrossGateNextKey, 11, 6), LevelRoad.Inside(CrossGateNextKey, 7, 6)];

    private static readonly LevelRoad HighGateRoad = LevelRoad.Inside(HighGateKey, 11, 6);

    private static readonly LevelRoad FourthRoad = LevelRoad.Inside(FourthPairGateKey, 7, 6);

    private static readonly LevelRoad FifthRoad = LevelRoad.Inside(FifthPairGateKey, 7, 6);

    private static readonly LevelRoad HighLink = Centres(HighGateKey, HighGateFootKey);

    private static readonly LevelRoad FourthLink = Centres(FourthPairGateKey, HighGateMiddleKey);

    private static readonly LevelRoad FifthLink = Centres(FifthPairGateKey, HighGateEndKey);

    private static readonly LevelRoad PoolLink = Centres(PoolHighGateKey, PoolGateFootKey);

    private static readonly LevelRoad CrossLink = Centres(CrossGateKey, CrossGateNextKey);

    private static readonly LevelRoad[] FixedLinks = [Centres(ToThirdKey, ArrivalKey), Centres(HighGateMiddleKey, HighGateFootKey), Centres(HighGateEndKey, HighGateMiddleKey)];

    private static readonly LevelRoad[] SingleRoads = [LevelRoad.Inside(ToThirdKey, 7, 6), LevelRoad.Inside(ArrivalKey, 11, 6)];

    private PairGates? gates;

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
    [
        (ToThirdKey, 6), (ToThirdKey, 7), (ArrivalKey, 6), (ArrivalKey, 11), (PoolGateKey, 5), (PoolGateKey, 7), (CrossGateKey, 0), (CrossGateKey, 5),
        (CrossGateKey, 7), (CrossGateKey, 11), (CrossGateNextKey, 7), (CrossGateNextKey, 11), (PoolGateFootKey, 6), (HighGateFootKey, 6),
        (HighGateMiddleKey, 6), (HighGateEndKey, 6), (HighGateKey, 11), (PoolHighGateKey, 11), (FourthPairGateKey, 7), (FifthPairGateKey, 7),
        (BoatOneStartKey, 11), (BoatTwoStartKey, 5), (BoatOneStopKey, 7), (BoatTwoStopKey, 7), (ExitKey, 7),
    ];

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear1() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin4, nameof(origin4)));

    public void SetDisappear4() => Manager.SetDisappearBlock(FromScene(origin5, nameof(origin5)));

    protected override void OpeningStep()
    {
        blocks = [];
        Manager.Load();
        (SceneObject? Picture, string Name, SceneObject? Door)[] looks =
        [
            (imagineBlock, nameof(imagineBlock), imagineDoor1), (imagineBlock2, nameof(imagineBlock2), imagineDoor2),
            (imagineBlock3, nameof(imagineBlock3), null), (imagineBlock4, nameof(imagineBlock4), null), (imagineBlock5, nameof(imagineBlock5), null),
        ];
        for (var k = 0; k < PieceTypes.Length; k++)
        {
            var piece = ScriptPieces.Made(PieceTypes[k], FromScene(looks[k].Picture, looks[k].Name), looks[k].Door, spriteDefault, MadeOrder);
            if (looks[k].Door is null)
            {
                piece.upDoor?.ClearPicture();
            }

            blocks.Add(piece);
        }

        // The boat piece never counts as a piece the figure touches (its own rules say when it may be dragged).
        Dressing.PictureOf(blocks[BoatButton]).Tag = "Untagged";
        OpenSections();
    }

    protected override void DressBoard()
    {
        Dressing.BagButtonPicture(FirstButton, FromScene(imagineBlock, nameof(imagineBlock)));
        Dressing.BagButtonPicture(SecondButton, FromScene(imagineBlock2, nameof(imagineBlock2)));
        Dressing.BagButtonPicture(BoatButton, FromScene(imagineBlock3, nameof(imagineBlock3)));
        Dressing.BagButtonPicture(LegButton, FromScene(imagineBlock4, nameof(imagineBlock4)));
        isLoad = true;
        foreach (var link in FixedLinks)
        {
            link.Make();
        }

        LevelRoad.Inside(BoatOneStartKey, 11, 6).Cut();
        LevelRoad.Inside(BoatTwoStartKey, 5, 6).Cut();
        LevelRoad[][] closed =
        [
            PoolGateRoads, [PoolHighRoad], CrossToPool, CrossToNext, [HighGateRoad], [FourthRoad], [FifthRoad],
            [HighLink, FourthLink, FifthLink, PoolLink, CrossLink],
        ];
        gates = new PairGates(blocks, [], closed, [], imagineLights.GetRange(0, Math.Min(SingleLamp, imagineLights.Count)), LampPieces);
        Walks.In(WalkIn);
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        SectionStep();
        SpotStep();
        Walks.EndAt(Exit, Final, ref isMove);
        foreach (var piece in blocks)
        {
            piece.currentLink = null;
        }

        SnapGatePieces();
        SingleSocketStep();
        FigureOnGate();
        if (PairGates.TwoOut)
        {
            gates!.Close();
            OpenGates(gates);
            DockStep();
        }

        LegStep();
        PassageStep();
        for (var k = 0; k < FlipBookCells.Length; k++)
        {
            Animation(k).playing = OrderSwitch.FigureOn(FlipBookCells[k]);
        }

        MarkPieces();
        copies?.Step();
    }

    /// <summary>After every frame's updates: the gate pieces drawn as laid or free, and behind the figure where it passes them.</summary>
    protected override void LateStep()
    {
        if (gates is null)
        {
            return;
        }

        gates.SortingPass(2);
        var at = FigureCell;
        var next = Figure.nextPos.Index;
        var behindBoth = (at == CrossBehind && next != CrossGate) || at == CrossBehindNext || (at == CrossBehindFar && next != CrossGate) || at == HighGateFoot;
        if (behindBoth || at == BehindFirst || next == BehindFirst)
        {
            PairGates.Draw(blocks[0], PairGates.LaidOrder, PairGates.LaidOrder);
        }

        if (behindBoth)
        {
            PairGates.Draw(blocks[1], PairGates.LaidOrder, PairGates.LaidOrder);
        }
    }

    private static LevelRoad Centres(CellKey one, CellKey other) => LevelRoad.Link(one, NodeCoordinate.Centre, other, NodeCoordinate.Centre);

    private static void MakeAll(LevelRoad[] roads)
    {
        foreach (var road in roads)
        {
            road.Make();
        }
    }

    private void SnapGatePieces()
    {
        foreach (var (piece, cell, at) in GateSnaps)
        {
            if (blocks[piece].index == cell)
            {
                Dressing.PictureOf(blocks[piece]).Snap(at);
            }
        }
    }

    /// <summary>The first gate piece alone on 3451, however many pieces are out, opens the way from 3383 to section 3.</summary>
    private void SingleSocketStep()
    {
        var first = blocks[0];
        var on = first.index == SingleSocket;
        if (on)
        {
            first.currentLink = first;
            Dressing.PictureOf(first).Snap(SingleAt);
        }

        foreach (var road in SingleRoads)
        {
            road.Keep(on);
        }

        if (SingleLamp < imagineLights.Count)
        {
            Lamps.SetImagineLight(imagineLights, SingleLamp, on, Dressing.PictureOf(first));
        }
    }

    /// <summary>Every frame: on a gate cell (at the nodes its row names) neither gate piece may be dragged and the figure is drawn behind.</summary>
    private void FigureOnGate()
    {
        var at = Figure.pos;
        var node = at.Node;
        var centred = at.Centred;
        var onGate = at.Index switch
        {
            ToThird or Arrival => centred,
            PoolGate => node != 7,
            CrossGate => node != 11 && node != 7,
            CrossGateNext or PoolHighGate or HighGate or FourthPairGate or FifthPairGate => centred,
            PoolGateFoot or CrossApproach => true,
            HighGateFoot => at.Layer == HighGateFootKey.Layer && centred,
            HighGateMiddle or HighGateEnd => centred,
            _ => false,
        };
        if (onGate)
        {
            StopDrag(blocks[0]);
            StopDrag(blocks[1]);
        }

        PairGates.FigureOrderOnGate(onGate);
    }

    /// <summary>The three groups of pairs, in order: in each the first complete pair opens and the group's lamps follow it.</summary>
    private void OpenGates(PairGates pairs)
    {
        var first = blocks[0].index;
        var second = blocks[1].index;
        var p1 = first == FirstOnPool && second == SecondOnHigh;
        var p2 = !p1 && first == FirstOnPool && second == BothOnCross;
        if (p1 || p2)
        {
            MakeAll(PoolGateRoads);
        }

        if (p1)
        {
            PoolHighRoad.Make();
            PoolLink.Make();
        }

        if (p2)
        {
            MakeAll(CrossToPool);
        }

        pairs.Light(2, p1 || p2);
        pairs.Light(5, p2);
        pairs.Light(7, p1);

        var p3 = first == BothOnCross && second == SecondOnCross;
        if (p3)
        {
            MakeAll(CrossToNext);
            CrossLink.Make();
        }

        pairs.Light(3, p3);
        pairs.Light(6, p3);

        var p4 = first == FirstOnFourth && second == SecondOnHighGate;
        var p5 = !p4 && first == FirstOnFifth && second == SecondOnHighGate;
        if (p4 || p5)
        {
            HighGateRoad.Make();
            HighLink.Make();
        }

        if (p4)
        {
            FourthRoad.Make();
            FourthLink.Make();
        }

        if (p5)
        {
            FifthRoad.Make();
            FifthLink.Make();
        }

        pairs.Light(1, p4);
        pairs.Light(4, p4 || p5);
        pairs.Light(0, p5);
    }

    /// <summary>The gate pieces on their sockets, then the leg piece on its, count as laid.</summary>
    private void MarkPieces()
    {
        foreach (var (piece, cell) in GateMarks)
        {
            if (blocks[piece].index == cell)
            {
                blocks[piece].currentLink = blocks[piece];
            }
        }

        MarkLegPiece();
    }

    private static void StopDrag(ImagineBlock piece)
    {
        if (piece.sprite?.GetComponent<Play.BlockDrag>() is { } drag)
        {
            drag.canDrag = false;
        }
    }

    private SpriteSequencePlay Animation(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
