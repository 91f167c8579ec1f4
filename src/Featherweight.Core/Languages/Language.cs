using System.Collections.Immutable;

namespace Featherweight.Languages;

/// <summary>
/// One language of the game: every text it shows, the font sizes its longer or shorter words need,
/// and the words the rules put together with numbers at run time. The managers ask the player's
/// language for these instead of knowing the languages; a new language is one more of these.
/// </summary>
public sealed record Language
{
    /// <summary>Its number in the save and on its button ("DataManager.ButtonSelectLan(1)").</summary>
    public required int Number { get; init; }

    /// <summary>The ending of the names of its floating-text templates ("AlbaTutoText_kr").</summary>
    public required string Code
    {
        get;
        init
        {
            field = value;
            JobHintTemplate = "AlbaTutoText_" + value;
            WeightLostTemplate = "LossWeightText_" + value;
            WorkoutHintTemplate = "ExerTutoText_" + value;
        }
    }

    public string JobHintTemplate { get; private init; } = "";
    public string WeightLostTemplate { get; private init; } = "";
    public string WorkoutHintTemplate { get; private init; } = "";

    /// <summary>Its own name, on its button in the language choice.</summary>
    public required string Name { get; init; }

    /// <summary>The fixed interface labels.</summary>
    public required LocalTextSet Texts { get; init; }

    /// <summary>Sizes applied after the texts, in order; labels not listed keep the size they have.</summary>
    public required ImmutableArray<LocalFontSize> FontSizes { get; init; }

    public required CountUnits Units { get; init; }

    /// <summary>Counts in full digits and in words, for the number styles other than the game's own.</summary>
    public CountWords Words { get; init; } = CountWords.English;

    /// <summary>The number style choice in the settings.</summary>
    public NumberStyleWords NumberStyles { get; init; } = NumberStyleWords.English;
    public required StatusWords Status { get; init; }
    public required JobWords Jobs { get; init; }
    public required MealWords Meals { get; init; }
    public required FriendWords Friends { get; init; }
    public required ShopWords Shop { get; init; }
    public required WorkoutWords Workout { get; init; }
    public required MissionWords Missions { get; init; }
    public required BubbleWords Bubbles { get; init; }
    public required NoticeWords Notices { get; init; }
    public required ShareWords Share { get; init; }
}

/// <summary>The heading of the number style choice and the name of each style, in the order of <see cref="NumberStyle"/>.</summary>
public sealed record NumberStyleWords(string Title, ImmutableArray<string> Names)
{
    public static readonly NumberStyleWords English = new("Numbers", ["Classic", "Full", "Short"]);
}

/// <summary>A size for some labels of one array; null indices mean every label of it.</summary>
public sealed record LocalFontSize(LocalTextGroup Group, IReadOnlyList<int>? Indices, int Size);

/// <summary>A text and the font size it is shown at.</summary>
public readonly record struct SizedText(string Text, int Size);

/// <summary>The counters, levels and body name of the top bar and the lists, and the welcome back.</summary>
public sealed record StatusWords
{
    /// <summary>After the gold count (only Korean names the currency).</summary>
    public required string GoldUnit { get; init; }

    /// <summary>After a meal's grade, and the grade label's size.</summary>
    public required SizedText MealGrade { get; init; }

    /// <summary>An exercise at its top level.</summary>
    public required string ExerciseMaster { get; init; }

    /// <summary>Obese, fat, normal, muscle type, sexy type.</summary>
    public required ImmutableArray<SizedText> BodyStates { get; init; }

    /// <summary>The notice of what friends gave while the game was closed, and its button.</summary>
    public required string Welcome { get; init; }

    public required string WelcomeThanks { get; init; }
}

/// <summary>What the job rows write after their numbers, and the job list's hint.</summary>
public sealed record JobWords
{
    /// <summary>After a job's reward and gain.</summary>
    public required string PerTap { get; init; }

    /// <summary>After the total, and after the gain of the last body-type job.</summary>
    public required string PerTapTotal { get; init; }

    public required string NotHired { get; init; }
    public required string Master { get; init; }

    /// <summary>After a price.</summary>
    public required string PriceUnit { get; init; }

    public required string Hint { get; init; }
}

/// <summary>What the meal rows write.</summary>
public sealed record MealWords
{
    /// <summary>What an unbought meal will give once bought, one per meal.</summary>
    public required ImmutableArray<string> Preview { get; init; }

    public required string NotEaten { get; init; }
    public required string Best { get; init; }

    /// <summary>After the health per cycle, with its leading space.</summary>
    public required string HealthUnit { get; init; }

    /// <summary>After the added reward.</summary>
    public required string AddedUnit { get; init; }

