/*
 * Runs the meals: each eaten meal counts down its own cycle, pays health at the end and starts
 * over, at double pay while the skill runs. Grades count downwards, so an upgrade lowers the
 * number. SetMealData reads the grades from DataManager, looks up rewards and prices, rewrites the
 * rows that changed and sets the buttons. Update relies on the grades and rewards it left behind,
 * since Start sets up only the sliders and captions.
 */
using System.Globalization;
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Earning;

/// <summary>Meals: bought meals make health on their own countdowns.</summary>
public sealed class MealManager : IStart, IUpdate
{
    private readonly GameContext ctx;

    public const string Max = "MAX";

    // Countdown captions of the language they were made for, so the per-frame countdown never formats.
    private string[]? secondCaptions;
    /// <summary>
    /// Compared by reference, so a switch to another language object rebuilds the captions.
    /// </summary>
    private Language? captionLanguage;

    // What the row labels were last written for; gold changes on every tap, grades rarely.
    private readonly int[] writtenLv;
    /// <summary>
    /// Null means no row has been written yet, or that all of them must be written again.
    /// </summary>
    private Language? writtenLanguage;

    public MealManager(GameContext ctx)
    {
        this.ctx = ctx;
        mealSize = MealTable.MealCount;
        mealLv = new int[mealSize];
        mealReward = new int[mealSize];
        addReward = new int[mealSize];
        upgradeGold = new ulong[mealSize];
        // Holds the full length of each cycle, and this class never counts it down; the time
        // remaining lives in the meters.
        mealTimeLeft = MealTable.CycleSeconds.ToArray();
        cycles = [.. mealTimeLeft.Select(s => new Meter(s))];
        writtenLv = new int[mealSize];
    }

    public DataManager dataMgr = null!;
    public ShopManager shopMgr = null!;
    public SoundManager soundMgr = null!;

    public Element healthPanel = null!;
    public Label[] rewardTxt = null!;
    public Label[] addRewardTxt = null!;
    public Label[] upgradeTxt = null!;
    public Label[] mealTimeTxt = null!;
    public Button[] mealBtns = null!;
    public Slider[] mealTimeSlider = null!;
    public Element newImage = null!;
    public Element mealSKillImg = null!;
    public Slider mealSkillSlider = null!;

    public int mealSize;
    public int[] mealLv;
    public int[] mealReward;
    public int[] addReward;
    public ulong[] upgradeGold;
    public float[] mealTimeLeft;
    /// <summary>
    /// A copy taken when the skill starts; the running time is in doubleMeal.
    /// </summary>
    public float skillTimeLeft;

    // The countdowns' and the skill's own state; the sliders above show it, written whenever it changes.
    private readonly Meter[] cycles;
    private readonly TimedSkill doubleMeal = new(ShopTable.DoubleMeal);

    /// <summary>Doubles what every cycle pays.</summary>
    public bool mealSkill => doubleMeal.Running;

    public void Start()
    {
        for (int i = 0; i < mealSize; i++)
        {
            cycles[i].Restart(mealTimeLeft[i]);
            cycles[i].ShowOn(mealTimeSlider[i]);
            WriteSeconds(i, (int)mealTimeLeft[i]);
        }
    }

    public void Update(float dt)
    {
        for (int i = 0; i < mealSize; i++)
        {
            var cycle = cycles[i];
            // Grades above 19 do not run a countdown, so such a meal pays nothing.
            if (mealLv[i] > 19 || !(cycle.Value > 0))
            {
                continue;
            }
            cycle.Value -= dt;
            cycle.ShowOn(mealTimeSlider[i]);
            // Counts the second in progress as whole: 4.3 seconds left reads as 5, and the last
            // second reads as 1 instead of 0.
            WriteSeconds(i, (int)cycle.Value + 1);
            if (cycle.Value <= 0)
            {
                // Length and remaining time are both taken from mealTimeLeft again at each
                // restart, so a changed length applies from the next cycle.
                cycle.Max = mealTimeLeft[i];
                AddMealHealth(i);
            }
        }

        // Ticked after the meals, so a cycle that completes in the skill's last frame still pays
        // double.
        if (doubleMeal.Tick(dt, out bool ended))
        {
            doubleMeal.Timer.ShowOn(mealSkillSlider);
            if (ended)
            {
                mealSKillImg.SetActive(false);
                shopMgr.CheckButtonLock(ShopTable.DoubleMeal, false);
            }
        }
    }

