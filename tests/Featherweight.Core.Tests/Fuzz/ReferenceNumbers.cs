using System.Globalization;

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
            ulong r = n % E12;
            return D(n / E12) + u12 + Group(r / E8, u8) + Group(r % E8 / E4, u4);
        }
        ulong h = n / E8, t = n % E8 / E4, u = n % E4;
        if (h == 0 && t == 0)
        {
            return D(u);
        }
        return Group(h, u8) + Group(t, u4) + (u != 0 ? D(u) : "");
    }

    public static string Count(int n, int language)
    {
        var (u4, u8, _) = Units(language);
        ulong v = (ulong)n;
        ulong h = v / E8, t = v % E8 / E4, u = v % E4;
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

    private static (string U4, string U8, string U12) Units(int language) =>
        language == 1 ? ("만", "억", "조") : ("b", "c", "d");

    private static string Group(ulong value, string unit) => value != 0 ? D(value) + unit : "";

    private static string D(ulong n) => n.ToString(CultureInfo.InvariantCulture);
}
