namespace Featherweight.Platform;

/// <summary>The social-network service: initialisation, launch reports and link sharing.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    /// <summary>Initialises with the service's default options; <paramref name="onInitComplete"/> is called once it has finished.</summary>
    void Init(Action onInitComplete);

    /// <summary>Records that the application was opened or came back to the foreground.</summary>
    void ActivateApp();

    /// <summary>Opens the share dialog; <paramref name="callback"/> later receives the outcome on the game thread.</summary>
    void ShareLink(string contentUrl, string contentTitle, string contentDescription, string? photoUrl, Action<ShareOutcome> callback);
}
