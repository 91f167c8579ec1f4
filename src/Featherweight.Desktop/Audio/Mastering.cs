namespace Featherweight.Desktop.Audio;

/// <summary>Brings a mix to its level and rounds it to 16-bit PCM.</summary>
public static class Mastering
{
    /// <summary>Scales the mix so that its loudest sample sits at <paramref name="peakDb"/>: effects, whose loudness is their peak.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> mix, double peakDb)
    {
        float peak = Peak(mix);
        double scale = peak > 0 ? Decibels(peakDb) / peak : 0;
        return Round(mix, scale, knee: double.MaxValue, ceiling: 1);
    }

    /// <summary>
    /// Scales the mix to an RMS level so that every loop sounds about as loud, then bends the few peaks above
    /// a soft knee under <paramref name="ceilingDb"/>. The curve works sample by sample, so a loop stays seamless.
    /// </summary>
    public static short[] ToPcm16Loudness(ReadOnlySpan<float> mix, double rmsDb, double ceilingDb)
    {
        double sum = 0;
        foreach (float s in mix)
        {
            sum += s * (double)s;
        }
        double rms = mix.Length > 0 ? Math.Sqrt(sum / mix.Length) : 0;
        double scale = rms > 0 ? Decibels(rmsDb) / rms : 0;
        double ceiling = Decibels(ceilingDb);
        return Round(mix, scale, knee: ceiling * 0.5, ceiling);
    }

    /// <summary>Scales the mix so that its loudest window of <paramref name="windowSeconds"/> has an RMS of <paramref name="rmsDb"/>.</summary>
    public static short[] ToPcm16Window(ReadOnlySpan<float> mix, double rmsDb, double windowSeconds)
    {
        double loudest = LoudestWindowRms(mix, Math.Max(1, (int)(windowSeconds * SoundClip.SampleRate)));
        double scale = loudest > 0 ? Decibels(rmsDb) / loudest : 0;
        return Round(mix, scale, knee: double.MaxValue, ceiling: 1);
    }

    /// <summary>The RMS of the loudest run of <paramref name="window"/> samples (the whole mix if shorter).</summary>
    public static double LoudestWindowRms(ReadOnlySpan<float> mix, int window)
    {
        window = Math.Min(window, mix.Length);
        if (window == 0)
        {
            return 0;
        }
        double sum = 0;
        for (int i = 0; i < window; i++)
        {
            sum += mix[i] * (double)mix[i];
        }
        double loudest = sum;
        for (int i = window; i < mix.Length; i++)
        {
            sum += mix[i] * (double)mix[i] - mix[i - window] * (double)mix[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return Math.Sqrt(Math.Max(0, loudest) / window);
    }

    /// <summary>
    /// A 20 Hz high-pass: takes out any offset the instruments leave, which would waste headroom and thump
    /// when a sound starts or stops. A loop is filtered as the circle it is: the filter first runs over its
    /// last second, so that it enters the first sample in the state the last one leaves it.
    /// </summary>
    public static void RemoveDc(float[] mix, bool circular)
    {
        var filter = new StateVariableFilter(FilterMode.HighPass, DcCutoff, 0.707);
        if (circular)
        {
            int warm = Math.Min(mix.Length, SoundClip.SampleRate);
            for (int i = mix.Length - warm; i < mix.Length; i++)
            {
                filter.Process(mix[i]);
            }
        }
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = filter.Process(mix[i]);
        }
    }

    public const double DcCutoff = 20;

    public static double Decibels(double db) => Math.Pow(10, db / 20);

    private static float Peak(ReadOnlySpan<float> mix)
    {
        float peak = 0;
        foreach (float s in mix)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    private static short[] Round(ReadOnlySpan<float> mix, double scale, double knee, double ceiling)
    {
        var pcm = new short[mix.Length];
        double room = ceiling - knee;
        for (int i = 0; i < mix.Length; i++)
        {
            double x = mix[i] * scale;
            double magnitude = Math.Abs(x);
            if (magnitude > knee)
            {
                // Slope 1 at the knee, flattening towards the ceiling: no corner to hear.
                x = Math.Sign(x) * (knee + room * Math.Tanh((magnitude - knee) / room));
            }
            pcm[i] = (short)Math.Clamp(Math.Round(x * short.MaxValue), short.MinValue, short.MaxValue);
        }
        return pcm;
    }
}
