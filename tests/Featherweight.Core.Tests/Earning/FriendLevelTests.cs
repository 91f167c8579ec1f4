/*
 * Checks how friends are won with charm and then raised with dumbbells, and what the friend panel
 * shows at each stage. A test seeds store values, lets the game start from them, and reads labels,
 * enabled states and visibility back through string paths into the scene. Tests that press a
 * button in the panel go through OpenPanel first, while the two refusal tests call the
 * FriendManager methods directly. SeenStories matters where a level is seeded, because an unseen
 * story would otherwise open at launch.
 */
using Featherweight.Earning;
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Earning;

public class FriendLevelTests
{
    /// <summary>
    /// A seeded friend level without its ShowFriendStory flag opens that friend's story at launch,
    /// and the story covers the buttons beneath it. Setting the five flags keeps later presses
    /// reachable.
    /// </summary>
    private static void SeenStories(MemoryPrefStore s)
    {
        for (int i = 0; i < 5; i++)
        {
            s.SetInt($"ShowFriendStory{i}", 1);
        }
    }

    /// <summary>
    /// Returns the game it was given, so a call can wrap the construction of a game. The press is
    /// asserted here so that a panel that did not open fails before the later checks.
    /// </summary>
    private static TestGame OpenPanel(TestGame t)
    {
        Assert.Equal(PressResult.Clicked, t.Press("UIManager.ButtonFriend"));
        return t;
    }

