using System.Globalization;
using Featherweight.Appearance;
using Featherweight.Earning;
using Featherweight.Exercise;
using Featherweight.Platform;
using Featherweight.Presentation;

namespace Featherweight.State;

/// <summary>
/// The one owner of the player's saved state. Every setter stores the value, rewrites its label,
/// writes its key at once and then tells the managers that depend on it, in a fixed order.
/// </summary>
public sealed partial class DataManager
{
    private readonly GameContext ctx;

    public DataManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public AlbaManager albaMgr = null!;
    public MealManager mealMgr = null!;
    public ExerManager exerMgr = null!;
    public FashionManager fashionMgr = null!;
    public FriendManager friendMgr = null!;
    public MissionManager missionMgr = null!;
    public ShopManager shopMgr = null!;
    public SoundManager soundMgr = null!;
    public LocalManager localMgr = null!;

    public Element exitPanel = null!;
    public Element tutoPanel = null!;
    public Element lanPanel = null!;
    public Element noticePanel = null!;
    public Label addGoldTxt = null!;
    public Label addHealthTxt = null!;
    public Label noticeTxt = null!;
    public Label nConfirmTxt = null!;
    public Element saveTxt = null!;

    public Label goldTxt = null!;
    public Label healthTxt = null!;
    public Label charmTxt = null!;
    public Label dumbbellTxt = null!;
    public Label[] albaLvTxt = null!;
    public Label[] mealLvTxt = null!;
    public Label[] exerLvTxt = null!;
    public Label[] friendLvTxt = null!;
    public Label weightTxt = null!;
    public Label statsTxt = null!;
    public Label momLevelTxt = null!;

    public ulong gold;
    public ulong health;
    public int charm;
    public int dumbbell;
    public int playerKg;
    public int playerKcal;
    public int playerStatus;
    public int[] albaLv = null!;
    public int[] mealLv = null!;
    public int[] exerLv = null!;
    public int[] friendLv = null!;
    public int[] missionLv = null!;
    public int momCardLv;

    public int languageNum;
    public bool isNew;

    private IPrefStore Store => ctx.Store;

    public ulong GetGold() => gold;
    public ulong GetHealth() => health;
    public int GetCharm() => charm;
    public int GetDumbbell() => dumbbell;
    public int GetWeight() => playerKg;
    public int GetKcal() => playerKcal;
    public int GetBodyState() => playerStatus;
    public int GetMomCardLevel() => momCardLv;
    public int GetAlbaLevel(int num) => albaLv[num];
    public int GetMealLevel(int num) => mealLv[num];
    public int GetExerLevel(int num) => exerLv[num];
    public int GetFriendLevel(int num) => friendLv[num];
    public int GetMissionLevel(int num) => missionLv[num];

    public void SetGold(ulong gGold)
    {
        gold = gGold;
        if (languageNum == 1)
        {
            goldTxt.Text = ChangeNumber(gGold) + "원";
        }
        else if (languageNum is 2 or 3)
        {
            goldTxt.Text = ChangeNumber(gGold);
        }
        Store.SetString(SaveKeys.Gold, gGold.ToString(CultureInfo.InvariantCulture));
        albaMgr.SetAlbaData();
        mealMgr.SetMealData();
        fashionMgr.CheckFashionLock();
        missionMgr.SetMissionData(4);
    }

    public void SetHealth(ulong gHealth)
    {
        health = gHealth;
        healthTxt.Text = ChangeNumber(gHealth);
        Store.SetString(SaveKeys.Health, gHealth.ToString(CultureInfo.InvariantCulture));
        exerMgr.SetExerData();
        missionMgr.SetMissionData(1);
    }

    public void SetCharm(int gCharm)
    {
        charm = gCharm;
        charmTxt.Text = SmallCount(gCharm);
        Store.SetInt(SaveKeys.Charm, gCharm);
        missionMgr.SetMissionData(2);
    }

    public void SetDumbbell(int gDumbbell)
    {
        dumbbell = gDumbbell;
        dumbbellTxt.Text = SmallCount(gDumbbell);
        Store.SetInt(SaveKeys.Dumbbell, gDumbbell);
        shopMgr.SetShopData();
        friendMgr.SetFriendData();
    }

    public void SetWeight(int gKg)
    {
        playerKg = gKg;
        weightTxt.Text = gKg.ToString(CultureInfo.InvariantCulture) + "kg";
        Store.SetInt(SaveKeys.Weight, gKg);
        missionMgr.SetMissionData(0);
    }

    public void SetKcal(int gKcal)
    {
        playerKcal = gKcal;
        Store.SetInt(SaveKeys.Kcal, gKcal);
    }

    public void SetBodyState(int num)
    {
        playerStatus = num;
        if (languageNum is >= 1 and <= 3 && num is >= 0 and <= 4)
        {
            var (text, size) = BodyStateNames.Rows[num][languageNum - 1];
            statsTxt.Text = text;
            statsTxt.FontSize = size;
        }
        Store.SetInt(SaveKeys.BodyState, num);
    }

    public void SetMomCardLevel(int lv)
    {
        momCardLv = lv;
        momLevelTxt.Text = "Lv." + lv.ToString(CultureInfo.InvariantCulture);
        Store.SetInt(SaveKeys.MomLevel, lv);
    }

    public void SetAlbaLevel(int num, int lv)
    {
        albaLv[num] = lv;
        albaLvTxt[num].Text = "Lv." + lv.ToString(CultureInfo.InvariantCulture);
        Store.SetInt(SaveKeys.AlbaLevels[num], lv);
    }

    public void SetMealLevel(int num, int lv)
    {
        mealLv[num] = lv;
        var label = mealLvTxt[num];
        string digits = lv.ToString(CultureInfo.InvariantCulture);
        switch (languageNum)
        {
            case 1:
                label.Text = digits + "등급";
                label.FontSize = 40;
                break;
            case 2:
                label.Text = digits + "grade";
                label.FontSize = 28;
                break;
            case 3:
                label.Text = digits + "クラス";
                label.FontSize = 25;
                break;
        }
        Store.SetInt(SaveKeys.MealLevels[num], lv);
    }

    public void SetExerLevel(int num, int lv)
    {
        exerLv[num] = lv;
        var label = exerLvTxt[num];
        label.Text = "Lv." + lv.ToString(CultureInfo.InvariantCulture);
        if (lv == 15)
        {
            switch (languageNum)
            {
                case 1: label.Text = "마스터"; break;
                case 2: label.Text = "Expert"; break;
                case 3: label.Text = "マスター"; break;
            }
        }
        Store.SetInt(SaveKeys.ExerLevels[num], lv);
    }

    public void SetFriendLevel(int num, int lv)
    {
        friendLv[num] = lv;
        friendLvTxt[num].Text = "Lv. " + lv.ToString(CultureInfo.InvariantCulture);
        Store.SetInt(SaveKeys.FriendLevels[num], lv);
    }

    public void SetMissionLevel(int num, int lv)
    {
        missionLv[num] = lv;
        Store.SetInt(SaveKeys.MissionLevels[num], lv);
    }

    // Charm and dumbbells are plain decimals below ten thousand and grouped from there.
    private string SmallCount(int value) =>
        value < 10000 ? value.ToString(CultureInfo.InvariantCulture) : ChangeNumber(value);
}
