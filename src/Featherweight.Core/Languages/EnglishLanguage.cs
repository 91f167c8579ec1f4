/*
 * Builds the one shared Language object that carries the English texts, font sizes, count units
 * and number words. It is filled once, when the class is initialised, partly from other static
 * tables and partly from the literals here. Code such as MissionManager reads it through the
 * current language and picks mission texts by line and level, so the order of entries in those
 * lists matters as much as their wording.
 */
namespace Featherweight.Languages;

/// <summary>The game in English.</summary>
public static class EnglishLanguage
{
    /// <summary>
    /// Mission goals must match MissionTable entry for entry: 11 weight, 11 health, 8 charm, 3 body
    /// and 8 gold texts, plus one closing per line; a missing text would make the manager's lookup
    /// throw. The counts are typed into the texts, so a changed target needs its text changed too.
    /// In the Latin units b is ten thousand and c a hundred million: "5b" is 50,000, "2b5000" is
    /// 25,000 and "1000c" is 100,000,000,000. Number 2 is also the value for which MissionText.For
    /// returns English. The lambdas put their number into the sentence, so JobBonus with 20 gives
    /// "20% increased Gold per touch".
    /// </summary>
    public static readonly Language Language = new()
    {
        Number = 2,
        Code = "en",
        Name = "English",
        Texts = LocalTextsEnglish.Texts,
        FontSizes = LocalFontSizes.English,
        Units = CountUnits.Latin,
        Words = CountWords.English,
        NumberStyles = NumberStyleWords.English,
        Status = new()
        {
            GoldUnit = "",
            MealGrade = new("grade", 28),
            ExerciseMaster = "Expert",
            BodyStates =
            [
                new("Obesity", 35),
                new("Fat", 35),
                new("Normal", 35),
                new("Muscle Type", 30),
                new("Sexy Type", 30),
            ],
            Welcome = "Good to see you!\nWhile you were resting,\nthe others gave you strength!",
            WelcomeThanks = "Thanks!",
        },
        Jobs = new()
        {
            PerTap = "/tap",
            PerTapTotal = "/tab",
            NotHired = "Not available",
            Master = "Expert",
            PriceUnit = "",
            Hint = "Workouts are in the Exercise tab!\nTap quickly to burn off the kilos!",
        },
        Meals = new()
        {
            Preview =
            [
                "+ 10 Health",
                "+ 50 Health",
                "+ 100 Health",
                "+ 250 Health",
                "+ 1000 Health",
                "+ 5000 Health",
                "+ 1b Health",
                "+ 2b5000 Health",
            ],
            NotEaten = "Not eating",
            Best = "Great",
            HealthUnit = " Health",
            AddedUnit = "",
            PriceUnit = "",
            SecondUnit = "s",
        },
        Friends = new()
        {
            NotWon = "None",
            MaxEffect = "Max Effect",
            MaxEffectLate = "MAX Effect",
            GoldFirst = "Auto Gold + 500/s",
            GoldPrefix = "Auto Gold + ",
            GoldPrefixTop = "Auto Gold + ",
            GoldUnit = "/s",
            HealthFirst = "Auto Health + 100/s",
            HealthPrefix = "Auto Health + ",
            HealthUnit = "/s",
            PercentUp = "% ↑",
            JobFirst = "5% increased Gold per touch",
            JobBonus = n => n + "% increased Gold per touch",
            CaloriesFirst = "10% increased Calories per touch",
            CaloriesBonus = n => n + "% increased Calories per touch",
            GiftFirst = "Get 1 dumbbell every\n5 minutes",
            Gift = n => "Get " + n + "dumbbell every\n5 minutes",
            GiftUp = " ↑",
            GiftReady = "Get!",
            GiftReceived = "acquisition!",
        },
        Shop = new() { MomReward = new(" acquisition!", 25), MomStepUnit = "" },
        Workout = new()
        {
            KcalPerTap = "kcal/tab",
            WeightLost = "-1kg Success!",
            Hint = "Touch the screen quickly!",
        },
        Missions = new()
        {
            Goals =
            [
                [
                    "Making 95kg",
                    "Making 90kg",
                    "Making 85kg",
                    "Making 80kg",
                    "Making 75kg",
                    "Making 70kg",
                    "Making 65kg",
                    "Making 60kg",
                    "Making 55kg",
                    "Making 50kg",
                    "Making 45kg",
                ],
                [
                    "Making 1000 Health",
                    "Making 1b Health",
                    "Making 5b Health",
                    "Making 10b Health",
                    "Making 50b Health",
                    "Making 100b Health",
                    "Making 500b Health",
                    "Making 1000b Health",
                    "Making 5000b Health",
                    "Making 1c Health",
                    "Making 5c Health",
                ],
                [
                    "Making ♡ 10",
                    "Making ♡ 100",
                    "Making ♡ 500",
                    "Making ♡ 1500",
                    "Making ♡ 4500",
                    "Making ♡ 7000",
                    "Making ♡ 15000",
                    "Making ♡ 40000",
                ],
                [
                    "Making the body [Fat]!",
                    "Making the body [Normal]",
                    "Making the body [Muscle or Sexy]",
                ],
                [
                    "Collecting 100b gold",
                    "Collecting 300b gold",
                    "Collecting 1000b gold",
                    "Collecting 5000b gold",
                    "Collecting 1c gold",
                    "Collecting 10c gold",
                    "Collecting 100c gold",
                    "Collecting 1000c gold",
                ],
            ],
            Closings =
            [
                "Weight loss success!",
                "Achieved great physical!",
                "Owner of great charm",
                "Perfectly mine♡",
                "You're rich!",
            ],
        },
        Bubbles = new(MessageLines.English, 0.3f),
        Notices = new()
        {
            Save =
            [
                "Your save file was damaged,\nso it was kept aside.\nYour progress was restored\nfrom the latest backup!",
                "Your save file was damaged\nand no backup could be read.\nThe damaged file was kept,\nand a new game begins.",
                "Saving is not possible right now\n(check the disk's space or rights).\nPlay goes on, and your progress\nis saved as soon as it can be.",
                "A saved count could not be read,\nso it starts again from 0.\nThe earlier backups still hold it.",
                "Your save file was missing.\nYour progress was restored\nfrom the latest backup!",
                "Your save file is damaged, and\nits folder cannot be written,\nso it was left as it is.\nYour progress was loaded\nfrom the latest backup.",
                "Your save file is damaged\nand no backup could be read.\nIts folder cannot be written,\nso it was left as it is,\nand a new game begins.",
                "Another program is holding\nyour save file, so saving\nis not possible right now.\nPlay goes on, and your progress\nis saved once it lets go.",
                "A file beside your save did\nnot belong to it. It was kept\naside and not used: your\nprogress is as last saved.",
                "A saved count could not be read,\nso it starts again from 0.\nNo backup of it could be made.",
                "A file beside your save did\nnot belong to it. It was left\nas it is and not used: your\nprogress is as last saved.",
            ],
            Confirm = "OK",
            UnsavedQuit =
            [
                "Your progress since the last save\ncould not be written:\nthe disk is full.\nFree some space and try again,\nor quit and lose it.",
                "Your progress since the last save\ncould not be written: another\nprogram is holding your save file.\nClose it and try again,\nor quit and lose it.",
                "Your progress since the last save\ncould not be written:\nthe save file or its folder\nis read-only. Try again,\nor quit and lose it.",
                "Your progress since the last save\ncould not be written: the game\nmay not write its save folder.\nTry again, or quit and lose it.",
                "Your progress since the last save\ncould not be written to\nthe save file. Try again,\nor quit and lose it.",
            ],
            TryAgain = "Try again",
            QuitAnyway = "Quit anyway",
            DeleteQuestion = "Delete your whole game?\nAll your progress, outfits\nand friends will be gone,\nand it cannot be undone.",
            DeleteYes = "Delete",
            DeleteNo = "Cancel",
            Deleted = "Your game was deleted.\nA new game begins the next\ntime you start the game.",
            AlreadyOpen = "The game is already open.\nSwitch to its window to play on.",
            Close = "Close",
            VideoReward = new(" acquisition!!", 45),
        },
        Share = new("Enjoy this game to lose weight", "It's a Lose Weight game, Sooo funny and free:) Please try it!"),
    };
}
