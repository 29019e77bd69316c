using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter6.Level6OneNewCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// Chapter 6's first level: after its intro the figure walks in and finds the script's piece at the collect spot
/// (standing centred there). Laid on either of two cells the piece plays its cell's sequence and bridges that
/// cell's gap 2 s later; the gap opens again the moment the piece leaves. The first cell also hands out
/// collectible 20. The piece is drawn behind the figure while it walks the row in front of the first cell.
/// </summary>
public sealed class Level6OneNew : VideoLevelScript
{
    /// <summary>The script's piece: a block of this type, which never links, so the script marks it linked itself.</summary>
    public const int PieceType = BlockType.FirstSocket;

    public const int PieceButton = 0;

    public const int Collectible = 20;

    /// <summary>Orders of the piece and of the first hint while the figure walks in front of them, and elsewhere.</summary>
    public const int PieceBehindOrder = 9;

    public const int HintBehindOrder = 8;

    public const int PieceOrder = 13;

    public const int HintOrder = 12;

    public static readonly Vector3 CollectionTarget = new(3.38f, 5.11f, 0f);

    public SceneObject? imagineBlock;

    /// <summary>The piece's scene copy at the collect spot, where the surprise plays.</summary>
    public SceneObject? origin;

    public Material? spriteDefault;

    public SceneObject? collection;

    /// <summary>The first gap's sequences (arrival, hint, leaving) and its glide.</summary>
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

    /// <summary>[0] the neon sign by the collect spot, [1] the street's sign: each plays while the figure is on its cells.</summary>
    public List<SceneObject> animations = [];

    public bool isCollection;

    /// <summary>The collect spot has been used.</summary>
    public bool isActive;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private DelayedRoad? first;
    private DelayedRoad? second;
    private CollectSpot? spot;
    private DisappearRule? vanish;

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(FirstGapKey, 7), (FirstGapKey, 6), (SecondGapKey, 5), (SecondGapKey, 6)];

    public void OpenCollection() => isCollection = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetRoad1() => first?.MakeRoads();

    public void SetRoad2() => second?.MakeRoads();

    protected override void OpeningStep()
    {
        StartVideo();
        ScriptPieces.Picture(ScriptPieces.Create(PieceType), FromScene(imagineBlock, nameof(imagineBlock)));
        Manager.Load();
        origin.StopAnimation();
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
            PieceStep(current);
        }

        if (spot!.Step())
        {
            isActive = true;
        }

        Sign(0).playing = OrderSwitch.FigureOn(SpotSign);
        Sign(1).playing = OrderSwitch.FigureOn(StreetSign);
        Walks.EndAt(Exit, Final, ref isMove);
        vanish!.Step();
        Collectibles.Fly(isCollection, collection, CollectionTarget, Time.DeltaTime);
    }

    protected override void DressBoard()
    {
        var firstRoad = LevelRoad.Inside(FirstGapKey, 7, 6);
        var secondRoad = LevelRoad.Inside(SecondGapKey, 5, 6);
        firstRoad.Cut();
        secondRoad.Cut();
        first = new DelayedRoad(this, FirstPlace, FromScene(anim1In, nameof(anim1In)), FromScene(anim1, nameof(anim1)), FromScene(anim1back, nameof(anim1back)), [firstRoad], nameof(SetRoad1));
        second = new DelayedRoad(this, SecondPlace, FromScene(anim2In, nameof(anim2In)), FromScene(anim2, nameof(anim2)), FromScene(anim2back, nameof(anim2back)), [secondRoad], nameof(SetRoad2));
        spot = new CollectSpot(Spot, PieceButton, FromScene(origin, nameof(origin)), centred: true);
        Dressing.BagButtonPicture(PieceButton, FromScene(imagineBlock, nameof(imagineBlock)));
        isLoad = true;
        Walks.In(WalkIn);
    }

    private void PieceStep(ImagineBlock current)
    {
        current.currentLink = null;
        var picture = Dressing.PictureOf(current);
        var onFirst = first!.Holds(current);
        if (onFirst)
        {
            picture.SetWhite();
            picture.SetOrder(PieceOrder);
            Collectibles.Unlock(this, Collectible, collection, nameof(OpenCollection));
        }

        first.Step(onFirst);
        var onSecond = second!.Holds(current);
        if (onSecond)
        {
            picture.SetWhite();
            picture.SetOrder(PieceOrder);
        }

        second.Step(onSecond);

        // The script seats the piece itself: it counts as linked wherever one of its cells holds it.
        if (onFirst || onSecond)
        {
            current.currentLink = current;
        }

        isAnimTrigger = first.Armed;
        isAnim2Trigger = second.Armed;
        first.Glide(anim1Out);
        second.Glide(anim2Out);
        var behind = OrderSwitch.FigureOn(InFront);
        picture.SetOrder(behind ? PieceBehindOrder : PieceOrder);
        anim1!.SceneObject.SetOrder(behind ? HintBehindOrder : HintOrder);
    }

    private SpriteSequencePlay Sign(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
