namespace Featherweight.State;

/// <summary>The body-state names shown in the weight card, with the font size of each language.</summary>
public static class BodyStateNames
{
    // Rows: obese, fat, normal, muscle type, sexy type. Columns: Korean, English, Japanese.
    public static readonly (string Text, int Size)[][] Rows =
    {
        new[] { ("비만", 40), ("Obesity", 35), ("肥満型", 35) },
        new[] { ("통통", 40), ("Fat", 35), ("ぽっちゃり型", 30) },
        new[] { ("표준", 40), ("Normal", 35), ("標準型", 35) },
        new[] { ("머슬형", 40), ("Muscle Type", 30), ("筋肉型", 35) },
        new[] { ("섹시형", 40), ("Sexy Type", 30), ("セクシー型", 30) },
    };
}
