/*
 * Checks which output AudioFactory.Create hands back, given a device probe, a maker for the
 * audible output and a writer for errors. Two tests pass lambdas and a StringWriter, so the result
 * doesn't depend on the machine's sound hardware. A third runs the program itself with sound out
 * of reach and reads its error output. The last one checks the state that SilentAudio's sources
 * keep.
 */
using Featherweight.Desktop.Audio;
using Featherweight.Desktop.Tests.Window;

namespace Featherweight.Desktop.Tests.Audio;

public sealed class AudioFactoryTests
{
    [Fact]
    public void Without_a_device_the_game_gets_silent_audio_and_one_line_saying_so()
    {
        var errors = new StringWriter();
        bool madeAudible = false;
        // The maker also returns a SilentAudio, so the type alone can't show which branch ran; the
        // flag does.
        using var audio = AudioFactory.Create(() => false, () => { madeAudible = true; return new SilentAudio(); }, errors);
        Assert.IsType<SilentAudio>(audio);
        Assert.False(audio.Audible);
        Assert.False(madeAudible);
        Assert.Equal(AudioFactory.NoDeviceMessage + Environment.NewLine, errors.ToString());
    }

    [Fact]
    public void With_a_device_the_factory_hands_back_the_audible_output_quietly()
    {
        var errors = new StringWriter();
        var audible = new SilentAudio();
        using var audio = AudioFactory.Create(() => true, () => audible, errors);
        // Both outputs would have the same type here, so only identity proves that the maker's
        // object was passed on.
        Assert.Same(audible, audio);
        Assert.Equal("", errors.ToString());
    }

    [DisplayFact]
    public void Without_a_sound_server_or_device_the_games_line_is_the_only_word_about_sound()
    {
        using var run = new ProgramRun();
        // No PulseAudio to reach, and an ALSA that knows no device at all: every name it tries fails.
        var noSound = new Dictionary<string, string>
        {
            ["PULSE_SERVER"] = "unix:" + run.PathOf("no-pulse"),
            ["ALSA_CONFIG_PATH"] = run.Write("alsa.conf", "# no devices\n"),
        };
        var r = run.Run("wait 0.2\nquit\n", noSound, "--script", "-", "--save", run.PathOf("save.db"));

        Assert.True(r.Exit == 0, r.ToString());
        var lines = r.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l == AudioFactory.NoDeviceMessage);
        // The game's own line is among these too, so it must pass the same filters; AUDIO and PCM
        // are matched in capitals only.
        Assert.DoesNotContain(lines, l => l.Contains("ALSA", StringComparison.OrdinalIgnoreCase) || l.Contains("AUDIO", StringComparison.Ordinal) || l.Contains("PCM", StringComparison.Ordinal));
    }

    [Fact]
    public void Silent_sources_keep_their_mute_flag_and_music_clip()
    {
        var audio = new SilentAudio();
        audio.Music.Mute = true;
        audio.Music.PlayMusic("mainSound1");
        audio.Sfx.PlayOneShot("buttonPushSound", 3);
        audio.Update();
        Assert.True(audio.Music.Mute);
        // Muting belongs to one source: Music is muted and Sfx is not.
        Assert.False(audio.Sfx.Mute);
        Assert.Equal("mainSound1", audio.Music.MusicClip);
        Assert.Null(audio.Exer.MusicClip);
    }
}
