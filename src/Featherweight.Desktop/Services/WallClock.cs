using Featherweight.Platform;

namespace Featherweight.Desktop.Services;

/// <summary>
/// The real clock of the machine, in its own time zone, shifted by what a script moved it
/// (the time away in a demonstration) and by where --now set it at launch.
/// </summary>
public sealed class WallClock : IClock
{
    private readonly Func<DateTime> utcNow;
    private TimeSpan shift;

    public WallClock(DateTime? startUtc = null, TimeZoneInfo? zone = null, Func<DateTime>? utcNow = null)
    {
        this.utcNow = utcNow ?? (static () => DateTime.UtcNow);
        Zone = zone ?? TimeZoneInfo.Local;
        if (startUtc is { } start)
        {
            shift = DateTime.SpecifyKind(start, DateTimeKind.Utc) - this.utcNow();
        }
    }

    public DateTime UtcNow => DateTime.SpecifyKind(utcNow() + shift, DateTimeKind.Utc);
    public TimeZoneInfo Zone { get; }

    public void Advance(TimeSpan by) => shift += by;

    /// <summary>A local wall-clock time of a zone as UTC; a time that the zone skips (a clock change) is refused.</summary>
    public static DateTime LocalToUtc(DateTime local, TimeZoneInfo zone)
    {
        var unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        if (zone.IsInvalidTime(unspecified))
        {
            throw new ArgumentException($"{local:yyyy-MM-dd'T'HH:mm:ss} does not exist in the time zone {zone.Id} (the clocks skip it)");
        }
        return TimeZoneInfo.ConvertTimeToUtc(unspecified, zone);
    }
}
