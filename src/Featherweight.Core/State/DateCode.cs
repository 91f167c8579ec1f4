namespace Featherweight.State;

/// <summary>
/// The quit moment as saved under "SaveTime": bit 63 marks a local time, bits 0 to 61 hold the
/// moment as UTC ticks. Older codes with other top bits read as unspecified (00) or UTC (01).
/// </summary>
public static class DateCode
{
    private const ulong LocalFlag = 0x8000000000000000UL;
    private const ulong TicksMask = 0x3FFFFFFFFFFFFFFFUL;

    public static long EncodeLocal(DateTime utcNow) =>
        unchecked((long)(LocalFlag | ((ulong)DateTime.SpecifyKind(utcNow, DateTimeKind.Utc).Ticks & TicksMask)));

    /// <summary>The moment as a local time of the given zone; false when the code holds no valid moment.</summary>
    public static bool TryDecodeLocal(long code, TimeZoneInfo zone, out DateTime local)
    {
        local = default;
        ulong bits = unchecked((ulong)code);
        ulong top = bits >> 62;
        long ticks = top == 0 ? code : (long)(bits & TicksMask);
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            return false;
        }
        if (top == 0)
        {
            local = new DateTime(ticks, DateTimeKind.Unspecified);
            return true;
        }
        var utc = new DateTime(ticks, DateTimeKind.Utc);
        local = top == 1 ? utc : TimeZoneInfo.ConvertTimeFromUtc(utc, zone);
        return true;
    }
}
