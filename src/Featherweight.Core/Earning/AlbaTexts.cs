using System.Collections.Immutable;

namespace Featherweight.Earning;

/// <summary>The texts the job rows write at run time, per language: Korean, English, Japanese.</summary>
public static class AlbaTexts
{
    /// <summary>After a job's reward and gain.</summary>
    public static readonly ImmutableArray<string> PerTap = ["원/터치", "/tap", "/tap"];

    /// <summary>After the total, and after the gain of the last body-type job.</summary>
    public static readonly ImmutableArray<string> PerTapTotal = ["원/터치", "/tab", "/tab"];

    public static readonly ImmutableArray<string> NotHired = ["구직 못함", "Not available", "求職不"];

    public static readonly ImmutableArray<string> Master = ["달인", "Expert", "達人"];

    /// <summary>After a price: only Korean names the currency.</summary>
    public static readonly ImmutableArray<string> PriceWord = ["원", "", ""];

    public const string Max = "MAX";

    /// <summary>The floating hint shown while buying jobs, until the workout hint has been seen.</summary>
    public static readonly ImmutableArray<string> HintTemplate = ["AlbaTutoText_kr", "AlbaTutoText_en", "AlbaTutoText_jp"];

    /// <summary>What the hint templates say; the renderer's glyph set needs them too.</summary>
    public static readonly ImmutableArray<string> Hint =
    [
        "운동은 운동 탭에서 할 수 있어요!\n빠르게 터치해서 살을 빼 보세요!",
        "Workouts are in the Exercise tab!\nTap quickly to burn off the kilos!",
        "運動は運動タブでできます！\n素早くタッチして体重を減らそう！",
    ];
}
