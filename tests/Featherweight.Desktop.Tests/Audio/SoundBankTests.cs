/*
 * Checks the sound bank's finished clips as numbers, without opening a sound device: their names,
 * loudness, attack and fade, length and tempo, and how loops join up. The tests read one bank,
 * which the fixture synthesises on first use and the constructor receives, so a test must leave
 * its sample arrays unchanged. The expected names are written out here instead of being taken from
 * the bank, and they feed the theories through AllClips, Effects and Loops. Two tests build banks
 * of their own, because they check how clips are made and kept.
 */
using Featherweight.Desktop.Audio;

namespace Featherweight.Desktop.Tests.Audio;

public sealed class SoundBankTests : IClassFixture<SoundBankFixture>
{
    private static readonly string[] GameClipNames =
    {
        "buttonPushSound",
        "buttonCloseSound",
        "buttonChangeSound",
        "buttonAlbaSound",
        "buttonExerTouchSound",
        "buttonGetDumbbellSound",
        "eatSound",
        "buttonAdsPushSound",
        "exerGo",
    };

    private static readonly string[] GameLoopNames =
    {
        "mainSound0",
        "mainSound1",
        "mainSound2",
        "exerSound0",
        "exerSound1",
        "exerSound2",
    };

    private readonly SoundBank bank;

    public SoundBankTests(SoundBankFixture fixture)
    {
        bank = fixture.Bank;
    }

    public static TheoryData<string> AllClips() => new(GameClipNames.Concat(GameLoopNames));

    public static TheoryData<string> Effects() => new(GameClipNames);

    public static TheoryData<string> Loops() => new(GameLoopNames);

