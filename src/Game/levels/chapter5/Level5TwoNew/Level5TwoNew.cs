using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using static Roadfold.Game.Levels.Chapter5.Level5TwoNewCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// The foundry's second level as reworked, its fullest light chain: six sockets of the level file, in pairs
/// beside four cells, are read for whether a piece has opened them, and the first opened one beside the cell
/// where the piece lies picks one of six lamps and piece lights and one of six collectible pictures (flag 15
/// for the first three rows, 14 for the last three). The script makes one piece at the dressing, found at a
/// collect spot; lying on the grate at 2994 it opens five roads on two gates, and taken away it closes them.
/// The figure walks in, and the end walk eases the camera back.
/// </summary>
public sealed class Level5TwoNew : LevelScript
{
    /// <summary>The script's piece: a block of this type, with no roads of its own; only it warms the grate.</summary>
    public const int PieceType = BlockType.FirstSocket;

    public const int ArchButton = 0;

    public const int SideButton = 1;

    public const int PieceButton = 2;

    public const int NearFlag = 15;

    public const int FarFlag = 14;

    /// <summary>A piece seated on the grate, under the figure.</summary>
    public const int SeatOrder = 9;

    public static readonly Vector3 CollectionTarget = new(2.03f, 7.26f, 0f);

    public static readonly Vector2 GrateAt = new(-1.872f, 5.426f);

    public SceneObject? imagineBlock;

    public SceneObject? origin3;

    public Material? spriteDefault;

    /// <summary>The grate's flip-books: the piece taken away, waiting, the piece arrived.</summary>
    public SceneObject? anim1In;

    public SceneObject? anim1;

    public SceneObject? anim1Out;

    public SceneObject? Imagine;

    public SceneObject? ImagineDoor;

    public SceneObject? Imagined;

    public SceneObject? Imagined2;

    public SceneObject? Imagined3;

    public SceneObject? Imagine2;

    public SceneObject? Imagine2Door;

    public SceneObject? Imagine2d;

    public SceneObject? Imagine2d2;

    public SceneObject? Imagine2d3;

    /// <summary>The scene copies of the pieces of bag buttons 0 and 1.</summary>
    public SceneObject? origin;

    public SceneObject? origin2;

    /// <summary>Lamps 0 to 5, one per row of the chain (and 6 where the scene has one, lit while no row matches).</summary>
    public List<SceneObject> lights = [];

    /// <summary>[0] plays while the figure stands on 2661 to 2663, [1] while it stands on 3229 to 3231.</summary>
    public List<SceneObject> animations = [];

    /// <summary>The six collectible pictures, one per row of the chain.</summary>
    public List<SceneObject> collection = [];

    public List<SceneObject> imagineLights = [];

    public bool isCollection;

    public bool isCollection2;

    public bool isCollection3;

    public bool isCollection4;

    public bool isCollection5;

    public bool isCollection6;

    public bool isActive;

    /// <summary>The end walk has not started yet.</summary>
    public bool isMove = true;

    /// <summary>The script's piece, made at the dressing.</summary>
    public ImagineBlock? tmpImagine;

    private static readonly CellKey[] LockedBlocks = [ArchLockedKey, SideLockedKey];

    private SequenceSocket? grate;
    private PieceReactions? chain;
    private CollectSpot? spot;
    private FoundCopies? copies;

    protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks =>
    [
        (ArchLockedKey, typeof(LockedImaginedBlock)), (SideLockedKey, typeof(LockedImaginedBlock)), (ArchSocketKey, typeof(CityBlock)),
        (NearTopKey, typeof(CityBlock)), (FarTopKey, typeof(CityBlock)), (EndSideKey, typeof(CityBlock)), (FarSideKey, typeof(CityBlock)), (NearSideKey, typeof(CityBlock)),
    ];

    protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes =>
        [(HighGateKey, 5), (HighGateKey, 6), (HighGateKey, 7), (LowGateKey, 6), (LowGateKey, 7), (LowGateKey, 11)];

    public void OpenCollection() => isCollection = true;

    public void OpenCollection2() => isCollection2 = true;

    public void OpenCollection3() => isCollection3 = true;

    public void OpenCollection4() => isCollection4 = true;

    public void OpenCollection5() => isCollection5 = true;

    public void OpenCollection6() => isCollection6 = true;

    public void SetDisappear() => Manager.SetDisappearBlock(FromScene(origin, nameof(origin)));

    public void SetDisappear2() => Manager.SetDisappearBlock(FromScene(origin2, nameof(origin2)));

    public void SetDisappear3() => Manager.SetDisappearBlock(FromScene(origin3, nameof(origin3)));

    protected override void OpeningStep()
    {
        Manager.Load();
        copies = new FoundCopies(this, (origin, nameof(SetDisappear), ArchButton), (origin2, nameof(SetDisappear2), SideButton), (origin3, nameof(SetDisappear3), PieceButton));
    }

    protected override void FrameStep()
    {
        if (!BoardDressed())
        {
            return;
        }

        Walks.ReleaseAt(WalkIn);
        if (Manager.currentBlock is { } piece)
        {
            DetachHiddenPieces(LockedBlocks);
            GrateStep(piece);
            chain!.Run(this, piece);
        }

        isActive |= spot!.Step();
        animations.PlayWhile(0, OrderSwitch.FigureOn(Steam));
        animations.PlayWhile(1, OrderSwitch.FigureOn(Glow));
        Walks.EndAt(Exit, Final, ref isMove);
        copies!.Step();
        FlightStep();
    }

