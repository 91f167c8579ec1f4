namespace Featherweight.Desktop.Audio;

/// <summary>
/// The effects, note by note: instrument, start (s), frequency (Hz), gate (s), gain. Each is levelled for
/// the scale the rules play it at: the taps and the meal stand 6 to 7 dB above the music, the buttons
/// around it, the rewards between, and nothing played alone peaks above -3 dBFS.
/// </summary>
public static class EffectTable
{
    /// <summary>Repeated taps stray up to this far from their pitch, so that a run of them does not drone.</summary>
    public const double TapPitchSpread = 0.03;

    public static readonly EffectDefinition[] Effects =
    {
        new("buttonPushSound", -20, 3f, new EffectNote[]
        {
            new(InstrumentPresets.Click, 0.000, 1046.5, 0.040, 1.0f),
        }),
        new("buttonCloseSound", -24, 2f, new EffectNote[]
        {
            new(InstrumentPresets.SoftClick, 0.000, 659.3, 0.050, 1.0f),
        }),
        new("buttonChangeSound", -15, 3f, new EffectNote[]
        {
            new(InstrumentPresets.Chime, 0.000, 1046.5, 0.050, 0.8f),
            new(InstrumentPresets.Chime, 0.055, 1318.5, 0.050, 0.8f),
            new(InstrumentPresets.Chime, 0.110, 1568.0, 0.050, 0.8f),
            new(InstrumentPresets.Chime, 0.165, 2093.0, 0.100, 0.9f),
        }),
        // The job tap: a coin's two rising notes.
        new("buttonAlbaSound", -14, 0.7f, new EffectNote[]
        {
            new(InstrumentPresets.Coin, 0.000, 987.8, 0.045, 0.8f),
            new(InstrumentPresets.Coin, 0.050, 1318.5, 0.120, 0.9f),
        }) { PitchSpread = TapPitchSpread },
        // The workout tap: a soft thump with a knock on top, so it carries on small speakers too.
        new("buttonExerTouchSound", -14, 1f, new EffectNote[]
        {
            new(InstrumentPresets.Thump, 0.000, 65.0, 0.090, 1.0f),
            new(InstrumentPresets.Knock, 0.012, 420.0, 0.040, 0.35f),
            new(InstrumentPresets.Dull, 0.000, 900.0, 0.030, 0.4f),
        }) { PitchSpread = TapPitchSpread },
        new("buttonGetDumbbellSound", -15, 1f, new EffectNote[]
        {
            new(InstrumentPresets.Sparkle, 0.000, 784.0, 0.050, 0.8f),
            new(InstrumentPresets.Sparkle, 0.060, 1046.5, 0.050, 0.8f),
            new(InstrumentPresets.Sparkle, 0.120, 1318.5, 0.050, 0.8f),
            new(InstrumentPresets.Sparkle, 0.180, 1568.0, 0.120, 1.0f),
            new(InstrumentPresets.Chime, 0.180, 3136.0, 0.080, 0.25f),
        }),
        // A meal: four crunches over two chewing tones, which carry its loudness without sharp peaks.
        new("eatSound", -14.5, 0.7f, new EffectNote[]
        {
            new(InstrumentPresets.Crunch, 0.010, 2600.0, 0.040, 0.5f),
            new(InstrumentPresets.Munch, 0.000, 190.0, 0.080, 1.0f),
            new(InstrumentPresets.Crunch, 0.070, 1900.0, 0.035, 0.4f),
            new(InstrumentPresets.Crunch, 0.150, 3100.0, 0.040, 0.45f),
            new(InstrumentPresets.Munch, 0.140, 165.0, 0.080, 0.9f),
            new(InstrumentPresets.Crunch, 0.210, 2200.0, 0.030, 0.35f),
        }) { PitchSpread = TapPitchSpread },
        new("buttonAdsPushSound", -18, 3f, new EffectNote[]
        {
            new(InstrumentPresets.Blip, 0.000, 1174.7, 0.045, 0.9f),
            new(InstrumentPresets.Blip, 0.060, 1568.0, 0.050, 1.0f),
        }),
        // The start of a workout: a short "ready, go!" of two rising whistles over a thump.
        new("exerGo", -15, 3f, new EffectNote[]
        {
            new(InstrumentPresets.Thump, 0.000, 80.0, 0.060, 0.7f),
            new(InstrumentPresets.Blip, 0.000, 880.0, 0.070, 0.8f),
            new(InstrumentPresets.Blip, 0.110, 1318.5, 0.060, 0.9f),
            new(InstrumentPresets.Chime, 0.110, 1760.0, 0.140, 0.7f),
        }),
    };
}
