/*
 * Covers the three number styles a player can choose: the game's own units, plain digits with
 * commas, and words or short forms of the language. A test starts a returning player, picks a
 * style through the settings buttons and reads the labels, with expected texts per language.
 * Choosing a style must rewrite texts already on screen exactly as a fresh start would write them,
 * and the choice is kept apart from the save. Counts inside sentences, such as mission goals, go
 * through RestyleCount, which replaces a number only when it stands whole.
 */
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.Screens;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.State;

public class NumberStyleTests
{
    /// <summary>
    /// One more than long.MaxValue, so a formatter that passes through a signed long would show a
    /// wrong or negative count.
    /// </summary>
    private const ulong TwoTo63 = 9_223_372_036_854_775_808;

    /// <summary>
    /// Opens the settings first and then presses the style button. Both presses must report
    /// Clicked, so a button that can't be reached fails here and not later as a puzzling label. The
    /// seed fills the save before the game starts.
    /// </summary>
    private static TestGame InStyle(int language, NumberStyle style, Action<MemoryPrefStore>? seed = null)
    {
        var t = LanguagePlayers.Returning(language, seed);
        Assert.Equal(PressResult.Clicked, t.Press("UIManager.ButtonSet"));
        Assert.Equal(PressResult.Clicked, t.Press($"DataManager.ButtonNumberStyle({(int)style})"));
        return t;
    }

    /// <summary>
    /// The game style ends at the trillion and drops the last four digits there. Korean and
    /// Japanese words have one more unit and keep all digits: 2 to the 63rd splits into 922, 3372,
    /// 0368, 5477 and 5808. English words round to one decimal, so 123456789 is 123.5M.
    /// </summary>
    [Theory]
    [InlineData(0UL, NumberStyle.Game, "0", "0", "0")]
    [InlineData(9999UL, NumberStyle.Game, "9999", "9999", "9999")]
    [InlineData(10000UL, NumberStyle.Game, "1만", "1b", "1b")]
    [InlineData(123456789UL, NumberStyle.Game, "1억2345만6789", "1c2345b6789", "1c2345b6789")]
    [InlineData(TwoTo63, NumberStyle.Game, "9223372조368억5477만", "9223372d368c5477b", "9223372d368c5477b")]
    [InlineData(ulong.MaxValue, NumberStyle.Game, "18446744조737억955만", "18446744d737c955b", "18446744d737c955b")]
    [InlineData(0UL, NumberStyle.Digits, "0", "0", "0")]
    [InlineData(9999UL, NumberStyle.Digits, "9,999", "9,999", "9,999")]
    [InlineData(10000UL, NumberStyle.Digits, "10,000", "10,000", "10,000")]
    [InlineData(123456789UL, NumberStyle.Digits, "123,456,789", "123,456,789", "123,456,789")]
    [InlineData(TwoTo63, NumberStyle.Digits, "9,223,372,036,854,775,808", "9,223,372,036,854,775,808", "9,223,372,036,854,775,808")]
    [InlineData(ulong.MaxValue, NumberStyle.Digits, "18,446,744,073,709,551,615", "18,446,744,073,709,551,615", "18,446,744,073,709,551,615")]
    [InlineData(0UL, NumberStyle.Words, "0", "0", "0")]
    [InlineData(9999UL, NumberStyle.Words, "9,999", "9,999", "9,999")]
    [InlineData(10000UL, NumberStyle.Words, "1만", "10K", "1万")]
    [InlineData(123456789UL, NumberStyle.Words, "1억2345만6789", "123.5M", "1億2345万6789")]
    [InlineData(TwoTo63, NumberStyle.Words, "922경3372조368억5477만5808", "9.2Qi", "922京3372兆368億5477万5808")]
    [InlineData(ulong.MaxValue, NumberStyle.Words, "1844경6744조737억955만1615", "18.4Qi", "1844京6744兆737億955万1615")]
    public void The_counters_show_each_style_in_each_language(ulong n, NumberStyle style, string korean, string english, string japanese)
    {
        foreach (var (language, want) in new[] { (LanguagePlayers.Korean, korean), (LanguagePlayers.English, english), (LanguagePlayers.Japanese, japanese) })
        {
            var t = InStyle(language, style);
            var d = t.Main.Data;
            d.SetGold(n);
            d.SetHealth(n);

            // Only the Korean gold label has 원 after the count; the health label shows the bare
            // count in all three languages.
            Assert.Equal(want + (language == LanguagePlayers.Korean ? "원" : ""), t.Text("DataManager.goldTxt"));
            Assert.Equal(want, t.Text("DataManager.healthTxt"));
            Assert.Equal($"DataManager.healthTxt = \"{want}\" size {d.healthTxt.FontSize} shown", t.DumpLine("DataManager.healthTxt"));
        }
    }

