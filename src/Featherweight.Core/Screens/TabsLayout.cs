using System.Collections.Immutable;
using Featherweight.Platform;
using Featherweight.Presentation;

namespace Featherweight.Screens;

/// <summary>Six tab buttons over six content panels, each a titled, scrolling list.</summary>
internal static class TabsLayout
{
    public static readonly ImmutableArray<string> TabIcons = ["tab.job", "tab.meal", "tab.exercise", "tab.closet", "tab.mission", "tab.shop"];

    public static void Build(MainScene s)
    {
        var content = s.Content;
        var sheet = UiKit.Card(content, "MainScene.contentSheet", new Rect(0, 0, content.Rect.W, content.Rect.H + 40), Rgba.Hex(0xFFF8FA));
        var panels = new Element[6];
        var buttons = new Button[6];
        float tabW = (content.Rect.W - 24) / 6f;
        for (int i = 0; i < 6; i++)
        {
            int num = i;
            var b = content.Add(new Button($"UIManager.contentsButton[{i}]", new Rect(12 + i * tabW + 4, 12, tabW - 8, MainScene.TabsHeight - 16), () => s.UI.ButtonContents(num)));
            b.Aliases.Add($"UIManager.ButtonContents({i})");
            b.Fill = Rgba.White;
            b.ImageColor = UIManager.OtherTab;
            b.CornerRadius = 18;
            b.Shadow = true;
            // A small icon leaves the caption room for the two-line names ("Exer\ncise", "ミッシ\nョン").
            // The icon as large as the caption under it leaves room for, so the tabs read at a glance.
            UiKit.Icon(b, $"MainScene.tabIcon[{i}]", new Rect((tabW - 8 - 62) / 2, 0, 62, 62), TabIcons[i]);
            UiKit.Place(b, s.Local.mainTxts[i], new Rect(4, 54, tabW - 16, b.Rect.H - 56), 30, TextAlign.Center, Palette.TextOnColour);
            s.Local.mainTxts[i].Bold = true;
            buttons[i] = b;

            var panel = content.Add(new Element($"UIManager.contentsPanel[{i}]", new Rect(0, MainScene.TabsHeight, content.Rect.W, content.Rect.H - MainScene.TabsHeight)));
            s.TabLists[i] = UiKit.List(panel, $"MainScene.tabList[{i}]", new Rect(0, 0, panel.Rect.W, panel.Rect.H));
            panels[i] = panel;
        }
        sheet.RaycastTarget = false;
        s.UI.contentsPanel = panels;
        s.UI.contentsButton = buttons;
    }
}
