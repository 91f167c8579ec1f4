/*
 * Pins down the 64-bit code that stores a quit time: the low 62 bits hold ticks and the top two
 * the kind of time. A code marked local still carries UTC ticks, and decoding shifts them into the
 * zone it is given. Most tests call DateCode directly, while two run a whole game and read or
 * replace SaveTime in its store.
 */
using System.Globalization;
using Featherweight.State;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.State;

public class DateCodeTests
{
    private const ulong TicksMask = (1UL << 62) - 1;
    private static readonly DateTime Moment = new(2026, 12, 23, 10, 30, 15, 123, DateTimeKind.Utc);
    /// <summary>
    /// A fixed offset with no daylight saving rules, so the expected local time is plainly UTC plus
    /// nine hours.
    /// </summary>
    private static readonly TimeZoneInfo Seoul = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");

    [Fact]
    public void A_quit_saves_the_moment_as_utc_ticks_marked_local()
    {
        var t = TestGame.English();
        t.Clock.Advance(TimeSpan.FromSeconds(42.5));

        t.Game.Quit();

        string saved = t.Store.GetString("SaveTime");
        Assert.StartsWith("-", saved, StringComparison.Ordinal);
        // The cast to ulong makes the shift below fill with zeros; a negative long would give -2
        // there instead of 0b10.
        ulong bits = unchecked((ulong)long.Parse(saved, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        Assert.Equal(0b10UL, bits >> 62);
        Assert.Equal((ulong)t.Clock.UtcNow.Ticks, bits & TicksMask);
        Assert.Equal(1, t.Store.GetInt("CheckTime"));
    }

    [Fact]
    public void A_local_code_reads_back_as_the_local_time_of_the_zone()
    {
        long code = DateCode.EncodeLocal(Moment);

        Assert.True(DateCode.TryDecodeLocal(code, Seoul, out var local));
        Assert.Equal(Moment.AddHours(9).Ticks, local.Ticks);
        Assert.True(DateCode.TryDecodeLocal(code, TimeZoneInfo.Utc, out var utc));
        Assert.Equal(Moment.Ticks, utc.Ticks);
    }

    [Fact]
    public void Older_codes_read_as_unspecified_or_utc_times_by_their_top_bits()
    {
        // Top bits 00 leave bare ticks and 01 marks UTC. Both come back unshifted although a zone
        // is passed.
        long unspecified = Moment.Ticks;
        long utc = (1L << 62) | Moment.Ticks;

        Assert.True(DateCode.TryDecodeLocal(unspecified, Seoul, out var a));
        Assert.Equal(DateTimeKind.Unspecified, a.Kind);
        Assert.Equal(Moment.Ticks, a.Ticks);
        Assert.True(DateCode.TryDecodeLocal(utc, Seoul, out var b));
        Assert.Equal(DateTimeKind.Utc, b.Kind);
        Assert.Equal(Moment.Ticks, b.Ticks);
    }

    [Fact]
    public void Both_top_bits_set_is_also_read_as_a_local_time()
    {
        long code = unchecked((long)(0b11UL << 62 | (ulong)Moment.Ticks));

        Assert.True(DateCode.TryDecodeLocal(code, Seoul, out var local));
        Assert.Equal(Moment.AddHours(9).Ticks, local.Ticks);
    }

    /// <summary>
    /// All 62 tick bits are set here, about 4.6e18, which is past DateTime.MaxValue at about
    /// 3.2e18. The top bits are 00, 01 and 11.
    /// </summary>
    [Theory]
    [InlineData(0x3FFF_FFFF_FFFF_FFFFL)]
    [InlineData(0x7FFF_FFFF_FFFF_FFFFL)]
    [InlineData(-1L)]
    public void Codes_beyond_the_last_representable_moment_hold_no_time(long code)
    {
        Assert.False(DateCode.TryDecodeLocal(code, Seoul, out _));
    }

    [Fact]
    public void The_last_representable_moment_converts_without_overflowing_the_zone()
    {
        // Nine more hours would pass DateTime.MaxValue, so the result is held at that maximum.
        long code = DateCode.EncodeLocal(DateTime.MaxValue);
        Assert.True(DateCode.TryDecodeLocal(code, Seoul, out var local));
        Assert.Equal(DateTime.MaxValue.Ticks, local.Ticks);
    }

    [Fact]
    public void An_older_unspecified_quit_time_is_measured_against_the_local_clock()
    {
        var t = PlayerSaves.Returning(2, zone: Seoul);
        var gold = t.Main.Data.GetGold();
        t.Game.Quit();
        var localQuit = TimeZoneInfo.ConvertTimeFromUtc(t.Clock.UtcNow, Seoul);
        // Replaces the code Quit has just written, so it must stand between Quit and Relaunch.
        // Read as UTC, these ticks would lie nine hours ahead of the clock instead of twenty
        // minutes behind it.
        t.Store.SetString("SaveTime", localQuit.Ticks.ToString(CultureInfo.InvariantCulture));
        t.Clock.Advance(TimeSpan.FromMinutes(20));

        t.Relaunch();

        Assert.Equal(gold + 2_000, t.Main.Data.GetGold());
    }
}
