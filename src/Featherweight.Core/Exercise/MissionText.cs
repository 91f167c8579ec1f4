namespace Featherweight.Exercise;

/// <summary>One mission text in the three languages of the game.</summary>
public sealed record MissionText(string Korean, string English, string Japanese)
{
    /// <summary>The text for a language number (1 Korean, 2 English, 3 Japanese); null for any other.</summary>
    public string? For(int languageNum) => languageNum switch
    {
        1 => Korean,
        2 => English,
        3 => Japanese,
        _ => null,
    };
}
