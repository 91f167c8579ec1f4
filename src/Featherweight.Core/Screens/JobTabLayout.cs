using Featherweight.Earning;
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// The job tab: a header card with the gold per tap and the two job skills, then one row per job.
/// Also the job's floating texts: the gold of a tap and the hint that points to the workouts.
/// </summary>
internal static class JobTabLayout
{
    private const float HeaderHeight = 150;
    private const float RowGap = 12;

    public static void Build(MainScene s)
    {
        var a = s.Alba;
        a.mainCanvas = s.MainCanvas;

        a.rewardTxt = UiKit.Labels("AlbaManager.rewardTxt", AlbaTable.JobCount, 32);
        a.addRewardTxt = UiKit.Labels("AlbaManager.addRewardTxt", AlbaTable.JobCount, 28);
        a.upgradeTxt = UiKit.Labels("AlbaManager.upgradeTxt", AlbaTable.JobCount, 34);
        a.albaBtns = new Button[AlbaTable.JobCount];

        var list = s.TabLists[0];
        BuildHeader(s, list.Content);
        var rows = UiKit.Group(list.Content, "MainScene.jobRows",
            new Rect(0, RowGap + HeaderHeight, list.Content.Rect.W, RowGap + AlbaTable.JobCount * (UiKit.RowHeight + RowGap)));
        for (int i = 0; i < AlbaTable.JobCount; i++)
        {
            BuildRow(s, rows, i);
        }
        list.FitContent();

        var tab = s.UI.contentsButton[0];
        a.newImage = UiKit.Badge(tab, "AlbaManager.newImage", tab.Rect.W - 30, -6);

        BuildTemplates(s);
    }

    private static void BuildHeader(MainScene s, Element content)
    {
        var a = s.Alba;
        // A flat readout of the gold a tap earns, not a button: the taps belong to the room above it.
        var card = UiKit.Card(content, "MainScene.jobHeader", new Rect(12, RowGap, content.Rect.W - 24, HeaderHeight), Rgba.Hex(0xFFF1F5));
        card.Shadow = false;
        UiKit.Icon(card, "MainScene.jobHeaderIcon", new Rect(30, 33, 84, 84), "icon.gold");
        // One line, clear of the skill marks: a large total shrinks instead of wrapping.
        a.totalRewardTxt = UiKit.Text(card, "AlbaManager.totalRewardTxt", new Rect(136, (HeaderHeight - 84) / 2, 528, 84), "", 52, TextAlign.Left, Palette.GoldRim);
        a.totalRewardTxt.Bold = true;

        a.albaSkillImg_1 = SkillMark(card, "AlbaManager.albaSkillImg_1", 14, "skill.autotap", out a.albaTimeSlider_1, "AlbaManager.albaTimeSlider_1");
        a.albaSkillImg_2 = SkillMark(card, "AlbaManager.albaSkillImg_2", 80, "skill.doublegold", out a.albaTimeSlider_2, "AlbaManager.albaTimeSlider_2");
    }

    /// <summary>A small pill with the skill's picture and its remaining time, shown while the skill runs.</summary>
    private static Element SkillMark(Element card, string name, float y, string art, out Slider slider, string sliderName)
    {
        var mark = card.Add(new Element(name, new Rect(card.Rect.W - 356, y, 336, 56)));
        mark.Fill = Rgba.White;
        mark.CornerRadius = 28;
        mark.Shadow = true;
        mark.Active = false;
        UiKit.Icon(mark, name + ".icon", new Rect(6, 4, 48, 48), art);
        slider = mark.Add(new Slider(sliderName, new Rect(66, 18, 250, 20)));
        slider.FillColor = Palette.Gold;
        slider.BackColor = Palette.SoftLine;
        return mark;
    }

    private static void BuildRow(MainScene s, Element rows, int i)
    {
        var a = s.Alba;
        var row = UiKit.Row(rows, $"MainScene.jobRow[{i}]", i, $"icon.job.{i}");
        const float x = UiKit.RowTextX, textW = UiKit.RowPillX + 180 - UiKit.RowTextX;

        UiKit.Place(row, s.Local.albaTxts[i], new Rect(x, 10, UiKit.RowPillX - 12 - x, 60), 38, TextAlign.Left).Bold = true;
        UiKit.LevelPill(row, $"MainScene.jobLevelPill[{i}]", s.Data.albaLvTxt[i]);
        // Every job but the first waits for a weight or a body; its row says which.
        if (i > 0)
        {
            UiKit.Place(row, s.Local.albaTxts[9 + i], new Rect(x, 66, textW, 36), 26, TextAlign.Left, Palette.DisabledText);
        }
        UiKit.Place(row, a.rewardTxt[i], new Rect(x, 102, textW / 2, 48), 32, TextAlign.Left, Palette.GoldRim).Bold = true;
        UiKit.Place(row, a.addRewardTxt[i], new Rect(x + textW / 2, 102, textW / 2, 48), 28, TextAlign.Left, Palette.HealthRim);

        int num = i;
        var buy = UiKit.PriceButton(row, $"AlbaManager.albaBtns[{i}]", () => a.ButtonUpgradeAlba(num), a.upgradeTxt[i],
            $"AlbaManager.albaBtns[{i}].icon", "icon.gold");
        buy.Aliases.Add($"AlbaManager.ButtonUpgradeAlba({i})");
        buy.Interactable = false;
        a.albaBtns[i] = buy;
    }

    private static void BuildTemplates(MainScene s)
    {
        // Rises from the heroine's middle; the renderer lifts and fades it over its short life.
        var gold = new Label(AlbaManager.GoldTextTemplate, new Rect(290, 560, 500, 100), "+0", 72)
        {
            Color = Palette.GoldRim,
            Bold = true,
            Align = TextAlign.Center,
        };
        s.Scene.AddTemplate(gold);

        foreach (var lang in s.Context.Languages)
        {
            string name = lang.JobHintTemplate;
            // Over the top of the job list, under the tabs it points to: clear of the heroine and the gauge.
            var hint = new Element(name, new Rect(90, MainScene.StageBottom + MainScene.TabsHeight + 6, Scene.Width - 180, 160))
            {
                Fill = Rgba.White,
                CornerRadius = 24,
                Shadow = true,
            };
            hint.Add(new Sprite(name + ".icon", new Rect(24, 34, 92, 92), "tab.exercise"));
            hint.Add(new Label(name + ".text", new Rect(132, 10, hint.Rect.W - 152, 140), lang.Jobs.Hint, 36)
            {
                Align = TextAlign.Left,
                Color = Palette.Text,
                Bold = true,
            });
            s.Scene.AddTemplate(hint);
        }
    }
}
