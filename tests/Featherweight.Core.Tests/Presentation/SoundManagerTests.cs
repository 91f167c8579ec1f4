/*
 * Presses the sound switches of a TestGame and checks the mute flags of the audio sources, the
 * list of recorded plays and the numbers kept in the save store. The music switch governs Music
 * and is saved as BackSoundMute; the effects switch governs Sfx and Exer together and is saved as
 * SfxSoundMute. Tests that use a switch open the settings with ButtonSet first, and a relaunch
 * then shows what the saved numbers do to the sources.
 */
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Presentation;

public class SoundManagerTests
{
    [Fact]
    public void A_new_player_hears_music_and_effects_and_the_music_is_one_of_the_three_main_loops()
    {
        var t = new TestGame();
        Assert.False(t.Audio.Music.Mute);
        Assert.False(t.Audio.Sfx.Mute);
        Assert.False(t.Audio.Exer.Mute);
        Assert.Contains(t.Audio.Music.MusicClip, new[] { "mainSound0", "mainSound1", "mainSound2" });
    }

    [Fact]
    public void A_toggle_clicks_before_it_mutes_and_twice_returns_to_where_it_was()
    {
        var t = TestGame.English();
        t.Press("UIManager.ButtonSet");
        t.Audio.Plays.Clear();

        t.Press("SoundManager.BackAudioOnOff");
        Assert.Equal(("sfx", "buttonPushSound", 3f, false), t.Audio.Plays[^1]);
        Assert.True(t.Audio.Music.Mute);
        Assert.Equal(1, t.Store.GetInt("BackSoundMute"));

        t.Press("SoundManager.BackAudioOnOff");
        Assert.False(t.Audio.Music.Mute);
        Assert.Equal(0, t.Store.GetInt("BackSoundMute"));

        // Emptied again so that index 0 is the first sound of this press.
        t.Audio.Plays.Clear();
        t.Press("SoundManager.SfxAudioOnOff");
        // The click is started while the effects can still be heard.
        Assert.Equal(("sfx", "buttonPushSound", 3f, false), t.Audio.Plays[0]);
        Assert.True(t.Audio.Sfx.Mute);
        Assert.True(t.Audio.Exer.Mute);
        Assert.Equal(1, t.Store.GetInt("SfxSoundMute"));
    }

    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    public void The_mute_switches_survive_a_relaunch(int back, int sfx, bool musicMuted, bool effectsMuted)
    {
        var t = TestGame.English();
        t.Press("UIManager.ButtonSet");
        if (back == 1)
        {
            t.Press("SoundManager.BackAudioOnOff");
        }
        if (sfx == 1)
        {
            t.Press("SoundManager.SfxAudioOnOff");
        }
        t.Relaunch();
        Assert.Equal(musicMuted, t.Audio.Music.Mute);
        Assert.Equal(effectsMuted, t.Audio.Sfx.Mute);
        Assert.Equal(effectsMuted, t.Audio.Exer.Mute);
        Assert.Equal(back, t.Store.GetInt("BackSoundMute"));
    }

    [Fact]
    public void A_saved_mute_value_other_than_0_or_1_leaves_the_sources_as_they_are()
    {
        var t = TestGame.English();
        t.Press("UIManager.ButtonSet");
        t.Press("SoundManager.BackAudioOnOff");
        // The toggle has just saved 1, and 7 replaces it in the store only. A start that read 7 as
        // "not muted" would switch the music back on and fail the check below.
        t.Store.SetInt("BackSoundMute", 7);
        t.Relaunch();
        // The relaunch reuses the same sources, which were left muted.
        Assert.True(t.Audio.Music.Mute);
    }

    [Fact]
    public void Three_quick_buys_play_three_overlapping_buying_sounds()
    {
        var t = TestGame.English();
        t.Audio.Plays.Clear();
        for (int i = 0; i < 3; i++)
        {
            // Three calls with no frame between them must still give three recorded plays, so a
            // repeat of the same sound may not be dropped.
            t.Main.Alba.ButtonUpgradeAlba(9);
        }
        Assert.Equal(3, t.SfxPlays("buttonGetDumbbellSound"));
    }
}
