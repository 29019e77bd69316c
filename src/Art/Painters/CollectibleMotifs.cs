/*
 * Draws small pictures from a few flat primitives, layered from back to front, so the order of
 * calls in a motif decides what covers what. All holds one drawing method per picture, and the
 * same index in Chapter names the palette it is meant for. The motifs take their colours from the
 * palette they are given and pass coordinates between 0 and 1 to the helpers at the end, such as
 * Disc, Box, Shape and Line. Since y points up, a larger y is higher, and arc angles grow from the
 * right towards the top.
 */
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// The 30 collectible pictures, each a small object of its chapter drawn in a unit square (y up) in the
/// chapter's palette: four or five per chapter, from the dawn lamp to the lagoon pearl.
/// </summary>
internal static class CollectibleMotifs
{
    /// <summary>The chapter (0 based) of each collectible, so its card takes that chapter's palette.</summary>
    public static readonly int[] Chapter = [0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 4, 5, 5, 5, 5, 5, 6, 6, 6, 6];

    /// <summary>
    /// The order must match Chapter entry by entry, so a picture added or moved here needs the same
    /// change there. For example, index 16 is Gear and Chapter[16] is 4.
    /// </summary>
    public static readonly Action<SKCanvas, Palette>[] All =
    [
        StreetLamp, Kite, Teacup, Sunrise,
        Scallop, Starfish, Lighthouse, Sailboat,
        Leaf, Mushroom, Acorn, Pine,
        Cactus, Vase, Compass, Dunes,
        Gear, Key, Bell, Anvil, Nut,
        Tram, Moon, Umbrella, NeonHeart, Ticket,
        Rowboat, Fish, Hibiscus, Pearl,
    ];

    /// <summary>
    /// A fixed dark tone that doesn't change with the palette, used for the lamp's post and the
    /// kite's tail.
    /// </summary>
    private static readonly SKColor Ink = new(0x5A, 0x4B, 0x5E);

    private static void StreetLamp(SKCanvas c, Palette p)
    {
        // The halo goes first so that the post and the lamp head stand in front of it.
        Glow(c, 0.5f, 0.72f, 0.3f, p.Lamp);
        Box(c, Ink, 0.47f, 0.12f, 0.53f, 0.66f, 0.02f);
        Box(c, Ink, 0.38f, 0.08f, 0.62f, 0.14f, 0.03f);
        Box(c, ArtCanvas.Mix(p.Lamp, SKColors.White, 0.4f), 0.4f, 0.64f, 0.6f, 0.82f, 0.05f);
        Shape(c, Ink, (0.34f, 0.82f), (0.66f, 0.82f), (0.5f, 0.93f));
    }

    private static void Kite(SKCanvas c, Palette p)
    {
        Shape(c, p.Accent, (0.55f, 0.92f), (0.8f, 0.62f), (0.55f, 0.38f), (0.3f, 0.62f));
        // This lighter triangle repaints only the kite's upper right quarter, which makes the flat
        // shape look folded.
        Shape(c, ArtCanvas.Mix(p.Accent, SKColors.White, 0.45f), (0.55f, 0.92f), (0.8f, 0.62f), (0.55f, 0.62f));
        // The tail starts at the kite's lowest corner, (0.55, 0.38), so moving that corner means
        // moving this point too.
        Line(c, Ink, 0.015f, (0.55f, 0.38f), (0.45f, 0.25f), (0.5f, 0.15f), (0.38f, 0.06f));
        foreach (var (x, y) in new[] { (0.46f, 0.27f), (0.47f, 0.14f) })
        {
            Shape(c, p.Lamp, (x - 0.05f, y), (x, y + 0.04f), (x + 0.05f, y), (x, y - 0.04f));
        }
    }

