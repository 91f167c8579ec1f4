/*
 * Checks the table of keys that a save may hold and the values each may take. SaveFormat.Find
 * turns a key into its rule, or null when the key is unknown, and SaveFormat.Check turns a key and
 * value into a complaint, or an empty string when they fit. The tables of cases pin the edges of
 * each range and the wording of the complaints. The last test works from the other side: it plays
 * the game at random and holds each key and value it touched against the same format.
 */
using Featherweight.Earning;
using Featherweight.Exercise;
using Featherweight.Platform;
using Featherweight.Saves;
using Featherweight.State;
using Featherweight.Tests.Fuzz;
using Xunit.Abstractions;

namespace Featherweight.Tests.State;

public class SaveFormatTests
{
    private readonly ITestOutputHelper output;

    public SaveFormatTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    // The key lists live beside the save's keys, away from the tables they number, so they are
    // written as plain counts; a table that grows must grow its list too.
    public static readonly TheoryData<string, int, int> KeyListsAndTables = new()
    {
        { "jobs", SaveKeys.AlbaLevels.Length, AlbaTable.JobCount },
        { "meals", SaveKeys.MealLevels.Length, MealTable.MealCount },
        { "workouts", SaveKeys.ExerLevels.Length, ExerTable.ExerCount },
        { "friends", SaveKeys.FriendLevels.Length, FriendTable.Friends },
        { "missions", SaveKeys.MissionLevels.Length, MissionTable.Lines.Length },
    };

    [Theory]
    [MemberData(nameof(KeyListsAndTables))]
    public void Each_numbered_key_list_has_one_key_per_item_of_its_table(string items, int keys, int tableItems)
    {
        // Compared through Assert.True so that the failure names the list that is out of step with
        // its table.
        Assert.True(keys == tableItems, $"{items}: {keys} keys for {tableItems} items");
    }

    /// <summary>
    /// Mostly values at the edge of their range, such as the largest ulong for gold or level 20 for
    /// a meal. Health appears both as text and as an integer, since the format takes either, and a
    /// negative SaveTime is valid.
    /// </summary>
    public static readonly TheoryData<string, PrefValue> Fitting = new()
    {
        { "Test_1118_4", PrefValue.OfInt(1) },
        { "PlayerLanguage", PrefValue.OfInt(3) },
        { "PlayerGold", PrefValue.OfText("18446744073709551615") },
        { "PlayerHealth", PrefValue.OfText("0") },
        { "PlayerHealth", PrefValue.OfInt(250) },
        { "PlayerCharm", PrefValue.OfInt(2147483647) },
        { "PlayerKcal", PrefValue.OfInt(2000000000) },
        { "PlayerBodyState", PrefValue.OfInt(4) },
        { "PlayerAlbaLevel9", PrefValue.OfInt(10) },
        { "PlayerMealLevel7", PrefValue.OfInt(20) },
        { "PlayerExerLevel19", PrefValue.OfInt(15) },
        { "PlayerFriendLevel4", PrefValue.OfInt(3) },
        { "PlayerMissionLevel0", PrefValue.OfInt(11) },
        { "CheckTime", PrefValue.OfInt(0) },
        { "SaveTime", PrefValue.OfText("-638712000000000000") },
        { "PlayerTutoText", PrefValue.OfInt(1) },
        { "PlayerSexyBody", PrefValue.OfInt(1) },
        { "WearFashionItem_0", PrefValue.OfInt(0) },
        { "WearFashionItem_33", PrefValue.OfInt(1) },
        { "OwnFashionItem_21", PrefValue.OfInt(1) },
        { "WearHairItem_0", PrefValue.OfInt(1) },
        { "OwnHairItem_8", PrefValue.OfInt(1) },
        { "ShowFriendStory4", PrefValue.OfInt(1) },
        { "SfxSoundMute", PrefValue.OfInt(0) },
    };

