/*
 * Compares one moment of a game with what must be true of it and returns the broken rules as
 * sentences; an empty list means that no rule was broken. Find takes the state from the game's
 * DataManager and tests its ranges, then hands the same state to SaveAgrees, which looks up the
 * stored values, and to LabelsAgree, which works out the text each label should carry. All three
 * add to one list and carry on after a mismatch, so a single call can report several faults.
 * Nothing here presses a button or lets time pass, so the checks can run between two steps of
 * play.
 */
using System.Globalization;
using Featherweight.Earning;
using Featherweight.Exercise;
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.State;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Fuzz;

/// <summary>
/// What must hold after every step of play: every count in its range, every level inside its table,
/// the save agreeing with the state, and every counter and level label showing the value it stands for.
/// </summary>
public static class PlayChecks
{
    // Gold and health are unsigned: a purchase that went below zero would wrap to a number this large.
    private const ulong Wrapped = 1UL << 62;

    public static List<string> Find(TestGame t)
    {
        var problems = new List<string>();
        var d = t.Main.Data;
        // The message passed in is formatted on each call, even when the check holds, so the
        // expressions in it must cope with bad values.
        void Expect(bool ok, string what)
        {
            if (!ok)
            {
                problems.Add(what);
            }
        }

        // With 100 gold, spending 150 would give 2^64 - 50, far above the 2^62 limit, so an
        // underflow shows here although an unsigned value cannot be negative.
        Expect(d.gold < Wrapped, $"gold {d.gold} looks wrapped below zero");
        Expect(d.health < Wrapped, $"health {d.health} looks wrapped below zero");
        Expect(d.charm >= 0, $"charm {d.charm} is negative");
        Expect(d.dumbbell >= 0, $"dumbbells {d.dumbbell} are negative");
        Expect(d.playerKg is >= ExerKcalTable.Lightest - 1 and <= ExerKcalTable.Heaviest, $"weight {d.playerKg} kg is outside {ExerKcalTable.Lightest - 1}..{ExerKcalTable.Heaviest}");
        Expect(d.playerKcal >= 0, $"kilocalories {d.playerKcal} are negative");
        Expect(d.playerStatus is >= 0 and <= 4, $"body state {d.playerStatus} is outside 0..4");
        Expect(d.momCardLv >= 1, $"mom card level {d.momCardLv} is below 1");
        // Language 0 passes only while the player is new; after that it must be 1, 2 or 3.
        Expect(d.languageNum is >= 1 and <= 3 || (d.isNew && d.languageNum == 0), $"language {d.languageNum}");
        for (int i = 0; i < AlbaTable.JobCount; i++)
        {
            Expect(d.albaLv[i] is >= 0 and <= AlbaTable.MaxLevel, $"job {i} level {d.albaLv[i]} is outside 0..{AlbaTable.MaxLevel}");
        }
        for (int i = 0; i < MealTable.MealCount; i++)
        {
            Expect(MealTable.IsGrade(d.mealLv[i]), $"meal {i} grade {d.mealLv[i]} is outside {MealTable.BestGrade}..{MealTable.NotEaten}");
        }
        for (int i = 0; i < ExerTable.ExerCount; i++)
        {
            Expect(ExerTable.IsLevel(d.exerLv[i]), $"exercise {i} level {d.exerLv[i]} is outside 1..{ExerTable.MaxLevel}");
        }
        for (int i = 0; i < FriendTable.Friends; i++)
        {
            Expect(d.friendLv[i] >= 0 && d.friendLv[i] <= FriendTable.MaxLevel(i), $"friend {i} level {d.friendLv[i]} is outside 0..{FriendTable.MaxLevel(i)}");
        }
        for (int i = 0; i < MissionTable.Lines.Length; i++)
        {
            // A line with n goals has levels 0 to n: n itself is allowed, one more than the last
            // index into Goals.
            int last = MissionTable.Lines[i].Goals.Length;
            Expect(d.missionLv[i] >= 0 && d.missionLv[i] <= last, $"mission line {i} level {d.missionLv[i]} is outside 0..{last}");
        }

        SaveAgrees(t.Store, d, Expect);
        // A new player may still have language 0, and LabelsAgree uses the language minus one as
        // an index.
        if (!d.isNew)
        {
            LabelsAgree(d, problems);
        }
        return problems;
    }