    private static void Teacup(SKCanvas c, Palette p)
    {
        Box(c, p.Left, 0.14f, 0.16f, 0.86f, 0.22f, 0.03f);
        Shape(c, p.Road, (0.22f, 0.62f), (0.7f, 0.62f), (0.64f, 0.28f), (0.28f, 0.28f));
        // The ring's left edge, at 0.65, lies inside the cup and has the cup's colour, so only the
        // outer part reads as a handle. The band drawn next crosses that overlap.
        Ring(c, 0.74f, 0.48f, 0.09f, p.Road, 0.04f);
        Box(c, p.Accent, 0.24f, 0.46f, 0.68f, 0.52f, 0.01f);
        Line(c, ArtCanvas.Mix(p.Road, p.Left, 0.3f), 0.025f, (0.4f, 0.7f), (0.44f, 0.8f), (0.4f, 0.9f));
    }

    private static void Sunrise(SKCanvas c, Palette p)
    {
        Glow(c, 0.5f, 0.42f, 0.42f, p.Lamp);
        Disc(c, 0.5f, 0.42f, 0.22f, ArtCanvas.Mix(p.Lamp, p.Accent, 0.35f));
        // This far hill hides the lower part of the sun, and the nearer one then covers the far
        // hill's foot, so the three must stay in this order.
        Shape(c, p.Left, (0.0f, 0.1f), (0.0f, 0.38f), (0.3f, 0.5f), (0.62f, 0.32f), (1f, 0.44f), (1f, 0.1f));
        Shape(c, p.Right, (0.0f, 0.1f), (0.0f, 0.24f), (0.45f, 0.34f), (1f, 0.22f), (1f, 0.1f));
    }

    private static void Scallop(SKCanvas c, Palette p)
    {
        var shell = ArtCanvas.Mix(p.Accent, SKColors.White, 0.55f);
        Shape(c, shell, (0.5f, 0.16f), (0.12f, 0.58f), (0.22f, 0.8f), (0.5f, 0.9f), (0.78f, 0.8f), (0.88f, 0.58f));
        for (var i = 0; i < 5; i++)
        {
            var x = 0.22f + (i * 0.14f);
            // The ribs fan out from one root, and the outer ones are shorter to follow the rounded
            // shell: i = 0 ends at (0.22, 0.66), i = 2 at (0.5, 0.82) and i = 4 at (0.78, 0.66).
            Line(c, p.Accent, 0.025f, (0.5f, 0.18f), (x, 0.82f - (MathF.Abs(i - 2) * 0.08f)));
        }

        // Drawn last, since it covers the root at (0.5, 0.18) where the five ribs run together.
        Box(c, shell, 0.4f, 0.1f, 0.6f, 0.2f, 0.03f);
    }

    private static void Starfish(SKCanvas c, Palette p)
    {
        var points = new (float, float)[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up. Even ones are arm tips at 0.42
            // and odd ones the notches at 0.18, so i = 0 gives (0.5, 0.9) and i = 1 about (0.39,
            // 0.63).
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? 0.42f : 0.18f;
            points[i] = (0.5f + (radius * MathF.Cos(angle)), 0.48f + (radius * MathF.Sin(angle)));
        }

        Shape(c, ArtCanvas.Mix(p.Accent, p.Lamp, 0.6f), points);
        foreach (var (x, y) in new[] { (0.5f, 0.62f), (0.38f, 0.5f), (0.62f, 0.5f), (0.44f, 0.38f), (0.56f, 0.38f) })
        {
            Disc(c, x, y, 0.022f, SKColors.White);
        }
    }

    private static void Lighthouse(SKCanvas c, Palette p)
    {
        Glow(c, 0.5f, 0.78f, 0.26f, p.Lamp);
        Shape(c, SKColors.White, (0.36f, 0.12f), (0.64f, 0.12f), (0.58f, 0.68f), (0.42f, 0.68f));
        // The stripes are trapezoids because the tower tapers. Their corners follow its slanted
        // sides, so a change to the tower's outline needs new corners here.
        Shape(c, p.Accent, (0.38f, 0.28f), (0.62f, 0.28f), (0.61f, 0.38f), (0.39f, 0.38f));
        Shape(c, p.Accent, (0.4f, 0.5f), (0.6f, 0.5f), (0.59f, 0.58f), (0.41f, 0.58f));
        Box(c, p.Lamp, 0.43f, 0.68f, 0.57f, 0.8f, 0.02f);
        Shape(c, p.Accent, (0.38f, 0.8f), (0.62f, 0.8f), (0.5f, 0.9f));
        Box(c, p.Left, 0.2f, 0.06f, 0.8f, 0.13f, 0.03f);
    }

