using System.Collections.Immutable;
using Featherweight.Appearance;
using Featherweight.Earning;
using Featherweight.Exercise;
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.State;

namespace Featherweight.Saves;

/// <summary>
/// Every key the game reads or writes, with the value each must hold. An imported save is checked
/// against this before anything is written, and the random-play tests hold the game to it.
/// </summary>
public static class SaveFormat
{
    public static readonly ImmutableArray<SaveKeyRule> Rules =
    [
        SaveKeyRule.Fixed(SaveKeys.Marker, SaveValueRule.Present),
        SaveKeyRule.Fixed(SaveKeys.Language, SaveValueRule.Between(LanguageTable.Standard.Min(l => l.Number), LanguageTable.Standard.Max(l => l.Number))),
        SaveKeyRule.Fixed(SaveKeys.Gold, SaveValueRule.CountText),
        SaveKeyRule.Fixed(SaveKeys.Health, SaveValueRule.CountTextOrInteger),
        SaveKeyRule.Fixed(SaveKeys.Charm, SaveValueRule.Integer),
        SaveKeyRule.Fixed(SaveKeys.Dumbbell, SaveValueRule.Integer),
        SaveKeyRule.Fixed(SaveKeys.Weight, SaveValueRule.Integer),
        SaveKeyRule.Fixed(SaveKeys.Kcal, SaveValueRule.Integer),
        SaveKeyRule.Fixed(SaveKeys.MomLevel, SaveValueRule.Integer),
        SaveKeyRule.Fixed(SaveKeys.BodyState, SaveValueRule.Between(0, 4)),
        SaveKeyRule.Numbered(SaveKeys.AlbaLevel, Count(AlbaTable.JobCount), SaveValueRule.Between(0, AlbaTable.MaxLevel)),
        SaveKeyRule.Numbered(SaveKeys.MealLevel, Count(MealTable.MealCount), SaveValueRule.Integer),
        SaveKeyRule.Numbered(SaveKeys.ExerLevel, Count(ExerTable.ExerCount), SaveValueRule.Integer),
        SaveKeyRule.Numbered(SaveKeys.FriendLevel, Count(FriendTable.Friends), SaveValueRule.Integer),
        SaveKeyRule.Numbered(SaveKeys.MissionLevel, Count(MissionTable.Lines.Length), SaveValueRule.Integer),
        SaveKeyRule.Fixed(SaveKeys.CheckTime, SaveValueRule.Flag),
        SaveKeyRule.Fixed(SaveKeys.SaveTime, SaveValueRule.DateCodeText),
        SaveKeyRule.Fixed(SaveKeys.TutoText, SaveValueRule.Present),
        SaveKeyRule.Fixed(SaveKeys.ReviewUser, SaveValueRule.Present),
        SaveKeyRule.Fixed(SaveKeys.MuscleBody, SaveValueRule.Flag),
        SaveKeyRule.Fixed(SaveKeys.SexyBody, SaveValueRule.Flag),
        SaveKeyRule.Numbered(SaveKeys.WearFashion, FashionTable.WearNumbers, SaveValueRule.Flag),
        SaveKeyRule.Numbered(SaveKeys.OwnFashion, FashionTable.Outfits.Select(o => o.Number).Order().ToArray(), SaveValueRule.Present),
        SaveKeyRule.Numbered(SaveKeys.WearHair, Count(HairTable.StyleCount), SaveValueRule.Flag),
        SaveKeyRule.Numbered(SaveKeys.OwnHair, Enumerable.Range(1, HairTable.SoldCount).ToArray(), SaveValueRule.Present),
        SaveKeyRule.Numbered(SaveKeys.FriendStory, Count(FriendTable.Friends), SaveValueRule.Present),
        SaveKeyRule.Fixed(SaveKeys.BackMute, SaveValueRule.Flag),
        SaveKeyRule.Fixed(SaveKeys.SfxMute, SaveValueRule.Flag),
    ];

    /// <summary>Every key of the format, in table order.</summary>
    public static IEnumerable<string> AllKeys => Rules.SelectMany(r => r.Keys);

    /// <summary>The row a key belongs to, or null for a key the game never reads or writes.</summary>
    public static SaveKeyRule? Find(string key)
    {
        foreach (var rule in Rules)
        {
            if (rule.Matches(key))
            {
                return rule;
            }
        }
        return null;
    }

    /// <summary>Empty when the key belongs to the format and the value fits it, else what is wrong, naming the key.</summary>
    public static string Check(string key, PrefValue value)
    {
        var rule = Find(key);
        if (rule == null)
        {
            return $"\"{key}\" is not a key of the save";
        }
        if (!rule.Value.Accepts(value))
        {
            return $"\"{key}\" must be {rule.Value.Description}, not {Describe(value)}";
        }
        return "";
    }

    private static string Describe(PrefValue value) => value.Kind switch
    {
        PrefKind.Int => "the integer " + value.Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PrefKind.Text => "the text \"" + (value.Text.Length > 40 ? value.Text[..40] + "..." : value.Text) + "\"",
        _ => "nothing",
    };

    private static int[] Count(int n) => Enumerable.Range(0, n).ToArray();
}
