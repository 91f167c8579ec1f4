/*
 * Checks what befriended characters give over time: friend 0 pays gold and friend 1 health once a
 * second, and friend 4 offers dumbbells every five minutes. The games start from a save that
 * already holds the friend's level, then time is passed and balances and labels are read. The gift
 * runs in a cycle of countdown, waiting until it is collected, a two-second notice and only then
 * the payment, with the next countdown already running from the press.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Earning;

public class FriendHelpTests
{
    /// <summary>
    /// Both keys are in the save before the game starts, so the friend is already won when the
    /// first frame runs. Tests that need a further key write out the same pair themselves.
    /// </summary>
    private static TestGame WithFriend(int friend, int level, int languageNum = LanguagePlayers.English) =>
        LanguagePlayers.Returning(languageNum, s =>
        {
            s.SetInt($"PlayerFriendLevel{friend}", level);
            s.SetInt($"ShowFriendStory{friend}", 1);
        });

    [Fact]
    public void Friend_0_at_level_1_pays_500_gold_once_a_second()
    {
        var t = WithFriend(0, 1);
        ulong start = t.Main.Data.GetGold();
        Assert.Equal("500/s", t.Text("FriendManager.autoGoldTxt"));

        t.Wait(0.9);
        Assert.Equal(start, t.Main.Data.GetGold());
        t.Wait(0.2);
        Assert.Equal(start + 500, t.Main.Data.GetGold());
        // Brings the total to 10.5 s, halfway between two payments, so ten have been made and a
        // frame more or less does not matter.
        t.Wait(9.4);
        Assert.Equal(start + 10 * 500, t.Main.Data.GetGold());
        Assert.Equal(0UL, t.Main.Data.GetHealth());
    }

    [Fact]
    public void Friend_1_pays_health_and_nobody_pays_before_a_friend_is_won()
    {
        var t = WithFriend(1, 2);
        // A second game without friends serves as a control over the same time; it keeps its
        // starting 100 gold.
        var none = TestGame.English();
        t.Wait(5.5);
        none.Wait(5.5);
        Assert.Equal(5 * 500UL, t.Main.Data.GetHealth());
        Assert.Equal(0UL, none.Main.Data.GetHealth());
        Assert.Equal(100UL, none.Main.Data.GetGold());
    }

    [Fact]
    public void The_gift_of_friend_4_at_level_3_counts_down_pays_3_and_starts_again()
    {
        var t = WithFriend(4, 3);
        Assert.True(t.Shown("FriendManager.getDumbbellButton"));
        Assert.False(t.Enabled("FriendManager.getDumbbellButton"));
        Assert.Equal("3", t.Text("FriendManager.dumbbellNumTxt"));
        // The label gets its time in a frame. The countdown starts at 5:00 and fractions of a
        // second are cut, so the first frame already shows 4:59.
        t.Frame();
        Assert.Equal("4:59", t.Text("FriendManager.countTimerTxt"));
        t.Wait(60);
        Assert.Equal("3:59", t.Text("FriendManager.countTimerTxt"));

        t.Wait(240);
        Assert.Equal("Get!", t.Text("FriendManager.countTimerTxt"));
        Assert.True(t.Enabled("FriendManager.getDumbbellButton"));
        // The gift does not lapse and no new countdown starts until it is collected.
        t.Wait(30);
        Assert.Equal("Get!", t.Text("FriendManager.countTimerTxt"));

        Assert.Equal(PressResult.Clicked, t.Press("FriendManager.ButtonGetDumbbell"));
        Assert.False(t.Enabled("FriendManager.getDumbbellButton"));
        Assert.True(t.Shown("FriendManager.rewardNoticePanel"));
        Assert.Equal("3acquisition!", t.Text("FriendManager.dumbbellRewardTxt"));
        // The press only opens the notice; the dumbbells are added when the notice closes after
        // two seconds.
        Assert.Equal(0, t.Main.Data.GetDumbbell());

        t.Wait(1.9);
        Assert.True(t.Shown("FriendManager.rewardNoticePanel"));
        Assert.Equal(0, t.Main.Data.GetDumbbell());
        t.Wait(0.2);
        Assert.False(t.Shown("FriendManager.rewardNoticePanel"));
        Assert.Equal(3, t.Main.Data.GetDumbbell());
        // The new countdown began at the press: 2.1 s later 297.9 s remain, shown as 4:57.
        Assert.Equal("4:57", t.Text("FriendManager.countTimerTxt"));
        Assert.False(t.Enabled("FriendManager.getDumbbellButton"));
    }

    [Theory]
    [InlineData(LanguagePlayers.Korean, "덤벨받기", "3개 획득!!")]
    [InlineData(LanguagePlayers.Japanese, "取得!", "3獲得!")]
    public void The_gift_texts_in_korean_and_japanese(int languageNum, string ready, string notice)
    {
        var t = WithFriend(4, 3, languageNum);
        t.Wait(300);
        Assert.Equal(ready, t.Text("FriendManager.countTimerTxt"));
        t.Press("FriendManager.ButtonGetDumbbell");
        Assert.Equal(notice, t.Text("FriendManager.dumbbellRewardTxt"));
    }

    [Fact]
    public void The_gift_on_the_largest_dumbbell_count_holds_it_there_instead_of_wrapping()
    {
        var t = LanguagePlayers.Returning(LanguagePlayers.English, s =>
        {
            s.SetInt("PlayerFriendLevel4", 3);
            s.SetInt("ShowFriendStory4", 1);
            s.SetInt("PlayerDumbbell", int.MaxValue);
        });
        t.Wait(300);
        t.Press("FriendManager.ButtonGetDumbbell");
        // Waits out the notice, since the payment comes only when it closes. Adding 3 to
        // int.MaxValue would wrap to a negative count, which would also be saved.
        t.Wait(2.1);

        Assert.Equal(int.MaxValue, t.Main.Data.GetDumbbell());
        Assert.Equal(int.MaxValue, t.Store.GetInt("PlayerDumbbell"));
    }

    [Fact]
    public void A_frame_longer_than_the_last_second_still_opens_the_gift()
    {
        var t = WithFriend(4, 1);
        // Leaves 1.5 s, shown as 0:01. The next frame of 2 s overshoots zero by half a second and
        // must still open the gift.
        t.Game.Tick(298.5f);
        Assert.Equal("0:01", t.Text("FriendManager.countTimerTxt"));
        t.Game.Tick(2f);
        Assert.Equal("Get!", t.Text("FriendManager.countTimerTxt"));
        Assert.True(t.Enabled("FriendManager.getDumbbellButton"));
    }

    [Fact]
    public void Levelling_the_trainer_while_the_gift_waits_keeps_it_collectable()
    {
        var t = LanguagePlayers.Returning(LanguagePlayers.English, s =>
        {
            s.SetInt("PlayerFriendLevel4", 1);
            s.SetInt("ShowFriendStory4", 1);
            s.SetInt("PlayerCharm", 15_000);
        });
        t.Wait(300);
        Assert.True(t.Enabled("FriendManager.getDumbbellButton"));
        // The 15,000 charm pays for level 2. Levelling up changes the size of the waiting gift
        // from 1 to 2 but must not restart its countdown, which the extra second of waiting would
        // reveal.
        t.Main.Friend.ButtonGetFriend(4);
        t.Wait(1);
        Assert.Equal("Get!", t.Text("FriendManager.countTimerTxt"));
        Assert.True(t.Enabled("FriendManager.getDumbbellButton"));
        Assert.Equal("2", t.Text("FriendManager.dumbbellNumTxt"));
    }

    [Fact]
    public void The_countdown_label_is_rewritten_only_when_its_second_changes()
    {
        var t = WithFriend(4, 1);
        t.Frame();
        var label = t.Get<Label>("FriendManager.countTimerTxt");
        // Version rises when the label's text is set, so it counts rewrites. Half a second after
        // the first frame the label still reads 4:59, and one second later it has passed to 4:58,
        // a single rewrite over some sixty frames.
        int version = label.Version;
        t.Wait(0.5);
        Assert.Equal(version, label.Version);
        t.Wait(1);
        Assert.Equal(version + 1, label.Version);
    }
}
