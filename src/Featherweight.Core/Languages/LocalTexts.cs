namespace Featherweight.Languages;

/// <summary>The numbers of the three first languages, and their fixed texts together.</summary>
public static class LocalTexts
{
    public const int Korean = 1;
    public const int English = 2;
    public const int Japanese = 3;

    /// <summary>Every fixed text of every language, for building the glyph atlas.</summary>
    public static IEnumerable<string> AllTexts() =>
        LocalTextsKorean.Texts.AllTexts()
            .Concat(LocalTextsEnglish.Texts.AllTexts())
            .Concat(LocalTextsJapanese.Texts.AllTexts());
}
