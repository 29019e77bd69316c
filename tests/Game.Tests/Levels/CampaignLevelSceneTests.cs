/*
 * Builds campaign scenes and checks what CampaignLevelScene adds around a level's own content:
 * sky, music, end values, palette and trigger wiring. The first two tests look at the tutorial
 * through the shared rig field. The other two make a CampaignLevel of their own on the tutorial
 * board, load it into a separate HeadlessGame and read the result through the managers' static
 * instances.
 */
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter1;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Levels;

/// <summary>What the campaign's level scene gives every built level, seen on the tutorial.</summary>
public sealed class CampaignLevelSceneTests : IDisposable
{
    private readonly TutorialRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_chapters_sky_hangs_behind_the_board_on_its_camera_and_the_chapters_music_loops()
    {
        rig.Game.Step();
        // Single also fails on a second sky, so the scene must hold exactly one.
        var sky = rig.Game.Runtime.FindAll<SpriteRenderer>().Single(renderer => renderer.SceneObject.Name == "Chapter Sky");
        Assert.Equal("bg/dawn", sky.Sprite!.Name);
        Assert.Equal(CampaignLevelScene.SkyOrder, sky.SortingOrder);
        Assert.True(sky.Transform.Parent!.SceneObject.CompareTag(MainCamera.Tag));

        var music = rig.Game.Runtime.FindAll<AudioSource>().Single(source => source.SceneObject.Name == "Chapter Music");
        Assert.Equal(Sounds.Chapter(1), music.Clip);
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_level_end_records_the_values_of_the_levels_manifest_place()
    {
        var tutorial = CampaignLevels.Named(Level1Scene.Name);
        var end = rig.Game.Runtime.FindAll<EndGameTrigger>().Single();

        // The expected values come from the manifest entry looked up by name, so moving the
        // tutorial within the campaign needs no change here.
        Assert.Equal((tutorial.PassedIndex, tutorial.LastLevel), (end.passedIndex, end.lastLevel));
        Assert.Equal(Level1Scene.EndLine, end.xLimit);
    }

    [Fact]
    public void A_level_of_a_later_chapter_lights_its_board_sky_goal_and_end_burst_with_that_chapters_palette()
    {
        // The callback that adds a level's own parts is empty, so the sky, goal and burst found
        // below come from the common scene.
        var data = new LevelSceneData(new(1.4f, 2.6f), new(TriggerType.Right, 5f), _ => { });
        // These numbers select the shoreline palette; the 0, 1, 0, 0, 1 of the next test gives
        // dawn on the same board.
        var level = new CampaignLevel(new ManifestLevel("Sample", LevelManifest.TutorialBoard, Scene: data), 1, 1, 1, 1, 2);
        using var game = new HeadlessGame().WithShippedData();
        game.Load(level.Script, scene => CampaignLevelScene.Build(scene, level));
        game.Step();

        // The level has no script to start the load; the test starts it as a script's opening step would.
        GameManager.Instance!.Load();
        // Loading runs over several frames, and the block pictures are read only once it has
        // finished.
        game.StepUntil(() => GameSaveAndLoad.Instance!.isLoad, limit: 300);

        Assert.Equal("shoreline", GraphManager.Instance!.palette);
        // Blocks without a renderer or sprite yield null here, and OfType drops them.
        var pictures = GraphManager.Instance.blocks.Values.Select(block => block.SpriteRenderer?.Sprite?.Name).OfType<string>().ToList();
        // Assert.All passes on an empty list, so this keeps the palette check from succeeding with
        // no pictures at all.
        Assert.NotEmpty(pictures);
        Assert.All(pictures, name => Assert.EndsWith("/shoreline", name, StringComparison.Ordinal));
        Assert.Equal("bg/shoreline", game.Runtime.FindAll<SpriteRenderer>().Single(r => r.SceneObject.Name == "Chapter Sky").Sprite!.Name);

        // Its goal shows its column of light, and its end's burst sparkles in the chapter's lamp colour.
        game.Step();
        Assert.True(game.Runtime.FindAll<GoalBeacon>().Single().beacon!.ActiveSelf);
        var celebration = game.Runtime.FindAll<LevelCelebration>().Single();
        Assert.Same(game.Runtime.FindAll<EndGameTrigger>().Single(), celebration.trigger);
        // Inactive children are included because the level has not been finished and the burst may
        // still be switched off.
        var sparkles = celebration.burst!.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.Sprite!.Name).Where(name => name.StartsWith(SpriteNames.SparklePrefix, StringComparison.Ordinal));
        Assert.All(sparkles, name => Assert.Equal(SpriteNames.Sparkle("shoreline"), name));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_girl_trigger_the_level_makes_is_wired_to_its_figure_and_grid()
    {
        // The trigger is added bare; its two delegates must be filled in by the scene build.
        var data = new LevelSceneData(new(1.4f, 2.6f), new(TriggerType.Right, 5f), parts => parts.Scene.CreateObject("Girl").AddComponent<GirlAnimationTrigger>());
        var level = new CampaignLevel(new ManifestLevel("Sample", LevelManifest.TutorialBoard, Scene: data), 0, 1, 0, 0, 1);
        using var game = new HeadlessGame().WithShippedData();
        game.Load(level.Script, scene => CampaignLevelScene.Build(scene, level));
        game.Step();

        var trigger = game.Runtime.FindAll<GirlAnimationTrigger>().Single();
        // Nothing starts the board's load in this test: one step is enough for the palette and the
        // wiring.
        Assert.Equal("dawn", GraphManager.Instance!.palette);
        Assert.Equal(PlayerPosition.Instance!.pos.Index, trigger.FigureGridIndex!());
        // Compares the delegate with the grid's own answer for one sample cell, 2754, the
        // tutorial's locked cell.
        Assert.Equal(MapGrid.Instance!.GetPos3(2754), trigger.GridPosition!(2754));
        Assert.Empty(game.Errors);
    }
}
