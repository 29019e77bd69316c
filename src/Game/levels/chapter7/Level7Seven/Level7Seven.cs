using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Levels.Chapter7.Level7SevenCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// The lagoon's seventh level as first made: the figure walks in from the pier and frees one piece, the key stone
/// (bag button 0). Lying on 3156, linked or not, it lights the arch's lamp and a glow before it and joins the
/// high walk's end (3232, node 11) to the passage under the arch (3231, node 9); anywhere else it cuts that link
/// again, until the end walk has begun. The fountains play while the figure passes them, the waves while it is on
/// the pier's cells, and the end walk starts the gulls and closes the bag. After every update the arch's prop
/// and the key stone's door overlay step aside while the figure walks behind the arch.
/// </summary>
public sealed class Level7Seven : LevelScript
{
    public const int KeyButton = 0;

    /// <summary>The key stone's door overlay while it lies on the arch's cell, and whenever the prop shows.</summary>
    public const int OverlayOrder = 12;

    /// <summary>The prop's order while the figure is on the high walk or the arch.</summary>
    public const int HighOrder = 11;

    /// <summary>The node of the lookout (3001) at which the figure stands behind the arch.</summary>
    public const int BehindNode = 7;

    /// <summary>The key stone's picture and door overlay, and bag button 0's.</summary>
    public SceneObject? imagineBlock;

    public SceneObject? imagineBlockDoor;

    /// <summary>The scene copy of the locked block.</summary>
    public SceneObject? origin;

    /// <summary>The arch's lamp.</summary>
    public SceneObject? lights;

    /// <summary>The prop beside the arch, ordered after all updates.</summary>
    public SceneObject? item;

    /// <summary>[0] the gulls, started by the end walk; [1] the fountains by the high walk; [2] the waves by the pier.</summary>
    public List<SceneObject> animations = [];

    /// <summary>Glow 0 lights the key stone on its cell.</summary>
    public List<SceneObject> imagineLights = [];

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    public Material? spriteDefault;

    private static readonly CellKey[] LockedBlocks = [KeyLockedKey];

    private static readonly LevelRoad ArchLink = LevelRoad.Link(HighEndKey, 11, ArchKey, 9);

    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks => [(KeyLockedKey, typeof(LockedImaginedBlock))];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes => [(HighEndKey, 11), (ArchKey, 9)];

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), KeyButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        DetachHiddenPieces(LockedBlocks);
        if (Manager.currentBlock is { } piece)
        {
            KeyStep(piece);
        }

        if (Walks.EndAt(Exit, Final, ref isMove, closesMenu: true))
        {
            animations.StartSequence(0);
        }

        Loop(1).playing = OrderSwitch.FigureOn(Fountain);
        Loop(2).playing = OrderSwitch.FigureOn(PierWaves);
        copies!.Step();
    }

    protected override void DressBoard()
    {
        var key = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(KeyLockedKey.Layer, KeyLocked), key, imagineBlockDoor, spriteDefault, new PieceDressing { Order = 9, Hidden = true });
        Dressing.BagButtonPicture(KeyButton, key);
        isLoad = true;
        Walks.In(WalkIn);
    }

    /// <summary>The prop and the key stone's overlay give way to the figure behind the arch, and the prop takes the arch's depth.</summary>
    protected override void LateStep()
    {
        if (!isLoad)
        {
            return;
        }

        var prop = FromScene(item, nameof(item));
        var overlay = HiddenPiece(KeyLockedKey.Layer, KeyLocked).upDoor ?? throw new LevelDataException("the key stone has no door overlay");
        var behind = OrderSwitch.FigureOn(PropHides) || (FigureCell == Lookout && Figure.pos.Node == BehindNode);
        overlay.GetComponent<SpriteRenderer>()!.Enabled = !behind;
        prop.SetActive(!behind);
        if (!behind)
        {
            overlay.SetOrder(OverlayOrder);
        }

        var archOverlay = Block<BasicBlock>(ArchKey.Layer, Arch).upDoor ?? throw new LevelDataException($"the arch at {Arch} has no door overlay");
        var high = Figure.pos.Layer is 2 or 3;
        prop.SetOrder(high ? HighOrder : archOverlay.GetComponent<SpriteRenderer>()!.SortingOrder);
        var at = prop.Transform.Position;
        prop.Transform.Position = at with { Z = archOverlay.Transform.Position.Z };
    }

    /// <summary>On its cell the key stone lights the lamp and its glow and opens the passage; elsewhere, until the end walk, it puts them out.</summary>
    private void KeyStep(ImagineBlock piece)
    {
        var picture = Dressing.PictureOf(piece);
        if (piece.index == KeyPlace)
        {
            lights?.SetActive(true);
            Lamps.SetImagineLight(imagineLights, 0, shown: true, picture);
            piece.upDoor?.SetOrder(OverlayOrder);
            ArchLink.Make();
        }
        else if (isMove)
        {
            lights?.SetActive(false);
            Lamps.SetImagineLight(imagineLights, 0, shown: false, picture);
            ArchLink.Cut();
        }
    }

    private SpriteSequencePlay Loop(int index) =>
        animations.ElementAtOrDefault(index)?.GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"animations[{index}] has no SpriteSequencePlay");
}
