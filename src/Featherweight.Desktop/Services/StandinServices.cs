using Featherweight.Platform;
using Featherweight.Services.Standins;

namespace Featherweight.Desktop.Services;

/// <summary>
/// The outside services of one launch: our stand-ins for the two advert services and the social
/// network, keyed by the interfaces the game looks them up by.
/// </summary>
public static class StandinServices
{
    /// <summary>The social stand-in's report file beside the save.</summary>
    public const string ReportFileName = "social-report.log";

    /// <param name="clipReadiness">How the placement service behaves: "ready", "never", "failing" or "after SECONDS".</param>
    /// <param name="reelReadiness">The same for the ad-unit service.</param>
    /// <param name="reportPath">The social report file; null keeps the reports in memory only.</param>
    /// <exception cref="ArgumentException">A readiness that is none of the accepted forms.</exception>
    public static IReadOnlyDictionary<Type, object> Create(string clipReadiness, string reelReadiness, string? reportPath, TextWriter errors,
        int videoSeconds = PlacementAdStandin.DefaultVideoSeconds)
    {
        IAppEventLog log = reportPath != null ? new AppEventFile(reportPath, errors) : new MemoryEventLog();
        return new Dictionary<Type, object>
        {
            [typeof(IPlacementAdService)] = new PlacementAdStandin(Readiness(clipReadiness, nameof(clipReadiness)), videoSeconds),
            [typeof(IUnitAdService)] = new UnitAdStandin(Readiness(reelReadiness, nameof(reelReadiness)), videoSeconds),
            [typeof(ISocialService)] = new SocialStandin(log),
        };
    }

    /// <summary>The report file for a save: in the same folder, so each save has its own.</summary>
    public static string ReportPathFor(string savePath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(savePath)) ?? ".", ReportFileName);

    public static AdReadiness Readiness(string text, string setting) =>
        AdReadiness.TryParse(text, out var r)
            ? r
            : throw new ArgumentException($"{setting} \"{text}\" must be {AdReadiness.Accepted}", setting);
}
