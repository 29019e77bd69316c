using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Levels.Chapter1;

/// <summary>
/// The tutorial. After its intro the player walks the figure to the locked block, collects its piece, opens the
/// bag, drags the piece onto the one cell where the script itself links two roads, and walks over the new link
/// to the exit. Guides lead through each step. Entering the tutorial starts a new game: every collectible flag
/// is cleared, so collectible 0 is handed out again on every visit.
/// </summary>
public sealed class Level1 : VideoLevelScript
{
    /// <summary>The locked block whose piece is the tutorial's only piece, bag button 0.</summary>
    public static readonly CellKey LockedBlock = Level1Cells.LockedKey;

    public const int PieceButton = 0;

    /// <summary>Where the piece bridges the gap: its grid index once placed.</summary>
    public const int BridgingCell = Level1Cells.Bridging;

    /// <summary>The two road ends the piece joins: node 0 (the top) of the stair and node 11 of the far side of the gap.</summary>
    public static readonly (CellKey Block, int Node) LinkFrom = (Level1Cells.StairKey, 0);

    public static readonly (CellKey Block, int Node) LinkTo = (Level1Cells.FarSideKey, 11);

    public static readonly Vector2 PieceSnap = new(0.942f, 3.259f);

    /// <summary>Where the end walk takes the figure from the level's end.</summary>
    public const int FinalCell = Level1Cells.Final;

    public const int Collectible = 0;

    public static readonly Vector3 CollectionTarget = new(3.224f, 4.254f, 0f);

    /// <summary>Seconds after the figure first reaches the locked block before the bag hint shows.</summary>
    public const float BagHintDelay = 4f;

    public const float MoveHintDelay = 1f;

    /// <summary>The order of the piece while it lies linked, and while it lies anywhere else.</summary>
    public const int LinkedOrder = 9;

    public const int LooseOrder = 20;


    /// <summary>Placeholders of the hidden piece and of its door overlay.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineBlockDoor;

    /// <summary>The scene copy of the locked block, which vanishes once its piece is collected.</summary>
    public SceneObject? origin;

    /// <summary>Shown while the piece lies on the bridging cell; also the record that the link is made.</summary>
    public SceneObject? lightBlock;

    public SceneObject? light;

    /// <summary>Shown once the piece is being dragged.</summary>
    public SceneObject? fade;

    /// <summary>Shown when the figure first reaches the locked block.</summary>
    public SceneObject? fade2;

    /// <summary>[0] a sprite flip-book at the exit; [1] to [5] object flip-books started from the figure's cell.</summary>
    public List<SceneObject> animations = [];

    /// <summary>The bag hint.</summary>
    public SceneObject? bagUI;

    public SceneObject? GuideUI;

    /// <summary>Part of the bag hint, with a UI flip-book among its children.</summary>
    public SceneObject? bagGuide;

    /// <summary>The drag hint: the pointing hand gives way to the circle and the path of the piece.</summary>
    public SceneObject? mousePointGuide;

    public SceneObject? circleGuideFade;

    public SceneObject? cubeMoveGuide;

    /// <summary>Shown at the first drag until the piece lies on the bridging cell.</summary>
    public SceneObject? putGuide;

    /// <summary>Shown once the piece lies on the bridging cell.</summary>
    public SceneObject? endGuide;

    /// <summary>The first tip: fades in after the intro and goes once the figure walks.</summary>
    public SpriteRenderer? textTip;

    /// <summary>Shown once the figure walks.</summary>
    public SceneObject? click;

    /// <summary>The picture of collectible 0.</summary>
    public SceneObject? collection;

    public Material? spriteDefault;

    /// <summary>The piece has been dragged at least once.</summary>
    public bool isMove;

    /// <summary>The figure has reached the locked block.</summary>
    public bool isGuide;

    /// <summary>The bag hint has been shown.</summary>
    public bool isGuide2;

    /// <summary>The drag hint has been shown.</summary>
    public bool isGuide3;

