namespace Featherweight.Platform;

/// <summary>A manager told when the application goes to the background (true) and comes back (false).</summary>
public interface IPauseHandler
{
    void OnApplicationPause(bool paused);
}
