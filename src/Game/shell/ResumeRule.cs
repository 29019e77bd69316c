using Roadfold.Engine.Storage;

namespace Roadfold.Game.Shell;

/// <summary>
/// Where a login continues, from the stored progress: the intro for a new game, the cutscene that leads into
/// the menu once a chapter is passed, and for an adult the level after the last one reached.
/// </summary>
public static class ResumeRule
{
    public const string Intro = "Animation1";

    public const string BackToMenu = "CutScene 1";

    /// <summary>Level button j is at build index j + this.</summary>
    public const int FirstLevelBuildIndex = 3;

    public static ResumeTarget Next(int userType, Preferences prefs)
    {
        var passed = prefs.GetInt(ProgressKeys.PassedLevel);
        var last = prefs.GetInt(ProgressKeys.LastLevel);
        if (userType == UserTypes.Adult && last != 0)
        {
            return last == ProgressKeys.CampaignComplete ? ResumeTarget.Scene(BackToMenu) : ResumeTarget.Index(last + FirstLevelBuildIndex);
        }

        return ResumeTarget.Scene(passed != 0 ? BackToMenu : Intro);
    }
}