    /// <summary>
    /// 999,949 is 999.949K and rounds to 999.9K, but 999,950 rounds to 1000.0K and so moves up to
    /// 1M. A tenth of zero isn't written: 1,049,999 gives 1M and 1,050,000 gives 1.1M.
    /// </summary>
    [Theory]
    [InlineData(999_949UL, "999.9K")]
    [InlineData(999_950UL, "1M")]
    [InlineData(1_050_000UL, "1.1M")]
    [InlineData(1_049_999UL, "1M")]
    [InlineData(999_999_999_999_999_999UL, "1Qi")]
    [InlineData(1_000_000_000_000_000UL, "1Qa")]
    public void Short_scale_rounds_half_up_to_a_tenth_and_moves_up_a_unit_when_it_rounds_to_a_thousand(ulong n, string want) =>
        Assert.Equal(want, CountWords.English.Words(n));

    /// <summary>
    /// Charm is an int, so the game style uses the signed rule and drops the last four digits of
    /// 2147483647, while Korean words keep 3647. Below a million the game style keeps them too, as
    /// in 1b2345.
    /// </summary>
    [Theory]
    [InlineData(NumberStyle.Game, "21억4748만", "21c4748b", "1b2345")]
    [InlineData(NumberStyle.Digits, "2,147,483,647", "2,147,483,647", "12,345")]
    [InlineData(NumberStyle.Words, "21억4748만3647", "2.1B", "12.3K")]
    public void Charm_in_each_style(NumberStyle style, string koreanMax, string englishMax, string english12345)
    {
        var ko = InStyle(LanguagePlayers.Korean, style);
        ko.Main.Data.SetCharm(int.MaxValue);
        Assert.Equal(koreanMax, ko.Text("DataManager.charmTxt"));

        var en = InStyle(LanguagePlayers.English, style);
        en.Main.Data.SetCharm(int.MaxValue);
        Assert.Equal(englishMax, en.Text("DataManager.charmTxt"));
        en.Main.Data.SetCharm(12345);
        Assert.Equal(english12345, en.Text("DataManager.charmTxt"));
    }

    /// <summary>A player well into the game, so that every panel has counts of ten thousand and more.</summary>
    private static void RichSave(MemoryPrefStore s)
    {
        s.SetString("PlayerGold", "123456789012");
        s.SetString("PlayerHealth", "98765432");
        s.SetInt("PlayerCharm", 54321);
        s.SetInt("PlayerDumbbell", 12345);
        s.SetInt("PlayerWeight", 70);
        for (int i = 0; i < 6; i++)
        {
            s.SetInt("PlayerAlbaLevel" + i, 5);
            s.SetInt("PlayerExerLevel" + i, 19);
        }
        for (int i = 0; i < 8; i++)
        {
            // Meal 7 gets a higher level than the others because its preview is checked by name;
            // at level 20 it promises 25,000 health, enough to look different in each style.
            s.SetInt("PlayerMealLevel" + i, i == 7 ? 20 : 5);
        }
        s.SetInt("PlayerMomLevel", 30);
    }

    /// <summary>
    /// Maps label names to texts. Labels may share a name, which would make ToDictionary throw, so
    /// their texts are joined in tree order and a change in any one of them still shows.
    /// </summary>
    private static Dictionary<string, string> Labels(TestGame t) =>
        t.Scene.Root.SelfAndDescendants().OfType<Label>().GroupBy(l => l.Name).ToDictionary(g => g.Key, g => string.Join("|", g.Select(l => l.Text)));

