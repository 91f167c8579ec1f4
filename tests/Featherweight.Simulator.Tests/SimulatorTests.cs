using Featherweight.Platform;

namespace Featherweight.Simulator.Tests;

public sealed class SimulatorTests : IClassFixture<FirstHourRun>
{
    private readonly SimulationResult firstHour;

    public SimulatorTests(FirstHourRun run) => firstHour = run.Result;

    [Fact]
    public void A_new_player_loses_weight_kilogram_by_kilogram_and_wins_friends()
    {
        var weights = firstHour.Milestones.Where(m => m.Kind == MilestoneKind.Weight).ToList();
        Assert.True(weights.Count >= 14, $"only {weights.Count} kg lost in the first hour");
        Assert.Equal(Enumerable.Range(0, weights.Count).Select(i => $"{98 - i} kg"), weights.Select(m => m.What));
        Assert.True(weights.Zip(weights.Skip(1)).All(p => p.First.PlaySeconds <= p.Second.PlaySeconds));
        Assert.Equal(At(firstHour, "85 kg"), At(firstHour, "fat body"));
        Assert.Contains(firstHour.Milestones, m => m.What == "friend 0 won");
        Assert.Contains(firstHour.Milestones, m => m.What == "friend 1 won");
        Assert.Equal(3600, firstHour.PlaySeconds, 0.1);
        Assert.False(firstHour.Finished);
    }

    [Fact]
    public void The_bot_plays_through_the_ending_into_the_new_challenge()
    {
        var run = new Simulator(new SimulationOptions { Hours = 0.2 }, AKilogramFromTheEnd).Run();

        Assert.Equal(["45 kg", "ending", "new challenge", "sexy type body"], run.Milestones.Take(4).Select(m => m.What));
        // The sexy type's own outfit brings charm 15,000: the friends that a player without them wins at once.
        Assert.Contains(run.Milestones, m => m.What == "friend 0 won");
        Assert.Equal(At(run, "45 kg"), At(run, "ending"));
        Assert.True(At(run, "new challenge") - At(run, "ending") < 30, "the bot answers the ending at once");
        Assert.Equal(55, run.FinalWeight);
        Assert.False(run.Finished, "the new challenge has its own ending still to come");
    }

    [Fact]
    public void The_chart_is_written_as_a_picture_of_its_size()
    {
        string path = Path.Combine(Path.GetTempPath(), $"featherweight-chart-{Guid.NewGuid():N}.png");
        try
        {
            SimulationChart.Write(firstHour, FirstHourRun.Options, path);
            byte[] png = File.ReadAllBytes(path);
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
            // The header's width and height, big-endian, after the signature and the chunk's length and name.
            Assert.Equal(SimulationChart.Width, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
            Assert.Equal(SimulationChart.Height, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }
        finally
        {
            File.Delete(path);
        }
    }

    // The 10,000-times target is for the Release build over the whole journey (the simulator's command in
    // the README); tests run a Debug build, about a third as fast, so this guards against a collapse.
    [Fact]
    public void Runs_thousands_of_times_faster_than_real_time_even_in_a_debug_build()
    {
        Assert.True(firstHour.SpeedUp >= 1_000, $"{firstHour.SpeedUp:N0} simulated seconds per wall second");
    }

    /// <summary>A muscle-type player at 46 kg whose gauge needs one more touch, with health for a workout.</summary>
    private static void AKilogramFromTheEnd(IPrefStore s)
    {
        s.SetInt("Test_1118_4", 1);
        s.SetInt("PlayerLanguage", 2);
        s.SetString("PlayerGold", "1000");
        s.SetString("PlayerHealth", "100000000");
        s.SetInt("PlayerWeight", 46);
        s.SetInt("PlayerKcal", 1);
        s.SetInt("PlayerBodyState", 3);
        s.SetInt("PlayerMuscleBody", 1);
        s.SetInt("PlayerSexyBody", 0);
        s.SetInt("PlayerMomLevel", 1);
        for (int i = 0; i < 20; i++)
        {
            s.SetInt("PlayerExerLevel" + i, 1);
        }
        for (int i = 0; i < 8; i++)
        {
            s.SetInt("PlayerMealLevel" + i, 20);
        }
        s.SetInt("PlayerTutoText", 1);
        s.SetInt("ReviewUser", 1);
    }

    private static double At(SimulationResult run, string what) => run.Milestones.First(m => m.What == what).PlaySeconds;
}
