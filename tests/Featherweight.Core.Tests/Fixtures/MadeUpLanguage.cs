/*
 * Derives a whole Language from the English one when the type is first used. Build copies the
 * English structure, sends its texts through the Up overloads and puts in sizes and units that
 * differ from the source. Shouting holds the result, and WithStandard places it after the standard
 * languages for code that takes a list of them.
 */
using System.Collections.Immutable;
using Featherweight.Languages;

namespace Featherweight.Tests.Fixtures;

/// <summary>
/// A fourth language, added as a game would add one: one more <see cref="Language"/> entry. It is
/// English written in capitals, with sizes of its own, so that a label written from it can be told
/// from one written from anywhere else.
/// </summary>
public static class MadeUpLanguage
{
    /// <summary>
    /// One past the numbers 1 to 3 that LanguagePlayers uses, so choosing it cannot select Korean,
    /// English or Japanese.
    /// </summary>
    public const int Number = 4;

    public static readonly Language Shouting = Build(EnglishLanguage.Language);

    /// <summary>
    /// Static initializers run from top to bottom, so this must stay below Shouting; above it, the
    /// list would end in null.
    /// </summary>
    public static IReadOnlyList<Language> WithStandard { get; } = [.. LanguageTable.Standard, Shouting];

    /// <summary>
    /// Invariant casing gives the same capitals whatever culture the tests run under. Text without
    /// cased letters, such as "95" or "♡", comes back unchanged and cannot be told from English by
    /// its wording alone.
    /// </summary>
    public static string Up(string text) => text.ToUpperInvariant();

