using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter4.Level4OneNewCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// Chapter 4's first level, reworked: after its intro the figure walks in, frees a piece that opens the high arch
/// from above, crosses to the raised road and takes the second piece at the collect spot, then opens one of two
/// arches to the exit road. Three collectibles on two flags: the two arches of the second piece share flag 10,
/// so only the first one used shows its picture. A lantern is drawn in front of the figure on the lower row and
/// on the exit road, and behind it elsewhere.
/// </summary>
public sealed class Level4OneNew : VideoLevelScript
{
    public const int FirstButton = 0;

    public const int SecondButton = 1;

    public const int HighFlag = 9;

    public const int ArchFlag = 10;

    /// <summary>The lantern's order while the figure walks in front of it, and behind it.</summary>
    public const int PropInFront = 9;

    public const int PropBehind = 11;

    public static readonly Vector3 CollectionTarget = new(3.78f, 6.51f, 0f);

    /// <summary>Where each socket's overlay (the first two) or picture (the high arch) is drawn, matching its re-pictured look.</summary>
    public static readonly Vector2 NearArchAt = new(0.455f, 4.081f);

    public static readonly Vector2 FarArchAt = new(0.927f, 5.987f);

    public static readonly Vector2 HighArchAt = new(-1.858f, 4.905f);

    public static readonly Vector3 HighArchScale = Dressing.BoardShare(0.066f / 0.068f);

    public static readonly Vector2 FarSnap = new(0.489f, 5.717f);

    public static readonly Vector2 HighSnap = new(-1.851f, 5.449f);

    public static readonly Vector2 NearSnap = new(0.011f, 3.806f);

    /// <summary>A linked piece on the stray cell is drawn over the near place; nothing on this board links there.</summary>
    public static readonly Vector2 StraySnap = new(0.007f, 3.8f);

    /// <summary>Picture and door overlay of the first piece (the locked block at 2571) and of the second (at 3157).</summary>
    public SceneObject? Imagine;

    public SceneObject? ImagineDoor;

    public SceneObject? Imagine2;

    public SceneObject? ImagineDoor2;

    /// <summary>Overlays of the near, far and high arches.</summary>
    public SceneObject? Imagined;

    public SceneObject? Imagined2;

    public SceneObject? Imagined3;

    /// <summary>Scene copies of the blocks behind bag buttons 0 and 1; the collect spot's surprise plays at the second.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    /// <summary>The lantern whose order follows the figure.</summary>
    public SceneObject? dang;

    /// <summary>Lamps and glows of the high, near and far arches (0, 1, 2).</summary>
    public List<SceneObject> lights = [];

    public List<SceneObject> imagineLights = [];

    /// <summary>[0] the machine's flip-book, turning while the figure stands by it; [1] and [2] the signal down and up.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>The pictures of the near arch's, the high arch's and the far arch's collectibles.</summary>
    public List<SceneObject> collection = [];

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    /// <summary>The collect spot has been used.</summary>
    public bool isActive;

    public bool isCollection;

    public bool isCollection2;

    public bool isCollection3;

