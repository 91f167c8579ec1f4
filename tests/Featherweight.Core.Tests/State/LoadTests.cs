/*
 * Checks what a game makes of the save it starts from, be it complete, old, damaged or short of
 * keys. A test seeds the store through TestGame.English, or strips keys from the store of a game
 * that has already started and launches a second game on it. It then compares the values in
 * DataManager, the label texts and what the load wrote back to the store. Seeding has to happen
 * before the start, because loading is what is being tested.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.State;

public class LoadTests
{
    [Fact]
    public void A_returning_save_is_loaded_into_every_value_and_label()
    {
        // The values differ from one another, so a key loaded into the wrong field or slot shows
        // up in the asserts below.
        var t = TestGame.English(s =>
        {
            s.SetString("PlayerGold", "123456");
            s.SetString("PlayerHealth", "777");
            s.SetInt("PlayerCharm", 12);
            s.SetInt("PlayerDumbbell", 3);
            s.SetInt("PlayerWeight", 80);
            s.SetInt("PlayerKcal", 4321);
            s.SetInt("PlayerMomLevel", 4);
            s.SetInt("PlayerBodyState", 1);
            s.SetInt("PlayerAlbaLevel2", 5);
            s.SetInt("PlayerMealLevel7", 11);
            s.SetInt("PlayerExerLevel19", 9);
            s.SetInt("PlayerFriendLevel3", 2);
            s.SetInt("PlayerMissionLevel1", 6);
        });
        var d = t.Main.Data;

        Assert.Equal(123456UL, d.GetGold());
        Assert.Equal(777UL, d.GetHealth());
        Assert.Equal(12, d.GetCharm());
        Assert.Equal(3, d.GetDumbbell());
        Assert.Equal(80, d.GetWeight());
        Assert.Equal(4321, d.GetKcal());
        Assert.Equal(4, d.GetMomCardLevel());
        Assert.Equal(1, d.GetBodyState());
        Assert.Equal(5, d.GetAlbaLevel(2));
        Assert.Equal(11, d.GetMealLevel(7));
        Assert.Equal(9, d.GetExerLevel(19));
        Assert.Equal(2, d.GetFriendLevel(3));
        Assert.Equal(6, d.GetMissionLevel(1));
        // 123456 is 12 ten-thousands and 3456, and b is the unit for ten thousand outside Korean,
        // hence 12b3456.
        Assert.Equal("12b3456", t.Text("DataManager.goldTxt"));
        Assert.Equal("777", t.Text("DataManager.healthTxt"));
        Assert.Equal("80kg", t.Text("DataManager.weightTxt"));
        Assert.Equal("Fat", t.Text("DataManager.statsTxt"));
        Assert.Equal("Lv.5", d.albaLvTxt[2].Text);
        Assert.Equal("11grade", d.mealLvTxt[7].Text);
        Assert.Null(d.LoadWarning);
    }

    [Fact]
    public void Health_saved_as_an_integer_by_older_games_is_moved_to_its_text_form()
    {
        var t = TestGame.English(s => s.SetInt("PlayerHealth", 250));

        Assert.Equal(250UL, t.Main.Data.GetHealth());
        // Peek compares the kind of the stored value as well as its content, so an integer 250
        // left in the store would fail here.
        Assert.Equal(PrefValue.OfText("250"), t.Store.Peek("PlayerHealth"));
        Assert.Equal("250", t.Text("DataManager.healthTxt"));
    }

    [Fact]
    public void A_save_without_a_language_loads_in_Korean_and_gains_the_key()
    {
        var english = TestGame.English();
        // Starting from the store of a running game leaves the other keys as a real save has them,
        // so only the language is missing.
        var t = new TestGame(english.Store.Without("PlayerLanguage"));

        Assert.Equal(1, t.Main.Data.languageNum);
        Assert.Equal(PrefValue.OfInt(1), t.Store.Peek("PlayerLanguage"));
        Assert.Equal("100원", t.Text("DataManager.goldTxt"));
        // The missing language is settled silently: the player isn't asked to choose one.
        Assert.False(t.Shown("DataManager.lanPanel"));
    }

    /// <summary>
    /// Valid languages are 1 to 3, so these cases lie just below, just above and on the negative
    /// side of the range.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_saved_language_that_does_not_exist_loads_as_Korean_and_is_rewritten(int saved)
    {
        var t = TestGame.English(s => s.SetInt("PlayerLanguage", saved));

        Assert.Equal(1, t.Main.Data.languageNum);
        Assert.Equal(1, t.Store.GetInt("PlayerLanguage"));
        Assert.Equal("100원", t.Text("DataManager.goldTxt"));
    }

    [Fact]
    public void Level_keys_missing_from_a_save_load_as_zero()
    {
        var played = TestGame.English(s =>
        {
            s.SetInt("PlayerAlbaLevel0", 4);
            s.SetInt("PlayerExerLevel5", 7);
            s.SetInt("PlayerFriendLevel1", 2);
        });
        // The first three keys held 4, 7 and 2 in the earlier game, so a zero below can't be a
        // value left over from it.
        var t = new TestGame(played.Store.Without("PlayerAlbaLevel0", "PlayerExerLevel5", "PlayerFriendLevel1", "PlayerMissionLevel0"));
        var d = t.Main.Data;

        Assert.Equal(0, d.GetAlbaLevel(0));
        Assert.Equal(0, d.GetExerLevel(5));
        Assert.Equal(0, d.GetFriendLevel(1));
        Assert.Equal(0, d.GetMissionLevel(0));
        Assert.Equal("Lv.0", d.albaLvTxt[0].Text);
        Assert.Equal("Lv.0", d.exerLvTxt[5].Text);
        Assert.Equal(0, t.Store.GetInt("PlayerAlbaLevel0"));
        // Loading also puts the missing key back; HasKey tells a stored zero from a key that is
        // still absent.
        Assert.True(t.Store.HasKey("PlayerAlbaLevel0"));
    }

    /// <summary>
    /// Text may have white space around its digits, and a number too large for ulong is held at
    /// 18446744073709551615 without a warning. Signs, decimals, exponents, words and empty text
    /// give zero with a warning. An integer is accepted for either key, and a negative one becomes
    /// zero with no warning.
    /// </summary>
    [Theory]
    [InlineData("PlayerGold", "text", " 123 ", 123UL, false)]
    [InlineData("PlayerGold", "int", "500", 500UL, false)]
    [InlineData("PlayerGold", "text", "99999999999999999999999", 18446744073709551615UL, false)]
    [InlineData("PlayerGold", "text", "lots", 0UL, true)]
    [InlineData("PlayerGold", "text", "-5", 0UL, true)]
    [InlineData("PlayerGold", "text", "12.5", 0UL, true)]
    [InlineData("PlayerGold", "text", "", 0UL, true)]
    [InlineData("PlayerHealth", "text", "3e5", 0UL, true)]
    [InlineData("PlayerHealth", "text", "\t42\n", 42UL, false)]
    [InlineData("PlayerHealth", "int", "0", 0UL, false)]
    [InlineData("PlayerHealth", "int", "-9", 0UL, false)]
    public void Unreadable_gold_or_health_loads_safely_and_says_so(string key, string kind, string saved, ulong loaded, bool warned)
    {
        var t = TestGame.English(s =>
        {
            if (kind == "int")
            {
                s.SetInt(key, int.Parse(saved, System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                s.SetString(key, saved);
            }
        });
        var d = t.Main.Data;

        Assert.Equal(loaded, key == "PlayerGold" ? d.GetGold() : d.GetHealth());
        Assert.Equal(warned, d.LoadWarning != null);
        if (warned)
        {
            // The warning has to name the key, so that the player or a log can tell which value
            // was lost.
            Assert.Contains(key, d.LoadWarning);
        }
        // Lets the game run on with the loaded value, so a failure that only comes up after
        // loading is caught too.
        t.Wait(1);
    }

    [Theory]
    [InlineData("PlayerWeight")]
    [InlineData("PlayerCharm")]
    [InlineData("PlayerDumbbell")]
    [InlineData("PlayerKcal")]
    [InlineData("PlayerMomLevel")]
    [InlineData("PlayerBodyState")]
    [InlineData("PlayerAlbaLevel0")]
    [InlineData("PlayerMealLevel3")]
    [InlineData("PlayerExerLevel0")]
    [InlineData("PlayerFriendLevel2")]
    [InlineData("PlayerMissionLevel4")]
    [InlineData("PlayerLanguage")]
    public void A_text_where_a_number_is_saved_reads_as_zero_without_a_crash(string key)
    {
        // The text is a valid number on purpose: integer keys go by the stored kind and don't
        // parse text, so even "7" reads as zero.
        var t = TestGame.English(s => s.SetString(key, "7"));
        var d = t.Main.Data;
        // The last arm serves PlayerLanguage. A new key in the test data needs its own arm, or it
        // would be compared with the language number.
        int loaded = key switch
        {
            "PlayerWeight" => d.GetWeight(),
            "PlayerCharm" => d.GetCharm(),
            "PlayerDumbbell" => d.GetDumbbell(),
            "PlayerKcal" => d.GetKcal(),
            "PlayerMomLevel" => d.GetMomCardLevel(),
            "PlayerBodyState" => d.GetBodyState(),
            "PlayerAlbaLevel0" => d.GetAlbaLevel(0),
            "PlayerMealLevel3" => d.GetMealLevel(3),
            "PlayerExerLevel0" => d.GetExerLevel(0),
            "PlayerFriendLevel2" => d.GetFriendLevel(2),
            "PlayerMissionLevel4" => d.GetMissionLevel(4),
            _ => d.languageNum,
        };

        // The language has no zero: an unreadable one is Korean.
        Assert.Equal(key == "PlayerLanguage" ? 1 : 0, loaded);
        t.Wait(1);
    }

    /// <summary>
    /// Level 11 gives the same price and reward as 99, so both are past the end of the table, while
    /// -4 is priced like level 0 with no reward.
    /// </summary>
    [Theory]
    [InlineData(99, "MAX", 650UL)]
    [InlineData(11, "MAX", 650UL)]
    [InlineData(-4, "100", 0UL)]
    public void A_job_level_outside_the_table_is_priced_as_the_nearest_real_level(int saved, string price, ulong total)
    {
        var t = TestGame.English(s => s.SetInt("PlayerAlbaLevel0", saved));
        t.Wait(1);

        Assert.Equal(price, t.Text("AlbaManager.upgradeTxt[0]"));
        Assert.Equal(total, t.Main.Alba.totalAlbaReward);
        // Only the lookup is limited to the table; the saved level itself stays as it was, even
        // when it is out of range.
        Assert.Equal(saved, t.Main.Data.GetAlbaLevel(0));
    }
}
