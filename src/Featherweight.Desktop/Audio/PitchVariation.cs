namespace Featherweight.Desktop.Audio;

/// <summary>
/// Playback rates a little above or below 1, so that a tap repeated many times a minute does not drone.
/// Seeded xorshift: the same seed gives the same rates, which the tests rely on.
/// </summary>
public sealed class PitchVariation
{
    private uint state;

    public PitchVariation(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A rate drawn evenly from 1 - spread to 1 + spread.</summary>
    public double Next(double spread)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        double unit = (state >> 8) / 16777216.0;
        return 1 + spread * (2 * unit - 1);
    }
}
