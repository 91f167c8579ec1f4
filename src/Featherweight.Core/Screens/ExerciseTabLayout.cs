/*
 * Builds the exercise tab's list as five stacked sections and stores the buttons, labels and lock
 * covers on s.Exer. Build creates the arrays and labels first, because BuildGroup and BuildRow
 * fill or place them. BuildGroup makes a header and a rows area, has BuildRow add four exercises,
 * and lays the lock cover over them last. Exercise numbers run through the groups as group * 4 +
 * row, and arrays, captions and handlers share that number.
 */
using Featherweight.Exercise;
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The exercise tab: five groups of four exercises, each group under its header and lock cover.</summary>
internal static class ExerciseTabLayout
{
    private const float RowHeight = 160;
    private const float HeaderHeight = 150;
    private const float Gap = 12;

    public static void Build(MainScene s)
    {
        var e = s.Exer;
        e.mainCanvas = s.MainCanvas;

        int count = ExerTable.ExerCount;
        // The groups write entries 0 to 19, so the exercise count must be at least 20.
        e.exerBtns = new Button[count];
        e.exerKcalTxt = UiKit.Labels("ExerManager.exerKcalTxt", count, 34);
        e.exerUpgradeTxt = UiKit.Labels("ExerManager.exerUpgradeTxt", count, 34);
        e.exerLockPanel = new Element[5];

        var list = s.TabLists[2];
        float y = 0;
        for (int group = 0; group < 5; group++)
        {
            var section = BuildGroup(s, list.Content, group, y);
            // A section is 12 + 150 + 4 * 172 = 850 high, so the sections start at 0, 850, 1700,
            // 2550 and 3400.
            y += section.Rect.H;
        }
        list.FitContent();
        // Done after the rows, because placing the labels passes sizes of its own, 30 for names
        // and 34 for kilocalorie lines. The first exercise's name stands for the others here.
        FollowSize(s.Local.exerTxts[0], e.exerKcalTxt);

        var tab = s.UI.contentsButton[2];
        e.newImage = UiKit.Badge(tab, "ExerManager.newImage", tab.Rect.W - 30, -6);
    }

    private static Element BuildGroup(MainScene s, Element list, int group, float y)
    {
        var e = s.Exer;
        float rowsHeight = 4 * (RowHeight + Gap);
        var section = list.Add(new Element($"ExerciseTabLayout.group[{group}]", new Rect(0, y, list.Rect.W, Gap + HeaderHeight + rowsHeight)));

        var header = section.Add(new Element($"ExerciseTabLayout.header[{group}]", new Rect(12, Gap, list.Rect.W - 24, HeaderHeight))
        {
            Fill = Palette.Secondary,
            CornerRadius = 24,
            Shadow = true,
        });
        UiKit.Icon(header, $"ExerciseTabLayout.headerIcon[{group}]", new Rect(24, 27, 96, 96), $"icon.body.{group}");
        // The first 20 entries are exercise names; the group titles follow at 20 to 24.
        UiKit.Place(header, s.Local.exerTxts[20 + group], new Rect(132, 0, header.Rect.W - 156, HeaderHeight), 55, TextAlign.Left, Palette.TextOnColour).Bold = true;

        var rows = section.Add(new Element($"ExerciseTabLayout.rows[{group}]", new Rect(0, Gap + HeaderHeight, list.Rect.W, rowsHeight)));
        for (int j = 0; j < 4; j++)
        {
            BuildRow(s, rows, group * 4 + j, j);
        }

        // Added after the rows so that it lies over them and takes their touches. Its fill is
        // translucent, so locked exercises stay visible, and the header lies outside it and stays
        // clear.
        var cover = rows.Add(new Element($"ExerManager.exerLockPanel[{group}]", new Rect(12, Gap, list.Rect.W - 24, rowsHeight - Gap))
        {
            Fill = Rgba.Hex(0x4A3B45, 140),
            CornerRadius = 24,
            RaycastTarget = true,
        });
        UiKit.Icon(cover, $"ExerciseTabLayout.lockIcon[{group}]", new Rect((cover.Rect.W - 160) / 2, (cover.Rect.H - 160) / 2, 160, 160), "icon.lock");
        e.exerLockPanel[group] = cover;

        // The fourth group alone gets a button on its cover. As the cover's child it is out of
        // sight whenever the cover is hidden, and it also starts inactive, so both must be active
        // for it to show. It begins at 338 + 100 = 438, which is 20 units below the lock icon.
        if (group == 3)
        {
            var reopen = UiKit.Primary(cover, "ExerManager.lastBodyBtn", new Rect((cover.Rect.W - 140) / 2, cover.Rect.H / 2 + 100, 140, 140), e.ChangeLastBody);
            reopen.Aliases.Add("ExerManager.ChangeLastBody");
            reopen.CornerRadius = 70;
            UiKit.Icon(reopen, "ExerciseTabLayout.lastBodyIcon", new Rect(22, 22, 96, 96), "icon.bodyChoice");
            reopen.Active = false;
            e.lastBodyBtn = reopen;
        }
        return section;
    }

    private static void BuildRow(MainScene s, Element rows, int n, int index)
    {
        var e = s.Exer;
        var row = UiKit.Row(rows, $"ExerciseTabLayout.row[{n}]", index, $"icon.exer.{n}", RowHeight);

        const float x = UiKit.RowTextX;
        UiKit.Place(row, s.Local.exerTxts[n], new Rect(x, 10, UiKit.RowPillX - 12 - x, 70), 30, TextAlign.Left).Bold = true;
        // The level label belongs to s.Data and the price label to s.Exer; the row gives them a
        // place but does not set their text.
        UiKit.LevelPill(row, $"ExerciseTabLayout.levelPill[{n}]", s.Data.exerLvTxt[n]);

        UiKit.Icon(row, $"ExerciseTabLayout.kcalIcon[{n}]", new Rect(x, 94, 44, 44), "icon.kcal");
        UiKit.Place(row, e.exerKcalTxt[n], new Rect(x + 52, 88, UiKit.RowPillX + 180 - x - 52, 56), 34, TextAlign.Left, Palette.Charm);

        int num = n;
        var button = UiKit.PriceButton(row, $"ExerManager.exerBtns[{n}]", () => e.ButtonGetExer(num), e.exerUpgradeTxt[n],
            $"ExerciseTabLayout.priceIcon[{n}]", "icon.health");
        button.Aliases.Add($"ExerManager.ButtonGetExer({n})");
        e.exerBtns[n] = button;
    }

    /// <summary>
    /// The names take the size each language gives them; the kilocalorie lines under them follow that
    /// size, so a name never reads smaller than its line.
    /// </summary>
    private static void FollowSize(Label leader, Label[] followers)
    {
        void Follow()
        {
            foreach (var f in followers)
            {
                f.FontSize = leader.FontSize;
            }
        }
        // The event reports later changes only, so the call after it copies the size already in
        // force.
        leader.FontSizeChanged += Follow;
        Follow();
    }
}
