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

    public static int Samples(double seconds) => (int)(seconds * SoundClip.SampleRate);
}
