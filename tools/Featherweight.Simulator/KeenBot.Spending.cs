using Featherweight.Platform;

namespace Featherweight.Simulator;

public sealed partial class KeenBot
{
    private static readonly int[][] OutfitsByBody =
    [
        [1, 2, 3, 4],
        [5, 6, 7, 8],
        [9, 10, 11, 12, 13, 14, 15],
        [21, 22, 23],
        [31, 32, 33],
    ];

    private static readonly string[] FriendLevels = Names("DataManager.friendLvTxt[{0}]", 5);
    private static readonly string[] MealGrades = Names("DataManager.mealLvTxt[{0}]", 8);
    private static readonly string[] MealRewards = Names("MealManager.rewardTxt[{0}]", 8);
    private static readonly string[] MealSliders = Names("MealManager.mealTimeSlider[{0}]", 8);
    private static readonly string[] FriendCharmNeeded = Names("FriendManager.friendUpgradeTxt[{0}]", 5);
    private static readonly string[] FriendDumbbellPrices = Names("FriendManager.superUpgradeTxt[{0}]", 5);
    private static readonly string[] OutfitBuys = Names("FashionManager.ButtonBuyFashion({0})", 34);
    private static readonly string[] OutfitCharms = Names("MainScene.outfitCharm[{0}]", 34);
    private static readonly string[] OutfitPrices = Names("LocalManager.fashionBuyTxts[{0}]", 21);
    private static readonly string[] ShopBuys = Names("ShopManager.ButtonPlusEffect({0})", 7);
    private static readonly string[] JobPrices = Names("AlbaManager.upgradeTxt[{0}]", 10);
    private static readonly string[] JobBuys = Names("AlbaManager.ButtonUpgradeAlba({0})", 10);
    private static readonly string[] JobLevels = Names("DataManager.albaLvTxt[{0}]", 10);
    private static readonly string[] JobGains = Names("AlbaManager.addRewardTxt[{0}]", 10);
    private static readonly string[] MealPrices = Names("MealManager.upgradeTxt[{0}]", 8);
    private static readonly string[] MealBuys = Names("MealManager.ButtonUpgradeMeal({0})", 8);
    private static readonly string[] MealGains = Names("MealManager.addRewardTxt[{0}]", 8);
    private static readonly string[] JobCaptions = Names("LocalManager.albaTxts[{0}]", 20);
    private static readonly string[] ExerciseLocks = Names("ExerManager.exerLockPanel[{0}]", 5);
    private static readonly string[] ExerciseKcals = Names("ExerManager.exerKcalTxt[{0}]", 20);
    private static readonly string[] ExercisePrices = Names("ExerManager.exerUpgradeTxt[{0}]", 20);
    private static readonly string[] ExerciseStarts = Names("ExerManager.ButtonGetExer({0})", 20);

    private static readonly string[] BodyNames = ["Obesity", "Fat", "Normal", "Muscle Type", "Sexy Type"];

    /// <summary>Gold a second: the taps at the bot's rate, and friend 0's payment.</summary>
    private double GoldPerSecond()
    {
        double perTap = Number("AlbaManager.totalRewardTxt");
        double friend = FriendLevel(0) > 0 ? Number("FriendManager.autoGoldTxt") : 0;
        return perTap * options.TapsPerSecond + friend;
    }

    /// <summary>Health a second: every bought meal's reward over its cycle, and friend 1's payment.</summary>
    private double HealthPerSecond()
    {
        double h = FriendLevel(1) > 0 ? Number("FriendManager.autoHealthTxt") : 0;
        for (int m = 0; m < 8; m++)
        {
            if (MealGrade(m) < 20)
            {
                h += Number(MealRewards[m]) / MealCycle(m);
            }
        }
        return h;
    }

    private int FriendLevel(int friend) => (int)Number(FriendLevels[friend]);

    private int MealGrade(int meal) => (int)Number(MealGrades[meal]);

    private double MealCycle(int meal) => Find(MealSliders[meal]) is Slider s && s.MaxValue > 0 ? s.MaxValue : 1;

    private int BodyState()
    {
        int i = Array.IndexOf(BodyNames, Text("DataManager.statsTxt"));
        return i < 0 ? 0 : i;
    }

    private bool Affordable(string button) => Find(button) is Button { Interactable: true };

