namespace Featherweight.Platform;

/// <summary>A manager with a creation step: it runs once every manager exists, before any scene start.</summary>
public interface IAwake
{
    void Awake();
}
