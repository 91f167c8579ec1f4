namespace Featherweight.Platform;

/// <summary>The device's clock and time zone.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo Zone { get; }
}
