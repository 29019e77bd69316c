/*
 * Checks which lamps, pictures and sprite positions the level's script sets when a found piece is
 * laid on a socket cell. The constructor loads the scene and steps it until the figure has walked
 * in, and xUnit repeats that for each test, so no collectible taken in one test is missing in
 * another. Each lay steps one frame before the asserts read the script's objects.
 */
using System.Numerics;
using Roadfold.Game.Levels.Chapter2;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter2;

/// <summary>Level2's lamps and collectibles: each piece lights the socket it opened, and each collectible shows only its first picture.</summary>
public sealed class Level2Tests : IDisposable
{
    private readonly CampaignRig rig = new(Level2Scene.Name);
    private readonly Level2 script;

    public Level2Tests()
    {
        script = rig.Script<Level2>();
        rig.Dress(script, Level2Cells.WalkIn);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_piece_on_a_socket_cell_that_it_does_not_open_lights_nothing_and_is_not_snapped()
    {
        var zl = Hidden(Level2Cells.ZLLockedKey);
        rig.Lay(zl, Level2Cells.LJPlace);

        // No link means the piece opened nothing from this cell, which is the condition the rest
        // of the test depends on.
        Assert.Null(zl.currentLink);
        Assert.All(script.lights.Concat(script.imagineLights), lamp => Assert.False(lamp.ActiveSelf));
        Assert.Equal(0, SliderUI.Instance!.collections[Level2.LJCollectible]);
        // Only the snap point is ruled out; where the piece lies instead is left open.
        Assert.NotEqual(new Vector2(-0.479f, 3.542f), Flat(zl.sprite!.Transform.Position));
    }

    [Fact]
    public void The_second_socket_of_a_collectible_lights_and_snaps_but_shows_no_second_picture()
    {
        var zl = Hidden(Level2Cells.ZLLockedKey);
        rig.Lay(zl, Level2Cells.ZLPlace);
        Assert.True(script.lights[Level2.ZLLamp].ActiveSelf);
        // The count is now 1, and this is what keeps the second picture dark further down.
        Assert.Equal(1, SliderUI.Instance!.collections[Level2.ZLCollectible]);
        Assert.True(script.collection[0].ActiveSelf);

        rig.Lay(zl, Level2Cells.ZLPlace2);
        Assert.True(script.lights[Level2.ZLLamp2].ActiveSelf);
        // The lamp follows the piece: leaving the first socket puts its lamp out in the same frame
        // that lights the second.
        Assert.False(script.lights[Level2.ZLLamp].ActiveSelf);
        Assert.True(script.imagineLights[Level2.ZLLamp2].ActiveSelf);
        Assert.Equal(new Vector2(0.959f, 2.721f), Flat(zl.sprite!.Transform.Position));
        Assert.False(script.collection[1].ActiveSelf);
    }

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);
}
