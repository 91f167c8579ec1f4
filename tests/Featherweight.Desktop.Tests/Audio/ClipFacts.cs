using Featherweight.Desktop.Audio;

namespace Featherweight.Desktop.Tests.Audio;

/// <summary>Measurements of a clip's samples in full-scale units.</summary>
internal static class ClipFacts
{
    public const double FullScale = 32768;

    public static double Peak(ReadOnlySpan<short> samples)
    {
        int peak = 0;
        foreach (short s in samples)
        {
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        return peak / FullScale;
    }

    public static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short s in samples)
        {
            sum += (double)s * s;
        }
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length) / FullScale;
    }

    public static double Db(double level) => 20 * Math.Log10(level);

    /// <summary>The RMS of the loudest <paramref name="seconds"/> (50 ms: how loud a short sound is heard).</summary>
    public static double LoudestWindow(ReadOnlySpan<float> samples, double seconds = 0.05)
    {
        int window = Math.Min(samples.Length, Samples(seconds));
        double loudest = 0;
        double sum = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
            if (i >= window)
            {
                sum -= samples[i - window] * (double)samples[i - window];
            }
            loudest = Math.Max(loudest, sum);
        }
        return window == 0 ? 0 : Math.Sqrt(loudest / window);
    }

    public static float[] ToFloat(ReadOnlySpan<short> samples)
    {
        var result = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            result[i] = (float)(samples[i] / FullScale);
        }
        return result;
    }

    /// <summary>
    /// Seconds from a sound's onset (1 % of its peak) until its 1 ms RMS first reaches 90 % of the most it
    /// reaches in its first 40 ms: the attack of the first note, whatever follows.
    /// </summary>
    public static double AttackSeconds(ReadOnlySpan<short> samples)
    {
        double peak = Peak(samples) * FullScale;
        int onset = 0;
        while (onset < samples.Length && Math.Abs((int)samples[onset]) < 0.01 * peak)
        {
            onset++;
        }
        int window = Samples(0.001);
        int end = Math.Min(samples.Length, onset + Samples(0.040));
        var envelope = new double[Math.Max(0, end - onset)];
        double sum = 0;
        for (int i = onset; i < end; i++)
        {
            sum += (double)samples[i] * samples[i];
            if (i - window >= onset)
            {
                sum -= (double)samples[i - window] * samples[i - window];
            }
            envelope[i - onset] = Math.Sqrt(Math.Max(0, sum) / window);
        }
        double most = envelope.Max();
        int reached = Array.FindIndex(envelope, e => e >= 0.9 * most);
        return reached / (double)SoundClip.SampleRate;
    }

    public static int Samples(double seconds) => (int)(seconds * SoundClip.SampleRate);
}
