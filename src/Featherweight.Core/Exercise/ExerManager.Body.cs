/*
 * Shows the panels that follow a lost kilogram and carries out what is picked on them. The workout
 * calls ShowChangeBody and OpenReview as it closes, and SetWeightKcal calls ShowEnding when the
 * weight is below the table. The final choice takes two steps: ButtonSelectBody only stores
 * checkBody, and ButtonConfirmBody applies it. The ending leads through its notice to
 * ButtonGoNewBody, which hands over to ChangeGameUser.
 */
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Exercise;

/// <summary>Body-change notices, the final body choice, the ending with its new challenge, and the review prompt.</summary>
public sealed partial class ExerManager
{
    public Element changeBodyPanel = null!;
    public Element lastBodyPanel = null!;
    public Element selectWarningPanel = null!;
    public Element endingPanel = null!;
    public Element endingNoticePanel = null!;
    public Element reviewPanel = null!;
    /// <summary>
    /// The pending choice as a BodyChange code, 2 or 3; a cancel leaves it set and the next
    /// selection overwrites it.
    /// </summary>
    public int checkBody;

    // Set once the new challenge is under way, so that quitting for it keeps the gauge it saved.
    private bool restarting;

    public void ShowChangeBody(int num)
    {
        ctx.Scheduler.Start(ShowChangeBodySequence(num));
    }

    private IEnumerator<float> ShowChangeBodySequence(int num)
    {
        soundMgr.WeightChangeSoundOn();
        if (num == 2)
        {
            // Stays open until ButtonConfirmBody closes it, unlike the timed notice below.
            lastBodyPanel.SetActive(true);
        }
        else if (num == 1)
        {
            changeBodyPanel.SetActive(true);
            yield return ShowTimes.Notice;
            changeBodyPanel.SetActive(false);
        }
    }

    public void ChangeLastBody()
    {
        ShowChangeBody(2);
    }

    public void ButtonSelectBody(int num)
    {
        soundMgr.PushSoundOn();
        if (num == 1)
        {
            checkBody = 2;
        }
        else if (num == 2)
        {
            checkBody = 3;
        }
        selectWarningPanel.SetActive(true);
    }

    public void ButtonCancelBody()
    {
        soundMgr.CloseSoundOn();
        selectWarningPanel.SetActive(false);
    }

    public void ButtonConfirmBody()
    {
        soundMgr.PushSoundOn();
        BodyChange(checkBody);
        lastBodyPanel.SetActive(false);
        selectWarningPanel.SetActive(false);
        // Panel numbers are one above the BodyChange codes: code 2 lifts panel 3 and code 3 lifts
        // panel 4.
        if (checkBody == 3)
        {
            exerLockPanel[4].SetActive(false);
        }
        else if (checkBody == 2)
        {
            exerLockPanel[3].SetActive(false);
        }
        lastBodyBtn.SetActive(false);
        SetExerData();
        albaMgr.SetAlbaData();
    }

    public void ShowEnding()
    {
        endingPanel.SetActive(true);
    }

    public void ButtonEnding()
    {
        endingPanel.SetActive(false);
        endingNoticePanel.SetActive(true);
    }

    public void ButtonGoNewBody()
    {
        endingNoticePanel.SetActive(false);
        // Set before ChangeGameUser, so that OnApplicationQuit already finds the flag if the game
        // quits during that call.
        restarting = true;
        dataMgr.ChangeGameUser();
    }

    public void OpenReview()
    {
        reviewPanel.SetActive(true);
    }

    public void ButtonGoToReview()
    {
        soundMgr.AdsButtonPushSoundOn();
        ctx.Host.OpenUrl(ctx.Settings.StorePageUrl);
        // Once this key exists AddExerKcal stops asking; a cancel does not write it, so a later
        // loss may ask again.
        ctx.Store.SetInt(SaveKeys.ReviewUser, 1);
        reviewPanel.SetActive(false);
    }

    public void ButtonCancelReview()
    {
        reviewPanel.SetActive(false);
    }
}
