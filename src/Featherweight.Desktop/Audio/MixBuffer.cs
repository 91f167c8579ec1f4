namespace Featherweight.Desktop.Audio;

/// <summary>
/// Float samples that notes are added into. A circular buffer wraps a note's tail round to the start,
/// which is what lets a loop's end run on into its beginning without a click.
/// </summary>
public sealed class MixBuffer
{
    public MixBuffer(int length, bool circular)
    {
        Samples = new float[length];
        Circular = circular;
    }

    public float[] Samples { get; }
    public bool Circular { get; }

    public void Add(int start, ReadOnlySpan<float> note, float gain)
    {
        int length = Samples.Length;
        if (Circular)
        {
            int position = ((start % length) + length) % length;
            foreach (float s in note)
            {
                Samples[position] += s * gain;
                position = position + 1 == length ? 0 : position + 1;
            }
            return;
        }
        for (int i = Math.Max(0, -start); i < note.Length && start + i < length; i++)
        {
            Samples[start + i] += note[i] * gain;
        }
    }
}
