using Featherweight.Languages;
using Featherweight.Platform;

namespace Featherweight.Presentation;

/// <summary>The words of the save notices: the player's language, and English until one is chosen.</summary>
public static class SystemNoticeTexts
{
    public static NoticeWords For(Language? language) => (language ?? EnglishLanguage.Language).Notices;

    /// <summary>A notice in a language of the standard set by its number.</summary>
    public static string Message(SaveNotice notice, int languageNum) => For(LanguageTable.Find(LanguageTable.Standard, languageNum)).Save[(int)notice];

    public static string ConfirmText(int languageNum) => For(LanguageTable.Find(LanguageTable.Standard, languageNum)).Confirm;
}
