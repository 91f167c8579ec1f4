/*
 * Holds a UTC instant that moves only through the two Advance overloads, beside a zone fixed at
 * construction.
 */
namespace Featherweight.Platform;

/// <summary>A clock moved only by hand: tests and the headless console.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime utcNow, TimeZoneInfo? zone = null)
    {
        // Relabels without converting: a local 09:00 becomes 09:00 UTC.
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        Zone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTime UtcNow { get; private set; }
    public TimeZoneInfo Zone { get; }

    public void Advance(TimeSpan by) => UtcNow += by;
    /// <summary>
    /// Rounds to whole ticks: 0.1 s adds 1,000,000.
    /// </summary>
    public void Advance(double seconds) => UtcNow = UtcNow.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
}
