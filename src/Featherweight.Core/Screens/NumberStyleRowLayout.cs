/*
 * Adds the number style card to the settings and keeps its texts and colours in step with the
 * saved choice. Build creates the three buttons with empty labels, and the local function Write
 * fills them in. Write is registered for language and number style changes, so a click only has to
 * call DataManager; the row repaints when the change is announced.
 */
using Featherweight.Languages;
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// The number style choice in the settings: a heading and three buttons, each naming its style over a
/// sample written in it, the chosen one pink.
/// </summary>
internal static class NumberStyleRowLayout
{
    public const float Height = 180;
    private const float Width = 780;
    private const float ChoiceTop = 64;
    private const float ChoiceH = 100;
    private const float Gap = 12;

    // One count, long enough to show what each style does with a large number.
    private const ulong Sample = 123_456_789;

    public static void Build(MainScene s, Element card, float top)
    {
        var row = UiKit.Card(card, "MainScene.numberStyleCard", new Rect(60, top, Width, Height), Rgba.Hex(0xFFEEF4));
        row.Shadow = false;
        var title = UiKit.Text(row, "MainScene.numberStyleTitle", new Rect(24, 8, Width - 48, 52), "", 34, TextAlign.Left);
        title.Bold = true;
        var styles = new[] { NumberStyle.Game, NumberStyle.Digits, NumberStyle.Words };
        // Takes off 24 units at each side and the two gaps: (780 - 48 - 24) / 3 = 236. The buttons
        // start at 24, 272 and 520, and the last ends at 756, again 24 from the edge.
        float w = (Width - 48 - 2 * Gap) / styles.Length;
        var choices = new (Button Button, Label Name, Label Sample)[styles.Length];
        for (int i = 0; i < styles.Length; i++)
        {
            // The enum's value, not the position in the array, names the button, goes to the
            // handler and indexes the translated names, so the display order can change freely.
            int num = (int)styles[i];
            var b = UiKit.Secondary(row, $"DataManager.ButtonNumberStyle({num})", new Rect(24 + i * (w + Gap), ChoiceTop, w, ChoiceH), () => s.Data.ButtonNumberStyle(num));
            var name = UiKit.Text(b, $"MainScene.numberStyleName[{num}]", new Rect(8, 6, w - 16, 48), "", 32);
            name.Bold = true;
            var sample = UiKit.Text(b, $"MainScene.numberStyleSample[{num}]", new Rect(8, 50, w - 16, 44), "", 28);
            choices[i] = (b, name, sample);
        }

        void Write()
        {
            var lang = s.Data.Language;
            // No language is loaded while the layouts run. Returning leaves the labels empty until
            // a later change calls Write again.
            if (lang is null)
            {
                return;
            }
            title.Text = lang.NumberStyles.Title;
            for (int i = 0; i < styles.Length; i++)
            {
                var (b, name, sample) = choices[i];
                bool chosen = styles[i] == s.Data.NumberStyle;
                name.Text = lang.NumberStyles.Names[(int)styles[i]];
                sample.Text = StyledCount.Write(Sample, styles[i], lang);
                b.Fill = chosen ? Palette.Primary : Rgba.Hex(0xFFFFFF);
                name.Color = sample.Color = chosen ? Palette.TextOnColour : Palette.Text;
            }
        }
        s.Data.LanguageChanged.Add(Write);
        s.Data.NumberStyleChanged.Add(Write);
    }
}
