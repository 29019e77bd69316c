using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter6.Level6TwoAddCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// The added version of chapter 6's second level: after the walk-in the figure finds the script's piece (type 18)
/// centred at the collect spot. The piece opens three sliders on the street, each while it lies on its cell and is
/// the current piece: the slider's arrival plays, then its gap's roads are made at once; anywhere else the gap is
/// cut again. Each open slider lets one stage of the cart's four-stage roll go on, and the stages open and close
/// roads as they arrive; a stage once rolled is never undone. Any other piece laid on the gate's cell shuts the
/// gate and cuts the crossing's road behind it; the current piece anywhere else but the bench opens it again.
/// The level hands out no collectible.
/// </summary>
public sealed class Level6TwoAdd : LevelScript
{
    /// <summary>The script's piece: a block of this type, which never links, so the script marks it linked itself on a slider.</summary>
    public const int PieceType = BlockType.FirstSocket;

    public const int PieceButton = 0;

    public const int GateButton = 1;

    /// <summary>The order of the script piece on a slider, and of the locked block's piece while it waits.</summary>
    public const int SliderOrder = 13;

    public const int WaitingOrder = 9;

    /// <summary>Where the gatehouse's door stands, at what share of the board's scale.</summary>
    public static readonly Vector2 GatehouseAt = new(0.951f, 2.158f);

    public static readonly Vector3 GatehouseScale = Dressing.BoardShare(0.066f / 0.068f);

    public static readonly Vector2 GateSnap = new(0.487f, 1.89f);

    public static readonly Vector2 SecondSnap = new(-1.852f, 2.701f);

    public static readonly Vector2 ThirdSnap = new(-2.34f, 1.898f);

    /// <summary>The points the second and third stages fade toward, each at alpha 2 × its distance from it (at most 1).</summary>
    public static readonly Vector3 ThirdStageFade = new(-1.564f, 3.262f, 0f);

    public static readonly Vector3 SecondStageFade = new(-1.31f, 3.298f, 3f);

    /// <summary>Picture of the locked block's piece (3079), bag button 1; its placeholder stays shown.</summary>
    public SceneObject? imagineBlock;

    /// <summary>Picture of the script's piece, bag button 0.</summary>
    public SceneObject? imagineBlock2;

    /// <summary>The gatehouse's door overlay (2, 2754).</summary>
    public SceneObject? imagineBlockDoor;

    /// <summary>The script piece's copy at the collect spot, and the copy of the locked block.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public Material? spriteDefault;

    public SpriteSequencePlay? shutDoor;

    public SpriteSequencePlay? openDoor;

    /// <summary>Slider 1 (2579): arrival, opening and closing; its open flag; the cart's second stage.</summary>
    public SpriteSequencePlay? anim1In;

    public SpriteSequencePlay? anim1;

    public SpriteSequencePlay? anim1back;

    public bool isAnimTrigger;

    public SceneObject? anim1Out;

    /// <summary>Slider 2 (2574); the cart's first stage.</summary>
    public SpriteSequencePlay? anim2In;

    public SpriteSequencePlay? anim2;

    public SpriteSequencePlay? anim2back;

    public bool isAnim2Trigger;

    public SceneObject? anim2Out;

    /// <summary>The cart's third stage.</summary>
    public SceneObject? anim3Out2;

    /// <summary>Slider 3 (2391); the cart's fourth stage.</summary>
    public SpriteSequencePlay? anim3In;

    public SpriteSequencePlay? anim3;

    public SpriteSequencePlay? anim3back;

    public bool isAnim3Trigger;

    public SceneObject? anim3Out;

    /// <summary>A sign whose order follows the gatehouse's door.</summary>
    public SceneObject? item;

    /// <summary>Not used by the script.</summary>
    public List<SceneObject> animations = [];

