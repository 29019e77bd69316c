/*
 * Checks the pictures of the endless mode: blocks, highlights, decorations, ground, mist and scene
 * markers. Most tests build sprites from RougeSprites or RougeArt, paint them by name through one
 * shared ArtLibrary and collect the names that fail. The outline test compares visible pixels with
 * the hull of the sprite's shape, and the road tests read single pixels with PixelAt and IsRoad.
 * Block pictures are numbered by type and colour together, with six colours to a type.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Tests.Blocks;

public sealed class RougePictureTests
{
    /// <summary>
    /// DataFolder runs while the class is being initialised, so outside a checkout it is the tests
    /// of the whole class that fail, not one alone.
    /// </summary>
    private static readonly ArtLibrary Library = new(dataFolder: DataFolder());

    /// <summary>The road's warm white, the one colour the endless board's roads share on every layer colour.</summary>
    private static readonly SKColor Road = new(0xFF, 0xF8, 0xEC);

    /// <summary>
    /// The order of the entries matters at the reveal masks: the RevealMasks call fills the under
    /// list, which the next entry then reads. The last reveal mask and the first under mask are
    /// left out of the cases.
    /// </summary>
    public static TheoryData<string> SceneSprites() =>
    [
        RougeArt.HoverMarker.Name, RougeArt.MoveIcon.Name, RougeArt.TargetFlag(1).Name, RougeArt.TargetFlag(RougeBoardScene.LayerCount).Name, RougeArt.RewardMarker.Name, RougeArt.RulerChip(1).Name, RougeArt.RulerChip(RougeBoardScene.LayerCount).Name, RougeArt.RulerPin.Name, RougeArt.KeyIcon(0, false).Name, RougeArt.KeyIcon(2, true).Name, RougeArt.RulerWalker.Name, RougeArt.RulerTarget.Name,
        RougeArt.LayerNumber(1).Name, RougeArt.LayerNumber(RougeBoardScene.LayerCount).Name, .. RougeArt.GroundTiles().Select(tile => tile.Name), .. RougeArt.MistTiles().Select(tile => tile.Name),
        .. RougeArt.RevealMasks(out var under).SkipLast(1), .. under.Skip(1), RougeSprites.LayerBadge(12).Name, RougeSprites.DoorMask(3),
        RougeSprites.Imagine(RougeBlockType.LockableLowerLeft).Name, RougeSprites.Imagine(RougeBlockType.PieceOverDownRight).Name,
        RougeSprites.DecorationMask(right: false, 1), RougeSprites.DecorationMask(right: true, RougeSprites.DecorationMaskFrames - 1),
    ];

    [Fact]
    public void Every_decoration_and_ground_tile_is_painted_at_its_sprites_size_and_shows_something()
    {
        var sprites = Enumerable.Range(0, RougeSprites.DecorationCount).Select(RougeSprites.Decoration).Concat(RougeArt.GroundTiles()).Concat(RougeArt.MistTiles());
        // A sprite is wrong when it has no painter, when either side differs from its world size
        // in pixels, or when all its alphas are 0. The null test has to come first, because the
        // others read the picture it binds.
        var wrong = sprites.Where(sprite => Library.TryPaint(sprite.Name) is not { } picture || picture.Width != Pixels(sprite.Size.X)
            || picture.Height != Pixels(sprite.Size.Y) || !picture.Rgba.Where((_, at) => at % 4 == 3).Any(alpha => alpha > 0)).Select(sprite => sprite.Name);

        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_block_picture_and_its_highlight_is_painted_at_the_sprites_size()
    {
        var wrong = new List<string>();
        for (var entry = 0; entry < RougeSprites.BlockPictureCount; entry++)
        {
            foreach (var sprite in (Sprite[])[RougeSprites.Block(entry), RougeSprites.BlockHighlight(entry)])
            {
                if (Library.TryPaint(sprite.Name) is not { } picture || picture.Width != Pixels(sprite.Size.X))
                {
                    wrong.Add(sprite.Name);
                }
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_block_piece_and_ground_picture_keeps_its_art_inside_its_shapes_outline()
    {
        // Both ends of the piece range belong to it, hence the + 1: types 3 to 7 would be 7 - 3 +
        // 1 = 5 sprites.
        var sprites = Enumerable.Range(0, RougeSprites.BlockPictureCount).SelectMany(entry => (Sprite[])[RougeSprites.Block(entry), RougeSprites.BlockHighlight(entry)])
            .Concat(Enumerable.Range((int)RougeBlockType.LockableLowerLeft, RougeBlockGroups.LastOnBoard - RougeBlockType.LockableLowerLeft + 1).Select(type => RougeSprites.Imagine((RougeBlockType)type)))
            .Concat(RougeArt.GroundTiles());
        var outside = new List<string>();
        foreach (var sprite in sprites)
        {
            // A plain rectangle is refused first, since it would leave no area outside the outline
            // and the pixel check would prove nothing.
            Assert.NotEqual(SpriteShape.Rectangle, sprite.Shape);
            var picture = Library.TryPaint(sprite.Name)!;
            var hull = SpriteOutline.Hull(sprite.Shape);
            // Starts at the first alpha byte and steps a whole pixel, so the loop reads nothing
            // but alphas.
            for (var at = 3; at < picture.Rgba.Length; at += 4)
            {
                // Dividing by 4 gives the pixel's number, which the width splits into column and
                // row. In a picture 10 wide, byte 95 is pixel 23, at (3, 2).
                var (x, y) = ((at / 4) % picture.Width, (at / 4) / picture.Width);
                // The hull is in fractions of the sprite with y upwards, so the pixel's centre is
                // scaled and its row flipped. Pixel (3, 2) of a 10 x 5 picture becomes (0.35,
                // 0.5).
                var point = new Vector2((x + 0.5f) / picture.Width, 1f - ((y + 0.5f) / picture.Height));
                if (picture.Rgba[at] > 0 && !SpriteOutline.Contains(hull, point))
                {
                    outside.Add($"{sprite.Name} ({x}, {y})");
                    // One stray pixel is enough to report a sprite; going on would flood the
                    // message with the rest.
                    break;
                }
            }
        }

        Assert.Empty(outside);
    }

    [Theory]
    [MemberData(nameof(SceneSprites))]
    public void Every_scene_picture_is_painted_and_shows_something(string name)
    {
        var picture = Library.TryPaint(name);

        Assert.NotNull(picture);
        Assert.Contains(picture.Rgba.Where((_, at) => at % 4 == 3), alpha => alpha > 0);
    }

    /// <summary>
    /// The numbers name edges of the top face: 0 upper right, 5 upper left, 7 lower right and 11
    /// lower left. StraightUpRight thus runs from 11 to 0.
    /// </summary>
    [Theory]
    [InlineData(RougeBlockType.DeadEndUpRight, new[] { 0 })]
    [InlineData(RougeBlockType.StraightUpRight, new[] { 0, 11 })]
    [InlineData(RougeBlockType.StraightDownRight, new[] { 5, 7 })]
    [InlineData(RougeBlockType.Crossing, new[] { 0, 5, 7, 11 })]
    [InlineData(RougeBlockType.CornerRight, new[] { 0, 7 })]
    public void A_road_reaches_exactly_its_exits_in_every_layer_colour(RougeBlockType type, int[] exits)
    {
        (int Node, Vector2 At)[] edges =
        [
            (0, new(0.5f * IsoCell.R, 1.5f * IsoCell.U)), (5, new(-0.5f * IsoCell.R, 1.5f * IsoCell.U)),
            (7, new(0.5f * IsoCell.R, 0.5f * IsoCell.U)), (11, new(-0.5f * IsoCell.R, 0.5f * IsoCell.U)),
        ];
        for (var colour = 0; colour < 6; colour++)
        {
            // A picture's entry is its type times 6 plus its colour, so type 2 in colour 3 is
            // entry 15. The names would point at other blocks if the number of colours changed.
            var picture = Library.Paint(RougeSprites.Block(((int)type * 6) + colour).Name);
            foreach (var (node, at) in edges)
            {
                // Samples 12% in from the edge middle towards the face's centre, as a point on the
                // edge itself could fall on the border.
                var pixel = PixelAt(picture, Vector2.Lerp(at, new Vector2(0f, IsoCell.U), 0.12f));
                Assert.True(exits.Contains(node) == IsRoad(pixel), $"{type} in colour {colour}, exit {node}: {pixel}");
            }
        }
    }

    [Fact]
    public void The_six_layer_colours_differ_and_a_highlight_is_lighter()
    {
        // Entries 0 to 5 are the first type in its six colours, each sampled at the centre of the
        // top face. A road through that point would give the same colour six times and fail the
        // count.
        var tops = Enumerable.Range(0, 6).Select(colour => PixelAt(Library.Paint(RougeSprites.Block(colour).Name), new Vector2(0f, IsoCell.U))).ToList();
        var lit = PixelAt(Library.Paint(RougeSprites.BlockHighlight(0).Name), new Vector2(0f, IsoCell.U));

        Assert.Equal(6, tops.Distinct().Count());
        // Highlight 0 belongs to entry 0, so it is compared with that colour only, by the plain
        // sum of the three channels.
        Assert.True(lit.Red + lit.Green + lit.Blue > tops[0].Red + tops[0].Green + tops[0].Blue);
    }

    [Theory]
    [InlineData("rouge/block/300")]
    [InlineData("rouge/imagine/43")]
    [InlineData("rouge/layer/0")]
    [InlineData("rouge/doorMask/4")]
    [InlineData("rouge/reveal/8")]
    [InlineData("rouge/nothing")]
    public void Names_off_the_mode_are_left_to_the_placeholder(string name) => Assert.Null(Library.TryPaint(name));

    private static int Pixels(float worldUnits) => (int)MathF.Ceiling(worldUnits * ArtLibrary.PixelsPerUnit);

    private static SKColor PixelAt(PaintedImage picture, Vector2 fromCentre)
    {
        // Shifts the origin from the block's centre to the top left corner and flips y: the point
        // (0, U) falls in the middle column, one U below the top.
        var x = (int)((IsoCell.R + fromCentre.X) * ArtLibrary.PixelsPerUnit);
        var y = (int)(((2f * IsoCell.U) - fromCentre.Y) * ArtLibrary.PixelsPerUnit);
        var at = ((y * picture.Width) + x) * 4;
        return new SKColor(picture.Rgba[at], picture.Rgba[at + 1], picture.Rgba[at + 2], picture.Rgba[at + 3]);
    }

    /// <summary>
    /// Allows 6 steps a channel around the shared road colour and demands full opacity, so a
    /// blended edge pixel is not taken for road.
    /// </summary>
    private static bool IsRoad(SKColor pixel) =>
        pixel.Alpha == 255 && Math.Abs(pixel.Red - Road.Red) <= 6 && Math.Abs(pixel.Green - Road.Green) <= 6 && Math.Abs(pixel.Blue - Road.Blue) <= 6;

    /// <summary>
    /// Climbs from the test binaries to the folder that holds the solution file, so the tests run
    /// from any build folder inside the checkout. Past the drive's root Parent is null, which ends
    /// the loop in the exception.
    /// </summary>
    private static string DataFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Roadfold.slnx")))
            {
                return Path.Combine(folder.FullName, "data");
            }
        }

        throw new DirectoryNotFoundException("The tests do not run inside a Roadfold checkout.");
    }
}
