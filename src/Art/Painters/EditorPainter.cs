/*
 * Draws the level editor's pictures from the part of a sprite name it is given, and answers null
 * for a name it can't match. Paint divides the work by prefix: a plan name becomes a drawing
 * delegate, through PlanPicture and Tile, which is then run on a unit square; a perspective name
 * becomes a block from BoardBlockPainter, which SeeThrough recolours pixel by pixel. The plan
 * drawings share one coordinate space, fractions of the tile with y growing upward, and several of
 * them start from Plate.
 */
using Roadfold.Art.Painters.Blocks;
using Roadfold.Game.Editor;
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// The level editor's pictures (<see cref="EditorSprites"/>): flat plan tiles in the layer's colour with white
/// roads to the sides they join, plain symbols for the panel's tiles and markers, and the board's perspective
/// pictures as pale see-through blocks in the layer's colour, so they read as a drawing rather than the board.
/// </summary>
public sealed class EditorPainter : ISpritePainter
{
    /// <summary>
    /// Handed to ArtCanvas.Paint with a 1 by 1 size, so the drawing methods work in fractions of a
    /// tile and don't depend on this number.
    /// </summary>
    private const float PlanPixels = 96f;

    private static readonly SKColor Ink = new(0x4A, 0x3C, 0x3A);
    private static readonly SKColor Paper = new(0xF6, 0xF1, 0xEA);
    private static readonly SKColor Line = new(0xD8, 0xCC, 0xC0);

    private readonly BoardBlockPainter blocks = new();

    public PaintedImage? Paint(string rest)
    {
        if (rest.StartsWith(EditorSprites.PlanPrefix, StringComparison.Ordinal))
        {
            return PlanPicture(rest[EditorSprites.PlanPrefix.Length..]) is { } draw ? ArtCanvas.Paint(new(1f, 1f), draw, PlanPixels) : null;
        }

        // TryParse also accepts negative numbers, so both ends of the range are checked before
        // PerspectiveBlock sees the index.
        if (rest.StartsWith(EditorSprites.PerspectivePrefix, StringComparison.Ordinal)
            && int.TryParse(rest[EditorSprites.PerspectivePrefix.Length..], out var k) && k is >= 0 and < EditorSprites.PerspectiveCount)
        {
            var (type, layer) = EditorSprites.PerspectiveBlock(k);
            // A null from the block painter becomes this painter's own null, so SeeThrough is only
            // given a real picture.
            return blocks.Paint($"{type}/{layer}") is { } block ? SeeThrough(block, Colour(LayerColors.Of(layer))) : null;
        }

        return null;
    }

    /// <summary>
    /// Returns the drawing rather than running it, so Paint can turn down an unknown name before it
    /// asks for a canvas. Fixed names are tried first; anything else must be a template number from
    /// 0 to TemplateCount - 1.
    /// </summary>
    private static Action<SKCanvas>? PlanPicture(string name) => name switch
    {
        EditorSprites.Paper => canvas => canvas.DrawRect(0f, 0f, 1f, 1f, ArtCanvas.Fill(Paper)),
        EditorSprites.Square => canvas => canvas.DrawRect(0.02f, 0.02f, 0.96f, 0.96f, ArtCanvas.Stroke(Line, 0.03f)),
        EditorSprites.Gray => canvas => canvas.DrawRect(0f, 0f, 1f, 1f, ArtCanvas.Fill(new SKColor(0xCF, 0xC8, 0xC2))),
        _ when int.TryParse(name, out var template) && template is >= 0 and < PlanTile.TemplateCount => Tile(template),
        _ => null,
    };

    private static Action<SKCanvas>? Tile(int template)
    {
        if (template >= PlanTile.FirstJunction)
        {
            // Road tiles come in runs of RoadTilesPerLayer, highest layer first. Offset 0 from
            // FirstJunction is in layer Count, and offset RoadTilesPerLayer is in layer Count - 1.
            var layer = Game.Board.BoardLayers.Count - ((template - PlanTile.FirstJunction) / PlanTile.RoadTilesPerLayer);
            // The remainder folds each layer's run back onto the first one: offsets 0 and
            // RoadTilesPerLayer both give FirstJunction. Sides therefore needs one set of shape
            // numbers for all layers.
            var shape = PlanTile.FirstJunction + ((template - PlanTile.FirstJunction) % PlanTile.RoadTilesPerLayer);
            return canvas => Road(canvas, Colour(LayerColors.Of(layer)), Sides(shape));
        }

        // The socket arm turns five consecutive templates into an index from 0 to 4. A template
        // that no arm names still gets a plain plate, so Tile has a drawing for each number it is
        // given.
        return template switch
        {
            PlanTile.Background => canvas => canvas.DrawRect(0f, 0f, 1f, 1f, ArtCanvas.Fill(Paper)),
            PlanTileTable.EmptyBlock => canvas => Plate(canvas, new SKColor(0xE4, 0xDB, 0xD2)),
            PlanTileTable.StairUpRight or PlanTileTable.StairUpLeft => canvas => Stair(canvas, template == PlanTileTable.StairUpRight),
            PlanTileTable.DoorRight or PlanTileTable.DoorLeft => canvas => Door(canvas, template == PlanTileTable.DoorRight),
            >= PlanTileTable.FirstSocket and < PlanTileTable.FirstSocket + 5 => canvas => Socket(canvas, template - PlanTileTable.FirstSocket),
            PlanTile.Start => canvas => Marker(canvas, new SKColor(0x5B, 0xB0, 0x7A), flag: true),
            PlanTile.End => canvas => Marker(canvas, new SKColor(0xE0, 0x6E, 0x5E), flag: false),
            PlanTileTable.Piece => canvas => Piece(canvas),
            PlanTile.LadderRight => canvas => Ladder(canvas, upright: true),
            PlanTile.LadderDown => canvas => Ladder(canvas, upright: false),
            _ => canvas => Plate(canvas, new SKColor(0xE4, 0xDB, 0xD2)),
        };
    }

