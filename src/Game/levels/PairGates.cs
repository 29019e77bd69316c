using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Levels;

/// <summary>
/// The gates of a level played with two pieces out at once: a gate is walkable only while two pieces lie on a
/// matching pair of their sockets, and the lamps of the two pieces show the working pair. Nothing is remembered
/// between frames: while two pieces are out, every frame closes every gate and puts out every lamp, then opens
/// and lights what the pieces' cells complete. A level builds its tables once, at the dressing, and every frame
/// after runs the steps in its own order: <see cref="Unmark"/> and <see cref="Snap"/>, then, while
/// <see cref="TwoOut"/>, the hold on its gate cells, <see cref="Close"/> and <see cref="Open"/>.
/// </summary>
public sealed class PairGates
{
    /// <summary>The orders of a piece lying on one of its sockets: under the figure's neighbours, overlay over it.</summary>
    public const int LaidOrder = 9;

    public const int LaidOverlayOrder = 12;

    /// <summary>The orders of a piece lying anywhere else: over the board around it.</summary>
    public const int FreeOrder = 12;

    public const int FreeOverlayOrder = Dressing.DoorOrder;

    /// <summary>The figure's order on a gate, behind the gate's own blocks, and its order everywhere else.</summary>
    public const int FigureBehindGate = -1;

    public const int FigureOrder = DrawOrder.FigureOrder;

    private readonly IReadOnlyList<ImagineBlock> pieces;
    private readonly IReadOnlyList<PairSocket> sockets;
    private readonly IReadOnlyList<LevelRoad[]> gates;
    private readonly IReadOnlyList<GatePair> pairs;
    private readonly IReadOnlyList<SceneObject> lamps;
    private readonly IReadOnlyList<int> lampPieces;

