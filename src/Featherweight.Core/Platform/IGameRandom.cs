namespace Featherweight.Platform;

/// <summary>Uniform random numbers. The rules draw only through this, so a seeded run repeats draw for draw.</summary>
public interface IGameRandom
{
    /// <summary>An integer in [min, max): the maximum is excluded.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max]: both ends included.</summary>
    float Range(float min, float max);
}
