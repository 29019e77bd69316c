using System.Numerics;
using Roadfold.Art.Painters.Blocks;
using Roadfold.Engine.Serialization;
using Roadfold.Game;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters.Rouge;

/// <summary>
/// The endless mode's pictures (<c>rouge/...</c>): its blocks in the six layer colours with their highlighted
/// variants, lockable blocks and pieces, layer badges and numbers, door masks, ground tiles, the reveal masks
/// and the markers (hover, pan hand, target flag, reward star). Block shapes follow the shipped road table,
/// read once from <paramref name="roadTable"/>; without it blocks are painted plain.
/// </summary>
public sealed class RougePainter(Func<IReadOnlyList<Int2[]>?> roadTable) : ISpritePainter
{
    private readonly Lazy<IReadOnlyList<Int2[]>?> roads = new(roadTable);

    public PaintedImage? Paint(string rest)
    {
        var slash = rest.IndexOf('/', StringComparison.Ordinal);
        var kind = slash < 0 ? rest : rest[..slash];
        var number = slash < 0 ? -1 : int.TryParse(rest[(slash + 1)..], out var parsed) ? parsed : -2;
        return (kind, number) switch
        {
            ("block", >= 0 and < RougeSprites.BlockPictureCount) => Block(number, highlighted: false),
            ("blockHighlight", >= 0 and < RougeSprites.BlockPictureCount) => Block(number, highlighted: true),
            ("imagine", >= (int)RougeBlockType.LockableLowerLeft and <= (int)RougeBlockGroups.LastOnBoard) => Imagine((RougeBlockType)number),
            ("layer", >= 1 and <= RougeBoardScene.LayerCount) => Badge(number),
            ("tip", >= 1 and <= RougeBoardScene.LayerCount) => Tip(number),
            ("doorMask", >= 0 and < RougeSprites.DoorMaskCount) => new DoorLeafPainter().Paint($"{DoorLeaf(number)}"),
            ("ground", >= 0 and < RougeArt.GroundTileCount) => Ground(number),
            ("mist", >= 0 and < RougeArt.GroundTileCount) => Mist(number),
            ("reveal", >= 0 and < RougeArt.RevealFrames) => RevealMask(1f - (number / (float)(RougeArt.RevealFrames - 1))),
            ("revealUnder", >= 0 and < RougeArt.RevealFrames) => RevealMask(number / (float)(RougeArt.RevealFrames - 1)),
            ("hover", -1) => ArtCanvas.Paint(IsoCell.BlockSize, Hover),
            ("move", -1) => ArtCanvas.Paint(new Vector2(0.5f, 0.5f), MoveHand),
            ("flag", >= 1 and <= RougeBoardScene.LayerCount) => ArtCanvas.Paint(RougeArt.FlagSize, canvas => Flag(canvas, number)),
            ("reward", -1) => ArtCanvas.Paint(RougeArt.RewardSize, Reward),
            ("ruler", >= 1 and <= RougeBoardScene.LayerCount) => ArtCanvas.Paint(RougeArt.RulerChip(number).Size, canvas => RulerChip(canvas, number)),
            ("rulerPin", -1) => ArtCanvas.Paint(RougeArt.RulerPin.Size, RulerPin),
            ("icon", >= 0 and < 3) => ArtCanvas.Paint(RougeArt.KeyIcon(number, false).Size, canvas => KeyIcon(canvas, number, lit: false)),
            ("iconLit", >= 0 and < 3) => ArtCanvas.Paint(RougeArt.KeyIcon(number, true).Size, canvas => KeyIcon(canvas, number, lit: true)),
            ("rulerWalker", -1) => ArtCanvas.Paint(RougeArt.RulerWalker.Size, RulerWalker),
            ("rulerTarget", -1) => ArtCanvas.Paint(RougeArt.RulerTarget.Size, canvas => Flag(canvas, RougeArt.RulerTarget.Size, 0)),
            _ => null,
        };
    }

