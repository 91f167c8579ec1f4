namespace Featherweight.Platform;

/// <summary>Uniform random numbers, as the engine gives them.</summary>
public interface IGameRandom
{
    /// <summary>An integer in [min, max): the maximum is excluded.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max]: both ends included.</summary>
    float Range(float min, float max);
}
