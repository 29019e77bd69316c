/*
 * Pins down the sound catalog: its clip names, their lengths, the music of each chapter and which
 * clips loop. The tests query the static Sounds class directly and need no running game. A clip
 * that is added, renamed or removed must be changed in the expected list here as well.
 */
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Sound;

public sealed class SoundCatalogTests
{
    [Fact]
    public void The_catalog_holds_each_clip_the_game_plays_once()
    {
        string[] expected =
        [
            "choose", "disappear", "setBlock", "collectBlock", "collectPuzzle", "footsteps", "click", "hover", "pageTurn", "lampOn", "doorOpen", "gear",
            "rougeReveal", "rougeRevealEnd", "rougeTurn", "rougeFlag", "rougeRuler", "rougePin", "rougeIcon",
            "music/title", "music/menu", "music/chapter1", "music/chapter2", "music/chapter3", "music/chapter4", "music/chapter5", "music/chapter6",
            "music/chapter7", "music/cutscene",
        ];

        // Both sides are sorted, so the catalog's order is free, but a missing, extra or repeated
        // name fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), Sounds.All.Select(clip => clip.Name).Order(StringComparer.Ordinal));
        // Looking a clip up by name must return the very object in the catalog, not an equal copy.
        Assert.All(Sounds.All, clip => Assert.Same(clip, Sounds.Find(clip.Name)));
        Assert.Null(Sounds.Find("music/chapter8"));
    }

    [Fact]
    public void Music_loops_last_16_to_40_seconds_and_effects_are_short()
    {
        Assert.All(Sounds.Music, clip => Assert.InRange(clip.Length, 16f, 40f));
        Assert.All(Sounds.Effects, clip => Assert.InRange(clip.Length, 0.05f, 2f));
    }

    /// <summary>
    /// Chapters run from 1 to 7. The rows for 0 and 8 sit just outside and must give null rather
    /// than throw or fall back to another chapter's music.
    /// </summary>
    [Theory]
    [InlineData(1, "music/chapter1")]
    [InlineData(7, "music/chapter7")]
    [InlineData(0, null)]
    [InlineData(8, null)]
    public void Each_chapter_has_its_own_music(int chapter, string? name) => Assert.Equal(name, Sounds.Chapter(chapter)?.Name);

    [Theory]
    [InlineData("footsteps", true)]
    [InlineData("music/menu", true)]
    [InlineData("choose", false)]
    [InlineData("collectPuzzle", false)]
    public void Only_music_and_footsteps_loop(string name, bool loops) => Assert.Equal(loops, Sounds.IsLoop(name));
}