    /// <summary>Door masks 0 to 2 are the campaign's leaves; 3, the lockable blocks toward the lower left, takes the left arch.</summary>
    private static int DoorLeaf(int mask) => mask == 3 ? 1 : mask;

    private PaintedImage Block(int entry, bool highlighted)
    {
        var type = (RougeBlockType)(entry / RougePalette.LayerColours);
        var colours = RougePalette.ForColour(entry % RougePalette.LayerColours, highlighted);
        var row = roads.Value is { } table && (int)type < table.Count ? table[(int)type] : [];
        var look = RougeLook.For(type, row);
        return ArtCanvas.Paint(IsoCell.BlockSize, canvas =>
        {
            if (type.IsRoof())
            {
                DrawRoof(canvas, colours, (int)type);
                return;
            }

            switch (look.Kind)
            {
                case BlockKind.Stair:
                    StairPainter.Draw(canvas, colours, look.Facing);
                    break;
                case BlockKind.Ladder:
                    BoxPainter.Draw(canvas, colours, IsoPrism.Min, IsoPrism.Max);
                    TopRoadPainter.Draw(canvas, colours, look.Roads);
                    LadderPainter.Draw(canvas, colours, look.Facing);
                    break;
                default:
                    BoxPainter.Draw(canvas, colours, IsoPrism.Min, IsoPrism.Max);
                    foreach (var side in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
                    {
                        if (look.Arches.HasFlag(side))
                        {
                            ArchPainter.DrawOpen(canvas, colours, side);
                        }
                    }

                    TopRoadPainter.Draw(canvas, colours, look.Roads, look.Capped);
                    break;
            }

            if (highlighted)
            {
                using var rim = ArtCanvas.Stroke(RougePalette.Highlight, 0.03f);
                using var outline = BoxPainter.Silhouette(IsoPrism.Min, IsoPrism.Max);
                canvas.DrawPath(outline, rim);
            }
        });
    }

    /// <summary>A roof: a low block under a pitched cap, the four roofs turned a quarter each.</summary>
    private static void DrawRoof(SKCanvas canvas, Palette colours, int roof)
    {
        BoxPainter.Draw(canvas, colours, IsoPrism.Min, IsoPrism.Max with { Z = 0.1f });
        var ridgeAlongI = roof % 2 == 1;
        var a = ridgeAlongI ? new Vector3(-0.5f, 0f, 0.5f) : new Vector3(0f, -0.5f, 0.5f);
        var b = ridgeAlongI ? new Vector3(0.5f, 0f, 0.5f) : new Vector3(0f, 0.5f, 0.5f);
        using var left = ArtCanvas.Fill(ArtCanvas.Mix(colours.Top, colours.Left, 0.5f));
        using var right = ArtCanvas.Fill(colours.Right);
        using var front = ArtCanvas.Polygon(IsoPrism.At(-0.5f, -0.5f, 0.1f), IsoPrism.At(a), IsoPrism.At(b), IsoPrism.At(0.5f, -0.5f, 0.1f));
        using var side = ArtCanvas.Polygon(IsoPrism.At(-0.5f, -0.5f, 0.1f), IsoPrism.At(a), IsoPrism.At(-0.5f, 0.5f, 0.1f));
        canvas.DrawPath(side, left);
        canvas.DrawPath(front, right);
    }

    /// <summary>Lockable blocks are carved stone holding their piece; pieces are luminous glass.</summary>
    private PaintedImage Imagine(RougeBlockType type)
    {
        var colours = RougePalette.ForColour((int)type % RougePalette.LayerColours);
        var look = new BlockLook(BlockKind.Piece, TopExits.None);
        return ArtCanvas.Paint(IsoCell.BlockSize, canvas =>
        {
            if (type.IsLockable())
            {
                LockedPainter.Draw(canvas, colours, look, colours.Lamp);
            }
            else
            {
                PiecePainter.Draw(canvas, colours, look, colours.Lamp);
            }
        });
    }

    /// <summary>The layer number on a small white disc, laid on the block's top face.</summary>
    private static PaintedImage Badge(int layer) => ArtCanvas.Paint(new Vector2(IsoCell.R, IsoCell.U), canvas =>
    {
        var centre = new SKPoint(IsoCell.R / 2f, IsoCell.U / 2f);
        using var disc = ArtCanvas.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xE0));
        canvas.DrawOval(centre, new SKSize(IsoCell.R * 0.3f, IsoCell.U * 0.42f), disc);
        SegmentDigits.Draw(canvas, layer, centre.X, centre.Y, IsoCell.U * 0.5f, RougePalette.Ink);
    });

    /// <summary>The number that rises over a block just laid.</summary>
    private static PaintedImage Tip(int layer) => ArtCanvas.Paint(RougeArt.TipSize, canvas =>
    {
        var size = RougeArt.TipSize;
        using var shadow = ArtCanvas.Fill(new SKColor(0x00, 0x00, 0x00, 0x30));
        canvas.DrawCircle(size.X / 2f, size.Y / 2f, size.Y * 0.48f, shadow);
        SegmentDigits.Draw(canvas, layer, size.X / 2f, size.Y / 2f, size.Y * 0.6f, SKColors.White);
    });

    /// <summary>A pale stone diamond of the ground, each of the variants a shade apart so the ground is not a flat repeat.</summary>
    private static PaintedImage Ground(int variant) => ArtCanvas.Paint(RougeArt.GroundSize, canvas =>
    {
        var shade = ArtCanvas.Mix(RougePalette.Ground, SKColors.White, 0.06f * variant);
        using var top = ArtCanvas.Fill(shade);
        using var face = ArtCanvas.Polygon(IsoPrism.At(-0.5f, -0.5f, -0.5f), IsoPrism.At(0.5f, -0.5f, -0.5f), IsoPrism.At(0.5f, 0.5f, -0.5f), IsoPrism.At(-0.5f, 0.5f, -0.5f));
        canvas.DrawPath(face, top);
        using var seam = ArtCanvas.Stroke(ArtCanvas.Mix(shade, RougePalette.Ink, 0.12f), 0.008f);
        canvas.DrawPath(face, seam);
    });

    /// <summary>The ground half lost in a pale mist: a soft, translucent diamond that fades toward its edge.</summary>
    private static PaintedImage Mist(int variant) => ArtCanvas.Paint(RougeArt.GroundSize, canvas =>
    {
        var shade = ArtCanvas.Mix(RougePalette.Ground, SKColors.White, 0.35f + (0.04f * variant));
        using var top = ArtCanvas.Fill(shade.WithAlpha(0x90));
        top.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f);
        using var face = ArtCanvas.Polygon(IsoPrism.At(-0.5f, -0.5f, -0.5f), IsoPrism.At(0.5f, -0.5f, -0.5f), IsoPrism.At(0.5f, 0.5f, -0.5f), IsoPrism.At(-0.5f, 0.5f, -0.5f));
        canvas.DrawPath(face, top);
    });

    /// <summary>A reveal frame: an opaque disc of the given share of the picture, soft at its edge.</summary>
    private static PaintedImage RevealMask(float share) => ArtCanvas.Paint(Vector2.One, canvas =>
    {
        if (share <= 0f)
        {
            return;
        }

        using var paint = ArtCanvas.Fill(SKColors.White);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f);
        canvas.DrawCircle(0.5f, 0.5f, 0.75f * share, paint);
    });

    /// <summary>A thin white ring on the hovered cell's top face.</summary>
    private static void Hover(SKCanvas canvas)
    {
        using var top = ArtCanvas.Polygon(IsoPrism.At(-0.5f, -0.5f, 0.5f), IsoPrism.At(0.5f, -0.5f, 0.5f), IsoPrism.At(0.5f, 0.5f, 0.5f), IsoPrism.At(-0.5f, 0.5f, 0.5f));
        using var ring = ArtCanvas.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xD0), 0.025f);
        canvas.DrawPath(top, ring);
    }

    /// <summary>An open hand: the view is being dragged.</summary>
    private static void MoveHand(SKCanvas canvas)
    {
        using var palm = ArtCanvas.Fill(new SKColor(0xFF, 0xF1, 0xE4));
        using var edge = ArtCanvas.Stroke(RougePalette.Ink, 0.02f);
        canvas.DrawRoundRect(new SKRect(0.14f, 0.06f, 0.38f, 0.3f), 0.06f, 0.06f, palm);
        canvas.DrawRoundRect(new SKRect(0.14f, 0.06f, 0.38f, 0.3f), 0.06f, 0.06f, edge);
        for (var finger = 0; finger < 4; finger++)
        {
            var x = 0.15f + (finger * 0.06f);
            var finger1 = new SKRect(x, 0.26f, x + 0.05f, 0.44f - (Math.Abs(finger - 1.5f) * 0.04f));
            canvas.DrawRoundRect(finger1, 0.025f, 0.025f, palm);
            canvas.DrawRoundRect(finger1, 0.025f, 0.025f, edge);
        }
    }

    /// <summary>A layer's chip on the ruler: a rounded tile of the layer's top colour with its number in ink.</summary>
    private static void RulerChip(SKCanvas canvas, int layer)
    {
        var size = RougeArt.RulerChip(layer).Size;
        using var tile = ArtCanvas.Fill(RougePalette.ForColour(layer % RougePalette.LayerColours).Top);
        using var edge = ArtCanvas.Stroke(ArtCanvas.Mix(RougePalette.Ink, SKColors.White, 0.3f), 0.012f);
        var rect = new SKRect(size.X * 0.06f, size.Y * 0.1f, size.X * 0.94f, size.Y * 0.9f);
        canvas.DrawRoundRect(rect, size.Y * 0.16f, size.Y * 0.16f, tile);
        canvas.DrawRoundRect(rect, size.Y * 0.16f, size.Y * 0.16f, edge);
        SegmentDigits.Draw(canvas, layer, size.X / 2f, size.Y / 2f, size.Y * 0.42f, RougePalette.Ink);
    }

    /// <summary>
    /// A piece key's icon: a disc (ink at rest, coral when lit) with a white sign: a quarter-turn arrow, a die's
    /// five pips, or a road ending in its rounded cap.
    /// </summary>
    private static void KeyIcon(SKCanvas canvas, int key, bool lit)
    {
        var size = RougeArt.KeyIcon(key, lit).Size;
        var (cx, cy, r) = (size.X / 2f, size.Y / 2f, size.Y * 0.46f);
        using var disc = ArtCanvas.Fill(lit ? new SKColor(0xFF, 0x8A, 0x7A) : ArtCanvas.Mix(RougePalette.Ink, SKColors.White, 0.15f));
        canvas.DrawCircle(cx, cy, r, disc);
        using var sign = ArtCanvas.Stroke(SKColors.White, r * 0.16f);
        using var dot = ArtCanvas.Fill(SKColors.White);
        switch (key)
        {
            case 0:
                canvas.DrawArc(new SKRect(cx - (r * 0.5f), cy - (r * 0.5f), cx + (r * 0.5f), cy + (r * 0.5f)), 180f, 270f, false, sign);
                using (var head = ArtCanvas.Polygon(new SKPoint(cx - (r * 0.75f), cy), new SKPoint(cx - (r * 0.25f), cy), new SKPoint(cx - (r * 0.5f), cy + (r * 0.32f))))
                {
                    canvas.DrawPath(head, dot);
                }

                break;
            case 1:
                foreach (var (dx, dy) in (ReadOnlySpan<(float, float)>)[(-0.4f, -0.4f), (0.4f, -0.4f), (0f, 0f), (-0.4f, 0.4f), (0.4f, 0.4f)])
                {
                    canvas.DrawCircle(cx + (dx * r), cy + (dy * r), r * 0.12f, dot);
                }

                break;
            default:
                canvas.DrawLine(cx - (r * 0.55f), cy, cx + (r * 0.2f), cy, sign);
                canvas.DrawCircle(cx + (r * 0.3f), cy, r * 0.2f, dot);
                break;
        }
    }

    /// <summary>A white wedge pointing right, at the chip picked.</summary>
    private static void RulerPin(SKCanvas canvas)
    {
        var size = RougeArt.RulerPin.Size;
        using var wedge = ArtCanvas.Polygon(new SKPoint(size.X * 0.1f, size.Y * 0.15f), new SKPoint(size.X * 0.92f, size.Y * 0.5f), new SKPoint(size.X * 0.1f, size.Y * 0.85f));
        using var fill = ArtCanvas.Fill(SKColors.White);
        using var edge = ArtCanvas.Stroke(RougePalette.Ink, 0.012f);
        canvas.DrawPath(wedge, fill);
        canvas.DrawPath(wedge, edge);
    }

    /// <summary>The walker's mark: a small hooded head, the figure's warm cloak colour on a white ring.</summary>
    private static void RulerWalker(SKCanvas canvas)
    {
        var size = RougeArt.RulerWalker.Size;
        using var ring = ArtCanvas.Fill(SKColors.White);
        using var cloak = ArtCanvas.Fill(new SKColor(0xE0, 0x6B, 0x5A));
        using var face = ArtCanvas.Fill(new SKColor(0xFF, 0xE8, 0xD6));
        canvas.DrawCircle(size.X / 2f, size.Y / 2f, size.Y * 0.46f, ring);
        canvas.DrawCircle(size.X / 2f, size.Y / 2f, size.Y * 0.36f, cloak);
        canvas.DrawCircle(size.X / 2f, size.Y * 0.46f, size.Y * 0.17f, face);
    }

    /// <summary>A tall pole with a pennant in the target layer's colour, edged in ink, carrying the layer's number.</summary>
    private static void Flag(SKCanvas canvas, int layer) => Flag(canvas, RougeArt.FlagSize, layer);

    /// <summary>The flag at <paramref name="size"/>; layer 0 is the ruler's plain coral marker without a number.</summary>
    private static void Flag(SKCanvas canvas, Vector2 size, int layer)
    {
        using var pole = ArtCanvas.Fill(RougePalette.Ink);
        canvas.DrawRect(new SKRect(size.X * 0.18f, 0f, size.X * 0.24f, size.Y), pole);
        using var cloth = ArtCanvas.Fill(layer == 0 ? new SKColor(0xFF, 0x5A, 0x6E) : RougePalette.ForColour(layer % RougePalette.LayerColours).Top);
        using var edge = ArtCanvas.Stroke(RougePalette.Ink, 0.012f);
        using var pennant = ArtCanvas.Polygon(new SKPoint(size.X * 0.24f, size.Y * 0.98f), new SKPoint(size.X * 0.98f, size.Y * 0.81f), new SKPoint(size.X * 0.24f, size.Y * 0.62f));
        canvas.DrawPath(pennant, cloth);
        canvas.DrawPath(pennant, edge);
        if (layer > 0)
        {
            SegmentDigits.Draw(canvas, layer, size.X * 0.5f, size.Y * 0.81f, size.Y * 0.13f, RougePalette.Ink);
        }
    }

    /// <summary>A golden five-pointed star: a reward waits here.</summary>
    private static void Reward(SKCanvas canvas)
    {
        var size = RougeArt.RewardSize;
        var points = new SKPoint[10];
        for (var k = 0; k < points.Length; k++)
        {
            var radius = (k % 2 == 0 ? 0.48f : 0.2f) * size.Y;
            var angle = (MathF.PI / 2f) + (k * MathF.PI / 5f);
            points[k] = new SKPoint((size.X / 2f) + (radius * MathF.Cos(angle)), (size.Y / 2f) + (radius * MathF.Sin(angle)));
        }

        using var star = ArtCanvas.Polygon(points);
        using var gold = ArtCanvas.Fill(new SKColor(0xFF, 0xCC, 0x3D));
        using var edge = ArtCanvas.Stroke(new SKColor(0xC8, 0x8A, 0x1E), 0.015f);
        canvas.DrawPath(star, gold);
        canvas.DrawPath(star, edge);
    }
}