    /// <summary>The figure has reached the second hint's cell.</summary>
    public bool isActive;

    /// <summary>Seconds since <see cref="isActive"/> was set.</summary>
    public float count;

    /// <summary>The flight of collectible 0 is running.</summary>
    public bool isCollection;

    /// <summary>The current piece's drag state, read again every frame.</summary>
    public BlockDrag? BD;

    /// <summary>The disappear rule of the locked block's copy, which the tutorial tests by the figure's cell.</summary>
    private DisappearRule? vanish;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks { get; } = [(LockedBlock, typeof(LockedImaginedBlock))];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes { get; } = [LinkFrom, LinkTo];

    private static ImagineBlock Piece => HiddenPiece(LockedBlock.Layer, LockedBlock.Index);

    private static SceneObject PieceSprite => Dressing.PictureOf(Piece);

    /// <summary>Piece on the bridging cell: the link is made (once), lit, snapped, and collectible 0 handed out.</summary>
    public void RightLink()
    {
        if (!FromScene(lightBlock, nameof(lightBlock)).ActiveSelf)
        {
            GraphManager.LinkNode(LinkEnd(LinkFrom), LinkEnd(LinkTo));
        }

        var sprite = PieceSprite;
        sprite.SetWhite();
        Piece.upDoor?.SetWhite();
        lightBlock?.SetActive(true);
        light?.SetActive(true);
        putGuide?.SetActive(false);
        endGuide?.SetActive(true);
        sprite.SetOrder(LinkedOrder);
        Collectibles.Unlock(this, Collectible, collection, nameof(OpenCollection));
        if (Manager.currentBlock is { } current)
        {
            current.currentLink = current;
            Dressing.PictureOf(current).Snap(PieceSnap);
        }
    }

    /// <summary>Piece anywhere else: the link is undone both ways and the lamp goes off.</summary>
    public void WrongLink()
    {
        var from = LinkEnd(LinkFrom);
        var to = LinkEnd(LinkTo);
        from.RemoveNeighbor(to);
        to.RemoveNeighbor(from);
        lightBlock?.SetActive(false);
        light?.SetActive(false);
        PieceSprite.SetOrder(LooseOrder);
        if (Manager.currentBlock is { } current)
        {
            current.currentLink = null;
        }
    }

    /// <summary>The bag hint, asked for 4 s after the figure first reaches the locked block.</summary>
    public void OpenGuide()
    {
        bagUI?.SetActive(true);
        GuideUI?.SetActive(true);
        bagGuide?.SetActive(true);
        if (BagGuidePlayer() is { } player)
        {
            player.playing = true;
        }

        isGuide2 = true;
    }

    /// <summary>The drag hint, asked for on every frame the bag is open after the bag hint.</summary>
    public void OpenMoveGuide()
    {
        if (BagGuidePlayer() is { } player)
        {
            player.Enabled = true;
        }

        bagGuide?.SetActive(false);
        GuideUI?.SetActive(false);
        mousePointGuide?.SetActive(false);
        circleGuideFade?.SetActive(true);
        cubeMoveGuide?.SetActive(true);
    }

    public void OpenCollection() => isCollection = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    protected override void OpeningStep()
    {
        StartVideo();
        Manager.Load();
        origin.StopAnimation();
        vanish = new DisappearRule(this, origin, nameof(SetDisappear));
        (SliderUI.Instance ?? throw new LevelDataException("the scene has no collectible flags")).Instantiate();
    }

    protected override void FrameStep()
    {
        var videoWasOver = !timeFlag;
        timer += Time.DeltaTime;
        if (videoWasOver)
        {
            if (textTip is not null)
            {
                textTip.Color = Color.White.WithAlpha(Math.Clamp(timer - 0.5f, 0f, 1f));
            }
        }
        else if (timer > time)
        {
            EndVideo();
            timer = 0f;
        }

        if (!isLoad)
        {
            if (timeFlag || !LevelLoaded)
            {
                return;
            }

            Dress();
        }

        PieceSprite.Detach();
        PieceStep();
        ExitStep();
        FigureCellStep();
        if (isCollection && collection is not null)
        {
            Collectibles.Fly(collection, CollectionTarget, Time.DeltaTime);
        }

        if (Figure.roadIndex != -1)
        {
            textTip?.SceneObject.SetActive(false);
            click?.SetActive(true);
        }
    }

