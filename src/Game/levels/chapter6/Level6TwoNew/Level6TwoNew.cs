using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Transport;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter6.Level6TwoNewCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// Chapter 6's second level, reworked: one script piece, found at the end of the lane (2663), works two lifts.
/// Any piece lying on a lift's call cell sends its cabin up, and the cabin comes down as soon as none lies
/// there; the first arrival of lift 1 at the top hands out collectible 21. A figure centred on the stop a cabin
/// leaves rides along. The lifts are the city's transport recipe; this script gives their stops and points.
/// </summary>
public sealed class Level6TwoNew : LevelScript
{
    public const int PieceButton = 0;

    public const int PieceType = BlockType.FirstSocket;

    public const int Collectible = 21;

    /// <summary>The order of the script piece's picture in the bag.</summary>
    public const int PieceOrder = 10;

    public const int LiftExit = 7;

    public static readonly Vector3 CollectionTarget = new(2.59f, 5.936f, 0f);

    public static readonly Vector3 LiftOneUp = new(1.403f, 4.62f, 2f);

    public static readonly Vector3 LiftOneDown = new(1.403f, 2.453f, 2f);

    public static readonly Vector3 LiftTwoUp = new(-3.775f, 5.437f, 2f);

    public static readonly Vector3 LiftTwoDown = new(-3.775f, 3.26f, 2f);

    private static readonly int[] CabinCells = [LiftTwoTop, LiftOneTop, LiftOneFront, LiftTwoFront];

    /// <summary>The picture of the script piece and of bag button 0.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The piece's scene copy at the collect spot, and where the surprise plays.</summary>
    public SceneObject? origin;

    public SceneObject? collection;

    /// <summary>The cabins, the doors drawn in front of them, and each cabin's closing, running and opening flip-books.</summary>
    public SceneObject? elevator1;

    public SceneObject? elevator2;

    public SceneObject? elevator1Door;

    public SceneObject? elevator2Door;

    public SceneObject? anim1In;

    public SceneObject? anim1;

    public SceneObject? anim1Out;

    public SceneObject? anim2In;

    public SceneObject? anim2;

    public SceneObject? anim2Out;

    /// <summary>[0] plays while the figure walks the high walk's lamps, [1] while it stands in the lane's last cells.</summary>
    public List<SceneObject> animations = [];

    public bool isCollection;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private CollectSpot? spot;
    private FoundCopies? copies;
    private Elevator? liftOne;
    private Elevator? liftTwo;

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(LiftOneLowKey, LiftExit), (LiftOneHighKey, LiftExit), (LiftTwoLowKey, LiftExit), (LiftTwoHighKey, LiftExit)];

    public void OpenCollection() => isCollection = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    protected override void OpeningStep()
    {
        _ = ScriptPieces.CreateAll([PieceType], [imagineBlock], PieceOrder);
        Manager.Load();
        origin.StopAnimation();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), PieceButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        CabinFront(liftOne!, LiftOneLow, LiftOneHigh, LiftOneFront, LiftOneTop);
        CabinFront(liftTwo!, LiftTwoLow, LiftTwoHigh, LiftTwoFront, LiftTwoTop);
        if (Manager.currentBlock is { } current)
        {
            current.currentLink = null;
            var dt = Time.DeltaTime;
            liftOne!.Step(current, dt);
            if (liftOne.Triggered(current) && liftOne.Cabin.DistanceTo(LiftOneUp) <= Rides.Arrived)
            {
                Collectibles.Unlock(this, Collectible, collection, nameof(OpenCollection));
            }

            liftTwo!.Step(current, dt);
            CabinOrders(current);
        }

        spot!.Step();
        Sequence(0).playing = OrderSwitch.FigureOn(HighLamps);
        Sequence(1).playing = OrderSwitch.FigureOn(LaneLamps);
        Walks.EndAt(Exit, Final, ref isMove);
        copies!.Step();
        if (isCollection && collection is not null)
        {
            Collectibles.Fly(collection, CollectionTarget, Time.DeltaTime);
        }
    }

    protected override void DressBoard()
    {
        liftOne = new Elevator
        {
            Cabin = new VehicleObjects(elevator1, anim1In, anim1, anim1Out).Make(nameof(elevator1)),
            Door = elevator1Door,
            Lower = new Stop(LiftOneLowKey, LiftExit),
            Upper = new Stop(LiftOneHighKey, LiftExit),
            TriggerCell = LiftOneTrigger,
            CabinUp = LiftOneUp,
            CabinDown = LiftOneDown,
            PieceSnap = new(1.407f, 2.997f),
            PieceUp = new(1.404f, 5.157f),
            FigureUp = new(1.419f, 4.357333f),
            FigureDown = new(1.414203f, 2.181443f),
            UpArrival = LiftOneUp with { Y = LiftOneUp.Y - 0.01f },
        };
        liftTwo = new Elevator
        {
            Cabin = new VehicleObjects(elevator2, anim2In, anim2, anim2Out).Make(nameof(elevator2)),
            Door = elevator2Door,
            Lower = new Stop(LiftTwoLowKey, LiftExit),
            Upper = new Stop(LiftTwoHighKey, LiftExit),
            TriggerCell = LiftTwoTrigger,
            CabinUp = LiftTwoUp,
            CabinDown = LiftTwoDown,
            PieceSnap = new(-3.774f, 3.8f),
            PieceUp = new(-3.772f, 5.976f),
            FigureUp = new(-3.784f, 5.174333f),
            FigureDown = new(-3.791881f, 3.000204f),
        };
        liftOne.Upper.Road.Cut();
        liftTwo.Upper.Road.Cut();
        Dressing.BagButtonPicture(PieceButton, FromScene(imagineBlock, nameof(imagineBlock)));
        spot = new CollectSpot(PieceSpot, PieceButton, FromScene(origin, nameof(origin)), centred: true);
        isLoad = true;
        Walks.In(WalkIn);
    }

    /// <summary>A cabin's front shows while the figure stands at either of its stops or steps in from a mouth.</summary>
    private static void CabinFront(Elevator lift, int low, int high, int lowMouth, int highMouth)
    {
        var at = Figure.pos;
        lift.ShowFront(at.Index == low || at.Index == high || ((at.Index == lowMouth || at.Index == highMouth) && at.Node == 5));
    }

    /// <summary>While the figure stands in a cabin's mouth, the piece, the doors and the cabins' flip-books draw behind it.</summary>
    private void CabinOrders(ImagineBlock current)
    {
        var inCabin = Figure.pos.Centred && OrderSwitch.FigureOn(CabinCells);
        if (inCabin)
        {
            Dressing.PictureOf(current).SetOrder(Elevator.InsideOrder);
        }

        liftOne!.DrawFigureInside(inCabin);
        liftTwo!.DrawFigureInside(inCabin);
    }

    private SpriteSequencePlay Sequence(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
