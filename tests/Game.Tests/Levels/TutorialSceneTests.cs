/*
 * Checks the tutorial's scene data against the script, the level list and the map grid that rely
 * on it. Some tests read the scene as loaded, before any frame has run; those that need the board
 * in play call Dress first, which skips the intro and waits for the script to finish loading. A
 * change to the scene, its cells or the build list that breaks one of these agreements shows up
 * here, without playing the level through.
 */
using Roadfold.Engine.Animation;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter1;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Levels;

/// <summary>The tutorial's scene data: everything its script names is there, and its level end fits the shell's rules.</summary>
public sealed class TutorialSceneTests : IDisposable
{
    private readonly TutorialRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_object_the_script_names_is_set_with_the_animations_it_drives()
    {
        var script = rig.Script;
        // Nothing has been stepped yet, so these references come from the scene itself and not
        // from the script's frames.
        Assert.All(
            new object?[]
            {
                script.imagineBlock, script.imagineBlockDoor, script.origin, script.lightBlock, script.light, script.fade, script.fade2,
                script.bagUI, script.GuideUI, script.bagGuide, script.mousePointGuide, script.circleGuideFade, script.cubeMoveGuide,
                script.putGuide, script.endGuide, script.textTip, script.click, script.collection, script.video, script.title, script.tmpCut,
                script.spriteDefault,
            },
            Assert.NotNull);
        Assert.Equal(6, script.animations.Count);
        // The entries are told apart by position: the first must carry a SpriteSequencePlay and
        // the other five a GameObjectSequencePlay, so reordering the list breaks the test.
        Assert.NotNull(script.animations[0].GetComponent<SpriteSequencePlay>());
        Assert.All(script.animations.Skip(1), animation => Assert.NotNull(animation.GetComponent<GameObjectSequencePlay>()));
        // Inactive children are searched too, so the guide's player is found even while it is
        // hidden.
        Assert.NotNull(script.bagGuide!.GetComponentInChildren<UIImagePlayer>(includeInactive: true));
        Assert.True(script.time > 0f);
    }

    [Fact]
    public void The_locked_blocks_copy_stands_at_full_alpha_and_vanishes_for_longer_than_the_figures_surprise()
    {
        var origin = rig.Script.origin!;
        // The disappear rule asks for an alpha of exactly 1, so a copy authored even slightly
        // transparent would never be asked to vanish.
        Assert.Equal(1f, origin.GetComponent<Engine.Rendering.SpriteRenderer>()!.Color.A);
        var vanish = origin.GetComponent<FrameAnimation>()!.Clip!;
        Assert.True(vanish.Length > FigureClips.SurpriseDuration);
        Assert.False(origin.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_level_end_opens_the_first_chapter_and_level_button_1_and_resumes_at_that_buttons_scene()
    {
        var end = rig.Game.Runtime.FindAll<EndGameTrigger>().Single();
        Assert.Equal(1, end.passedIndex);
        Assert.Equal(1, end.lastLevel);
        Assert.Same(PlayerPosition.Instance!.Transform, end.triggerTarget);

        // Button j opens when "LastLevel" >= j; the login gate resumes at build index "LastLevel" + 3.
        var tutorial = CampaignLevels.Named(Level1Scene.Name);
        Assert.Equal(0, tutorial.Button);
        // A second game takes the build list, which keeps the lookup by build index apart from the
        // rig's own scenes.
        using var listed = new HeadlessGame();
        BuildList.Register(listed.Runtime.Scenes);
        // With the first level at build index 3, the tutorial's button 0 gives entry 3 and a
        // lastLevel of 1 gives entry 4, the scene of button 1.
        Assert.Equal(Level1Scene.Name, listed.Runtime.Scenes.Entry(tutorial.Button + ResumeRule.FirstLevelBuildIndex)!.Name);
        Assert.Equal(CampaignLevels.Buttons[end.lastLevel].Script, listed.Runtime.Scenes.Entry(end.lastLevel + ResumeRule.FirstLevelBuildIndex)!.Name);
        // The restart object's next level must name the same scene that resuming leads to, so both
        // ways on from the tutorial agree.
        Assert.Equal(CampaignLevels.Buttons[1].Script, rig.Game.Runtime.FindAll<RestartLevel>().Single().nextLevel);
    }

    [Fact]
    public void The_goal_s_light_and_the_gap_s_outline_show_from_the_start()
    {
        rig.Dress();

        foreach (var name in new[] { "Exit Beacon", "Gap Outline" })
        {
            var look = rig.Game.Runtime.Find(name)?.GetComponent<Engine.Rendering.SpriteRenderer>();
            // A missing object or renderer leaves this null and fails like a disabled renderer or
            // an absent sprite, with the name in the message.
            Assert.True(look is { Enabled: true, Sprite: not null }, $"{name} does not show.");
        }
    }

    [Fact]
    public void The_hand_pointing_at_the_satchel_goes_as_the_bag_opens_and_no_hint_sits_on_the_gap()
    {
        rig.Dress();
        var script = rig.Script;
        script.OpenGuide();
        rig.Step();
        // Establishes that the hand is showing first; otherwise the check after the bag opens
        // would pass on a hand that never appeared.
        Assert.True(script.mousePointGuide!.ActiveInHierarchy);

        TutorialRig.Manager.BagMenu();
        rig.Step();
        Assert.False(script.mousePointGuide.ActiveInHierarchy);

        // The hold hint's bubble stands clear of the gap's cell.
        var gap = BoardPoints.Top(Level1Cells.BridgingCell);
        var bubble = script.GuideUI!.Transform.Position;
        // Either clearance is enough: more than a bubble's width to the side, or the bubble's
        // position plus its full height still below the gap's top by more than one block height.
        Assert.True(MathF.Abs(bubble.X - gap.X) > TutorialSprites.BubbleSize.X || bubble.Y + TutorialSprites.BubbleSize.Y < gap.Y - Game.IsoCell.BlockSize.Y);
    }

    [Fact]
    public void The_scenes_cells_are_the_level_files_cells()
    {
        rig.Dress();
        var grid = MapGrid.Instance!;
        foreach (var (cell, index) in new[] { (Level1Cells.StartCell, 2573), (Level1Cells.ReleaseCell, 2579), (Level1Cells.LockedCell, 2754), (Level1Cells.BridgingCell, 2920), (Level1Cells.ExitCell, 3236), (Level1Cells.FinalCell, 3309) })
        {
            // Ties each index to its named cell and then to one world point reached two ways,
            // through the grid and through BoardPoints. Index 2920, for example, must give
            // BridgingCell, and both routes must agree on its position.
            Assert.Equal(cell, grid.GetNewCoordinate(index));
            Assert.Equal(grid.GetPos3(index), BoardPoints.At(BoardPoints.Point(cell)));
        }

        Assert.Equal(GraphManager.Instance!.start.Index, grid.GetIndex(Level1Cells.StartCell));
        // The graph ends at the exit cell, 3236, and not at the final cell, 3309, which the figure
        // reaches afterwards.
        Assert.Equal(GraphManager.Instance.end.Index, grid.GetIndex(Level1Cells.ExitCell));
    }
}