    private static void SaveAgrees(IPrefStore store, DataManager d, Action<bool, string> expect)
    {
        void Same(string key, PrefValue want)
        {
            var have = store.Peek(key);
            expect(have == want, $"the save holds {key} = {Show(have)} while the game has {Show(want)}");
        }

        // Gold and health are saved as text in culture-independent digits, so the expected value
        // is formatted that way before comparing.
        Same(SaveKeys.Gold, PrefValue.OfText(d.gold.ToString(CultureInfo.InvariantCulture)));
        Same(SaveKeys.Health, PrefValue.OfText(d.health.ToString(CultureInfo.InvariantCulture)));
        Same(SaveKeys.Charm, PrefValue.OfInt(d.charm));
        Same(SaveKeys.Dumbbell, PrefValue.OfInt(d.dumbbell));
        Same(SaveKeys.Weight, PrefValue.OfInt(d.playerKg));
        Same(SaveKeys.Kcal, PrefValue.OfInt(d.playerKcal));
        Same(SaveKeys.BodyState, PrefValue.OfInt(d.playerStatus));
        Same(SaveKeys.MomLevel, PrefValue.OfInt(d.momCardLv));
        Levels(SaveKeys.AlbaLevels, d.albaLv);
        Levels(SaveKeys.MealLevels, d.mealLv);
        Levels(SaveKeys.ExerLevels, d.exerLv);
        Levels(SaveKeys.FriendLevels, d.friendLv);
        Levels(SaveKeys.MissionLevels, d.missionLv);

        // The key list sets how many levels are compared, so the level array must be at least as
        // long.
        void Levels(System.Collections.Immutable.ImmutableArray<string> keys, int[] levels)
        {
            for (int i = 0; i < keys.Length; i++)
            {
                Same(keys[i], PrefValue.OfInt(levels[i]));
            }
        }
    }

    private static void LabelsAgree(DataManager d, List<string> problems)
    {
        int lan = d.languageNum;
        void Shows(Label label, string want, string what)
        {
            if (label.Text != want)
            {
                problems.Add($"{label.Name} shows \"{label.Text}\" for {what}, expected \"{want}\"");
            }
        }

        var style = d.NumberStyle;
        // The expected amounts come from ReferenceNumbers, given the same value, language and
        // number style as the game has, so a change to how the game writes amounts has to be
        // matched there.
        Shows(d.goldTxt, ReferenceNumbers.Gold(d.gold, lan, style), $"gold {d.gold}");
        Shows(d.healthTxt, ReferenceNumbers.Count(d.health, lan, style), $"health {d.health}");
        Shows(d.charmTxt, ReferenceNumbers.Small(d.charm, lan, style), $"charm {d.charm}");
        Shows(d.dumbbellTxt, ReferenceNumbers.Small(d.dumbbell, lan, style), $"dumbbells {d.dumbbell}");
        Shows(d.weightTxt, D(d.playerKg) + "kg", $"weight {d.playerKg}");
        Shows(d.momLevelTxt, "Lv." + D(d.momCardLv), $"mom card level {d.momCardLv}");
        // Find has already reported a body state out of range; looking it up here would throw and
        // lose the whole list.
        if (d.playerStatus is >= 0 and <= 4)
        {
            // Languages count from 1 and the table from 0, so language 2 reads entry 1.
            var (name, size) = LanguageTable.Standard[lan - 1].Status.BodyStates[d.playerStatus];
            Shows(d.statsTxt, name, $"body state {d.playerStatus}");
            if (d.statsTxt.FontSize != size)
            {
                problems.Add($"{d.statsTxt.Name} has size {d.statsTxt.FontSize}, expected {size}");
            }
        }
        for (int i = 0; i < d.albaLv.Length; i++)
        {
            Shows(d.albaLvTxt[i], "Lv." + D(d.albaLv[i]), $"job {i} level {d.albaLv[i]}");
        }
        // Language 3 takes the last arm. The number comes before the word, so grade 20 in language
        // 2 reads "20grade".
        string grade = lan switch { 1 => "등급", 2 => "grade", _ => "クラス" };
        for (int i = 0; i < d.mealLv.Length; i++)
        {
            Shows(d.mealLvTxt[i], D(d.mealLv[i]) + grade, $"meal {i} grade {d.mealLv[i]}");
        }
        string expert = lan switch { 1 => "마스터", 2 => "Expert", _ => "マスター" };
        for (int i = 0; i < d.exerLv.Length; i++)
        {
            // Level 15 is shown as a word, while level 14 still reads "Lv.14".
            Shows(d.exerLvTxt[i], d.exerLv[i] == 15 ? expert : "Lv." + D(d.exerLv[i]), $"exercise {i} level {d.exerLv[i]}");
        }
        for (int i = 0; i < d.friendLv.Length; i++)
        {
            Shows(d.friendLvTxt[i], "Lv. " + D(d.friendLv[i]), $"friend {i} level {d.friendLv[i]}");
        }
    }

    /// <summary>
    /// Names the kind along with the value, so that int 1 and text "1" can be told apart in a
    /// report.
    /// </summary>
    private static string Show(PrefValue v) => v.Kind switch
    {
        PrefKind.Int => "int " + D(v.Int),
        PrefKind.Text => $"text \"{v.Text}\"",
        _ => "missing",
    };

    private static string D(int n) => n.ToString(CultureInfo.InvariantCulture);
}