    private static void Sailboat(SKCanvas c, Palette p)
    {
        Shape(c, SKColors.White, (0.52f, 0.9f), (0.52f, 0.34f), (0.82f, 0.34f));
        // The two sails stop at 0.48 and 0.52, and the open gap between them stands for the mast.
        Shape(c, ArtCanvas.Mix(p.Accent, SKColors.White, 0.5f), (0.48f, 0.8f), (0.48f, 0.34f), (0.26f, 0.34f));
        Shape(c, p.Accent, (0.14f, 0.3f), (0.86f, 0.3f), (0.74f, 0.16f), (0.26f, 0.16f));
        Line(c, SKColors.White, 0.03f, (0.08f, 0.1f), (0.3f, 0.12f), (0.5f, 0.09f), (0.7f, 0.12f), (0.92f, 0.1f));
    }

    private static void Leaf(SKCanvas c, Palette p)
    {
        var leaf = ArtCanvas.Mix(p.Top, p.Accent, 0.15f);
        using var path = new SKPath();
        path.MoveTo(0.2f, 0.2f);
        // One curve runs from the leaf's base to its tip and the other comes back, so the outline
        // closes where it began.
        path.CubicTo(0.2f, 0.7f, 0.55f, 0.9f, 0.85f, 0.88f);
        path.CubicTo(0.85f, 0.5f, 0.6f, 0.2f, 0.2f, 0.2f);
        using var fill = ArtCanvas.Fill(leaf);
        c.DrawPath(path, fill);
        // The midrib starts at (0.12, 0.12), outside the leaf's base at (0.2, 0.2), so its first
        // stretch reads as the stalk.
        Line(c, ArtCanvas.Mix(leaf, SKColors.White, 0.5f), 0.025f, (0.12f, 0.12f), (0.5f, 0.5f), (0.8f, 0.84f));
        Line(c, ArtCanvas.Mix(leaf, SKColors.White, 0.5f), 0.018f, (0.42f, 0.42f), (0.42f, 0.62f));
        Line(c, ArtCanvas.Mix(leaf, SKColors.White, 0.5f), 0.018f, (0.58f, 0.58f), (0.74f, 0.6f));
    }

    private static void Mushroom(SKCanvas c, Palette p)
    {
        Box(c, p.Road, 0.4f, 0.12f, 0.6f, 0.62f, 0.06f);
        using var cap = new SKPath();
        // The sweep from 0 to 180 degrees takes the upper half of the oval, and closing it gives a
        // flat underside at y = 0.6. The stem reaches 0.62 and is drawn earlier, so the cap hides
        // its end.
        cap.AddArc(new SKRect(0.14f, 0.3f, 0.86f, 0.9f), 0f, 180f);
        cap.Close();
        using var fill = ArtCanvas.Fill(p.Accent);
        c.DrawPath(cap, fill);
        foreach (var (x, y, r) in new[] { (0.34f, 0.68f, 0.05f), (0.56f, 0.8f, 0.04f), (0.66f, 0.66f, 0.05f) })
        {
            Disc(c, x, y, r, p.Road);
        }

        Box(c, p.Left, 0.2f, 0.08f, 0.8f, 0.13f, 0.03f);
    }

