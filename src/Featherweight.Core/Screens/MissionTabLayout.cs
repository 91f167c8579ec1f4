/*
 * Builds the five mission rows and hands their goal labels, reward labels and claim buttons to
 * MissionManager, which fills in the texts. Build creates the arrays before the loop, since
 * BuildRow stores each row's elements by index. A row's index is also the number passed to
 * ButtonClearMission, so the row order must match the manager's mission lines.
 */
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>The mission tab: one row per mission line with its goal, its reward and the claim button.</summary>
internal static class MissionTabLayout
{
    public const int Tab = 4;
    private const float RowHeight = 160;

    public static void Build(MainScene s)
    {
        var m = s.Mission;
        m.missionInfoTxt = new Label[5];
        m.rewardTxt = new Label[5];
        m.missionBtns = new Button[5];

        var list = s.TabLists[Tab];
        for (int i = 0; i < 5; i++)
        {
            BuildRow(s, list.Content, i);
        }
        list.FitContent();

        var tab = s.UI.contentsButton[Tab];
        m.newImage = UiKit.Badge(tab, "MissionManager.newImage", tab.Rect.W - 30, -6);
    }

    private static void BuildRow(MainScene s, Element list, int i)
    {
        var m = s.Mission;
        var row = UiKit.Row(list, $"MissionTabLayout.row[{i}]", i, $"icon.mission.{i}", RowHeight);

        UiKit.Place(row, s.Local.missionTxts[i], new Rect(150, 10, 580, 62), 40, TextAlign.Left).Bold = true;
        var goalPill = row.Add(new Element($"MissionTabLayout.goalPill[{i}]", new Rect(150, 80, 580, 64)) { Fill = Palette.SoftPink, CornerRadius = 32 });
        m.missionInfoTxt[i] = UiKit.Text(goalPill, $"MissionManager.missionInfoTxt[{i}]", new Rect(20, 0, 540, 64), "", 30, TextAlign.Left, Palette.Charm);

        int num = i;
        var button = UiKit.Primary(row, $"MissionManager.missionBtns[{i}]", new Rect(750, 18, 270, 124), () => m.ButtonClearMission(num));
        button.Aliases.Add($"MissionManager.ButtonClearMission({i})");
        // A claim button starts disabled; the manager reaches it through missionBtns to enable it.
        button.Interactable = false;
        // missionTxts holds two runs of five: the row titles at 0 to 4, then the button captions
        // at 5 to 9. Row 2 uses entries 2 and 7, so a sixth mission would shift where the captions
        // start.
        UiKit.Place(button, s.Local.missionTxts[5 + i], new Rect(8, 6, 254, 54), 30, TextAlign.Center, Palette.TextOnColour).Bold = true;
        UiKit.Icon(button, $"MissionTabLayout.rewardIcon[{i}]", new Rect(68, 64, 52, 52), "icon.dumbbell");
        m.rewardTxt[i] = UiKit.Text(button, $"MissionManager.rewardTxt[{i}]", new Rect(126, 60, 130, 60), "", 40, TextAlign.Left, Palette.TextOnColour);
        m.rewardTxt[i].Bold = true;
        m.missionBtns[i] = button;
    }
}
