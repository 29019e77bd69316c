using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter7.Level7FourNewCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// The lagoon's fourth level as reworked: three pieces the script makes and hands out at collect spots, two out at
/// once. The key (bag button 0) has four seats: on each its lead-in plays, then its road sequence, and 2 s after
/// that starts the seat's roads appear and a bridge glides in; taken away, the seat's roads close again (the
/// second seat's stay) and its back sequence plays. The second piece (button 1) at 3003 and the third (button 2) at
/// 2751 open fixed roads for good and let the third and fourth seats' bridges glide; the fourth bridge holds the
/// figure still until it arrives, unless the figure already stands on the way it opens. A third piece out is
/// treated as not placed, and the end walk leaves dragging as it is.
/// </summary>
public sealed class Level7FourNew : LevelScript
{
    public const int KeyButton = 0;

    public const int SecondButton = 1;

    public const int ThirdButton = 2;

    /// <summary>The three pieces are made as blocks of these types, which link nothing of their own.</summary>
    public const int KeyType = BlockType.FirstSocket;

    public const int SecondType = BlockType.FirstSocket + 2;

    public const int ThirdType = BlockType.FirstSocket + 1;

    public const int PieceOrder = 10;

    /// <summary>The key on a seat, over the seat's sequences.</summary>
    public const int SeatedOrder = 13;

    public const int LaidOrder = 9;

    public const int OverlayOrder = 12;

    /// <summary>The index of a piece treated as not placed.</summary>
    public const int NotPlaced = 1;

    /// <summary>A glide stops this near its target.</summary>
    public const float Arrived = 0.05f;

    /// <summary>A fading bridge's alpha per unit of its distance from where it set off.</summary>
    public const float FadeRate = 2f;

    public static readonly Vector2[] Seats = [new(-0.46f, 4.098f), new(4.239f, 4.647f), new(2.348f, 1.929f), new(-0.471f, 1.927f)];

    public static readonly Vector2 SecondAt = new(2.346f, 3.012f);

    public static readonly Vector2 ThirdAt = new(-0.465f, 3.015f);

    public static readonly Vector3 FirstBridgeTo = new(-0.223f, 5.274f, 0f);

    public static readonly Vector3 SecondBridgeTo = new(3.979f, 5.564f, 0f);

    public static readonly Vector3 ThirdBridgeTo = new(1.996f, 3.038f, 0f);

    public static readonly Vector3 ThirdFadeFrom = new(1.874f, 2.656f, 0f);

    public static readonly Vector3 ThirdFadeTo = new(0.024f, 1.573f, 0f);

    public static readonly Vector3 FourthBridgeTo = new(-0.129f, 3.057f, 0f);

    public static readonly Vector3 FourthFadeFrom = new(0.017f, 2.664f, 0f);

    public static readonly Vector3 FourthFadeTo = new(1.784f, 1.546f, 0f);

    /// <summary>The pictures of the key, the second and the third piece, and of bag buttons 0 to 2; the two pieces' door overlays.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineBlock1;

    public SceneObject? imagineBlock2;

    public SceneObject? imagineBlock1Door;

    public SceneObject? imagineBlock2Door;

    /// <summary>The three pieces' scene copies at their collect spots, where the surprises play.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    /// <summary>Each seat's lead-in, road sequence and back sequence, and its gliding bridge (seats 3 and 4 have a second, fading one).</summary>
    public SpriteSequencePlay? anim1In;

    public SpriteSequencePlay? anim1;

    public SpriteSequencePlay? anim1back;

    public bool isAnimTrigger;

    public SceneObject? anim1Out;

    public SpriteSequencePlay? anim2In;

    public SpriteSequencePlay? anim2;

    public SpriteSequencePlay? anim2back;

    public bool isAnim2Trigger;

    public SceneObject? anim2Out;

    public SpriteSequencePlay? anim3In;

    public SpriteSequencePlay? anim3;

    public SpriteSequencePlay? anim3back;

    public bool isAnim3Trigger;

    public SceneObject? anim3Out;

    public SceneObject? anim3Out2;

    public SpriteSequencePlay? anim4In;

    public SpriteSequencePlay? anim4;

    public SpriteSequencePlay? anim4back;

    public bool isAnim4Trigger;

    public SceneObject? anim4Out;

    public SceneObject? anim4Out2;

    /// <summary>The hint shown while the figure waits on the fourth bridge's way: arriving, waiting, leaving.</summary>
    public SceneObject? anim5In;