    private static void Acorn(SKCanvas c, Palette p)
    {
        using var nut = new SKPath();
        nut.AddOval(new SKRect(0.3f, 0.12f, 0.7f, 0.62f));
        using var nutFill = ArtCanvas.Fill(ArtCanvas.Mix(p.Accent, p.Right, 0.3f));
        c.DrawPath(nut, nutFill);
        // The cup is painted over the nut, whose oval goes on up to 0.62 behind it.
        Box(c, p.Right, 0.24f, 0.52f, 0.76f, 0.7f, 0.09f);
        Line(c, p.Right, 0.04f, (0.5f, 0.7f), (0.54f, 0.84f));
        Disc(c, 0.42f, 0.34f, 0.04f, ArtCanvas.Mix(p.Accent, SKColors.White, 0.5f));
    }

    private static void Pine(SKCanvas c, Palette p)
    {
        Box(c, p.Right, 0.45f, 0.08f, 0.55f, 0.26f, 0.01f);
        var green = ArtCanvas.Mix(p.Top, p.Right, 0.35f);
        Shape(c, green, (0.5f, 0.62f), (0.18f, 0.24f), (0.82f, 0.24f));
        // Each higher tier is lighter and starts below the tip of the one beneath, here at 0.46
        // against 0.62, so no gap opens between them.
        Shape(c, ArtCanvas.Mix(green, SKColors.White, 0.15f), (0.5f, 0.78f), (0.26f, 0.46f), (0.74f, 0.46f));
        Shape(c, ArtCanvas.Mix(green, SKColors.White, 0.3f), (0.5f, 0.92f), (0.33f, 0.66f), (0.67f, 0.66f));
        Disc(c, 0.5f, 0.93f, 0.035f, p.Lamp);
    }

    private static void Cactus(SKCanvas c, Palette p)
    {
        var green = ArtCanvas.Mix(p.Accent, p.Right, 0.25f);
        Box(c, green, 0.42f, 0.2f, 0.58f, 0.86f, 0.08f);
        Box(c, green, 0.2f, 0.46f, 0.32f, 0.7f, 0.06f);
        // The arm's horizontal piece runs to 0.44, past the trunk's edge at 0.42. As both have the
        // same green, the joint doesn't show. The right arm does the same from 0.56.
        Box(c, green, 0.2f, 0.44f, 0.44f, 0.54f, 0.05f);
        Box(c, green, 0.68f, 0.52f, 0.8f, 0.78f, 0.06f);
        Box(c, green, 0.56f, 0.5f, 0.8f, 0.6f, 0.05f);
        Disc(c, 0.5f, 0.88f, 0.05f, p.Lamp);
        // The pot comes last so that it covers the trunk's rounded foot.
        Shape(c, p.Left, (0.3f, 0.08f), (0.7f, 0.08f), (0.64f, 0.22f), (0.36f, 0.22f));
    }

    private static void Vase(SKCanvas c, Palette p)
    {
        using var body = new SKPath();
        body.MoveTo(0.4f, 0.86f);
        body.LineTo(0.6f, 0.86f);
        body.CubicTo(0.56f, 0.7f, 0.86f, 0.6f, 0.74f, 0.3f);
        body.LineTo(0.64f, 0.1f);
        body.LineTo(0.36f, 0.1f);
        body.LineTo(0.26f, 0.3f);
        // Mirrors the right side's curve about x = 0.5 (0.14 against 0.86, 0.44 against 0.56), so
        // the two must be changed together.
        body.CubicTo(0.14f, 0.6f, 0.44f, 0.7f, 0.4f, 0.86f);
        body.Close();
        using var fill = ArtCanvas.Fill(p.Left);
        c.DrawPath(body, fill);
        Line(c, p.Accent, 0.05f, (0.25f, 0.42f), (0.75f, 0.42f));
        Line(c, p.Road, 0.025f, (0.3f, 0.3f), (0.7f, 0.3f));
    }