    protected override void DressBoard()
    {
        tmpImagine = ScriptPieces.Create(PieceType);
        ScriptPieces.Picture(tmpImagine, FromScene(imagineBlock, nameof(imagineBlock)));
        LevelRoad[] gates =
        [
            LevelRoad.Inside(HighGateKey, 5, 6), LevelRoad.Inside(HighGateKey, 7, 6),
            LevelRoad.Inside(LowGateKey, 5, 6), LevelRoad.Inside(LowGateKey, 7, 6), LevelRoad.Inside(LowGateKey, 11, 6),
        ];
        foreach (var road in gates)
        {
            road.Cut();
        }

        var archPiece = FromScene(Imagine, nameof(Imagine));
        var sidePiece = FromScene(Imagine2, nameof(Imagine2));
        Dressing.LockedPiece(Block<LockedImaginedBlock>(ArchLockedKey.Layer, ArchLocked), archPiece, ImagineDoor, spriteDefault, new PieceDressing { MoveTo = ArchLocked });
        Dressing.Socket(Block<CityBlock>(ArchSocketKey.Layer, ArchSocket), FromScene(Imagined, nameof(Imagined)), spriteDefault, new Vector2(0f, 6.512f), new SocketDressing { Scale = true, TakeOverlayDepth = true });
        Dressing.Socket(Block<CityBlock>(NearTopKey.Layer, NearTop), FromScene(Imagined2, nameof(Imagined2)), spriteDefault, new Vector2(-0.012f, 3.782f), new SocketDressing { MoveOverlay = true });
        Dressing.Socket(Block<CityBlock>(FarTopKey.Layer, FarTop), FromScene(Imagined3, nameof(Imagined3)), spriteDefault, new Vector2(-3.285f, 5.148f), new SocketDressing { MoveOverlay = true });
        Dressing.LockedPiece(Block<LockedImaginedBlock>(SideLockedKey.Layer, SideLocked), sidePiece, Imagine2Door, spriteDefault, new PieceDressing { MoveTo = SideLocked });
        Dressing.Socket(Block<CityBlock>(EndSideKey.Layer, EndSide), FromScene(Imagine2d, nameof(Imagine2d)), spriteDefault, new Vector2(-3.751f, 7.053f));
        Dressing.Socket(Block<CityBlock>(FarSideKey.Layer, FarSide), FromScene(Imagine2d2, nameof(Imagine2d2)), spriteDefault, new Vector2(-3.752f, 5.963f));
        Dressing.Socket(Block<CityBlock>(NearSideKey.Layer, NearSide), FromScene(Imagine2d3, nameof(Imagine2d3)), spriteDefault, new Vector2(-0.467f, 4.599f));
        Dressing.BagButtonPicture(ArchButton, archPiece);
        Dressing.BagButtonPicture(SideButton, sidePiece);
        Dressing.BagButtonPicture(PieceButton, FromScene(imagineBlock, nameof(imagineBlock)));
        grate = new SequenceSocket(Grate, FromScene(anim1, nameof(anim1)), FromScene(anim1Out, nameof(anim1Out)), FromScene(anim1In, nameof(anim1In)), gates);
        chain = new PieceReactions(
        [
            Row(NearPlace, NearSideKey, 0, NearFlag, nameof(OpenCollection), snap: null),
            Row(FarPlace, FarSideKey, 1, NearFlag, nameof(OpenCollection2), new Vector2(-3.281f, 5.691f)),
            Row(EndPlace, EndSideKey, 2, NearFlag, nameof(OpenCollection3), new Vector2(-3.279f, 6.782f)),
            Row(ArchPlace, ArchSocketKey, 3, FarFlag, nameof(OpenCollection4), new Vector2(-0.004f, 7.059f)),
            Row(NearPlace, NearTopKey, 4, FarFlag, nameof(OpenCollection5), snap: null),
            Row(FarPlace, FarTopKey, 5, FarFlag, nameof(OpenCollection6), new Vector2(-3.285f, 5.692f)),
        ])
        { Lights = lights, Glows = imagineLights };
        spot = new CollectSpot(Spot, PieceButton, FromScene(origin3, nameof(origin3)), side: 0);
        isLoad = true;
        Walks.In(WalkIn);
    }

    /// <summary>A row of the chain: the piece at <paramref name="cell"/> while the socket at <paramref name="socket"/> is open lights lamp and piece light <paramref name="lamp"/>.</summary>
    private PieceRule Row(int cell, CellKey socket, int lamp, int flag, string flight, Vector2? snap) =>
        new(cell, PieceCondition.SocketOpened(socket)) { Lamp = lamp, Unlock = new CollectibleUnlock(flag, collection.ElementAtOrDefault(lamp), flight), Snap = snap };

    /// <summary>Only the script's piece warms the grate; the frame it is taken away, it is no longer linked to itself.</summary>
    private void GrateStep(ImagineBlock piece)
    {
        var wasWarm = anim1Out is { ActiveSelf: true };
        if (grate!.Step(piece, fits: piece.type == PieceType))
        {
            Dressing.PictureOf(piece).Seat(GrateAt, SeatOrder);
            tmpImagine!.currentLink = tmpImagine;
        }
        else if (wasWarm && tmpImagine is not null)
        {
            tmpImagine.currentLink = null;
        }
    }

    /// <summary>Flag 15's three pictures fly together once any of them has been given, and flag 14's likewise.</summary>
    private void FlightStep()
    {
        var dt = Time.DeltaTime;
        var near = isCollection || isCollection2 || isCollection3;
        var far = isCollection4 || isCollection5 || isCollection6;
        for (var k = 0; k < collection.Count; k++)
        {
            if (k < 3 ? near : far)
            {
                Collectibles.Fly(collection[k], CollectionTarget, dt);
            }
        }
    }
}
