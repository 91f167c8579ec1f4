namespace Featherweight.Desktop.Audio;

/// <summary>A plucked string (Karplus-Strong) excited by seeded noise.</summary>
public sealed class PluckInstrument : Instrument
{
    /// <summary>0..1: how much of the excitation's top end survives; low values sound like a soft finger.</summary>
    public double Brightness { get; init; } = 0.5;

    /// <summary>Seconds for the string to fall by 60 dB.</summary>
    public double Decay { get; init; } = 1.5;
    public Adsr Envelope { get; init; } = new(0.003, 0, 1, 0.12);

    public override double Tail => Envelope.Release;

    public override void Render(Span<float> output, double frequency, int gateSamples, uint seed)
    {
        var envelope = Envelope.Start(gateSamples);
        int count = Math.Min(output.Length, envelope.TotalSamples);
        // The averaging filter in the loop adds half a sample of delay.
        double delay = SoundClip.SampleRate / frequency - 0.5;
        int size = (int)delay + 4;
        var line = new float[size];
        var noise = new NoiseGenerator(seed);
        // The string starts bent into a triangle, as a finger leaves it, with a little noise for texture:
        // pure noise would start scratchy and far louder at its peaks than the note that follows.
        float smooth = 0;
        float a = (float)Math.Clamp(Brightness, 0.05, 1);
        int period = Math.Max(2, (int)delay);
        int bend = Math.Max(1, period / 3);
        for (int i = 0; i < size; i++)
        {
            int p = i % period;
            float shape = p < bend ? p / (float)bend : (period - p) / (float)(period - bend);
            smooth += a * (noise.Next() - smooth);
            line[i] = shape + 0.6f * smooth;
        }
        RemoveOffset(line);
        double feedback = Math.Pow(10, -3 / (Decay * frequency));
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            float y0 = Read(line, write, delay);
            float y1 = Read(line, write, delay + 1);
            float y = (float)(feedback * 0.5 * (y0 + y1));
            line[write] = y;
            write = write + 1 == size ? 0 : write + 1;
            output[i] = y * envelope.Next();
        }
    }

    // A string left with a DC offset would keep it as a slowly fading thump.
    private static void RemoveOffset(float[] line)
    {
        float mean = line.Average();
        for (int i = 0; i < line.Length; i++)
        {
            line[i] -= mean;
        }
    }

    private static float Read(float[] line, int write, double delay)
    {
        double position = write - delay;
        while (position < 0)
        {
            position += line.Length;
        }
        int i0 = (int)position;
        float frac = (float)(position - i0);
        int i1 = i0 + 1 == line.Length ? 0 : i0 + 1;
        return line[i0] + frac * (line[i1] - line[i0]);
    }
}
