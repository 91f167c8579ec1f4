/*
 * Checks a clock that starts at a chosen moment and moves on with a real clock passed in as a
 * delegate, and the turning of a zone's local time into UTC.
 */
using Featherweight.Desktop.Services;

namespace Featherweight.Desktop.Tests.Services;

public sealed class WallClockTests
{
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    [Fact]
    public void StartsWhereItWasSetAndRunsOnWithTheRealClock()
    {
        var real = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The delegate captures the variable, so assigning real below moves the real clock.
        var clock = new WallClock(new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc), Berlin, () => real);

        Assert.Equal(new DateTime(2026, 12, 23, 9, 0, 0), clock.UtcNow);
        real = real.AddSeconds(30);
        clock.Advance(TimeSpan.FromMinutes(90));

        // 09:00:00 plus 30 real seconds plus 90 minutes advanced.
        Assert.Equal(new DateTime(2026, 12, 23, 10, 30, 30), clock.UtcNow);
        // Checked apart because DateTime equality ignores Kind.
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }

    /// <summary>
    /// Berlin is one hour ahead of UTC in winter and two in summer.
    /// </summary>
    [Theory]
    [InlineData("2026-12-23T10:00:00", "2026-12-23T09:00:00")]
    [InlineData("2026-07-01T10:00:00", "2026-07-01T08:00:00")]
    public void ALocalTimeIsTakenInTheZone(string local, string utc)
    {
        Assert.Equal(DateTime.Parse(utc), WallClock.LocalToUtc(DateTime.Parse(local), Berlin));
    }

    [Fact]
    public void ATimeTheClocksSkipIsRefused()
    {
        // On this night the clocks go from 02:00 straight to 03:00, so 02:30 names no moment.
        var e = Assert.Throws<ArgumentException>(() => WallClock.LocalToUtc(new DateTime(2026, 3, 29, 2, 30, 0), Berlin));

        Assert.Contains("2026-03-29T02:30:00", e.Message);
    }
}