    /// <summary>After a price.</summary>
    public required string PriceUnit { get; init; }

    /// <summary>After a countdown's seconds.</summary>
    public required string SecondUnit { get; init; }
}

/// <summary>What the friend rows write about their help, and the trainer's gift.</summary>
public sealed record FriendWords
{
    public required string NotWon { get; init; }
    public required string MaxEffect { get; init; }

    /// <summary>The same, as the last two friends write it.</summary>
    public required string MaxEffectLate { get; init; }

    public required string GoldFirst { get; init; }
    public required string GoldPrefix { get; init; }

    /// <summary>The gold prefix at the top level.</summary>
    public required string GoldPrefixTop { get; init; }

    public required string GoldUnit { get; init; }
    public required string HealthFirst { get; init; }
    public required string HealthPrefix { get; init; }
    public required string HealthUnit { get; init; }

    /// <summary>After the next level's percentage.</summary>
    public required string PercentUp { get; init; }

    public required string JobFirst { get; init; }

    /// <summary>The job bonus for a percentage written as digits.</summary>
    public required Func<string, string> JobBonus { get; init; }

    public required string CaloriesFirst { get; init; }
    public required Func<string, string> CaloriesBonus { get; init; }
    public required string GiftFirst { get; init; }

    /// <summary>The gift for a number of dumbbells written as digits.</summary>
    public required Func<string, string> Gift { get; init; }

    /// <summary>After the next level's extra dumbbells.</summary>
    public required string GiftUp { get; init; }

    /// <summary>The countdown's text once the gift can be collected.</summary>
    public required string GiftReady { get; init; }

    /// <summary>After the number of dumbbells in the gift's notice.</summary>
    public required string GiftReceived { get; init; }

    /// <summary>Sizes for the help lines, or null to keep the scene's.</summary>
    public FriendSizes? Sizes { get; init; }
}

/// <summary>The help line's size for each friend, and the size of the line under it.</summary>
public sealed record FriendSizes(ImmutableArray<int> Help, int NextLevel);

/// <summary>The mom card's lines.</summary>
public sealed record ShopWords
{
    /// <summary>After the payment, and the payment line's size.</summary>
    public required SizedText MomReward { get; init; }

    /// <summary>After the next level's increase.</summary>
    public required string MomStepUnit { get; init; }
}

/// <summary>What the workout writes.</summary>
public sealed record WorkoutWords
{
    /// <summary>After the kilocalories an exercise burns each touch.</summary>
    public required string KcalPerTap { get; init; }

    /// <summary>The floating notice of a kilogram lost.</summary>
    public required string WeightLost { get; init; }

    /// <summary>The first workout's hint.</summary>
    public required string Hint { get; init; }
}

/// <summary>The mission lines' goals and closing texts, by line.</summary>
public sealed record MissionWords
{
    /// <summary>Each line's goal texts, one per goal.</summary>
    public required ImmutableArray<ImmutableArray<string>> Goals { get; init; }

    /// <summary>Each line's text once its last goal is claimed.</summary>
    public required ImmutableArray<string> Closings { get; init; }

    /// <summary>Each line's info size, or null to keep the scene's.</summary>
    public ImmutableArray<int>? InfoSizes { get; init; }
}

/// <summary>The heroine's speech bubble.</summary>
public sealed record BubbleWords(ImmutableArray<string> Lines, float CharacterSize);

/// <summary>The save notices and the video reward notice.</summary>
public sealed record NoticeWords
{
    /// <summary>One per save notice, in its order.</summary>
    public required ImmutableArray<string> Save { get; init; }

    public required string Confirm { get; init; }

    /// <summary>A quit that could not write the save, one per reason, in its order.</summary>
    public required ImmutableArray<string> UnsavedQuit { get; init; }

    /// <summary>The buttons of that card: write again (and quit if it works), or quit without the progress.</summary>
    public required string TryAgain { get; init; }

    public required string QuitAnyway { get; init; }

    /// <summary>The question the bin asks before the whole game is deleted, and its two answers.</summary>
    public required string DeleteQuestion { get; init; }

    public required string DeleteYes { get; init; }
    public required string DeleteNo { get; init; }

    /// <summary>What was done once the player said yes.</summary>
    public required string Deleted { get; init; }

    /// <summary>The small window of a second copy started on a save that a running game holds, and its button.</summary>
    public required string AlreadyOpen { get; init; }

    public required string Close { get; init; }

    /// <summary>After the number of dumbbells a video paid, and that line's size.</summary>
    public required SizedText VideoReward { get; init; }
}

/// <summary>The title and description of the shared store page.</summary>
public sealed record ShareWords(string Title, string Description);
