namespace Featherweight.Saves;

/// <summary>What a saved value must be.</summary>
public enum SaveValueKind
{
    /// <summary>Any 32-bit integer.</summary>
    Integer,

    /// <summary>An integer between <see cref="SaveValueRule.Min"/> and <see cref="SaveValueRule.Max"/>.</summary>
    IntegerBetween,

    /// <summary>A text holding an unsigned 64-bit decimal.</summary>
    CountText,

    /// <summary>A count text, or a non-negative integer as older saves kept health.</summary>
    CountTextOrInteger,

    /// <summary>A text holding a signed 64-bit decimal: the date-time code of the quit moment.</summary>
    DateCodeText,
}
