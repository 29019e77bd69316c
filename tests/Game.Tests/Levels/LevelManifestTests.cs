/*
 * Checks the list of levels both as data and by running it. The data tests pin counts, name
 * prefixes, the order of staged files and the script each board text names cells for; the last
 * test loads each built level headless and lets it run. A level counts as built when its line
 * names a scene, and that one filter feeds both theories.
 */
using Roadfold.Content;
using Roadfold.Game.Levels;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Levels;

/// <summary>The level manifest, the one list of levels, and what every built level must bring with its line.</summary>
public sealed class LevelManifestTests
{
    /// <summary>
    /// Holds script names only, so each case looks its level up again in the manifest.
    /// </summary>
    public static TheoryData<string> BuiltLevels { get; } = [.. CampaignLevels.All.Where(level => level.Line.Scene is not null).Select(level => level.Script)];

    [Fact]
    public void The_manifest_holds_the_47_level_scripts_each_in_the_chapter_its_name_gives()
    {
        var scripts = Shell.BuildListTests.LevelScripts;

        Assert.Equal(47, scripts.Length);
        Assert.Equal(scripts.Length, scripts.Distinct().Count());
        // Chapters count from zero and script names from one: chapter 0 needs names that begin
        // with Level1, chapter 3 names that begin with Level4.
        Assert.All(CampaignLevels.All, level => Assert.StartsWith($"Level{level.Chapter + 1}", level.Script, StringComparison.Ordinal));
        Assert.Equal(38, CampaignLevels.Buttons.Count);
    }

    [Fact]
    public void The_staged_files_are_the_workbook_and_the_staged_boards_pairs_in_name_order()
    {
        Assert.Equal(
            ["/BlockType.xlsx", "/level1-1", "/1-level1-1", "/level2", "/1-level2", "/level2-1", "/1-level2-1", "/level3", "/1-level3"],
            AndroidData.Files.Take(9));
        // Only the first nine entries and the last two are pinned; the pairs between them are not
        // checked here.
        Assert.Equal(["/level7-1", "/1-level7-1"], AndroidData.Files.TakeLast(2));
    }

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void A_built_levels_board_text_names_its_cells_for_its_own_folder(string script)
    {
        var level = CampaignLevels.All.Single(l => l.Script == script);
        var text = Path.Combine(RepositoryFolders.Content(HeadlessGame.CheckoutRoot), LevelSource.Folder, level.Line.Board + LevelSource.Extension);
        Assert.True(File.Exists(text), $"{script} loads {level.Line.Board}, which has no board text.");

        var named = LevelSource.Parse(level.Line.Board, File.ReadAllText(text), LevelContent.ShippedGrid().Count).Script;
        // A board text that names no script passes; one that does must give chapter and script, as
        // in chapter1/ and the script's name for chapter 0.
        Assert.True(named is null || named == $"chapter{level.Chapter + 1}/{script}", $"{level.Line.Board} names cells for {named}, not for {script}.");
    }

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void A_built_level_loads_and_dresses_its_board_without_an_error(string script)
    {
        using var game = new HeadlessGame().WithShippedData();
        BuildList.Register(game.Runtime.Scenes);
        // Scenes must be registered before one can be loaded by its script name.
        game.Runtime.Scenes.LoadNow(script);
        game.Step(10 * 60);

        var runScript = Assert.Single(game.Runtime.FindAll<LevelScript>());
        Assert.True(runScript.isLoad, $"{script} never dressed its board.");
        Assert.Empty(game.Errors);
    }
}