    [Theory]
    [MemberData(nameof(Fitting))]
    public void A_value_of_the_right_type_and_range_fits(string key, PrefValue value)
    {
        Assert.Equal("", SaveFormat.Check(key, value));
    }

    /// <summary>
    /// Gold as an integer is refused although health as an integer is taken, and
    /// 18446744073709551616 is one more than a ulong holds. A space before the digits or an empty
    /// text is no number either. The last row shows that a long value is cut short in the message,
    /// so a damaged save cannot flood it.
    /// </summary>
    public static readonly TheoryData<string, PrefValue, string> Refused = new()
    {
        { "PlayerGold", PrefValue.OfInt(100), "\"PlayerGold\" must be a text holding a whole number from 0 to 18446744073709551615, not the integer 100" },
        { "PlayerGold", PrefValue.OfText("-1"), "not the text \"-1\"" },
        { "PlayerGold", PrefValue.OfText("18446744073709551616"), "not the text \"18446744073709551616\"" },
        { "PlayerGold", PrefValue.OfText(" 5"), "not the text \" 5\"" },
        { "PlayerGold", PrefValue.OfText(""), "not the text \"\"" },
        { "PlayerHealth", PrefValue.OfInt(-1), "(or, from older saves, an integer of 0 or more), not the integer -1" },
        { "PlayerWeight", PrefValue.OfText("99"), "\"PlayerWeight\" must be an integer, not the text \"99\"" },
        { "PlayerLanguage", PrefValue.OfInt(4), "\"PlayerLanguage\" must be an integer from 1 to 3, not the integer 4" },
        { "PlayerBodyState", PrefValue.OfInt(-1), "an integer from 0 to 4" },
        { "PlayerAlbaLevel0", PrefValue.OfInt(11), "\"PlayerAlbaLevel0\" must be an integer from 0 to 10" },
        { "CheckTime", PrefValue.OfInt(2), "\"CheckTime\" must be the integer 0 or 1, not the integer 2" },
        { "OwnHairItem_3", PrefValue.OfInt(0), "\"OwnHairItem_3\" must be the integer 1, not the integer 0" },
        { "SaveTime", PrefValue.OfText("yesterday"), "\"SaveTime\" must be a text holding a whole number from -9223372036854775808" },
        { "SaveTime", PrefValue.OfInt(5), "not the integer 5" },
        { "PlayerKcal", PrefValue.OfText(new string('9', 100)), "not the text \"9999999999999999999999999999999999999999...\"" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_value_of_the_wrong_type_or_range_is_refused_naming_key_and_value(string key, PrefValue value, string message)
    {
        // Only a part of the message is compared, so a row can pin just the words that matter to
        // it.
        Assert.Contains(message, SaveFormat.Check(key, value), StringComparison.Ordinal);
    }

    /// <summary>
    /// Keys match exactly: case, a trailing space, a leading zero and a sign all count. The outfit
    /// numbers have gaps, at 16 to 19 for instance, and some numbers that can be worn cannot be
    /// owned: 0 and 20 for outfits, 0 for hair.
    /// </summary>
    [Theory]
    [InlineData("PlayerAlbaLevel10")]
    [InlineData("PlayerAlbaLevel01")]
    [InlineData("PlayerAlbaLevel")]
    [InlineData("PlayerAlbaLevel-1")]
    [InlineData("PlayerAlbaLevel+1")]
    [InlineData("playergold")]
    [InlineData("PlayerGold ")]
    [InlineData("WearFashionItem_16")]
    [InlineData("WearFashionItem_34")]
    [InlineData("OwnFashionItem_0")]
    [InlineData("OwnFashionItem_20")]
    [InlineData("OwnHairItem_0")]
    [InlineData("WearHairItem_9")]
    [InlineData("ShowFriendStory5")]
    [InlineData("PlayerMissionLevel5")]
    [InlineData("FwNumber")]
    [InlineData("")]
    public void A_key_outside_the_format_is_unknown(string key)
    {
        Assert.Null(SaveFormat.Find(key));
        // The integer 1 would fit many known keys, so the complaint has to come from the key
        // itself.
        Assert.Equal($"\"{key}\" is not a key of the save", SaveFormat.Check(key, PrefValue.OfInt(1)));
    }

    [Theory]
    [InlineData("PlayerAlbaLevel3", "PlayerAlbaLevel0..9")]
    [InlineData("PlayerExerLevel19", "PlayerExerLevel0..19")]
    [InlineData("WearFashionItem_21", "WearFashionItem_0..15, 20..23, 30..33")]
    [InlineData("OwnFashionItem_1", "OwnFashionItem_1..15, 21..23, 31..33")]
    [InlineData("WearHairItem_8", "WearHairItem_0..8")]
    [InlineData("OwnHairItem_1", "OwnHairItem_1..8")]
    [InlineData("ShowFriendStory0", "ShowFriendStory0..4")]
    [InlineData("PlayerGold", "PlayerGold")]
    public void Each_key_belongs_to_its_row(string key, string pattern)
    {
        // For an unknown key Find gives null, which then fails the comparison instead of throwing.
        Assert.Equal(pattern, SaveFormat.Find(key)?.Pattern);
    }

    /// <summary>
    /// The 48 levels are 10 jobs, 8 meals, 20 workouts, 5 friends and 5 missions; worn outfits are
    /// 16 + 4 + 4 = 24 and owned ones 15 + 3 + 3 = 21. A key added to the format changes the total,
    /// so the number here must change with it.
    /// </summary>
    [Fact]
    public void The_format_lists_each_of_its_133_keys_once()
    {
        var keys = SaveFormat.AllKeys.ToList();

        // 18 fixed keys; 48 item levels; 24 worn and 21 owned outfits; 9 worn and 8 owned hair styles; 5 stories.
        Assert.Equal(133, keys.Count);
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        // Single throws when no rule or more than one matches, so this also proves that the rules
        // do not overlap.
        Assert.All(keys, k => Assert.Same(SaveFormat.Rules.Single(r => r.Matches(k)), SaveFormat.Find(k)));
    }

    [Fact]
    public void Every_key_the_game_reads_or_writes_in_random_play_is_in_the_format_with_a_fitting_value()
    {
        // These sets and the hours are shared by the parallel runs below.
        var read = new HashSet<string>(StringComparer.Ordinal);
        var written = new HashSet<(string Key, PrefValue Value)>();
        double hours = 0;
        // The upper bound is exclusive, so the seeds are 1 to 10.
        Parallel.For(1, 11, seed =>
        {
            // A store for each seed keeps the runs apart, so a seed plays the same game whatever
            // the others do.
            var store = new KeyRecordingStore();
            var run = RandomRun.Play(seed, 0.5, store);
            Assert.False(run.Failed, $"seed {seed}: {run.Failure}");
            // One lock guards both sets and the sum of hours, none of which can take writes from
            // several threads at once.
            lock (read)
            {
                read.UnionWith(store.Read);
                written.UnionWith(store.Written);
                hours += run.Player.PlayedSeconds / 3600;
            }
        });

        Assert.DoesNotContain(read, k => SaveFormat.Find(k) == null);
        // Fitting values give an empty string and are dropped; Distinct then keeps a repeated
        // complaint from filling the failure.
        Assert.Empty(written.Select(w => SaveFormat.Check(w.Key, w.Value)).Where(p => p.Length > 0).Distinct());
        // Keys that random play never reached are only reported, as which ones it reaches is a
        // matter of chance and not of the format.
        var neverWritten = SaveFormat.AllKeys.Except(written.Select(w => w.Key)).ToList();
        output.WriteLine($"{hours:0.0} h of play wrote {written.Count} distinct values under "
            + $"{SaveFormat.AllKeys.Count() - neverWritten.Count} of the {SaveFormat.AllKeys.Count()} keys; never written: {string.Join(", ", neverWritten)}");
    }
}
