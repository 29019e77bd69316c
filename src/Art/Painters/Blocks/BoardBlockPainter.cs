using Roadfold.Game;
using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>
/// <c>block/TYPE/LAYER</c> and <c>block/TYPE/LAYER/PALETTE</c>: the board's block of a type (0 to 45) tinted for
/// its layer (1 to 7) in the dawn palette or the chapter's palette named last, following the
/// type's road: roads on the top face, arches where a road runs underneath, stairs, sockets, pieces, locked
/// blocks, and ladders on a picture of their own over the face they climb. The picture is
/// <see cref="IsoCell.BlockSize"/> with the prism's centre in its middle.
/// </summary>
public sealed class BoardBlockPainter : ISpritePainter
{
    private readonly Palette palette;

    public BoardBlockPainter(Palette? palette = null) => this.palette = palette ?? Palette.Dawn;

    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        if (parts.Length is not (2 or 3) || !int.TryParse(parts[0], out var type) || BlockLooks.For(type) is not { } look
            || !int.TryParse(parts[1], out var layer) || layer < 1 || layer > Palette.TopLayer
            || (parts.Length == 3 ? Palette.Named(parts[2]) : palette) is not { } chosen)
        {
            return null;
        }

        var colours = chosen.ForLayer(layer);
        return ArtCanvas.Paint(IsoCell.BlockSize, canvas => Draw(canvas, colours, look));
    }

    private static void Draw(SKCanvas canvas, Palette colours, BlockLook look)
    {
        var glow = colours.Glow(look.Glow);
        switch (look.Kind)
        {
            case BlockKind.Stair:
                StairPainter.Draw(canvas, colours, look.Facing);
                return;
            case BlockKind.Ladder:
                LadderPainter.Draw(canvas, colours, look.Facing);
                return;
            case BlockKind.Piece:
                PiecePainter.Draw(canvas, colours, look, glow);
                return;
            case BlockKind.Locked when BlockLooks.For(look.HiddenPiece) is { } hidden:
                LockedPainter.Draw(canvas, colours, hidden, colours.Glow(hidden.Glow));
                return;
        }

        BoxPainter.Draw(canvas, colours, IsoPrism.Min, IsoPrism.Max);
        foreach (var side in new[] { Side.Left, Side.Right })
        {
            if (look.Arches.HasFlag(side))
            {
                ArchPainter.DrawOpen(canvas, colours, side);
            }
            else if (look.SealedArches.HasFlag(side))
            {
                ArchPainter.DrawSealed(canvas, colours, side);
            }
        }

        TopRoadPainter.Draw(canvas, colours, look.Roads, look.Capped);
        if (look.Kind == BlockKind.Socket)
        {
            SocketPainter.Draw(canvas, colours, glow);
        }
    }
}
