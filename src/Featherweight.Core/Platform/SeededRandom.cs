/*
 * Advances one 64-bit state per draw, so results depend on the seed and the order of calls.
 */
namespace Featherweight.Platform;

/// <summary>A small deterministic generator (xorshift64*), so a seed replays the same game.</summary>
public sealed class SeededRandom : IGameRandom
{
    private ulong state;

    public SeededRandom(ulong seed)
    {
        // A zero state would survive each shift and yield only zeros.
        state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;
    }

    private ulong Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        // Excludes max: 0 and 3 give 0, 1 or 2.
        return min + (int)(Next() % (ulong)((long)max - min));
    }

    public float Range(float min, float max)
    {
        double unit = (Next() >> 11) * (1.0 / ((1UL << 53) - 1));
        return (float)(min + (max - min) * unit);
    }
}
