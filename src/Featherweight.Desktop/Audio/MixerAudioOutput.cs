using Featherweight.Platform;

namespace Featherweight.Desktop.Audio;

/// <summary>
/// The three sources on the game's mixer. With a device the mixer feeds the sound server's stream or
/// Raylib's from the audio thread; without one (tests) the mixer's output is read with <see cref="Mixer.Render"/>.
/// </summary>
public sealed class MixerAudioOutput : IDesktopAudio
{
    private readonly MixerSource music;
    private readonly MixerSource sfx;
    private readonly MixerSource exer;
    private readonly Action? close;
    private readonly Action<bool>? relax;
    private readonly Action<bool>? cork;
    private bool relaxed;
    private bool corked;
    private long quietSince;
    private readonly SoundBank bank;
    private int updates;
    private bool synthesisingAll;
    private bool disposed;

    public MixerAudioOutput(SoundBank bank, uint pitchSeed = 1, Action<Mixer>? open = null, Action? close = null, Action<bool>? relax = null,
        Action<bool>? cork = null)
    {
        Mixer = MixLevels.CreateMixer();
        var pitch = new PitchVariation(pitchSeed);
        music = new MixerSource(Mixer, MixLevels.MusicBus, bank, pitch);
        sfx = new MixerSource(Mixer, MixLevels.SfxBus, bank, pitch);
        exer = new MixerSource(Mixer, MixLevels.ExerBus, bank, pitch);
        this.bank = bank;
        // Effects are short and wanted at the first tap; the loops follow on worker threads (see Update).
        foreach (string name in SoundBank.EffectNames)
        {
            bank.Get(name);
        }
        open?.Invoke(Mixer);
        this.close = close;
        this.relax = relax;
        this.cork = cork;
    }

    /// <summary>How long the mix must have been silent before the output may stop: more than any buffer holds.</summary>
    public static readonly TimeSpan PlayOut = TimeSpan.FromSeconds(0.5);

    public Mixer Mixer { get; }
    public IAudioSource Music => music;
    public IAudioSource Sfx => sfx;
    public IAudioSource Exer => exer;
    public bool Audible => true;

    /// <summary>True while a loop asked for is not yet playing.</summary>
    public bool AllMade => synthesisingAll && bank.AllReady;

    public bool Waiting => music.Waiting || sfx.Waiting || exer.Waiting;

    /// <summary>
    /// Synthesis waits for the second frame: loops take seconds of processor time, and the first frame,
    /// which software rendering draws on every core, should not wait for them. The loop asked for comes
    /// first, then the rest, so that the workout's music is ready when a workout starts.
    /// </summary>
    public void Update()
    {
        if (updates < 2)
        {
            updates++;
        }
        bool mayStart = updates >= 2;
        music.Update(mayStart);
        sfx.Update(mayStart);
        exer.Update(mayStart);
        if (mayStart && !synthesisingAll && !Waiting)
        {
            synthesisingAll = true;
            Task.Run(bank.SynthesiseAll);
        }
        Cork();
    }

    public void Relax(bool relaxed)
    {
        this.relaxed = relaxed;
        relax?.Invoke(relaxed);
        Cork();
    }

    // While nobody waits for a prompt sound and nothing sounds (everything muted), the output may stop;
    // a sound that starts, or the player coming back, starts it again. It stops only once the last sound
    // has had time to play out of the server's buffer: a stop holds what is buffered unheard.
    private void Cork()
    {
        if (cork == null)
        {
            return;
        }
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!Mixer.Inaudible)
        {
            quietSince = 0;
        }
        else if (quietSince == 0)
        {
            quietSince = now;
        }
        bool stop = relaxed && quietSince != 0 && System.Diagnostics.Stopwatch.GetElapsedTime(quietSince, now) >= PlayOut;
        if (stop != corked)
        {
            corked = stop;
            cork(stop);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        close?.Invoke();
    }
}
