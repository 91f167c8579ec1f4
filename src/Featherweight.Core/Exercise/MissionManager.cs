using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Exercise;

/// <summary>
/// The five mission lines that pay dumbbells. Each line is recomputed when the value it watches
/// is set and when its reward is claimed; it has no timer and no start-up work of its own.
/// </summary>
public sealed class MissionManager
{
    public const string Max = "MAX";

    public DataManager dataMgr = null!;
    public SoundManager soundMgr = null!;

    public Label[] missionInfoTxt = null!;
    public Label[] rewardTxt = null!;
    public Button[] missionBtns = null!;
    public Element newImage = null!;

    public int[] missionLv = new int[5];
    public int[] rewardDumbbell = new int[5];

    public void SetMissionData(int num)
    {
        // A negative level can only come from a damaged save; it is read as the first goal.
        missionLv[num] = Math.Max(0, dataMgr.GetMissionLevel(num));
        var line = MissionTable.Lines[num];
        if (missionLv[num] <= line.LastGoalLevel)
        {
            rewardDumbbell[num] = line.Goals[missionLv[num]].Reward;
        }
        switch (num)
        {
            case MissionTable.Weight: CheckWeightMission(); break;
            case MissionTable.Health: CheckHealthMission(); break;
            case MissionTable.Charm: CheckCharmMission(); break;
            case MissionTable.Body: CheckBodyMission(); break;
            case MissionTable.Gold: CheckGoldMission(); break;
        }
        RefreshBadge();
    }

    public void ButtonClearMission(int num)
    {
        soundMgr.GetDumbbellSoundOn();
        dataMgr.SetDumbbell(Counts.Add(dataMgr.GetDumbbell(), rewardDumbbell[num]));
        missionLv[num]++;
        dataMgr.SetMissionLevel(num, missionLv[num]);
        SetMissionData(num);
    }

    private void CheckWeightMission() => CheckLine(MissionTable.Weight, NonNegative(dataMgr.GetWeight()));

    private void CheckHealthMission() => CheckLine(MissionTable.Health, dataMgr.GetHealth());

    private void CheckCharmMission() => CheckLine(MissionTable.Charm, NonNegative(dataMgr.GetCharm()));

    private void CheckBodyMission() => CheckLine(MissionTable.Body, NonNegative(dataMgr.GetBodyState()));

    private void CheckGoldMission() => CheckLine(MissionTable.Gold, dataMgr.GetGold());

    private void CheckLine(int num, ulong value)
    {
        var line = MissionTable.Lines[num];
        int lv = missionLv[num];
        var button = missionBtns[num];
        var lang = dataMgr.Language;
        if (lv <= line.LastGoalLevel)
        {
            var goal = line.Goals[lv];
            rewardTxt[num].Text = goal.RewardText;
            WriteInfo(num, Restyled(lang?.Missions.Goals[num][lv], num, goal.Target), lang);
            bool met = goal.IsMetBy(value);
            if (button.Interactable != met)
            {
                button.Interactable = met;
            }
        }
        else
        {
            WriteInfo(num, lang?.Missions.Closings[num], lang);
            button.Interactable = false;
            rewardTxt[num].Text = Max;
        }
    }

    /// <summary>The count lines write their goal in the game's own style; another style writes that count its way.</summary>
    private string? Restyled(string? text, int num, ulong target) =>
        text is null || num is MissionTable.Weight or MissionTable.Body ? text : dataMgr.RestyleCount(text, target);

    /// <summary>The number style changed: the goals that name a count are written again.</summary>
    public void RewriteCounts()
    {
        SetMissionData(MissionTable.Health);
        SetMissionData(MissionTable.Charm);
        SetMissionData(MissionTable.Gold);
    }

    private void WriteInfo(int num, string? text, Language? lang)
    {
        if (text is null || lang is null)
        {
            return;
        }
        var label = missionInfoTxt[num];
        label.Text = text;
        if (lang.Missions.InfoSizes is { } sizes)
        {
            label.FontSize = sizes[num];
        }
    }

    private void RefreshBadge()
    {
        bool any = false;
        foreach (var b in missionBtns)
        {
            any |= b.Interactable;
        }
        newImage.SetActive(any);
    }

    // The int measures never go below zero in play; reading a negative one as zero gives the same answers.
    private static ulong NonNegative(int value) => value > 0 ? (ulong)value : 0UL;
}
