namespace Featherweight.Platform;

/// <summary>A manager told when the application quits properly.</summary>
public interface IQuitHandler
{
    void OnApplicationQuit();
}