    /// <summary>Which sides a road tile joins, in the order up, right, down, left.</summary>
    private static (bool Up, bool Right, bool Down, bool Left) Sides(int shape) => shape switch
    {
        16 => (true, false, true, true),
        17 => (false, true, true, true),
        18 => (true, true, true, false),
        19 => (true, true, false, true),
        20 => (true, true, true, true),
        PlanTile.UpRight => (true, true, false, false),
        PlanTile.LeftDown => (false, false, true, true),
        PlanTile.RightDown => (false, true, true, false),
        PlanTile.LeftUp => (true, false, false, true),
        PlanTile.LeftRight => (false, true, false, true),
        _ => (true, false, true, false),
    };

    /// <summary>
    /// The outline goes on after the fill so that it lies over the fill's edge. Callers draw their
    /// symbol after calling this, as the fill would cover anything already there.
    /// </summary>
    private static void Plate(SKCanvas canvas, SKColor colour)
    {
        canvas.DrawRoundRect(0.06f, 0.06f, 0.88f, 0.88f, 0.12f, 0.12f, ArtCanvas.Fill(colour));
        canvas.DrawRoundRect(0.06f, 0.06f, 0.88f, 0.88f, 0.12f, 0.12f, ArtCanvas.Stroke(ArtCanvas.Mix(colour, Ink, 0.35f), 0.04f));
    }

    /// <summary>
    /// Each arm starts 0.11 beyond the centre, on the side away from its edge. That is half the
    /// 0.22 stroke, so two arms at right angles fill the whole corner where they meet.
    /// </summary>
    private static void Road(SKCanvas canvas, SKColor colour, (bool Up, bool Right, bool Down, bool Left) sides)
    {
        Plate(canvas, colour);
        using var road = ArtCanvas.Stroke(SKColors.White, 0.22f);
        // Butt caps stop an arm exactly at 0 or 1, the tile's edge, where a neighbour's road takes
        // over.
        road.StrokeCap = SKStrokeCap.Butt;
        if (sides.Up)
        {
            canvas.DrawLine(0.5f, 0.39f, 0.5f, 1f, road);
        }

        if (sides.Down)
        {
            canvas.DrawLine(0.5f, 0.61f, 0.5f, 0f, road);
        }

        if (sides.Right)
        {
            canvas.DrawLine(0.39f, 0.5f, 1f, 0.5f, road);
        }

        if (sides.Left)
        {
            canvas.DrawLine(0.61f, 0.5f, 0f, 0.5f, road);
        }

        canvas.DrawRect(0.39f, 0.39f, 0.22f, 0.22f, ArtCanvas.Fill(SKColors.White));
    }

    private static void Stair(SKCanvas canvas, bool upRight)
    {
        Plate(canvas, new SKColor(0xD9, 0xC6, 0xB5));
        using var step = ArtCanvas.Stroke(Ink, 0.06f);
        for (var i = 0; i < 4; i++)
        {
            // The bars fall at 0.22, 0.40, 0.58 and 0.76. The value is used as x for upright bars
            // when upRight is set, and as y for level bars otherwise.
            var at = 0.22f + (i * 0.18f);
            canvas.DrawLine(upRight ? at : 0.22f, upRight ? 0.22f : at, upRight ? at : 0.78f, upRight ? 0.78f : at, step);
        }
    }

    private static void Door(SKCanvas canvas, bool right)
    {
        Plate(canvas, new SKColor(0xD9, 0xC6, 0xB5));
        using var arch = new SKPath();
        arch.MoveTo(0.3f, 0.2f);
        arch.LineTo(0.3f, 0.55f);
        // With y upward, sweeping -180 from 180 degrees goes from the left side over the crown at
        // y 0.8 to the right side. Passing false joins the arc to the left post instead of
        // starting a new contour.
        arch.ArcTo(new SKRect(0.3f, 0.4f, 0.7f, 0.8f), 180f, -180f, false);
        arch.LineTo(0.7f, 0.2f);
        canvas.Save();
        if (right)
        {
            // A quarter turn about the tile's centre makes the crown point right; without it the
            // crown points up.
            canvas.RotateDegrees(-90f, 0.5f, 0.5f);
        }

        canvas.DrawPath(arch, ArtCanvas.Stroke(Ink, 0.07f));
        canvas.Restore();
    }

