using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter5.Level5FiveCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// The foundry's fifth level: the script makes two pieces. The press's piece (type 18), found at a collect spot,
/// works two presses that hold gates open while it lies on them, and on the first mould frees the second piece
/// (type 19), which on the second mould opens the last gate for good and hands out collectible 19. Two flip-books
/// work while the figure stands by them.
/// </summary>
public sealed class Level5Five : LevelScript
{
    public const int PressButton = 0;

    public const int SecondButton = 1;

    public const int PressPieceType = BlockType.FirstSocket;

    public const int SecondPieceType = BlockType.FirstSocket + 1;

    public const int Flag = 19;

    public const int SeatedOrder = 9;

    /// <summary>The prop's order while the second piece lies on its mould.</summary>
    public const int ItemOrder = 8;

    public static readonly Vector3 CollectionTarget = new(4.15f, 4.59f, 0f);

    public static readonly Vector2 PressASnap = new(-1.384f, 3.521f);

    public static readonly Vector2 PressBSnap = new(0.491f, 3.517f);

    public static readonly Vector2 MouldASnap = new(2.369f, 1.883f);

    public static readonly Vector2 MouldBSnap = new(-2.322f, 1.867f);

    /// <summary>The press's piece and bag button 0, and its scene copy at the collect spot.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? origin;

    /// <summary>The second piece and bag button 1, and its scene copy by the first mould.</summary>
    public SceneObject? imagineBlock2;

    public SceneObject? origin2;

    public Engine.Rendering.Material? spriteDefault;

    public SceneObject? collection;

    /// <summary>The press at 2749: piece taken away, waiting, piece arrived.</summary>
    public SceneObject? anim1In;

    public SceneObject? anim1;

    public SceneObject? anim1Out;

    /// <summary>The press at 2919, likewise.</summary>
    public SceneObject? anim2In;

    public SceneObject? anim2;

    public SceneObject? anim2Out;

    /// <summary>The first mould: waiting, and the pour that frees the second piece.</summary>
    public SceneObject? anim3In;

    public SceneObject? anim3Out;

    /// <summary>The second mould: waiting, and done.</summary>
    public SceneObject? anim4In;

    public SceneObject? anim4Out;

    /// <summary>A prop drawn behind the second piece once it lies on its mould.</summary>
    public SceneObject? item;

    public ImagineBlock? imagineTmp;

    public ImagineBlock? imagineTmp2;

    /// <summary>[0] works by 2577 and 2578, [1] by 2751, 2752 and 2664.</summary>
    public List<SceneObject> animations = [];

    public bool isCollection;

    public bool isActive;

    public bool isActive2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private static readonly LevelRoad[] PressARoads =
    [
        LevelRoad.Inside(FirstGateKey, 11, 6), LevelRoad.Inside(FirstGateKey, 0, 6),
        LevelRoad.Inside(ThirdGateKey, 11, 6), LevelRoad.Inside(ThirdGateKey, 7, 6),
    ];

    private static readonly LevelRoad[] PressBRoads = [LevelRoad.Inside(SecondGateKey, 5, 6), LevelRoad.Inside(SecondGateKey, 7, 6)];

    private static readonly LevelRoad[] LastRoads = [LevelRoad.Inside(LastGateKey, 11, 6), LevelRoad.Inside(LastGateKey, 0, 6)];

    private SequenceSocket? pressA;
    private SequenceSocket? pressB;
    private ReleaseSpot? mouldA;
    private CollectSpot? spot;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(FirstGateKey, 0), (FirstGateKey, 11), (SecondGateKey, 5), (SecondGateKey, 7), (ThirdGateKey, 11), (ThirdGateKey, 7), (LastGateKey, 11), (LastGateKey, 0)];

    public void OpenCollection() => isCollection = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    protected override void OpeningStep()
    {
        imagineTmp = ScriptPieces.Create(PressPieceType);
        imagineTmp2 = ScriptPieces.Create(SecondPieceType);
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), PressButton), (origin2, nameof(SetDisappear2), SecondButton));
        ScriptPieces.Picture(imagineTmp, FromScene(imagineBlock, nameof(imagineBlock)));
        ScriptPieces.Picture(imagineTmp2, FromScene(imagineBlock2, nameof(imagineBlock2)));
    }

    protected override void DressBoard()
    {
        foreach (var road in PressARoads)
        {
            road.Cut();
        }

        foreach (var road in PressBRoads)
        {
            road.Cut();
        }

        foreach (var road in LastRoads)
        {
            road.Cut();
        }

        Dressing.BagButtonPicture(PressButton, FromScene(imagineBlock, nameof(imagineBlock)));
        Dressing.BagButtonPicture(SecondButton, FromScene(imagineBlock2, nameof(imagineBlock2)));
        pressA = new SequenceSocket(PressA, FromScene(anim1, nameof(anim1)), FromScene(anim1Out, nameof(anim1Out)), FromScene(anim1In, nameof(anim1In)), PressARoads);
        pressB = new SequenceSocket(PressB, FromScene(anim2, nameof(anim2)), FromScene(anim2Out, nameof(anim2Out)), FromScene(anim2In, nameof(anim2In)), PressBRoads);
        mouldA = new ReleaseSpot(this, MouldA, FromScene(anim3In, nameof(anim3In)), FromScene(anim3Out, nameof(anim3Out)), SecondButton, nameof(SetDisappear2));
        spot = new CollectSpot(PressPieceSpot, PressButton, FromScene(origin, nameof(origin)));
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
        animations.PlayWhile(0, OrderSwitch.FigureOn(Furnace));
        animations.PlayWhile(1, OrderSwitch.FigureOn(Sparks));
        Walks.EndAt(Exit, Final, ref isMove);
        copies!.Step();
        Collectibles.Fly(isCollection, collection, CollectionTarget, Time.DeltaTime);
    }

    private void PieceStep(ImagineBlock piece)
    {
        var press = imagineTmp!;
        var second = imagineTmp2!;
        press.currentLink = null;
        second.currentLink = null;
        var isPress = piece.type == PressPieceType;
        if (pressA!.Step(piece, isPress))
        {
            Seat(piece, PressASnap);
            piece.currentLink = piece;
        }

        if (pressB!.Step(piece, isPress))
        {
            Seat(piece, PressBSnap);
            piece.currentLink = piece;
        }

        if (isPress && piece.index == MouldA)
        {
            Seat(piece, MouldASnap);
            mouldA!.Step(piece);
            press.currentLink = press;
        }

        if (piece.type == SecondPieceType && piece.index == MouldB)
        {
            Seat(piece, MouldBSnap);
            FromScene(item, nameof(item)).SetOrder(ItemOrder);
            Collectibles.Unlock(this, Flag, collection, nameof(OpenCollection));
            OpenLastGate();
            second.currentLink = second;
        }
    }

    /// <summary>The second mould's gate opens the first time the second piece lies there, and stays open.</summary>
    private void OpenLastGate()
    {
        var waiting = FromScene(anim4In, nameof(anim4In));
        if (!waiting.ActiveSelf)
        {
            return;
        }

        waiting.SetActive(false);
        FromScene(anim4Out, nameof(anim4Out)).SetActive(true);
        foreach (var road in LastRoads)
        {
            road.Make();
        }
    }

    private static void Seat(ImagineBlock piece, Vector2 at) => Dressing.PictureOf(piece).Seat(at, SeatedOrder);
}
