/*
 * Opens and closes the TV panel and chooses which video service answers a request to watch. A
 * ready placement video reports to HandleShowResult, and a finished view starts ShowRewardNotice;
 * otherwise ReelManager takes over, with its own notice and payout. Both routes draw from the same
 * reward range and write to the player's balance through DataManager.
 */
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Services;

/// <summary>The TV panel and the placement video service; the ad-unit service stands behind it.</summary>
public sealed class RewardAdsManager
{
    private readonly GameContext ctx;

    public RewardAdsManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public DataManager dataMgr = null!;
    public SoundManager soundMgr = null!;
    public ReelManager reelMgr = null!;
    public Element rewardNoticePanel = null!;
    public Element tvPanel = null!;
    public Label dumbbellRewardTxt = null!;
    public Button adsButton = null!;

    public void ButtonTv()
    {
        soundMgr.PushSoundOn();
        tvPanel.SetActive(true);
    }

    public void ButtonTvClose()
    {
        soundMgr.CloseSoundOn();
        tvPanel.SetActive(false);
    }

    public void ButtonShowClipAds()
    {
        soundMgr.AdsButtonPushSoundOn();
        var service = ctx.Services.Extra<IPlacementAdService>();
        string placement = ctx.Settings.RewardedPlacement;
        // Both a missing service and a placement that is not ready lead to the fallback.
        if (service != null && service.IsReady(placement))
        {
            // Blocks a second press during the view; ShowRewardNotice enables the button again
            // after paying. The fallback route leaves the button untouched.
            adsButton.Interactable = false;
            service.Show(placement, HandleShowResult);
        }
        else
        {
            reelMgr.ShowReelRewarded();
        }
    }

    public void HandleShowResult(AdShowResult result)
    {
        // A skipped or failed view pays nothing and leaves the button as it is.
        if (result == AdShowResult.Finished)
        {
            ctx.Scheduler.Start(ShowRewardNotice());
        }
    }

    /// <summary>
    /// Starts the same notice and payout without looking at any view result.
    /// </summary>
    public void GetReward() => ctx.Scheduler.Start(ShowRewardNotice());

    private IEnumerator<float> ShowRewardNotice()
    {
        soundMgr.GetDumbbellSoundOn();
        // The bounds passed are 1 and 4, the extra one being there so that 3 can be drawn. The
        // number is drawn once, so the notice and the payout agree.
        int num = ctx.Random.Range(RewardNoticeText.MinReward, RewardNoticeText.MaxReward + 1);
        RewardNoticeText.Write(dumbbellRewardTxt, dataMgr.Language, num);
        tvPanel.SetActive(false);
        rewardNoticePanel.SetActive(true);
        // Hands control back to the scheduler; the lines below run once the notice time has
        // passed.
        yield return RewardNoticeText.NoticeSeconds;
        rewardNoticePanel.SetActive(false);
        // Read after the wait, so dumbbells gained meanwhile are kept.
        int dumbbells = Counts.Add(dataMgr.GetDumbbell(), num);
        dataMgr.SetDumbbell(dumbbells);
        adsButton.Interactable = true;
    }
}
