namespace Featherweight.Desktop.Audio;

/// <summary>A synthesised clip: mono 16-bit PCM at 44.1 kHz.</summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;

    public SoundClip(string name, short[] samples, bool isLoop)
    {
        Name = name;
        Samples = samples;
        IsLoop = isLoop;
    }

    public string Name { get; }
    public short[] Samples { get; }

    /// <summary>Music that repeats: its last sample runs on into its first.</summary>
    public bool IsLoop { get; }

    public double Seconds => Samples.Length / (double)SampleRate;
}