    /// <param name="pieces">The pieces the level tests, in the order it made or collected them.</param>
    /// <param name="sockets">The sockets in snap order; each names its piece by position in <paramref name="pieces"/>.</param>
    /// <param name="gates">Each gate's roads and links, made while it is open.</param>
    /// <param name="pairs">The pairs in test order, by positions in <paramref name="sockets"/> and <paramref name="gates"/>.</param>
    /// <param name="lamps">The level's lamps (its <c>imagineLights</c>).</param>
    /// <param name="lampPieces">For each lamp, the position in <paramref name="pieces"/> of the piece it follows.</param>
    public PairGates(IReadOnlyList<ImagineBlock> pieces, IReadOnlyList<PairSocket> sockets, IReadOnlyList<LevelRoad[]> gates, IReadOnlyList<GatePair> pairs, IReadOnlyList<SceneObject> lamps, IReadOnlyList<int> lampPieces)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        ArgumentNullException.ThrowIfNull(sockets);
        ArgumentNullException.ThrowIfNull(gates);
        ArgumentNullException.ThrowIfNull(pairs);
        ArgumentNullException.ThrowIfNull(lamps);
        ArgumentNullException.ThrowIfNull(lampPieces);
        this.pieces = pieces;
        this.sockets = sockets;
        this.gates = gates;
        this.pairs = pairs;
        this.lamps = lamps;
        this.lampPieces = lampPieces;
        CheckTables();
    }

    /// <summary>Both slots of double placement are filled; once they are, they stay so for the rest of the level.</summary>
    public static bool TwoOut => LevelServices.Manager is { currentBlock: not null, currentBlock2: not null };

    /// <summary>Every piece counts as unlinked again; with <paramref name="resetOrders"/> it is drawn as a laid piece (9, overlay 12).</summary>
    public void Unmark(bool resetOrders = false)
    {
        for (var k = 0; k < pieces.Count; k++)
        {
            var piece = pieces[k];
            piece.currentLink = null;
            if (resetOrders)
            {
                Draw(piece, LaidOrder, LaidOverlayOrder);
            }
        }
    }

    /// <summary>Each piece lying on one of its sockets is drawn at the socket's point (its depth kept) and marked as linked to itself.</summary>
    public void Snap()
    {
        for (var s = 0; s < sockets.Count; s++)
        {
            var socket = sockets[s];
            var piece = pieces[socket.Piece];
            if (piece.index == socket.Cell)
            {
                Dressing.PictureOf(piece).Snap(socket.Snap);
                piece.currentLink = piece;
            }
        }
    }

    /// <summary>The piece of socket <paramref name="socket"/> lies on it.</summary>
    public bool Holds(int socket) => pieces[sockets[socket].Piece].index == sockets[socket].Cell;

    /// <summary>
    /// The gate of a level whose pair is whatever two pieces are current: one current piece lies on
    /// <paramref name="first"/> where <paramref name="firstWhen"/> holds and the other on <paramref name="second"/>
    /// where <paramref name="secondWhen"/> holds, in either slot order (the first slot tried first). Returns the
    /// piece on <paramref name="second"/>, or null when the pair is not complete.
    /// </summary>
    public static ImagineBlock? CurrentPair(int first, PieceCondition firstWhen, int second, PieceCondition secondWhen)
    {
        ArgumentNullException.ThrowIfNull(firstWhen);
        ArgumentNullException.ThrowIfNull(secondWhen);
        var manager = LevelServices.Manager;
        if (manager.currentBlock is not { } one || manager.currentBlock2 is not { } two)
        {
            return null;
        }

        if (Lies(one, first, firstWhen) && Lies(two, second, secondWhen))
        {
            return two;
        }

        return Lies(two, first, firstWhen) && Lies(one, second, secondWhen) ? one : null;
    }

    /// <summary>Neither current piece may be dragged: the figure stands on a gate that they keep open.</summary>
    public static void HoldCurrentPieces()
    {
        var manager = LevelServices.Manager;
        StopDrag(manager.currentBlock);
        StopDrag(manager.currentBlock2);
    }

    /// <summary>The figure is drawn behind the gate's blocks while on one, in front elsewhere; once the level is won its order stays.</summary>
    public static void FigureOrderOnGate(bool onGate)
    {
        if (!onGate && GameCameraController.Instance is { stageClear: true })
        {
            return;
        }

        LevelServices.Figure.SceneObject.SetOrder(onGate ? FigureBehindGate : FigureOrder);
    }

    /// <summary>Every gate road and link is cut and every lamp put out, each lamp following its piece.</summary>
    public void Close()
    {
        for (var g = 0; g < gates.Count; g++)
        {
            var roads = gates[g];
            for (var r = 0; r < roads.Length; r++)
            {
                roads[r].Cut();
            }
        }

        for (var n = 0; n < lamps.Count; n++)
        {
            Light(n, false);
        }
    }

    /// <summary>
    /// Opens the first pair, in test order, whose two pieces lie on its two sockets: its gates' roads and links
    /// are made, its own orders set, then its lamps lit (so that they take those orders). At most two pieces lie
    /// on the board, so at most one pair is complete. Returns it, or null.
    /// </summary>
    public GatePair? Open()
    {
        for (var p = 0; p < pairs.Count; p++)
        {
            var pair = pairs[p];
            if (!Holds(pair.First) || !Holds(pair.Second))
            {
                continue;
            }

            for (var g = 0; g < pair.Gates.Length; g++)
            {
                var roads = gates[pair.Gates[g]];
                for (var r = 0; r < roads.Length; r++)
                {
                    roads[r].Make();
                }
            }

            pair.WhileOpen?.Invoke();
            for (var n = 0; n < pair.Lamps.Length; n++)
            {
                Light(pair.Lamps[n], true);
            }

            return pair;
        }

        return null;
    }

    /// <summary>Lamp <paramref name="n"/> is shown or hidden in front of the piece it follows; a lamp past the list changes nothing.</summary>
    public void Light(int n, bool lit)
    {
        if (n < lampPieces.Count)
        {
            Lamps.SetImagineLight(lamps, n, lit, Dressing.PictureOf(pieces[lampPieces[n]]));
        }
    }

    /// <summary>
    /// The sorting pass after every frame's updates, for the first <paramref name="count"/> pieces (all by
    /// default): a piece on its socket is drawn at 9 with its overlay at 12, any other at 12 and 13.
    /// </summary>
    public void SortingPass(int? count = null)
    {
        var last = Math.Min(count ?? pieces.Count, pieces.Count);
        for (var k = 0; k < last; k++)
        {
            var piece = pieces[k];
            if (piece.currentLink is null)
            {
                Draw(piece, FreeOrder, FreeOverlayOrder);
            }
            else
            {
                Draw(piece, LaidOrder, LaidOverlayOrder);
            }
        }
    }

    /// <summary>A piece's picture at <paramref name="order"/> and its door overlay at <paramref name="overlayOrder"/>.</summary>
    public static void Draw(ImagineBlock piece, int order, int overlayOrder)
    {
        ArgumentNullException.ThrowIfNull(piece);
        Dressing.PictureOf(piece).SetOrder(order);
        piece.upDoor?.SetOrder(overlayOrder);
    }

    private static bool Lies(ImagineBlock piece, int cell, PieceCondition when) => piece.index == cell && when.Holds(piece);

    private static void StopDrag(ImagineBlock? piece)
    {
        if (piece?.sprite?.GetComponent<BlockDrag>() is { } drag)
        {
            drag.canDrag = false;
        }
    }

    private void CheckTables()
    {
        foreach (var socket in sockets)
        {
            Within(socket.Piece, pieces.Count, "piece");
        }

        foreach (var pair in pairs)
        {
            Within(pair.First, sockets.Count, "socket");
            Within(pair.Second, sockets.Count, "socket");
            foreach (var gate in pair.Gates)
            {
                Within(gate, gates.Count, "gate");
            }
        }

        foreach (var piece in lampPieces)
        {
            Within(piece, pieces.Count, "piece");
        }
    }

    private static void Within(int at, int count, string what)
    {
        if (at < 0 || at >= count)
        {
            throw new LevelDataException($"the pair gates name {what} {at}, but there are {count}");
        }
    }
}

/// <summary>Piece <paramref name="Piece"/> (by its place in the level's list) lying on grid index <paramref name="Cell"/> is drawn at world <paramref name="Snap"/>.</summary>
public sealed record PairSocket(int Piece, int Cell, System.Numerics.Vector2 Snap);

/// <summary>
/// Two sockets (<paramref name="First"/>, <paramref name="Second"/>, by their places in the socket table) whose
/// pieces together open <paramref name="Gates"/> and light <paramref name="Lamps"/>.
/// </summary>
public sealed record GatePair(int First, int Second, int[] Gates, int[] Lamps)
{
    /// <summary>What the level does besides, each frame the pair is open (draw orders), before the lamps are lit.</summary>
    public Action? WhileOpen { get; init; }
}
