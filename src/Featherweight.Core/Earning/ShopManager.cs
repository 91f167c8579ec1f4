using System.Globalization;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Earning;

/// <summary>The dumbbell shop: the mom card, which pays more at every level, and six timed skills.</summary>
public sealed class ShopManager
{
    public DataManager dataMgr = null!;
    public AlbaManager albaMgr = null!;
    public MealManager mealMgr = null!;

    /// <summary>Starts workout skill 0, 1 or 2 (the workout is above the shop and wired to it).</summary>
    public Action<int> AddExerSkill { get; set; } = static _ => { };
    public SoundManager soundMgr = null!;

    public Element newImage = null!;
    public Button[] shopBtns = null!;
    public Label momRewardTxt = null!;
    public Label momUpgradeTxt = null!;
    public Label momAddRewardTxt = null!;

    public ulong bonusGold;
    public int[] upgradeShopDumbbell = new int[ShopTable.Items];
    public bool[] skillLock = new bool[ShopTable.Skills];

    public void SetShopData()
    {
        int level = dataMgr.GetMomCardLevel();
        ulong step = 0;
        if (level >= 1)
        {
            bonusGold = MomCardPayment(level);
            ulong next = level == int.MaxValue ? bonusGold : MomCardPayment(level + 1);
            step = next - bonusGold;
        }
        WriteMomCard(level, step);

        upgradeShopDumbbell[0] = level;
        for (int k = 0; k < ShopTable.Skills; k++)
        {
            upgradeShopDumbbell[k + 1] = ShopTable.SkillItems[k].Price;
        }

        int dumbbells = dataMgr.GetDumbbell();
        bool buyable = false;
        for (int i = 0; i < ShopTable.Items; i++)
        {
            // A running skill neither unlocks its button nor counts for the badge.
            if (i >= 1 && skillLock[i - 1])
            {
                continue;
            }
            var button = shopBtns[i];
            if (dumbbells < upgradeShopDumbbell[i])
            {
                button.Interactable = false;
            }
            else
            {
                button.Interactable = true;
                newImage.SetActive(true);
                buyable = true;
            }
        }
        if (!buyable)
        {
            newImage.SetActive(false);
        }
    }

    public void CheckButtonLock(int num, bool check)
    {
        skillLock[num] = check;
        SetShopData();
    }

    public void ButtonPlusEffect(int num)
    {
        int dumbbells = dataMgr.GetDumbbell();
        soundMgr.GetDumbbellSoundOn();
        int price = upgradeShopDumbbell[num];
        if (dumbbells < price)
        {
            return;
        }
        switch (num)
        {
            case 0:
                dataMgr.SetGold(Counts.Add(dataMgr.GetGold(), bonusGold));
                dataMgr.SetMomCardLevel(dataMgr.GetMomCardLevel() + 1);
                break;
            case 1: albaMgr.AddAlbaSkill(1); break;
            case 2: albaMgr.AddAlbaSkill(2); break;
            case 3: mealMgr.AddMealSkill(); break;
            case 4: AddExerSkill(0); break;
            case 5: AddExerSkill(1); break;
            case 6: AddExerSkill(2); break;
        }
        dataMgr.SetDumbbell(dumbbells - price);
        if (num >= 1)
        {
            shopBtns[num].Interactable = false;
        }
    }

    /// <summary>
    /// The n-th Fibonacci number, by iteration. Past F(93) the number no longer fits in 64 bits and
    /// the largest count is returned instead of a wrapped one, so the loop never runs more than 94 times.
    /// </summary>
    public static ulong FiboResult(int n)
    {
        if (n < 2)
        {
            return n > 0 ? 1UL : 0UL;
        }
        ulong previous = 0, current = 1;
        for (int i = 2; i <= n; i++)
        {
            ulong next = Counts.Add(previous, current);
            if (next == ulong.MaxValue)
            {
                return next;
            }
            previous = current;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// What the card pays at a level of 1 or more. From level 70 the payment no longer fits in 64 bits;
    /// it is held at the largest count rather than wrapping round to a small one.
    /// </summary>
    public static ulong MomCardPayment(int level)
    {
        if (level <= ShopTable.FirstPayments.Length)
        {
            return ShopTable.FirstPayments[level - 1];
        }
        return Counts.Times(FiboResult(level), ShopTable.FiboUnit);
    }

    private void WriteMomCard(int level, ulong step)
    {
        if (dataMgr.Language is not { } lang)
        {
            return;
        }
        var (gained, size) = lang.Shop.MomReward;
        momRewardTxt.Text = dataMgr.ChangeNumber(bonusGold) + gained;
        momRewardTxt.FontSize = size;
        momUpgradeTxt.Text = level.ToString(CultureInfo.InvariantCulture);
        momAddRewardTxt.Text = "+ " + dataMgr.ChangeNumber(step) + lang.Shop.MomStepUnit;
    }
}
