using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Transport;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter6.Level6FiveNewCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// Chapter 6's fifth level, reworked: the water piece (type 18), found at the end of the lane, laid at 3232
/// starts a timed water chain that frees the lift piece (19) and then the locked block's piece; the lift piece
/// laid at 3308 while it is the current piece lifts the cabin between the landings, and any other moment sends
/// it down; a piece on the socket at 3450 lights its lamp. The lift is the city's transport recipe.
/// </summary>
public sealed class Level6FiveNew : LevelScript
{
    public const int WaterButton = 0;

    public const int LiftButton = 1;

    public const int SocketButton = 2;

    public const int WaterType = BlockType.FirstSocket;

    public const int LiftType = BlockType.FirstSocket + 1;

    public const int PieceOrder = 10;

    public const int WaterOrder = 9;

    public const int LiftExit = 7;

    /// <summary>Seconds from the water piece's first placement to each water sequence, and from each sequence to its freed piece.</summary>
    public const float SecondWater = 2.4f;

    public const float ThirdWater = 4.4f;

    public const float Freeing = 2f;

    /// <summary>The orders of the fountain while the figure walks behind it, and otherwise.</summary>
    public const int FountainBehind = 9;

    public const int FountainInFront = 11;

    public static readonly Vector3 CabinUp = new(4.748f, 5.431f, 2f);

    public static readonly Vector3 CabinDown = new(4.734f, 3.266f, 2f);

    public static readonly Vector2 WaterSnap = new(2.861f, 4.35f);

    public static readonly Vector2 SocketSnap = new(6.153f, 3.540333f);

    public static readonly Vector2 SocketPictureAt = new(6.626f, 3.81f);

    private static readonly int[] CabinCells = [LiftTop, LiftFront];

    /// <summary>The picture of the locked block's piece and of bag button 2, and of its door overlay.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The pictures of the water piece and of the lift piece (and of bag buttons 0 and 1).</summary>
    public SceneObject? imagineBlock2;

    public SceneObject? imagineBlock3;

    public SceneObject? imagineBlock1Door;

    /// <summary>The socket's overlay picture.</summary>
    public SceneObject? imagined;

    /// <summary>The water piece's copy at the collect spot, and the copies of the two pieces the water frees.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    /// <summary>The waiting mark at 3232, and the water sequences of the chain.</summary>
    public SceneObject? anim1In;

    public SceneObject? anim1;

    public SceneObject? anim1Out;

    public SceneObject? anim3Out;

    public SceneObject? elevator2;

    public SceneObject? elevator2Door;

    public SceneObject? anim2In;

    public SceneObject? anim2;

    public SceneObject? anim2Out;

    /// <summary>The fountain the figure walks behind at 2837.</summary>
    public SceneObject? item1;

    public List<SceneObject> lights = [];

    public List<SceneObject> imagineLights = [];

    public Material? spriteDefault;

    public Sprite? defaultUnderWhite;

    public Sprite? DianTi;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    /// <summary>The two script pieces: [0] the water piece, [1] the lift piece.</summary>
    public List<ImagineBlock> blocks = [];

