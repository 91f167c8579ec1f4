using Featherweight.Platform;

namespace Featherweight.Desktop.Audio;

/// <summary>
/// One source of the game on its own bus of the mixer. Muting ramps the bus down and stops nothing: the music
/// runs on unheard and is heard again, further on, when unmuted; effects started while muted play silently.
/// A loop not yet synthesised is made on a worker thread and starts, fading in, once it is ready.
/// </summary>
internal sealed class MixerSource : IAudioSource
{
    private readonly Mixer mixer;
    private readonly int bus;
    private readonly SoundBank bank;
    private readonly PitchVariation pitch;
    private readonly HashSet<string> warnedMissing = new(StringComparer.Ordinal);
    private string? wanted;
    private Task<SoundClip>? pending;
    private bool mute;

    public MixerSource(Mixer mixer, int bus, SoundBank bank, PitchVariation pitch)
    {
        this.mixer = mixer;
        this.bus = bus;
        this.bank = bank;
        this.pitch = pitch;
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            mixer.SetMute(bus, value);
        }
    }

    public string? MusicClip { get; private set; }

    /// <summary>True while a loop asked for is not yet playing.</summary>
    public bool Waiting => wanted is not null;

    public void PlayOneShot(string clip, float volumeScale)
    {
        // A clip the bank does not have is a missing sound, never a reason to stop the game.
        if (!Known(clip, "sound"))
        {
            return;
        }
        var sound = bank.Get(clip);
        double spread = bank.Effect(clip)?.PitchSpread ?? 0;
        mixer.Play(bus, sound.Samples, Math.Max(0, volumeScale), spread > 0 ? pitch.Next(spread) : 1);
    }

    public void PlayMusic(string clip)
    {
        if (!Known(clip, "music"))
        {
            return;
        }
        MusicClip = clip;
        pending = null;
        wanted = null;
        if (bank.IsReady(clip))
        {
            mixer.SetLoop(bus, bank.Get(clip).Samples);
            return;
        }
        // The newest request wins: a loop that finishes after another was asked for is never started.
        wanted = clip;
    }

    /// <summary>
    /// Starts the synthesis of a loop asked for once <paramref name="mayStart"/>, and the loop itself once it is
    /// ready; the game thread calls this every frame.
    /// </summary>
    public void Update(bool mayStart)
    {
        if (wanted is string clip && pending is null && mayStart)
        {
            pending = Task.Run(() => bank.Get(clip));
        }
        if (pending is { IsCompleted: true } done)
        {
            pending = null;
            wanted = null;
            mixer.SetLoop(bus, done.Result.Samples);
        }
    }

    private bool Known(string clip, string kind)
    {
        if (bank.Contains(clip))
        {
            return true;
        }
        if (warnedMissing.Add(clip))
        {
            Console.Error.WriteLine($"featherweight: no {kind} named \"{clip}\"; playing nothing");
        }
        return false;
    }
}
