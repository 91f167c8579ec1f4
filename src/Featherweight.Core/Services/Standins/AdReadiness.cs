/*
 * Holds a service's availability as a kind plus a delay in seconds, and converts it to and from
 * setting text. TryParse and ToString use the same words and the invariant culture, so "after 2.5"
 * reads the same on every machine. Only the After kind takes a delay; the three fixed values carry
 * 0.
 */
using System.Globalization;

namespace Featherweight.Services.Standins;

/// <summary>
/// How a stand-in video service behaves, as a setting: "ready", "never", "failing" or "after 5"
/// (seconds), so that every path of the rewarded videos can be played.
/// </summary>
public readonly record struct AdReadiness(AdReadinessKind Kind, float Delay)
{
    public static readonly AdReadiness Ready = new(AdReadinessKind.Ready, 0);
    public static readonly AdReadiness Never = new(AdReadinessKind.Never, 0);
    public static readonly AdReadiness Failing = new(AdReadinessKind.Failing, 0);

    public const string Accepted = "\"ready\", \"never\", \"failing\" or \"after SECONDS\" (such as \"after 5\")";

    public static AdReadiness After(float seconds) => new(AdReadinessKind.After, seconds);

    public static bool TryParse(string? text, out AdReadiness readiness)
    {
        // A failed parse still hands back Ready, so callers must check the returned bool to notice
        // bad text.
        readiness = Ready;
        string t = (text ?? "").Trim();
        switch (t)
        {
            case "ready":
                return true;
            case "never":
                readiness = Never;
                return true;
            case "failing":
                readiness = Failing;
                return true;
        }
        const string prefix = "after ";
        // "after 5" leaves "5" after the six-character prefix and gives a delay of 5. "after -1",
        // "after NaN" and a bare "after" are refused, as is "After 5", because matching is
        // case-sensitive.
        if (t.StartsWith(prefix, StringComparison.Ordinal)
            && float.TryParse(t.AsSpan(prefix.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
            && float.IsFinite(seconds) && seconds >= 0)
        {
            readiness = After(seconds);
            return true;
        }
        return false;
    }

    public override string ToString() =>
        Kind == AdReadinessKind.After ? "after " + Delay.ToString(CultureInfo.InvariantCulture) : Kind.ToString().ToLowerInvariant();
}
