namespace Featherweight.Services.Standins;

/// <summary>A stand-in for an outside service that draws its own screens on the scene.</summary>
public interface IStandin
{
    /// <summary>Called once per scene build, while the scene's elements are made.</summary>
    void Attach(StandinStage stage);
}
