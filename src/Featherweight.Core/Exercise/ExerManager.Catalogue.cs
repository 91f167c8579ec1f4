/*
 * Turns each exercise's saved level into its kilocalories per touch and its price, and shows which
 * ones can be started. SetExerData is the refresh: it reads levels, health and body state,
 * rewrites a label only when its level or the language changed, then sets the buttons and the
 * badge. SetExerLock separately decides which group's panel is lifted. ButtonGetExer spends
 * health, fixes the strength of the coming workout, raises the level and hands over to
 * ChangeExerScene.
 */
using Featherweight.Languages;
using Featherweight.Platform;
using Featherweight.State;

namespace Featherweight.Exercise;

/// <summary>The exercise list: levels, prices, kilocalories per touch, open groups and the start button.</summary>
public sealed partial class ExerManager
{
    public int[] exerLv;
    public int[] exerKcal;
    public ulong[] exerUpgrade;
    public Label[] exerKcalTxt = null!;
    public Label[] exerUpgradeTxt = null!;
    public Element[] exerLockPanel = null!;

    /// <summary>Reopens the final body choice; shown only while every group is covered at the last bodies' weights.</summary>
    public Button lastBodyBtn = null!;

    // What the labels were last written for: health changes every second, levels only per workout.
    private readonly int[] writtenLv;
    private Language? writtenLanguage;

    /// <summary>The number style changed: the rows' texts and the gauge's are written again.</summary>
    public void RewriteCounts()
    {
        // Forgetting the language marks the rows as out of date, since a new number style changes
        // neither level nor language.
        writtenLanguage = null;
        SetExerData();
        if (kcalSliderTxt.Text.Length > 0)
        {
            WriteGaugeText();
        }
    }

    public void SetExerData()
    {
        int count = ExerTable.ExerCount;
        for (int n = 0; n < count; n++)
        {
            exerLv[n] = dataMgr.GetExerLevel(n);
        }
        for (int n = 0; n < count; n++)
        {
            // A level outside the table keeps the row's earlier figures, which are zero until
            // first computed.
            if (ExerTable.IsLevel(exerLv[n]))
            {
                exerKcal[n] = ExerTable.KcalAt(n, exerLv[n]);
                exerUpgrade[n] = ExerTable.PriceAt(n, exerLv[n]);
            }
        }

        ulong h = dataMgr.GetHealth();
        int s = dataMgr.GetBodyState();
        var lang = dataMgr.Language;
        bool anyAffordable = false;
        for (int n = 0; n < count; n++)
        {
            if (lang is not null && (!ReferenceEquals(writtenLanguage, lang) || writtenLv[n] != exerLv[n]))
            {
                exerKcalTxt[n].Text = "-" + dataMgr.ChangeNumber(exerKcal[n]) + lang.Workout.KcalPerTap;
                exerUpgradeTxt[n].Text = dataMgr.ChangeNumber(exerUpgrade[n]);
                writtenLv[n] = exerLv[n];
            }
            // During a workout, or with a body state outside 0 to 4, the buttons are left as they
            // are. Nothing counts as affordable then, so the badge goes out below.
            if (buttonLock || s is < 0 or > 4)
            {
                continue;
            }
            var button = exerBtns[n];
            bool affordable = ExerMotions.BodyGroup(n) == s && h >= exerUpgrade[n];
            if (affordable)
            {
                if (!button.Interactable)
                {
                    button.Interactable = true;
                }
                if (!newImage.Active)
                {
                    newImage.SetActive(true);
                }
                anyAffordable = true;
            }
            else if (button.Interactable)
            {
                button.Interactable = false;
            }
        }
        if (lang is not null)
        {
            // Recorded only after the loop: set at the first row, it would make the remaining rows
            // look up to date and keep their old language.
            writtenLanguage = lang;
        }
        if (!anyAffordable && newImage.Active)
        {
            newImage.SetActive(false);
        }
    }

    public void SetExerLock(int weight)
    {
        // Every panel is put back before one is lifted, so the group of an earlier weight does not
        // stay open.
        foreach (var panel in exerLockPanel)
        {
            panel.SetActive(true);
        }
        int open = OpenGroup(weight, dataMgr.GetBodyState());
        if (open >= 0)
        {
            exerLockPanel[open].SetActive(false);
        }
        lastBodyBtn.SetActive(weight <= BodyWeights.LastBodyMaxKg && open < 0);
    }

    /// <summary>The group whose lock panel is lifted, or -1 while the last body is still to be chosen.</summary>
    public static int OpenGroup(int weight, int bodyState)
    {
        // The weight decides first; the body state counts only when WeightBody gives a negative
        // answer, and then only 3 and 4 open a group.
        int body = BodyWeights.WeightBody(weight);
        if (body >= 0)
        {
            return body;
        }
        return bodyState switch
        {
            3 => 3,
            4 => 4,
            _ => -1,
        };
    }

    public void ButtonGetExer(int num)
    {
        audioSource.PlayOneShot(exerGo, 3f);
        ulong health = dataMgr.GetHealth();
        // This check also keeps the unsigned subtraction below from wrapping round.
        if (health < exerUpgrade[num])
        {
            return;
        }
        dataMgr.SetHealth(health - exerUpgrade[num]);
        // Taken before the level rises and SetExerData recomputes the row, so the workout burns at
        // the level just paid for.
        currentExerKcal = exerKcal[num];

        int lv = dataMgr.GetExerLevel(num);
        if (lv <= ExerTable.MaxLevel - 1)
        {
            dataMgr.SetExerLevel(num, lv + 1);
        }

        int friend = dataMgr.GetFriendLevel(3);
        if (friend is >= 1 and <= 10)
        {
            float boosted = (float)((float)currentExerKcal * ExerTable.FriendBonus[friend]);
            // The cast drops the fraction: 15 kcal with a factor of 1.5 would become 22.
            currentExerKcal = (int)boosted;
        }

        SetExerData();
        ChangeExerScene(num);
    }
}
