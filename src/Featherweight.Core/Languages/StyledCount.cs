namespace Featherweight.Languages;

/// <summary>A count in one of the number styles, in one language. Pure, like the game's own format.</summary>
public static class StyledCount
{
    /// <summary>The game's own style is its unsigned 64-bit form here.</summary>
    public static string Write(ulong n, NumberStyle style, Language language) => style switch
    {
        NumberStyle.Digits => language.Words.Digits(n),
        NumberStyle.Words => language.Words.Words(n),
        _ => CountFormat.Count(n, language.Units) ?? "",
    };
}
