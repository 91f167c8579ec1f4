/*
 * Plays the same scripted game in English and in a made-up extra language, then compares what the
 * two scenes show. Play builds the TestGame, picks the language, fills the save, relaunches and
 * walks through the notice and reward steps; Labels then flattens the scene into a map from name
 * to text and size. The made-up language comes from the MadeUpLanguage fixture, where Up gives the
 * expected form of an English text. Further tests cover its sizes, its floating text templates and
 * what becomes of a save once the language is no longer offered.
 */
using System.Text.RegularExpressions;
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;
using static Featherweight.Tests.Fixtures.MadeUpLanguage;

namespace Featherweight.Tests.Presentation;

/// <summary>
/// A fourth language plugged in as one more table entry: the same play in English and in it must
/// show every label of every panel in its words, so no label can be written from anywhere else.
/// </summary>
public partial class MadeUpLanguageTests
{
    // Texts the game writes the same in every language: levels, weights and plain numbers.
    [GeneratedRegex(@"^(Lv\.|kg|[^A-Za-z])*$")]
    private static partial Regex LanguageFree();

    /// <summary>A player with something on every panel: top and middle levels, friends, a finished mission, a welcome back, the gift and a video reward.</summary>
    private static TestGame Play(IReadOnlyList<Language>? languages, int number)
    {
        // English runs pass null and the others pass WithStandard; the rest of the script is
        // identical, so any difference between two runs comes from the language.
        var t = new TestGame(languages: languages);
        // The press is asserted because everything after it would prove nothing if the language
        // button had been missing or blocked.
        Assert.Equal(PressResult.Clicked, t.Press($"DataManager.ButtonSelectLan({number})"));
        t.Press("DataManager.ButtonTutoQuit");
        var s = t.Store;
        s.SetGold(5_000_000_123UL);
        s.SetHealth(123_456_789UL);
        s.SetInt("PlayerCharm", 12_345);
        s.SetInt("PlayerDumbbell", 54_321);
        s.SetInt("PlayerWeight", 80);
        s.SetInt("PlayerBodyState", 1);
        s.SetInt("PlayerMomLevel", 5);
        s.SetJobLevels("0:10,1:3,2:1");
        s.SetInt("PlayerMealLevel0", 1);
        s.SetInt("PlayerMealLevel1", 10);
        s.SetInt("PlayerExerLevel0", 15);
        s.SetInt("PlayerExerLevel4", 3);
        int[] friendLevels = [20, 5, 10, 4, 3];
        // Each of the five friends gets its own level from the array, so the friend panels show
        // different states in one run.
        for (int f = 0; f < 5; f++)
        {
            s.SetInt($"PlayerFriendLevel{f}", friendLevels[f]);
            s.SetInt($"ShowFriendStory{f}", 1);
        }
        s.SetInt("PlayerMissionLevel0", 11);
        // The values above went into the store behind the running game; the relaunch makes the
        // game start from them.
        t.Relaunch();

        // An absence of ten minutes brings up the welcome-back notice, which has to be confirmed
        // before the script goes on.
        t.QuitAndReturnAfter(TimeSpan.FromMinutes(10));
        Assert.True(t.Shown("DataManager.noticePanel"));
        t.Press("DataManager.ButtonNoticeConfirm");
        // Waits just over five minutes of play so that the gift button is ready; the next line
        // fails if it is not.
        t.Wait(301);
        Assert.Equal(PressResult.Clicked, t.Press("FriendManager.ButtonGetDumbbell"));
        // Grants the reward directly instead of playing a video, then half a second passes before
        // the labels are read.
        t.Main.RewardAds.GetReward();
        t.Wait(0.5);
        return t;
    }

    /// <summary>
    /// Reads both kinds of text, Label with its font size and WorldText with its character size,
    /// and drops all other elements through the null text. ToDictionary throws on a repeated key,
    /// so element names must be unique across the whole scene.
    /// </summary>
    private static Dictionary<string, (string Text, float Size)> Labels(TestGame t) =>
        t.Scene.Root.SelfAndDescendants()
            .Select(e => e switch
            {
                Label l => (e.Name, Text: l.Text, Size: l.FontSize),
                WorldText w => (e.Name, Text: w.Text, Size: w.CharacterSize),
                _ => (e.Name, Text: (string?)null, Size: 0f),
            })
            .Where(x => x.Text != null)
            .ToDictionary(x => x.Name, x => (x.Text!, x.Size));

