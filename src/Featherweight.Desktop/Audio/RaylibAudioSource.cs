/*
 * Plays one source's effects and music by clip name, both under one base volume and one mute
 * switch. An effect goes to a pool and a piece of music to a loop; each is made the first time its
 * clip is played and kept until Dispose. One loop plays at a time, and Update serves only that
 * one.
 */
using Featherweight.Platform;

namespace Featherweight.Desktop.Audio;

/// <summary>
/// One source on Raylib's device. Muting sets the volume to 0 and stops nothing: the music runs on unheard
/// and is heard again, further on, when unmuted; effects started while muted play silently.
/// </summary>
internal sealed class RaylibAudioSource : IAudioSource, IDisposable
{
    private readonly SoundBank bank;
    private readonly SoundCache sounds;
    private readonly float baseVolume;
    private readonly Dictionary<string, OneShotPool> pools = new();
    private readonly Dictionary<string, LoopingMusic> loops = new();
    /// <summary>
    /// Shared by effects and music, so an unknown name is reported once however often it is asked
    /// for.
    /// </summary>
    private readonly HashSet<string> warnedMissing = new(StringComparer.Ordinal);
    private LoopingMusic? playing;
    private bool mute;

    public RaylibAudioSource(SoundBank bank, SoundCache sounds, float baseVolume)
    {
        this.bank = bank;
        this.sounds = sounds;
        this.baseVolume = baseVolume;
    }

    public bool Mute
    {
        get => mute;
        set
        {
            // Set first, because Volume reads this field in the calls below.
            mute = value;
            foreach (var pool in pools.Values)
            {
                pool.SetVolume(Volume);
            }
            // Stopped loops need no change here: Restart hands them the volume of that moment.
            playing?.SetVolume(Volume);
        }
    }

    public string? MusicClip { get; private set; }

    private float Volume => mute ? 0 : baseVolume;

    public void PlayOneShot(string clip, float volumeScale)
    {
        // A clip the bank does not have is a missing sound, never a reason to stop the game.
        if (!bank.Contains(clip))
        {
            if (warnedMissing.Add(clip))
            {
                Console.Error.WriteLine($"featherweight: no sound named \"{clip}\"; playing nothing");
            }
            return;
        }
        if (!pools.TryGetValue(clip, out var pool))
        {
            pool = new OneShotPool(sounds.Get(clip));
            pools.Add(clip, pool);
        }
        pool.Play(Math.Max(0, volumeScale), Volume);
    }

    public void PlayMusic(string clip)
    {
        // An unknown clip returns early, so the music already playing and MusicClip stay as they
        // are.
        if (!bank.Contains(clip))
        {
            if (warnedMissing.Add(clip))
            {
                Console.Error.WriteLine($"featherweight: no music named \"{clip}\"; playing nothing");
            }
            return;
        }
        if (!loops.TryGetValue(clip, out var loop))
        {
            loop = new LoopingMusic(bank.Get(clip));
            loops.Add(clip, loop);
        }
        // Asking for the loop that is already playing skips Stop and goes straight to Restart.
        if (playing != loop)
        {
            playing?.Stop();
        }
        playing = loop;
        MusicClip = clip;
        loop.Restart(Volume);
    }

    public void Update() => playing?.Update();

    /// <summary>
    /// The cache is not disposed here: RaylibAudioOutput owns it and disposes it after its sources.
    /// </summary>
    public void Dispose()
    {
        foreach (var pool in pools.Values)
        {
            pool.Dispose();
        }
        foreach (var loop in loops.Values)
        {
            loop.Dispose();
        }
        pools.Clear();
        loops.Clear();
        playing = null;
    }
}