    public void AddMealSkill()
    {
        mealSKillImg.SetActive(true);
        doubleMeal.Start();
        skillTimeLeft = doubleMeal.Timer.Value;
        doubleMeal.Timer.ShowOn(mealSkillSlider);
        // Passes true for as long as the skill runs; Update passes false once it has ended.
        shopMgr.CheckButtonLock(ShopTable.DoubleMeal, true);
    }

    /// <summary>The number style changed: the rows' texts are written again.</summary>
    public void RewriteCounts()
    {
        // With no language on record every row counts as out of date, even though neither grade
        // nor language changed.
        writtenLanguage = null;
        SetMealData();
    }

    public void SetMealData()
    {
        for (int i = 0; i < mealSize; i++)
        {
            mealLv[i] = dataMgr.GetMealLevel(i);
        }
        for (int i = 0; i < mealSize; i++)
        {
            int lv = mealLv[i];
            // An unknown grade keeps the reward and price from before instead of indexing outside
            // the table.
            if (!MealTable.IsGrade(lv))
            {
                continue;
            }
            int row = MealTable.Row(lv);
            mealReward[i] = MealTable.Reward[row][i];
            addReward[i] = MealTable.AddedReward[row][i];
            upgradeGold[i] = MealTable.Price[row][i];
        }

        var lang = dataMgr.Language;
        bool anyAffordable = false;
        ulong gold = dataMgr.GetGold();
        for (int i = 0; i < mealSize; i++)
        {
            int lv = mealLv[i];
            // Skips the formatting when only the gold has changed; the button check below still
            // runs each time.
            if (lang is not null && (!ReferenceEquals(writtenLanguage, lang) || writtenLv[i] != lv))
            {
                WriteRow(i, lv, lang.Meals);
                writtenLv[i] = lv;
            }
            if (lv == MealTable.BestGrade)
            {
                mealBtns[i].Interactable = false;
            }
            else if (lv is >= 2 and <= MealTable.NotEaten)
            {
                // The call must run for each meal, as it also sets the button; a short-circuiting
                // "or" would stop at the first affordable one.
                anyAffordable |= UpdateButton(i, gold);
            }
        }
        if (lang is not null)
        {
            // Recorded only after the loop. Set inside it, the first row would make the others
            // look up to date in the new language.
            writtenLanguage = lang;
        }
        if (!anyAffordable && newImage.Active)
        {
            newImage.SetActive(false);
        }
    }

    public void ButtonUpgradeMeal(int mealNum)
    {
        soundMgr.GetDumbbellSoundOn();
        // Grade 2 is the last one that can be improved, so anything lower ends here, after the
        // sound.
        if (mealLv[mealNum] < 2)
        {
            return;
        }
        ulong gold = dataMgr.GetGold();
        ulong price = upgradeGold[mealNum];
        // The amounts are unsigned, so without this check the subtraction below would wrap round
        // to a huge number.
        if (gold < price)
        {
            return;
        }
        // Reward, price and row text still belong to the old grade until SetMealData runs; this
        // method does not call it.
        mealLv[mealNum]--;
        dataMgr.SetMealLevel(mealNum, mealLv[mealNum]);
        dataMgr.SetGold(gold - price);
    }

