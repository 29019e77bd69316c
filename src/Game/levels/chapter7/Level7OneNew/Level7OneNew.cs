using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter7.Level7OneNewCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// The lagoon's first level, reworked, played with two pieces out at once. After its intro the figure walks in,
/// finds the two pieces the script makes at two collect spots on the lower quay and climbs to the terrace; the
/// two pieces, both out and each on its own cell beside the hub, join the hub to the terrace and to the road to
/// the exit, light their glows and give a collectible. The coral piece of the locked block, freed on the
/// terrace, lights the quay's lamp and gives another when laid linked beside its socket. Two posts on the quay
/// are drawn in front of the figure on the quay's row, and two flip-books play while the figure stands by them.
/// </summary>
public sealed class Level7OneNew : VideoLevelScript
{
    public const int LockedButton = 0;

    public const int FirstButton = 1;

    public const int SecondButton = 2;

    public const int LampFlag = 26;

    public const int PairFlag = 25;

    /// <summary>The script pieces' block types: its own pieces, which link only by its cells.</summary>
    public const int FirstType = 41;

    public const int SecondType = 40;

    /// <summary>The glows: 0 and 1 the made pieces, 2 the coral piece.</summary>
    public const int FirstGlow = 0;

    public const int SecondGlow = 1;

    public const int CoralGlow = 2;

    /// <summary>A made piece is drawn over the board until it is laid.</summary>
    public const int FreeOrder = 10;

    /// <summary>The posts' orders in front of the figure and behind it.</summary>
    public const int PropInFront = 12;

    public const int PropBehind = 3;

    /// <summary>The hub's two links: the terrace's node 0 to the hub's node 11, the road's node 5 to the hub's node 7.</summary>
    public const int TerraceNode = 0;

    public const int HubTerraceNode = 11;

    public const int RoadNode = 5;

    public const int HubRoadNode = 7;

    public static readonly Vector3 CollectionTarget = new(0.69f, 5.89f, 0f);

    public static readonly Vector2 SocketAt = new(-2.834f, 3.814f);

    public static readonly Vector2 FirstSnap = new(-1.89f, 5.445f);

    public static readonly Vector2 SecondSnap = new(-0.952f, 5.44f);

    /// <summary>The picture of the locked block's piece and of bag button 0.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The pictures of the made pieces and of bag buttons 1 and 2.</summary>
    public SceneObject? imagineBlock1;

    public SceneObject? imagineBlock2;

    public SceneObject? imagineDoor;

    public SceneObject? imagineDoor1;

    public SceneObject? imagineDoor2;

    /// <summary>The overlay of the quay lamp's socket.</summary>
    public SceneObject? imagined1;

    /// <summary>The locked block's copy, and the made pieces' copies at their collect spots.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public SceneObject? origin3;

    /// <summary>The two posts whose order follows the figure.</summary>
    public SceneObject? Item1;

    public SceneObject? Item2;

    /// <summary>[0] the quay's lamp.</summary>
    public List<SceneObject> lights = [];

    /// <summary>Two flip-books that play while the figure stands by them.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>[0] the picture of flag 26, [1] of flag 25.</summary>
    public List<SceneObject> collection = [];

    public bool isCollection;

    public bool isCollection2;

    /// <summary>The highlight under the coral piece while it is out, and under any other.</summary>
    public Sprite? underWhite;

    public Sprite? defaultUnderWhite;

    /// <summary>The two made pieces.</summary>
    public List<ImagineBlock> blocks = [];

    public bool isActive1;

    public bool isActive2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    /// <summary>[0] and [1] the made pieces' glows, [2] the coral piece's.</summary>
    public List<SceneObject> imagineLights = [];

    private static readonly CellKey[] LockedBlocks = [LockedKey];

    private static readonly LevelRoad TerraceLink = LevelRoad.Link(TerraceEndKey, TerraceNode, HubKey, HubTerraceNode);

    private static readonly LevelRoad RoadLink = LevelRoad.Link(RoadStartKey, RoadNode, HubKey, HubRoadNode);