    private static void Compass(SKCanvas c, Palette p)
    {
        Disc(c, 0.5f, 0.5f, 0.38f, p.Road);
        Ring(c, 0.5f, 0.5f, 0.38f, p.Right, 0.04f);
        Shape(c, p.Accent, (0.5f, 0.82f), (0.58f, 0.5f), (0.42f, 0.5f));
        Shape(c, p.Left, (0.5f, 0.18f), (0.58f, 0.5f), (0.42f, 0.5f));
        // The pin sits on the line where the two halves of the needle meet.
        Disc(c, 0.5f, 0.5f, 0.04f, p.Right);
    }

    private static void Dunes(SKCanvas c, Palette p)
    {
        Disc(c, 0.7f, 0.7f, 0.14f, p.Lamp);
        Shape(c, p.Top, (0f, 0.1f), (0f, 0.42f), (0.35f, 0.58f), (0.7f, 0.36f), (1f, 0.44f), (1f, 0.1f));
        // The near dune shares the far one's base line and is painted over its lower part.
        Shape(c, p.Left, (0f, 0.1f), (0f, 0.26f), (0.5f, 0.4f), (1f, 0.2f), (1f, 0.1f));
        Box(c, p.Accent, 0.18f, 0.44f, 0.24f, 0.56f, 0.02f);
    }

    private static void Gear(SKCanvas c, Palette p)
    {
        var brass = p.Lamp;
        for (var i = 0; i < 8; i++)
        {
            c.Save();
            // Turns the canvas about the gear's centre, so one upright tooth serves for all eight.
            // Save and Restore keep the turns from adding up: without them, i = 2 would stand at
            // 135 degrees instead of 90.
            c.RotateDegrees(i * 45f, 0.5f, 0.5f);
            Box(c, brass, 0.44f, 0.82f, 0.56f, 0.92f, 0.02f);
            c.Restore();
        }

        // The disc reaches 0.84 and the teeth start at 0.82, so they overlap and no gap shows
        // between them.
        Disc(c, 0.5f, 0.5f, 0.34f, brass);
        Ring(c, 0.5f, 0.5f, 0.24f, ArtCanvas.Mix(brass, p.Accent, 0.5f), 0.04f);
        Disc(c, 0.5f, 0.5f, 0.09f, p.Right);
    }

    private static void Key(SKCanvas c, Palette p)
    {
        Ring(c, 0.32f, 0.62f, 0.16f, p.Lamp, 0.08f);
        // The shaft starts on the ring's own line, so bow and shaft join without a seam.
        Line(c, p.Lamp, 0.08f, (0.44f, 0.52f), (0.82f, 0.22f));
        Line(c, p.Lamp, 0.07f, (0.7f, 0.3f), (0.78f, 0.4f));
        Line(c, p.Lamp, 0.07f, (0.78f, 0.24f), (0.85f, 0.32f));
    }

    private static void Bell(SKCanvas c, Palette p)
    {
        using var body = new SKPath();
        body.MoveTo(0.2f, 0.26f);
        body.CubicTo(0.3f, 0.34f, 0.26f, 0.82f, 0.5f, 0.82f);
        // The mirror image of the curve before it about x = 0.5; the bell stays even only if both
        // change together.
        body.CubicTo(0.74f, 0.82f, 0.7f, 0.34f, 0.8f, 0.26f);
        body.Close();
        using var fill = ArtCanvas.Fill(p.Accent);
        c.DrawPath(body, fill);
        Disc(c, 0.5f, 0.2f, 0.07f, p.Lamp);
        Ring(c, 0.5f, 0.86f, 0.05f, p.Accent, 0.03f);
        Line(c, ArtCanvas.Mix(p.Accent, SKColors.White, 0.5f), 0.03f, (0.38f, 0.36f), (0.4f, 0.62f));
    }

