using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter7.Level7FiveCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// The lagoon's fifth level: two pieces out at once. The moving piece (bag button 0), freed from its locked block,
/// lies on one of three arches or at the island's side; the pearl (button 1), which the script makes and the
/// figure finds at a collect spot, picks the way at the arches' forks and holds the island with it. A lamp per
/// arch and a glow at each of the pieces' places show what is lit; the level has no collectible.
/// </summary>
public sealed class Level7Five : LevelScript
{
    public const int MovingButton = 0;

    public const int PearlButton = 1;

    /// <summary>The pearl is made as a block of this type, which opens nothing of its own.</summary>
    public const int PearlType = BlockType.FirstLocked;

    /// <summary>The lamp index that lights none of the three.</summary>
    public const int NoLamp = 4;

    public const int PieceOrder = 9;

    public const int OverlayOrder = 12;

    /// <summary>The pearl's order while the figure stands on the garden's lookout, in front of it.</summary>
    public const int PearlFrontOrder = 11;

    /// <summary>The pearl's door overlay and the second arch's while the figure stands on the second fork's lookout.</summary>
    public const int LookoutOverlayOrder = 10;

    public const int LookoutArchOrder = 9;

    /// <summary>The pearl's own order as it is made.</summary>
    public const int PearlMadeOrder = 10;

    public static readonly Vector2 FirstArchAt = new(2.83f, 5.448f);

    public static readonly Vector2 GardenArchAt = new(0.959f, 4.355f);

    public static readonly Vector2 SecondArchAt = new(1.426f, 6.259f);

    public static readonly Vector2 FirstSnap = new(2.831f, 5.988f);

    public static readonly Vector2 GardenSnap = new(0.957f, 4.899f);

    public static readonly Vector2 SecondSnap = new(1.426f, 6.789f);

    public static readonly Vector2 IslandSnap = new(-0.929f, 6.525f);

    public static readonly Vector2 PearlIslandSnap = new(-1.85f, 6.519f);

    /// <summary>The moving piece's picture and door overlay, bag button 0's.</summary>
    public SceneObject? imagineBlock;

    /// <summary>The pearl's picture and door overlay, bag button 1's.</summary>
    public SceneObject? imagineBlock1;

    public SceneObject? imagineDoor;

    public SceneObject? imagineDoor1;

    /// <summary>The overlays of the first and the garden's arch, and of the second arch.</summary>
    public SceneObject? imagined1;

    public SceneObject? imagined2;

    /// <summary>The locked block's scene copy, and the pearl's at its collect spot (where the surprise plays).</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    /// <summary>Lamps of the first (0), second (1) and garden's (2) arch.</summary>
    public List<SceneObject> lights = [];

    public Material? spriteDefault;

    /// <summary>
    /// Glows: the moving piece on the first (0), second (1) and garden's arch (2) and at the island (3); the pearl at
    /// the island (4), the second fork (5) and the garden's fork (6).
    /// </summary>
    public List<SceneObject> imagineLights = [];

    /// <summary>The pearl, once made.</summary>
    public ImagineBlock? block;

    /// <summary>The collect spot has been used.</summary>
    public bool isActive1;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private static readonly LevelRoad GardenTurn = LevelRoad.Inside(FirstForkKey, 6, 11);

    private static readonly LevelRoad GardenStraight = LevelRoad.Inside(FirstForkKey, 6, 5);

    private static readonly LevelRoad SecondTurn = LevelRoad.Inside(SecondForkKey, 6, 11);

    private static readonly LevelRoad SecondStraight = LevelRoad.Inside(SecondForkKey, 6, 7);

    private static readonly LevelRoad IslandFromLeft = LevelRoad.Link(IslandLeftKey, 0, IslandKey, 11);

    private static readonly LevelRoad IslandFromRight = LevelRoad.Link(IslandRightKey, 5, IslandKey, 7);

