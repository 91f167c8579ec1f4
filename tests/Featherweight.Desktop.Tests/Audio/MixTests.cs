/*
 * Plays sounds through the game's sound manager, MixerAudioOutput or a bare Mixer, then pulls the
 * mixed samples out with Render and measures them with ClipFacts. No sound device is needed, and
 * time passes in the mix only as samples are rendered or skipped with Advance, so most tests
 * render past a fade or ramp before they measure. The sound bank comes from a class fixture and is
 * shared by the tests; mixers and games are made anew for each.
 */
using Featherweight.Desktop.Audio;
using Featherweight.Platform;
using Featherweight.Presentation;
using Featherweight.Screens;

namespace Featherweight.Desktop.Tests.Audio;

/// <summary>The game's sounds as the mixer outputs them, read straight from its output buffer.</summary>
public sealed class MixTests : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// A quarter of full scale is exactly 8192 as a 16-bit sample, so Constant loses nothing to
    /// rounding.
    /// </summary>
    private const float Level = 0.25f;
    private readonly SoundBank bank;

    public MixTests(SoundBankFixture fixture)
    {
        bank = fixture.Bank;
    }

    public static TheoryData<string, string> TapsOverTheirMusic() => new()
    {
        { "buttonAlbaSound", "mainSound0" },
        { "buttonAlbaSound", "mainSound1" },
        { "buttonAlbaSound", "mainSound2" },
        { "eatSound", "mainSound0" },
        { "eatSound", "mainSound1" },
        { "eatSound", "mainSound2" },
        { "buttonExerTouchSound", "exerSound0" },
        { "buttonExerTouchSound", "exerSound1" },
        { "buttonExerTouchSound", "exerSound2" },
    };

    [Fact]
    public void Every_effect_is_mastered_for_the_volume_scale_the_rules_play_it_at()
    {
        var recording = new RecordingAudio();
        var game = NewGame(recording);
        var sound = game.Main.Sound;
        // Drops whatever was recorded while the game was being built, so that only the calls below
        // count.
        recording.Plays.Clear();
        sound.PushSoundOn();
        sound.CloseSoundOn();
        sound.WeightChangeSoundOn();
        sound.AlbaTouchSoundOn();
        sound.ExerTouchSoundOn();
        sound.GetDumbbellSoundOn();
        sound.GetEatItem();
        sound.AdsButtonPushSoundOn();
        game.Main.Exer.ButtonGetExer(0);
        // Plays of clips that the bank doesn't list as effects are left out.
        var effects = recording.Plays.Where(p => bank.Effect(p.Clip) is not null).ToArray();
        // Comparing whole sets means that an effect added to the bank fails here until one of the
        // calls above plays it.
        Assert.Equal(SoundBank.EffectNames.Order(), effects.Select(p => p.Clip).Distinct().Order());
        Assert.All(effects, p => Assert.Equal(p.Volume, bank.Effect(p.Clip)!.PlayedAt));
    }

    [Theory]
    [MemberData(nameof(TapsOverTheirMusic))]
    public void Taps_and_the_meal_are_heard_6_to_8_dB_above_the_music_of_their_screen(string tap, string loop)
    {
        using var audio = new MixerAudioOutput(bank);
        var sound = NewGame(audio).Main.Sound;
        sound.backAudio.PlayMusic(loop);
        audio.Update();
        // Lets the fade-in finish, as it would otherwise lower the measured music level.
        Render(audio, 1.0);
        // One whole turn of the loop, both sections.
        double music = ClipFacts.Db(Rms(Render(audio, bank.Get(loop).Seconds)));
        // The tap is measured alone: the music is muted, and 0.1 s is well past the 10 ms mute
        // ramp.
        sound.backAudio.Mute = true;
        Render(audio, 0.1);
        PlayTap(sound, tap);
        var heard = Render(audio, 0.5);
        // The loudest 50 ms is used because an average over the whole half second would count the
        // silence after a short tap.
        double tapDb = ClipFacts.Db(ClipFacts.LoudestWindow(heard));
        // In amplitude, 6 to 8.5 dB is about 2 to 2.7 times the music's RMS.
        Assert.InRange(tapDb - music, 6, 8.5);
        Assert.True(ClipFacts.Db(heard.Max(Math.Abs)) <= -3, $"{tap} peaks at {ClipFacts.Db(heard.Max(Math.Abs)):F2} dBFS");
    }

    [Fact]
    public void Music_fades_in_and_a_change_crossfades_over_half_a_second_on_equal_power_curves_without_a_jump()
    {
        var mixer = MixLevels.CreateMixer();
        // A constant loop has no movement of its own, so any change in the output comes from the
        // fade.
        mixer.SetLoop(MixLevels.MusicBus, Constant(Level, 1000));
        var start = Render(mixer, 0.6);
        Assert.Equal(0, start[0], 3);
        Assert.Equal(Level * MixLevels.MusicVolume, start[^1], 3);
        mixer.SetLoop(MixLevels.MusicBus, Constant(2 * Level, 1000));
        var fade = Render(mixer, 0.7);
        float volume = MixLevels.MusicVolume;
        Assert.Equal(Level * volume, fade[0], 2);
        int quarter = ClipFacts.Samples(Mixer.CrossfadeSeconds / 2);
        // Halfway through, equal-power gains are both √0.5. The old loop gives Level and the new
        // one 2 × Level, so the sum is 3 × 0.25 × 0.707, about 0.53 times the volume.
        Assert.Equal(3 * Level * volume * Math.Sqrt(0.5), fade[quarter], 2);
        Assert.All(fade[ClipFacts.Samples(Mixer.CrossfadeSeconds + 0.01)..], s => Assert.Equal(2 * Level * volume, s, 3));
        // A hard cut between the loops would step by Level times the volume, far above this limit.
        Assert.True(LargestStep(fade) < 0.001, $"the fade steps by {LargestStep(fade)}");
        // The old loop's voice must be gone once its fade is over.
        Assert.Equal(1, mixer.ActiveVoices);
    }

    [Fact]
    public void Muting_ramps_the_music_down_in_10_ms_and_unmuting_brings_it_back_where_it_has_got_to()
    {
        var mixer = MixLevels.CreateMixer();
        var ramp = new short[SoundClip.SampleRate];
        for (int i = 0; i < ramp.Length; i++)
        {
            // The rising values make a sample show the position it was read from, which a constant
            // loop could not.
            ramp[i] = (short)(i % 1000);
        }
        mixer.SetLoop(MixLevels.MusicBus, ramp);
        Render(mixer, 0.6);
        mixer.SetMute(MixLevels.MusicBus, true);
        var muting = Render(mixer, 0.1);
        // Checking starts half a millisecond after the 10 ms ramp should have ended.
        Assert.All(muting[ClipFacts.Samples(0.0105)..], s => Assert.Equal(0, s));
        mixer.SetMute(MixLevels.MusicBus, false);
        var back = Render(mixer, 0.05);
        // The loop ran on unheard: it comes back 0.7 s into itself.
        int position = ClipFacts.Samples(0.6) + ClipFacts.Samples(0.1) + ClipFacts.Samples(0.02);
        // The sample is taken 0.02 s after unmuting, when the ramp up is over. The three lengths
        // are converted separately because each Render call cuts its own length down to whole
        // samples.
        Assert.Equal(ramp[position % ramp.Length] / ClipFacts.FullScale * MixLevels.MusicVolume, back[ClipFacts.Samples(0.02)], 4);
    }

    [Theory]
    // Within a crossfade and a one-shot, past the crossfade's end, past the one-shot's end.
    [InlineData(0.2)]
    [InlineData(0.7)]
    [InlineData(1.3)]
    public void Moving_on_unheard_leaves_the_mix_where_rendering_would_have_and_a_sound_started_meanwhile_at_its_start(double seconds)
    {
        // Builds the same state on each call, so one mixer can be rendered and the other advanced
        // from an equal start.
        Mixer Playing()
        {
            var mixer = MixLevels.CreateMixer();
            var ramp = new short[SoundClip.SampleRate / 3];
            for (int i = 0; i < ramp.Length; i++)
            {
                ramp[i] = (short)(i % 3000 * 4);
            }
            mixer.SetLoop(MixLevels.MusicBus, Constant(Level, SoundClip.SampleRate));
            // At 0.3 s the first loop is still fading in, so the next SetLoop interrupts an
            // unfinished fade.
            Render(mixer, 0.3);
            // A new loop crossfades in over the old one, and an effect plays at a varied rate.
            mixer.SetLoop(MixLevels.MusicBus, ramp);
            mixer.Play(MixLevels.SfxBus, ramp, 1, rate: 1.03);
            return mixer;
        }
        var late = Constant(0.1f, SoundClip.SampleRate / 10);
        var rendered = Playing();
        Render(rendered, seconds);
        rendered.Play(MixLevels.SfxBus, late, 1);
        var moved = Playing();
        // Must be read before the late sound is played: Advance uses it to tell the voices to move
        // on from those started since, which stay at their start.
        long mark = moved.Started;
        moved.Play(MixLevels.SfxBus, late, 1);
        moved.Advance(ClipFacts.Samples(seconds), mark);

        var expected = Render(rendered, 0.2);
        var actual = Render(moved, 0.2);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], actual[i], 3);
        }
    }

    [Fact]
    public void A_pile_of_loud_effects_bends_under_the_ceiling_while_a_quiet_one_passes_untouched()
    {
        var mixer = MixLevels.CreateMixer();
        var loud = Constant(0.9f, 2000);
        for (int i = 0; i < 20; i++)
        {
            // Unlimited, twenty clips at 0.9 and volume 3 would add up to 54 times full scale.
            mixer.Play(MixLevels.SfxBus, loud, 3);
        }
        var pile = Render(mixer, 0.02);
        Assert.All(pile, s => Assert.InRange(s, 0, Mixer.Ceiling));
        Assert.True(pile[0] > 0.95 * Mixer.Ceiling);
        // Runs the loud clips out, so that the quiet one is heard alone.
        Render(mixer, 0.05);
        mixer.Play(MixLevels.SfxBus, Constant(Level, 2000), 1);
        Assert.Equal(Level, Render(mixer, 0.01)[0], 4);
    }

    [Fact]
    public void Repeated_taps_play_at_rates_a_few_percent_apart_the_same_for_a_seed_and_buttons_never_vary()
    {
        double[] first = TapRates("buttonAlbaSound", seed: 7);
        // The extra 0.002 allows for lengths counted in whole samples, which makes the measured
        // rate slightly inexact.
        Assert.All(first, rate => Assert.InRange(rate, 1 - EffectTable.TapPitchSpread - 0.002, 1 + EffectTable.TapPitchSpread + 0.002));
        Assert.True(first.Max() - first.Min() > EffectTable.TapPitchSpread / 2, $"rates {string.Join(", ", first)} hardly vary");
        Assert.Equal(first, TapRates("buttonAlbaSound", seed: 7));
        Assert.NotEqual(first, TapRates("buttonAlbaSound", seed: 8));
        Assert.All(TapRates("buttonPushSound", seed: 7), rate => Assert.Equal(1, rate, 3));
    }

    [Fact]
    public void A_loop_not_yet_made_is_synthesised_after_the_first_frame_and_the_newest_request_is_the_one_that_plays()
    {
        // The shared bank may already hold this loop, which would hide the wait being tested.
        var fresh = new SoundBank();
        using var audio = new MixerAudioOutput(fresh);
        audio.Music.PlayMusic("exerSound1");
        audio.Music.PlayMusic("exerSound2");
        Assert.Equal("exerSound2", audio.Music.MusicClip);
        audio.Update();
        // The first frame draws before any loop is made.
        Assert.False(fresh.IsReady("exerSound2"));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Update has to be called repeatedly for the finished loop to start; the 60 s limit turns
        // a hang into a failure.
        while (audio.Waiting && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            audio.Update();
            Thread.Sleep(5);
        }
        Assert.False(audio.Waiting, "the loop never started");
        var heard = Render(audio, 1.0);
        var written = bank.Get("exerSound2").Samples;
        int at = ClipFacts.Samples(0.8);
        // At 0.8 s the fade-in is over, so the output must equal the same sample of the newest
        // loop, played from its beginning.
        Assert.Equal(written[at] / ClipFacts.FullScale * MixLevels.MusicVolume, heard[at], 4);
    }

    /// <summary>Each play's rate, from how long it sounds against the clip's own length.</summary>
    private double[] TapRates(string clip, uint seed)
    {
        using var audio = new MixerAudioOutput(bank, seed);
        var samples = bank.Get(clip).Samples;
        int written = Array.FindLastIndex(samples, s => s != 0) + 1;
        var rates = new double[6];
        for (int i = 0; i < rates.Length; i++)
        {
            audio.Sfx.PlayOneShot(clip, 1);
            // Half a second must outlast the clip, or its tail would run into the next play and
            // spoil that length.
            var heard = Render(audio, 0.5);
            int sounded = Array.FindLastIndex(heard, s => s != 0) + 1;
            // Trailing silence is left out of both lengths. A clip of 10300 samples heard for
            // 10000 was played at 1.03.
            rates[i] = written / (double)sounded;
        }
        return rates;
    }

    /// <summary>
    /// Goes through the sound manager so that each tap gets the volume the rules give it. Any name
    /// not listed falls to ExerTouchSoundOn.
    /// </summary>
    private static void PlayTap(SoundManager sound, string tap)
    {
        switch (tap)
        {
            case "buttonAlbaSound":
                sound.AlbaTouchSoundOn();
                break;
            case "eatSound":
                sound.GetEatItem();
                break;
            default:
                sound.ExerTouchSoundOn();
                break;
        }
    }

    private static Game NewGame(IAudioOutput audio) => new(new GameServices
    {
        Store = new MemoryPrefStore(),
        Clock = new ManualClock(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc)),
        Random = new SeededRandom(1),
        Audio = audio,
    });

    private static float[] Render(MixerAudioOutput audio, double seconds) => Render(audio.Mixer, seconds);

    /// <summary>The left channel of the mixer's output, rendered in blocks as the audio thread asks for it.</summary>
    private static float[] Render(Mixer mixer, double seconds)
    {
        var left = new float[ClipFacts.Samples(seconds)];
        var block = new float[512 * Mixer.Channels];
        for (int start = 0; start < left.Length; start += 512)
        {
            // The last block may be short: 1200 frames are rendered as 512, 512 and 176.
            int frames = Math.Min(512, left.Length - start);
            var span = block.AsSpan(0, frames * Mixer.Channels);
            mixer.Render(span);
            for (int i = 0; i < frames; i++)
            {
                left[start + i] = span[i * Mixer.Channels];
            }
        }
        return left;
    }

    /// <summary>
    /// The level must stay below 1, since 32768 is one more than a short can hold.
    /// </summary>
    private static short[] Constant(float level, int length) => Enumerable.Repeat((short)Math.Round(level * ClipFacts.FullScale), length).ToArray();

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    private static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();
}
