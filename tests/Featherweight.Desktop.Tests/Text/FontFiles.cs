namespace Featherweight.Desktop.Tests.Text;

/// <summary>System fonts the tests read; CI installs them (fonts-noto-cjk, fonts-dejavu-core).</summary>
internal static class FontFiles
{
    public const string NotoCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    public const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    // Face order in the Debian collection: JP, KR, SC, TC, HK, then the mono faces.
    public const int NotoJapanese = 0;
    public const int NotoKorean = 1;

    public static string? MissingReason =>
        !File.Exists(NotoCjk) ? $"needs {NotoCjk} (apt-get install fonts-noto-cjk)"
        : !File.Exists(DejaVu) ? $"needs {DejaVu} (apt-get install fonts-dejavu-core)"
        : null;

    public static readonly string[] Samples =
    [
        "안녕하세요 こんにちは Hello",
        "운동을 하면 칼로리가 소모됩니다.\n열심히 해 보세요!",
        "오늘의 식단: 닭가슴살, 샐러드, 고구마 (350kcal)",
        "毎日少しずつ運動して、健康的な体を手に入れましょう。",
        "「ダイエット」は明日から？いいえ、今日から！",
        "Work out a little every day and you will reach your goal weight.",
        "1,234,567원 · 99kg → 48kg",
    ];
}
