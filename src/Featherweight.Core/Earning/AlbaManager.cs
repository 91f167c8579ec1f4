/*
 * Runs the part-time jobs: what each tap pays, what each job level costs, and the rows, badge and
 * skill sliders that show it. SetAlbaData rebuilds the shared state from dataMgr (levels, rewards,
 * prices, buttons and totalAlbaReward), and the other methods only read that result, so it has to
 * run before a tap can pay or an upgrade is priced rightly. AddAlbaGold pays the total for one
 * tap, whether the player's or the automatic one from Update. ButtonUpgradeAlba trades gold for a
 * level, and AddAlbaSkill starts the two timed skills that Update counts down.
 */
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Earning;

/// <summary>The part-time jobs: taps pay gold, gold buys job levels.</summary>
public sealed class AlbaManager : IUpdate
{
    public const string GoldTextTemplate = "GoldText";

    private const float HintY = 19.5f;

    private readonly GameContext ctx;

    public const string Max = "MAX";

    // Row texts depend only on job, level and language, so each is formatted once; a tap then
    // rewrites the rows without building a string. A change of language starts the cache again.
    private readonly string?[][] rewardTexts = TextCache();
    private readonly string?[][] gainTexts = TextCache();
    private readonly string?[][] priceTexts = TextCache();
    private Language? textLanguage;
    /// <summary>
    /// The maximum value marks totalText as not yet written. No real total comes near it: every
    /// weight job and one body-type job at level 10, doubled by the friend, make 7,231,900.
    /// </summary>
    private ulong totalTextValue = ulong.MaxValue;
    private string totalText = "";

    public AlbaManager(GameContext ctx)
    {
        this.ctx = ctx;
        albaLv = new int[AlbaTable.JobCount];
        albaReward = new int[AlbaTable.JobCount];
        addReward = new int[AlbaTable.JobCount];
        upgradeGold = new ulong[AlbaTable.JobCount];
    }

    /// <summary>
    /// The constructor only sizes the arrays. These references have to be assigned from outside
    /// before SetAlbaData, a tap or a skill uses them.
    /// </summary>
    public Element mainCanvas = null!;
    public Label[] rewardTxt = null!;
    public Label[] addRewardTxt = null!;
    public Label[] upgradeTxt = null!;
    public Label totalRewardTxt = null!;
    public Button[] albaBtns = null!;
    public Element newImage = null!;
    public DataManager dataMgr = null!;
    public ShopManager shopMgr = null!;
    public SoundManager soundMgr = null!;
    /// <summary>
    /// Gold per tap with the friend bonus already in it, but without the double-gold skill, which
    /// TapAmount adds.
    /// </summary>
    public ulong totalAlbaReward;
    /// <summary>
    /// Levels as saved, not clamped; use TableLevel when indexing a table or a text cache.
    /// </summary>
    public int[] albaLv;
    public int[] albaReward;
    public int[] addReward;
    public ulong[] upgradeGold;
    /// <summary>
    /// While false, AddAlbaGold pays nothing, and this stops automatic taps as well as the
    /// player's.
    /// </summary>
    public bool touchStart = true;
    public Element albaSkillImg_1 = null!;
    public Element albaSkillImg_2 = null!;
    public Slider albaTimeSlider_1 = null!;
    public Slider albaTimeSlider_2 = null!;
    /// <summary>
    /// Seconds gathered towards the next automatic tap. It grows only while autoTap ticks, and
    /// starting the skill does not reset it.
    /// </summary>
    public float tempTime;

    // The skills' own state; the sliders above show it, written whenever it changes.
    private readonly TimedSkill autoTap = new(ShopTable.AutoTap);
    private readonly TimedSkill doubleGold = new(ShopTable.DoubleGold);

    /// <summary>Taps the job by itself ten times a second.</summary>
    public bool albaSkill_1 => autoTap.Running;

    /// <summary>Doubles what a tap pays.</summary>
    public bool albaSkill_2 => doubleGold.Running;

    /// <summary>The number style changed: the rows' texts are written again.</summary>
    public void RewriteCounts()
    {
        // Forgetting the language makes CacheLanguage take the current one as new and empty all
        // three caches, which still hold numbers in the old style.
        textLanguage = null;
        SetAlbaData();
    }

