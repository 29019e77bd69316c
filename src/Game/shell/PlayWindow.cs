namespace Roadfold.Game.Shell;

/// <summary>When minors may play: they log in on a Friday, Saturday or Sunday during the hour from 20:00, and play while the hour lasts.</summary>
public static class PlayWindow
{
    public const int Hour = 20;

    public static bool IsPlayHour(DateTime local) => local.Hour == Hour;

    public static bool AllowsLogin(DateTime local) =>
        local.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday && IsPlayHour(local);
}
