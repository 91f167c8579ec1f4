/*
 * Simulates one reusable rewarded video through load, show and reward. LoadAd sets the loaded flag
 * at once or after a scheduled delay, Show uses that flag up and plays the advert screen, and a
 * full view raises OnAdRewarded. The object outlives scenes, so Attach must supply the current
 * stage before a video can be shown.
 */
using Featherweight.Platform;

namespace Featherweight.Services.Standins;

/// <summary>The shared rewarded-video object of the ad-unit stand-in: loads, shows, and pays a watched video.</summary>
public sealed class RewardedVideoStandin : IRewardedVideoAd
{
    private readonly AdReadiness readiness;
    private readonly int videoSeconds;
    private StandinStage? stage;
    private ScheduleHandle? loading;
    private bool loaded;
    private bool showing;

    public RewardedVideoStandin(AdReadiness readiness, int videoSeconds)
    {
        this.readiness = readiness;
        this.videoSeconds = Math.Max(1, videoSeconds);
    }

    public event EventHandler<AdReward>? OnAdRewarded;

    public int LoadRequests { get; private set; }
    public int Shows { get; private set; }
    public string? LastAdUnitId { get; private set; }

    /// <summary>How many handlers the reward-earned event has.</summary>
    public int RewardHandlers => OnAdRewarded?.GetInvocationList().Length ?? 0;

    internal void Attach(StandinStage stage)
    {
        // A loaded video stays loaded; a load or a view under way went with the old scene.
        this.stage = stage;
        // Reading the property builds the advert screen now, while the scene is being made, rather
        // than at the first view.
        _ = stage.Adverts;
        // A handle from the old scheduler could still say it is running and block new loads.
        loading = null;
        showing = false;
    }

    public void LoadAd(AdRequest request, string adUnitId)
    {
        LoadRequests++;
        LastAdUnitId = adUnitId;
        // Repeated requests are counted above but start nothing while a video is loaded or
        // loading, so a pending delay is not restarted.
        if (loaded || adUnitId.Length == 0 || loading is { Running: true })
        {
            return;
        }
        // Never and Failing match no case, so the video stays unloaded under both.
        switch (readiness.Kind)
        {
            case AdReadinessKind.Ready:
                loaded = true;
                break;
            case AdReadinessKind.After when stage != null:
                loading = stage.Context.Scheduler.Start(Load(readiness.Delay));
                break;
        }
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded || showing || stage == null)
        {
            return;
        }
        // Cleared before playing, so a LoadAd made straight after Show can prepare the next video
        // during this one.
        loaded = false;
        showing = true;
        Shows++;
        // Closing early only ends the view; the reward comes solely through Watched.
        stage.Adverts.Play(videoSeconds, Watched, () => showing = false);
    }

    private void Watched()
    {
        showing = false;
        OnAdRewarded?.Invoke(this, new AdReward("dumbbell", 1));
    }

    private IEnumerator<float> Load(float seconds)
    {
        yield return seconds;
        loaded = true;
        loading = null;
    }
}
