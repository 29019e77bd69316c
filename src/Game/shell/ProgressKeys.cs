namespace Roadfold.Game.Shell;

/// <summary>The preference keys that carry the player's progress and login between scenes and app starts.</summary>
public static class ProgressKeys
{
    /// <summary>The highest chapter progress a level end recorded.</summary>
    public const string PassedLevel = "PassedLevel";

    /// <summary>The chapter progress of the level that ended last.</summary>
    public const string CurrentLevel = "CurrentLevel";

    /// <summary>The highest level reached, 0 to <see cref="CampaignComplete"/>.</summary>
    public const string LastLevel = "LastLevel";

    /// <summary>The user type of the last login.</summary>
    public const string UserType = "UserType";

    /// <summary>1 when the next menu starts again at chapter 0.</summary>
    public const string ClearFlag = "ClearFlag";

    /// <summary>"LastLevel" once every level is done.</summary>
    public const int CampaignComplete = 38;
}
