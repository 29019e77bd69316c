using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Levels.Chapter2;

/// <summary>
/// The first shoreline level, after its intro: one locked block, and two sockets its piece opens. The socket on
/// the lower shore opens the way to the exit, and a guide points at it from a second after the bag is first
/// opened until the piece lies there; the lookout socket on the pier takes the piece too. Either hands out
/// collectible 1, each with its own picture; whichever is taken first in the game shows it.
/// </summary>
public sealed class Level2One : VideoLevelScript
{
    public const int Collectible = 1;

    public const int PieceButton = 0;

    /// <summary>The order of the piece's picture once dressed.</summary>
    public const int PieceOrder = 9;

    /// <summary>Where the lookout socket's picture stands, under its re-pictured overlay.</summary>
    public static readonly Vector2 LookoutSocketAt = new(2.344f, 4.642f);

    /// <summary>Where the piece's picture snaps on the lookout socket; on the guided one it stays where it was dropped.</summary>
    public static readonly Vector2 LookoutSnap = new(2.345f, 5.182f);

    public static readonly Vector3 CollectionTarget = new(3.491f, 7.235f, 0f);

    public const float GuideDelay = 1f;

    /// <summary>Lamp and glow indices: the guided socket and the lookout.</summary>
    public const int GuidedLamp = 0;

    public const int LookoutLamp = 1;

    /// <summary>Placeholders of the hidden piece and its door overlay.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineDoor;

    /// <summary>Placeholders of the overlays of the guided socket and of the lookout.</summary>
    public SceneObject? imaginedBlock1;

    public SceneObject? imaginedBlock2;

    /// <summary>The scene copy of the locked block, which vanishes once its piece is found.</summary>
    public SceneObject? origin;

    /// <summary>The socket lamps: [0] the guided socket, [1] the lookout.</summary>
    public List<SceneObject> lightBlock = [];

    /// <summary>The glows drawn just in front of the laid piece, in the lamps' order.</summary>
    public List<SceneObject> lights = [];

    /// <summary>Points at the guided socket once the bag has been opened.</summary>
    public SceneObject? guide;

    /// <summary>Collectible 1's picture over the guided socket, and over the lookout.</summary>
    public SceneObject? collection;

    public SceneObject? collection2;

    public Material? spriteDefault;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    /// <summary>The guide has not been asked for yet.</summary>
    public bool isGuide = true;

    public bool isCollection;

    public bool isCollection2;

    private FoundCopies? copies;
    private PieceReactions? reactions;

    private static ImagineBlock Piece => HiddenPiece(Level2OneCells.LockedKey.Layer, Level2OneCells.Locked);

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (Level2OneCells.LockedKey, typeof(LockedImaginedBlock)),
        (Level2OneCells.GuidedSocketKey, typeof(CityBlock)),
        (Level2OneCells.LookoutSocketKey, typeof(CityBlock)),
    ];

    public void OpenGuide() => guide?.SetActive(true);

    public void OpenCollection() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    protected override void OpeningStep()
    {
        StartVideo();
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), PieceButton));
    }

    protected override void FrameStep()
    {
        if (VideoRuns())
        {
            return;
        }

        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(Level2OneCells.WalkIn);
        if (Manager.isOpen && isGuide)
        {
            isGuide = false;
            Invoke(nameof(OpenGuide), GuideDelay);
        }

        if (Manager.currentBlock is { } piece)
        {
            Dressing.PictureOf(Piece).Detach();
            if (reactions?.Run(this, piece) is { Cell: Level2OneCells.GuidedPlace })
            {
                guide?.SetActive(false);
            }
        }

        Walks.EndAt(Level2OneCells.Exit, Level2OneCells.Final, ref isMove);
        copies?.Step();
        if (isCollection && collection is not null)
        {
            Collectibles.Fly(collection, CollectionTarget, Time.DeltaTime);
        }

        if (isCollection2 && collection2 is not null)
        {
            Collectibles.Fly(collection2, CollectionTarget, Time.DeltaTime);
        }
    }

    protected override void DressBoard()
    {
        var placeholder = FromScene(imagineBlock, nameof(imagineBlock));
        var locked = Block<LockedImaginedBlock>(Level2OneCells.LockedKey.Layer, Level2OneCells.Locked);
        Dressing.PictureOf(Dressing.LockedPiece(locked, placeholder, imagineDoor, spriteDefault)).SetOrder(PieceOrder);
        Dressing.Socket(Block<CityBlock>(Level2OneCells.GuidedSocketKey.Layer, Level2OneCells.GuidedSocket), FromScene(imaginedBlock1, nameof(imaginedBlock1)), spriteDefault, at: null);
        Dressing.Socket(Block<CityBlock>(Level2OneCells.LookoutSocketKey.Layer, Level2OneCells.LookoutSocket), FromScene(imaginedBlock2, nameof(imaginedBlock2)), spriteDefault, LookoutSocketAt);
        Dressing.BagButtonPicture(PieceButton, placeholder);
        reactions = new PieceReactions(
        [
            new PieceRule(Level2OneCells.LookoutPlace, PieceCondition.Linked) { Lamp = LookoutLamp, Snap = LookoutSnap, Unlock = new(Collectible, collection2, nameof(OpenCollection2)) },
            new PieceRule(Level2OneCells.GuidedPlace, PieceCondition.Linked) { Lamp = GuidedLamp, Unlock = new(Collectible, collection, nameof(OpenCollection)) },
        ])
        {
            Lights = lightBlock,
            Glows = lights,
        };
        isLoad = true;
        Walks.In(Level2OneCells.WalkIn);
    }
}
