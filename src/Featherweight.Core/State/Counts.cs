namespace Featherweight.State;

/// <summary>
/// Arithmetic for the player's counts (gold, health, dumbbells). A count that reaches the top of its
/// type stays there: wrapping round would turn the richest save into an almost empty one. A negative
/// amount adds nothing; spending goes through the callers' own price checks.
/// </summary>
public static class Counts
{
    public static ulong Add(ulong count, ulong add) => count > ulong.MaxValue - add ? ulong.MaxValue : count + add;

    public static ulong Add(ulong count, int add) => add > 0 ? Add(count, (ulong)add) : count;

    public static int Add(int count, int add)
    {
        if (add <= 0)
        {
            return count;
        }
        return count > int.MaxValue - add ? int.MaxValue : count + add;
    }

    public static ulong Times(ulong count, ulong factor) =>
        factor != 0 && count > ulong.MaxValue / factor ? ulong.MaxValue : count * factor;

    /// <summary>A count worked out in floating point, held at the largest count where it would not fit.</summary>
    public static ulong FromDouble(double value) => value >= 18446744073709551615.0 ? ulong.MaxValue : (ulong)value;
}
