/*
 * Holds one configured instance per sound, built once and shared by whoever plays it, which works
 * because instruments keep no state between notes. EffectTable draws on the presets from Click
 * onwards, while song tracks take an instrument through their constructor. An envelope with
 * sustain 0 dies away by itself even under a long gate; one with a higher sustain holds that level
 * until the gate closes. Changing a preset therefore changes each note that uses it.
 */
namespace Featherweight.Desktop.Audio;

/// <summary>The game's instruments, shared by the songs and the effects. The effects' attacks take 6 to 8 ms: soft, yet still a tap.</summary>
public static class InstrumentPresets
{
    /// <summary>
    /// Ratio 3.5 is not a whole number, so the FM partials fall between the harmonics and sound
    /// metallic.
    /// </summary>
    public static readonly Instrument Bell = new FmBellInstrument
    {
        Ratio = 3.5,
        Index = 1.4,
        IndexDecay = 0.12,
        Envelope = new Adsr(0.004, 1.6, 0, 0.35),
    };

    /// <summary>
    /// A whole Ratio keeps the partials on the harmonics, and the short IndexDecay confines the
    /// bright part to the strike: the index drops from 2.4 towards 0.36.
    /// </summary>
    public static readonly Instrument Marimba = new FmBellInstrument
    {
        Ratio = 4,
        Index = 2.4,
        IndexDecay = 0.025,
        Envelope = new Adsr(0.003, 0.55, 0, 0.18),
    };

    /// <summary>
    /// Decay 0 with sustain 1 makes the envelope hold full level until the gate closes, so it adds
    /// no fading of its own before the release.
    /// </summary>
    public static readonly Instrument Pluck = new PluckInstrument
    {
        Brightness = 0.4,
        Decay = 2.2,
        Envelope = new Adsr(0.003, 0, 1, 0.15),
    };

    /// <summary>
    /// The attack is long: a gate of 0.175 s closes at half level, and the release starts from
    /// there. The cutoff rises here and in BrightPad, but falls in the other presets that set both
    /// ends.
    /// </summary>
    public static readonly Instrument SoftPad = new ToneInstrument
    {
        Wave = Waveform.Saw,
        LayerWave = Waveform.Saw,
        LayerMix = 0.5f,
        LayerDetuneCents = 10,
        CutoffStart = 700,
        CutoffEnd = 1300,
        CutoffTime = 0.8,
        VibratoCents = 3,
        VibratoRate = 0.7,
        Envelope = new Adsr(0.35, 1.0, 0.7, 0.7),
    };

    public static readonly Instrument SoftBass = new ToneInstrument
    {
        Wave = Waveform.Triangle,
        LayerWave = Waveform.Sine,
        LayerMix = 0.5f,
        CutoffStart = 900,
        CutoffEnd = 350,
        CutoffTime = 0.08,
        Envelope = new Adsr(0.006, 0.3, 0.6, 0.06),
    };

    public static readonly Instrument SoftKick = new ToneInstrument
    {
        SweepRatio = 2.6,
        SweepTime = 0.025,
        Envelope = new Adsr(0.0015, 0.22, 0, 0.05),
    };

    public static readonly Instrument Shaker = new NoiseInstrument
    {
        Mode = FilterMode.HighPass,
        Q = 0.8,
        Envelope = new Adsr(0.004, 0.05, 0, 0.02),
    };

    public static readonly Instrument Rim = new NoiseInstrument
    {
        Mode = FilterMode.BandPass,
        Q = 2.5,
        Envelope = new Adsr(0.001, 0.05, 0, 0.02),
    };

    /// <summary>
    /// Under DrumTrack's default 0.25 s gate the envelope has fallen to about 2 % when the release
    /// begins, so the cut is hardly heard.
    /// </summary>
    public static readonly Instrument Kick = new ToneInstrument
    {
        SweepRatio = 3.5,
        SweepTime = 0.03,
        Drive = 1.5f,
        Envelope = new Adsr(0.001, 0.3, 0, 0.05),
    };

    public static readonly Instrument Clap = new NoiseInstrument
    {
        Mode = FilterMode.BandPass,
        Q = 1.2,
        Bursts = 3,
        BurstSpacing = 0.009,
        Envelope = new Adsr(0.001, 0.14, 0, 0.03),
    };

    public static readonly Instrument Hat = new NoiseInstrument
    {
        Mode = FilterMode.HighPass,
        Q = 1,
        Envelope = new Adsr(0.001, 0.035, 0, 0.015),
    };

    public static readonly Instrument Arp = new ToneInstrument
    {
        Wave = Waveform.Square,
        LayerWave = Waveform.Saw,
        LayerMix = 0.4f,
        LayerDetuneCents = 7,
        CutoffStart = 6000,
        CutoffEnd = 1800,
        CutoffTime = 0.07,
        Envelope = new Adsr(0.002, 0.12, 0.3, 0.05),
    };

    /// <summary>
    /// LayerRatio 0.5 is an octave down, where Click's 2 is an octave up.
    /// </summary>
    public static readonly Instrument SynthBass = new ToneInstrument
    {
        Wave = Waveform.Saw,
        LayerWave = Waveform.Square,
        LayerMix = 0.35f,
        LayerRatio = 0.5,
        CutoffStart = 1800,
        CutoffEnd = 320,
        CutoffTime = 0.05,
        Resonance = 1.2,
        Envelope = new Adsr(0.003, 0.15, 0.5, 0.04),
    };

