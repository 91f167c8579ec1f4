using System.Globalization;
using Featherweight.Platform;

namespace Featherweight.Earning;

/// <summary>The friends' help, next-level and price labels, written in the player's language from their levels.</summary>
public sealed partial class FriendManager
{
    public const string Max = "MAX";

    // Texts by language: Korean, English, Japanese.
    private static readonly string[] NotWon = { "곁에 없음", "None", "側にない" };
    private static readonly string[] MaxEffect = { "최대 효과", "Max Effect", "最大の効果" };
    private static readonly string[] MaxEffectLate = { "최대 효과", "MAX Effect", "最大の効果" };

    private static readonly string[] GoldFirst = { "자동 골드 + 500원/초", "Auto Gold + 500/s", "自動GOLD + 500/秒" };
    private static readonly string[] GoldPrefix = { "자동 골드 + ", "Auto Gold + ", "自動GOLD + " };
    private const string GoldPrefixTopJapanese = "自動 GOLD + ";
    private static readonly string[] GoldUnit = { "원/초", "/s", "/秒" };

    private static readonly string[] HealthFirst = { "자동 체력 + 100체력/초", "Auto Health + 100/s", "自動體力 + 100/秒" };
    private static readonly string[] HealthPrefix = { "자동 체력 + ", "Auto Health + ", "自動體力 + " };
    private static readonly string[] HealthUnit = { "체력/초", "/s", "/秒" };

    private static readonly string[] PercentUp = { "% 증가", "% ↑", "%増加" };

    private static readonly string[] JobFirst = { "터치당 알바비 5% 증가", "5% increased Gold per touch", "タッチ度にバイト費用5%増加" };
    private static readonly string[] CaloriesFirst = { "터치당 소모칼로리 10% 증가", "10% increased Calories per touch", "タッチ度に消耗カロリー10%増加" };
    private static readonly string[] GiftFirst = { "5분당 덤벨 1개 제공", "Get 1 dumbbell every\n5 minutes", "5分間隔にダンベル一個提供" };
    private static readonly string[] GiftUp = { "개 증가", " ↑", "提供" };

    private void WriteLabels(int num, int lv)
    {
        int lan = dataMgr.languageNum;
        if (lan is < 1 or > 3)
        {
            return;
        }
        int k = lan - 1;
        bool ja = lan == 3;
        switch (num)
        {
            case 0: WritePerSecond(0, lv, k, ja, autoGoldTxt, autoGoldReward, GoldFirst, GoldPrefix, GoldUnit); break;
            case 1: WritePerSecond(1, lv, k, ja, autoHealthTxt, autoHealthReward, HealthFirst, HealthPrefix, HealthUnit); break;
            case 2: WriteJobBonus(lv, k, ja); break;
            case 3: WriteCaloriesBonus(lv, k, ja); break;
            case 4: WriteGift(lv, k, ja); break;
        }
    }

    private void WritePerSecond(int num, int lv, int k, bool ja, Label readout, int help, string[] first, string[] prefix, string[] unit)
    {
        var reward = friendRewardTxt[num];
        var add = friendAddRewardTxt[num];
        if (lv == 0)
        {
            reward.Text = first[k];
            add.Text = NotWon[k];
            JapaneseSizes(num, ja, 23, 25);
            return;
        }
        if (lv < 1 || lv > 20)
        {
            return;
        }
        string n = Amount(help);
        readout.Text = n + unit[k];
        string p = ja && num == 0 && lv == 20 ? GoldPrefixTopJapanese : prefix[k];
        reward.Text = p + n + unit[k];
        if (ja)
        {
            reward.FontSize = 23;
        }
        if (lv <= 9)
        {
            add.Text = "+" + Amount(addReward[num]) + unit[k];
            return;
        }
        add.Text = MaxEffect[k];
        if (ja)
        {
            add.FontSize = 25;
        }
        friendUpgradeTxt[num].Text = Max;
        if (lv == 20)
        {
            superUpgradeTxt[num].Text = Max;
        }
    }

