using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter6.Level6OneCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// The earlier version of chapter 6's first level: two locked blocks whose pieces the figure frees, one arch up to
/// the high walk and one to the exit road. A piece lying linked at the low arch lights its lamp (any other place
/// lights the other lamp) and hands out collectible 22; one lying linked at the high arch hands out 21. The
/// neon signs flicker on once when the figure first reaches their cells. There is no walk-in.
/// </summary>
public sealed class Level6One : LevelScript
{
    public const int FirstButton = 0;

    public const int SecondButton = 1;

    public const int LowFlag = 22;

    public const int HighFlag = 21;

    /// <summary>The low arch's lamp, and the lamp lit while a piece lies anywhere else.</summary>
    public const int LowLamp = 0;

    public const int ElseLamp = 1;

    /// <summary>The order of the second hidden piece's door overlay while a piece is out.</summary>
    public const int HiddenDoorOrder = 12;

    public static readonly Vector3 CollectionTarget = new(2.281f, 6.883f, 0f);

    /// <summary>Picture and door overlay of the hidden piece of (3, 3071), the second found; picture of bag button 1.</summary>
    public SceneObject? Imagine1;

    public SceneObject? Imagine1Door;

    /// <summary>Overlay of the low arch (2, 2745).</summary>
    public SceneObject? Imagined1;

    /// <summary>Picture and door overlay of the hidden piece of (2, 3231), the first found; picture of bag button 0.</summary>
    public SceneObject? Imagine2;

    public SceneObject? Imagine2Door;

    /// <summary>Scene copies of the blocks behind bag buttons 0 and 1.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    public List<SceneObject> lights = [];

    /// <summary>[0] started on 2994, [1] on 3153, once each.</summary>
    public List<SceneObject> animations = [];

    public Material? spriteDefault;

    /// <summary>The pictures of collectibles 21 and 22.</summary>
    public SceneObject? collection;

    public SceneObject? collection2;

    public bool isCollection;

    public bool isCollection2;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    private static readonly CellKey[] LockedBlocks = [SecondLockedKey, FirstLockedKey];

    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
        [(SecondLockedKey, typeof(LockedImaginedBlock)), (LowArchKey, typeof(CityBlock)), (FirstLockedKey, typeof(LockedImaginedBlock))];

    public void OpenCollection() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), FirstButton), (origin2, nameof(SetDisappear2), SecondButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        if (Manager.currentBlock is { } piece)
        {
            Dressing.PictureOf(piece).Transform.LocalScale = Dressing.PieceOutScale;
            DetachHiddenPieces(LockedBlocks);
            HiddenPiece(FirstLockedKey.Layer, FirstLocked).upDoor?.SetOrder(HiddenDoorOrder);
            var linked = piece.currentLink is not null;
            var onLow = linked && piece.index == LowPlace;
            Lamps.SetLight(lights, onLow ? LowLamp : ElseLamp);
            if (onLow)
            {
                Collectibles.Unlock(this, LowFlag, collection2, nameof(OpenCollection2));
            }

            if (linked && piece.index == HighPlace)
            {
                Collectibles.Unlock(this, HighFlag, collection, nameof(OpenCollection));
            }
        }

        if (FigureCell == SecondRelease)
        {
            animations.StartSequence(0);
        }

        if (FigureCell == Sign)
        {
            animations.StartSequence(1);
        }

        Walks.EndAt(Exit, Final, ref isMove);
        Collectibles.Fly(isCollection, collection, CollectionTarget, Time.DeltaTime);
        Collectibles.Fly(isCollection2, collection2, CollectionTarget, Time.DeltaTime);
        copies!.Step();
    }

    protected override void DressBoard()
    {
        var second = FromScene(Imagine1, nameof(Imagine1));
        var first = FromScene(Imagine2, nameof(Imagine2));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(SecondLockedKey.Layer, SecondLocked), second, Imagine1Door, spriteDefault, new PieceDressing { MoveTo = SecondLocked });
        Dressing.Socket(Block<CityBlock>(LowArchKey.Layer, LowArch), FromScene(Imagined1, nameof(Imagined1)), spriteDefault, at: null);
        Dressing.LockedPiece(Block<LockedImaginedBlock>(FirstLockedKey.Layer, FirstLocked), first, Imagine2Door, spriteDefault, new PieceDressing { MoveTo = FirstLocked });
        Dressing.BagButtonPicture(SecondButton, second);
        Dressing.BagButtonPicture(FirstButton, first);
        isLoad = true;
    }
}