    /// <summary>
    /// Eight cents is about 2 Hz at 440 Hz, enough for a slow beat between two layers.
    /// </summary>
    public static readonly Instrument Lead = new ToneInstrument
    {
        Wave = Waveform.Square,
        LayerWave = Waveform.Saw,
        LayerMix = 0.5f,
        LayerDetuneCents = -8,
        CutoffStart = 4500,
        CutoffEnd = 2400,
        CutoffTime = 0.2,
        VibratoCents = 10,
        VibratoRate = 5.5,
        Envelope = new Adsr(0.01, 0.2, 0.7, 0.08),
    };

    public static readonly Instrument BrightPad = new ToneInstrument
    {
        Wave = Waveform.Saw,
        LayerWave = Waveform.Square,
        LayerMix = 0.4f,
        LayerDetuneCents = 12,
        CutoffStart = 1200,
        CutoffEnd = 2600,
        CutoffTime = 0.5,
        Envelope = new Adsr(0.08, 0.6, 0.6, 0.4),
    };

    public static readonly Instrument Click = new ToneInstrument
    {
        Wave = Waveform.Triangle,
        LayerWave = Waveform.Sine,
        LayerMix = 0.5f,
        LayerRatio = 2,
        SweepRatio = 1.6,
        SweepTime = 0.012,
        Envelope = new Adsr(0.006, 0.035, 0, 0.02),
    };

    public static readonly Instrument SoftClick = new ToneInstrument
    {
        SweepRatio = 1.35,
        SweepTime = 0.02,
        CutoffStart = 2000,
        Envelope = new Adsr(0.007, 0.05, 0, 0.03),
    };

    /// <summary>
    /// A 50 ms gate closes with the envelope still near 0.6, so the 0.1 s release rings over the
    /// next note of a quick run.
    /// </summary>
    public static readonly Instrument Chime = new FmBellInstrument
    {
        Ratio = 3.5,
        Index = 1.2,
        IndexDecay = 0.08,
        Envelope = new Adsr(0.006, 0.4, 0, 0.1),
    };

    /// <summary>
    /// Ratio 2 puts the partials on the odd harmonics, giving a hollower tone than Chime's.
    /// </summary>
    public static readonly Instrument Sparkle = new FmBellInstrument
    {
        Ratio = 2,
        Index = 1.5,
        IndexDecay = 0.06,
        Envelope = new Adsr(0.006, 0.3, 0, 0.08),
    };

    /// <summary>
    /// The 45 ms first note of the job tap closes near level 0.5, the 120 ms second one near the
    /// 0.35 sustain.
    /// </summary>
    public static readonly Instrument Coin = new ToneInstrument
    {
        Wave = Waveform.Square,
        CutoffStart = 5000,
        CutoffEnd = 2500,
        CutoffTime = 0.05,
        Envelope = new Adsr(0.006, 0.12, 0.35, 0.04),
    };

    /// <summary>
    /// A 60 ms gate, as in "exerGo", closes at about 7 % of the peak, leaving the release little to
    /// fade.
    /// </summary>
    public static readonly Instrument Thump = new ToneInstrument
    {
        SweepRatio = 2.5,
        SweepTime = 0.025,
        Drive = 1.2f,
        Envelope = new Adsr(0.007, 0.09, 0, 0.04),
    };

    public static readonly Instrument Knock = new ToneInstrument
    {
        Wave = Waveform.Triangle,
        SweepRatio = 1.5,
        SweepTime = 0.015,
        CutoffStart = 1600,
        Envelope = new Adsr(0.007, 0.05, 0, 0.03),
    };

    public static readonly Instrument Dull = new NoiseInstrument
    {
        Mode = FilterMode.LowPass,
        Q = 0.7,
        Envelope = new Adsr(0.007, 0.035, 0, 0.015),
    };

    /// <summary>
    /// Sustain 0.4 keeps the noise up until the gate closes: after 40 ms the level is about 0.41,
    /// where a sustain of 0 would leave about 0.02.
    /// </summary>
    public static readonly Instrument Crunch = new NoiseInstrument
    {
        Mode = FilterMode.BandPass,
        Q = 1.5,
        CutoffSweep = 0.6,
        Drive = 2f,
        SweepTime = 0.03,
        Envelope = new Adsr(0.007, 0.04, 0.4, 0.02),
    };

    /// <summary>
    /// The high sustain holds about three quarters of the peak through an 80 ms gate, which gives
    /// the meal a steady body under the crunches.
    /// </summary>
    public static readonly Instrument Munch = new ToneInstrument
    {
        Wave = Waveform.Triangle,
        SweepRatio = 1.4,
        SweepTime = 0.03,
        CutoffStart = 800,
        Envelope = new Adsr(0.008, 0.08, 0.75, 0.04),
    };

    /// <summary>
    /// SweepRatio is below 1 here and above 1 in the other presets that set it, so the pitch sweep
    /// runs the opposite way.
    /// </summary>
    public static readonly Instrument Blip = new ToneInstrument
    {
        Wave = Waveform.Square,
        LayerWave = Waveform.Sine,
        LayerMix = 0.5f,
        SweepRatio = 0.6,
        SweepTime = 0.02,
        CutoffStart = 4000,
        CutoffEnd = 2000,
        CutoffTime = 0.04,
        Envelope = new Adsr(0.007, 0.05, 0.3, 0.03),
    };
}
