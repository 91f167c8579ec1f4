namespace Featherweight.Presentation;

/// <summary>The three text sets by language number (1 Korean, 2 English, 3 Japanese).</summary>
public static class LocalTexts
{
    public const int Korean = 1;
    public const int English = 2;
    public const int Japanese = 3;

    /// <summary>The set of a language, or null for a number that names no language.</summary>
    public static LocalTextSet? ForLanguage(int num) => num switch
    {
        Korean => LocalTextsKorean.Texts,
        English => LocalTextsEnglish.Texts,
        Japanese => LocalTextsJapanese.Texts,
        _ => null,
    };

    /// <summary>Every fixed text of every language, for building the glyph atlas.</summary>
    public static IEnumerable<string> AllTexts() =>
        LocalTextsKorean.Texts.AllTexts()
            .Concat(LocalTextsEnglish.Texts.AllTexts())
            .Concat(LocalTextsJapanese.Texts.AllTexts());
}