    /// <summary>
    /// Starts the total from zero on each call, so the friend bonus applied at the end is never
    /// multiplied into an earlier one.
    /// </summary>
    public void SetAlbaData()
    {
        totalAlbaReward = 0;
        for (int i = 0; i < AlbaTable.JobCount; i++)
        {
            albaLv[i] = dataMgr.GetAlbaLevel(i);
        }
        // By weight, 85 kg reaches the band from 81 and opens 4 jobs, 0 to 3. The special job is
        // 8, 9 or -1 for none.
        int open = AlbaTable.OpenJobs(dataMgr.playerKg);
        int special = AlbaTable.OpenSpecialJob(dataMgr.playerKg, dataMgr.playerStatus);
        var lang = CacheLanguage(dataMgr.Language);
        ulong gold = dataMgr.gold;

        // Fills the arrays for all ten jobs first, because the row texts and gold checks below
        // read them. Job 0 at level 5, for example, pays 85 a tap, costs 15,000 to raise and would
        // gain 45.
        for (int i = 0; i < AlbaTable.JobCount; i++)
        {
            int lv = TableLevel(i);
            albaReward[i] = AlbaTable.Reward[i][lv];
            upgradeGold[i] = AlbaTable.NextPrice(i, lv);
            addReward[i] = AlbaTable.Gain(i, lv);
            // This also covers the body-type jobs: the special-job block below does not touch the
            // button of a job at the top level.
            if (lv == AlbaTable.MaxLevel)
            {
                albaBtns[i].Interactable = false;
            }
        }

        bool canBuy = false;
        for (int i = 0; i < AlbaTable.WeightJobs; i++)
        {
            int lv = TableLevel(i);
            // A hired job counts towards the total even when the present weight would not open it;
            // the weight only decides whether its button is enabled.
            totalAlbaReward += (ulong)albaReward[i];
            WriteJobRow(i, lv, lang);
            // Has to come before the gold test: the next price at level 10 is 0, which any amount
            // of gold would cover.
            if (lv == AlbaTable.MaxLevel)
            {
                Disable(albaBtns[i]);
                continue;
            }
            if (gold >= upgradeGold[i])
            {
                if (i < open)
                {
                    Enable(albaBtns[i]);
                    ShowBadge();
                    canBuy = true;
                }
            }
            else
            {
                Disable(albaBtns[i]);
            }
        }

        // Both body-type jobs show what hiring them would cost, whichever body the player has.
        for (int i = AlbaTable.MuscleJob; i <= AlbaTable.SexyJob; i++)
        {
            if (TableLevel(i) == 0)
            {
                WriteJobRow(i, 0, lang);
            }
        }

        bool specialBuyable = false;
        // A body-type job pays only while weight and body state open it; otherwise its reward
        // stays out of the total, whatever its level.
        if (special >= 0)
        {
            int lv = TableLevel(special);
            totalAlbaReward += (ulong)albaReward[special];
            WriteJobRow(special, lv, lang);
            if (lv < AlbaTable.MaxLevel)
            {
                if (gold >= upgradeGold[special])
                {
                    Enable(albaBtns[special]);
                    ShowBadge();
                    specialBuyable = true;
                }
                else
                {
                    Disable(albaBtns[special]);
                }
            }
        }
        // The badge goes out only when neither a weight job nor the special job can be bought.
        if (!canBuy && !specialBuyable && newImage.Active)
        {
            newImage.SetActive(false);
        }

        // Comes after all rewards are summed and before the total is written, so the total shows
        // the bonus while the rows show plain table rewards.
        ApplyFriendBonus(dataMgr.GetFriendLevel(2));
        WriteTotal(lang);
    }

    /// <summary>
    /// Pays at once and leaves the floating text to a scheduled routine. A total of zero, with no
    /// job hired, gives neither sound nor text.
    /// </summary>
    public void AddAlbaGold()
    {
        if (!touchStart || totalAlbaReward == 0)
        {
            return;
        }
        dataMgr.SetGold(Counts.Add(dataMgr.gold, TapAmount()));
        ctx.Scheduler.Start(ShowGoldText());
    }

