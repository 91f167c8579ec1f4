namespace Featherweight.Platform;

/// <summary>What the application around the game does for it.</summary>
public interface IAppHost
{
    /// <summary>Quits the application; the game's quit handlers run first.</summary>
    void Quit();

    /// <summary>Throws the scene away and builds it again from the store, after the current step.</summary>
    void LoadScene(string name);

    /// <summary>Opens a web address in the browser or store application.</summary>
    void OpenUrl(string url);

    void KeepScreenAwake(bool awake);
}