    public SceneObject? anim5;

    public SceneObject? anim5back;

    /// <summary>[0] plays while the figure is by the first fountain, [1] by the second.</summary>
    public List<SceneObject> animations = [];

    /// <summary>Glows 0 and 1 at the second piece, 2 and 3 at the third.</summary>
    public List<SceneObject> imagineLights = [];

    public Material? spriteDefault;

    /// <summary>The collect spots 2482, 3161 and 2755 have been used.</summary>
    public bool isActive;

    public bool isActive2;

    public bool isActive3;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    /// <summary>The key, the second piece and the third piece, once made.</summary>
    public ImagineBlock? block1;

    public ImagineBlock? block2;

    public ImagineBlock? block3;

    private static readonly LevelRoad[] InitialCuts =
    [
        LevelRoad.Inside(FirstBridgeEndKey, 11, 6), LevelRoad.Inside(FirstGateKey, 11, 6), LevelRoad.Inside(FirstGateKey, 0, 6), LevelRoad.Inside(SecondGateKey, 5, 6),
        LevelRoad.Inside(ThirdBridgeEndKey, 0, 6), LevelRoad.Inside(ThirdGateKey, 7, 6), LevelRoad.Inside(ThirdGateKey, 5, 6), LevelRoad.Inside(SecondRoadKey, 7, 6),
        LevelRoad.Inside(FourthGateKey, 0, 6), LevelRoad.Inside(FourthGateKey, 11, 6), LevelRoad.Inside(FourthBridgeKey, 0, 6), LevelRoad.Inside(SecondRoadKey, 7, 6),
        LevelRoad.Inside(SecondLinkLowKey, 11, 6),
    ];

    private static readonly LevelRoad SecondLink = LevelRoad.Link(SecondLinkLowKey, 6, SecondLinkTopKey, 6);

    private static readonly LevelRoad ThirdLink = LevelRoad.Link(ThirdLinkLowKey, 6, ThirdLinkTopKey, 6);

    private static readonly LevelRoad[] SecondPieceRoads = [LevelRoad.Inside(SecondRoadKey, 7, 6), LevelRoad.Inside(SecondLinkLowKey, 11, 6)];

    private static readonly LevelRoad[] ThirdPieceRoads = [LevelRoad.Inside(ThirdRoadKey, 11, 6), LevelRoad.Inside(ThirdLinkLowKey, 7, 6)];

    private static readonly LevelRoad SecondSeatRoad = LevelRoad.Inside(SecondGateKey, 5, 6);

    private static readonly LevelRoad FirstBridgeRoad = LevelRoad.Inside(FirstBridgeEndKey, 11, 6);

    private static readonly LevelRoad ThirdBridgeRoad = LevelRoad.Inside(ThirdBridgeEndKey, 0, 6);

    private static readonly LevelRoad FourthBridgeRoad = LevelRoad.Inside(FourthBridgeKey, 0, 6);

