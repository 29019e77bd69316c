/*
 * Each read of Now queries the system again, so two reads can differ.
 */
namespace Roadfold.Engine.Runtime;

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : ILocalClock
{
#pragma warning disable RS0030 // The one place that reads the machine's clock.
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
