using System.Globalization;

namespace Featherweight.State;

/// <summary>Counts written in groups of ten thousand, with the unit words of the chosen language.</summary>
public sealed partial class DataManager
{
    public readonly ulong o_trillion;
    public readonly uint h_million;
    public readonly uint t_thousand;
    public readonly uint one;
    public uint o_trillion_Money;
    public uint h_millon_Money;
    public uint t_thousand_Money;
    public uint one_Money;
    public ulong h_millon_money_long;
    public ulong t_thousand_Money_long;
    public string gold_str = "";

    private string U4 => languageNum == 1 ? "만" : "b";
    private string U8 => languageNum == 1 ? "억" : "c";
    private string U12 => languageNum == 1 ? "조" : "d";

    public string ChangeNumber(ulong nGold)
    {
        if (nGold >= o_trillion)
        {
            if (languageNum <= 0)
            {
                return gold_str;
            }
            ulong o = nGold / o_trillion;
            ulong r = nGold % o_trillion;
            h_millon_money_long = r / h_million;
            t_thousand_Money_long = r % h_million / t_thousand;
            o_trillion_Money = (uint)Math.Min(o, uint.MaxValue);
            var s = D(o) + U12;
            if (h_millon_money_long != 0)
            {
                s += D(h_millon_money_long) + U8;
            }
            if (t_thousand_Money_long != 0)
            {
                s += D(t_thousand_Money_long) + U4;
            }
            return gold_str = s;
        }
        h_millon_Money = (uint)(nGold / h_million);
        ulong rest = nGold % h_million;
        t_thousand_Money = (uint)(rest / t_thousand);
        one_Money = (uint)(rest % t_thousand);
        if (h_millon_Money == 0 && t_thousand_Money == 0)
        {
            return gold_str = D(one_Money);
        }
        if (languageNum <= 0)
        {
            return gold_str;
        }
        var text = "";
        if (h_millon_Money != 0)
        {
            text += D(h_millon_Money) + U8;
        }
        if (t_thousand_Money != 0)
        {
            text += D(t_thousand_Money) + U4;
        }
        if (one_Money != 0)
        {
            text += D(one_Money);
        }
        return gold_str = text;
    }

    public string ChangeNumber(int nGold)
    {
        uint n = (uint)nGold;
        h_millon_Money = n / h_million;
        uint rest = n % h_million;
        t_thousand_Money = rest / t_thousand;
        one_Money = rest % t_thousand;
        if (h_millon_Money == 0 && t_thousand_Money == 0)
        {
            return gold_str = D(one_Money);
        }
        if (languageNum <= 0)
        {
            return gold_str;
        }
        string text;
        if (h_millon_Money == 0)
        {
            text = D(t_thousand_Money) + U4;
            if (one_Money != 0 && t_thousand_Money < 100)
            {
                text += D(one_Money);
            }
        }
        else if (t_thousand_Money != 0)
        {
            text = D(h_millon_Money) + U8 + D(t_thousand_Money) + U4;
        }
        else
        {
            text = D(h_millon_Money) + U8;
            if (one_Money != 0)
            {
                text += D(one_Money);
            }
        }
        return gold_str = text;
    }

    private static string D(ulong v) => v.ToString(CultureInfo.InvariantCulture);
}
