/*
 * Plays sounds through the real audio output and judges what comes out of the null sink's monitor.
 * A test opens the audio, hands Record a list of timed actions, and then measures the samples by
 * peak, RMS, sounding length or longest silence. Record also plays the game loop's part by calling
 * Update about every 10 ms. The session fixture must exist before a device is opened, since it
 * points the process at the private daemon, and the collection keeps these tests from running
 * beside others. Slices of a recording start later than the action they examine, to leave room for
 * latency and fade-in.
 */
using System.Diagnostics;
using Featherweight.Desktop.Audio;
using Featherweight.Platform;
using Featherweight.Screens;
using Xunit.Abstractions;

namespace Featherweight.Desktop.Tests.Audio;

/// <summary>What the game plays through Raylib, recorded back from a PulseAudio null sink.</summary>
[Collection(SoundDeviceCollection.Name)]
public sealed class SoundPlaybackTests
{
    // Far below anything that plays, far above the nothing a null sink gives when all is silent.
    private const double Audible = 0.02;
    /// <summary>
    /// About -66 dBFS; it decides both whether a muted recording passes and where a click begins
    /// and ends.
    /// </summary>
    private const double Silent = 0.0005;

    /// <summary>
    /// Comes from the fixture's shared lazy bank, so the clips are not synthesised again for this
    /// class.
    /// </summary>
    private static readonly SoundBank Bank = new SoundBankFixture().Bank;
    private readonly PulseAudioSession session;

    private readonly ITestOutputHelper output;

    public SoundPlaybackTests(PulseAudioSession session, ITestOutputHelper output)
    {
        this.session = session;
        this.output = output;
    }

    [PulseAudioFact]
    public void A_button_click_is_heard_as_one_short_sound()
    {
        using var audio = Open();
        var recording = Record(audio, 1.0, at: 0.3, () => audio.Sfx.PlayOneShot("buttonPushSound", 3));

        // The peak shows that the click was heard at all. The length runs from first to last
        // sounding sample, so a second click later in the recording would stretch it past 0.2 s.
        Assert.True(ClipFacts.Peak(recording) > 0.1, $"peak {ClipFacts.Peak(recording):F4}");
        double heard = SoundingSeconds(recording);
        Assert.InRange(heard, 0.02, 0.2);
    }

