/*
 * Checks the level's guide, its collectible stone, its door and its glade animation against where
 * the piece and the figure are. The constructor gives each test a fresh scene with the figure
 * already walked in, and the tests then act through the game manager, the rig's lay or the
 * figure's own walk. The door and the animations are read from the playing flags of their
 * flipbooks, so a state is seen as which one plays.
 */
using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter3;
using Roadfold.Game.Presentation;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter3;

/// <summary>Level3One: a guide that waits for the found piece, a collectible spot that needs no link, and a door that follows the piece.</summary>
public sealed class Level3OneTests : IDisposable
{
    private readonly CampaignRig rig = new(Level3OneScene.Name);
    private readonly Level3One script;

    public Level3OneTests()
    {
        script = rig.Script<Level3One>();
        rig.Dress(script, Level3OneCells.WalkIn);
    }

    private static ImagineBlock Piece => Hidden(Level3OneCells.LockedKey);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_bag_opened_before_the_piece_is_found_asks_for_no_guide_until_it_is()
    {
        Manager.BagMenu();
        // 120 frames without the piece: long enough for the guide to come if the request did not
        // wait for it.
        for (var frame = 0; frame < 2 * Second; frame++)
        {
            rig.Step();
        }

        // The flag still stands, so the request is pending and not lost; it drops once the guide
        // has been shown.
        Assert.True(script.isGuide);
        Assert.False(script.guide!.ActiveSelf);

        // Stands in for finding the piece, with no need to walk the figure to it.
        Manager.ActiveButton(Level3One.PieceButton);
        rig.StepUntil(() => script.guide.ActiveSelf, limit: 2 * Second);
        Assert.False(script.isGuide);
    }

    [Fact]
    public void The_piece_lying_unlinked_on_the_stone_hands_out_collectible_4_snaps_and_hides_the_guide()
    {
        // Shown by hand so that its going dark below can only come from the lay.
        script.guide!.SetActive(true);
        rig.Lay(Piece, Level3OneCells.Stone);

        // The stone's effects must come from where the piece lies, since it has no link here.
        Assert.Null(Piece.currentLink);
        Assert.Equal(1, SliderUI.Instance!.collections[Level3One.Collectible]);
        Assert.True(script.collection!.ActiveSelf);
        Assert.False(script.guide.ActiveSelf);
        Assert.Equal(new Vector2(0.023f, 2.71f), new Vector2(Piece.sprite!.Transform.Position.X, Piece.sprite.Transform.Position.Y));
    }

    [Fact]
    public void The_door_shuts_while_the_piece_lies_on_its_cell_and_opens_again_once_it_is_moved_off()
    {
        // The door is two flipbooks, one for open and one for shut, so each state is checked on
        // both.
        Assert.True(script.openDoor!.playing);
        rig.Lay(Piece, Level3OneCells.Door);
        Assert.True(script.shutDoor!.playing);
        Assert.False(script.openDoor.playing);

        rig.Lay(Piece, Level3OneCells.Stone2);
        Assert.True(script.openDoor.playing);
        Assert.False(script.shutDoor.playing);
    }

    [Fact]
    public void The_glade_animation_plays_exactly_while_the_figure_stands_on_the_glades_cells()
    {
        Assert.False(Flipbook(1).playing);
        // Move reports whether the walk was accepted; without that check, a refused walk would
        // only show as a timeout in the wait below.
        Assert.True(Figure.Move(MapGrid.Instance!.GetNewCoordinate(Level3OneCells.Release)));
        // The wait ends on the first frame the animation plays, which may be in the middle of the
        // walk, so the next assert reads the cell where it started.
        rig.StepUntil(() => Flipbook(1).playing, limit: 10 * Second);
        Assert.Contains(Figure.pos.Index, Level3OneCells.GladeCells);
        Assert.False(Flipbook(0).playing);
    }

    private SpriteSequencePlay Flipbook(int k) => script.animations[k].GetComponent<SpriteSequencePlay>()!;
}