    private void WriteRow(int i, int lv, MealWords words)
    {
        // Before the first purchase the row previews the reward of the grade one step below
        // NotEaten, since mealReward does not describe that grade yet.
        if (lv == MealTable.NotEaten)
        {
            // What the first grade will give, in the language's own text; another number style writes its count its way.
            rewardTxt[i].Text = dataMgr.RestyleCount(words.Preview[i], (ulong)MealTable.Reward[MealTable.Row(MealTable.NotEaten - 1)][i]);
            addRewardTxt[i].Text = words.NotEaten;
            upgradeTxt[i].Text = PriceText(i, words);
        }
        else if (lv >= 2 && lv < MealTable.NotEaten)
        {
            addRewardTxt[i].Text = "+" + dataMgr.ChangeNumber(addReward[i]) + words.AddedUnit;
            upgradeTxt[i].Text = PriceText(i, words);
            rewardTxt[i].Text = RewardText(i, words);
        }
        else if (lv == MealTable.BestGrade)
        {
            addRewardTxt[i].Text = words.Best;
            rewardTxt[i].Text = RewardText(i, words);
            upgradeTxt[i].Text = Max;
        }
    }

    private string PriceText(int i, MealWords words) => dataMgr.ChangeNumber(upgradeGold[i]) + words.PriceUnit;

    private string RewardText(int i, MealWords words) => "+" + dataMgr.ChangeNumber(mealReward[i]) + words.HealthUnit;

    /// <summary>
    /// Returns whether the meal can be paid for. Button and badge are touched only when their state
    /// changes; switching the badge off is left to SetMealData, which knows the result for all
    /// meals.
    /// </summary>
    private bool UpdateButton(int i, ulong gold)
    {
        var button = mealBtns[i];
        if (gold < upgradeGold[i])
        {
            if (button.Interactable)
            {
                button.Interactable = false;
            }
            return false;
        }
        if (!button.Interactable)
        {
            button.Interactable = true;
        }
        if (!newImage.Active)
        {
            newImage.SetActive(true);
        }
        return true;
    }

    private void AddMealHealth(int num)
    {
        ulong health = dataMgr.GetHealth();
        int amount = mealReward[num];
        if (mealSkill)
        {
            // While the skill runs, a reward of 500 pays 1,000, and the floating text shows the
            // doubled amount.
            amount = Counts.Add(amount, amount);
        }
        ctx.Scheduler.Start(PlayHealthAnim(amount));
        dataMgr.SetHealth(Counts.Add(health, amount));
        // A frame that overshoots the cycle does not carry its remainder into the next one.
        cycles[num].Value = mealTimeLeft[num];
        // Shows the refilled cycle in the same frame, after Update has already drawn the finished
        // one.
        cycles[num].ShowOn(mealTimeSlider[num]);
    }

    private IEnumerator<float> PlayHealthAnim(int mHealth)
    {
        soundMgr.GetEatItem();
        var text = ctx.Scene.Spawn("HealthText", healthPanel, 135, 0);
        if (text is Label label)
        {
            label.Text = "+" + dataMgr.ChangeNumber(mHealth);
        }
        yield return ShowTimes.FloatingCount;
        // The text is removed after the delay whether or not it was a Label.
        ctx.Scene.Destroy(text);
    }

    private void WriteSeconds(int meal, int seconds)
    {
        if (dataMgr.Language is not { } lang)
        {
            return;
        }
        if (!ReferenceEquals(captionLanguage, lang) || secondCaptions is null)
        {
            secondCaptions = SecondCaptions(lang.Meals.SecondUnit);
            captionLanguage = lang;
        }
        var captions = secondCaptions;
        // Anything outside the prepared captions is formatted on the spot.
        mealTimeTxt[meal].Text = seconds >= 0 && seconds < captions.Length
            ? captions[seconds]
            : seconds.ToString(CultureInfo.InvariantCulture) + lang.Meals.SecondUnit;
    }

    private static string[] SecondCaptions(string unit)
    {
        // One more than the longest cycle, because Update adds 1 to the whole seconds. A longest
        // cycle of 60 would give captions for 0 to 61, which is 62 entries.
        int longest = (int)MealTable.CycleSeconds.Max() + 1;
        var captions = new string[longest + 1];
        for (int s = 0; s <= longest; s++)
        {
            captions[s] = s.ToString(CultureInfo.InvariantCulture) + unit;
        }
        return captions;
    }
}
