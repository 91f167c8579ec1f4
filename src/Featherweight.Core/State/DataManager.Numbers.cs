using System.Globalization;
using Featherweight.Languages;

namespace Featherweight.State;

/// <summary>Counts written in groups of ten thousand, with the unit words of the chosen language, or in the style the player chose.</summary>
public sealed partial class DataManager
{
    /// <summary>
    /// The last count text written. Before a language is chosen a count of ten thousand or more has
    /// no unit words to be written with, and this text is given again instead.
    /// </summary>
    public string gold_str { get; private set; } = "";

    private CountUnits? Units => Language?.Units;

    /// <summary>How counts are written now.</summary>
    public NumberStyle NumberStyle => ctx.Services.NumberStyle.Style;

    /// <summary>The number style changed: every label with a count is written again.</summary>
    public Listeners NumberStyleChanged { get; } = new();

    public string ChangeNumber(ulong nGold) => gold_str = Styled(nGold) ?? CountFormat.Count(nGold, Units) ?? gold_str;

    public string ChangeNumber(int nGold) => gold_str = Styled((uint)nGold) ?? CountFormat.Count(nGold, Units) ?? gold_str;

    /// <summary>
    /// A count that the game's own style writes as plain decimals below ten thousand without the
    /// number format (charm, dumbbells, charm thresholds); the other styles write it as every count.
    /// </summary>
    public string SmallCount(int value) =>
        value < 10000 && NumberStyle == NumberStyle.Game ? value.ToString(CultureInfo.InvariantCulture) : ChangeNumber(value);

    /// <summary>
    /// A fixed text that names the count <paramref name="n"/> in the game's own style or in plain digits
    /// ("Collecting 100b gold", "♡ 15000"), with that count written in the chosen style instead. In the
    /// game's own style, or where the count is not found as a whole number, the text is given unchanged.
    /// </summary>
    public string RestyleCount(string text, ulong n)
    {
        if (Styled(n) is not { } styled)
        {
            return text;
        }
        foreach (string? written in (ReadOnlySpan<string?>)[CountFormat.Count(n, Units), n.ToString(CultureInfo.InvariantCulture)])
        {
            int at = written is { Length: > 0 } ? WholeNumberAt(text, written) : -1;
            if (at >= 0)
            {
                return string.Concat(text.AsSpan(0, at), styled, text.AsSpan(at + written!.Length));
            }
        }
        return text;
    }

    // Where a count stands on its own: no digit just before it, and no digit or Latin unit letter just after.
    private static int WholeNumberAt(string text, string written)
    {
        for (int at = text.IndexOf(written, StringComparison.Ordinal); at >= 0; at = text.IndexOf(written, at + 1, StringComparison.Ordinal))
        {
            int end = at + written.Length;
            bool before = at > 0 && char.IsAsciiDigit(text[at - 1]);
            bool after = end < text.Length && (char.IsAsciiDigit(text[end]) || char.IsAsciiLetterLower(text[end]) && char.IsAsciiDigit(text[end - 1]));
            if (!before && !after)
            {
                return at;
            }
        }
        return -1;
    }

    /// <summary>The settings' number style buttons: 0 the game's own, 1 every digit, 2 words.</summary>
    public void ButtonNumberStyle(int num)
    {
        soundMgr.AdsButtonPushSoundOn();
        var style = (NumberStyle)num;
        if (style == NumberStyle || !ctx.Services.NumberStyle.Choose(style))
        {
            return;
        }
        RewriteCounts();
        NumberStyleChanged.Tell();
    }

    // The style is not part of the save: the labels are written again without touching the store.
    private void RewriteCounts()
    {
        WriteGold();
        WriteHealth();
        WriteCharm();
        WriteDumbbell();
        if (awayPaid is var (g, h))
        {
            addGoldTxt.Text = ChangeNumber(g);
            addHealthTxt.Text = ChangeNumber(h);
        }
    }

    // The top bar's counters, as their setters and a change of style write them.
    private void WriteGold()
    {
        if (Language is { } language)
        {
            goldTxt.Text = ChangeNumber(gold) + language.Status.GoldUnit;
        }
    }

    private void WriteHealth() => healthTxt.Text = ChangeNumber(health);

    private void WriteCharm() => charmTxt.Text = SmallCount(charm);

    private void WriteDumbbell() => dumbbellTxt.Text = SmallCount(dumbbell);

    // Null in the game's own style, and before a language is chosen: the game's own format writes those.
    private string? Styled(ulong n) =>
        NumberStyle != NumberStyle.Game && Language is { } language ? StyledCount.Write(n, NumberStyle, language) : null;
}
