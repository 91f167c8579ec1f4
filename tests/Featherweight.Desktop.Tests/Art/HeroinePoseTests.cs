/*
 * Samples HeroinePose.At at chosen moments and compares joint positions, so the pose tests are
 * plain arithmetic with no window or renderer. Y grows downward, which makes a smaller Y a higher
 * joint. Each call takes a body and a scene time that drives the breath, plus, if wanted, a
 * trigger name and the seconds since it fired. Comparing a triggered pose with a resting one at
 * the same scene time cancels the breath. The last test leaves poses aside and checks the scene's
 * art keys against two registries.
 */
using Featherweight.Desktop.Art;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>The heroine's pose over time: an eased idle breath, the wave and the hop, and the keys the scene asks for.</summary>
public class HeroinePoseTests
{
    [Fact]
    public void The_idle_breath_repeats_every_two_to_three_seconds_and_never_stops()
    {
        // Find the time between two highest points of the head over ten seconds.
        var peaks = new List<float>();
        // NaN means no sample yet. It takes two passes to fill both, so the first comparison
        // happens on the third sample.
        float prev = float.NaN, before = float.NaN;
        for (float t = 0; t < 10; t += 0.01f)
        {
            float y = HeroinePose.At(HeroineBuilds.Normal, t).Head.Y;
            // The middle of three samples is a peak when it is strictly above the one before and
            // no lower than the one after. A flat top such as 5, 4, 4, 5 therefore counts once.
            if (!float.IsNaN(before) && prev < before && prev <= y)
            {
                peaks.Add(t - 0.01f);
            }
            before = prev;
            prev = y;
        }
        // Three peaks give at least two gaps to measure. Without this check a motionless head
        // would skip the loop below and pass.
        Assert.True(peaks.Count >= 3, $"the head rose only {peaks.Count} times in 10 s");
        for (int i = 1; i < peaks.Count; i++)
        {
            Assert.InRange(peaks[i] - peaks[i - 1], 2f, 3f);
        }
        // A positive rise also fixes the phase: the head is low at time 0 and high half a period
        // later.
        float rise = HeroinePose.At(HeroineBuilds.Normal, 0).Head.Y - HeroinePose.At(HeroineBuilds.Normal, HeroinePose.BreathPeriod / 2).Head.Y;
        Assert.InRange(rise, 1.5f, 4f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_wave_lifts_the_left_hand_beside_the_head_then_puts_it_back(int body)
    {
        var rest = HeroinePose.At(body, 20);
        var peak = HeroinePose.At(body, 20, "IDLE1", 1.1f);
        float crown = peak.Head.Y - HeroinePose.HeadRadiusY;
        Assert.True(peak.HandL.Y < peak.Head.Y, "the waving hand stays below the eyes");
        Assert.True(peak.HandL.Y > crown - 60, "the waving hand flies off above the head");
        Assert.True(peak.HandL.X < peak.Head.X - HeroinePose.HeadRadiusX, "the waving hand covers the face");
        Assert.True(peak.Smile > 0.9f, "she does not smile while she waves");

        // Scene time stays at 20, so exact equality holds only if the wave adds nothing once its
        // length has passed.
        var after = HeroinePose.At(body, 20, "IDLE1", HeroinePose.WaveLength + 0.01f);
        Assert.Equal(rest.HandL, after.HandL);
        Assert.Equal(rest.Head, after.Head);
    }

    [Fact]
    public void The_hop_sinks_into_the_knees_leaves_the_floor_and_lands_again()
    {
        var rest = HeroinePose.At(HeroineBuilds.Fat, 30);
        var crouch = HeroinePose.At(HeroineBuilds.Fat, 30, "IDLE2", 0.22f);
        var peak = HeroinePose.At(HeroineBuilds.Fat, 30, "IDLE2", 0.52f);
        var landed = HeroinePose.At(HeroineBuilds.Fat, 30, "IDLE2", HeroinePose.HopLength);

        Assert.True(crouch.Head.Y > rest.Head.Y + 5, "she does not sink before the hop");
        // Unmoved ankles show that the lower head comes from bent knees, not from the whole figure
        // shifting down.
        Assert.Equal(rest.AnkleL.Y, crouch.AnkleL.Y);
        Assert.True(peak.AnkleL.Y < rest.AnkleL.Y - 20, "her feet stay on the floor");
        // Head, shoulders and hips rise as one; the dangling feet a little more.
        float lift = rest.Head.Y - peak.Head.Y;
        Assert.Equal(lift, rest.ShoulderL.Y - peak.ShoulderL.Y, 2);
        Assert.Equal(lift, rest.HipR.Y - peak.HipR.Y, 2);
        Assert.True(peak.Happy, "her eyes do not smile at the top of the hop");
        Assert.Equal(rest.AnkleL, landed.AnkleL);
        Assert.Equal(rest.Head, landed.Head);
    }

    [Theory]
    [InlineData("IDLE1", HeroinePose.WaveLength)]
    [InlineData("IDLE2", HeroinePose.HopLength)]
    public void Idle_animations_start_and_end_at_rest_and_never_jump(string trigger, float length)
    {
        const float h = 0.001f;
        // The largest move among three joints, so the same measure serves the wave's hand and the
        // hop's ankle.
        static float Step(HeroinePose a, HeroinePose b) =>
            MathF.Max(MathF.Max((a.HandL - b.HandL).Length(), (a.Head - b.Head).Length()), (a.AnkleR - b.AnkleR).Length());

        // Eased in and out: the first and last steps are small beside the fastest one.
        float first = 0, last = 0, fastest = 0;
        // The small allowance keeps rounding in the summed t from dropping the final step, the one
        // that must be slow.
        for (float t = 0; t + 0.02f <= length + 1e-4f; t += 0.02f)
        {
            float step = Step(HeroinePose.At(HeroineBuilds.Normal, 40 + t, trigger, t), HeroinePose.At(HeroineBuilds.Normal, 40 + t + 0.02f, trigger, t + 0.02f));
            first = t == 0 ? step : first;
            last = step;
            fastest = MathF.Max(fastest, step);
        }
        Assert.True(first < fastest * 0.15f, $"{trigger} starts with a jerk: {first:F2} of {fastest:F2}");
        Assert.True(last < fastest * 0.15f, $"{trigger} stops with a jerk: {last:F2} of {fastest:F2}");

        // Continuous: a thousandth of a second never moves a joint by more than a unit or two.
        var prev = HeroinePose.At(HeroineBuilds.Normal, 40, trigger, 0);
        // Runs 0.1 s past the end so that the switch back to the resting pose is covered too.
        for (float t = h; t < length + 0.1f; t += h)
        {
            var p = HeroinePose.At(HeroineBuilds.Normal, 40 + t, trigger, t);
            Assert.True(Step(p, prev) < 2f, $"{trigger}: a joint jumps {Step(p, prev):F1} units at {t:F3} s");
            prev = p;
        }
    }

    [Fact]
    public void Every_heroine_picture_the_scene_asks_for_is_drawn()
    {
        var game = TestGame.English();
        var registry = ArtRegistry.CreateDefault();
        var keys = game.Scene.Root.SelfAndDescendants()
            .Select(e => e.ArtKey)
            .OfType<string>()
            .Where(k => HeroineKeys.Prefixes.Any(p => k.StartsWith(p, StringComparison.Ordinal)))
            .Distinct()
            .ToList();

        // Three known keys prove the walk found the heroine; an empty list would satisfy both
        // checks below.
        Assert.Contains("body.sexy", keys);
        Assert.Contains("icon.outfit.33", keys);
        Assert.Contains("hair.muscle.7", keys);
        var missing = keys.Where(k => !registry.Knows(k)).ToList();
        Assert.Empty(missing);
        // The heroine's families answer every one of these keys themselves, not another family's prefix.
        var own = HeroineKeys.Families();
        var foreign = keys.Where(k => !own.Knows(k)).ToList();
        Assert.Empty(foreign);
    }
}