    private static void Anvil(SKCanvas c, Palette p)
    {
        Shape(c, p.Right, (0.12f, 0.66f), (0.82f, 0.66f), (0.82f, 0.54f), (0.66f, 0.46f), (0.34f, 0.46f), (0.24f, 0.56f));
        // The waist overlaps the body above and the foot below by 0.02 each, and the shared colour
        // merges the three pieces.
        Box(c, p.Right, 0.4f, 0.22f, 0.6f, 0.48f, 0.01f);
        Box(c, p.Right, 0.28f, 0.12f, 0.72f, 0.24f, 0.03f);
        foreach (var (x, y) in new[] { (0.72f, 0.82f), (0.84f, 0.76f), (0.62f, 0.88f) })
        {
            Disc(c, x, y, 0.03f, p.Lamp);
        }
    }

    private static void Nut(SKCanvas c, Palette p)
    {
        var points = new (float, float)[6];
        for (var i = 0; i < 6; i++)
        {
            // Corners 60 degrees apart, starting at the right, leave flat edges at the top and
            // bottom: i = 0 gives (0.88, 0.5) and i = 1 about (0.69, 0.83).
            var angle = i * MathF.PI / 3f;
            points[i] = (0.5f + (0.38f * MathF.Cos(angle)), 0.5f + (0.38f * MathF.Sin(angle)));
        }

        Shape(c, p.Accent, points);
        // The hole is painted on, not cut out, so it shows this colour and not what lies behind
        // the nut.
        Disc(c, 0.5f, 0.5f, 0.16f, p.Right);
        Ring(c, 0.5f, 0.5f, 0.16f, p.Lamp, 0.03f);
    }

    private static void Tram(SKCanvas c, Palette p)
    {
        Line(c, p.Road, 0.02f, (0.1f, 0.94f), (0.9f, 0.94f));
        Line(c, p.Road, 0.02f, (0.5f, 0.94f), (0.5f, 0.76f));
        Box(c, p.Accent, 0.14f, 0.2f, 0.86f, 0.76f, 0.1f);
        Box(c, p.Lamp, 0.22f, 0.46f, 0.46f, 0.66f, 0.04f);
        Box(c, p.Lamp, 0.54f, 0.46f, 0.78f, 0.66f, 0.04f);
        Disc(c, 0.3f, 0.16f, 0.07f, p.Right);
        Disc(c, 0.7f, 0.16f, 0.07f, p.Right);
    }

    private static void Moon(SKCanvas c, Palette p)
    {
        Glow(c, 0.44f, 0.52f, 0.4f, p.Lamp);
        Disc(c, 0.44f, 0.52f, 0.3f, ArtCanvas.Mix(p.Lamp, SKColors.White, 0.6f));
        // The crescent comes from covering part of the full disc with a mid-sky colour. This also
        // covers some of the glow, so it has to follow both.
        Disc(c, 0.56f, 0.6f, 0.26f, ArtCanvas.Mix(p.SkyTop, p.SkyBottom, 0.5f));
        Twinkle(c, 0.78f, 0.3f, 0.07f, p.Accent);
    }

    private static void Umbrella(SKCanvas c, Palette p)
    {
        using var canopy = new SKPath();
        // The upper half of the oval, flat at y = 0.63, the middle of 0.3 and 0.96. The panel and
        // the handle start from that same height.
        canopy.AddArc(new SKRect(0.12f, 0.3f, 0.88f, 0.96f), 0f, 180f);
        canopy.Close();
        using var fill = ArtCanvas.Fill(p.Accent);
        c.DrawPath(canopy, fill);
        Shape(c, p.Lamp, (0.5f, 0.94f), (0.38f, 0.63f), (0.62f, 0.63f));
        Line(c, p.Road, 0.035f, (0.5f, 0.63f), (0.5f, 0.18f));
        using var hook = ArtCanvas.Stroke(p.Road, 0.035f);
        // The negative sweep goes from the handle's foot at x = 0.5 down and round to the left; a
        // positive one would arch upwards.
        c.DrawArc(new SKRect(0.38f, 0.08f, 0.5f, 0.26f), 0f, -180f, false, hook);
    }

