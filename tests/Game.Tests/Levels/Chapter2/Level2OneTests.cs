/*
 * Runs the level's script in a headless game and checks how it reacts as its one piece is laid on
 * cell after cell. xUnit builds the class anew for each test, so each starts from a fresh scene
 * that the constructor has stepped until the board is dressed and the figure stands still. Pieces
 * are laid through the rig, which drops the piece and steps one frame, so the asserts that follow
 * see the script's state after that frame.
 */
using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter2;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter2;

/// <summary>Level2One's reactions to its one piece: the guide, the lamps of its two sockets and collectible 1's two pictures.</summary>
public sealed class Level2OneTests : IDisposable
{
    private readonly CampaignRig rig = new(Level2OneScene.Name);
    private readonly Level2One script;

    public Level2OneTests()
    {
        script = rig.Script<Level2One>();
        rig.Dress(script, Level2OneCells.WalkIn);
    }

    /// <summary>
    /// Looked up through the locked block at each use; the cast inside Hidden needs that cell still
    /// to hold a locked block.
    /// </summary>
    private static ImagineBlock Piece => Hidden(Level2OneCells.LockedKey);

    public void Dispose() => rig.Dispose();

    private void Lay(int index) => rig.Lay(Piece, index);

    [Fact]
    public void The_guide_is_asked_for_once_a_second_after_the_bag_first_opens_and_goes_when_the_piece_lies_on_its_socket()
    {
        Manager.BagMenu();
        rig.StepUntil(() => script.guide!.ActiveSelf, limit: 2 * Second);

        // Hidden again and the bag opened a second time: no second request brings it back.
        script.guide!.SetActive(false);
        // Two calls because the bag is still open here: one closes it, the other opens it for the
        // second time.
        Manager.BagMenu();
        Manager.BagMenu();
        // 120 frames, as many as the first request was given, so a second one would have shown the
        // guide by now.
        for (var frame = 0; frame < 2 * Second; frame++)
        {
            rig.Step();
        }

        Assert.False(script.guide.ActiveSelf);
        // Shown by hand, or the last assert would hold without the piece having hidden anything.
        script.guide.SetActive(true);
        Lay(Level2OneCells.GuidedPlace);
        Assert.False(script.guide.ActiveSelf);
    }

    [Fact]
    public void The_lookout_first_shows_the_second_picture_and_the_guided_socket_after_it_lights_its_lamp_but_shows_no_picture()
    {
        Lay(Level2OneCells.LookoutPlace);
        Assert.True(script.lightBlock[Level2One.LookoutLamp].ActiveSelf);
        Assert.True(script.lights[Level2One.LookoutLamp].ActiveSelf);
        Assert.Equal(Level2One.LookoutSnap, Flat(Piece.sprite!.Transform.Position));
        Assert.Equal(1, SliderUI.Instance!.collections[Level2One.Collectible]);
        Assert.True(script.collection2!.ActiveSelf);

        Lay(Level2OneCells.GuidedPlace);
        Assert.True(script.lightBlock[Level2One.GuidedLamp].ActiveSelf);
        Assert.False(script.lightBlock[Level2One.LookoutLamp].ActiveSelf);
        // The first picture stays dark because the lookout has already taken the collectible that
        // both sockets share.
        Assert.False(script.collection!.ActiveSelf);
    }

    [Fact]
    public void The_piece_on_the_guided_socket_stays_where_it_was_dropped_and_off_every_socket_no_lamp_is_lit()
    {
        Lay(Level2OneCells.GuidedPlace);
        // A piece that is not snapped sits at its cell's own grid position; depth is left out of
        // the comparison.
        Assert.Equal(Flat(Grid.GetPos3(Level2OneCells.GuidedPlace)), Flat(Piece.sprite!.Transform.Position));
        Assert.True(script.collection!.ActiveSelf);

        Lay(Level2OneCells.Release);
        Assert.All(script.lightBlock.Concat(script.lights), lamp => Assert.False(lamp.ActiveSelf));
    }

    private static MapGrid Grid => MapGrid.Instance!;

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);
}