    private CollectSpot? spot;
    private FoundCopies? copies;
    private Elevator? lift;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks => [(LockedKey, typeof(LockedImaginedBlock)), (SocketKey, typeof(CityBlock))];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(LiftLowKey, LiftExit), (LiftHighKey, LiftExit)];

    public void SetLight(int n) => Lamps.SetLight(lights, n);

    public void SetImagineLight(int n, BasicBlock piece) => Lamps.SetImagineLight(imagineLights, n, piece);

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    /// <summary>The second water sequence; the lift piece is freed after it.</summary>
    public void SetDisappear2()
    {
        Play(anim1Out, nameof(anim1Out));
        Invoke(nameof(WaterAnim2), Freeing);
    }

    public void WaterAnim2()
    {
        Manager.ActiveButton(LiftButton);
        Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));
    }

    /// <summary>The third water sequence; the locked block's piece is freed after it.</summary>
    public void SetDisappear3()
    {
        Play(anim3Out, nameof(anim3Out));
        Invoke(nameof(WaterAnim3), Freeing);
    }

    public void WaterAnim3()
    {
        Manager.ActiveButton(SocketButton);
        Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));
    }

    protected override void OpeningStep()
    {
        Manager.Load();
        blocks = [.. ScriptPieces.CreateAll([WaterType, LiftType], [imagineBlock2, imagineBlock3], PieceOrder)];
        SceneObject?[] copyObjects = [origin, origin2, origin3];
        foreach (var copy in copyObjects)
        {
            copy.StopAnimation();
        }

        copies = new FoundCopies(this, (origin, nameof(SetDisappear), WaterButton), (origin2, nameof(SetDisappear2), LiftButton), (origin3, nameof(SetDisappear3), SocketButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        var at = Figure.pos;
        lift!.ShowFront(at.Index is LiftHigh or LiftLow || (at.Index is LiftTop or LiftFront && at.Node == 5));
        if (Manager.currentBlock is { } piece)
        {
            SocketLamps(piece);
            WaterStep();
            Rides.Highlight(ReferenceEquals(piece, blocks[1]) ? DianTi : defaultUnderWhite);
            lift.Step(piece, Time.DeltaTime);
        }

        var inCabin = at.Centred && OrderSwitch.FigureOn(CabinCells);
        if (inCabin && Manager.currentBlock is { currentLink: not null } linked)
        {
            Dressing.PictureOf(linked).SetOrder(Elevator.InsideOrder);
        }

        lift.DrawFigureInside(inCabin);
        spot!.Step();
        Walks.EndAt(Exit, Final, ref isMove);
        var nearFountain = at.Index == Fountain || Figure.nextPos.Index == Fountain;
        item1?.SetOrder(nearFountain ? FountainBehind : FountainInFront);
        copies!.Step();
    }

    protected override void DressBoard()
    {
        var piece = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(LockedKey.Layer, Locked), piece, imagineBlock1Door, spriteDefault, new PieceDressing { MoveTo = Locked });
        Dressing.Socket(Block<CityBlock>(SocketKey.Layer, Socket), FromScene(imagined, nameof(imagined)), spriteDefault, SocketPictureAt);
        Dressing.BagButtonPicture(SocketButton, piece);
        Dressing.BagButtonPicture(WaterButton, FromScene(imagineBlock2, nameof(imagineBlock2)));
        Dressing.BagButtonPicture(LiftButton, FromScene(imagineBlock3, nameof(imagineBlock3)));
        lift = new Elevator
        {
            Cabin = new VehicleObjects(elevator2, anim2In, anim2, anim2Out).Make(nameof(elevator2), opensOnFirstFrame: false),
            Door = elevator2Door,
            Lower = new Stop(LiftLowKey, LiftExit),
            Upper = new Stop(LiftHighKey, LiftExit),
            TriggerCell = LiftCall,
            OnlyPiece = blocks[1],
            CabinUp = CabinUp,
            CabinDown = CabinDown,
            PieceSnap = new(4.736f, 3.805f),
            PieceUp = new(4.75f, 5.97f),
            FigureUp = new(4.746756f, 5.164782f),
            FigureDown = new(4.73f, 2.995666f),
            Lock = RideLock.EveryBagPiece,
        };
        spot = new CollectSpot(PieceSpot, WaterButton, FromScene(origin, nameof(origin)), side: 1);
        isLoad = true;
        Walks.In(WalkIn);
    }

    /// <summary>A piece on the socket's place lights the socket's lamp while the socket stands open; otherwise the other lamp burns.</summary>
    private void SocketLamps(ImagineBlock piece)
    {
        if (piece.index == SocketPlace && !Block<CityBlock>(SocketKey.Layer, Socket).isLock)
        {
            SetLight(0);
            SetImagineLight(0, piece);
            var picture = Dressing.PictureOf(piece);
            picture.Snap(SocketSnap);
            picture.Detach();
            return;
        }

        SetLight(1);
        SetImagineLight(1, piece);
    }

    /// <summary>The water piece on 3232 (current or not) snaps there; its first placement starts the chain.</summary>
    private void WaterStep()
    {
        var water = blocks[0];
        water.currentLink = null;
        if (water.index != WaterCell)
        {
            return;
        }

        var picture = Dressing.PictureOf(water);
        picture.SetWhite();
        picture.SetOrder(WaterOrder);
        picture.Snap(WaterSnap);
        if (FromScene(anim1In, nameof(anim1In)).ActiveSelf)
        {
            anim1In!.SetActive(false);
            Play(anim1, nameof(anim1));
            Invoke(nameof(SetDisappear2), SecondWater);
            Invoke(nameof(SetDisappear3), ThirdWater);
        }

        water.currentLink = water;
    }

    private static void Play(SceneObject? sequence, string name)
    {
        var item = FromScene(sequence, name);
        item.SetActive(true);
        if (item.GetComponent<SpriteSequencePlay>() is { } play)
        {
            play.playing = true;
        }
    }
}
