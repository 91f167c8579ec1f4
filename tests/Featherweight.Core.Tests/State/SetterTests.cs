/*
 * Checks the setters of the player's data: each one changes a value, writes it under its key and
 * shows it in its label in the wording of the chosen language. A test sets a value through
 * t.Main.Data, then reads the label through the game and the key through the store.
 * PlayerSaves.Returning gives a player with a language, 1 for Korean, 2 for English or 3 for
 * Japanese, while a bare TestGame has none yet, and some labels then stay as they were.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.State;

public class SetterTests
{
    [Fact]
    public void Setting_the_value_already_held_still_writes_the_label_the_key_and_the_follow_ups()
    {
        var t = TestGame.English();
        var d = t.Main.Data;
        // Makes 500 the value held; the label, the key and the button are then spoiled behind the
        // setter's back. A setter that returned early on an equal value would leave all three
        // wrong.
        d.SetGold(500);
        t.Get<Label>("DataManager.goldTxt").Text = "stale";
        t.Store.SetString("PlayerGold", "0");
        t.Get<Button>("AlbaManager.albaBtns[0]").Interactable = false;

        d.SetGold(500);

        Assert.Equal("500", t.Text("DataManager.goldTxt"));
        Assert.Equal("500", t.Store.GetString("PlayerGold"));
        Assert.True(t.Enabled("AlbaManager.albaBtns[0]"));
    }

    /// <summary>
    /// Gold and health can pass the 2,147,483,647 an integer holds, so they are stored as text.
    /// Peek returns the kind along with the value, so the right number in the wrong kind fails too.
    /// </summary>
    [Fact]
    public void Counts_are_saved_in_their_own_kinds()
    {
        var t = TestGame.English();
        var d = t.Main.Data;
        d.SetGold(18446744073709551615UL);
        d.SetHealth(12345678901234UL);
        d.SetCharm(77);
        d.SetKcal(321);

        Assert.Equal(PrefValue.OfText("18446744073709551615"), t.Store.Peek("PlayerGold"));
        Assert.Equal(PrefValue.OfText("12345678901234"), t.Store.Peek("PlayerHealth"));
        Assert.Equal(PrefValue.OfInt(77), t.Store.Peek("PlayerCharm"));
        Assert.Equal(PrefValue.OfInt(321), t.Store.Peek("PlayerKcal"));
    }

    /// <summary>
    /// Large amounts are cut into groups of four digits: 123456789 is 1, 2345 and 6789, joined by 억
    /// and 만 in Korean and by c and b in English.
    /// </summary>
    [Theory]
    [InlineData(1, 100UL, "100원")]
    [InlineData(2, 100UL, "100")]
    [InlineData(3, 100UL, "100")]
    [InlineData(1, 123456789UL, "1억2345만6789원")]
    [InlineData(2, 123456789UL, "1c2345b6789")]
    public void The_gold_label_carries_the_currency_only_in_Korean(int language, ulong gold, string shown)
    {
        var t = PlayerSaves.Returning(language);
        t.Main.Data.SetGold(gold);
        Assert.Equal(shown, t.Text("DataManager.goldTxt"));
    }

    /// <summary>
    /// The gold label needs a language to know its currency, the health label does not. The gold
    /// must be saved all the same.
    /// </summary>
    [Fact]
    public void Before_a_language_is_chosen_the_gold_label_is_left_alone_but_health_is_written()
    {
        var t = new TestGame();
        var d = t.Main.Data;
        t.Get<Label>("DataManager.goldTxt").Text = "before";

        d.SetGold(100);
        d.SetHealth(5);

        Assert.Equal("before", t.Text("DataManager.goldTxt"));
        Assert.Equal("5", t.Text("DataManager.healthTxt"));
        Assert.Equal("100", t.Store.GetString("PlayerGold"));
    }

    /// <summary>
    /// From ten thousand on only the whole units are shown: 1234567 becomes 123만 and the 4567 is
    /// dropped, where the gold label would keep it. The store still gets the full number.
    /// </summary>
    [Theory]
    [InlineData(1, 9999, "9999")]
    [InlineData(1, 10000, "1만")]
    [InlineData(2, 10000, "1b")]
    [InlineData(3, 10000, "1b")]
    [InlineData(2, 9999, "9999")]
    [InlineData(1, 1234567, "123만")]
    public void Charm_and_dumbbells_are_plain_below_ten_thousand(int language, int value, string shown)
    {
        var t = PlayerSaves.Returning(language);
        var d = t.Main.Data;
        d.SetCharm(value);
        d.SetDumbbell(value);

        Assert.Equal(shown, t.Text("DataManager.charmTxt"));
        Assert.Equal(shown, t.Text("DataManager.dumbbellTxt"));
        Assert.Equal(value, t.Store.GetInt("PlayerCharm"));
        Assert.Equal(value, t.Store.GetInt("PlayerDumbbell"));
    }

    /// <summary>
    /// Only level 15 itself becomes a word; 14 and 16 keep their numbers.
    /// </summary>
    [Theory]
    [InlineData(1, 15, "마스터")]
    [InlineData(2, 15, "Expert")]
    [InlineData(3, 15, "マスター")]
    [InlineData(1, 16, "Lv.16")]
    [InlineData(2, 14, "Lv.14")]
    public void The_fifteenth_exercise_level_is_shown_as_a_word(int language, int level, string shown)
    {
        var t = PlayerSaves.Returning(language);
        t.Main.Data.SetExerLevel(3, level);

        Assert.Equal(shown, t.Main.Data.exerLvTxt[3].Text);
        Assert.Equal(level, t.Store.GetInt("PlayerExerLevel3"));
    }

    [Fact]
    public void Without_a_language_the_fifteenth_exercise_level_keeps_its_number()
    {
        var t = new TestGame();
        t.Main.Data.SetExerLevel(3, 15);
        Assert.Equal("Lv.15", t.Main.Data.exerLvTxt[3].Text);
    }

    [Theory]
    [InlineData(1, "20등급", 40)]
    [InlineData(2, "20grade", 28)]
    [InlineData(3, "20クラス", 25)]
    public void Meal_grades_carry_the_word_and_size_of_the_language(int language, string shown, int size)
    {
        var t = PlayerSaves.Returning(language);
        t.Main.Data.SetMealLevel(0, 20);

        var label = t.Main.Data.mealLvTxt[0];
        Assert.Equal(shown, label.Text);
        Assert.Equal(size, label.FontSize);
    }

    /// <summary>
    /// The planted size 31 is none of the sizes a language sets for this label (40, 28 and 25), so
    /// any change to it would show.
    /// </summary>
    [Fact]
    public void Without_a_language_a_meal_grade_leaves_its_label_but_is_saved()
    {
        var t = new TestGame();
        var label = t.Main.Data.mealLvTxt[2];
        label.Text = "before";
        label.FontSize = 31;

        t.Main.Data.SetMealLevel(2, 7);

        Assert.Equal("before", label.Text);
        Assert.Equal(31, label.FontSize);
        Assert.Equal(7, t.Store.GetInt("PlayerMealLevel2"));
    }

    /// <summary>
    /// The size depends on the state as well as the language: English uses 35 for state 1 and 30
    /// for the longer name of state 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "비만", 40)]
    [InlineData(2, 1, "Fat", 35)]
    [InlineData(3, 1, "ぽっちゃり型", 30)]
    [InlineData(2, 3, "Muscle Type", 30)]
    [InlineData(3, 4, "セクシー型", 30)]
    public void The_body_state_shows_its_name_in_the_size_of_the_language(int language, int state, string shown, int size)
    {
        var t = PlayerSaves.Returning(language);
        t.Main.Data.SetBodyState(state);

        var label = t.Get<Label>("DataManager.statsTxt");
        Assert.Equal(shown, label.Text);
        Assert.Equal(size, label.FontSize);
    }

    /// <summary>
    /// Names exist for states 0 to 4. Any other number leaves the old name and size standing, but
    /// the key is written without clamping.
    /// </summary>
    [Fact]
    public void An_unknown_body_state_is_saved_without_touching_its_label()
    {
        var t = TestGame.English();
        var label = t.Get<Label>("DataManager.statsTxt");
        string before = label.Text;

        t.Main.Data.SetBodyState(7);

        Assert.Equal(before, label.Text);
        Assert.Equal(7, t.Store.GetInt("PlayerBodyState"));
    }

    /// <summary>
    /// Uses the last index of each list, where a wrong count or key number would show first. The
    /// friends' label has a space after the dot and the jobs' label has none, and the mission level
    /// is checked through its getter.
    /// </summary>
    [Fact]
    public void Item_levels_are_saved_under_their_numbered_keys_with_their_labels()
    {
        var t = TestGame.English();
        var d = t.Main.Data;
        d.SetAlbaLevel(9, 4);
        d.SetFriendLevel(4, 3);
        d.SetMissionLevel(4, 2);
        d.SetMomCardLevel(6);
        d.SetWeight(87);

        Assert.Equal("Lv.4", t.Text("DataManager.albaLvTxt[9]"));
        Assert.Equal("Lv. 3", d.friendLvTxt[4].Text);
        Assert.Equal("Lv.6", d.momLevelTxt.Text);
        Assert.Equal("87kg", t.Text("DataManager.weightTxt"));
        Assert.Equal(4, t.Store.GetInt("PlayerAlbaLevel9"));
        Assert.Equal(3, t.Store.GetInt("PlayerFriendLevel4"));
        Assert.Equal(2, t.Store.GetInt("PlayerMissionLevel4"));
        Assert.Equal(6, t.Store.GetInt("PlayerMomLevel"));
        Assert.Equal(87, t.Store.GetInt("PlayerWeight"));
        Assert.Equal(2, d.GetMissionLevel(4));
    }
}