    [Fact]
    public void A_new_player_sees_five_friends_not_won_and_their_charm_thresholds()
    {
        var t = TestGame.English();
        // Amounts are compared in the game's short form, where b stands for 10,000, so the last
        // friend needs 10,000 charm.
        string[] thresholds = { "10", "100", "500", "1500", "1b" };
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal("None", t.Text($"FriendManager.friendAddRewardTxt[{i}]"));
            Assert.Equal(thresholds[i], t.Text($"FriendManager.friendUpgradeTxt[{i}]"));
            Assert.False(t.Enabled($"FriendManager.friendUpgradeBtns[{i}]"));
            Assert.False(t.Enabled($"FriendManager.friendShowBtns[{i}]"));
            Assert.False(t.Shown($"FriendManager.friends[{i}]"));
            Assert.False(t.Shown($"FriendManager.friendButtons[{i}]"));
        }
        // At level 0 the help text already previews level 1: winning friend 0 leaves this same
        // line at +500/s.
        Assert.Equal("Auto Gold + 500/s", t.Text("FriendManager.friendRewardTxt[0]"));
        Assert.Equal("Get 1 dumbbell every\n5 minutes", t.Text("FriendManager.friendRewardTxt[4]"));
        Assert.False(t.Shown("FriendManager.newImage"));
        Assert.False(t.Shown("FriendManager.getDumbbellButton"));
    }

    [Fact]
    public void Charm_exactly_at_the_threshold_wins_the_friend_and_is_not_spent()
    {
        // Ten is exactly friend 0's threshold, so this pins an inclusive comparison; friend 1
        // needs 100 and stays locked.
        var t = OpenPanel(TestGame.English(s => s.SetInt("PlayerCharm", 10)));
        Assert.True(t.Enabled("FriendManager.friendUpgradeBtns[0]"));
        Assert.False(t.Enabled("FriendManager.friendUpgradeBtns[1]"));
        Assert.True(t.Shown("FriendManager.newImage"));

        Assert.Equal(PressResult.Clicked, t.Press("FriendManager.ButtonGetFriend(0)"));
        // Charm is a requirement and not a price: it is still 10 after the win.
        Assert.Equal(10, t.Main.Data.GetCharm());
        Assert.Equal(1, t.Store.GetInt("PlayerFriendLevel0"));
        Assert.Equal("Lv. 1", t.Text("DataManager.friendLvTxt[0]"));
        // The next level asks for 30 charm, which 10 does not meet, so the button turns off and
        // the badge disappears with it.
        Assert.Equal("30", t.Text("FriendManager.friendUpgradeTxt[0]"));
        Assert.False(t.Enabled("FriendManager.friendUpgradeBtns[0]"));
        Assert.False(t.Shown("FriendManager.newImage"));

        Assert.True(t.Shown("FriendManager.friends[0]"));
        Assert.True(t.Enabled("FriendManager.friendShowBtns[0]"));
        Assert.True(t.Shown("FriendManager.friendButtons[0]"));
        Assert.Equal(FriendManager.WonRow, t.Get<Element>("FriendManager.friendsPanel[0]").Fill);
        Assert.Equal("500/s", t.Text("FriendManager.autoGoldTxt"));
        Assert.Equal("Auto Gold + 500/s", t.Text("FriendManager.friendRewardTxt[0]"));
        Assert.Equal("+500/s", t.Text("FriendManager.friendAddRewardTxt[0]"));
    }

    [Fact]
    public void Charm_below_the_threshold_is_refused_with_the_sound_only()
    {
        // Nine charm leaves the button disabled, so the method is called directly; what is tested
        // is the refusal inside ButtonGetFriend, which still plays its sound.
        var t = TestGame.English(s => s.SetInt("PlayerCharm", 9));
        t.Main.Friend.ButtonGetFriend(0);
        Assert.Equal(0, t.Main.Data.GetFriendLevel(0));
        Assert.Equal(1, t.SfxPlays("buttonGetDumbbellSound"));
    }

    /// <summary>
    /// Charm changes after launch here, so the button has to be evaluated again in a running game
    /// and not just at the start.
    /// </summary>
    [Fact]
    public void An_outfit_change_to_enough_charm_enables_the_button()
    {
        var t = TestGame.English();
        t.Main.Data.SetCharm(10);
        // Wearing an outfit sets the charm and then refreshes the friends.
        t.Main.Friend.SetFriendData();
        Assert.True(t.Enabled("FriendManager.friendUpgradeBtns[0]"));
    }

    /// <summary>
    /// Friends 0 to 2 have moved from charm to dumbbells at level 10, friends 3 and 4 at level 5.
    /// The rows with levels 19 and 9 sit one below the top and so pin the last prices, 20 and 100.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "1")]
    [InlineData(1, 10, "5")]
    [InlineData(2, 10, "10")]
    [InlineData(3, 5, "10")]
    [InlineData(4, 5, "15")]
    [InlineData(0, 19, "20")]
    [InlineData(4, 9, "100")]
    public void In_the_dumbbell_phase_the_charm_button_shows_MAX_and_the_other_its_price(int friend, int level, string price)
    {
        var t = TestGame.English(s =>
        {
            SeenStories(s);
            s.SetInt($"PlayerFriendLevel{friend}", level);
            // Charm far above the thresholds shows that the charm button is off because of the
            // level. No dumbbells are seeded, which is why the other button is off too.
            s.SetInt("PlayerCharm", 1_000_000);
        });
        Assert.Equal("MAX", t.Text($"FriendManager.friendUpgradeTxt[{friend}]"));
        Assert.False(t.Enabled($"FriendManager.friendUpgradeBtns[{friend}]"));
        Assert.Equal(price, t.Text($"FriendManager.superUpgradeTxt[{friend}]"));
        Assert.False(t.Enabled($"FriendManager.superUpgradeBtns[{friend}]"));
        // The capitals differ by friend, so the expected text is chosen per friend.
        Assert.Equal(friend == 3 || friend == 4 ? "MAX Effect" : "Max Effect", t.Text($"FriendManager.friendAddRewardTxt[{friend}]"));
    }

    [Fact]
    public void Friend_3_at_level_5_takes_exactly_10_dumbbells_to_level_6()
    {
        var t = OpenPanel(TestGame.English(s =>
        {
            SeenStories(s);
            s.SetInt("PlayerFriendLevel3", 5);
            s.SetInt("PlayerDumbbell", 10);
        }));
        Assert.True(t.Enabled("FriendManager.superUpgradeBtns[3]"));
        Assert.Equal(PressResult.Clicked, t.Press("FriendManager.ButtonSuperUpgrade(3)"));
        Assert.Equal(0, t.Main.Data.GetDumbbell());
        Assert.Equal(6, t.Main.Data.GetFriendLevel(3));
        // The price rises from 10 to 30 with the new level, and with no dumbbells left the button
        // turns off.
        Assert.Equal("30", t.Text("FriendManager.superUpgradeTxt[3]"));
        Assert.Equal("33% increased Calories per touch", t.Text("FriendManager.friendRewardTxt[3]"));
        Assert.False(t.Enabled("FriendManager.superUpgradeBtns[3]"));
    }

    /// <summary>
    /// Nine is one short of the price of 10. Unlike a refused charm purchase, this refusal is
    /// silent.
    /// </summary>
    [Fact]
    public void Too_few_dumbbells_buy_nothing_and_make_no_sound()
    {
        var t = TestGame.English(s =>
        {
            SeenStories(s);
            s.SetInt("PlayerFriendLevel3", 5);
            s.SetInt("PlayerDumbbell", 9);
        });
        t.Main.Friend.ButtonSuperUpgrade(3);
        Assert.Equal(9, t.Main.Data.GetDumbbell());
        Assert.Equal(5, t.Main.Data.GetFriendLevel(3));
        Assert.Equal(0, t.SfxPlays("buttonGetDumbbellSound"));
    }

    /// <summary>
    /// The top level is 20 for friends 0 and 2, and 10 for friends 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(2, 20)]
    [InlineData(3, 10)]
    [InlineData(4, 10)]
    public void A_friend_at_the_top_level_shows_MAX_on_both_buttons(int friend, int level)
    {
        var t = TestGame.English(s =>
        {
            SeenStories(s);
            s.SetInt($"PlayerFriendLevel{friend}", level);
            // With 1000 dumbbells, price cannot be what disables the button. The badge stays
            // hidden as well, since the other friends are at level 0 and there is no charm to win
            // them.
            s.SetInt("PlayerDumbbell", 1000);
        });
        Assert.Equal("MAX", t.Text($"FriendManager.friendUpgradeTxt[{friend}]"));
        Assert.Equal("MAX", t.Text($"FriendManager.superUpgradeTxt[{friend}]"));
        Assert.False(t.Enabled($"FriendManager.superUpgradeBtns[{friend}]"));
        Assert.False(t.Shown("FriendManager.newImage"));
    }

    /// <summary>
    /// The help text describes the current level and the other text the next gain: friend 2 at
    /// level 4 reads 20% and +5%. At level 20 nothing is left to gain, so Max Effect takes its
    /// place. 2b5000 reads as 25,000.
    /// </summary>
    [Theory]
    [InlineData(0, 9, "Auto Gold + 2b5000/s", "+1b/s")]
    [InlineData(0, 20, "Auto Gold + 15b/s", "Max Effect")]
    [InlineData(1, 3, "Auto Health + 1000/s", "+1000/s")]
    [InlineData(2, 4, "20% increased Gold per touch", "+5% ↑")]
    [InlineData(4, 3, "Get 3dumbbell every\n5 minutes", "+1 ↑")]
    public void Help_and_next_adds_follow_the_level_in_English(int friend, int level, string help, string next)
    {
        var t = TestGame.English(s =>
        {
            SeenStories(s);
            s.SetInt($"PlayerFriendLevel{friend}", level);
        });
        Assert.Equal(help, t.Text($"FriendManager.friendRewardTxt[{friend}]"));
        Assert.Equal(next, t.Text($"FriendManager.friendAddRewardTxt[{friend}]"));
    }

    /// <summary>
    /// Font sizes are pinned along with the texts: the help size differs between friends (23, 22 or
    /// 20), while the other label stays at 25 in these rows.
    /// </summary>
    [Theory]
    [InlineData(0, 20, "自動 GOLD + 15b/秒", 23, 25)]
    [InlineData(1, 20, "自動體力 + 10b/秒", 23, 25)]
    [InlineData(3, 0, "タッチ度に消耗カロリー10%増加", 22, 25)]
    [InlineData(2, 7, "タッチ度にバイト費用35%増加", 20, 25)]
    public void Japanese_help_texts_and_sizes(int friend, int level, string help, int helpSize, int nextSize)
    {
        var t = LanguagePlayers.Returning(LanguagePlayers.Japanese, s =>
        {
            SeenStories(s);
            s.SetInt($"PlayerFriendLevel{friend}", level);
        });
        Assert.Equal(help, t.Text($"FriendManager.friendRewardTxt[{friend}]"));
        Assert.Equal(helpSize, t.Get<Label>($"FriendManager.friendRewardTxt[{friend}]").FontSize);
        Assert.Equal(nextSize, t.Get<Label>($"FriendManager.friendAddRewardTxt[{friend}]").FontSize);
    }

    [Fact]
    public void Korean_readouts_carry_their_units()
    {
        var t = LanguagePlayers.Returning(LanguagePlayers.Korean, s =>
        {
            SeenStories(s);
            // Level 10 ends friend 0's charm phase, so its next-gain text already reads as the
            // maximum effect although dumbbells can still raise it. Friend 1 at level 1 gives 100
            // health per second and has 400 more to gain.
            s.SetInt("PlayerFriendLevel0", 10);
            s.SetInt("PlayerFriendLevel1", 1);
        });
        // 만 stands for 10,000, so this is 30,000 gold per second.
        Assert.Equal("3만원/초", t.Text("FriendManager.autoGoldTxt"));
        Assert.Equal("자동 골드 + 3만원/초", t.Text("FriendManager.friendRewardTxt[0]"));
        Assert.Equal("100체력/초", t.Text("FriendManager.autoHealthTxt"));
        Assert.Equal("+400체력/초", t.Text("FriendManager.friendAddRewardTxt[1]"));
        Assert.Equal("최대 효과", t.Text("FriendManager.friendAddRewardTxt[0]"));
    }

    [Fact]
    public void The_toggle_hides_and_shows_the_figure()
    {
        var t = OpenPanel(TestGame.English(s =>
        {
            SeenStories(s);
            s.SetInt("PlayerFriendLevel2", 1);
        }));
        Assert.True(t.Shown("FriendManager.friends[2]"));
        // Counted after the panel is open, so the difference covers the two toggles alone.
        int sounds = t.SfxPlays("buttonAdsPushSound");
        t.Press("FriendManager.ButtonShowFriend(2)");
        Assert.False(t.Shown("FriendManager.friends[2]"));
        t.Press("FriendManager.ButtonShowFriend(2)");
        Assert.True(t.Shown("FriendManager.friends[2]"));
        Assert.Equal(sounds + 2, t.SfxPlays("buttonAdsPushSound"));
    }
}
