/*
 * Checks the board's block and door pictures, both by size and by single pixels. The size tests go
 * through each type, layer and door material, turning world units into pixels with Pixels. The
 * road test takes the nodes of a type from RoadTableRows and compares them with what PixelAt and
 * IsRoad find near each exit in Exits, so the painted roads and the authored road table have to
 * agree.
 */
using System.Numerics;
using Roadfold.Game;
using Roadfold.Game.Board;
using SkiaSharp;

namespace Roadfold.Art.Tests.Blocks;

public sealed class BoardBlockPictureTests
{
    /// <summary>
    /// Static, so one library serves all the cases, though xUnit builds a new instance of the class
    /// for each.
    /// </summary>
    private static readonly ArtLibrary Library = new();

    /// <summary>The top-face exits and where their edge middles lie from the block's centre.</summary>
    private static readonly (int Node, Vector2 At)[] Exits =
    [
        (0, new(0.5f * IsoCell.R, 1.5f * IsoCell.U)),
        (5, new(-0.5f * IsoCell.R, 1.5f * IsoCell.U)),
        (7, new(0.5f * IsoCell.R, 0.5f * IsoCell.U)),
        (11, new(-0.5f * IsoCell.R, 0.5f * IsoCell.U)),
    ];

    [Fact]
    public void Every_board_picture_is_painted_at_the_sprites_size()
    {
        // Misses are gathered rather than asserted one by one, so a single failing run names each
        // wrong picture.
        var wrong = new List<string>();
        for (var type = 0; type < BlockType.Count; type++)
        {
            for (var layer = 1; layer <= BoardLayers.Count; layer++)
            {
                var sprite = BlockSprites.For(type, layer);
                var picture = Library.TryPaint(sprite.Name);
                if (picture is null || picture.Width != Pixels(sprite.Size.X) || picture.Height != Pixels(sprite.Size.Y))
                {
                    wrong.Add($"{sprite.Name}: {(picture is null ? "no painter" : $"{picture.Width} x {picture.Height}")}");
                }
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void A_board_in_a_chapters_light_is_painted_in_that_palette_and_dawn_keeps_the_plain_name()
    {
        // The dawn palette adds nothing to the name, while another palette is appended as a last
        // part. A name without a palette therefore has to go on meaning dawn.
        Assert.Equal("block/3/2", BlockSprites.For(3, 2, BlockSprites.DawnPalette).Name);
        var dawn = Library.TryPaint(BlockSprites.For(3, 2).Name)!;
        var shore = Library.TryPaint(BlockSprites.For(3, 2, "shoreline").Name);

        Assert.Equal("block/3/2/shoreline", BlockSprites.For(3, 2, "shoreline").Name);
        Assert.NotNull(shore);
        Assert.Equal((dawn.Width, dawn.Height), (shore.Width, shore.Height));
        // Equal sizes alone would also pass if the palette were ignored, so the bytes have to
        // differ too.
        Assert.False(dawn.Rgba.AsSpan().SequenceEqual(shore.Rgba));
    }

    [Fact]
    public void Every_door_material_has_a_leaf_over_the_block()
    {
        for (var material = 0; material < BoardScene.DoorMaterialCount; material++)
        {
            var leaf = Library.TryPaint(BlockSprites.DoorMask(material));

            Assert.NotNull(leaf);
            Assert.Equal(Pixels(IsoCell.BlockSize.X), leaf.Width);
            // The mask needs both fully opaque and fully clear pixels: without the first no leaf
            // would show, and without the second the leaf would cover the whole picture.
            Assert.Contains(leaf.Rgba.Where((_, at) => at % 4 == 3), alpha => alpha == 255);
            Assert.Contains(leaf.Rgba.Where((_, at) => at % 4 == 3), alpha => alpha == 0);
        }
    }

    /// <summary>
    /// The names cover a type or layer out of range, a part that is no number, a missing layer, an
    /// unknown palette and a door material past the last.
    /// </summary>
    [Theory]
    [InlineData("block/46/1")]
    [InlineData("block/-1/1")]
    [InlineData("block/3/0")]
    [InlineData("block/3/8")]
    [InlineData("block/x/1")]
    [InlineData("block/3")]
    [InlineData("block/3/1/nowhere")]
    [InlineData("doorMask/3")]
    public void Names_off_the_board_are_left_to_the_placeholder(string name) => Assert.Null(Library.TryPaint(name));

    /// <summary>
    /// Plain roads, corners, crossings, doors, dead ends and caps, stairs and pieces: just inside the middle of
    /// each exit edge the picture is the road exactly when the type's road reaches that exit, on the lowest and
    /// the highest layer.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(16)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(26)]
    [InlineData(33)]
    [InlineData(36)]
    [InlineData(37)]
    [InlineData(40)]
    [InlineData(43)]
    public void A_road_reaches_exactly_the_exits_of_its_road_table_row(int type)
    {
        var nodes = RoadTableRows.NodesOf(type);
        foreach (var layer in new[] { 1, BoardLayers.Count })
        {
            var picture = Library.Paint(BlockSprites.For(type, layer).Name);
            foreach (var (node, at) in Exits)
            {
                // The edge middle itself lies on the border of the top face, so the sample moves
                // 12% of the way to the face's centre at (0, U). Exit 0 goes from (0.5 R, 1.5 U)
                // to (0.44 R, 1.44 U).
                var inside = Vector2.Lerp(at, new Vector2(0f, IsoCell.U), 0.12f);
                var pixel = PixelAt(picture, inside);

                // The equality tests both directions: a road missing at a listed exit fails, and
                // so does a road painted at an exit the row does not have.
                Assert.True(nodes.Contains(node) == IsRoad(pixel), $"type {type}, layer {layer}, exit {node}: {pixel}");
            }
        }
    }

    /// <summary>
    /// A part pixel counts as a whole one, so a size of 100.2 pixels expects 101. The painter has
    /// to round the same way or the size tests fail.
    /// </summary>
    private static int Pixels(float worldUnits) => (int)MathF.Ceiling(worldUnits * ArtLibrary.PixelsPerUnit);

    /// <summary>The pixel at a point given from the block's centre, the middle of the picture.</summary>
    private static SKColor PixelAt(PaintedImage picture, Vector2 fromCentre)
    {
        // World x runs right from the centre, so adding R makes it start at the left border. World
        // y runs up while rows run down, so y is subtracted from 2 U: a point at 1.44 U lands 0.56
        // U below the top.
        var x = (int)((IsoCell.R + fromCentre.X) * ArtLibrary.PixelsPerUnit);
        var y = (int)(((2f * IsoCell.U) - fromCentre.Y) * ArtLibrary.PixelsPerUnit);
        // Pixels lie row by row with four bytes each, so in a picture 100 wide the pixel (3, 2)
        // starts at byte 812.
        var at = ((y * picture.Width) + x) * 4;
        return new SKColor(picture.Rgba[at], picture.Rgba[at + 1], picture.Rgba[at + 2], picture.Rgba[at + 3]);
    }

    private static bool IsRoad(SKColor pixel)
    {
        var road = Palette.Dawn.Road;
        // Only a fully opaque pixel counts, and each channel may be off by up to 6. The colour is
        // dawn's, so this suits only pictures painted in that palette.
        return pixel.Alpha == 255 && Math.Abs(pixel.Red - road.Red) <= 6 && Math.Abs(pixel.Green - road.Green) <= 6 && Math.Abs(pixel.Blue - road.Blue) <= 6;
    }
}