    private void WriteJobBonus(int lv, int k, bool ja)
    {
        const int num = 2;
        if (lv == 0)
        {
            friendRewardTxt[num].Text = JobFirst[k];
            friendAddRewardTxt[num].Text = NotWon[k];
            JapaneseSizes(num, ja, 20, 25);
            return;
        }
        if (lv < 1 || lv > 20)
        {
            return;
        }
        string n = Plain(addTouchAlba);
        friendRewardTxt[num].Text = k switch
        {
            0 => "터치당 알바비 " + n + "% 증가",
            1 => n + "% increased Gold per touch",
            _ => "タッチ度にバイト費用" + n + "%増加",
        };
        JapaneseSizes(num, ja, 20, 25);
        if (lv <= 9)
        {
            friendAddRewardTxt[num].Text = "+" + Plain(addReward[num]) + PercentUp[k];
            return;
        }
        friendAddRewardTxt[num].Text = MaxEffect[k];
        friendUpgradeTxt[num].Text = Max;
        if (lv == 20)
        {
            superUpgradeTxt[num].Text = Max;
        }
    }

    private void WriteCaloriesBonus(int lv, int k, bool ja)
    {
        const int num = 3;
        if (lv == 0)
        {
            friendRewardTxt[num].Text = CaloriesFirst[k];
            friendAddRewardTxt[num].Text = NotWon[k];
            JapaneseSizes(num, ja, 22, 25);
            return;
        }
        if (lv < 1 || lv > 10)
        {
            return;
        }
        string n = Plain(addTouchExer);
        friendRewardTxt[num].Text = k switch
        {
            0 => "터치당 소모칼로리 " + n + "% 증가",
            1 => n + "% increased Calories per touch",
            _ => "タッチ度に消耗カロリー" + n + "%増加",
        };
        if (lv <= 4)
        {
            friendAddRewardTxt[num].Text = "+" + Plain(addReward[num]) + PercentUp[k];
            JapaneseSizes(num, ja, 22, 25);
            return;
        }
        friendAddRewardTxt[num].Text = MaxEffectLate[k];
        friendUpgradeTxt[num].Text = Max;
        if (lv == 10)
        {
            superUpgradeTxt[num].Text = Max;
            JapaneseSizes(num, ja, 22, 25);
        }
    }

    private void WriteGift(int lv, int k, bool ja)
    {
        const int num = 4;
        if (lv == 0)
        {
            friendRewardTxt[num].Text = GiftFirst[k];
            friendAddRewardTxt[num].Text = NotWon[k];
            JapaneseSizes(num, ja, 23, 25);
            return;
        }
        if (lv < 1 || lv > 10)
        {
            return;
        }
        string n = Plain(addGetDumbbell);
        friendRewardTxt[num].Text = k switch
        {
            0 => "5분당 덤벨 " + n + "개 제공",
            1 => "Get " + n + "dumbbell every\n5 minutes",
            _ => "5分間隔にダンベル" + n + "提供",
        };
        JapaneseSizes(num, ja, 23, 25);
        if (lv <= 4)
        {
            friendAddRewardTxt[num].Text = "+" + Plain(addReward[num]) + GiftUp[k];
            return;
        }
        friendAddRewardTxt[num].Text = MaxEffectLate[k];
        friendUpgradeTxt[num].Text = Max;
        if (lv == 10)
        {
            superUpgradeTxt[num].Text = Max;
        }
    }

    private void JapaneseSizes(int num, bool ja, int reward, int add)
    {
        if (ja)
        {
            friendRewardTxt[num].FontSize = reward;
            friendAddRewardTxt[num].FontSize = add;
        }
    }

    // Gold, health and charm amounts are plain up to 9,999 and grouped in ten thousands above.
    private string Amount(int value) => value <= 9999 ? Plain(value) : dataMgr.ChangeNumber(value);

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
