using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.State;

namespace Featherweight.Services;

/// <summary>The social network: a launch report for every scene load and return to the foreground, and sharing the store page.</summary>
public sealed class SocialManager : IAwake, IPauseHandler
{
    private readonly GameContext ctx;

    public SocialManager(GameContext ctx)
    {
        this.ctx = ctx;
    }

    public SoundManager soundMgr = null!;
    public DataManager dataMgr = null!;

    private ISocialService? Service => ctx.Services.Extra<ISocialService>();

    public void Awake() => ReportLaunch();

    public void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            ReportLaunch();
        }
    }

    public void ButtonShare()
    {
        soundMgr.AdsButtonPushSoundOn();
        // Before a language is chosen the page is shared without a title or description.
        var words = dataMgr.Language?.Share;
        Service?.ShareLink(ctx.Settings.SharePageUrl, words?.Title ?? "", words?.Description ?? "", null, ShareCallback);
    }

    /// <summary>Sharing pays nothing and changes nothing, whatever became of it.</summary>
    public void ShareCallback(ShareOutcome result)
    {
    }

    private void ReportLaunch()
    {
        var service = Service;
        if (service == null)
        {
            return;
        }
        if (service.IsInitialized)
        {
            service.ActivateApp();
        }
        else
        {
            service.Init(InitCallback);
        }
    }

    private void InitCallback() => Service?.ActivateApp();
}
