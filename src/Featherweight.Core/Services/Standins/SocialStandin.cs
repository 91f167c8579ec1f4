/*
 * Simulates sign-up to a social service, launch reports and sharing. Init queues its callback and
 * completes a frame later on the scene's scheduler, or immediately when no stage is attached;
 * CompleteInit then runs the queued callbacks. Initialisation state and counters persist across
 * scenes, while Attach replaces the stage that supplies the clock, scheduler and share sheet.
 */
using System.Globalization;
using Featherweight.Platform;

namespace Featherweight.Services.Standins;

/// <summary>
/// A social-network service of our own: it initialises a frame after it is asked, writes every
/// app-launch report as one line to its log, and shares through the share sheet.
/// </summary>
public sealed class SocialStandin : ISocialService, IStandin
{
    private readonly IAppEventLog log;
    private readonly List<Action> pendingInit = new();
    private StandinStage? stage;
    private bool initialising;
    private int posts;

    public SocialStandin(IAppEventLog log)
    {
        this.log = log;
    }

    public bool IsInitialized { get; private set; }
    public int LaunchReports { get; private set; }
    public ShareRequest? LastShare { get; private set; }

    public void Attach(StandinStage stage)
    {
        this.stage = stage;
        _ = stage.Share;
        // An initialisation pending on the old scene's clock finishes on the new one.
        if (initialising)
        {
            stage.Context.Scheduler.Start(FinishInit());
        }
    }

    public void Init(Action onInitComplete)
    {
        // Queued before the check, so a call made during initialisation is answered by the one
        // already under way.
        pendingInit.Add(onInitComplete);
        if (initialising)
        {
            return;
        }
        initialising = true;
        if (stage == null)
        {
            CompleteInit();
        }
        else
        {
            stage.Context.Scheduler.Start(FinishInit());
        }
    }

    public void ActivateApp()
    {
        LaunchReports++;
        // Without a stage there is no clock, and the first line reads "- app-launch 1".
        string when = stage?.Context.Clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture) ?? "-";
        log.Append(when + " app-launch " + LaunchReports.ToString(CultureInfo.InvariantCulture));
    }

    public void ShareLink(string contentUrl, string contentTitle, string contentDescription, string? photoUrl, Action<ShareOutcome> callback)
    {
        LastShare = new ShareRequest(contentUrl, contentTitle, contentDescription, photoUrl);
        if (stage == null)
        {
            callback(new ShareOutcome(false, "no share dialog", null));
            return;
        }
        // The first action is the post, numbered post-1, post-2 and so on; the second is the
        // cancel, which uses up no number.
        stage.Share.Open(contentUrl, contentTitle, contentDescription,
            () => callback(new ShareOutcome(false, null, "post-" + (++posts).ToString(CultureInfo.InvariantCulture))),
            () => callback(new ShareOutcome(true, null, null)));
    }

    private IEnumerator<float> FinishInit()
    {
        yield return 0f;
        // Attach can schedule a second FinishInit for the same initialisation; whichever runs
        // later finds the flag cleared and does nothing.
        if (initialising)
        {
            CompleteInit();
        }
    }

    private void CompleteInit()
    {
        IsInitialized = true;
        initialising = false;
        // Copied and cleared before the calls, so a handler that calls Init again adds to a fresh
        // queue instead of changing the list being walked.
        var handlers = pendingInit.ToArray();
        pendingInit.Clear();
        foreach (var handler in handlers)
        {
            handler();
        }
    }
}
