/*
 * Fills in the help, next-level and MAX texts of a friend's row from its level. WriteLabels picks
 * a writer by friend number, and each writer goes through the same stages: not won at level 0,
 * still growing through charm, then past the charm levels, where the charm label reads MAX. The
 * amounts come from fields that ReadTable fills, so SetFriendData runs ReadTable before
 * WriteLabels for each friend. It writes the prices into the two upgrade labels afterwards.
 */
using System.Globalization;
using Featherweight.Languages;
using Featherweight.Platform;

namespace Featherweight.Earning;

/// <summary>The friends' help, next-level and price labels, written in the player's language from their levels.</summary>
public sealed partial class FriendManager
{
    public const string Max = "MAX";

    private void WriteLabels(int num, int lv)
    {
        // Without a language there are no words to write, so the labels keep what they show until
        // SetFriendData runs again.
        if (dataMgr.Language is not { } lang)
        {
            return;
        }
        var w = lang.Friends;
        switch (num)
        {
            // Friend 0 alone has a second prefix, used at the top level 20.
            case 0: WritePerSecond(0, lv, w, autoGoldTxt, autoGoldReward, w.GoldFirst, lv == 20 ? w.GoldPrefixTop : w.GoldPrefix, w.GoldUnit); break;
            case 1: WritePerSecond(1, lv, w, autoHealthTxt, autoHealthReward, w.HealthFirst, w.HealthPrefix, w.HealthUnit); break;
            case 2: WriteJobBonus(lv, w); break;
            case 3: WriteCaloriesBonus(lv, w); break;
            case 4: WriteGift(lv, w); break;
        }
    }

    /// <summary>
    /// Friends 0 and 1 share this writer. At level 1 friend 0 has a help of 500 and a next step of
    /// 500, so the row reads prefix, "500", unit, and below it "+500" and the unit.
    /// </summary>
    private void WritePerSecond(int num, int lv, FriendWords w, Label readout, int help, string first, string prefix, string unit)
    {
        var reward = friendRewardTxt[num];
        var add = friendAddRewardTxt[num];
        if (lv == 0)
        {
            reward.Text = first;
            add.Text = w.NotWon;
            Sizes(num, w);
            return;
        }
        // A level outside the table leaves every label as it was, in step with ReadTable, which
        // then keeps the old amounts.
        if (lv < 1 || lv > 20)
        {
            return;
        }
        string n = Amount(help);
        readout.Text = n + unit;
        reward.Text = prefix + n + unit;
        if (w.Sizes is { } sizes)
        {
            reward.FontSize = sizes.Help[num];
        }
        // Levels 1 to 9 still have a charm step to announce; from level 10 on the fixed MaxEffect
        // text replaces the "+" amount.
        if (lv <= 9)
        {
            add.Text = "+" + Amount(addReward[num]) + unit;
            return;
        }
        add.Text = w.MaxEffect;
        if (w.Sizes is { } top)
        {
            add.FontSize = top.NextLevel;
        }
        friendUpgradeTxt[num].Text = Max;
        // From 10 to 19 the dumbbell label is left alone here, because SetFriendData puts the next
        // price in it.
        if (lv == 20)
        {
            superUpgradeTxt[num].Text = Max;
        }
    }

    private void WriteJobBonus(int lv, FriendWords w)
    {
        const int num = 2;
        if (lv == 0)
        {
            friendRewardTxt[num].Text = w.JobFirst;
            friendAddRewardTxt[num].Text = w.NotWon;
            Sizes(num, w);
            return;
        }
        if (lv < 1 || lv > 20)
        {
            return;
        }
        // The help is a percentage of at most 100, so it needs no grouping and goes through Plain.
        friendRewardTxt[num].Text = w.JobBonus(Plain(addTouchAlba));
        Sizes(num, w);
        if (lv <= 9)
        {
            friendAddRewardTxt[num].Text = "+" + Plain(addReward[num]) + w.PercentUp;
            return;
        }
        friendAddRewardTxt[num].Text = w.MaxEffect;
        friendUpgradeTxt[num].Text = Max;
        if (lv == 20)
        {
            superUpgradeTxt[num].Text = Max;
        }
    }

    private void WriteCaloriesBonus(int lv, FriendWords w)
    {
        const int num = 3;
        if (lv == 0)
        {
            friendRewardTxt[num].Text = w.CaloriesFirst;
            friendAddRewardTxt[num].Text = w.NotWon;
            Sizes(num, w);
            return;
        }
        // Friend 3 has 10 levels instead of 20, and its charm steps end at level 4, hence the
        // different limits and the MaxEffectLate text.
        if (lv < 1 || lv > 10)
        {
            return;
        }
        friendRewardTxt[num].Text = w.CaloriesBonus(Plain(addTouchExer));
        if (lv <= 4)
        {
            friendAddRewardTxt[num].Text = "+" + Plain(addReward[num]) + w.PercentUp;
            Sizes(num, w);
            return;
        }
        friendAddRewardTxt[num].Text = w.MaxEffectLate;
        friendUpgradeTxt[num].Text = Max;
        if (lv == 10)
        {
            superUpgradeTxt[num].Text = Max;
            Sizes(num, w);
        }
    }

    private void WriteGift(int lv, FriendWords w)
    {
        const int num = 4;
        if (lv == 0)
        {
            friendRewardTxt[num].Text = w.GiftFirst;
            friendAddRewardTxt[num].Text = w.NotWon;
            Sizes(num, w);
            return;
        }
        if (lv < 1 || lv > 10)
        {
            return;
        }
        friendRewardTxt[num].Text = w.Gift(Plain(addGetDumbbell));
        Sizes(num, w);
        // Friend 4 has the same limits as friend 3: at level 4 the row still offers "+1", at level
        // 5 the charm label turns to MAX.
        if (lv <= 4)
        {
            friendAddRewardTxt[num].Text = "+" + Plain(addReward[num]) + w.GiftUp;
            return;
        }
        friendAddRewardTxt[num].Text = w.MaxEffectLate;
        friendUpgradeTxt[num].Text = Max;
        if (lv == 10)
        {
            superUpgradeTxt[num].Text = Max;
        }
    }

    // Only languages with their own sizes change them; the others keep the scene's.
    private void Sizes(int num, FriendWords w)
    {
        if (w.Sizes is { } sizes)
        {
            friendRewardTxt[num].FontSize = sizes.Help[num];
            friendAddRewardTxt[num].FontSize = sizes.NextLevel;
        }
    }

    // Gold, health and charm amounts are plain up to 9,999 and grouped in ten thousands above.
    private string Amount(int value) => dataMgr.SmallCount(value);

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
