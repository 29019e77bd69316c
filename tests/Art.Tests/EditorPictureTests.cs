/*
 * Checks the level editor's pictures: that each plan tile, plain plan picture and perspective
 * picture has a painter, and that road tiles take their layer's colour. The first test asks
 * ArtLibrary directly, while the second reads pixels through an ArtTextureReader over the same
 * library.
 */
using Roadfold.Game.Editor;
using Roadfold.Game.SceneData;

namespace Roadfold.Art.Tests;

public sealed class EditorPictureTests
{
    private static readonly ArtLibrary Art = new();

    [Fact]
    public void Every_plan_tile_and_perspective_picture_is_painted_and_none_beyond_them()
    {
        var names = Enumerable.Range(0, PlanTile.TemplateCount).Select(t => EditorSprites.PlanTile(t).Name)
            .Concat([EditorSprites.Plan(EditorSprites.Square).Name, EditorSprites.Plan(EditorSprites.Gray).Name, EditorSprites.Plan(EditorSprites.Paper).Name])
            .Concat(Enumerable.Range(0, EditorSprites.PerspectiveCount).Select(k => EditorSprites.Perspective(k).Name));

        Assert.All(names, name => Assert.NotNull(Art.TryPaint(name)));
        // Indices start at 0, so the count itself is the first one past the end.
        Assert.Null(Art.TryPaint(EditorSprites.PlanTile(PlanTile.TemplateCount).Name));
        Assert.Null(Art.TryPaint(EditorSprites.Perspective(EditorSprites.PerspectiveCount).Name));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(7, 5)]
    public void A_layers_road_tile_is_drawn_in_that_layers_colour(int layer, int otherLayer)
    {
        var reader = new ArtTextureReader(Art);
        var tile = reader.Read(EditorSprites.PlanTile(PlanTile.Template(PlanTile.LeftRight, layer)))!;
        var other = reader.Read(EditorSprites.PlanTile(PlanTile.Template(PlanTile.LeftRight, otherLayer)))!;

        // A corner of the plate, away from the white road across the middle.
        var corner = tile.GetPixel(tile.Width / 5, tile.Height / 5);
        var expected = LayerColors.Of(layer);
        // Precision 1 rounds both sides to one decimal before comparing: 0.36 and 0.44 agree at
        // 0.4, but 0.44 and 0.46 do not.
        Assert.Equal(expected.R, corner.R, 1);
        Assert.Equal(expected.B, corner.B, 1);
        // Without this, a tile painted in one colour for all layers could still match a close
        // expected colour.
        Assert.NotEqual(corner, other.GetPixel(other.Width / 5, other.Height / 5));
    }
}
