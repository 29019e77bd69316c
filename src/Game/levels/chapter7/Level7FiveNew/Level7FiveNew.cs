using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter7.Level7FiveNewCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// The lagoon's fifth level with boats: two pieces the script makes and hands out at collect spots, out at once.
/// The boat piece (bag button 0) laid at a dock wakes that dock's boat and opens the berth below it; the oar piece
/// (button 1) laid on a boat's first mooring while the figure stands in the berth sails boat, figure and boat piece
/// together down the channel, and on the boat's second mooring sails them on to the landing, where the figure is
/// put down on land. While a boat sails no piece can be dragged; at the berths and landings the boat piece stays.
/// </summary>
public sealed class Level7FiveNew : LevelScript
{
    public const int BoatButton = 0;

    public const int OarButton = 1;

    /// <summary>The two pieces are made as blocks of these types, which link nothing of their own.</summary>
    public const int BoatType = BlockType.FirstSocket;

    public const int OarType = BlockType.FirstSocket + 1;

    public const int PieceOrder = 10;

    /// <summary>The oar piece, and the piece beside the boat piece, lie at this order.</summary>
    public const int LaidOrder = 9;

    /// <summary>A dock's prop drops behind the water once its boat has left.</summary>
    public const int LeftOrder = 3;

    /// <summary>The share of what is left of a leg that one second of sailing covers.</summary>
    public const float SailRate = 0.5f;

    /// <summary>A leg ends once its boat is this near its landing.</summary>
    public const float Arrived = 0.05f;

    /// <summary>Where each oar place puts the oar piece's picture.</summary>
    public static readonly Vector2 FirstOarAt = new(4.238f, 5.717f);

    public static readonly Vector2 FirstOarLandingAt = new(-0.008f, 4.354f);

    public static readonly Vector2 SecondOarAt = new(7.066f, 4.625f);

    public static readonly Vector2 SecondOarLandingAt = new(3.742f, 3.818f);

    /// <summary>The picture of the boat piece and bag button 0's; of the oar piece and button 1's.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    /// <summary>The two pieces' scene copies at their collect spots, where the surprises play.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    /// <summary>Boat 1's landing: 0 at its dock, 1 after its first leg, 2 after its second.</summary>
    public int boat1Pos;

    /// <summary>Boat 1 woken at its dock; plays when its first leg ends.</summary>
    public SceneObject? anim1;

    public int boat2Pos;

    public SceneObject? anim2;

    /// <summary>The legs armed: boat 1's first and second, boat 2's first and second.</summary>
    public bool isAnim4Trigger;

    public bool isAnim5Trigger;

    public bool isAnim6Trigger;

    public bool isAnim7Trigger;

    /// <summary>Each leg's lead-in at its mooring and the boat it sails (both of a boat's legs may sail one boat).</summary>
    public SceneObject? anim4In;

    public SceneObject? anim4;

    public SceneObject? anim5In;

    public SceneObject? anim5;

    public SceneObject? anim6In;

    public SceneObject? anim6;

    public SceneObject? anim7In;

    public SceneObject? anim7;

    /// <summary>The docks' props, behind the water once their boats have left.</summary>
    public SceneObject? item1;

    public SceneObject? item2;

    /// <summary>The collect spots 3301 and 2917 have been used.</summary>
    public bool isActive;

    public bool isActive2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    /// <summary>The light under the oar piece, and under the boat piece.</summary>
    public Sprite? defaultUnderWhite;

    public Sprite? boat;

    /// <summary>[0] the boat piece, [1] the oar piece.</summary>
    public List<ImagineBlock> blocks = [];

    private static readonly LevelRoad FirstBoarding = LevelRoad.Inside(FirstBerthKey, 5, 6);

    private static readonly LevelRoad FirstAshoreRoad = LevelRoad.Inside(FirstLandingKey, 7, 6);

    private static readonly LevelRoad SecondBoarding = LevelRoad.Inside(SecondBerthKey, 5, 6);

    private static readonly LevelRoad SecondAshoreRoad = LevelRoad.Inside(SecondLandingKey, 7, 6);

    private static readonly Leg[] Legs =
    [
        new(new(0.931f, 4.368f), new(0.9361188f, 4.125876f, 0.5863616f), new(0.945f, 4.366f)),
        new(new(1.87f, 3.761f), new(1.892f, 3.540333f, 0f), new(1.878f, 3.829f)),
        new(new(4.69085f, 3.834894f), new(4.696f, 3.574f, 0.5863616f), new(4.69f, 3.831f)),
        new(new(5.632f, 3.279f), new(5.676f, 2.995666f, 0f), new(5.633f, 3.285f)),
    ];