    [Theory]
    [InlineData(LanguagePlayers.Korean, NumberStyle.Digits)]
    [InlineData(LanguagePlayers.English, NumberStyle.Words)]
    [InlineData(LanguagePlayers.Japanese, NumberStyle.Words)]
    [InlineData(LanguagePlayers.English, NumberStyle.Digits)]
    public void A_new_style_rewrites_every_label_at_once_as_a_fresh_start_in_it_writes_them(int language, NumberStyle style)
    {
        // Three snapshots are compared: before the choice, right after it, and after a relaunch
        // that builds the labels anew in the kept style.
        var t = LanguagePlayers.Returning(language, RichSave);
        var before = Labels(t);
        t.Press("UIManager.ButtonSet");
        t.Press($"DataManager.ButtonNumberStyle({(int)style})");
        var live = Labels(t);
        t.Relaunch();
        var fresh = Labels(t);

        var changed = before.Keys.Where(k => before[k] != live[k]).ToList();
        // These labels come from different managers and must have changed. Without them the
        // comparison below could pass although the style button did nothing.
        Assert.Contains("DataManager.goldTxt", changed);
        Assert.Contains("AlbaManager.upgradeTxt[0]", changed);
        Assert.Contains("MealManager.upgradeTxt[0]", changed);
        Assert.Contains("MealManager.rewardTxt[7]", changed);
        Assert.Contains("LocalManager.fashionBuyTxts[0]", changed);
        Assert.Contains("MissionManager.missionInfoTxt[4]", changed);
        Assert.Contains("ShopManager.momRewardTxt", changed);
        // A label found only after the relaunch gives null on the live side and counts as stale as
        // well. The message lists all differences at once, with both texts.
        var stale = fresh.Keys.Where(k => live.GetValueOrDefault(k) != fresh[k]).Select(k => $"{k}: \"{live.GetValueOrDefault(k)}\" after the change, \"{fresh[k]}\" after a fresh start").ToList();
        Assert.True(stale.Count == 0, string.Join("\n", stale));
    }

    [Fact]
    public void Going_back_to_the_games_own_style_gives_back_every_label_unchanged()
    {
        var t = LanguagePlayers.Returning(LanguagePlayers.Japanese, RichSave);
        t.Press("UIManager.ButtonSet");
        // Taken with the settings already open, so that opening them can't account for a
        // difference.
        var before = Labels(t);
        // Ends on the style the player started with, after passing through both others; a rewrite
        // that worked from the text on screen could lose digits on the way, since short forms are
        // rounded or cut.
        t.Press("DataManager.ButtonNumberStyle(2)");
        t.Press("DataManager.ButtonNumberStyle(1)");
        t.Press("DataManager.ButtonNumberStyle(0)");

        Assert.Equal(before, Labels(t));
        // KeptStyles lists the choices in the order they were pressed, so returning to the game's
        // own style is kept like any other choice.
        Assert.Equal([NumberStyle.Words, NumberStyle.Digits, NumberStyle.Game], t.KeptStyles);
    }

    [Fact]
    public void The_style_is_kept_outside_the_save_and_outlives_a_relaunch()
    {
        var t = LanguagePlayers.Returning(LanguagePlayers.English, RichSave);
        t.Press("UIManager.ButtonSet");
        // Copies keys and values before the press, so that an added, removed or altered entry in
        // the save breaks the equality below.
        var keys = t.Store.Keys.ToDictionary(k => k, k => t.Store.Peek(k));
        t.Press("DataManager.ButtonNumberStyle(1)");

        Assert.Equal(keys, t.Store.Keys.ToDictionary(k => k, k => t.Store.Peek(k)));
        t.Relaunch();
        Assert.Equal("123,456,789,012", t.Text("DataManager.goldTxt"));
        // Still a single entry after the relaunch: starting up applies the kept style without
        // keeping it a second time.
        Assert.Equal([NumberStyle.Digits], t.KeptStyles);
    }

    [Fact]
    public void The_time_away_notice_is_written_again_too_and_a_fresh_one_comes_in_the_chosen_style()
    {
        var t = TestGame.English(s => s.SetInt("PlayerFriendLevel0", 3));
        t.QuitAndReturnAfter(TimeSpan.FromMinutes(90));
        // 90 minutes bring 270,000 gold, or 3,000 a minute, written as 27b in the game's style.
        Assert.Equal("27b", t.Text("DataManager.addGoldTxt"));

        // Called directly while the notice is still up, so its text has to be rewritten from the
        // amount and not from 27b.
        t.Main.Data.ButtonNumberStyle((int)NumberStyle.Words);
        Assert.Equal("270K", t.Text("DataManager.addGoldTxt"));

        // Closes the first notice, so the text checked at the end belongs to the second absence:
        // two minutes at 3,000 make 6,000.
        t.Press("DataManager.ButtonNoticeConfirm");
        t.Main.Data.ButtonNumberStyle((int)NumberStyle.Digits);
        t.QuitAndReturnAfter(TimeSpan.FromMinutes(2));
        Assert.Equal("6,000", t.Text("DataManager.addGoldTxt"));
    }

