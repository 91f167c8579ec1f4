using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Presentation;

/// <summary>The four counters of the top bar read alike: one long number steps them all down together.</summary>
public class CounterPillTests
{
    [Theory]
    [InlineData(2, "18446744073709551615", "5")]
    [InlineData(1, "18446744073709551615", "5")]
    [InlineData(2, "1000", "1000")]
    public void Gold_and_health_share_one_size_however_long_either_is(int language, string gold, string health)
    {
        var t = WorkoutPlayers.Player(language, store =>
        {
            store.SetString("PlayerGold", gold);
            store.SetString("PlayerHealth", health);
        });
        t.Frame();
        var sizes = new[] { "goldTxt", "healthTxt", "charmTxt", "dumbbellTxt" }
            .Select(n => t.Main.Scene.Get<Featherweight.Platform.Label>("DataManager." + n).FontSize).Distinct().ToArray();
        Assert.Single(sizes);
        // Short counts keep the pills' own size; only a long one makes them smaller.
        Assert.Equal(gold.Length > 8, sizes[0] < 40);
    }
}
