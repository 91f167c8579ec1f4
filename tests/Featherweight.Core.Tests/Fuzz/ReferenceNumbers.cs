/*
 * Builds the text expected for a count by pure calculation, with no state between calls. The plain
 * forms split a number into groups of four digits and put the language's units between them, while
 * the ulong and int overloads drop low digits by different rules. The forms that take a style
 * choose between comma digits, unit words and those plain forms. The gold forms build on the
 * counts and add a suffix for language 1.
 */
using System.Globalization;
using Featherweight.Languages;

namespace Featherweight.Tests.Fuzz;

/// <summary>
/// The counters' number format written out again from the rules, apart from the game's own code,
/// so that a label can be checked against the value it shows. Languages 1 to 3 only.
/// </summary>
public static class ReferenceNumbers
{
    private const ulong E4 = 10_000;
    private const ulong E8 = 100_000_000;
    private const ulong E12 = 1_000_000_000_000;

    public static string Count(ulong n, int language)
    {
        var (u4, u8, u12) = Units(language);
        if (n >= E12)
        {
            // From E12 up the last four digits are not shown: 1,000,000,012,345 in language 1
            // gives "1조1만", and the 2345 is lost.
            ulong r = n % E12;
            return D(n / E12) + u12 + Group(r / E8, u8) + Group(r % E8 / E4, u4);
        }
        ulong h = n / E8, t = n % E8 / E4, u = n % E4;
        if (h == 0 && t == 0)
        {
            return D(u);
        }
        // Zero groups vanish together with their unit, so 100,000,005 in language 1 reads "1억5".
        return Group(h, u8) + Group(t, u4) + (u != 0 ? D(u) : "");
    }

    public static string Count(int n, int language)
    {
        var (u4, u8, _) = Units(language);
        ulong v = (ulong)n;
        ulong h = v / E8, t = v % E8 / E4, u = v % E4;
        // Unlike the ulong form, this drops the last four digits once t reaches 100 or h and t are
        // both nonzero: 123,456 gives "12만3456" in language 1, but 1,234,567 gives "123만".
        return (h, t) switch
        {
            (0, 0) => D(u),
            (0, _) => D(t) + u4 + (u != 0 && t < 100 ? D(u) : ""),
            (_, 0) => D(h) + u8 + (u != 0 ? D(u) : ""),
            _ => D(h) + u8 + D(t) + u4,
        };
    }

    /// <summary>Charm and dumbbells: plain below ten thousand, grouped from there.</summary>
    public static string Small(int n, int language) => n < 10_000 ? n.ToString(CultureInfo.InvariantCulture) : Count(n, language);

    public static string Gold(ulong n, int language) => Count(n, language) + (language == 1 ? "원" : "");

    /// <summary>A count in a number style; the game's own style is the two forms above.</summary>
    public static string Count(ulong n, int language, NumberStyle style, bool signed = false) => style switch
    {
        NumberStyle.Digits => n.ToString("#,0", CultureInfo.InvariantCulture),
        NumberStyle.Words when language == 1 => Myriads(n, ["", "만", "억", "조", "경"]),
        NumberStyle.Words when language == 3 => Myriads(n, ["", "万", "億", "兆", "京"]),
        NumberStyle.Words => ShortScale(n),
        _ => signed ? Count((int)n, language) : Count(n, language),
    };

    public static string Small(int n, int language, NumberStyle style) =>
        style == NumberStyle.Game ? Small(n, language) : Count((ulong)n, language, style, signed: true);

    public static string Gold(ulong n, int language, NumberStyle style) => Count(n, language, style) + (language == 1 ? "원" : "");

    private static string Myriads(ulong n, string[] units)
    {
        if (n < E4)
        {
            return n.ToString("#,0", CultureInfo.InvariantCulture);
        }
        // Groups are collected lowest first and read back from the top. The largest ulong has 20
        // digits, so five groups and five units are enough.
        var groups = new List<ulong>();
        for (ulong rest = n; rest > 0; rest /= E4)
        {
            groups.Add(rest % E4);
        }
        string text = "";
        for (int g = groups.Count - 1; g >= 0; g--)
        {
            text += groups[g] != 0 ? D(groups[g]) + units[g] : "";
        }
        return text;
    }

    private static string ShortScale(ulong n)
    {
        if (n < E4)
        {
            return n.ToString("#,0", CultureInfo.InvariantCulture);
        }
        string[] units = ["", "K", "M", "B", "T", "Qa", "Qi"];
        int k = 1;
        while (k < 6 && n >= Pow1000(k + 1))
        {
            k++;
        }
        decimal value = Math.Round((decimal)n / Pow1000(k), 1, MidpointRounding.AwayFromZero);
        // Rounding can reach 1000 and needs the next unit: 999,950 is 999.95 K, rounds to 1000,
        // and becomes "1M" instead of "1000K".
        if (value >= 1000 && k < 6)
        {
            k++;
            value = Math.Round((decimal)n / Pow1000(k), 1, MidpointRounding.AwayFromZero);
        }
        return value.ToString("0.#", CultureInfo.InvariantCulture) + units[k];
    }

    private static decimal Pow1000(int k) => k == 0 ? 1m : 1000m * Pow1000(k - 1);

    private static (string U4, string U8, string U12) Units(int language) =>
        language == 1 ? ("만", "억", "조") : ("b", "c", "d");

    private static string Group(ulong value, string unit) => value != 0 ? D(value) + unit : "";

    private static string D(ulong n) => n.ToString(CultureInfo.InvariantCulture);
}