    /// <summary>
    /// Buys the outfit of the present body with the most charm that wins a friend level the present
    /// charm does not reach. Out: the price of the cheapest such outfit that is worth saving up for.
    /// </summary>
    private void DressUp(out ulong savingFor)
    {
        savingFor = 0;
        var thresholds = new List<ulong>(5);
        for (int f = 0; f < 5; f++)
        {
            // A friend still levelled by charm shows the charm it needs and no dumbbell price yet.
            string need = Text(FriendCharmNeeded[f]);
            if (HasDigit(need) && !HasDigit(Text(FriendDumbbellPrices[f])))
            {
                thresholds.Add(ShownNumber.Parse(need));
            }
        }
        ulong charm = Number("DataManager.charmTxt");
        int best = -1;
        ulong bestCharm = 0, cheapestUseful = ulong.MaxValue;
        foreach (int outfit in OutfitsByBody[BodyState()])
        {
            string buy = OutfitBuys[outfit];
            if (Find(buy) is not { Active: true })
            {
                continue;
            }
            ulong c = Number(OutfitCharms[outfit]);
            if (c <= charm || !thresholds.Any(t => t > charm && t <= c))
            {
                continue;
            }
            if (Affordable(buy) && c > bestCharm)
            {
                best = outfit;
                bestCharm = c;
            }
            cheapestUseful = Math.Min(cheapestUseful, Number(OutfitPrices[OutfitListIndex(outfit)]));
        }
        if (best >= 0)
        {
            GoToTab(3);
            Press(OutfitBuys[best]);
            return;
        }
        if (cheapestUseful != ulong.MaxValue && options.Strategy == BotStrategy.Balanced
            && cheapestUseful <= OutfitSaveUpSeconds * GoldPerSecond())
        {
            savingFor = cheapestUseful;
        }
    }

    private static bool HasDigit(string text) => text.AsSpan().IndexOfAnyInRange('0', '9') >= 0;

    private static int OutfitListIndex(int outfit) => outfit <= 15 ? outfit - 1 : outfit <= 23 ? outfit - 6 : outfit - 13;

    /// <summary>
    /// Dumbbells go to friends first (the friend panel spends them as soon as a level is affordable). The
    /// mom card is bought when it pays at least ten minutes of income; the job and meal skills only from a
    /// surplus, once no friend is waiting for dumbbells.
    /// </summary>
    private void BuyWithDumbbells()
    {
        if (!Shown("ShopManager.newImage"))
        {
            return;
        }
        if (Affordable("ShopManager.ButtonPlusEffect(0)") && Number("ShopManager.momRewardTxt") >= 600 * GoldPerSecond())
        {
            GoToTab(5);
            Press("ShopManager.ButtonPlusEffect(0)");
        }
        if (FriendsWaitingForDumbbells() || Number("DataManager.dumbbellTxt") < 30)
        {
            return;
        }
        for (int item = 1; item <= 3; item++)
        {
            if (Affordable(ShopBuys[item]))
            {
                GoToTab(5);
                Press(ShopBuys[item]);
            }
        }
    }