    private static void NeonHeart(SKCanvas c, Palette p)
    {
        using var heart = new SKPath();
        heart.MoveTo(0.5f, 0.2f);
        heart.CubicTo(0.1f, 0.46f, 0.18f, 0.86f, 0.5f, 0.7f);
        heart.CubicTo(0.82f, 0.86f, 0.9f, 0.46f, 0.5f, 0.2f);
        using var glow = ArtCanvas.Stroke(p.Accent.WithAlpha(110), 0.12f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f);
        // The same outline is stroked twice, first wide and blurred for the glow, then thin and
        // pale for the tube on top.
        c.DrawPath(heart, glow);
        using var tube = ArtCanvas.Stroke(ArtCanvas.Mix(p.Accent, SKColors.White, 0.45f), 0.04f);
        c.DrawPath(heart, tube);
    }

    private static void Ticket(SKCanvas c, Palette p)
    {
        c.Save();
        // The whole ticket is drawn upright and tilted by the canvas, so its parts keep plain
        // coordinates. The Restore at the end stops the tilt from reaching later drawing.
        c.RotateDegrees(-12f, 0.5f, 0.5f);
        Box(c, p.Lamp, 0.12f, 0.3f, 0.88f, 0.7f, 0.05f);
        // The notches are discs in the sky's colour centred on the ticket's short edges, painted
        // over it and not cut out.
        Disc(c, 0.12f, 0.5f, 0.07f, p.SkyBottom);
        Disc(c, 0.88f, 0.5f, 0.07f, p.SkyBottom);
        Line(c, p.Right, 0.02f, (0.66f, 0.34f), (0.66f, 0.66f));
        Line(c, p.Right, 0.04f, (0.26f, 0.56f), (0.56f, 0.56f));
        Line(c, p.Right, 0.04f, (0.26f, 0.44f), (0.46f, 0.44f));
        c.Restore();
    }

    private static void Rowboat(SKCanvas c, Palette p)
    {
        Shape(c, p.Accent, (0.1f, 0.48f), (0.9f, 0.48f), (0.76f, 0.26f), (0.24f, 0.26f));
        Line(c, p.Top, 0.03f, (0.14f, 0.44f), (0.86f, 0.44f));
        // The oar follows the hull so that it passes in front of it.
        Line(c, p.Right, 0.035f, (0.3f, 0.7f), (0.7f, 0.24f));
        Line(c, p.Road, 0.03f, (0.06f, 0.18f), (0.28f, 0.22f), (0.5f, 0.18f), (0.72f, 0.22f), (0.94f, 0.18f));
    }

    private static void Fish(SKCanvas c, Palette p)
    {
        using var body = new SKPath();
        body.AddOval(new SKRect(0.16f, 0.32f, 0.7f, 0.68f));
        using var fill = ArtCanvas.Fill(p.Accent);
        c.DrawPath(body, fill);
        // The tail's point at 0.66 lies inside the body, which ends at 0.7, so the two join in one
        // colour.
        Shape(c, p.Accent, (0.66f, 0.5f), (0.88f, 0.7f), (0.88f, 0.3f));
        Disc(c, 0.3f, 0.54f, 0.035f, p.Road);
        Line(c, ArtCanvas.Mix(p.Accent, SKColors.White, 0.5f), 0.025f, (0.44f, 0.62f), (0.5f, 0.5f), (0.44f, 0.38f));
        Disc(c, 0.16f, 0.8f, 0.035f, p.Road);
        Disc(c, 0.1f, 0.9f, 0.025f, p.Road);
    }

    private static void Hibiscus(SKCanvas c, Palette p)
    {
        for (var i = 0; i < 5; i++)
        {
            var angle = (MathF.PI / 2f) + (i * 2f * MathF.PI / 5f);
            // Five petals 72 degrees apart, the first straight up. Each reaches to 0.02 from the
            // centre, and the disc drawn next closes the small opening left there.
            Disc(c, 0.5f + (0.2f * MathF.Cos(angle)), 0.5f + (0.2f * MathF.Sin(angle)), 0.18f, p.Accent);
        }

        Disc(c, 0.5f, 0.5f, 0.1f, ArtCanvas.Mix(p.Accent, p.Right, 0.4f));
        Line(c, p.Lamp, 0.03f, (0.5f, 0.5f), (0.66f, 0.74f));
        Disc(c, 0.67f, 0.75f, 0.035f, p.Lamp);
    }

