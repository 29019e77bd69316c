/*
 * Builds a film with IntroFilm in a bare scene and steps through it with a small script. Halfway
 * through, the cover must be up and the timer running; past the end, film and cover must be gone
 * and the title, if there is one, shown.
 */
using Roadfold.Engine.Animation;
using Roadfold.Game.Levels;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Levels;

/// <summary>The painted intro a level gets in a few lines: its timeline binds, it covers the board and gives way to the title.</summary>
public sealed class IntroFilmTests
{
    [Theory]
    [InlineData(1, "Chapter 2 · Shore", 3)]
    [InlineData(2, null, 1)]
    public void A_chapters_film_plays_over_its_cover_and_ends_on_its_title(int chapter, string? title, int shots)
    {
        using var game = new HeadlessGame();
        FilmedScript? script = null;
        game.Load("Film", scene =>
        {
            Engine.UI.UiLayer.CreateCamera(scene);
            script = scene.CreateObject("Script").AddComponent<FilmedScript>();
            IntroFilm.Build(scene, script, chapter, title, length: 2f, shots: shots);
        });

        Assert.Equal(2f, script!.time);
        Assert.Equal(title is not null, script.title is not null);
        Assert.True(script.video!.GetComponent<FrameAnimation>()!.IsPlaying());
        game.Step(60);
        Assert.True(script.timeFlag);
        Assert.True(script.tmpCut!.ActiveSelf);

        // The length is 2, so the film still runs after 60 steps and must be over after 130.
        game.Step(70);
        Assert.False(script.timeFlag);
        Assert.False(script.video.ActiveSelf);
        Assert.False(script.tmpCut.ActiveSelf);
        // With no title the left side is false and the missing object also counts as false, so
        // both cases share this line.
        Assert.Equal(title is not null, script.title?.ActiveSelf ?? false);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Does only what a film needs: start it once, then run its timer every frame.
    /// </summary>
    private sealed class FilmedScript : VideoLevelScript
    {
        protected override void OpeningStep() => StartVideo();

        protected override void FrameStep() => VideoRuns();
    }
}
