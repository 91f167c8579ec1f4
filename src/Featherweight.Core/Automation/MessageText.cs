using System.Globalization;
using System.Text;

namespace Featherweight.Automation;

/// <summary>
/// Text from outside (a script line, a key of an import, a path) made fit for an error message:
/// control and layout characters are escaped so they cannot move the terminal's cursor or colour it,
/// and a long text is cut, saying how long it was, so a huge line is not echoed back whole.
/// </summary>
public static class MessageText
{
    public const int MaxShown = 120;

    /// <summary>The text in single quotes, escaped and cut.</summary>
    public static string Quote(string text) => "'" + Of(text) + "'";

    /// <summary>The text escaped and cut, without quotes.</summary>
    public static string Of(string text, int maxShown = MaxShown)
    {
        int shown = Math.Min(text.Length, maxShown);
        // A pair of surrogates is kept whole or left out whole.
        if (shown < text.Length && shown > 0 && char.IsHighSurrogate(text[shown - 1]))
        {
            shown--;
        }
        var sb = new StringBuilder(shown + 16);
        for (int i = 0; i < shown; i++)
        {
            char c = text[i];
            if (char.IsSurrogate(c))
            {
                if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    sb.Append(c).Append(text[++i]);
                }
                else
                {
                    Escape(sb, c);
                }
                continue;
            }
            if (IsUnsafe(c))
            {
                Escape(sb, c);
                continue;
            }
            sb.Append(c);
        }
        if (shown < text.Length)
        {
            sb.Append("… (").Append(text.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        }
        return sb.ToString();
    }

    // Controls (C0, DEL, C1) and invisible format characters such as the direction overrides.
    private static bool IsUnsafe(char c) =>
        char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static void Escape(StringBuilder sb, char c)
    {
        switch (c)
        {
            case '\n': sb.Append("\\n"); break;
            case '\r': sb.Append("\\r"); break;
            case '\t': sb.Append("\\t"); break;
            default:
                sb.Append(c < 0x100 ? "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture) : "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture));
                break;
        }
    }
}