    /// <summary>The collect spot has been used.</summary>
    public bool isActive;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private DelayedRoad? first;
    private DelayedRoad? second;
    private DelayedRoad? third;
    private DoorPair? gate;
    private CollectSpot? spot;
    private FoundCopies? copies;
    private LevelRoad? crossing;
    private LevelRoad? firstCartGap;
    private LevelRoad? spotGap;
    private LevelRoad? cartStop;
    private LevelRoad? cornerGap;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks => [(RoofLockedKey, typeof(LockedImaginedBlock)), (GatehouseKey, typeof(BasicBlock))];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(CrossingKey, 0), (FirstGapKey, 5), (FirstGapKey, 7), (FirstCartGapKey, 7), (SecondGapKey, 5), (SecondGapKey, 7), (ThirdGapKey, 11), (ThirdGapKey, 0), (CornerGapKey, 0), (SpotKey, 7), (CartStopKey, 7)];

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    protected override void OpeningStep()
    {
        var piece = ScriptPieces.Create(PieceType);
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), PieceButton), (origin2, nameof(SetDisappear2), GateButton));
        ScriptPieces.Picture(piece, FromScene(imagineBlock2, nameof(imagineBlock2)));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        if (Block<BasicBlock>(GatehouseKey.Layer, Gatehouse).upDoor?.GetComponent<SpriteRenderer>() is { } door)
        {
            FromScene(item, nameof(item)).SetOrder(door.SortingOrder);
        }

        if (Manager.currentBlock is { } piece)
        {
            PieceStep(piece);
        }

        CartStep();
        if (spot!.Step())
        {
            isActive = true;
        }

        Walks.EndAt(Exit, Final, ref isMove);
        copies!.Step();
    }

    protected override void DressBoard()
    {
        first = Slider(FirstSlider, anim1In, anim1, anim1back, LevelRoad.Inside(FirstGapKey, 5, 6), LevelRoad.Inside(FirstGapKey, 7, 6));
        firstCartGap = LevelRoad.Inside(FirstCartGapKey, 7, 6);
        second = Slider(SecondSlider, anim2In, anim2, anim2back, LevelRoad.Inside(SecondGapKey, 5, 6), LevelRoad.Inside(SecondGapKey, 7, 6));
        third = Slider(ThirdSlider, anim3In, anim3, anim3back, LevelRoad.Inside(ThirdGapKey, 11, 6), LevelRoad.Inside(ThirdGapKey, 0, 6));
        cornerGap = LevelRoad.Inside(CornerGapKey, 0, 6);
        spotGap = LevelRoad.Inside(SpotKey, 7, 6);
        cartStop = LevelRoad.Inside(CartStopKey, 7, 6);
        crossing = LevelRoad.Inside(CrossingKey, 0, 6);
        first.CutRoads();
        firstCartGap.Cut();
        second.CutRoads();
        third.CutRoads();
        cornerGap.Cut();

        var hidden = FromScene(imagineBlock, nameof(imagineBlock));
        var locked = Block<LockedImaginedBlock>(RoofLockedKey.Layer, RoofLocked);
        var waiting = Dressing.PictureOf(HiddenPiece(RoofLockedKey.Layer, RoofLocked));
        waiting.TakePicture(hidden);
        waiting.SetOrder(WaitingOrder);
        Dressing.PictureOf(locked).SetActive(false);
        GatehouseDoor(Block<BasicBlock>(GatehouseKey.Layer, Gatehouse));
        Dressing.BagButtonPicture(PieceButton, FromScene(imagineBlock2, nameof(imagineBlock2)));
        Dressing.BagButtonPicture(GateButton, hidden);
        gate = new DoorPair(FromScene(openDoor, nameof(openDoor)), FromScene(shutDoor, nameof(shutDoor)), [Gate], PieceCondition.Any);
        spot = new CollectSpot(Spot, PieceButton, FromScene(origin, nameof(origin)), centred: true);
        isLoad = true;
        Dressing.DoorAtRest(openDoor!);
        Walks.In(WalkIn);
    }

    private DelayedRoad Slider(int cell, SpriteSequencePlay? arrive, SpriteSequencePlay? open, SpriteSequencePlay? close, params LevelRoad[] roads) =>
        new(this, cell, FromScene(arrive, "a slider's arrival"), FromScene(open, "a slider's opening"), FromScene(close, "a slider's closing"), roads);

    private void PieceStep(ImagineBlock piece)
    {
        crossing!.Make();
        var scripted = piece.type == PieceType;
        if (scripted)
        {
            piece.currentLink = null;
        }

        var picture = Dressing.PictureOf(piece);
        if (piece.index == Gate)
        {
            picture.Snap(GateSnap);
            if (!scripted)
            {
                crossing.Cut();
                gate!.Step(piece);
            }
        }
        else if (piece.index != Bench)
        {
            gate!.Step(piece);
        }

        Slide(first!, piece, scripted, snap: null);
        isAnimTrigger = first!.Armed;
        Slide(second!, piece, scripted, SecondSnap);
        isAnim2Trigger = second!.Armed;
        Slide(third!, piece, scripted, ThirdSnap);
        isAnim3Trigger = third!.Armed;
    }

    /// <summary>One slider's frame: the script's piece on its cell (snapped where the slider says) arrives, white and in front, and is seated.</summary>
    private static void Slide(DelayedRoad slider, ImagineBlock piece, bool scripted, Vector2? snap)
    {
        var occupied = scripted && slider.Holds(piece);
        if (occupied)
        {
            var picture = Dressing.PictureOf(piece);
            if (snap is { } at)
            {
                picture.Snap(at);
            }

            picture.SetWhite();
            picture.SetOrder(SliderOrder);
        }

        slider.Step(occupied);
        if (occupied)
        {
            piece.currentLink = piece;
        }
    }

    /// <summary>The cart's four stages, each started by its slider and each making or cutting roads as it arrives.</summary>
    private void CartStep()
    {
        var stage1 = Stage(anim2Out, nameof(anim2Out));
        var stage2 = Stage(anim1Out, nameof(anim1Out));
        var stage3 = Stage(anim3Out2, nameof(anim3Out2));
        var stage4 = Stage(anim3Out, nameof(anim3Out));
        var inTheWay = OrderSwitch.FigureOn(CartWay) && !(FigureCell == Gate && Figure.pos.Layer != GateKey.Layer);
        if (first!.Opened && !inTheWay)
        {
            stage1.Enabled = true;
        }

        if (Arrived(stage1))
        {
            stage1.SceneObject.SetActive(false);
            stage2.SceneObject.SetActive(true);
            firstCartGap!.Make();
            spotGap!.Cut();
        }

        Fade(stage3.SceneObject, ThirdStageFade);
        Fade(stage2.SceneObject, SecondStageFade);
        if (Arrived(stage2))
        {
            stage2.SceneObject.SetActive(false);
            stage3.SceneObject.SetActive(true);
            stage3.Enabled = true;
        }

        if (second!.Opened && stage2.SceneObject.ActiveSelf)
        {
            stage2.Enabled = true;
        }

        if (Arrived(stage3))
        {
            stage3.SceneObject.SetActive(false);
            stage4.SceneObject.SetActive(true);
            spotGap!.Make();
            cartStop!.Cut();
            cartStop.Make();
        }

        if (third!.Opened && stage4.SceneObject.ActiveSelf)
        {
            stage4.Enabled = true;
        }

        if (stage4.Enabled && !stage4.playing)
        {
            cornerGap!.Make();
        }
    }

    private LerpAnimation Stage(SceneObject? stage, string name) =>
        FromScene(stage, name).GetComponent<LerpAnimation>() ?? throw new LevelDataException($"{name} has no {nameof(LerpAnimation)}");

    /// <summary>A shown stage whose glide has been let go and has ended.</summary>
    private static bool Arrived(LerpAnimation stage) => stage.SceneObject.ActiveSelf && stage.Enabled && !stage.playing;

    /// <summary>The stage's alpha: twice its distance from <paramref name="toward"/>, held at 1 farther out.</summary>
    private static void Fade(SceneObject stage, Vector3 toward)
    {
        if (stage.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = Color.White.WithAlpha(MathF.Min(1f, 2f * Vector3.Distance(stage.Transform.Position, toward)));
        }
    }

    /// <summary>The gatehouse shows only its door, drawn where the gate stands, a little under the board's scale.</summary>
    private void GatehouseDoor(BasicBlock gatehouse)
    {
        var overlay = gatehouse.upDoor ?? throw new LevelDataException($"the block at ({gatehouse.layer}, {gatehouse.index}) has no door overlay");
        overlay.TakePicture(FromScene(imagineBlockDoor, nameof(imagineBlockDoor)));
        overlay.SetMaterial(spriteDefault);
        var picture = Dressing.PictureOf(gatehouse);
        picture.Snap(GatehouseAt);
        picture.Transform.LocalScale = GatehouseScale;
        picture.Detach();
        picture.ClearPicture();
    }
}
