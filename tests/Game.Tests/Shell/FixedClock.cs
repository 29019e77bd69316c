using Roadfold.Engine.Runtime;

namespace Roadfold.Game.Tests.Shell;

/// <summary>A local clock the test sets.</summary>
internal sealed class FixedClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;

    /// <summary>A day of the week in a fixed week (Monday 1 June 2026), at a time of day.</summary>
    public static DateTime On(DayOfWeek day, int hour, int minute) =>
        new DateTime(2026, 6, 1, hour, minute, 0, DateTimeKind.Local).AddDays(((int)day + 6) % 7);
}