    private static Node LinkEnd((CellKey Block, int Node) end) => NodeOf(end.Block.Layer, end.Block.Index, end.Node);

    /// <summary>The hidden piece takes its pictures and waits, hidden, at the locked block; bag button 0 shows it.</summary>
    private void Dress()
    {
        var placeholder = FromScene(imagineBlock, nameof(imagineBlock));
        var locked = Block<LockedImaginedBlock>(LockedBlock.Layer, LockedBlock.Index);
        var sprite = Dressing.PictureOf(Dressing.LockedPiece(locked, placeholder, FromScene(imagineBlockDoor, nameof(imagineBlockDoor)), spriteDefault));
        sprite.SetOrder(LinkedOrder);
        sprite.SetActive(false);
        sprite.Transform.Position = new Vector3(Grid.GetPos(LockedBlock.Index), 0f);
        Dressing.BagButtonPicture(PieceButton, placeholder);
        isLoad = true;
    }

    private void PieceStep()
    {
        if (Manager.currentBlock is not { } current)
        {
            PieceSprite.SetActive(false);
            return;
        }

        Piece.upDoor?.SetOrder(Dressing.DoorOrder);
        BD = current.sprite?.GetComponent<BlockDrag>();
        if (BD is { isDrag: true })
        {
            fade?.SetActive(true);
            isMove = true;
            if (!isGuide3)
            {
                isGuide3 = true;
                putGuide?.SetActive(true);
            }
        }

        if (!isMove)
        {
            return;
        }

        if (current.index == BridgingCell)
        {
            RightLink();
        }
        else
        {
            WrongLink();
        }
    }

    /// <summary>At the level's end the figure walks on to the final cell, once: the exit's flip-book runs from then on.</summary>
    private void ExitStep()
    {
        if (Figure.pos != Board.end)
        {
            return;
        }

        var exit = Animation<SpriteSequencePlay>(0);
        if (!exit.playing)
        {
            Walks.End(FinalCell);
        }

        exit.playing = true;
    }

    private void FigureCellStep()
    {
        var cell = FigureCell;
        if (Level1Cells.FirstSteps.Contains(cell))
        {
            Play(1);
        }

        if (Level1Cells.LastSteps.Contains(cell))
        {
            Play(2);
        }

        if (cell == Level1Cells.Release && !isGuide)
        {
            isGuide = true;
            fade2?.SetActive(true);
            Invoke(nameof(OpenGuide), BagHintDelay);
        }

        if (Manager.isOpen && isGuide2)
        {
            Invoke(nameof(OpenMoveGuide), MoveHintDelay);
        }

        if (Level1Cells.AroundLocked.Contains(cell))
        {
            vanish?.Step();
            Play(3);
        }

        if (cell == Level1Cells.SecondHint && !isActive)
        {
            Play(4);
            isActive = true;
            Animation<GameObjectSequencePlay>(5).playing = false;
        }

        if (isActive)
        {
            count += Time.DeltaTime;
            if (count > 1f)
            {
                Play(5);
            }
        }
    }

    private void Play(int animation) => Animation<GameObjectSequencePlay>(animation).playing = true;

    private T Animation<T>(int index)
        where T : Behaviour =>
        animations.ElementAtOrDefault(index)?.GetComponent<T>()
        ?? throw new LevelDataException($"animations[{index}] has no {typeof(T).Name}");

    private UIImagePlayer? BagGuidePlayer() => bagGuide?.GetComponentInChildren<UIImagePlayer>(includeInactive: true);
}
