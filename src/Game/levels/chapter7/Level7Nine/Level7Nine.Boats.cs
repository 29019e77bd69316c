using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Transport;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter7.Level7NineCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// Level 7-9's two boats: the boat piece on a dock draws its scene boat, the leg piece on a leg's socket arms the
/// leg, and an armed leg carries the boat, the figure and the boat piece in a straight line at one unit a second.
/// Boat 1's five legs run once from section 3 to the exit; boat 2's eight legs loop in section 1. The type-20 piece
/// on 3884 opens the passage boat 1's fourth leg needs.
/// </summary>
public sealed partial class Level7Nine
{
    /// <summary>Legs 1 to 5 are boat 1's, 6 to 13 boat 2's.</summary>
    public const int BoatOneLegs = 5;

    public const int Legs = 13;

    /// <summary>A boat has arrived when it is this close to its leg's end.</summary>
    public const float ArrivalDistance = 0.05f;

    /// <summary>World units a boat travels in a second.</summary>
    public const float BoatSpeed = 1f;

    public static readonly Vector2 PassageAt = new(13.193f, 3.816f);

    /// <summary>Each leg's socket and where the leg piece is drawn on it, and the leg's end point, legs 1 to 13.</summary>
    public static readonly (int Socket, Vector2 PieceAt, Vector2 End)[] LegTable =
    [
        (LegOne, new(2.356f, 11.138f), new(12.276f, 5.981f)), (LegTwo, new(13.199f, 5.976f), new(10.364f, 4.898f)),
        (LegThree, new(9.435f, 4.901f), new(11.763f, 4.08f)), (LegFour, new(11.781f, 3.535f), new(13.187f, 4.891f)),
        (LegFive, new(12.264f, 4.904f), new(14.135f, 4.37f)), (LegSix, new(4.725f, -1.657f), new(2.832f, -2.196f)),
        (LegSeven, new(1.87f, -2.226f), new(4.697f, -3.266f)), (LegEight, new(4.711f, -3.835f), new(8.008f, -1.379f)),
        (LegNine, new(8.007f, -1.938f), new(5.64f, -0.015f)), (LegTen, new(6.603f, -0.044f), new(4.707f, -0.565f)),
        (LegEleven, new(3.769f, -0.582f), new(6.129f, -1.368f)), (LegTwelve, new(7.066f, -1.391f), new(4.702f, -2.182f)),
        (LegThirteen, new(4.725f, -2.739f), new(3.781f, -1.653f)),
    ];

    /// <summary>Boat 1's state, 0 to 5: the rest point it is at or coming from.</summary>
    public int boat1Pos;

    public SceneObject? boatAnim1;

    /// <summary>Boat 2's state, 0 to 7.</summary>
    public int boat2Pos;

    public SceneObject? boatAnim2;

    /// <summary>Leg N is armed (entry N - 1, legs 1 to 13).</summary>
    public bool[] isAnimTrigger = new bool[Legs];

    /// <summary>The legs' hint flip-books (entry N - 1), started when a leg is armed.</summary>
    public List<SpriteSequencePlay> animIn = [];

    /// <summary>The passage the type-20 piece opens: its arrival and its opening flip-books.</summary>
    public SpriteSequencePlay? anim14In;

    public SpriteSequencePlay? anim14;

    public bool isAnim14Trigger;

    /// <summary>Props whose draw orders (and, for the first two, depths) the boats' steps change.</summary>
    public SceneObject? item1;

    public SceneObject? item2;

    public SceneObject? item3;

    public SceneObject? item4;

    public SceneObject? item5;

    public SceneObject? item6;

    public SceneObject? item7;

    /// <summary>The arrival flip-books of boat 1's five legs and of boat 2's eight.</summary>
    public List<SceneObject> boat1Anim = [];

    public List<SceneObject> boat2Anim = [];

    /// <summary>The highlights under a current piece: the usual one, and the boat piece's.</summary>
    public Sprite? defaultUnderWhite;

    public Sprite? boat;

