/*
 * Checks the text form of the advert readiness setting: which strings TryParse accepts, what kind
 * and delay they give, and which it refuses.
 */
using Featherweight.Services.Standins;

namespace Featherweight.Tests.Services;

public class AdReadinessTests
{
    [Theory]
    [InlineData("ready", AdReadinessKind.Ready, 0f)]
    [InlineData("never", AdReadinessKind.Never, 0f)]
    [InlineData("failing", AdReadinessKind.Failing, 0f)]
    [InlineData("after 5", AdReadinessKind.After, 5f)]
    [InlineData(" after 0.5 ", AdReadinessKind.After, 0.5f)]
    public void The_accepted_settings_read_as_their_behaviour(string text, AdReadinessKind kind, float delay)
    {
        Assert.True(AdReadiness.TryParse(text, out var r));
        Assert.Equal(new AdReadiness(kind, delay), r);
        // The value must survive being written and read again. " after 0.5 " also shows that outer
        // spaces are allowed.
        Assert.True(AdReadiness.TryParse(r.ToString(), out var again));
        Assert.Equal(r, again);
    }

    /// <summary>
    /// Refused are null, another letter case, a missing, negative or non-numeric delay, NaN, and
    /// words after the number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("Ready")]
    [InlineData("after")]
    [InlineData("after -1")]
    [InlineData("after NaN")]
    [InlineData("after five")]
    [InlineData("after 5 seconds")]
    public void Anything_else_is_refused(string? text)
    {
        Assert.False(AdReadiness.TryParse(text, out _));
    }
}
