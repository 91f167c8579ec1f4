using System.Collections.Immutable;
using Featherweight.Platform;

namespace Featherweight.Presentation;

/// <summary>The words of the save notices, per language; English until a language is chosen.</summary>
public static class SystemNoticeTexts
{
    // Rows follow SaveNotice; columns: Korean, English, Japanese.
    private static readonly string[][] Messages =
    {
        new[]
        {
            "저장 파일이 손상되어\n따로 보관해 두었어요.\n가장 최근 백업으로\n진행 상황을 되살렸어요!",
            "Your save file was damaged,\nso it was kept aside.\nYour progress was restored\nfrom the latest backup!",
            "セーブデータが壊れていたので\n別に保管しました。\n最新のバックアップから\n進行状況を復元しました!",
        },
        new[]
        {
            "저장 파일이 손상되었고\n읽을 수 있는 백업이 없어요.\n손상된 파일은 보관해 두고\n새 게임을 시작해요.",
            "Your save file was damaged\nand no backup could be read.\nThe damaged file was kept,\nand a new game begins.",
            "セーブデータが壊れていて\n読めるバックアップがありません。\n壊れたデータは保管して\n新しいゲームを始めます。",
        },
        new[]
        {
            "지금은 저장이 안 돼요.\n(디스크 공간이나 권한을 확인해 주세요)\n게임은 계속되고, 저장이 되면\n바로 기록할게요.",
            "Saving is not possible right now\n(check the disk's space or rights).\nPlay goes on, and your progress\nis saved as soon as it can be.",
            "今はセーブできません。\n(ディスクの空きや権限を確認してね)\nゲームは続けられ、セーブできたら\nすぐに記録します。",
        },
        new[]
        {
            "저장된 숫자 하나를 읽을 수 없어서\n0으로 시작해요.\n이전 백업은 그대로 남아 있어요.",
            "A saved count could not be read,\nso it starts again from 0.\nThe earlier backups still hold it.",
            "保存された数値が読めなかったので\n0から始めます。\n以前のバックアップは残っています。",
        },
    };

    public static readonly ImmutableArray<string> Confirm = ["확인", "OK", "OK"];

    public static string Message(SaveNotice notice, int languageNum) => Messages[(int)notice][Column(languageNum)];

    public static string ConfirmText(int languageNum) => Confirm[Column(languageNum)];

    private static int Column(int languageNum) => languageNum is 1 or 3 ? languageNum - 1 : 1;
}