    private ImagineBlock BoatPiece => blocks[BoatButton];

    private ImagineBlock LegPiece => blocks[LegButton];

    /// <summary>No made piece can be dragged: a boat is under way.</summary>
    public void CloseDrag()
    {
        foreach (var piece in blocks)
        {
            if (piece.sprite?.GetComponent<BlockDrag>() is { } drag)
            {
                drag.canDrag = false;
            }
        }
    }

    /// <summary>Every made piece but the boat piece can be dragged again.</summary>
    public void OpenDrag()
    {
        foreach (var piece in blocks)
        {
            if (piece != BoatPiece && piece.sprite?.GetComponent<BlockDrag>() is { } drag)
            {
                drag.canDrag = true;
            }
        }
    }

    public void SetBoat1Anim(int index) => ShowArrival(boat1Anim, index);

    public void SetBoat2Anim(int index) => ShowArrival(boat2Anim, index);

    private static void ShowArrival(List<SceneObject> arrivals, int index)
    {
        foreach (var arrival in arrivals)
        {
            arrival.SetActive(false);
        }

        var shown = arrivals.ElementAtOrDefault(index) ?? throw new LevelDataException($"the boat has no arrival {index}");
        shown.SetActive(true);
        if (shown.GetComponent<SpriteSequencePlay>() is { } play)
        {
            play.playing = true;
        }
    }

    private static bool IsCurrent(ImagineBlock piece) => Manager.currentBlock == piece || Manager.currentBlock2 == piece;

    private static bool Dragged(ImagineBlock piece) => piece.sprite?.GetComponent<BlockDrag>() is { isDrag: true };

    /// <summary>With two pieces out: the docks' roads, the boat piece docking a boat, the highlights and the arming of the legs.</summary>
    private void DockStep()
    {
        var startDock = LevelRoad.Inside(BoatOneStartKey, 11, 6);
        var boatTwoDock = LevelRoad.Inside(BoatTwoStartKey, 5, 6);
        var stop = LevelRoad.Inside(BoatOneStopKey, 7, 6);
        var boatTwoStop = LevelRoad.Inside(BoatTwoStopKey, 7, 6);
        startDock.Keep(FigureCell == PastFinal);
        boatTwoDock.Keep(FigureCell == BoatTwoStart);
        stop.Keep(FigureCell == BoatOneStop);
        boatTwoStop.Keep(FigureCell == BoatTwoStop);

        var piece = BoatPiece;
        var settled = !Dragged(piece);
        var docked = settled && IsCurrent(piece) ? piece.index : 0;
        var atBoatOne = docked is BoatOneDock or BoatOneQuay;
        var atBoatTwo = docked is BoatTwoDock or BoatTwoQuay;
        if (atBoatOne && boat1Pos == 0)
        {
            startDock.Make();
        }

        if (atBoatOne && boat1Pos == 3)
        {
            stop.Make();
        }

        if (docked == BoatTwoDock && boat2Pos == 0)
        {
            boatTwoDock.Make();
        }

        if (atBoatTwo && boat2Pos == 2)
        {
            boatTwoStop.Make();
        }

        FromScene(boatAnim1, nameof(boatAnim1)).SetActive(atBoatOne);
        FromScene(boatAnim2, nameof(boatAnim2)).SetActive(atBoatTwo);
        // A docked piece is put away, not only undrawn: its boat stands for it, and a tap on the dock's block must
        // not pick up a piece no one sees (it comes back out of the bag).
        var picture = Dressing.PictureOf(piece);
        picture.SetActive(!(atBoatOne || atBoatTwo));

        if (atBoatOne || atBoatTwo)
        {
            piece.currentLink = piece;
        }

        Highlight(Manager.underWhite, Manager.currentBlock == piece ? boat : defaultUnderWhite);
        Highlight(Manager.underWhite2, Manager.currentBlock != piece && Manager.currentBlock2 == piece ? boat : defaultUnderWhite);
        if (picture.GetComponent<BlockDrag>() is { } drag)
        {
            drag.canDrag = true;
        }

        var passage = FromScene(anim14, nameof(anim14)).SceneObject;
        passage.SetOrder(9);
        if (settled && piece.index is BoatOneDock or BoatOneQuay)
        {
            if (FigureCell is BoatOneStart or BoatOneStop or Exit)
            {
                KeepBoatPiece(passage, 12);
            }

            picture.SetOrder(9);
            for (var leg = 1; leg <= BoatOneLegs; leg++)
            {
                Arm(leg);
            }
        }

        Item(item6, nameof(item6)).SetOrder(11);
        Item(item7, nameof(item7)).SetOrder(9);
        Hint(7).SceneObject.SetOrder(12);
        if (settled && piece.index is BoatTwoDock or BoatTwoQuay)
        {
            picture.SetOrder(9);
            if (FigureCell is BoatTwoStart or BoatTwoStop)
            {
                Figure.walkDir = WalkDirection.RightDownWalk;
                KeepBoatPiece(null, 0);
                Item(item6, nameof(item6)).SetOrder(3);
                Item(item7, nameof(item7)).SetOrder(11);
                Hint(7).SceneObject.SetOrder(4);
            }

            for (var leg = BoatOneLegs + 1; leg <= Legs; leg++)
            {
                Arm(leg);
            }
        }
    }