    private PieceReactions? reactions;
    private CollectSpot? spot;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (FirstLockedKey, typeof(LockedImaginedBlock)), (SecondLockedKey, typeof(LockedImaginedBlock)),
        (NearArchKey, typeof(CityBlock)), (FarArchKey, typeof(CityBlock)), (HighArchKey, typeof(CityBlock)),
    ];

    public void OpenCollection1() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void OpenCollection3() => isCollection3 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    protected override void OpeningStep()
    {
        StartVideo();
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), FirstButton), (origin2, nameof(SetDisappear2), SecondButton));
    }

    protected override void FrameStep()
    {
        if (VideoRuns() || !BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        if (Manager.currentBlock is { } piece)
        {
            Dressing.PictureOf(FirstPiece).Detach();
            Dressing.PictureOf(SecondPiece).Detach();
            reactions!.Run(this, piece);
        }

        if (spot!.Step())
        {
            isActive = true;
        }

        if (dang is not null)
        {
            OrderSwitch.Set(dang, OrderSwitch.FigureOn(PropFront), PropInFront, PropBehind);
        }

        if (FigureCell == Signal)
        {
            Animation(1).SetActive(false);
            Animation(2).SetActive(true);
        }

        Machine().playing = OrderSwitch.FigureOn(Level4OneNewCells.Machine);
        Walks.EndAt(Exit, Final, ref isMove);
        Collectibles.Fly(isCollection, collection.ElementAtOrDefault(0), CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection2, collection.ElementAtOrDefault(1), CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection3, collection.ElementAtOrDefault(2), CollectionTarget, Time.DeltaTime);
        copies!.Step();
    }

    private static ImagineBlock FirstPiece => HiddenPiece(FirstLockedKey.Layer, FirstLockedKey.Index);

    private static ImagineBlock SecondPiece => HiddenPiece(SecondLockedKey.Layer, SecondLockedKey.Index);

    protected override void DressBoard()
    {
        var first = FromScene(Imagine, nameof(Imagine));
        var second = FromScene(Imagine2, nameof(Imagine2));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(FirstLockedKey.Layer, FirstLocked), first, ImagineDoor, spriteDefault, new PieceDressing { MoveTo = FirstPieceRest });
        Dressing.Socket(Block<CityBlock>(NearArchKey.Layer, NearArch), FromScene(Imagined, nameof(Imagined)), spriteDefault, NearArchAt, new SocketDressing { MoveOverlay = true });
        Dressing.Socket(Block<CityBlock>(FarArchKey.Layer, FarArch), FromScene(Imagined2, nameof(Imagined2)), spriteDefault, FarArchAt, new SocketDressing { MoveOverlay = true });
        Dressing.LockedPiece(Block<LockedImaginedBlock>(SecondLockedKey.Layer, SecondLocked), second, ImagineDoor2, spriteDefault, new PieceDressing { MoveTo = SecondPieceRest });
        Dressing.Socket(Block<CityBlock>(HighArchKey.Layer, HighArch), FromScene(Imagined3, nameof(Imagined3)), spriteDefault, HighArchAt);
        Dressing.PictureOf(Block<CityBlock>(HighArchKey.Layer, HighArch)).Transform.LocalScale = HighArchScale;
        Dressing.BagButtonPicture(FirstButton, first);
        Dressing.BagButtonPicture(SecondButton, second);
        reactions = new PieceReactions(
        [
            new PieceRule(FarPlace, PieceCondition.Linked) { Lamp = 2, Unlock = Unlock(ArchFlag, 2, nameof(OpenCollection3)), Snap = FarSnap },
            new PieceRule(FarPlace, PieceCondition.NotLinked),
            new PieceRule(HighPlace, PieceCondition.Linked) { Lamp = 0, Unlock = Unlock(HighFlag, 1, nameof(OpenCollection2)), Snap = HighSnap, Scale = true },
            new PieceRule(HighPlace, PieceCondition.NotLinked),
            new PieceRule(NearPlace, PieceCondition.Linked) { Lamp = 1, Unlock = Unlock(ArchFlag, 0, nameof(OpenCollection1)), Snap = NearSnap },
            new PieceRule(StrayPlace, PieceCondition.Linked) { Snap = StraySnap },
        ])
        { Lights = lights, Glows = imagineLights };
        spot = new CollectSpot(SecondFound, SecondButton, FromScene(origin2, nameof(origin2)));
        isLoad = true;
        Walks.In(WalkIn);
    }

    private CollectibleUnlock Unlock(int flag, int picture, string method) => new(flag, collection.ElementAtOrDefault(picture), method);

    private SceneObject Animation(int index) =>
        animations.ElementAtOrDefault(index) ?? throw new LevelDataException($"the scene sets no animations[{index}]");

    private SpriteSequencePlay Machine() =>
        Animation(0).GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException("animations[0] has no SpriteSequencePlay");
}
