namespace Featherweight.Platform;

/// <summary>A manager with a scene-start step: it runs once per scene build, after every creation step.</summary>
public interface IStart
{
    void Start();
}