    /// <summary>The boat piece stays put and current: it cannot be dragged, and a piece chosen next takes the other slot.</summary>
    private void KeepBoatPiece(SceneObject? passage, int passageOrder)
    {
        if (Dressing.PictureOf(BoatPiece).GetComponent<BlockDrag>() is { } drag)
        {
            drag.canDrag = false;
        }

        passage?.SetOrder(passageOrder);
        Manager.nextImagine = Manager.currentBlock == BoatPiece ? 0 : 1;
    }

    private static void Highlight(SceneObject? under, Sprite? sprite)
    {
        if (under?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
        }
    }

    /// <summary>The arming rule of leg <paramref name="leg"/>: the leg piece current on its socket (leg 4 also needs the passage) arms it once its condition holds.</summary>
    private void Arm(int leg)
    {
        var (socket, _, _) = LegTable[leg - 1];
        var hint = Hint(leg);
        var piece = LegPiece;
        if (piece.index == socket && IsCurrent(piece) && (leg != 4 || isAnim14Trigger))
        {
            if (!hint.playing && !isAnimTrigger[leg - 1] && ArmCondition(leg))
            {
                hint.playing = true;
                isAnimTrigger[leg - 1] = true;
            }

            if (LegPieceOrder(leg) is { } order)
            {
                Dressing.PictureOf(piece).SetOrder(order);
            }

            return;
        }

        if (hint.playing)
        {
            hint.playing = false;
            isAnimTrigger[leg - 1] = false;
        }

        if (leg is 1 or BoatOneLegs + 1)
        {
            isAnimTrigger[leg - 1] = false;
        }
    }

    private bool ArmCondition(int leg) => leg switch
    {
        1 => FigureCell == BoatOneStart,
        BoatOneLegs + 1 => FigureCell == BoatTwoStart,
        <= BoatOneLegs => boat1Pos == leg - 1,
        _ => boat2Pos == leg - BoatOneLegs - 1,
    };

    private static int? LegPieceOrder(int leg) => leg switch
    {
        1 or 5 => 9,
        4 or 8 or 9 => 12,
        13 => 13,
        _ => null,
    };

    /// <summary>Every frame: each armed leg whose boat is at its start, with its start condition met, carries the boat on.</summary>
    private void LegStep()
    {
        for (var leg = 1; leg <= Legs; leg++)
        {
            var boatOne = leg <= BoatOneLegs;
            var state = boatOne ? boat1Pos : boat2Pos;
            var from = boatOne ? leg - 1 : leg - BoatOneLegs - 1;
            if (isAnimTrigger[leg - 1] && state == from && StartCondition(leg))
            {
                Ride(leg, boatOne);
            }
        }
    }

