/*
 * Checks where a login continues, first by asking ResumeRule directly with bare preferences, then
 * by pressing through a real title scene. A target carries either a scene name with build index
 * -1, or no name and a build index. The title tests store an adult and the progress before
 * opening, and wait before they press.
 */
using Roadfold.Engine.Storage;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class ResumeRuleTests
{
    /// <summary>
    /// An adult's last level resumes at that number plus three, so 9 gives 12; with no last level,
    /// or with 38, the cut scene opens instead. The teenager and child rows ignore the last level:
    /// nothing passed gives the first animation, otherwise the cut scene.
    /// </summary>
    [Theory]
    [InlineData(UserTypes.Adult, 0, 0, "Animation1", -1)]
    [InlineData(UserTypes.Adult, 2, 0, "CutScene 1", -1)]
    [InlineData(UserTypes.Adult, 2, 9, null, 12)]
    [InlineData(UserTypes.Adult, 6, 38, "CutScene 1", -1)]
    [InlineData(UserTypes.Teenager, 0, 9, "Animation1", -1)]
    [InlineData(UserTypes.Child, 3, 20, "CutScene 1", -1)]
    public void A_login_continues_from_the_stored_progress(int userType, int passed, int last, string? scene, int buildIndex)
    {
        var prefs = new Preferences();
        prefs.SetInt(ProgressKeys.PassedLevel, passed);
        prefs.SetInt(ProgressKeys.LastLevel, last);

        Assert.Equal(new ResumeTarget(scene, buildIndex), ResumeRule.Next(userType, prefs));
    }

    [Fact]
    public void The_title_keeps_the_progress_and_a_resumed_level_that_is_not_built_falls_back_to_the_intro()
    {
        using var title = new TitleGate();
        title.Runtime.Prefs.SetInt(ProgressKeys.UserType, UserTypes.Adult);
        title.Runtime.Prefs.SetInt(ProgressKeys.PassedLevel, 1);
        title.Runtime.Prefs.SetInt(ProgressKeys.LastLevel, 30);
        title.Open();
        title.WaitOut();
        title.Press();

        Assert.Equal(30, title.Runtime.Prefs.GetInt(ProgressKeys.LastLevel));
        Assert.Equal(1, title.Runtime.Prefs.GetInt(ProgressKeys.PassedLevel));
        Assert.Equal(ResumeRule.Intro, title.Scene);
        // Level 30 asks for index 30 + 3 = 33; the log names it although the intro opened in its
        // place.
        Assert.Contains(title.Game.Log, e => e.Text.Contains("build index 33", StringComparison.Ordinal));
    }

    [Fact]
    public void A_resumed_level_that_is_built_opens_by_its_build_index()
    {
        using var title = new TitleGate();
        title.Runtime.Prefs.SetInt(ProgressKeys.UserType, UserTypes.Adult);
        title.Runtime.Prefs.SetInt(ProgressKeys.LastLevel, 1);
        title.Open();
        title.WaitOut();
        title.Press();

        // Level 1 becomes index 1 + 3 = 4, which is the same scene the test setting opens.
        Assert.Equal(4, title.Runtime.Scenes.ActiveBuildIndex);
        Assert.Equal(AntiAddictionUI.TestScene, title.Scene);
    }
}