    private CollectSpot? boatSpot;
    private CollectSpot? oarSpot;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(FirstBerthKey, 5), (FirstLandingKey, 7), (SecondBerthKey, 5), (SecondLandingKey, 7)];

    /// <summary>No piece of the level can be dragged, while a boat sails.</summary>
    public void CloseDrag()
    {
        foreach (var piece in blocks)
        {
            Drag(piece)?.canDrag = false;
        }
    }

    /// <summary>The oar piece may be dragged again; the boat piece waits for the figure to leave the landings.</summary>
    public void OpenDrag()
    {
        for (var k = 1; k < blocks.Count; k++)
        {
            Drag(blocks[k])?.canDrag = true;
        }
    }

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    protected override void OpeningStep()
    {
        blocks = [];
        Manager.Load();
        var boatPiece = ScriptPieces.Create(BoatType);
        boatPiece.sprite!.Tag = "Untagged";
        MakeLooks(boatPiece, FromScene(imagineBlock, nameof(imagineBlock)));
        var oar = ScriptPieces.Create(OarType);
        MakeLooks(oar, FromScene(imagineBlock1, nameof(imagineBlock1)));
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), BoatButton), (origin2, nameof(SetDisappear2), OarButton));
        boatSpot = new CollectSpot(BoatSpot, BoatButton, FromScene(origin, nameof(origin)), CollectSpot.RightSurprise, centred: true);
        oarSpot = new CollectSpot(OarSpot, OarButton, FromScene(origin2, nameof(origin2)), side: 0, centred: true);
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        isActive |= boatSpot!.Step();
        isActive2 |= oarSpot!.Step();
        Walks.EndAt(Exit, Final, ref isMove);
        if (Manager.currentBlock2 is { } second)
        {
            second.currentLink = null;
            PieceStep(second, slot: 1);
            if (Manager.currentBlock is { } first)
            {
                first.currentLink = null;
                PieceStep(first, slot: 0);
            }
        }

        var boatPiece = Manager.currentBlock is { type: BoatType } held ? held : Manager.currentBlock2;
        if (boatPiece is not null && Drag(boatPiece) is { } drag)
        {
            drag.canDrag = !OrderSwitch.FigureOn(Landings);
        }

        Sail();
        copies!.Step();
    }

    protected override void DressBoard()
    {
        FirstBoarding.Cut();
        FirstAshoreRoad.Cut();
        SecondBoarding.Cut();
        SecondAshoreRoad.Cut();
        Dressing.BagButtonPicture(BoatButton, imagineBlock!);
        Dressing.BagButtonPicture(OarButton, imagineBlock1!);
        isLoad = true;
        Walks.In(WalkIn);
    }

    private static BlockDrag? Drag(ImagineBlock piece) => piece.sprite?.GetComponent<BlockDrag>();

    private static bool Dragged(ImagineBlock piece) => Drag(piece) is { isDrag: true };

    private static void ShowPicture(SceneObject? item, bool shown)
    {
        if (item?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Enabled = shown;
        }
    }

    private static void Play(SceneObject? item, bool playing)
    {
        if (item?.GetComponent<SpriteSequencePlay>() is { } play)
        {
            play.playing = playing;
        }
    }

    private static bool Plays(SceneObject? item) => item?.GetComponent<SpriteSequencePlay>() is { playing: true };

    private void MakeLooks(ImagineBlock piece, SceneObject placeholder)
    {
        ScriptPieces.Picture(piece, placeholder);
        Dressing.PictureOf(piece).SetOrder(PieceOrder);
        blocks.Add(piece);
    }

    /// <summary>One current piece: the boat piece at a dock wakes its boat; the oar piece arms the legs at its moorings.</summary>
    private void PieceStep(ImagineBlock piece, int slot)
    {
        var picture = Dressing.PictureOf(piece);
        var (under, other) = slot == 0 ? (Manager.underWhite, Manager.underWhite2) : (Manager.underWhite2, Manager.underWhite);
        if (piece.type == BoatType)
        {
            BoatPieceStep(piece);
            under?.GetComponent<SpriteRenderer>()?.Sprite = boat;
            other?.GetComponent<SpriteRenderer>()?.Sprite = defaultUnderWhite;
            if (slot == 0 && Manager.currentBlock2 is { } beside)
            {
                Dressing.PictureOf(beside).SetOrder(LaidOrder);
            }

            return;
        }

        picture.SetOrder(LaidOrder);
        under?.GetComponent<SpriteRenderer>()?.Sprite = defaultUnderWhite;
        other?.GetComponent<SpriteRenderer>()?.Sprite = boat;
        Mooring(piece, FirstOar, FirstOarAt, anim4In, ref isAnim4Trigger, FigureCell == FirstBerth, alwaysDisarms: true);
        Mooring(piece, FirstOarLanding, FirstOarLandingAt, anim5In, ref isAnim5Trigger, boat1Pos == 1, alwaysDisarms: false);
        Mooring(piece, SecondOar, SecondOarAt, anim6In, ref isAnim6Trigger, FigureCell == SecondBerth, alwaysDisarms: false);
        Mooring(piece, SecondOarLanding, SecondOarLandingAt, anim7In, ref isAnim7Trigger, boat2Pos == 1, alwaysDisarms: false);
    }

    private void BoatPieceStep(ImagineBlock piece)
    {
        var picture = Dressing.PictureOf(piece);
        var resting = !Dragged(piece);
        if (resting && piece.index == FirstDock)
        {
            if (boat1Pos == 0)
            {
                FirstBoarding.Make();
            }

            ShowPicture(anim1, shown: true);
            ShowPicture(anim2, shown: false);
            ShowPicture(picture, shown: false);
            piece.currentLink = piece;
        }
        else if (resting && piece.index == SecondDock)
        {
            if (boat2Pos == 0)
            {
                SecondBoarding.Make();
            }

            ShowPicture(anim1, shown: false);
            ShowPicture(anim2, shown: true);
            ShowPicture(picture, shown: false);
            piece.currentLink = piece;
        }
        else
        {
            ShowPicture(anim1, shown: false);
            ShowPicture(anim2, shown: false);
            ShowPicture(picture, shown: true);
        }
    }

    /// <summary>
    /// The oar piece on a mooring arms its leg once (when <paramref name="armed"/> holds and the lead-in is not
    /// playing) and snaps there; elsewhere it stops the lead-in and disarms the leg (the first leg's every frame,
    /// the others only while their lead-in still plays).
    /// </summary>
    private static void Mooring(ImagineBlock piece, int cell, Vector2 at, SceneObject? leadIn, ref bool trigger, bool armed, bool alwaysDisarms)
    {
        if (piece.index == cell)
        {
            if (!Plays(leadIn) && !trigger && armed)
            {
                Play(leadIn, playing: true);
                trigger = true;
            }

            Dressing.PictureOf(piece).Transform.Position = new Vector3(at, 0f);
            piece.currentLink = piece;
            return;
        }

        if (alwaysDisarms)
        {
            Play(leadIn, playing: false);
            trigger = false;
        }
        else if (Plays(leadIn))
        {
            Play(leadIn, playing: false);
            trigger = false;
        }
    }

    /// <summary>The armed legs sail in turn, and stepping ashore takes each landing's road away behind the figure.</summary>
    private void Sail()
    {
        if (isAnim4Trigger && boat1Pos == 0 && FigureCell == FirstBerth)
        {
            FirstBoarding.Cut();
            if (Glide(anim4, Legs[0]))
            {
                boat1Pos = 1;
                Play(anim1, playing: true);
                item1?.SetOrder(LeftOrder);
                OpenDrag();
            }
        }

        if (isAnim5Trigger && boat1Pos == 1 && Glide(anim5, Legs[1]))
        {
            OpenDrag();
            boat1Pos = 2;
            FirstAshoreRoad.Make();
            SetDown(FirstLandingKey);
        }

        if (FigureCell == FirstAshore)
        {
            FirstAshoreRoad.Cut();
        }

        if (isAnim6Trigger && boat2Pos == 0 && FigureCell == SecondBerth)
        {
            SecondBoarding.Cut();
            if (Glide(anim6, Legs[2]))
            {
                OpenDrag();
                boat2Pos = 1;
                Play(anim2, playing: true);
                item2?.SetOrder(LeftOrder);
            }
        }

        if (isAnim7Trigger && boat2Pos == 1 && Glide(anim7, Legs[3]))
        {
            OpenDrag();
            boat2Pos = 2;
            SecondAshoreRoad.Make();
            SetDown(SecondLandingKey);
        }

        if (FigureCell == SecondAshore)
        {
            SecondAshoreRoad.Cut();
        }
    }

    /// <summary>One frame of a leg: boat, figure and boat piece glide a share of the way left; true once the boat has arrived.</summary>
    private bool Glide(SceneObject? boatObject, Leg leg)
    {
        CloseDrag();
        var sailing = FromScene(boatObject, "a leg's boat").GetComponent<boatFloat>() ?? throw new LevelDataException("a leg's boat does not float");
        var share = Math.Clamp(SailRate * Time.DeltaTime, 0f, 1f);
        var boatTarget = new Vector3(leg.Boat, 0f);
        sailing.accuratePos += (boatTarget - sailing.accuratePos) * share;
        Figure.Transform.Position += (leg.Figure - Figure.Transform.Position) * share;
        if ((Manager.currentBlock is { type: BoatType } held ? held : Manager.currentBlock2)?.sprite is { } piece)
        {
            var at = piece.Transform.Position;
            var to = new Vector3(leg.Piece, at.Z);
            piece.Transform.Position = at + ((to - at) * share);
        }

        return Vector3.Distance(sailing.accuratePos, boatTarget) < Arrived;
    }

    /// <summary>The figure is put down on the centre of the landing's block.</summary>
    private static void SetDown(CellKey landing)
    {
        Figure.pos = new NodeCoordinate(landing.Layer, landing.Index, NodeCoordinate.Centre);
        Figure.SetPosition();
    }

    /// <summary>Where a leg takes its boat, the figure (with its depth) and the boat piece.</summary>
    private sealed record Leg(Vector2 Boat, Vector3 Figure, Vector2 Piece);
}