    private static void Pearl(SKCanvas c, Palette p)
    {
        Shape(c, p.Left, (0.1f, 0.4f), (0.9f, 0.4f), (0.74f, 0.16f), (0.26f, 0.16f));
        using var lid = new SKPath();
        // Starts at the far left and sweeps back over the top to 30 degrees, about (0.85, 0.7).
        // The path stays open, so the lid is a curved line and not a filled shape.
        lid.AddArc(new SKRect(0.1f, 0.1f, 0.9f, 0.9f), 180f, -150f);
        using var lidPen = ArtCanvas.Stroke(p.Left, 0.06f);
        c.DrawPath(lid, lidPen);
        Glow(c, 0.5f, 0.5f, 0.24f, p.Road);
        Disc(c, 0.5f, 0.5f, 0.12f, SKColors.White);
        Disc(c, 0.46f, 0.54f, 0.035f, p.Road);
    }

    private static void Glow(SKCanvas c, float x, float y, float radius, SKColor colour)
    {
        using var halo = new SKPaint { IsAntialias = true };
        // The colour fades to fully transparent exactly at the circle's radius, so the halo has no
        // visible edge.
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, [colour.WithAlpha(190), colour.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, radius, halo);
    }

    /// <summary>
    /// A four-pointed star: the tips lie at the full size and the corners between them at 0.3 of it
    /// on both axes. With size 0.07, they are 0.07 and 0.021 from the centre along an axis.
    /// </summary>
    private static void Twinkle(SKCanvas c, float x, float y, float size, SKColor colour) =>
        Shape(c, colour, (x, y + size), (x + (size * 0.3f), y + (size * 0.3f)), (x + size, y), (x + (size * 0.3f), y - (size * 0.3f)), (x, y - size), (x - (size * 0.3f), y - (size * 0.3f)), (x - size, y), (x - (size * 0.3f), y + (size * 0.3f)));

    private static void Disc(SKCanvas c, float x, float y, float radius, SKColor colour)
    {
        using var fill = ArtCanvas.Fill(colour);
        c.DrawCircle(x, y, radius, fill);
    }

    private static void Ring(SKCanvas c, float x, float y, float radius, SKColor colour, float width)
    {
        // The stroke is centred on the radius, so half the width falls on each side: the key's
        // ring, 0.16 with width 0.08, covers 0.12 to 0.2.
        using var pen = ArtCanvas.Stroke(colour, width);
        c.DrawCircle(x, y, radius, pen);
    }

    private static void Box(SKCanvas c, SKColor colour, float left, float bottom, float right, float top, float radius)
    {
        using var fill = ArtCanvas.Fill(colour);
        // With y up, the bottom is the smaller value and goes where SKRect takes its top, which
        // keeps the rectangle in order.
        c.DrawRoundRect(new SKRect(left, bottom, right, top), radius, radius, fill);
    }

    private static void Shape(SKCanvas c, SKColor colour, params (float X, float Y)[] points)
    {
        using var fill = ArtCanvas.Fill(colour);
        // The points must follow the outline in order, either way round; the first need not be
        // repeated, as filling closes the shape.
        using var path = ArtCanvas.Polygon([.. points.Select(point => new SKPoint(point.X, point.Y))]);
        c.DrawPath(path, fill);
    }

    private static void Line(SKCanvas c, SKColor colour, float width, params (float X, float Y)[] points)
    {
        using var pen = ArtCanvas.Stroke(colour, width);
        using var path = new SKPath();
        // Needs at least one point, as an empty list would throw here. The path is left open, so
        // the last point isn't joined to the first.
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1))
        {
            path.LineTo(x, y);
        }

        c.DrawPath(path, pen);
    }
}