    [PulseAudioTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_plays_on_without_gaps_while_updated(bool serversOwnStream)
    {
        // Where there is no sound server, the window library's device plays instead.
        using var audio = serversOwnStream ? Open() : AudioFactory.CreateOnWindowLibraryDevice(Bank);
        Assert.True(audio.Audible);
        // Makes sure each case really took its own route; otherwise both could pass through the
        // same output.
        Assert.Equal(serversOwnStream, PulseMixerStream.IsOpen);
        var recording = Record(audio, 2.0, at: 0.2, () => audio.Music.PlayMusic("mainSound0"));

        // Music starts at 0.2 s, so 0.4 s is left for latency and the rise of the sound before
        // measuring.
        var music = recording.AsSpan(ClipFacts.Samples(0.6));
        Assert.True(ClipFacts.Rms(music) > Audible / 4, $"music rms {ClipFacts.Rms(music):F4}");
        // 0.02 s is 882 samples in a row at exactly zero, which music merely crossing zero does
        // not produce.
        Assert.True(LongestSilence(music) < 0.02, $"a gap of {LongestSilence(music):F3} s in the music");
        Assert.Equal("mainSound0", audio.Music.MusicClip);
    }

    [PulseAudioFact]
    public void Music_plays_on_without_gaps_while_the_output_relaxes_and_tightens_again()
    {
        using var audio = Open();
        Assert.True(PulseMixerStream.IsOpen, "the game should play through the sound server's own stream");
        double playing = PulseMixerStream.BufferSeconds;
        double relaxed = 0, tightened = 0;
        // Each buffer reading comes 0.9 s after the change it checks, to give the server time to
        // settle, and just before the next change or the end.
        var recording = Record(audio, 3.0, at: 0.2, () => audio.Music.PlayMusic("mainSound0"),
            (1.0, () => audio.Relax(true)), (1.9, () => relaxed = PulseMixerStream.BufferSeconds),
            (2.0, () => audio.Relax(false)), (2.9, () => tightened = PulseMixerStream.BufferSeconds));

        var music = recording.AsSpan(ClipFacts.Samples(0.6));
        Assert.True(ClipFacts.Rms(music) > Audible / 4, $"music rms {ClipFacts.Rms(music):F4}");
        Assert.True(LongestSilence(music) < 0.02, $"a gap of {LongestSilence(music):F3} s in the music");
        // A tap starts within the short buffer while the player plays; resting, the server asks less often.
        Assert.InRange(playing, 0.005, 0.03);
        Assert.InRange(relaxed, 0.08, 0.5);
        Assert.InRange(tightened, 0.005, 0.03);
    }

    [PulseAudioFact]
    public void With_everything_muted_a_resting_window_stops_the_stream_and_a_sound_starts_it_again()
    {
        using var audio = Open();
        // The stream's state has to be read while the recording runs, so the timed actions store
        // it here and the asserts follow afterwards.
        bool stopped = false, started = false;
        void SoundAgain()
        {
            // Music stays muted, so whatever is heard after this is the click alone.
            audio.Sfx.Mute = false;
            audio.Sfx.PlayOneShot("buttonPushSound", 3);
            // The frame's update that follows a sound; once it has ended the stream may stand again.
            audio.Update();
            started = !PulseMixerStream.Corked;
        }
        var recording = Record(audio, 2.6, at: 0.1, () =>
        {
            audio.Music.PlayMusic("mainSound0");
            audio.Music.Mute = true;
            audio.Sfx.Mute = true;
            audio.Relax(true);
        }, (1.2, () => stopped = PulseMixerStream.Corked), (1.4, SoundAgain));

        Assert.True(stopped, "muted and resting, the stream should stand");
        Assert.True(started, "a sound should start the stream again");
        // Begins before the click at 1.4 s, while the stream should still be standing, so the
        // click cannot be cut off by the slice.
        var heard = recording.AsSpan(ClipFacts.Samples(1.2));
        Assert.True(ClipFacts.Peak(heard) > 0.1, $"peak {ClipFacts.Peak(heard):F4} after the stream started again");
    }

    [PulseAudioFact]
    public void A_muted_source_stays_silent_and_its_music_is_heard_again_when_unmuted()
    {
        using var audio = Open();
        // Muted before anything is played, so that not even the first samples of a sound can leak
        // into the recording.
        audio.Music.Mute = true;
        audio.Sfx.Mute = true;
        var muted = Record(audio, 1.2, at: 0.2, () =>
        {
            audio.Music.PlayMusic("exerSound0");
            audio.Sfx.PlayOneShot("buttonGetDumbbellSound", 1);
            audio.Sfx.PlayOneShot("buttonPushSound", 3);
        });
        Assert.True(ClipFacts.Peak(muted) < Silent, $"muted peak {ClipFacts.Peak(muted):F5}");

        // PlayMusic is not called again: the music must return from the unmuting alone. Effects
        // stay muted, so the RMS measures only music.
        var unmuted = Record(audio, 1.2, at: 0.2, () => audio.Music.Mute = false);
        var heard = unmuted.AsSpan(ClipFacts.Samples(0.6));
        Assert.True(ClipFacts.Rms(heard) > Audible / 4, $"unmuted music rms {ClipFacts.Rms(heard):F4}");
        Assert.Equal("exerSound0", audio.Music.MusicClip);
    }

    [PulseAudioFact]
    public void In_the_game_the_taps_and_the_meal_are_heard_well_above_the_music()
    {
        using var audio = Open();
        // A store in memory, a clock set by hand and a seeded random source keep saved data, the
        // time of day and chance out of the result.
        var game = new Game(new GameServices
        {
            Store = new MemoryPrefStore(),
            Clock = new ManualClock(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc)),
            Random = new SeededRandom(1),
            Audio = audio,
        });
        var sound = game.Main.Sound;
        // The loop the game started at launch, past its fade-in.
        var music = Record(audio, 4.0, at: 0, () => { }).AsSpan(ClipFacts.Samples(1.0));
        double musicDb = ClipFacts.Db(ClipFacts.Rms(music));

        // With the music silenced, the second recording holds only the effects, to be compared
        // with the music level measured before.
        sound.backAudio.Mute = true;
        // The sounds come at 0.3, 1.0 and 1.7 s; the stretches cut out below start 0.1 s earlier
        // and last 0.7 s, so they meet at 0.9 and 1.6 s without overlapping.
        var taps = Record(audio, 2.4, at: 0.3, () => sound.AlbaTouchSoundOn(), (1.0, sound.GetEatItem), (1.7, sound.ExerTouchSoundOn));
        // Each sound in its own stretch of the recording; parec's latency is far under the margins.
        var heard = new[] { ("job tap", 0.2), ("meal", 0.9), ("workout tap", 1.6) }
            .Select(s => (s.Item1, Db: ClipFacts.Db(ClipFacts.LoudestWindow(ClipFacts.ToFloat(taps.AsSpan(ClipFacts.Samples(s.Item2), ClipFacts.Samples(0.7)))))))
            .ToArray();
        output.WriteLine($"music {musicDb:F1} dBFS RMS; " + string.Join(", ", heard.Select(h => $"{h.Item1} {h.Db:F1}")) + " dBFS over their loudest 50 ms");
        // 5 dB is a factor of about 1.8. An effect is judged by its loudest moment, because the
        // silence around it would drag down an average over the whole stretch.
        Assert.All(heard, h => Assert.True(h.Db >= musicDb + 5, $"the {h.Item1} is heard at {h.Db:F1} dBFS, the music at {musicDb:F1}"));
        Assert.True(ClipFacts.Db(ClipFacts.Peak(taps)) <= -3, $"the taps peak at {ClipFacts.Db(ClipFacts.Peak(taps)):F1} dBFS");
    }