    [Fact]
    public void Every_label_of_every_panel_is_written_from_the_fourth_languages_table()
    {
        var english = Labels(Play(null, LanguagePlayers.English));
        var made = Play(WithStandard, Number);
        var shouting = Labels(made);

        // Its entry is all it took to offer it: one more button in the language choice.
        Assert.Equal(["DataManager.ButtonSelectLan(4).caption"], shouting.Keys.Except(english.Keys));
        // With the check above, this compares the names in both directions: apart from the one new
        // button, the two scenes hold exactly the same labels.
        Assert.Empty(english.Keys.Except(shouting.Keys));
        Assert.Equal("SHOUTING", shouting["DataManager.ButtonSelectLan(4).caption"].Text);
        // Collects all mismatches first, so one run lists each label that is written from
        // elsewhere instead of stopping at the first.
        var wrong = new List<string>();
        foreach (var (name, (text, _)) in english)
        {
            // Each language's button carries that language's own name, whatever the player's.
            if (name.StartsWith("DataManager.ButtonSelectLan(", StringComparison.Ordinal))
            {
                continue;
            }
            string shown = shouting[name].Text;
            bool fromTable = shown == Up(text);
            // An unchanged text is accepted only if it has no letters beyond "Lv." and "kg". So
            // "Lv.10", "80kg" and an empty text pass, while an English word shown unchanged is
            // reported.
            bool sameEverywhere = shown == text && LanguageFree().IsMatch(text);
            if (!fromTable && !sameEverywhere)
            {
                wrong.Add($"{name}: \"{shown}\" where English shows \"{text}\"");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        // The play reached the words that need numbers and states, not only the fixed labels.
        Assert.True(english.Count(l => l.Value.Text.Length > 0) > 400);
        // The number is joined to a translated word, so only the word takes the made-up form.
        Assert.Equal("3" + Up("acquisition!"), made.Text("FriendManager.dumbbellRewardTxt"));
    }

    [Fact]
    public void The_fourth_languages_sizes_are_the_ones_applied()
    {
        var english = Play(null, LanguagePlayers.English);
        var made = Play(WithStandard, Number);

        foreach (var (group, indices, size) in Shouting.FontSizes)
        {
            var labels = made.Main.Local.Labels(group);
            // Null indices stand for the whole group: with 6 labels the range gives 0 to 5. Each
            // entry is checked against the final size, so two entries giving one label different
            // sizes could not both pass.
            foreach (int i in indices ?? Enumerable.Range(0, labels.Length).ToArray())
            {
                Assert.Equal(size, labels[i].FontSize);
            }
        }
        // These labels belong to other managers and are measured against the English run, where
        // the made-up language is one size larger.
        foreach (var name in new[] { "DataManager.statsTxt", "DataManager.mealLvTxt[0]", "ShopManager.momRewardTxt", "RewardAdsManager.dumbbellRewardTxt" })
        {
            Assert.Equal(english.Get<Label>(name).FontSize + 1, made.Get<Label>(name).FontSize);
        }
        for (int f = 0; f < 5; f++)
        {
            // Sizes differ per row, 31 to 35 and 41 to 45, so using one row's size for another
            // would be noticed.
            Assert.Equal(31 + f, made.Get<Label>($"FriendManager.friendRewardTxt[{f}]").FontSize);
            Assert.Equal(41 + f, made.Get<Label>($"MissionManager.missionInfoTxt[{f}]").FontSize);
        }
        Assert.Equal(36, made.Get<Label>("FriendManager.friendAddRewardTxt[0]").FontSize);
        Assert.Equal(0.5f, made.Get<WorldText>("MessageManager.bubbleMessage").CharacterSize);
    }

    [Fact]
    public void The_fourth_languages_floating_texts_are_templates_named_after_it()
    {
        var t = Play(WithStandard, Number);
        var canvas = t.Main.MainCanvas;
        foreach (var (template, text) in new[]
        {
            (Shouting.JobHintTemplate + ".text", Shouting.Jobs.Hint),
            (Shouting.WeightLostTemplate, Shouting.Workout.WeightLost),
            (Shouting.WorkoutHintTemplate, Shouting.Workout.Hint),
        })
        {
            // The part before the first dot is what gets spawned; the full name finds the label
            // inside it. "A_b_xx.text" would spawn "A_b_xx", and the piece after its last
            // underscore is the language suffix "xx".
            string root = template.Split('.')[0];
            Assert.Equal("xx", root[(root.LastIndexOf('_') + 1)..]);
            var spawned = t.Scene.Spawn(root, canvas);
            // Single throws unless exactly one label has the template's full name, whether it is
            // the spawned root itself or lies below it.
            var label = spawned.SelfAndDescendants().OfType<Label>().Single(l => l.Name == template);
            Assert.Equal(text, label.Text);
            t.Scene.Destroy(spawned);
        }
    }

    [Fact]
    public void A_save_in_the_fourth_language_comes_back_in_it_and_one_the_game_no_longer_offers_falls_back_to_korean()
    {
        var t = Play(WithStandard, Number);
        t.Relaunch();
        Assert.Equal(Number, t.Main.Data.languageNum);
        Assert.Equal(Up("Job"), t.Text("LocalManager.mainTxts[0]"));

        // Opens the same store in a game that is not given the made-up language, so the saved
        // number matches nothing on offer.
        var without = new TestGame(t.Store);
        Assert.Equal(LanguagePlayers.Korean, without.Main.Data.languageNum);
        // The fallback is also written back to the save, so the old number is gone from the store
        // afterwards.
        Assert.Equal(LanguagePlayers.Korean, without.Store.GetInt("PlayerLanguage"));
        Assert.Equal("알바", without.Text("LocalManager.mainTxts[0]"));
    }
}
