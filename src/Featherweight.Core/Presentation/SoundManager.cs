/*
 * Sends named sounds to three audio sources taken from the game context and keeps their mute flags
 * in step with the store. Start restores the saved flags and then begins a main track; the two
 * OnOff methods flip a flag and write it back at once. Main and workout tracks both go through
 * backAudio, while the button, eating and other effects go through sfxAudio. exerAudio plays
 * nothing from here but is muted and unmuted together with sfxAudio.
 */
using Featherweight.Platform;
using Featherweight.State;

namespace Featherweight.Presentation;

/// <summary>Plays the music and every effect, and keeps the two mute switches.</summary>
public sealed class SoundManager : IStart, IButtonSounds
{
    private readonly GameContext ctx;

    public SoundManager(GameContext ctx)
    {
        this.ctx = ctx;
        backAudio = ctx.Audio.Music;
        sfxAudio = ctx.Audio.Sfx;
        exerAudio = ctx.Audio.Exer;
    }

    public IAudioSource backAudio;
    public IAudioSource sfxAudio;
    public IAudioSource exerAudio;
    public string[] mainSound = { "mainSound0", "mainSound1", "mainSound2" };
    public string[] exerSound = { "exerSound0", "exerSound1", "exerSound2" };
    public string buttonPushSound = "buttonPushSound";
    public string buttonCloseSound = "buttonCloseSound";
    public string buttonChangeSound = "buttonChangeSound";
    public string buttonAlbaSound = "buttonAlbaSound";
    public string buttonExerTouchSound = "buttonExerTouchSound";
    public string buttonGetDumbbellSound = "buttonGetDumbbellSound";
    public string eatSound = "eatSound";
    public string buttonAdsPushSound = "buttonAdsPushSound";

    public void Start()
    {
        ApplyMute(ctx.Store.GetInt(SaveKeys.BackMute), backAudio);
        ApplyMute(ctx.Store.GetInt(SaveKeys.SfxMute), sfxAudio, exerAudio);
        // Comes after the saved flags are applied, so a player who muted the music does not hear
        // the first track begin.
        MainSoundOn();
    }

    // 1 mutes, 0 (or a missing key) unmutes, anything else leaves the sources as they are.
    private static void ApplyMute(int saved, params IAudioSource[] sources)
    {
        if (saved is not (0 or 1))
        {
            return;
        }
        foreach (var s in sources)
        {
            s.Mute = saved == 1;
        }
    }

    /// <summary>
    /// The upper bound is excluded, so the index is 0, 1 or 2: the array needs at least three
    /// names, and a fourth would not be picked until the bound grows.
    /// </summary>
    public void MainSoundOn() => backAudio.PlayMusic(mainSound[ctx.Random.Range(0, 3)]);

    /// <summary>
    /// Uses backAudio rather than exerAudio, so the music switch governs workout tracks too.
    /// </summary>
    public void ExerSoundOn() => backAudio.PlayMusic(exerSound[ctx.Random.Range(0, 3)]);

    public void PushSoundOn() => sfxAudio.PlayOneShot(buttonPushSound, 3f);
    public void CloseSoundOn() => sfxAudio.PlayOneShot(buttonCloseSound, 2f);
    public void WeightChangeSoundOn() => sfxAudio.PlayOneShot(buttonChangeSound, 3f);
    public void AlbaTouchSoundOn() => sfxAudio.PlayOneShot(buttonAlbaSound, 0.7f);
    public void ExerTouchSoundOn() => sfxAudio.PlayOneShot(buttonExerTouchSound, 1f);
    public void GetDumbbellSoundOn() => sfxAudio.PlayOneShot(buttonGetDumbbellSound, 1f);
    public void GetEatItem() => sfxAudio.PlayOneShot(eatSound, 0.7f);
    public void AdsButtonPushSoundOn() => sfxAudio.PlayOneShot(buttonAdsPushSound, 3f);

    public void BackAudioOnOff()
    {
        PushSoundOn();
        if (backAudio.Mute)
        {
            backAudio.Mute = false;
            ctx.Store.SetInt(SaveKeys.BackMute, 0);
        }
        else
        {
            backAudio.Mute = true;
            ctx.Store.SetInt(SaveKeys.BackMute, 1);
        }
    }

    public void SfxAudioOnOff()
    {
        // Requested before the flag flips, so when effects are being turned off the source is
        // still unmuted at this call.
        PushSoundOn();
        // sfxAudio alone decides the direction; exerAudio is then set to match, because one saved
        // key stands for both.
        if (sfxAudio.Mute)
        {
            sfxAudio.Mute = false;
            exerAudio.Mute = false;
            ctx.Store.SetInt(SaveKeys.SfxMute, 0);
        }
        else
        {
            sfxAudio.Mute = true;
            exerAudio.Mute = true;
            ctx.Store.SetInt(SaveKeys.SfxMute, 1);
        }
    }
}
