using System.Diagnostics;
using Featherweight.Desktop.Audio;

namespace Featherweight.Desktop.Tests.Audio;

/// <summary>What the game plays through Raylib, recorded back from a PulseAudio null sink.</summary>
[Collection(SoundDeviceCollection.Name)]
public sealed class SoundPlaybackTests
{
    // Far below anything that plays, far above the nothing a null sink gives when all is silent.
    private const double Audible = 0.02;
    private const double Silent = 0.0005;

    private static readonly SoundBank Bank = new();
    private readonly PulseAudioSession session;

    public SoundPlaybackTests(PulseAudioSession session)
    {
        this.session = session;
    }

    [PulseAudioFact]
    public void A_button_click_is_heard_as_one_short_sound()
    {
        using var audio = Open();
        var recording = Record(audio, 1.0, at: 0.3, () => audio.Sfx.PlayOneShot("buttonPushSound", 3));

        Assert.True(ClipFacts.Peak(recording) > 0.1, $"peak {ClipFacts.Peak(recording):F4}");
        double heard = SoundingSeconds(recording);
        Assert.InRange(heard, 0.02, 0.2);
    }

    [PulseAudioFact]
    public void Music_plays_on_without_gaps_while_updated()
    {
        using var audio = Open();
        var recording = Record(audio, 2.0, at: 0.2, () => audio.Music.PlayMusic("mainSound0"));

        var music = recording.AsSpan(ClipFacts.Samples(0.6));
        Assert.True(ClipFacts.Rms(music) > Audible / 4, $"music rms {ClipFacts.Rms(music):F4}");
        Assert.True(LongestSilence(music) < 0.02, $"a gap of {LongestSilence(music):F3} s in the music");
        Assert.Equal("mainSound0", audio.Music.MusicClip);
    }

    [PulseAudioFact]
    public void A_muted_source_stays_silent_and_its_music_is_heard_again_when_unmuted()
    {
        using var audio = Open();
        audio.Music.Mute = true;
        audio.Sfx.Mute = true;
        var muted = Record(audio, 1.2, at: 0.2, () =>
        {
            audio.Music.PlayMusic("exerSound0");
            audio.Sfx.PlayOneShot("buttonGetDumbbellSound", 1);
            audio.Sfx.PlayOneShot("buttonPushSound", 3);
        });
        Assert.True(ClipFacts.Peak(muted) < Silent, $"muted peak {ClipFacts.Peak(muted):F5}");

        var unmuted = Record(audio, 1.2, at: 0.2, () => audio.Music.Mute = false);
        var heard = unmuted.AsSpan(ClipFacts.Samples(0.6));
        Assert.True(ClipFacts.Rms(heard) > Audible / 4, $"unmuted music rms {ClipFacts.Rms(heard):F4}");
        Assert.Equal("exerSound0", audio.Music.MusicClip);
    }

    private IDesktopAudio Open()
    {
        var audio = AudioFactory.Create(Bank);
        Assert.True(audio.Audible, $"Raylib could not open the audio device on sink {session.Sink}");
        return audio;
    }

    /// <summary>Records for <paramref name="seconds"/>, doing <paramref name="action"/> part way, updating the audio as a game loop would.</summary>
    private short[] Record(IDesktopAudio audio, double seconds, double at, Action action)
    {
        using var recorder = new SinkRecorder(session.Sink);
        Assert.True(recorder.WaitForAudio(TimeSpan.FromSeconds(5)), $"parec recorded nothing: {recorder.Errors}");
        var clock = Stopwatch.StartNew();
        bool done = false;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (!done && clock.Elapsed.TotalSeconds >= at)
            {
                action();
                done = true;
            }
            audio.Update();
            Thread.Sleep(10);
        }
        var samples = recorder.Stop();
        // A silent result only counts if the recording really ran.
        Assert.True(samples.Length > ClipFacts.Samples(seconds * 0.6), $"parec recorded {samples.Length} samples: {recorder.Errors}");
        return samples;
    }

    private static double SoundingSeconds(short[] recording)
    {
        int first = Array.FindIndex(recording, s => Math.Abs(s) / ClipFacts.FullScale > Silent);
        int last = Array.FindLastIndex(recording, s => Math.Abs(s) / ClipFacts.FullScale > Silent);
        return first < 0 ? 0 : (last - first + 1) / (double)SoundClip.SampleRate;
    }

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
