/*
 * Checks what the mission labels say and how large they are in each language, from the first goal
 * to the finished state. Players come from LanguagePlayers.Returning or TestGame.English, often
 * with mission levels seeded into the save. Where the body line matters in a translated game,
 * SetMissionData(3) is called before its label is read.
 */
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Exercise;

public class MissionTextTests
{
    /// <summary>
    /// The level of the last goal on each line, in line order. One more means finished, so the
    /// seeded levels become 11, 11, 8, 3 and 8.
    /// </summary>
    private static readonly int[] LastGoalLevels = { 10, 10, 7, 2, 7 };

    [Theory]
    [InlineData(LanguagePlayers.Korean, new[] { "체중 감량 성공!!", "엄청난 체력 달성!", "치명적 매력의 소유자", "완벽한 내 모습♡", "만수르! 기다려!" })]
    [InlineData(LanguagePlayers.English, new[] { "Weight loss success!", "Achieved great physical!", "Owner of great charm", "Perfectly mine♡", "You're rich!" })]
    [InlineData(LanguagePlayers.Japanese, new[] { "体重減量成功!", "大した體力になった。", "致命的な魅力の持ち主", "完璧な自分の姿♡", "私は金持ちだ！" })]
    public void A_finished_line_shows_its_closing_text_MAX_and_a_disabled_button(int languageNum, string[] closing)
    {
        // Far past every goal, so that only the finished state can keep a button disabled.
        var t = LanguagePlayers.Returning(languageNum, s =>
        {
            for (int line = 0; line < 5; line++)
            {
                s.SetInt($"PlayerMissionLevel{line}", LastGoalLevels[line] + 1);
            }
            s.SetInt("PlayerWeight", 40);
            s.SetString("PlayerHealth", "900000000");
            s.SetInt("PlayerCharm", 90000);
            s.SetInt("PlayerBodyState", 4);
            s.SetString("PlayerGold", "900000000000");
        });
        // Refreshes the body line so that its text, reward and button reflect the seeded state.
        t.Main.Mission.SetMissionData(3);
        for (int line = 0; line < 5; line++)
        {
            Assert.Equal(closing[line], t.Text($"MissionManager.missionInfoTxt[{line}]"));
            Assert.Equal("MAX", t.Text($"MissionManager.rewardTxt[{line}]"));
            Assert.False(t.Enabled($"MissionManager.missionBtns[{line}]"));
        }
        Assert.False(t.Shown("MissionManager.newImage"));
    }

    [Theory]
    [InlineData(LanguagePlayers.Korean, "95kg 달성", "체력 1000 만들기", "♡ 10 만들기", "비만 탈출![뚱뚱]체형 만들기", "100만원 모으기")]
    [InlineData(LanguagePlayers.Japanese, "95kg達成", "体力1000作成。", "♡10作成", "肥満から脱出![ぽっちゃり]体形作り", "100b集め")]
    public void The_first_goals_read_in_the_players_language(int languageNum, string weight, string health, string charm, string body, string gold)
    {
        // Without a seed, Returning does not relaunch, so these labels are read in the same
        // session in which the language was chosen.
        var t = LanguagePlayers.Returning(languageNum);
        t.Main.Mission.SetMissionData(3);
        Assert.Equal(weight, t.Text("MissionManager.missionInfoTxt[0]"));
        Assert.Equal(health, t.Text("MissionManager.missionInfoTxt[1]"));
        Assert.Equal(charm, t.Text("MissionManager.missionInfoTxt[2]"));
        Assert.Equal(body, t.Text("MissionManager.missionInfoTxt[3]"));
        Assert.Equal(gold, t.Text("MissionManager.missionInfoTxt[4]"));
    }

    /// <summary>
    /// Level 0 is the first goal on each line, and 11 lies past the last goal of even the longest
    /// lines, whose last level is 10. Together they cover the goal texts and the closing texts.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void Japanese_goal_labels_are_35_and_the_body_line_24_before_and_after_the_last_goal(int level)
    {
        var t = LanguagePlayers.Returning(LanguagePlayers.Japanese, s =>
        {
            for (int line = 0; line < 5; line++)
            {
                s.SetInt($"PlayerMissionLevel{line}", level);
            }
        });
        t.Main.Mission.SetMissionData(3);
        int[] expected = { 35, 35, 35, 24, 35 };
        for (int line = 0; line < 5; line++)
        {
            Assert.Equal(expected[line], t.Get<Featherweight.Platform.Label>($"MissionManager.missionInfoTxt[{line}]").FontSize);
        }
    }

    [Fact]
    public void Korean_and_English_keep_the_goal_labels_own_size()
    {
        var english = TestGame.English();
        var korean = LanguagePlayers.Returning(LanguagePlayers.Korean);
        int size = english.Get<Featherweight.Platform.Label>("MissionManager.missionInfoTxt[3]").FontSize;
        Assert.Equal(size, english.Get<Featherweight.Platform.Label>("MissionManager.missionInfoTxt[0]").FontSize);
        Assert.Equal(size, korean.Get<Featherweight.Platform.Label>("MissionManager.missionInfoTxt[3]").FontSize);
        // Guards the Japanese size test: if the labels' own size were already 24, finding 24 on
        // the body line would prove nothing.
        Assert.NotEqual(24, size);
    }

    /// <summary>
    /// A weight of 90 meets both the 95 and 90 goals, so the first can be claimed. The claim must
    /// count from level 0: adding one to -3 would give -2, which would still read as 95kg instead
    /// of moving on to 90kg.
    /// </summary>
    [Fact]
    public void A_damaged_negative_level_reads_as_the_first_goal()
    {
        var t = TestGame.English(s =>
        {
            s.SetInt("PlayerMissionLevel0", -3);
            s.SetInt("PlayerWeight", 90);
        });
        Assert.Equal("Making 95kg", t.Text("MissionManager.missionInfoTxt[0]"));
        t.OpenTab(4);
        t.Press("MissionManager.ButtonClearMission(0)");
        Assert.Equal(1, t.Main.Data.GetDumbbell());
        Assert.Equal("Making 90kg", t.Text("MissionManager.missionInfoTxt[0]"));
    }
}
