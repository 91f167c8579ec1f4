using System.Globalization;

namespace Featherweight.Languages;

/// <summary>
/// Counts written in groups of ten thousand ("1만2345", "1c2345b6789"). Pure: the same count and units
/// always give the same text. Without units (no language chosen yet) only a count below ten thousand
/// can be written; for any other the result is null and the caller decides what to show.
/// </summary>
public static class CountFormat
{
    private const ulong E4 = 10_000;
    private const ulong E8 = 100_000_000;
    private const ulong E12 = 1_000_000_000_000;

    // Room for 20 digits and the units of the usual languages; longer unit words get a heap buffer.
    private const int OnStack = 64;

    /// <summary>
    /// A 64-bit count. From a trillion the last four digits are left out; below, every group that is
    /// not zero is written.
    /// </summary>
    public static string? Count(ulong n, CountUnits? units)
    {
        if (n < E4)
        {
            return Digits(n);
        }
        if (units is null)
        {
            return null;
        }
        int longest = 20 + units.TenThousand.Length + units.HundredMillion.Length + units.Trillion.Length;
        Span<char> text = longest <= OnStack ? stackalloc char[OnStack] : new char[longest];
        int at = 0;
        if (n >= E12)
        {
            ulong rest = n % E12;
            Group(text, ref at, n / E12, units.Trillion);
            Group(text, ref at, rest / E8, units.HundredMillion);
            Group(text, ref at, rest % E8 / E4, units.TenThousand);
        }
        else
        {
            Group(text, ref at, n / E8, units.HundredMillion);
            Group(text, ref at, n % E8 / E4, units.TenThousand);
            Group(text, ref at, n % E4, "");
        }
        return new string(text[..at]);
    }

    /// <summary>
    /// A 32-bit count, read as unsigned. It keeps at most two groups: from a million the last four
    /// digits are left out, and from a hundred million the ones are written only when the ten
    /// thousands are zero.
    /// </summary>
    public static string? Count(int n, CountUnits? units)
    {
        uint v = (uint)n;
        if (v < E4)
        {
            return Digits(v);
        }
        if (units is null)
        {
            return null;
        }
        ulong high = v / E8, mid = v % E8 / E4, ones = v % E4;
        int longest = 20 + units.TenThousand.Length + units.HundredMillion.Length + units.Trillion.Length;
        Span<char> text = longest <= OnStack ? stackalloc char[OnStack] : new char[longest];
        int at = 0;
        if (high == 0)
        {
            Group(text, ref at, mid, units.TenThousand);
            if (mid < 100)
            {
                Group(text, ref at, ones, "");
            }
        }
        else
        {
            Group(text, ref at, high, units.HundredMillion);
            Group(text, ref at, mid, units.TenThousand);
            if (mid == 0)
            {
                Group(text, ref at, ones, "");
            }
        }
        return new string(text[..at]);
    }

    private static string Digits(ulong n) => n.ToString(CultureInfo.InvariantCulture);

    // A group of zero is left out, with its unit.
    private static void Group(Span<char> text, ref int at, ulong value, string unit)
    {
        if (value == 0)
        {
            return;
        }
        value.TryFormat(text[at..], out int written, default, CultureInfo.InvariantCulture);
        at += written;
        unit.AsSpan().CopyTo(text[at..]);
        at += unit.Length;
    }
}
