/*
 * Loads a rewarded video at start-up, shows it on request and pays dumbbells when it is watched.
 * RewardAdsManager calls ShowReelRewarded when its own service has nothing ready. The video object
 * raises OnAdRewarded, whose handler starts ShowRewardNotice on the scheduler; that coroutine
 * shows the notice, waits, then adds the dumbbells.
 */
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Services;

/// <summary>The ad-unit video service: the fallback when the placement service has no video ready.</summary>
public sealed class ReelManager : IStart
{
    private readonly GameContext ctx;

    public ReelManager(GameContext ctx)
    {
        this.ctx = ctx;
        reelRewardedId = ctx.Settings.ReelRewardedId;
    }

    public string reelRewardedId;
    public RewardAdsManager clipAdsMgr = null!;
    public IRewardedVideoAd? rewardBasedVideo;
    /// <summary>
    /// Records that the reward handler is attached, not that a reward is due.
    /// RequestRewardBasedVideo runs again after each show request, and a second subscription would
    /// pay one view twice.
    /// </summary>
    public bool isReward;
    public DataManager dataMgr = null!;
    public SoundManager soundMgr = null!;
    public Element rewardNoticePanel = null!;
    public Element tvPanel = null!;
    public Label dumbbellRewardTxt = null!;

    public void Start() => RequestRewardBasedVideo();

    public void RequestRewardBasedVideo()
    {
        var service = ctx.Services.Extra<IUnitAdService>();
        if (service == null)
        {
            return;
        }
        rewardBasedVideo = service.Instance;
        var request = service.BuildRequest();
        if (!isReward)
        {
            rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
            isReward = true;
        }
        rewardBasedVideo.LoadAd(request, reelRewardedId);
    }

    public void ShowReelRewarded()
    {
        if (rewardBasedVideo?.IsLoaded() == true)
        {
            rewardBasedVideo.Show();
        }
        // Runs whether or not a video was shown: a shown video needs a successor, and a missing
        // one gets another load attempt.
        RequestRewardBasedVideo();
    }

    /// <summary>
    /// The reward's own amount is ignored; ShowRewardNotice draws the number paid.
    /// </summary>
    public void HandleRewardBasedVideoRewarded(object? sender, AdReward reward) => ctx.Scheduler.Start(ShowRewardNotice());

    private IEnumerator<float> ShowRewardNotice()
    {
        int num = ctx.Random.Range(RewardNoticeText.MinReward, RewardNoticeText.MaxReward + 1);
        RewardNoticeText.Write(dumbbellRewardTxt, dataMgr.Language, num);
        tvPanel.SetActive(false);
        rewardNoticePanel.SetActive(true);
        yield return RewardNoticeText.NoticeSeconds;
        rewardNoticePanel.SetActive(false);
        // The balance is read after the wait, so a change made while the notice was up is kept.
        // The sum stops at int.MaxValue.
        int dumbbells = Counts.Add(dataMgr.GetDumbbell(), num);
        dataMgr.SetDumbbell(dumbbells);
        soundMgr.GetDumbbellSoundOn();
    }
}
