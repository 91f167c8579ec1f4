namespace Featherweight.Services;

/// <summary>The title and description of the shared store page, by language (1 Korean, 2 English, 3 Japanese).</summary>
public static class ShareTexts
{
    private static readonly string[] Titles =
    [
        /* 1 */ "다이어트 클리커 게임이야!",
        /* 2 */ "Enjoy this game to lose weight",
        /* 3 */ "ダイエットクリックゲームです！",
    ];

    private static readonly string[] Descriptions =
    [
        /* 1 */ "다이어트 게임! 핵꿀잼각!",
        /* 2 */ "It's a Lose Weight game, Sooo funny and free:) Please try it!",
        /* 3 */ "ダイエットゲームだけど、本当に面白く 強くオススメします！ 必ず1回やってみて！",
    ];

    /// <summary>Empty texts for any language other than the three.</summary>
    public static string Title(int languageNum) => languageNum is >= 1 and <= 3 ? Titles[languageNum - 1] : "";

    public static string Description(int languageNum) => languageNum is >= 1 and <= 3 ? Descriptions[languageNum - 1] : "";

    /// <summary>Every share text, for the font's glyph set.</summary>
    public static IEnumerable<string> All => Titles.Concat(Descriptions);
}