    /// <summary>
    /// The goals are 1,000,000 health, 15,000 charm and 100,000,000 gold. In the game style the
    /// charm goal stays 15000 and not 1b5000, because that sentence has plain digits of its own;
    /// the other styles replace them.
    /// </summary>
    [Theory]
    [InlineData(LanguagePlayers.English, NumberStyle.Game, "Making 100b Health", "Making ♡ 15000", "Collecting 1c gold")]
    [InlineData(LanguagePlayers.English, NumberStyle.Digits, "Making 1,000,000 Health", "Making ♡ 15,000", "Collecting 100,000,000 gold")]
    [InlineData(LanguagePlayers.English, NumberStyle.Words, "Making 1M Health", "Making ♡ 15K", "Collecting 100M gold")]
    [InlineData(LanguagePlayers.Korean, NumberStyle.Digits, "체력 1,000,000 만들기", "♡ 15,000 만들기", "100,000,000원 모으기")]
    [InlineData(LanguagePlayers.Korean, NumberStyle.Words, "체력 100만 만들기", "♡ 1만5000 만들기", "1억원 모으기")]
    [InlineData(LanguagePlayers.Japanese, NumberStyle.Words, "体力100万作成。", "♡1万5000作成", "1億集め")]
    public void Mission_goals_name_their_count_in_the_chosen_style(int language, NumberStyle style, string health, string charm, string gold)
    {
        var t = InStyle(language, style, s =>
        {
            // These levels select the goals expected below, and must be in the save before the
            // game starts.
            s.SetInt("PlayerMissionLevel1", 5);
            s.SetInt("PlayerMissionLevel2", 6);
            s.SetInt("PlayerMissionLevel4", 4);
        });

        Assert.Equal(health, t.Text("MissionManager.missionInfoTxt[1]"));
        Assert.Equal(charm, t.Text("MissionManager.missionInfoTxt[2]"));
        Assert.Equal(gold, t.Text("MissionManager.missionInfoTxt[4]"));
    }

    /// <summary>
    /// The counts are 50,000 and 150,000,000 for the outfits and 25,000 for the meal. Japanese uses
    /// the letters b and c in the game style and gets its own units only in the words style.
    /// </summary>
    [Theory]
    [InlineData(LanguagePlayers.Japanese, NumberStyle.Game, "5b", "1c5000b", "+ 2b5000 體力")]
    [InlineData(LanguagePlayers.Korean, NumberStyle.Digits, "50,000원", "150,000,000원", "+ 25,000 체력")]
    [InlineData(LanguagePlayers.English, NumberStyle.Words, "50K", "150M", "+ 25K Health")]
    [InlineData(LanguagePlayers.Japanese, NumberStyle.Words, "5万", "1億5000万", "+ 2万5000 體力")]
    public void Outfit_prices_and_the_preview_of_an_uneaten_meal_follow_the_style(int language, NumberStyle style, string firstOutfit, string outfit13, string mealPreview)
    {
        var t = InStyle(language, style, s => s.SetInt("PlayerMealLevel7", 20));

        Assert.Equal(firstOutfit, t.Text("LocalManager.fashionBuyTxts[0]"));
        Assert.Equal(outfit13, t.Text("LocalManager.fashionBuyTxts[13]"));
        Assert.Equal(mealPreview, t.Text("MealManager.rewardTxt[7]"));
    }

    /// <summary>
    /// In "1000b" the unit belongs to the number, so it isn't the count 1000. In 21000 and 10001
    /// the digits 1000 are only part of a longer number. Text without a match comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Making 1000b Health", 1000UL, "Making 1000b Health")]
    [InlineData("Making 1000 Health", 1000UL, "Making 1,000 Health")]
    [InlineData("Level 21000 or 10001", 1000UL, "Level 21000 or 10001")]
    [InlineData("no number", 1000UL, "no number")]
    public void Only_a_whole_count_is_written_again(string text, ulong n, string want)
    {
        var t = InStyle(LanguagePlayers.English, NumberStyle.Digits);

        Assert.Equal(want, t.Main.Data.RestyleCount(text, n));
    }

    [Fact]
    public void The_chosen_style_is_the_pink_one_and_each_names_itself_over_a_sample()
    {
        var t = InStyle(LanguagePlayers.English, NumberStyle.Words);

        Assert.Equal(Palette.Primary, t.Get<Button>("DataManager.ButtonNumberStyle(2)").Fill);
        Assert.NotEqual(Palette.Primary, t.Get<Button>("DataManager.ButtonNumberStyle(0)").Fill);
        Assert.Equal(["Classic", "Full", "Short"], new[] { 0, 1, 2 }.Select(i => t.Text($"MainScene.numberStyleName[{i}]")));
        // Each sample shows 123456789 in the style its button stands for, whichever style is
        // chosen at the moment.
        Assert.Equal(["1c2345b6789", "123,456,789", "123.5M"], new[] { 0, 1, 2 }.Select(i => t.Text($"MainScene.numberStyleSample[{i}]")));
    }
}