    [Fact]
    public void The_bank_has_exactly_the_clips_the_game_asks_for()
    {
        // Both sides are sorted, so the order of the lists is free, but a missing, extra or
        // doubled name fails.
        Assert.Equal(GameClipNames.Order(), SoundBank.EffectNames.Order());
        Assert.Equal(GameLoopNames.Order(), SoundBank.LoopNames.Order());
        // One past the last main loop: an unknown name must throw, not come back as null or
        // silence.
        Assert.Throws<KeyNotFoundException>(() => bank.Get("mainSound3"));
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_audible_and_peaks_at_most_minus_3_dBFS(string name)
    {
        var clip = bank.Get(name);
        // RMS, because a single loud sample would satisfy a peak test on an otherwise empty clip.
        Assert.True(ClipFacts.Db(ClipFacts.Rms(clip.Samples)) > -35, $"{name} is near silent");
        Assert.True(ClipFacts.Db(ClipFacts.Peak(clip.Samples)) <= -3, $"{name} peaks at {ClipFacts.Db(ClipFacts.Peak(clip.Samples)):F2} dBFS");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_short_start_softly_and_fade_out(string name)
    {
        var clip = bank.Get(name);
        Assert.False(clip.IsLoop);
        Assert.InRange(clip.Seconds, 0.040, 0.400);
        double peak = ClipFacts.Peak(clip.Samples);
        // No click at either end: the first millisecond rises from nothing, the last one has died away.
        var firstMs = clip.Samples.AsSpan(0, ClipFacts.Samples(0.001));
        var lastMs = clip.Samples.AsSpan(clip.Samples.Length - ClipFacts.Samples(0.001));
        // The limits are fractions of the clip's own peak, so a quietly mastered effect is judged
        // as strictly as a loud one.
        Assert.True(Math.Abs(clip.Samples[0]) / ClipFacts.FullScale < 0.01 * peak, $"{name} starts at {clip.Samples[0]}");
        Assert.True(ClipFacts.Peak(firstMs) < 0.5 * peak, $"{name} attacks too hard");
        Assert.True(ClipFacts.Peak(lastMs) < 0.02 * peak, $"{name} is cut off while still sounding");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_attack_in_5_to_10_ms(string name)
    {
        double attack = ClipFacts.AttackSeconds(bank.Get(name).Samples);
        Assert.InRange(attack, 0.005, 0.010);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Played_at_the_rules_scale_no_effect_peaks_above_minus_3_dBFS(string name)
    {
        var effect = bank.Effect(name)!;
        // Two gains act on the stored clip before it is heard, so a clip that passes the
        // stored-peak test could still be too loud here if their product were above 1.
        double heardPeak = ClipFacts.Peak(bank.Get(name).Samples) * MixLevels.SfxVolume * effect.PlayedAt;
        Assert.True(ClipFacts.Db(heardPeak) <= -3, $"{name} peaks at {ClipFacts.Db(heardPeak):F2} dBFS in the game");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_are_32_to_64_whole_bars_in_two_sections_of_at_least_45_seconds_at_their_tempo(string name)
    {
        var clip = bank.Get(name);
        var song = SongTable.Songs.Single(s => s.Name == name);
        Assert.True(clip.IsLoop);
        // Exact to the sample: a partial bar at the end would make the beat stumble at each
        // repeat.
        Assert.Equal(song.Bars * song.BarSamples, clip.Samples.Length);
        Assert.InRange(song.Bars, 32, 64);
        // Bars are whole samples long: the tempo heard may stray from the written one by a rounding only.
        double heardBpm = 4 * 60 / song.BarSeconds;
        // Four beats to the bar: a bar of 2 s gives 4 * 60 / 2 = 120 BPM.
        Assert.True(Math.Abs(heardBpm - song.Bpm) < 0.01 * song.Bpm, $"{name} plays at {heardBpm:F2} BPM");
        var sections = song.Sections();
        Assert.Equal(2, sections.Count);
        Assert.Equal(2, sections.Select(s => s.Section).Distinct().Count());
        // This pulls against the limit of 64 bars: at 160 BPM a bar lasts 1.5 s, so 45 s takes 30
        // bars a section, 60 in all.
        Assert.All(sections, s => Assert.True(s.Bars * song.BarSeconds >= 45, $"{name}'s {s.Section} lasts {s.Bars * song.BarSeconds:F1} s"));
        var (low, high) = name.StartsWith("main", StringComparison.Ordinal) ? (100, 120) : (140, 160);
        Assert.InRange(song.Bpm, low, high);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_centred_on_zero(string name)
    {
        var samples = bank.Get(name).Samples;
        double mean = samples.Average(s => (double)s) / ClipFacts.FullScale;
        // An offset wastes headroom and thumps as a sound starts and stops.
        Assert.True(Math.Abs(mean) < 1e-4, $"{name} sits {mean:E2} off zero");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_started_at_another_bar_is_the_same_loop_turned_round(string name)
    {
        var samples = bank.Get(name).Samples;
        var song = SongTable.Songs.Single(s => s.Name == name);
        int startBar = song.Bars / 2;
        var later = Synthesizer.RenderSong(song, startBar).Samples;
        // Turns bars into samples. In a 32-bar song the later render starts at bar 16, so its
        // first sample is paired with the first of that bar in the stored loop, and halfway
        // through the modulo brings the pairing back to bar 0.
        int shift = startBar * PatternParser.StepsPerBar * song.StepSamples;
        // Were a tail cut off at the loop's end, it would be missing here in one render and not the other.
        int worst = 0;
        for (int i = 0; i < later.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(later[i] - samples[(i + shift) % samples.Length]));
        }
        // One 16-bit level of difference is allowed for rounding.
        Assert.True(worst <= 1, $"{name} differs by up to {worst}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void The_step_from_a_loops_last_sample_to_its_first_is_like_its_neighbours(string name)
    {
        var samples = bank.Get(name).Samples;
        int n = samples.Length;
        int seam = Math.Abs(samples[0] - samples[n - 1]);
        // Steps within the last 64 and the first 64 samples, leaving out the join itself. The 16
        // added below keeps a nearly flat passage, where nearby is close to 0, from failing on a
        // tiny step.
        int nearby = Math.Max(LargestStep(samples, n - 64, n), LargestStep(samples, 0, 64));
        Assert.True(seam <= 2 * nearby + 16, $"{name}: seam step {seam}, largest nearby {nearby}");
        // A click is a step far out of the loop's own range of steps; the join is one of its ordinary ones.
        var counts = new int[65536];
        // A histogram of step sizes: two 16-bit samples differ by at most 65535, so every size has
        // its slot.
        for (int i = 1; i < n; i++)
        {
            counts[Math.Abs(samples[i] - samples[i - 1])]++;
        }
        int typical = 0;
        // Walks up from step size 0 until 99% of the steps are covered. The increment also runs
        // after the last addition, hence the decrement that follows: with counts of 60 and 40 over
        // 100 steps the loop ends at 2 and the answer is 1.
        for (int below = 0; below < 0.99 * (n - 1); typical++)
        {
            below += counts[typical];
        }
        typical--;
        Assert.True(seam <= typical, $"{name}: seam step {seam}, 99% of the loop's steps are at most {typical}");
    }

    [Fact]
    public void Synthesis_repeats_bit_for_bit_whether_clips_are_made_together_or_one_by_one()
    {
        // SynthesiseAll is not called, so each Get has to make its clip alone.
        var oneByOne = new SoundBank();
        foreach (string name in SoundBank.AllNames)
        {
            Assert.Equal(bank.Get(name).Samples, oneByOne.Get(name).Samples);
        }
    }

    [Fact]
    public void Each_clip_is_synthesised_once_and_kept()
    {
        var fresh = new SoundBank();
        // Same compares references: a second synthesis would fail even with equal samples.
        Assert.Same(fresh.Get("eatSound"), fresh.Get("eatSound"));
    }

    [Fact]
    public void The_quieter_close_click_is_mastered_below_the_push_click()
    {
        // A factor of 0.7 is about 3 dB.
        Assert.True(ClipFacts.Peak(bank.Get("buttonCloseSound").Samples) < 0.7 * ClipFacts.Peak(bank.Get("buttonPushSound").Samples));
    }

    /// <summary>
    /// Largest jump between neighbours from start up to, but not including, end. The step into
    /// start is not counted, and fewer than two samples give 0.
    /// </summary>
    private static int LargestStep(short[] samples, int start, int end)
    {
        int largest = 0;
        for (int i = start + 1; i < end; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }
        return largest;
    }
}