    private CollectSpot? pearlSpot;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (MovingLockedKey, typeof(LockedImaginedBlock)), (FirstArchKey, typeof(CityBlock)), (GardenArchKey, typeof(CityBlock)), (SecondArchKey, typeof(CityBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
    [
        (FirstForkKey, 5), (FirstForkKey, 11), (SecondForkKey, 7), (SecondForkKey, 11), (IslandLeftKey, 0), (IslandKey, 11), (IslandKey, 7), (IslandRightKey, 5),
    ];

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), MovingButton), (origin2, nameof(SetDisappear2), PearlButton));
        pearlSpot = new CollectSpot(PearlSpot, PearlButton, FromScene(origin2, nameof(origin2)), CollectSpot.RightSurprise, centred: true);
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        Walks.EndAt(Exit, Final, ref isMove);
        if (pearlSpot!.Step())
        {
            isActive1 = true;
        }

        var pearl = FromScene(block, nameof(block));
        if (Manager.currentBlock is not null || Manager.currentBlock2 is not null)
        {
            PiecesStep(HiddenPiece(MovingLockedKey.Layer, MovingLocked), pearl);
        }

        PearlStep(pearl);
        copies!.Step();
    }

    protected override void DressBoard()
    {
        var pearl = ScriptPieces.Create(PearlType);
        var pearlOverlay = pearl.upDoor ?? throw new LevelDataException("the pearl has no door overlay");
        pearlOverlay.TakePicture(FromScene(imagineDoor1, nameof(imagineDoor1)));
        pearlOverlay.SetMaterial(spriteDefault);
        var pearlPicture = Dressing.PictureOf(pearl);
        pearlPicture.TakePicture(FromScene(imagineBlock1, nameof(imagineBlock1)));
        pearlPicture.SetOrder(PearlMadeOrder);
        block = pearl;

        var moving = FromScene(imagineBlock, nameof(imagineBlock));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(MovingLockedKey.Layer, MovingLocked), moving, imagineDoor, spriteDefault, new PieceDressing { MoveTo = MovingLocked });
        var firstAndGarden = FromScene(imagined1, nameof(imagined1));
        Dressing.Socket(Block<CityBlock>(FirstArchKey.Layer, FirstArch), firstAndGarden, spriteDefault, FirstArchAt);
        Dressing.Socket(Block<CityBlock>(GardenArchKey.Layer, GardenArch), firstAndGarden, spriteDefault, GardenArchAt);
        Dressing.Socket(Block<CityBlock>(SecondArchKey.Layer, SecondArch), FromScene(imagined2, nameof(imagined2)), spriteDefault, SecondArchAt);
        Dressing.BagButtonPicture(MovingButton, moving);
        Dressing.BagButtonPicture(PearlButton, imagineBlock1!);
        isLoad = true;
        GardenTurn.Cut();
        SecondTurn.Cut();
        Walks.In(WalkIn);
    }

    /// <summary>With a piece out: where the moving piece lies picks its lamp and glow, and with the pearl, the forks' roads and the island's links.</summary>
    private void PiecesStep(ImagineBlock moving, ImagineBlock pearl)
    {
        var picture = Dressing.PictureOf(moving);
        var pearlPicture = Dressing.PictureOf(pearl);
        picture.Detach();
        pearl.currentLink = null;
        Lamps.SetLight(lights, NoLamp);

        var onFirst = moving.index == FirstPlace;
        if (onFirst)
        {
            picture.Snap(FirstSnap);
            Lamps.SetLight(lights, 0);
        }

        Lamps.SetImagineLight(imagineLights, 0, onFirst, picture);

        var onGarden = moving.index == GardenPlace;
        var gardenTurns = onGarden && pearl.index == PearlGarden;
        if (onGarden)
        {
            picture.Snap(GardenSnap);
            Lamps.SetImagineLight(imagineLights, 2, shown: true, picture);
            if (!gardenTurns)
            {
                Lamps.SetLight(lights, 2);
            }
        }
        else
        {
            Lamps.SetImagineLight(imagineLights, 2, shown: false, picture);
        }

        Lamps.SetImagineLight(imagineLights, 6, gardenTurns, pearlPicture);
        Fork(GardenTurn, GardenStraight, gardenTurns);

        var onSecond = moving.index == SecondPlace;
        var secondTurns = onSecond && pearl.index == PearlSecond;
        if (onSecond)
        {
            picture.Snap(SecondSnap);
            Lamps.SetImagineLight(imagineLights, 1, shown: true, picture);
            if (!secondTurns)
            {
                Lamps.SetLight(lights, 1);
            }
        }
        else
        {
            Lamps.SetImagineLight(imagineLights, 1, shown: false, picture);
        }

        Lamps.SetImagineLight(imagineLights, 5, secondTurns, pearlPicture);
        Fork(SecondTurn, SecondStraight, secondTurns);

        var atIsland = moving.index == IslandPlace;
        if (atIsland)
        {
            picture.Snap(IslandSnap);
            moving.currentLink = moving;
            picture.SetOrder(PieceOrder);
            moving.upDoor?.SetOrder(OverlayOrder);
        }

        var held = atIsland && pearl.index == PearlIsland;
        IslandFromLeft.Keep(held);
        IslandFromRight.Keep(held);
        Lamps.SetImagineLight(imagineLights, 3, held, picture);
        Lamps.SetImagineLight(imagineLights, 4, held, pearlPicture);
    }

    /// <summary>Every frame: the pearl on one of its places counts as linked and lies in front; the figure's two lookouts reorder it.</summary>
    private void PearlStep(ImagineBlock pearl)
    {
        var picture = Dressing.PictureOf(pearl);
        if (pearl.index is PearlSecond or PearlGarden)
        {
            Seat(pearl, picture);
        }

        if (pearl.index == PearlIsland)
        {
            picture.Snap(PearlIslandSnap);
            Seat(pearl, picture);
        }

        var at = Figure.pos;
        if (at.Index == GardenLookout && at.Centred)
        {
            picture.SetOrder(PearlFrontOrder);
            pearl.upDoor?.SetOrder(OverlayOrder);
        }

        if (at.Index == SecondLookout && at.Centred)
        {
            pearl.upDoor?.SetOrder(LookoutOverlayOrder);
            Block<CityBlock>(SecondArchKey.Layer, SecondArch).upDoor?.SetOrder(LookoutArchOrder);
        }
    }

    private static void Seat(ImagineBlock pearl, SceneObject picture)
    {
        pearl.currentLink = pearl;
        picture.SetOrder(PieceOrder);
        pearl.upDoor?.SetOrder(OverlayOrder);
    }

    /// <summary>A fork's turn open and its straight road cut, or the other way round.</summary>
    private static void Fork(LevelRoad turn, LevelRoad straight, bool turns)
    {
        turn.Keep(turns);
        straight.Keep(!turns);
    }
}
