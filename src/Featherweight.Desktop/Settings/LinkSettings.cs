namespace Featherweight.Desktop.Settings;

/// <summary>The outside web addresses the game opens.</summary>
public sealed record LinkSettings
{
    public string StorePage { get; set; } = "https://store.featherweight.example/app/featherweight";
    public string GamesPortal { get; set; } = "https://games.featherweight.example/portal?Parent=com.featherweight.diet";
    public string SocialPage { get; set; } = "https://social.featherweight.example/featherweightgames";
    public string SiblingGame { get; set; } = "https://store.featherweight.example/app/lanternfall";

    /// <summary>The page a share on the social network links to; the store page unless set apart.</summary>
    public string SharePage { get; set; } = "https://store.featherweight.example/app/featherweight";
}
