namespace Featherweight.Desktop.Audio;

/// <summary>The effects, note by note: instrument, start (s), frequency (Hz), gate (s), gain.</summary>
public static class EffectTable
{
    public static readonly EffectDefinition[] Effects =
    {
        new("buttonPushSound", -4, new EffectNote[]
        {
            new(InstrumentPresets.Click, 0.000, 1046.5, 0.040, 1.0f),
        }),
        new("buttonCloseSound", -8, new EffectNote[]
        {
            new(InstrumentPresets.SoftClick, 0.000, 659.3, 0.050, 1.0f),
        }),
        new("buttonChangeSound", -4, new EffectNote[]
        {
            new(InstrumentPresets.Chime, 0.000, 1046.5, 0.050, 0.8f),
            new(InstrumentPresets.Chime, 0.055, 1318.5, 0.050, 0.8f),
            new(InstrumentPresets.Chime, 0.110, 1568.0, 0.050, 0.8f),
            new(InstrumentPresets.Chime, 0.165, 2093.0, 0.100, 0.9f),
        }),
        new("buttonAlbaSound", -5, new EffectNote[]
        {
            new(InstrumentPresets.Coin, 0.000, 987.8, 0.045, 0.8f),
            new(InstrumentPresets.Coin, 0.050, 1318.5, 0.120, 0.9f),
        }),
        new("buttonExerTouchSound", -4, new EffectNote[]
        {
            new(InstrumentPresets.Thump, 0.000, 65.0, 0.080, 1.0f),
            new(InstrumentPresets.Dull, 0.000, 600.0, 0.025, 0.6f),
        }),
        new("buttonGetDumbbellSound", -4, new EffectNote[]
        {
            new(InstrumentPresets.Sparkle, 0.000, 784.0, 0.050, 0.8f),
            new(InstrumentPresets.Sparkle, 0.060, 1046.5, 0.050, 0.8f),
            new(InstrumentPresets.Sparkle, 0.120, 1318.5, 0.050, 0.8f),
            new(InstrumentPresets.Sparkle, 0.180, 1568.0, 0.120, 1.0f),
            new(InstrumentPresets.Chime, 0.180, 3136.0, 0.080, 0.25f),
        }),
        new("eatSound", -5, new EffectNote[]
        {
            new(InstrumentPresets.Crunch, 0.000, 2600.0, 0.040, 1.0f),
            new(InstrumentPresets.Munch, 0.000, 180.0, 0.050, 0.5f),
            new(InstrumentPresets.Crunch, 0.075, 1900.0, 0.035, 0.8f),
            new(InstrumentPresets.Crunch, 0.150, 3100.0, 0.035, 0.9f),
            new(InstrumentPresets.Munch, 0.150, 160.0, 0.050, 0.4f),
            new(InstrumentPresets.Crunch, 0.215, 2200.0, 0.030, 0.6f),
        }),
        new("buttonAdsPushSound", -4, new EffectNote[]
        {
            new(InstrumentPresets.Blip, 0.000, 1174.7, 0.045, 0.9f),
            new(InstrumentPresets.Blip, 0.060, 1568.0, 0.050, 1.0f),
        }),
        // The start of a workout: a short "ready, go!" of two rising whistles over a thump.
        new("exerGo", -4, new EffectNote[]
        {
            new(InstrumentPresets.Thump, 0.000, 80.0, 0.060, 0.7f),
            new(InstrumentPresets.Blip, 0.000, 880.0, 0.070, 0.8f),
            new(InstrumentPresets.Blip, 0.110, 1318.5, 0.060, 0.9f),
            new(InstrumentPresets.Chime, 0.110, 1760.0, 0.140, 0.7f),
        }),
    };
}
