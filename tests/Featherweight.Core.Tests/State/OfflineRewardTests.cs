/*
 * Checks what a player is paid for time spent away: gold and health by the minute, at rates set by
 * the first two friends' levels, with a notice on return. A test builds a TestGame, notes the
 * counts, quits and comes back at a shifted clock, then compares the counts, the notice and the
 * stored keys. The quit time under SaveTime is what the pay is counted from, and CheckTime must
 * read 0 once a return has been dealt with. With no friend level set the pay is 100 gold and 10
 * health a minute, on which most expected figures rest.
 */
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.State;

public class OfflineRewardTests
{
    /// <summary>
    /// Copies the two numbers out, so a pair taken before a relaunch can be compared with one taken
    /// after it.
    /// </summary>
    private static (ulong Gold, ulong Health) Counts(TestGame t) => (t.Main.Data.GetGold(), t.Main.Data.GetHealth());

    /// <summary>
    /// Friend 0 sets the gold and friend 1 the health: level 3 gives 90 × 3,000 = 270,000 gold,
    /// level 2 gives 10 × 200 = 2,000 health. The row of 2.5 minutes shows that part minutes count,
    /// and 27b is 270,000 in units of ten thousand.
    /// </summary>
    public static readonly TheoryData<string, double, ulong, ulong, string, string> Payments = new()
    {
        // Friend levels, minutes away, gold and health paid, and the notice's two amounts.
        { "PlayerFriendLevel0=3", 90, 270_000, 900, "27b", "900" },
        { "", 2.5, 250, 25, "250", "25" },
        { "PlayerFriendLevel1=2", 10, 1_000, 2_000, "1000", "2000" },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void The_time_away_pays_by_the_minute_at_the_first_two_friends_levels(string friends, double minutes, ulong addGold, ulong addHealth, string goldShown, string healthShown)
    {
        var t = TestGame.English(s =>
        {
            // An empty string splits into a single part, so the pattern fails and the save keeps
            // its default levels.
            if (friends.Split('=') is [var key, var level])
            {
                s.SetInt(key, int.Parse(level, System.Globalization.CultureInfo.InvariantCulture));
            }
        });
        var (gold, health) = Counts(t);

        t.QuitAndReturnAfter(TimeSpan.FromMinutes(minutes));

        Assert.Equal(gold + addGold, t.Main.Data.GetGold());
        Assert.Equal(health + addHealth, t.Main.Data.GetHealth());
        Assert.True(t.Shown("DataManager.noticePanel"));
        Assert.Equal(goldShown, t.Text("DataManager.addGoldTxt"));
        Assert.Equal(healthShown, t.Text("DataManager.addHealthTxt"));
        Assert.Equal("Good to see you!\nWhile you were resting,\nthe others gave you strength!", t.Text("DataManager.noticeTxt"));
        Assert.Equal("Thanks!", t.Text("DataManager.nConfirmTxt"));
        // The payment must reach the store as well as the screen; gold is kept there as text.
        Assert.Equal((gold + addGold).ToString(System.Globalization.CultureInfo.InvariantCulture), t.Store.GetString("PlayerGold"));
        Assert.Equal(0, t.Store.GetInt("CheckTime"));
    }

    /// <summary>
    /// Ten minutes add 1,000 gold, which would wrap the largest ulong round to 999. The sum has to
    /// stop at the limit, without holding back the 100 health.
    /// </summary>
    [Fact]
    public void Gold_held_at_its_limit_stays_there_while_health_is_still_paid()
    {
        var t = TestGame.English(s => s.SetString("PlayerGold", "18446744073709551615"));
        ulong health = t.Main.Data.GetHealth();

        t.QuitAndReturnAfter(TimeSpan.FromMinutes(10));

        Assert.Equal(ulong.MaxValue, t.Main.Data.GetGold());
        Assert.Equal(health + 100, t.Main.Data.GetHealth());
    }

    /// <summary>
    /// One full minute is the least that pays, though beyond it fractions count. A return that pays
    /// nothing still has to leave CheckTime at 0.
    /// </summary>
    [Theory]
    [InlineData(59)]
    [InlineData(0)]
    [InlineData(-600)]
    public void Less_than_a_minute_or_a_clock_set_back_pays_nothing(int seconds)
    {
        var t = TestGame.English(s => s.SetInt("PlayerFriendLevel0", 5));
        var (gold, health) = Counts(t);

        t.QuitAndReturnAfter(TimeSpan.FromSeconds(seconds));

        Assert.Equal((gold, health), Counts(t));
        Assert.False(t.Shown("DataManager.noticePanel"));
        Assert.Equal(0, t.Store.GetInt("CheckTime"));
    }

    [Fact]
    public void A_clock_set_back_and_then_right_pays_only_the_time_since_the_latest_moment_seen()
    {
        var t = TestGame.English();
        var (gold, _) = Counts(t);

        // Each cycle moves the clock by −1 day + 1 s + (1 day + 5 min − 1 s) = 5 minutes, worth
        // 500 gold. Counting from the quit made on the wrong day would pay for over 1,444 minutes
        // each time.
        for (int cycle = 0; cycle < 3; cycle++)
        {
            // A day back, a second's play and a quit; then the clock right, five minutes after the last launch.
            t.QuitAndReturnAfter(TimeSpan.FromDays(-1));
            t.Wait(1);
            t.QuitAndReturnAfter(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(5) - TimeSpan.FromSeconds(1));
        }

        Assert.Equal(gold + 3 * 500, t.Main.Data.GetGold());
        // The notice gives the last return's pay alone, not the 1,500 of all three.
        Assert.Equal("500", t.Text("DataManager.addGoldTxt"));
    }

    [Fact]
    public void A_start_after_the_process_was_killed_pays_nothing_more()
    {
        var t = TestGame.English();
        t.QuitAndReturnAfter(TimeSpan.FromMinutes(10));
        var paid = Counts(t);

        // Killed: no quit handler runs, so no new quit time is written.
        var again = new TestGame(t.Store, t.Clock.UtcNow.AddHours(5));

        // If the quit behind the first payment counted again, this start would pay for 310 minutes
        // more.
        Assert.Equal(paid, Counts(again));
        Assert.False(again.Shown("DataManager.noticePanel"));
    }

    [Fact]
    public void A_rebuilt_scene_does_not_pay_the_same_time_twice()
    {
        var t = TestGame.English();
        t.QuitAndReturnAfter(TimeSpan.FromMinutes(10));
        var paid = Counts(t);

        // Closing the notice first lets the last assertion tell a reopened notice from one left
        // open.
        t.Press("DataManager.ButtonNoticeConfirm");
        // Half an hour would be worth 3,000 gold if the scene reload below were taken for a
        // return.
        t.Clock.Advance(TimeSpan.FromMinutes(30));
        int loads = t.Game.SceneLoads;
        t.Press("UIManager.ButtonSet");
        t.Press("DataManager.ButtonLanguage");
        t.Press("DataManager.ButtonSelectLan(3)");

        Assert.Equal(loads + 1, t.Game.SceneLoads);
        Assert.Equal(paid, Counts(t));
        Assert.False(t.Shown("DataManager.noticePanel"));
    }

    [Theory]
    [InlineData(1, "오랜만이에요!\n쉬고 있는 동안\n썸남들이 힘을 줬어요!", "고마워!", "1000원")]
    [InlineData(3, "お久しぶりです!\n休憩中脈アリが力を入れました。", "ありがとう", "1000")]
    public void The_notice_speaks_the_players_language(int language, string notice, string confirm, string gold)
    {
        var t = PlayerSaves.Returning(language);

        // Nine minutes at 100 make 900, which on top of the 100 in the save gives the 1000 in the
        // gold label.
        t.QuitAndReturnAfter(TimeSpan.FromMinutes(9));

        Assert.Equal(notice, t.Text("DataManager.noticeTxt"));
        Assert.Equal(confirm, t.Text("DataManager.nConfirmTxt"));
        Assert.Equal("900", t.Text("DataManager.addGoldTxt"));
        Assert.Equal(gold, t.Text("DataManager.goldTxt"));
    }

    [Fact]
    public void Confirming_the_notice_closes_it_with_the_reward_sound()
    {
        var t = TestGame.English();
        t.QuitAndReturnAfter(TimeSpan.FromMinutes(5));
        int before = t.SfxPlays("buttonGetDumbbellSound");

        t.Press("DataManager.ButtonNoticeConfirm");

        Assert.False(t.Shown("DataManager.noticePanel"));
        Assert.Equal(before + 1, t.SfxPlays("buttonGetDumbbellSound"));
    }

    [Fact]
    public void The_time_away_does_not_depend_on_the_time_zone()
    {
        // An offset applied to only one end of the time away would shift it by 540 minutes, or
        // 54,000 gold.
        var tokyo = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");
        var t = PlayerSaves.Returning(2, zone: tokyo);
        var (gold, _) = Counts(t);

        t.QuitAndReturnAfter(TimeSpan.FromMinutes(90));

        Assert.Equal(gold + 9_000, t.Main.Data.GetGold());
    }

    /// <summary>
    /// The first two texts are no number at all; the last two parse as a long and must still pay
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("9223372036854775807")]
    [InlineData("-1")]
    public void An_unreadable_quit_time_pays_nothing_and_is_not_tried_again(string saveTime)
    {
        var t = TestGame.English();
        var (gold, health) = Counts(t);
        // The quit comes first so that the bad text replaces the time it saved; a later quit would
        // write a good one again.
        t.Game.Quit();
        t.Store.SetString("SaveTime", saveTime);
        t.Clock.Advance(TimeSpan.FromMinutes(30));

        t.Relaunch();

        Assert.Equal((gold, health), Counts(t));
        Assert.False(t.Shown("DataManager.noticePanel"));
        Assert.Equal(0, t.Store.GetInt("CheckTime"));
    }

    [Fact]
    public void A_quit_time_saved_as_an_integer_pays_nothing()
    {
        var t = TestGame.English();
        var (gold, _) = Counts(t);
        t.Game.Quit();
        // Gives the key the wrong kind of value, an integer where the quit time is kept as text.
        t.Store.SetInt("SaveTime", 5);

        t.Relaunch();

        Assert.Equal(gold, t.Main.Data.GetGold());
        Assert.Equal(0, t.Store.GetInt("CheckTime"));
    }
}
