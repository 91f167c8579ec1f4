namespace Featherweight.Desktop.Settings;

/// <summary>The outside web addresses the game opens.</summary>
public sealed record LinkSettings
{
    public string StorePage { get; init; } = "https://store.featherweight.example/app/featherweight";
    public string GamesPortal { get; init; } = "https://games.featherweight.example/portal?Parent=com.featherweight.diet";
    public string SocialPage { get; init; } = "https://social.featherweight.example/featherweightgames";
    public string SiblingGame { get; init; } = "https://store.featherweight.example/app/lanternfall";

    /// <summary>The page a share on the social network links to; the store page unless set apart.</summary>
    public string SharePage { get; init; } = "https://store.featherweight.example/app/featherweight";
}
