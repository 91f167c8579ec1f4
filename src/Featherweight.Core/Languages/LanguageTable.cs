using System.Collections.Immutable;

namespace Featherweight.Languages;

/// <summary>
/// The languages the game offers, in the order of the language choice. Adding one is a file like
/// <see cref="EnglishLanguage"/> (its fixed texts, font sizes and run-time words) and an entry here:
/// its button, its floating-text templates and every label follow from the entry.
/// </summary>
public static class LanguageTable
{
    public static readonly ImmutableArray<Language> Standard =
    [
        KoreanLanguage.Language,
        EnglishLanguage.Language,
        JapaneseLanguage.Language,
    ];

    /// <summary>The language saved as <paramref name="number"/>, or null for a number that names none (no language chosen yet).</summary>
    public static Language? Find(IReadOnlyList<Language> languages, int number)
    {
        for (int i = 0; i < languages.Count; i++)
        {
            if (languages[i].Number == number)
            {
                return languages[i];
            }
        }
        return null;
    }
}