    private bool StartCondition(int leg) => leg switch
    {
        1 => FigureCell == BoatOneStart,
        4 => isAnim14Trigger && FigureCell == BoatOneStop,
        BoatOneLegs + 1 => FigureCell == BoatTwoStart,
        8 => FigureCell == BoatTwoStop,
        _ => true,
    };

    /// <summary>One frame of leg <paramref name="leg"/>: the boat, the figure and the boat piece move on together; at the end the leg arrives.</summary>
    private void Ride(int leg, bool boatOne)
    {
        switch (leg)
        {
            case 1: LevelRoad.Inside(BoatOneStartKey, 11, 6).Cut(); break;
            case 4: LevelRoad.Inside(BoatOneStopKey, 7, 6).Cut(); break;
            case BoatOneLegs + 1: LevelRoad.Inside(BoatTwoStartKey, 5, 6).Cut(); break;
            case 8: LevelRoad.Inside(BoatTwoStopKey, 7, 6).Cut(); break;
        }

        var ride = Float(FromScene(boatOne ? boatAnim1 : boatAnim2, boatOne ? nameof(boatAnim1) : nameof(boatAnim2)));
        var end = new Vector3(LegTable[leg - 1].End, 0f);
        var toEnd = end - ride.accuratePos;
        var step = toEnd.Length() > 0f ? Vector3.Normalize(toEnd) * BoatSpeed * Time.DeltaTime : Vector3.Zero;
        ride.accuratePos += step;
        Figure.Transform.Position += step;
        var piecePicture = Dressing.PictureOf(BoatPiece);
        piecePicture.Transform.Position += step;
        Pose(leg);
        CloseDrag();
        if (leg == 1 && sections?.Shown == 3)
        {
            sections.Switch(3, nameof(ChangeScene2), CameraSections.SwitchDelay);
        }

        if (Vector3.Distance(ride.accuratePos, end) < ArrivalDistance)
        {
            if (boatOne)
            {
                boat1Pos = leg;
            }
            else
            {
                boat2Pos = leg == Legs ? 0 : leg - BoatOneLegs;
                isAnimTrigger[leg - 1] = false;
            }

            Arrive(leg);
            ride.accuratePos = end;
            OpenDrag();
        }
    }

    /// <summary>The figure's pose while leg <paramref name="leg"/> carries it.</summary>
    private static void Pose(int leg)
    {
        switch (leg)
        {
            case 1: Face(PlayerAnimation.Facing.RightDown); break;
            case 4: Face(PlayerAnimation.Facing.RightUp); break;
            case 5: Figure.walkDir = WalkDirection.RightDownWalk; break;
            case BoatOneLegs + 1: Face(PlayerAnimation.Facing.LeftDown); break;
            case 8: Face(PlayerAnimation.Facing.RightUp); break;
        }
    }

    /// <summary>What each leg's arrival changes, before the boat settles on its end point and the pieces may be dragged again.</summary>
    private void Arrive(int leg)
    {
        switch (leg)
        {
            case 1:
                Item(item1, nameof(item1)).SetOrder(1);
                Depth(item1, nameof(item1), 1f);
                Face(PlayerAnimation.Facing.LeftDown);
                SetBoat1Anim(0);
                break;
            case 2:
                SetBoat1Anim(1);
                Item(item2, nameof(item2)).SetOrder(1);
                Depth(item2, nameof(item2), 1f);
                Hint(5).SceneObject.SetOrder(3);
                Face(PlayerAnimation.Facing.RightDown);
                break;
            case 3:
                LevelRoad.Inside(BoatOneStopKey, 7, 6).Make();
                Land(BoatOneStop);
                SetBoat1Anim(2);
                break;
            case 4:
                SetBoat1Anim(3);
                Face(PlayerAnimation.Facing.RightDown);
                break;
            case 5:
                SetBoat1Anim(4);
                LevelRoad.Inside(ExitKey, 7, 6).Make();
                Land(Exit);
                break;
            default:
                BoatTwoArrives(leg);
                break;
        }
    }