    /// <summary>
    /// The price is the one SetAlbaData last stored, so that must match the job's current level.
    /// The sound plays even when the purchase is then refused.
    /// </summary>
    public void ButtonUpgradeAlba(int albaNum)
    {
        soundMgr.GetDumbbellSoundOn();
        int lv = dataMgr.GetAlbaLevel(albaNum);
        ulong price = upgradeGold[albaNum];
        // The level check keeps a job at level 10 from being raised for its price of 0. The gold
        // check keeps the unsigned subtraction below from wrapping round.
        if (lv > 9 || dataMgr.gold < price)
        {
            return;
        }
        // The key is only read here, so every purchase shows the hint until something else stores
        // it.
        if (!ctx.Store.HasKey(SaveKeys.TutoText))
        {
            ctx.Scheduler.Start(ShowJobHint());
        }
        dataMgr.SetAlbaLevel(albaNum, lv + 1);
        dataMgr.SetGold(dataMgr.gold - price);
    }

    /// <summary>
    /// Skill 1 is the automatic tap and 2 the double gold; other numbers do nothing. The shop lock
    /// set here is released in Update when the skill ends.
    /// </summary>
    public void AddAlbaSkill(int num)
    {
        switch (num)
        {
            case 1:
                albaSkillImg_1.SetActive(true);
                autoTap.Start();
                autoTap.Timer.ShowOn(albaTimeSlider_1);
                shopMgr.CheckButtonLock(ShopTable.AutoTap, true);
                break;
            case 2:
                albaSkillImg_2.SetActive(true);
                doubleGold.Start();
                doubleGold.Timer.ShowOn(albaTimeSlider_2);
                shopMgr.CheckButtonLock(ShopTable.DoubleGold, true);
                break;
        }
    }

    public void Update(float dt)
    {
        if (autoTap.Tick(dt, out bool autoTapEnded))
        {
            // With frames of 0.03 s the sum passes 0.1 on the fourth, at 0.12, so taps then come
            // every 0.12 s rather than ten times a second.
            tempTime += dt;
            // Whatever a long frame carries over 0.1 s is dropped: one automatic tap a frame at most.
            if (tempTime > ShopTable.AutoTapInterval)
            {
                AddAlbaGold();
                tempTime = 0;
            }
            autoTap.Timer.ShowOn(albaTimeSlider_1);
            // Handled after the tap, so the skill's last frame can still pay.
            if (autoTapEnded)
            {
                albaSkillImg_1.SetActive(false);
                shopMgr.CheckButtonLock(ShopTable.AutoTap, false);
            }
        }
        if (doubleGold.Tick(dt, out bool doubleGoldEnded))
        {
            doubleGold.Timer.ShowOn(albaTimeSlider_2);
            if (doubleGoldEnded)
            {
                albaSkillImg_2.SetActive(false);
                shopMgr.CheckButtonLock(ShopTable.DoubleGold, false);
            }
        }
    }

    /// <summary>
    /// Doubling comes after the friend bonus and its truncation: 60 becomes 62 at friend level 1,
    /// then 124.
    /// </summary>
    private ulong TapAmount() => albaSkill_2 ? Counts.Times(totalAlbaReward, 2) : totalAlbaReward;

    private IEnumerator<float> ShowGoldText()
    {
        soundMgr.AlbaTouchSoundOn();
        var text = ctx.Scene.Spawn(GoldTextTemplate, mainCanvas, 0, 0);
        // A spawned element that is not a label gets no text but is still destroyed below.
        if (text is Label label)
        {
            label.Text = "+" + dataMgr.ChangeNumber(TapAmount());
        }
        yield return ShowTimes.FloatingCount;
        ctx.Scene.Destroy(text);
    }

    private IEnumerator<float> ShowJobHint()
    {
        // The hint's template is named by the language, so without one there is nothing to spawn.
        if (dataMgr.Language is not { } lang)
        {
            yield break;
        }
        var hint = ctx.Scene.Spawn(lang.JobHintTemplate, mainCanvas, 0, HintY);
        yield return ShowTimes.Hint;
        ctx.Scene.Destroy(hint);
    }