    private static void Socket(SKCanvas canvas, int which)
    {
        Plate(canvas, new SKColor(0xC9, 0xDE, 0xE8));
        using var ring = ArtCanvas.Stroke(Ink, 0.06f);
        ring.PathEffect = SKPathEffect.CreateDash([0.08f, 0.06f], 0f);
        canvas.DrawCircle(0.5f, 0.5f, 0.26f, ring);
        // The index counts from zero and the dots from one: index 0 shows one dot, index 4 shows
        // five, from x 0.3 to 0.7.
        for (var dot = 0; dot <= which; dot++)
        {
            canvas.DrawCircle(0.3f + (dot * 0.1f), 0.18f, 0.035f, ArtCanvas.Fill(Ink));
        }
    }

    private static void Marker(SKCanvas canvas, SKColor colour, bool flag)
    {
        canvas.DrawCircle(0.5f, 0.5f, 0.42f, ArtCanvas.Fill(colour));
        canvas.DrawCircle(0.5f, 0.5f, 0.42f, ArtCanvas.Stroke(SKColors.White, 0.06f));
        // The sign is a triangle pointing right when flag is set and a square otherwise, so the
        // two markers differ in shape as well as colour.
        using var sign = flag
            ? ArtCanvas.Polygon(new(0.38f, 0.25f), new(0.38f, 0.75f), new(0.74f, 0.58f))
            : ArtCanvas.Polygon(new(0.32f, 0.32f), new(0.68f, 0.32f), new(0.68f, 0.68f), new(0.32f, 0.68f));
        canvas.DrawPath(sign, ArtCanvas.Fill(SKColors.White));
    }

    private static void Piece(SKCanvas canvas)
    {
        using var diamond = ArtCanvas.Polygon(new(0.5f, 0.12f), new(0.88f, 0.5f), new(0.5f, 0.88f), new(0.12f, 0.5f));
        canvas.DrawPath(diamond, ArtCanvas.Fill(new SKColor(0xFF, 0xD2, 0x7A)));
        canvas.DrawPath(diamond, ArtCanvas.Stroke(Ink, 0.05f));
    }

    /// <summary>A short ladder on the cell's edge: along it for the right edge, across for the lower one.</summary>
    private static void Ladder(SKCanvas canvas, bool upright)
    {
        using var rail = ArtCanvas.Stroke(Ink, 0.05f);
        canvas.Save();
        if (!upright)
        {
            canvas.RotateDegrees(90f, 0.5f, 0.5f);
        }

        canvas.DrawLine(0.4f, 0.2f, 0.4f, 0.8f, rail);
        canvas.DrawLine(0.6f, 0.2f, 0.6f, 0.8f, rail);
        // Rungs fall at about 0.3, 0.45, 0.6 and 0.75; the next, 0.9, would lie past the rails'
        // end.
        for (var rung = 0.3f; rung < 0.8f; rung += 0.15f)
        {
            canvas.DrawLine(0.4f, rung, 0.6f, rung, rail);
        }

        canvas.Restore();
    }

    /// <summary>The block's shape washed in the layer's colour at two thirds of its opacity.</summary>
    private static PaintedImage SeeThrough(PaintedImage block, SKColor tint)
    {
        // Works on a copy, because writing into block.Rgba would alter the picture that was passed
        // in.
        var rgba = (byte[])block.Rgba.Clone();
        for (var at = 0; at < rgba.Length; at += 4)
        {
            var alpha = rgba[at + 3] * 2 / 3;
            // The colour bytes are premultiplied, so dividing their mean by alpha recovers the
            // pixel's own brightness. The floor of 1 avoids dividing by zero on a clear pixel,
            // which comes out as four zeros.
            var light = ((rgba[at] + rgba[at + 1] + rgba[at + 2]) / 3f) / Math.Max(1, (int)rgba[at + 3]);
            var shade = 0.55f + (0.45f * Math.Clamp(light, 0f, 1f));
            // Premultiplies the tint by the reduced alpha. An opaque pixel of 128, 128, 128 has
            // light 0.50, shade 0.78 and alpha 170, so a tint red of 200 is stored as 103.
            rgba[at] = (byte)(tint.Red * shade * alpha / 255);
            rgba[at + 1] = (byte)(tint.Green * shade * alpha / 255);
            rgba[at + 2] = (byte)(tint.Blue * shade * alpha / 255);
            rgba[at + 3] = (byte)alpha;
        }

        return block with { Rgba = rgba };
    }

    /// <summary>
    /// Expects channels from 0 to 1 and truncates: 0.5 becomes 127.
    /// </summary>
    private static SKColor Colour(Engine.Rendering.Color colour) =>
        new((byte)(colour.R * 255f), (byte)(colour.G * 255f), (byte)(colour.B * 255f), (byte)(colour.A * 255f));
}
