using System.Collections.Immutable;

namespace Featherweight.State;

/// <summary>The body-state names shown in the weight card, with the font size of each language.</summary>
public static class BodyStateNames
{
    // Rows: obese, fat, normal, muscle type, sexy type. Columns: Korean, English, Japanese.
    public static readonly ImmutableArray<ImmutableArray<(string Text, int Size)>> Rows =
    [
[("비만", 40), ("Obesity", 35), ("肥満型", 35)],
[("통통", 40), ("Fat", 35), ("ぽっちゃり型", 30)],
[("표준", 40), ("Normal", 35), ("標準型", 35)],
[("머슬형", 40), ("Muscle Type", 30), ("筋肉型", 35)],
[("섹시형", 40), ("Sexy Type", 30), ("セクシー型", 30)],
    ];
}
