using Featherweight.Platform;

namespace Featherweight.Services.Standins;

/// <summary>A placement video service of our own: shows the advert card and reports how the view ended.</summary>
public sealed class PlacementAdStandin : IPlacementAdService, IStandin
{
    public const int DefaultVideoSeconds = 5;

    private readonly AdReadiness readiness;
    private readonly int videoSeconds;
    private StandinStage? stage;
    private double readyAt;
    private bool showing;

    public PlacementAdStandin(AdReadiness readiness, int videoSeconds = DefaultVideoSeconds)
    {
        this.readiness = readiness;
        this.videoSeconds = Math.Max(1, videoSeconds);
    }

    /// <summary>Views started so far.</summary>
    public int Shows { get; private set; }

    public string? LastPlacement { get; private set; }

    public void Attach(StandinStage stage)
    {
        // A new scene has a new clock; a view of the old scene went with it.
        this.stage = stage;
        _ = stage.Adverts;
        showing = false;
        readyAt = readiness.Delay;
    }

    public bool IsReady(string placementId)
    {
        if (stage == null || showing || placementId.Length == 0)
        {
            return false;
        }
        return readiness.Kind switch
        {
            AdReadinessKind.Ready or AdReadinessKind.Failing => true,
            AdReadinessKind.After => stage.Context.Scheduler.Time >= readyAt,
            _ => false,
        };
    }

    public void Show(string placementId, Action<AdShowResult> resultCallback)
    {
        LastPlacement = placementId;
        if (stage == null)
        {
            resultCallback(AdShowResult.Failed);
            return;
        }
        if (!IsReady(placementId) || readiness.Kind == AdReadinessKind.Failing)
        {
            // As a real service would, the failure comes back a moment later, not inside the call.
            stage.Context.Scheduler.Start(Report(resultCallback, AdShowResult.Failed));
            return;
        }
        showing = true;
        Shows++;
        stage.Adverts.Play(videoSeconds,
            () => End(resultCallback, AdShowResult.Finished),
            () => End(resultCallback, AdShowResult.Skipped));
    }

    private void End(Action<AdShowResult> resultCallback, AdShowResult result)
    {
        showing = false;
        if (stage != null)
        {
            readyAt = stage.Context.Scheduler.Time + readiness.Delay;
        }
        resultCallback(result);
    }

    private static IEnumerator<float> Report(Action<AdShowResult> resultCallback, AdShowResult result)
    {
        yield return 0f;
        resultCallback(result);
    }
}