    private CollectSpot? firstSpot;
    private CollectSpot? secondSpot;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
        [(LockedKey, typeof(LockedImaginedBlock)), (LampSocketKey, typeof(CityBlock))];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(TerraceEndKey, TerraceNode), (HubKey, HubTerraceNode), (RoadStartKey, RoadNode), (HubKey, HubRoadNode)];

    public void OpenCollection1() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    /// <summary>Glow <paramref name="n"/> in front of <paramref name="block"/>, shown when <paramref name="flag"/>.</summary>
    public void SetImagineLight(int n, bool flag, SceneObject block) => Lamps.SetImagineLight(imagineLights, n, flag, block);

    protected override void OpeningStep()
    {
        StartVideo();
        blocks = [];
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), LockedButton), (origin2, nameof(SetDisappear2), FirstButton), (origin3, nameof(SetDisappear3), SecondButton));
    }

    protected override void DressBoard()
    {
        blocks.Add(MadePiece(FirstType, FromScene(imagineBlock1, nameof(imagineBlock1)), imagineDoor1));
        blocks.Add(MadePiece(SecondType, FromScene(imagineBlock2, nameof(imagineBlock2)), imagineDoor2));
        var coral = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(LockedKey.Layer, Locked), coral, imagineDoor, spriteDefault, new PieceDressing { MoveTo = Locked });
        Dressing.Socket(LampSocketBlock, FromScene(imagined1, nameof(imagined1)), spriteDefault, SocketAt);
        Dressing.BagButtonPicture(LockedButton, coral);
        Dressing.BagButtonPicture(FirstButton, FromScene(imagineBlock1, nameof(imagineBlock1)));
        Dressing.BagButtonPicture(SecondButton, FromScene(imagineBlock2, nameof(imagineBlock2)));
        firstSpot = new CollectSpot(FirstSpot, FirstButton, FromScene(origin2, nameof(origin2)), side: 1, centred: true);
        secondSpot = new CollectSpot(SecondSpot, SecondButton, FromScene(origin3, nameof(origin3)), side: 0, centred: true);
        isLoad = true;
        Walks.In(WalkIn);
    }

    protected override void FrameStep()
    {
        if (VideoRuns() || !BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        Walks.EndAt(Exit, Final, ref isMove);
        var propsInFront = OrderSwitch.FigureOn(PropFront) || (FigureCell == PropFrontLow && Figure.pos.Layer == WalkInKey.Layer);
        SwitchOrder(Item1, propsInFront);
        SwitchOrder(Item2, propsInFront);
        isActive1 |= firstSpot!.Step();
        isActive2 |= secondSpot!.Step();
        if (Manager.currentBlock is not null || Manager.currentBlock2 is not null)
        {
            Pieces();
        }

        // Made pieces on their own cells count as linked, whether or not a piece is out.
        MarkOnOwnCell(blocks[0], FirstPlace);
        MarkOnOwnCell(blocks[1], SecondPlace);
        Book(0).playing = OrderSwitch.FigureOn(FirstBook);
        Book(1).playing = OrderSwitch.FigureOn(SecondBook);
        Collectibles.Fly(isCollection, collection.ElementAtOrDefault(0), CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection2, collection.ElementAtOrDefault(1), CollectionTarget, Time.DeltaTime);
        copies!.Step();
    }

    private static CityBlock LampSocketBlock => Block<CityBlock>(LampSocketKey.Layer, LampSocket);

    private static ImagineBlock Coral => HiddenPiece(LockedKey.Layer, Locked);

    private ImagineBlock MadePiece(int type, SceneObject picture, SceneObject? door)
    {
        var piece = ScriptPieces.Create(type);
        piece.upDoor?.TakePicture(FromScene(door, "a made piece's door overlay"));
        Dressing.PictureOf(piece).TakePicture(picture);
        Dressing.PictureOf(piece).SetOrder(FreeOrder);
        return piece;
    }

    /// <summary>The reactions while a piece is out: the highlights, the quay lamp, the snaps and the pair gate at the hub.</summary>
    private void Pieces()
    {
        DetachHiddenPieces(LockedBlocks);
        var first = blocks[0];
        var second = blocks[1];
        first.currentLink = null;
        second.currentLink = null;
        var coral = Coral;
        SetHighlight(Manager.underWhite, Manager.currentBlock == coral);
        SetHighlight(Manager.underWhite2, Manager.currentBlock2 == coral);
        var coralPicture = Dressing.PictureOf(coral);
        if (Manager.currentBlock is { index: LampPlace, currentLink: not null } || Manager.currentBlock2 is { index: LampPlace, currentLink: not null })
        {
            lights.ElementAtOrDefault(0)?.SetActive(true);
            SetImagineLight(CoralGlow, true, coralPicture);
            Collectibles.Unlock(this, LampFlag, collection.ElementAtOrDefault(0), nameof(OpenCollection1));
        }
        else
        {
            lights.ElementAtOrDefault(0)?.SetActive(false);
            SetImagineLight(CoralGlow, false, coralPicture);
        }

        var firstPicture = Dressing.PictureOf(first);
        var secondPicture = Dressing.PictureOf(second);
        if (first.index == FirstPlace)
        {
            firstPicture.Snap(FirstSnap);
        }

        if (second.index == SecondPlace)
        {
            secondPicture.Snap(SecondSnap);
        }

        var complete = PairGates.TwoOut && first.index == FirstPlace && second.index == SecondPlace;
        if (complete)
        {
            first.currentLink = first;
            second.currentLink = second;
            PairGates.Draw(first, PairGates.LaidOrder, PairGates.LaidOverlayOrder);
            PairGates.Draw(second, PairGates.LaidOrder, PairGates.LaidOverlayOrder);
            Collectibles.Unlock(this, PairFlag, collection.ElementAtOrDefault(1), nameof(OpenCollection2));
        }

        SetImagineLight(FirstGlow, complete, firstPicture);
        SetImagineLight(SecondGlow, complete, secondPicture);
        TerraceLink.Keep(complete);
        RoadLink.Keep(complete);
    }

    /// <summary>The highlight under a current piece: the coral piece's own while it is that piece.</summary>
    private void SetHighlight(SceneObject? light, bool coral)
    {
        if (light?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = coral ? underWhite : defaultUnderWhite;
        }
    }

    private static void MarkOnOwnCell(ImagineBlock piece, int cell)
    {
        if (piece.index == cell)
        {
            piece.currentLink = piece;
        }
    }

    private static void SwitchOrder(SceneObject? item, bool inFront)
    {
        if (item is not null)
        {
            OrderSwitch.Set(item, inFront, PropInFront, PropBehind);
        }
    }

    private Presentation.SpriteSequencePlay Book(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<Presentation.SpriteSequencePlay>()
        ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
