/*
 * Decides whether a stored preference value fits a save key, and words the requirement for a
 * refusal message. A rule is a kind plus an inclusive range, and the range counts only when an
 * integer is tested. Accepts gives the verdict and Description the wording, both switching on the
 * same kind, so a new kind needs a branch in each.
 */
using System.Globalization;
using Featherweight.Platform;

namespace Featherweight.Saves;

/// <summary>The type and the range a saved value must have, and how a refusal reads.</summary>
public sealed record SaveValueRule(SaveValueKind Kind, int Min = int.MinValue, int Max = int.MaxValue)
{
    public static readonly SaveValueRule Integer = new(SaveValueKind.Integer);
    public static readonly SaveValueRule Flag = Between(0, 1);

    /// <summary>Written as 1; only its presence counts.</summary>
    public static readonly SaveValueRule Present = Between(1, 1);

    public static readonly SaveValueRule CountText = new(SaveValueKind.CountText);
    /// <summary>
    /// The minimum of 0 feeds the range test in Accepts, so a stored integer of -1 is refused while
    /// 0 passes. Text values ignore it.
    /// </summary>
    public static readonly SaveValueRule CountTextOrInteger = new(SaveValueKind.CountTextOrInteger, 0);
    public static readonly SaveValueRule DateCodeText = new(SaveValueKind.DateCodeText);

    public static SaveValueRule Between(int min, int max) => new(SaveValueKind.IntegerBetween, min, max);

    /// <summary>What the value must be, as a refusal names it.</summary>
    public string Description => Kind switch
    {
        SaveValueKind.Integer => "an integer",
        SaveValueKind.IntegerBetween when Min == Max => $"the integer {D(Min)}",
        SaveValueKind.IntegerBetween when Max == Min + 1 => $"the integer {D(Min)} or {D(Max)}",
        SaveValueKind.IntegerBetween => $"an integer from {D(Min)} to {D(Max)}",
        SaveValueKind.CountText => "a text holding a whole number from 0 to 18446744073709551615",
        SaveValueKind.CountTextOrInteger => "a text holding a whole number from 0 to 18446744073709551615 (or, from older saves, an integer of 0 or more)",
        _ => "a text holding a whole number from -9223372036854775808 to 9223372036854775807",
    };

    /// <summary>
    /// The stored type must match before the content is looked at: the text "1" fails Flag, though
    /// the integer 1 passes. NumberStyles.None refuses signs, spaces and empty text, and a number
    /// too large for 64 bits makes TryParse return false instead of throwing.
    /// </summary>
    public bool Accepts(PrefValue value) => value.Kind switch
    {
        PrefKind.Int => Kind switch
        {
            SaveValueKind.Integer => true,
            SaveValueKind.IntegerBetween or SaveValueKind.CountTextOrInteger => value.Int >= Min && value.Int <= Max,
            _ => false,
        },
        PrefKind.Text => Kind switch
        {
            SaveValueKind.CountText or SaveValueKind.CountTextOrInteger =>
                ulong.TryParse(value.Text, NumberStyles.None, CultureInfo.InvariantCulture, out _),
            SaveValueKind.DateCodeText =>
                long.TryParse(value.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
            _ => false,
        },
        _ => false,
    };

    private static string D(int n) => n.ToString(CultureInfo.InvariantCulture);
}