    private bool FriendsWaitingForDumbbells()
    {
        for (int f = 0; f < 5; f++)
        {
            if (HasDigit(Text(FriendDumbbellPrices[f])))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Spends gold on jobs and meals, the best buy first, until nothing worth it is affordable.</summary>
    private void SpendGold(ulong savingFor)
    {
        // An outfit that wins a friend comes first: nothing else is bought while saving up for it.
        for (int n = 0; n < 40; n++)
        {
            if (savingFor > 0)
            {
                return;
            }
            ulong gold = Number("DataManager.goldTxt");
            var pick = options.Strategy == BotStrategy.Cheapest ? Cheapest() : BestBuy(gold);
            if (pick.Button == null)
            {
                return;
            }
            GoToTab(pick.Tab);
            if (Press(pick.Button) != PressResult.Clicked)
            {
                return;
            }
        }
    }

    private Buy Cheapest()
    {
        var best = Buy.None;
        foreach (var b in Buys())
        {
            if (b.Affordable && b.Price < best.Price)
            {
                best = b;
            }
        }
        return best;
    }

    /// <summary>
    /// The buy that raises income the most for its price. Gold and health count alike: a job is worth
    /// the share by which it raises the gold income, a meal the share by which it raises the health
    /// income. When the best buy is not affordable but would be within a minute, the bot waits for it.
    /// </summary>
    private Buy BestBuy(ulong gold)
    {
        double g = GoldPerSecond(), h = HealthPerSecond();
        Buy best = Buy.None, bestAffordable = Buy.None;
        double bestScore = -1, bestAffordableScore = -1;
        foreach (var b in Buys())
        {
            double score = b.Gold > 0
                ? (g <= 0 ? double.MaxValue : b.Gold / b.Price)
                : (h <= 0 ? double.MaxValue / 2 : b.Health * (g / h) / b.Price);
            if (score > bestScore)
            {
                best = b;
                bestScore = score;
            }
            if (b.Affordable && score > bestAffordableScore)
            {
                bestAffordable = b;
                bestAffordableScore = score;
            }
        }
        if (best.Button != null && !best.Affordable && g > 0 && (best.Price - gold) / g <= SaveUpSeconds)
        {
            return Buy.None;
        }
        return bestAffordable;
    }

    private IEnumerable<Buy> Buys()
    {
        double tapBonus = FriendLevel(2) > 0 ? 1 + Number("FriendManager.friendRewardTxt[2]") / 100.0 : 1;
        int weight = (int)Number("DataManager.weightTxt");
        int body = BodyState();
        for (int job = 0; job < 10; job++)
        {
            string price = Text(JobPrices[job]);
            if (price == "MAX" || !JobOpen(job, weight, body))
            {
                continue;
            }
            string button = JobBuys[job];
            bool hired = Number(JobLevels[job]) > 0;
            // A new job's pay is not shown before it is taken: the bot takes every new job it can afford.
            double gain = hired ? Number(JobGains[job]) * options.TapsPerSecond * tapBonus : 1e18;
            yield return new Buy(button, 0, ShownNumber.Parse(price), Affordable(button), gain, 0);
        }
        for (int meal = 0; meal < 8; meal++)
        {
            string price = Text(MealPrices[meal]);
            if (price == "MAX")
            {
                continue;
            }
            string button = MealBuys[meal];
            double perCycle = MealGrade(meal) >= 20 ? Number(MealRewards[meal]) : Number(MealGains[meal]);
            yield return new Buy(button, 1, ShownNumber.Parse(price), Affordable(button), 0, perCycle / MealCycle(meal));
        }
    }

    /// <summary>Whether a job is open at this weight and body, as its row's caption says ("Activated at 95kg").</summary>
    private bool JobOpen(int job, int weight, int body) => job switch
    {
        0 => true,
        8 => weight <= 55 && body == 3,
        9 => weight <= 55 && body == 4,
        _ => weight <= (int)Number(JobCaptions[9 + job]),
    };

    /// <summary>
    /// Starts the workout that loses weight fastest: kilocalories per tap over the time it takes to earn
    /// its health price (a workout lasts at least its ten seconds). When the best one is not yet
    /// affordable, the bot keeps earning. Before a dear workout it buys the exercise skills.
    /// </summary>
    private void StartWorkout()
    {
        double h = Math.Max(HealthPerSecond(), 1e-6);
        double length = Find("ExerManager.exerTimeSlider") is Slider s && s.MaxValue > 0 ? s.MaxValue : 10;
        int best = -1;
        double bestRate = -1;
        ulong cheapest = ulong.MaxValue;
        int cheapestAffordable = -1;
        for (int n = 0; n < 20; n++)
        {
            if (Find(ExerciseLocks[n / 4]) is { Active: true })
            {
                continue;
            }
            double kcal = Number(ExerciseKcals[n]);
            ulong price = Number(ExercisePrices[n]);
            double rate = kcal / Math.Max(length, price / h);
            if (rate > bestRate)
            {
                best = n;
                bestRate = rate;
            }
            if (price < cheapest && Affordable(ExerciseStarts[n]))
            {
                cheapest = price;
                cheapestAffordable = n;
            }
        }
        int pick = options.Strategy == BotStrategy.Cheapest ? cheapestAffordable : best;
        if (pick < 0 || !Affordable(ExerciseStarts[pick]))
        {
            return;
        }
        GoToTab(2);
        BuyExerciseSkills(Number(ExercisePrices[pick]) / h);
        Press(ExerciseStarts[pick]);
    }

    /// <summary>
    /// The three exercise skills make a workout burn about ten times as much for the same health: worth
    /// their dumbbells before friends' levels once a workout costs minutes of health income.
    /// </summary>
    private void BuyExerciseSkills(double secondsOfHealth)
    {
        bool dear = secondsOfHealth >= ExpensiveWorkoutSeconds;
        if (Number("DataManager.dumbbellTxt") < 30 || (!dear && FriendsWaitingForDumbbells()))
        {
            return;
        }
        for (int item = 4; item <= 6; item++)
        {
            if (Affordable(ShopBuys[item]))
            {
                GoToTab(5);
                Press(ShopBuys[item]);
            }
        }
        GoToTab(2);
    }

    /// <summary>One thing gold can buy: its button, its tab, price, whether it is affordable, and what it adds a second.</summary>
    private readonly record struct Buy(string? Button, int Tab, ulong Price, bool Affordable, double Gold, double Health)
    {
        public static readonly Buy None = new(null, 0, ulong.MaxValue, false, 0, 0);
    }
}
