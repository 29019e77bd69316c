using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter5.Level5FourCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// The foundry's fourth level: the script makes the crucible's piece, found at a collect spot; laid in the
/// crucible it melts out the second piece (the locked block's, which no road passes under), and that piece beside
/// the socket opens the arch to the exit. From the first piece taken on, one of the two lamps burns: the socket's
/// while the arch is open, the other one otherwise. Two flip-books work while the figure stands by them. The
/// level hands out no collectible.
/// </summary>
public sealed class Level5Four : LevelScript
{
    public const int CrucibleButton = 0;

    public const int SecondButton = 1;

    /// <summary>The lamp (and glow) of the open arch, and the one that burns while it is shut.</summary>
    public const int OpenLamp = 0;

    public const int ShutLamp = 1;

    public const int CrucibleOrder = 9;

    public static readonly Vector2 SocketAt = new(4.229f, 4.619f);

    public static readonly Vector2 SocketSnap = new(4.699f, 4.349f);

    public static readonly Vector2 CrucibleSnap = new(0.479f, 5.174333f);

    /// <summary>The crucible's piece and bag button 0.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The crucible's piece at its collect spot, where the surprise plays.</summary>
    public SceneObject? origin;

    /// <summary>The second piece and bag button 1, with its door overlay.</summary>
    public SceneObject? Imagine;

    public SceneObject? ImagineDoor;

    /// <summary>The socket's overlay.</summary>
    public SceneObject? Imagined;

    /// <summary>The locked block's scene copy, melted away after the release.</summary>
    public SceneObject? origin2;

    public Material? spriteDefault;

    /// <summary>The crucible waiting for its piece, and the pour that frees the second piece.</summary>
    public SceneObject? anim1In;

    public SceneObject? anim1Out;

    /// <summary>A prop the script leaves alone.</summary>
    public SceneObject? item;

    public bool isCollection;

    public List<SceneObject> lights = [];

    /// <summary>[0] works by 3078 and 3155, [1] by 3234 and 3159.</summary>
    public List<SceneObject> animations = [];

    public List<SceneObject> imagineLights = [];

    public bool isActive;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    public ImagineBlock? imagineTmp;

    private CollectSpot? spot;
    private ReleaseSpot? release;
    private DisappearRule? vanish;

    private static readonly CellKey[] LockedBlocks = [SecondLockedKey];

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
        [(SecondLockedKey, typeof(LockedImaginedBlock)), (SocketKey, typeof(CityBlock))];

    public void OpenCollection() => isCollection = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetLight(int n) => Lamps.SetLight(lights, n);

    public void SetImagineLight(int n, BasicBlock piece) => Lamps.SetImagineLight(imagineLights, n, piece);

    protected override void OpeningStep()
    {
        imagineTmp = ScriptPieces.Create(BlockType.FirstSocket);
        Manager.Load();
        origin.StopAnimation();
        origin2.StopAnimation();
        ScriptPieces.Picture(imagineTmp, FromScene(imagineBlock, nameof(imagineBlock)));
        vanish = new DisappearRule(this, origin, nameof(SetDisappear), CrucibleButton);
    }

    protected override void DressBoard()
    {
        var second = FromScene(Imagine, nameof(Imagine));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(SecondLockedKey.Layer, SecondLocked), second, ImagineDoor, spriteDefault, new PieceDressing { MoveTo = SecondLocked });
        Dressing.Socket(Block<CityBlock>(SocketKey.Layer, Socket), FromScene(Imagined, nameof(Imagined)), spriteDefault, SocketAt, new SocketDressing { TakeOverlayDepth = true });
        Dressing.BagButtonPicture(CrucibleButton, FromScene(imagineBlock, nameof(imagineBlock)));
        Dressing.BagButtonPicture(SecondButton, second);
        spot = new CollectSpot(CruciblePieceSpot, CrucibleButton, FromScene(origin, nameof(origin)));
        release = new ReleaseSpot(this, Crucible, FromScene(anim1In, nameof(anim1In)), FromScene(anim1Out, nameof(anim1Out)), SecondButton, nameof(SetDisappear2));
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
        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece);
        }

        isActive |= spot!.Step();
        animations.PlayWhile(0, OrderSwitch.FigureOn(Bellows));
        animations.PlayWhile(1, OrderSwitch.FigureOn(Vent));
        Walks.EndAt(Exit, Final, ref isMove);
        vanish!.Step();
    }

    private void PieceStep(ImagineBlock piece)
    {
        DetachHiddenPieces(LockedBlocks);
        var picture = Dressing.PictureOf(piece);
        var lamp = piece.index == SocketPlace && !Block<CityBlock>(SocketKey.Layer, Socket).isLock ? OpenLamp : ShutLamp;
        SetLight(lamp);
        SetImagineLight(lamp, piece);
        if (lamp == OpenLamp)
        {
            picture.Snap(SocketSnap);
        }

        var crucible = imagineTmp!;
        crucible.currentLink = null;
        if (piece.index == Crucible)
        {
            picture.Seat(CrucibleSnap, CrucibleOrder);
            release!.Step(piece);
            crucible.currentLink = crucible;
        }
    }
}