    /// <summary>
    /// Writes what one row shows for its level. Without a language only "MAX" is written: every
    /// other text needs a word or suffix of the language.
    /// </summary>
    private void WriteJobRow(int job, int lv, Language? lang)
    {
        if (lv == AlbaTable.MaxLevel)
        {
            if (lang is not null)
            {
                rewardTxt[job].Text = RewardText(job, lv, lang);
                addRewardTxt[job].Text = lang.Jobs.Master;
            }
            upgradeTxt[job].Text = Max;
            return;
        }
        if (lang is null)
        {
            return;
        }
        if (lv >= 1)
        {
            rewardTxt[job].Text = RewardText(job, lv, lang);
            addRewardTxt[job].Text = GainText(job, lv, lang);
        }
        else
        {
            // The reward label is not written at level 0 and keeps what it showed.
            addRewardTxt[job].Text = lang.Jobs.NotHired;
        }
        upgradeTxt[job].Text = PriceText(job, lv, lang);
    }

    /// <summary>
    /// The cache is keyed by job and level alone, so lv must be the level albaReward was filled
    /// for. A reward that came to depend on anything else would show stale text; the gain and price
    /// texts follow the same rule.
    /// </summary>
    private string RewardText(int job, int lv, Language lang) =>
        rewardTexts[job][lv] ??= "+" + dataMgr.ChangeNumber(albaReward[job]) + lang.Jobs.PerTap;

    private string GainText(int job, int lv, Language lang) =>
        gainTexts[job][lv] ??= "+" + dataMgr.ChangeNumber(addReward[job])
            + (job == AlbaTable.SexyJob ? lang.Jobs.PerTapTotal : lang.Jobs.PerTap);

    private string PriceText(int job, int lv, Language lang) =>
        priceTexts[job][lv] ??= dataMgr.ChangeNumber(upgradeGold[job]) + lang.Jobs.PriceUnit;

    private void WriteTotal(Language? lang)
    {
        if (lang is null)
        {
            return;
        }
        // Only a changed total is formatted again; the label is set either way.
        if (totalTextValue != totalAlbaReward)
        {
            totalText = "+" + dataMgr.ChangeNumber(totalAlbaReward) + lang.Jobs.PerTapTotal;
            totalTextValue = totalAlbaReward;
        }
        totalRewardTxt.Text = totalText;
    }

    // The cached texts hold the words of one language; another one empties them.
    private Language? CacheLanguage(Language? lang)
    {
        // Languages are compared by reference. A missing language leaves the caches alone, since
        // no text is built without one.
        if (lang is not null && !ReferenceEquals(lang, textLanguage))
        {
            foreach (var cache in (ReadOnlySpan<string?[][]>)[rewardTexts, gainTexts, priceTexts])
            {
                foreach (var row in cache)
                {
                    Array.Clear(row);
                }
            }
            textLanguage = lang;
            // The total's text also ends in a word of the language, so it has to be rebuilt even
            // if the number is the same.
            totalTextValue = ulong.MaxValue;
        }
        return lang;
    }

    /// <summary>Friend 2 raises the total: multiplied as a float and truncated, so 60 at level 1 pays 62.</summary>
    private void ApplyFriendBonus(int friendLevel)
    {
        if (friendLevel is < 1 or > 20)
        {
            return;
        }
        // Totals before the bonus reach at most 3,615,950, which a float holds exactly, so only
        // the multiplication can round.
        float raised = (float)totalAlbaReward * AlbaTable.FriendBonus[friendLevel];
        totalAlbaReward = (ulong)raised;
    }

    // A saved level outside 0..10 cannot come from the game; it is priced as the nearest real level
    // rather than read past the table.
    private int TableLevel(int job) => Math.Clamp(albaLv[job], 0, AlbaTable.MaxLevel);

    /// <summary>
    /// SetAlbaData can ask for the badge once per buyable row; the check switches it on only the
    /// first time.
    /// </summary>
    private void ShowBadge()
    {
        if (!newImage.Active)
        {
            newImage.SetActive(true);
        }
    }

    private static void Enable(Button b)
    {
        if (!b.Interactable)
        {
            b.Interactable = true;
        }
    }

    private static void Disable(Button b)
    {
        if (b.Interactable)
        {
            b.Interactable = false;
        }
    }

    private static string?[][] TextCache()
    {
        var byJob = new string?[AlbaTable.JobCount][];
        for (int j = 0; j < AlbaTable.JobCount; j++)
        {
            // One slot for each level 0 to 10, hence 11.
            byJob[j] = new string?[AlbaTable.MaxLevel + 1];
        }
        return byJob;
    }
}