    private DelayedRoad[] seats = [];
    private CollectSpot[] spots = [];
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(SecondLinkLowKey, 6), (SecondLinkTopKey, 6), (ThirdLinkLowKey, 6), (ThirdLinkTopKey, 6), (SecondGateKey, 5), (FourthBridgeKey, 0)];

    public void SetRoad1() => seats[0].MakeRoads();

    public void SetRoad2() => SecondSeatRoad.Make();

    public void SetRoad3() => seats[2].MakeRoads();

    public void SetRoad4() => seats[3].MakeRoads();

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    protected override void OpeningStep()
    {
        Manager.Load();
        block1 = ScriptPieces.Create(KeyType);
        ScriptPieces.Picture(block1, FromScene(imagineBlock, nameof(imagineBlock)));
        Dressing.PictureOf(block1).SetOrder(PieceOrder);
        block2 = MakePiece(SecondType, imagineBlock1Door, FromScene(imagineBlock1, nameof(imagineBlock1)));
        block3 = MakePiece(ThirdType, imagineBlock2Door, FromScene(imagineBlock2, nameof(imagineBlock2)));
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), KeyButton), (origin2, nameof(SetDisappear2), SecondButton), (origin3, nameof(SetDisappear3), ThirdButton));
        spots =
        [
            new CollectSpot(KeySpot, KeyButton, FromScene(origin, nameof(origin)), side: 0, centred: true),
            new CollectSpot(SecondSpot, SecondButton, FromScene(origin2, nameof(origin2)), CollectSpot.RightSurprise, centred: true),
            new CollectSpot(ThirdSpot, ThirdButton, FromScene(origin3, nameof(origin3)), side: 0, centred: true),
        ];
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        var (key, second, third) = (block1!, block2!, block3!);
        if (Manager.currentBlock2 is { } other)
        {
            other.currentLink = null;
        }

        if (Manager.currentBlock is { } current)
        {
            current.currentLink = null;
        }

        if (Manager.currentBlock is not null && Manager.currentBlock2 is not null)
        {
            NotPlacedUnlessOut(key);
            NotPlacedUnlessOut(second);
            NotPlacedUnlessOut(third);
        }

        SeatsStep(key);
        var secondIn = second.index == SecondPlace;
        if (secondIn)
        {
            Lay(second, SecondPieceRoads, SecondAt);
        }

        Glows(0, secondIn, second);
        var thirdIn = third.index == ThirdPlace;
        if (thirdIn)
        {
            Lay(third, ThirdPieceRoads, ThirdAt);
        }

        Glows(2, thirdIn, third);
        Bridges(secondIn, thirdIn);
        isActive |= spots[0].Step();
        isActive2 |= spots[1].Step();
        isActive3 |= spots[2].Step();
        Walks.EndAt(Exit, Final, ref isMove, locksPiece: false);
        Loop(0).playing = OrderSwitch.FigureOn(FirstLoop);
        Loop(1).playing = OrderSwitch.FigureOn(SecondLoop);
        copies!.Step();
    }

    protected override void DressBoard()
    {
        foreach (var road in InitialCuts)
        {
            road.Cut();
        }

        SecondLink.Make();
        ThirdLink.Make();
        seats =
        [
            Seat(KeyFirst, anim1In, anim1, anim1back, [LevelRoad.Inside(FirstGateKey, 11, 6), LevelRoad.Inside(FirstGateKey, 0, 6)], nameof(SetRoad1)),
            Seat(KeySecond, anim2In, anim2, anim2back, [], nameof(SetRoad2)),
            Seat(KeyThird, anim3In, anim3, anim3back, [LevelRoad.Inside(ThirdGateKey, 7, 6), LevelRoad.Inside(ThirdGateKey, 5, 6)], nameof(SetRoad3)),
            Seat(KeyFourth, anim4In, anim4, anim4back, [LevelRoad.Inside(FourthGateKey, 0, 6), LevelRoad.Inside(FourthGateKey, 11, 6)], nameof(SetRoad4)),
        ];
        Dressing.BagButtonPicture(KeyButton, imagineBlock!);
        Dressing.BagButtonPicture(SecondButton, imagineBlock1!);
        Dressing.BagButtonPicture(ThirdButton, imagineBlock2!);
        isLoad = true;
        Walks.In(WalkIn);
    }

    private static void NotPlacedUnlessOut(ImagineBlock piece)
    {
        if (piece != Manager.currentBlock && piece != Manager.currentBlock2)
        {
            piece.index = NotPlaced;
        }
    }

    /// <summary>A piece on its place: its roads made for good, counted as linked, snapped and drawn on the board's order.</summary>
    private static void Lay(ImagineBlock piece, LevelRoad[] roads, Vector2 at)
    {
        foreach (var road in roads)
        {
            road.Make();
        }

        piece.currentLink = piece;
        var picture = Dressing.PictureOf(piece);
        picture.Snap(at);
        picture.SetOrder(LaidOrder);
        piece.upDoor?.SetOrder(OverlayOrder);
    }

    private ImagineBlock MakePiece(int type, SceneObject? door, SceneObject placeholder)
    {
        var piece = ScriptPieces.Create(type);
        var overlay = piece.upDoor ?? throw new LevelDataException("a script piece has no door overlay");
        overlay.TakePicture(FromScene(door, "a piece's door overlay"));
        overlay.SetMaterial(spriteDefault);
        var picture = Dressing.PictureOf(piece);
        picture.TakePicture(placeholder);
        picture.SetOrder(PieceOrder);
        return piece;
    }

    private DelayedRoad Seat(int cell, SpriteSequencePlay? arrive, SpriteSequencePlay? open, SpriteSequencePlay? close, LevelRoad[] roads, string method) =>
        new(this, cell, FromScene(arrive, "a seat's lead-in"), FromScene(open, "a seat's road sequence"), FromScene(close, "a seat's back sequence"), roads, method);

    /// <summary>The key on a seat is white, snapped over the seat's sequences and counted as linked; each seat follows it.</summary>
    private void SeatsStep(ImagineBlock key)
    {
        var picture = Dressing.PictureOf(key);
        for (var k = 0; k < seats.Length; k++)
        {
            var seated = seats[k].Holds(key);
            if (seated)
            {
                picture.SetWhite();
                picture.Snap(Seats[k]);
                picture.SetOrder(SeatedOrder);
            }

            seats[k].Step(seated);
            if (seated)
            {
                key.currentLink = key;
            }
        }

        (isAnimTrigger, isAnim2Trigger, isAnim3Trigger, isAnim4Trigger) = (seats[0].Armed, seats[1].Armed, seats[2].Armed, seats[3].Armed);
    }

    private void Glows(int first, bool shown, ImagineBlock piece)
    {
        if (shown)
        {
            var picture = Dressing.PictureOf(piece);
            Lamps.SetImagineLight(imagineLights, first, shown: true, picture);
            Lamps.SetImagineLight(imagineLights, first + 1, shown: true, picture);
            return;
        }

        imagineLights[first].SetActive(false);
        imagineLights[first + 1].SetActive(false);
    }

    /// <summary>Each opened seat's bridge glides into place; the third and fourth need their piece laid as well.</summary>
    private void Bridges(bool secondIn, bool thirdIn)
    {
        var dt = Time.DeltaTime;
        if (seats[0].Opened)
        {
            FirstBridgeRoad.Make();
            Glide(FromScene(anim1Out, nameof(anim1Out)), FirstBridgeTo, dt);
        }

        if (seats[1].Opened)
        {
            Glide(FromScene(anim2Out, nameof(anim2Out)), SecondBridgeTo, dt);
        }

        if (seats[2].Opened && secondIn)
        {
            ThirdBridgeRoad.Make();
            if (!Glide(FromScene(anim3Out, nameof(anim3Out)), ThirdBridgeTo, dt))
            {
                FadeGlide(FromScene(anim3Out2, nameof(anim3Out2)), ThirdFadeFrom, ThirdFadeTo, dt);
            }
        }

        if (seats[3].Opened && thirdIn)
        {
            FourthBridge(dt);
        }
    }

    /// <summary>The fourth bridge holds the figure still until it has arrived, unless the figure stands on the way it opens.</summary>
    private void FourthBridge(float dt)
    {
        var faded = FromScene(anim4Out2, nameof(anim4Out2));
        var cameraClear = GameCameraController.Instance is { stageClear: true };
        if (!OrderSwitch.FigureOn(Holds))
        {
            FourthBridgeRoad.Make();
            Figure.canMove = false;
            if (Glide(FromScene(anim4Out, nameof(anim4Out)), FourthBridgeTo, dt))
            {
                return;
            }

            FadeGlide(faded, FourthFadeFrom, FourthFadeTo, dt);
            if (Vector3.Distance(faded.Transform.Position, FourthFadeTo) >= Arrived)
            {
                return;
            }

            if (!cameraClear)
            {
                Figure.canMove = true;
            }

            if (anim5In is { ActiveSelf: true })
            {
                anim5In.SetActive(false);
                anim5?.SetActive(false);
                anim5back?.SetActive(true);
            }

            return;
        }

        if (!cameraClear)
        {
            Figure.canMove = true;
            anim5In?.SetActive(Vector3.Distance(faded.Transform.Position, FourthFadeTo) > Arrived);
        }
    }

    /// <summary>One frame of a glide toward <paramref name="to"/>; true while it is still on its way (farther than 0.05).</summary>
    private static bool Glide(SceneObject item, Vector3 to, float dt)
    {
        var at = item.Transform.Position;
        if (Vector3.Distance(at, to) <= Arrived)
        {
            return false;
        }

        item.Transform.Position = at + ((to - at) * Math.Clamp(dt, 0f, 1f));
        return true;
    }

    /// <summary>A bridge that fades in as it leaves <paramref name="from"/>, gliding toward <paramref name="to"/>.</summary>
    private static void FadeGlide(SceneObject item, Vector3 from, Vector3 to, float dt)
    {
        if (item.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = Color.White.WithAlpha(FadeRate * Vector3.Distance(item.Transform.Position, from));
        }

        Glide(item, to, dt);
    }

    private SpriteSequencePlay Loop(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