    /// <summary>
    /// Null entries in Main stay null, so the remaining texts keep their positions. The bonus and
    /// gift functions are wrapped, not called, so their text is capitalized when a number is
    /// supplied. Font sizes grow by one, while the friend sizes 31 to 36 and mission sizes 41 to 45
    /// do not repeat, so a wrong size also shows which entry was read. A text copied here without
    /// Up would look like English and hide a label that reads from the wrong language.
    /// </summary>
    private static Language Build(Language e) => new()
    {
        Number = Number,
        Code = "xx",
        Name = "SHOUTING",
        Texts = new LocalTextSet
        {
            Other = Up(e.Texts.Other),
            Main = [.. e.Texts.Main.Select(t => t is null ? null : Up(t))],
            Alba = Up(e.Texts.Alba),
            Meal = Up(e.Texts.Meal),
            Exer = Up(e.Texts.Exer),
            Wear = Up(e.Texts.Wear),
            Wearing = Up(e.Texts.Wearing),
            FashionBuy = Up(e.Texts.FashionBuy),
            FashionLock = Up(e.Texts.FashionLock),
            NotWorn = Up(e.Texts.NotWorn),
            Mission = Up(e.Texts.Mission),
            Shop = Up(e.Texts.Shop),
            Episode = Up(e.Texts.Episode),
            Skill = Up(e.Texts.Skill),
            Hair = Up(e.Texts.Hair),
        },
        FontSizes = [.. e.FontSizes.Select(s => s with { Size = s.Size + 1 })],
        Units = new("B", "C", "D"),
        Status = new()
        {
            GoldUnit = Up(e.Status.GoldUnit),
            MealGrade = Up(e.Status.MealGrade),
            ExerciseMaster = Up(e.Status.ExerciseMaster),
            BodyStates = [.. e.Status.BodyStates.Select(Up)],
            Welcome = Up(e.Status.Welcome),
            WelcomeThanks = Up(e.Status.WelcomeThanks),
        },
        Jobs = new()
        {
            PerTap = Up(e.Jobs.PerTap),
            PerTapTotal = Up(e.Jobs.PerTapTotal),
            NotHired = Up(e.Jobs.NotHired),
            Master = Up(e.Jobs.Master),
            PriceUnit = Up(e.Jobs.PriceUnit),
            Hint = Up(e.Jobs.Hint),
        },
        Meals = new()
        {
            Preview = Up(e.Meals.Preview),
            NotEaten = Up(e.Meals.NotEaten),
            Best = Up(e.Meals.Best),
            HealthUnit = Up(e.Meals.HealthUnit),
            AddedUnit = Up(e.Meals.AddedUnit),
            PriceUnit = Up(e.Meals.PriceUnit),
            SecondUnit = Up(e.Meals.SecondUnit),
        },
        Friends = new()
        {
            NotWon = Up(e.Friends.NotWon),
            MaxEffect = Up(e.Friends.MaxEffect),
            MaxEffectLate = Up(e.Friends.MaxEffectLate),
            GoldFirst = Up(e.Friends.GoldFirst),
            GoldPrefix = Up(e.Friends.GoldPrefix),
            GoldPrefixTop = Up(e.Friends.GoldPrefixTop),
            GoldUnit = Up(e.Friends.GoldUnit),
            HealthFirst = Up(e.Friends.HealthFirst),
            HealthPrefix = Up(e.Friends.HealthPrefix),
            HealthUnit = Up(e.Friends.HealthUnit),
            PercentUp = Up(e.Friends.PercentUp),
            JobFirst = Up(e.Friends.JobFirst),
            JobBonus = n => Up(e.Friends.JobBonus(n)),
            CaloriesFirst = Up(e.Friends.CaloriesFirst),
            CaloriesBonus = n => Up(e.Friends.CaloriesBonus(n)),
            GiftFirst = Up(e.Friends.GiftFirst),
            Gift = n => Up(e.Friends.Gift(n)),
            GiftUp = Up(e.Friends.GiftUp),
            GiftReady = Up(e.Friends.GiftReady),
            GiftReceived = Up(e.Friends.GiftReceived),
            Sizes = new([31, 32, 33, 34, 35], 36),
        },
        Shop = new() { MomReward = Up(e.Shop.MomReward), MomStepUnit = Up(e.Shop.MomStepUnit) },
        Workout = new()
        {
            KcalPerTap = Up(e.Workout.KcalPerTap),
            WeightLost = Up(e.Workout.WeightLost),
            Hint = Up(e.Workout.Hint),
        },
        Missions = new()
        {
            Goals = [.. e.Missions.Goals.Select(g => Up(g))],
            Closings = Up(e.Missions.Closings),
            InfoSizes = [41, 42, 43, 44, 45],
        },
        Bubbles = new(Up(e.Bubbles.Lines), 0.5f),
        Notices = new()
        {
            Save = Up(e.Notices.Save),
            Confirm = Up(e.Notices.Confirm),
            UnsavedQuit = Up(e.Notices.UnsavedQuit),
            TryAgain = Up(e.Notices.TryAgain),
            QuitAnyway = Up(e.Notices.QuitAnyway),
            DeleteQuestion = Up(e.Notices.DeleteQuestion),
            DeleteYes = Up(e.Notices.DeleteYes),
            DeleteNo = Up(e.Notices.DeleteNo),
            Deleted = Up(e.Notices.Deleted),
            AlreadyOpen = Up(e.Notices.AlreadyOpen),
            Close = Up(e.Notices.Close),
            VideoReward = Up(e.Notices.VideoReward),
        },
        Share = new(Up(e.Share.Title), Up(e.Share.Description)),
        NumberStyles = new(Up(e.NumberStyles.Title), Up(e.NumberStyles.Names)),
    };

    /// <summary>
    /// Keeps order and count, so an index valid for the English texts finds the matching one here.
    /// A single string is not a sequence of strings, so it goes to the string overload instead.
    /// </summary>
    private static ImmutableArray<string> Up(IEnumerable<string> texts) => [.. texts.Select(Up)];

    /// <summary>
    /// Changes both parts, so a text of size 24 becomes capitals at 25 and a label that takes only
    /// one of them from this language can be noticed.
    /// </summary>
    private static SizedText Up(SizedText t) => new(Up(t.Text), t.Size + 1);
}
