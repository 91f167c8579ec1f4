using System.Collections.Immutable;
using System.Globalization;

namespace Featherweight.Languages;

/// <summary>
/// Counts as a language says them. Korean and Japanese name every power of ten thousand (만, 억, 조, 경)
/// and a count is written with every group that is not zero, so nothing is lost: 1억2345만6789.
/// English names every power of a thousand (K, M, B, T, Qa, Qi): from ten thousand up a count is
/// the largest unit with one decimal, rounded half up ("123.5M"), a ".0" left out ("10K"); below
/// ten thousand it is every digit ("9,999"), as it is in the other two.
/// </summary>
public sealed record CountWords
{
    private const ulong E4 = 10_000;

    public static readonly CountWords Korean = new() { MyriadUnits = ["만", "억", "조", "경"] };
    public static readonly CountWords Japanese = new() { MyriadUnits = ["万", "億", "兆", "京"] };
    public static readonly CountWords English = new() { ThousandUnits = ["K", "M", "B", "T", "Qa", "Qi"] };

    /// <summary>The names of 10^4, 10^8, 10^12 and 10^16, or empty for a language that counts in thousands.</summary>
    public ImmutableArray<string> MyriadUnits { get; init; } = [];

    /// <summary>The names of 10^3, 10^6 ... 10^18.</summary>
    public ImmutableArray<string> ThousandUnits { get; init; } = [];

    /// <summary>Every digit, the groups of three set apart by commas, as all three languages write them.</summary>
    public string Digits(ulong n) => n.ToString("N0", CultureInfo.InvariantCulture);

    public string Words(ulong n)
    {
        if (n < E4)
        {
            return Digits(n);
        }
        return MyriadUnits.IsEmpty ? Short(n) : Grouped(n);
    }

    private string Grouped(ulong n)
    {
        var text = new System.Text.StringBuilder(40);
        // 2^64 has five groups of four digits at most: 10^16 and up is the last unit's.
        for (int g = MyriadUnits.Length; g >= 0; g--)
        {
            ulong unit = Pow(E4, g);
            ulong group = g == MyriadUnits.Length ? n / unit : n / unit % E4;
            if (group != 0)
            {
                text.Append(group.ToString(CultureInfo.InvariantCulture));
                text.Append(g == 0 ? "" : MyriadUnits[g - 1]);
            }
        }
        return text.ToString();
    }

    private string Short(ulong n)
    {
        int k = 1;
        ulong tenths = Tenths(n, 1);
        // A count that rounds up to a thousand of one unit is one of the next (999,950 is 1M, not 1000K).
        while (k < ThousandUnits.Length && tenths >= 10_000)
        {
            k++;
            tenths = Tenths(n, k);
        }
        ulong whole = tenths / 10, tenth = tenths % 10;
        string number = whole.ToString(CultureInfo.InvariantCulture);
        if (tenth != 0)
        {
            number += "." + tenth.ToString(CultureInfo.InvariantCulture);
        }
        return number + ThousandUnits[k - 1];
    }

    // The count in tenths of 1000^k, rounded half up; no intermediate can overflow.
    private static ulong Tenths(ulong n, int k)
    {
        ulong tenth = Pow(1000, k) / 10;
        ulong q = n / tenth, r = n % tenth;
        return r * 2 >= tenth ? q + 1 : q;
    }

    private static ulong Pow(ulong b, int e)
    {
        ulong p = 1;
        for (int i = 0; i < e; i++)
        {
            p *= b;
        }
        return p;
    }
}
