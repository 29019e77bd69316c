/*
 * Checks the ripple that a tap on the map leaves and the mask that decides where it may appear.
 * Two tests cover the pure arithmetic: ToBand turns a view point into a 0 to 1 position in a 16 by
 * 9 band, and MaskPixel turns that into a pixel of the mask sprite. The others load the tutorial
 * level through MapClickRig, tap a cell and look at the figure's roadIndex, where -1 means no
 * walk, and at the ripples in the scene.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Tests.Level.TutorialBoard;

namespace Roadfold.Game.Tests.Play;

public sealed class MapClickTests
{
    [Theory]
    [InlineData(1024, 768, 512f, 96f, 0.5f, 0f)]
    [InlineData(1024, 768, 512f, 672f, 0.5f, 1f)]
    [InlineData(1024, 768, 512f, 20f, 0.5f, 0f)]
    [InlineData(1024, 768, 256f, 384f, 0.25f, 0.5f)]
    [InlineData(1600, 800, 89f, 400f, 0f, 0.5f)]
    [InlineData(1600, 800, 800f, 400f, 0.5f, 0.5f)]
    [InlineData(1600, 800, 1590f, 0f, 1f, 0f)]
    [InlineData(1280, 720, 320f, 540f, 0.25f, 0.75f)]
    public void A_view_point_lands_in_the_centred_16_by_9_band_and_the_bars_fold_onto_its_edges(int width, int height, float x, float y, float u, float v)
    {
        // At 1024 by 768 the band is 576 high with bars of 96, so y = 96 gives 0, 672 gives 1 and
        // 20 folds to 0. At 1600 by 800 it is about 1422 wide with side bars of about 89.
        var band = MapClick.ToBand(new Vector2(x, y), width, height);

        Assert.Equal(u, band.X, 3);
        Assert.Equal(v, band.Y, 3);
    }

    /// <summary>The last rows hold for a sprite that starts inside its texture: its far edge is its own, not the texture's width.</summary>
    [Theory]
    [InlineData(0f, 0f, 320f, 180f, 0f, 0f, 0, 0)]
    [InlineData(0f, 0f, 320f, 180f, 1f, 1f, 319, 179)]
    [InlineData(0f, 0f, 320f, 180f, 0.5f, 0.5f, 160, 90)]
    [InlineData(0f, 0f, 8f, 8f, 0.3125f, 0.4375f, 2, 4)]
    [InlineData(0f, 0f, 8f, 8f, 0.9375f, 0.0625f, 7, 0)]
    [InlineData(64f, 32f, 320f, 180f, 0f, 0f, 64, 32)]
    [InlineData(64f, 32f, 320f, 180f, 1f, 1f, 383, 211)]
    [InlineData(64f, 32f, 320f, 180f, 0.5f, 0.5f, 224, 122)]
    public void The_mask_pixel_is_the_nearest_one_and_stays_inside_the_sprite(float rectX, float rectY, float rectWidth, float rectHeight, float u, float v, int x, int y)
    {
        // The position is scaled by the full size, rounded and held to the last pixel. Halves go
        // to the even number: 0.3125 x 8 = 2.5 gives 2 and 0.4375 x 8 = 3.5 gives 4. With a rect
        // at 64, u = 1 gives 64 + 320 = 384, held to 383.
        Assert.Equal((x, y), MapClick.MaskPixel(new ViewRect(rectX, rectY, rectWidth, rectHeight), new Vector2(u, v)));
    }

    [Fact]
    public void The_mask_is_read_once_from_the_backend_when_the_scene_starts()
    {
        var mask = new MemoryMask(32, 18, (_, _) => true);
        using var rig = new MapClickRig(mask);

        // Comparing the whole list of reads catches a second read as well as a wrong sprite.
        Assert.Equal([MapClickFactory.MaskName], mask.Reads.Select(s => s.Name));
        Assert.Same(mask.Texture, MapClickRig.Click.textureMask);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void An_accepted_tap_shows_one_ripple_where_it_landed_which_opens_out_fades_and_goes()
    {
        using var rig = new MapClickRig(new MemoryMask(32, 18, (_, _) => true));
        var screen = rig.ScreenOf(Release);

        rig.Tap(screen);

        // The walk must have been accepted, since a refused tap shows no ripple at all.
        Assert.NotEqual(-1, MapClickRig.Figure.roadIndex);
        var ripple = Assert.Single(rig.Ripples);
        var landed = rig.Camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        Assert.Equal(landed.X, ripple.Transform.Position.X, 3);
        Assert.Equal(landed.Y, ripple.Transform.Position.Y, 3);

        var renderer = ripple.GetComponent<SpriteRenderer>()!;
        var (width, alpha) = (ripple.Transform.LocalScale.X, renderer.Color.A);
        rig.Game.Step(10);
        Assert.True(ripple.Transform.LocalScale.X > width && renderer.Color.A < alpha, $"scale {ripple.Transform.LocalScale.X}, alpha {renderer.Color.A}");

        // With the ten frames already stepped this runs past the ripple's whole lifetime.
        rig.Game.Step((int)(MapClickFactory.RippleTime * 60f));
        Assert.Empty(rig.Ripples);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Taps_the_walk_refuses_show_no_ripple()
    {
        using var rig = new MapClickRig(new MemoryMask(32, 18, (_, _) => true));

        // The figure already stands on this cell, so there is nowhere to walk. The mask is white
        // throughout, which leaves the refusal as the reason for the missing ripple.
        rig.Tap(rig.ScreenOf(StartCell()));

        Assert.Equal(-1, MapClickRig.Figure.roadIndex);
        Assert.Empty(rig.Ripples);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_accepted_tap_on_a_dark_part_of_the_mask_walks_without_a_ripple(bool onlyThatPixelDark)
    {
        // Loads without pictures so that the test can set its own mask afterwards, once the tapped
        // pixel is known.
        using var rig = new MapClickRig(null);
        var screen = rig.ScreenOf(Release);
        var view = rig.Game.Runtime.Screen;
        // The rect must have the mask's own size, 32 by 18, for the computed pixel to be the one
        // that the tap looks up.
        var (x, y) = MapClick.MaskPixel(new ViewRect(0f, 0f, 32f, 18f), MapClick.ToBand(screen, view.Width, view.Height));
        // False makes the whole mask black; true makes it white except for the tapped pixel, which
        // shows that this exact pixel is read.
        MapClickRig.Click.textureMask = new MemoryMask(32, 18, (px, py) => onlyThatPixelDark && (px, py) != (x, y)).Texture;

        rig.Tap(screen);

        Assert.NotEqual(-1, MapClickRig.Figure.roadIndex);
        Assert.Empty(rig.Ripples);
    }

    [Fact]
    public void Without_pictures_from_the_backend_the_ripple_is_not_masked_and_that_is_said_once()
    {
        using var rig = new MapClickRig(null);

        rig.Tap(rig.ScreenOf(Release));

        // A missing mask lets the ripple through and is logged as a notice, not as an error.
        Assert.Single(rig.Ripples);
        Assert.Single(rig.Game.Log, e => e.Text.Contains("ripple is not masked", StringComparison.Ordinal));
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>
    /// Reads the loaded board, so call it after the rig has been made.
    /// </summary>
    private static int StartCell() => GraphManager.Instance!.start.Index;
}
