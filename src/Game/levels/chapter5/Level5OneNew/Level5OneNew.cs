using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter5.Level5OneNewCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// The foundry's first level after its intro: the script makes one piece before the load, found at a collect
/// spot on the high walk. Two grates are the script's own sockets: the piece lying on the first (3300) opens the
/// high and the low gate (3153, 2998), on the second (3156) the far gate (3001), and taken away it closes them
/// again; either grate hands out collectible 13 the first time. The figure walks in, and the end walk eases the
/// camera back.
/// </summary>
public sealed class Level5OneNew : VideoLevelScript
{
    /// <summary>The script's piece: a block of this type, with no roads of its own.</summary>
    public const int PieceType = BlockType.FirstSocket;

    public const int PieceButton = 0;

    public const int Collectible = 13;

    /// <summary>A piece seated on a grate, under the figure.</summary>
    public const int SeatOrder = 9;

    /// <summary>The prop over the spur drawn behind the figure walking the spur, in front of it elsewhere.</summary>
    public const int ItemBehind = 9;

    public const int ItemInFront = 11;

    public static readonly Vector3 CollectionTarget = new(3.523f, 6.903f, 0f);

    public static readonly Vector2 GrateOneAt = new(0.92f, 5.991333f);

    public static readonly Vector2 GrateTwoAt = new(1.859f, 4.357333f);

    /// <summary>The picture of the script's piece and of its bag button.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? origin;

    public Material? spriteDefault;

    /// <summary>The first grate's flip-books: the piece taken away, waiting, the piece arrived.</summary>
    public SceneObject? anim1In;

    public SceneObject? anim1;

    public SceneObject? anim1Out;

    /// <summary>The second grate's flip-books.</summary>
    public SceneObject? anim2In;

    public SceneObject? anim2;

    public SceneObject? anim2Out;

    /// <summary>The prop over the spur at 2749 to 2751.</summary>
    public SceneObject? item;

    /// <summary>[0] plays while the figure stands by the cog (3302, 3229, 3303), [1] while it stands under the pipe (2751, 2750).</summary>
    public List<SceneObject> animations = [];

    /// <summary>The pictures of collectible 13 over the first and the second grate.</summary>
    public List<SceneObject> collection = [];

    public bool isCollection;

    public bool isCollection2;

    public bool isActive;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private ImagineBlock? piece;
    private SequenceSocket? grateOne;
    private SequenceSocket? grateTwo;
    private CollectSpot? spot;
    private DisappearRule? vanish;

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
    [
        (HighGateKey, 5), (HighGateKey, 6), (HighGateKey, 7), (LowGateKey, 11), (LowGateKey, 6), (LowGateKey, 7),
        (FarGateKey, 5), (FarGateKey, 6), (FarGateKey, 7),
    ];

    public void OpenCollection() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    protected override void OpeningStep()
    {
        StartVideo();
        piece = ScriptPieces.Create(PieceType);
        Manager.Load();
        origin.StopAnimation();
        ScriptPieces.Picture(piece, FromScene(imagineBlock, nameof(imagineBlock)));
        vanish = new DisappearRule(this, origin, nameof(SetDisappear), PieceButton);
    }

    protected override void FrameStep()
    {
        if (VideoRuns() || !BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        if (Manager.currentBlock is { } current)
        {
            current.currentLink = null;
            GrateStep(current, grateOne!, GrateOneAt, 0, nameof(OpenCollection));
            GrateStep(current, grateTwo!, GrateTwoAt, 1, nameof(OpenCollection2));
        }

        isActive |= spot!.Step();
        animations.PlayWhile(0, OrderSwitch.FigureOn(Turning));
        animations.PlayWhile(1, OrderSwitch.FigureOn(Steam));
        if (item is not null)
        {
            OrderSwitch.Set(item, OrderSwitch.FigureOn(Pipe), ItemBehind, ItemInFront);
        }

        Walks.EndAt(Exit, Final, ref isMove);
        vanish!.Step();
        if (isCollection || isCollection2)
        {
            for (var k = 0; k < collection.Count; k++)
            {
                Collectibles.Fly(collection[k], CollectionTarget, Time.DeltaTime);
            }
        }
    }

    protected override void DressBoard()
    {
        LevelRoad[] high = [LevelRoad.Inside(HighGateKey, 5, 6), LevelRoad.Inside(HighGateKey, 7, 6), LevelRoad.Inside(LowGateKey, 11, 6), LevelRoad.Inside(LowGateKey, 7, 6)];
        LevelRoad[] far = [LevelRoad.Inside(FarGateKey, 5, 6), LevelRoad.Inside(FarGateKey, 7, 6)];
        foreach (var road in high)
        {
            road.Cut();
        }

        foreach (var road in far)
        {
            road.Cut();
        }

        Dressing.BagButtonPicture(PieceButton, FromScene(imagineBlock, nameof(imagineBlock)));
        grateOne = new SequenceSocket(GrateOne, FromScene(anim1, nameof(anim1)), FromScene(anim1Out, nameof(anim1Out)), FromScene(anim1In, nameof(anim1In)), high);
        grateTwo = new SequenceSocket(GrateTwo, FromScene(anim2, nameof(anim2)), FromScene(anim2Out, nameof(anim2Out)), FromScene(anim2In, nameof(anim2In)), far);
        spot = new CollectSpot(Spot, PieceButton, FromScene(origin, nameof(origin)), side: 0);
        isLoad = true;
        Walks.In(WalkIn);
    }

    /// <summary>The piece lying on a grate, linked or not, takes its seat there and hands out the collectible once.</summary>
    private void GrateStep(ImagineBlock current, SequenceSocket grate, Vector2 seat, int picture, string flight)
    {
        if (!grate.Step(current, fits: true))
        {
            return;
        }

        Collectibles.Unlock(this, Collectible, collection.ElementAtOrDefault(picture), flight);
        Dressing.PictureOf(current).Seat(seat, SeatOrder);
        current.currentLink = current;
    }
}