    private void BoatTwoArrives(int leg)
    {
        SetBoat2Anim(leg - BoatOneLegs - 1);
        switch (leg)
        {
            case 6:
                Item(item3, nameof(item3)).SetOrder(3);
                Item(item4, nameof(item4)).SetOrder(2);
                Face(PlayerAnimation.Facing.RightDown);
                break;
            case 7:
                LevelRoad.Inside(BoatTwoStopKey, 7, 6).Make();
                Land(BoatTwoStop);
                Hint(13).SceneObject.SetOrder(6);
                break;
            case 8:
                Item(item3, nameof(item3)).SetOrder(8);
                Item(item4, nameof(item4)).SetOrder(7);
                Hint(13).SceneObject.SetOrder(12);
                Face(PlayerAnimation.Facing.LeftUp);
                break;
            case 9:
            case 11:
                Face(PlayerAnimation.Facing.LeftDown);
                if (leg == 11)
                {
                    Item(item5, nameof(item5)).SetOrder(2);
                }

                break;
            case 10:
                Item(item4, nameof(item4)).SetOrder(2);
                Hint(12).SceneObject.SetOrder(5);
                Face(PlayerAnimation.Facing.RightDown);
                break;
            case 12:
                Face(PlayerAnimation.Facing.LeftUp);
                break;
            case Legs:
                LevelRoad.Inside(BoatTwoStartKey, 5, 6).Make();
                Land(BoatTwoStart);
                Item(item3, nameof(item3)).SetOrder(7);
                Item(item4, nameof(item4)).SetOrder(5);
                Item(item5, nameof(item5)).SetOrder(5);
                Hint(12).SceneObject.SetOrder(11);
                Hint(13).SceneObject.SetOrder(11);
                break;
        }
    }

    /// <summary>The figure counts as standing on <paramref name="cell"/> again, where the ride left it.</summary>
    private static void Land(int cell) => Figure.pos = new NodeCoordinate(1, cell, NodeCoordinate.Centre);

    private static void Face(PlayerAnimation.Facing facing)
    {
        if (Figure.GetComponent<PlayerAnimation>() is { } animation)
        {
            animation.facing = facing;
        }
    }

    /// <summary>The type-20 piece on 3884 shows the passage's arrival, and the passage opens once that has played.</summary>
    private void PassageStep()
    {
        var piece = blocks[PassageButton];
        if (piece.index != Passage)
        {
            return;
        }

        var picture = Dressing.PictureOf(piece);
        picture.SetWhite();
        picture.Snap(PassageAt);
        picture.SetOrder(13);
        var arrival = FromScene(anim14In, nameof(anim14In));
        var opening = FromScene(anim14, nameof(anim14));
        if (!arrival.SceneObject.ActiveSelf)
        {
            arrival.SceneObject.SetActive(true);
            arrival.playing = true;
        }

        if (arrival.SceneObject.ActiveSelf && !arrival.playing && !opening.playing && !isAnim14Trigger)
        {
            isAnim14Trigger = true;
            opening.playing = true;
        }

        piece.currentLink = piece;
    }

    /// <summary>The leg piece on a leg's socket counts as laid there and is drawn at the socket's point.</summary>
    private void MarkLegPiece()
    {
        var piece = LegPiece;
        foreach (var (socket, at, _) in LegTable)
        {
            if (piece.index == socket)
            {
                piece.currentLink = piece;
                Dressing.PictureOf(piece).Transform.Position = new Vector3(at, 0f);
            }
        }
    }

    private SpriteSequencePlay Hint(int leg) => animIn.ElementAtOrDefault(leg - 1) ?? throw new LevelDataException($"leg {leg} has no hint flip-book");

    private static SceneObject Item(SceneObject? item, string name) => FromScene(item, name);

    private static void Depth(SceneObject? item, string name, float z)
    {
        var prop = FromScene(item, name);
        prop.Transform.Position = prop.Transform.Position with { Z = z };
    }
}
