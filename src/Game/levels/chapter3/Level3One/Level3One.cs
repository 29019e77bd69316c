using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels.Chapter3;

/// <summary>
/// The first forest level: one locked block, a socket whose piece lies under a door's picture, and a guide. Its
/// piece hands out collectible 4 on the stone at 2752 and snaps on 2752, 3086 and 3234 whether it lies linked
/// or not; the door shuts over 3234 while the piece lies there. A tree draws in front of the figure on the
/// forest floor and behind it on the ridge.
/// </summary>
public sealed class Level3One : LevelScript
{
    public const int Collectible = 4;

    public const int PieceButton = 0;

    public const int PieceOrder = 9;

    public const float GuideDelay = 1f;

    public static readonly Vector2 SocketAt = new(4.23f, 4.081f);

    public static readonly Vector3 CollectionTarget = new(5.52f, 6.17f, 0f);

    /// <summary>The tree's orders: in front of the figure on the forest floor (layer 1), behind it elsewhere.</summary>
    public const int ItemInFront = 11;

    public const int ItemBehind = 9;

    public SceneObject? imagineBlock;

    public SceneObject? imaginedBlock2;

    public SceneObject? origin;

    /// <summary>Points at the stone at 2752 once the bag has been opened with the piece in it.</summary>
    public SceneObject? guide;

    public SceneObject? collection;

    public SpriteSequencePlay? openDoor;

    public SpriteSequencePlay? shutDoor;

    public SceneObject? item;

    /// <summary>Sprite flip-books held to the figure's cell: [0] at the lookout, [1] in the glade.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    public bool isMove = true;

    public bool isGuide = true;

    public bool isCollection;

    private FoundCopies? copies;
    private PieceReactions? reactions;
    private DoorPair? door;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
        [(Level3OneCells.LockedKey, typeof(LockedImaginedBlock)), (Level3OneCells.SocketKey, typeof(CityBlock))];

    public void OpenGuide() => guide?.SetActive(true);

    public void OpenCollection() => isCollection = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), PieceButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(Level3OneCells.WalkIn);
        if (Manager.isOpen && isGuide && Manager.blockButtons.ElementAtOrDefault(PieceButton) is { active: true })
        {
            isGuide = false;
            Invoke(nameof(OpenGuide), GuideDelay);
        }

        if (Manager.currentBlock is { } piece)
        {
            Dressing.PictureOf(HiddenPiece(Level3OneCells.LockedKey.Layer, Level3OneCells.Locked)).Detach();
            if (reactions?.Run(this, piece) is { Cell: Level3OneCells.Stone })
            {
                guide?.SetActive(false);
            }

            door?.Step(piece);
        }

        if (item is not null)
        {
            OrderSwitch.Set(item, OrderSwitch.FigureOnLayer(1), ItemInFront, ItemBehind);
        }

        Walks.EndAt(Level3OneCells.Exit, Level3OneCells.Final, ref isMove);
        Hold(0, Level3OneCells.LookoutCells);
        Hold(1, Level3OneCells.GladeCells);
        if (isCollection && collection is not null)
        {
            Collectibles.Fly(collection, CollectionTarget, Time.DeltaTime);
        }

        copies?.Step();
    }

    protected override void DressBoard()
    {
        var placeholder = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(Level3OneCells.LockedKey.Layer, Level3OneCells.Locked), placeholder, door: null, spriteDefault, new PieceDressing { Order = PieceOrder });
        Dressing.Socket(Block<CityBlock>(Level3OneCells.SocketKey.Layer, Level3OneCells.Socket), FromScene(imaginedBlock2, nameof(imaginedBlock2)), spriteDefault, SocketAt);
        var open = FromScene(openDoor, nameof(openDoor));
        Dressing.DoorAtRest(open);
        Dressing.BagButtonPicture(PieceButton, placeholder);
        reactions = new PieceReactions(
        [
            new PieceRule(Level3OneCells.Stone, PieceCondition.Any) { Unlock = new(Collectible, collection, nameof(OpenCollection)), Snap = new(0.023f, 2.71f) },
            new PieceRule(Level3OneCells.Stone2, PieceCondition.Any) { Snap = new(4.704f, 2.159f) },
            new PieceRule(Level3OneCells.Door, PieceCondition.Any) { Snap = new(3.757f, 3.805f) },
        ]);
        door = new DoorPair(open, FromScene(shutDoor, nameof(shutDoor)), [Level3OneCells.Door], PieceCondition.Any);
        isLoad = true;
        Walks.In(Level3OneCells.WalkIn);
    }

    /// <summary>Sprite flip-book <paramref name="index"/> plays exactly while the figure stands on one of <paramref name="cells"/>.</summary>
    private void Hold(int index, int[] cells)
    {
        var play = animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>()
            ?? throw new LevelDataException($"animations[{index}] has no {nameof(SpriteSequencePlay)}");
        play.playing = OrderSwitch.FigureOn(cells);
    }
}