    /// <summary>
    /// Fails at once when the output is not audible, so a missing device is not mistaken for a
    /// sound that failed to play. The caller disposes the result.
    /// </summary>
    private IDesktopAudio Open()
    {
        var audio = AudioFactory.Create(Bank);
        Assert.True(audio.Audible, $"Raylib could not open the audio device on sink {session.Sink}");
        return audio;
    }

    /// <summary>Records for <paramref name="seconds"/>, doing <paramref name="action"/> (and any more) part way, updating the audio as a game loop would.</summary>
    private short[] Record(IDesktopAudio audio, double seconds, double at, Action action, params (double At, Action Action)[] more)
    {
        // The list is worked through in the order given and is not sorted: times must not fall,
        // and one at or beyond the recording's length may never run.
        var actions = new List<(double At, Action Action)> { (at, action) };
        actions.AddRange(more);
        using var recorder = new SinkRecorder(session);
        // The monitor delivers zeros even when nothing plays, so this waits for parec and not for
        // a sound. The clock starts only afterwards, which puts an action slightly later in the
        // samples than its time says.
        Assert.True(recorder.WaitForAudio(TimeSpan.FromSeconds(5)), $"parec recorded nothing: {recorder.Errors}");
        var clock = Stopwatch.StartNew();
        int next = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            // A loop, not an if, so that actions falling due in the same pass all run before the
            // next Update.
            while (next < actions.Count && clock.Elapsed.TotalSeconds >= actions[next].At)
            {
                actions[next++].Action();
            }
            audio.Update();
            Thread.Sleep(10);
        }
        var samples = recorder.Stop();
        // A silent result only counts if the recording really ran.
        Assert.True(samples.Length > ClipFacts.Samples(seconds * 0.6), $"parec recorded {samples.Length} samples: {recorder.Errors}");
        return samples;
    }

    /// <summary>
    /// Time from the first to the last sample above Silent, quiet stretches between them included;
    /// 0 when there is none. Sounding samples 100 to 4509 make 4410, or 0.1 s.
    /// </summary>
    private static double SoundingSeconds(short[] recording)
    {
        int first = Array.FindIndex(recording, s => Math.Abs(s) / ClipFacts.FullScale > Silent);
        int last = Array.FindLastIndex(recording, s => Math.Abs(s) / ClipFacts.FullScale > Silent);
        return first < 0 ? 0 : (last - first + 1) / (double)SoundClip.SampleRate;
    }

    /// <summary>
    /// Longest run of samples at exactly zero, in seconds; a single sample of any other value ends
    /// a run. For 0, 0, 5, 0, 0, 0 the run is 3 samples.
    /// </summary>
    private static double LongestSilence(ReadOnlySpan<short> samples)
    {
        int longest = 0;
        int run = 0;
        foreach (short s in samples)
        {
            run = s == 0 ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest / (double)SoundClip.SampleRate;
    }
}
