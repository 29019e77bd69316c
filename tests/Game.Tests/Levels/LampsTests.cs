/*
 * Tests the helpers that light one lamp of a list and place a glow in front of a piece. They work
 * on bare scene objects, so no level is loaded. The one-piece form of SetImagineLight hides the
 * other glows, while the two-piece form leaves them alone, and the last two tests hold that
 * difference.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Levels;

/// <summary>Lamps: one shown by index or none past the end; glows drawn just in front of the piece at its order.</summary>
public sealed class LampsTests
{
    /// <summary>
    /// Each lamp gets its own x and y and a depth of 5, so a test can tell a glow that moved only
    /// in depth from one that took the piece's whole position. They start active, with sorting
    /// order 0.
    /// </summary>
    private static List<SceneObject> Lamps(int count) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            var lamp = new SceneObject($"Lamp {i}");
            lamp.AddComponent<SpriteRenderer>();
            lamp.Transform.Position = new Vector3(i, 2f * i, 5f);
            return lamp;
        })];

    /// <summary>
    /// With three lamps, 3 is the first index past the end and -1 lies before the start; both must
    /// leave every lamp dark.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(-1)]
    public void Set_light_shows_lamp_n_alone_and_an_index_off_the_list_shows_none(int n)
    {
        var lamps = Lamps(3);
        Game.Levels.Lamps.SetLight(lamps, n);
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == n)], lamps.Select(lamp => lamp.ActiveSelf));
    }

    [Fact]
    public void A_glow_takes_the_pieces_order_and_stands_just_in_front_of_it_keeping_its_own_x_and_y()
    {
        var glows = Lamps(2);
        var picture = new SceneObject("Piece");
        picture.AddComponent<SpriteRenderer>().SortingOrder = 9;
        picture.Transform.Position = new Vector3(4f, 4f, 0.3f);
        // The order and depth are expected from the object in sprite, so the piece needs one with
        // a renderer.
        var piece = new LockedImaginedBlock(new SceneObject("Board").AddComponent<GraphManager>(), 1, 0, BlockType.FirstLocked) { sprite = picture };

        Game.Levels.Lamps.SetImagineLight(glows, 1, piece);

        Assert.False(glows[0].ActiveSelf);
        Assert.True(glows[1].ActiveSelf);
        Assert.Equal(9, glows[1].GetComponent<SpriteRenderer>()!.SortingOrder);
        // Glow 1 keeps its own x of 1 and y of 2, not the piece's 4 and 4. Only its depth changes,
        // from 5 to just under 0.3.
        Assert.Equal(new Vector3(1f, 2f, 0.3f - Game.Levels.Lamps.GlowDepth), glows[1].Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_two_piece_form_touches_only_glow_n_and_shows_it_as_asked(bool shown)
    {
        var glows = Lamps(2);
        var block = new SceneObject("Block");
        block.AddComponent<SpriteRenderer>().SortingOrder = 12;
        block.Transform.Position = new Vector3(0f, 0f, 1f);

        Game.Levels.Lamps.SetImagineLight(glows, 0, shown, block);

        Assert.Equal(shown, glows[0].ActiveSelf);
        // The other glow stays lit whatever is asked for the chosen one, so two calls can light
        // two glows.
        Assert.True(glows[1].ActiveSelf);
        // Order and depth are set even when the glow is hidden.
        Assert.Equal(12, glows[0].GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(1f - Game.Levels.Lamps.GlowDepth, glows[0].Transform.Position.Z);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void The_two_piece_form_with_a_glow_off_the_list_changes_nothing(int n)
    {
        var glows = Lamps(2);
        var block = new SceneObject("Block");
        block.AddComponent<SpriteRenderer>().SortingOrder = 12;

        // Asks for hidden and uses a block of order 12, so a glow touched by mistake would show up
        // as dark or with a changed order.
        Game.Levels.Lamps.SetImagineLight(glows, n, false, block);

        Assert.All(glows, glow => Assert.True(glow.ActiveSelf));
        Assert.All(glows, glow => Assert.Equal(0, glow.GetComponent<SpriteRenderer>()!.SortingOrder));
    }
}
