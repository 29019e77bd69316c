/*
 * Tests when a picture has a solid core, an inner area whose pixels are all opaque. IsSolid judges
 * the pixels of a picture for a given shape, and Corners gives the outline of the core for the
 * insets asked for. A small prism made here serves the pixel cases, with one alpha changed at a
 * time, and painted blocks of the endless board confirm the outcome on real art.
 */
using System.Numerics;
using Roadfold.Art;
using Roadfold.Desktop.Rendering;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Rouge;

namespace Roadfold.Desktop.Tests;

public sealed class SolidCoreTests
{
    private const int Width = 40;
    private const int Height = 46;

    /// <summary>
    /// An x of -1 leaves the prism untouched. Rows count from the top, so Height / 6 lies in the
    /// top face.
    /// </summary>
    public static TheoryData<string, SpriteShape, int, int, byte, bool> Pictures() => new()
    {
        { "an opaque prism", SpriteShape.Prism, -1, -1, 0, true },
        { "a see-through pixel in the middle", SpriteShape.Prism, Width / 2, Height / 2, 200, false },
        { "a hole in the top face", SpriteShape.Prism, Width / 2, Height / 6, 0, false },
        { "a soft pixel on the outer edge, outside the core", SpriteShape.Prism, 0, Height / 2, 120, true },
        { "a picture with no prism shape", SpriteShape.Rectangle, -1, -1, 0, false },
        { "a ground diamond", SpriteShape.Diamond, -1, -1, 0, false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_core_is_solid_only_when_every_pixel_inside_it_is_opaque(string picture, SpriteShape shape, int x, int y, byte alpha, bool solid)
    {
        var image = Prism();
        if (x >= 0)
        {
            image.Rgba[(((y * Width) + x) * 4) + 3] = alpha;
        }

        // The picture is a prism in each case; for the rectangle and the diamond, the shape passed
        // in is what rules out a core.
        Assert.True(solid == SolidCore.IsSolid(image, shape), picture);
    }

    /// <summary>
    /// Corners returns how many corners it has, and 0 means no core. Infinite and NaN insets must
    /// also end in 0.
    /// </summary>
    [Theory]
    [InlineData(SolidCore.LeastInset, SolidCore.LeastInset, SolidCore.MostCorners)]
    [InlineData(SolidCore.MostInset, SolidCore.LeastInset, 0)]
    [InlineData(SolidCore.LeastInset, float.PositiveInfinity, 0)]
    [InlineData(float.NaN, SolidCore.LeastInset, 0)]
    public void A_picture_drawn_too_small_for_its_inset_or_at_no_size_has_no_core(float insetAcross, float insetUp, int corners)
    {
        // The caller supplies the buffer, with room for the largest outline.
        Span<Vector2> core = stackalloc Vector2[SolidCore.MostCorners];

        Assert.Equal(corners, SolidCore.Corners(SpriteShape.Prism, insetAcross, insetUp, core));
    }

    [Fact]
    public void The_endless_boards_road_blocks_have_solid_cores_and_its_stairs_and_roofs_do_not()
    {
        var art = new ArtLibrary();

        Assert.True(SolidCore.IsSolid(art.Paint(RougeSprites.Block(Entry(RougeBlockType.Crossing)).Name), SpriteShape.Prism));
        Assert.True(SolidCore.IsSolid(art.Paint(RougeSprites.Block(Entry(RougeBlockType.Plain)).Name), SpriteShape.Prism));
        Assert.False(SolidCore.IsSolid(art.Paint(RougeSprites.Block(Entry(RougeBlockType.StairDownLeft)).Name), SpriteShape.Prism));
        Assert.False(SolidCore.IsSolid(art.Paint(RougeSprites.Block(Entry(RougeBlockType.Roof2)).Name), SpriteShape.Prism));
    }

    /// <summary>
    /// Entries of one type lie together, ColorCount to a type, and this takes the second: type 2
    /// with 5 colours would give 11.
    /// </summary>
    private static int Entry(RougeBlockType type) => ((int)type * RougeBlockGroups.ColorCount) + 1;

    /// <summary>A picture whose pixels are opaque inside the prism's hexagon and transparent outside it.</summary>
    private static PaintedImage Prism()
    {
        var rgba = new byte[Width * Height * 4];
        var hexagon = SpriteOutline.Hull(SpriteShape.Prism);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Tests the centre of the pixel, turned over because the outline's y runs upwards:
                // row 0 of 46 is at about 0.989.
                var inside = SpriteOutline.Contains(hexagon, new Vector2((x + 0.5f) / Width, 1f - ((y + 0.5f) / Height)));
                rgba[(((y * Width) + x) * 4) + 3] = inside ? byte.MaxValue : (byte)0;
            }
        }

        return new PaintedImage(Width, Height, rgba);
    }
}
