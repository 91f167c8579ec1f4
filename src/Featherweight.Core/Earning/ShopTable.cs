using System.Collections.Immutable;

namespace Featherweight.Earning;

/// <summary>Prices and texts of the shop's seven items, and the mom card's first payments.</summary>
public static class ShopTable
{
    public const int Items = 7;
    public const int Skills = 6;

    // Skills by their index in SkillItems, which is also the index of their lock in the shop.
    public const int AutoTap = 0;
    public const int DoubleGold = 1;
    public const int DoubleMeal = 2;
    public const int AutoWorkout = 3;
    public const int DoubleKcal = 4;
    public const int LongWorkout = 5;

    /// <summary>Both automatic skills touch this often.</summary>
    public const float AutoTapInterval = 0.1f;

    /// <summary>Items 1 to 6 in shop order (item 0, the mom card, costs its level).</summary>
    public static readonly ImmutableArray<ShopItem> SkillItems =
    [
        /* AutoTap     */ new(Price: 3, Seconds: 30, NameText: 1, EffectText: 6, SkillCaption: 0),
        /* DoubleGold  */ new(Price: 3, Seconds: 60, NameText: 3, EffectText: 8, SkillCaption: 2),
        /* DoubleMeal  */ new(Price: 3, Seconds: 30, NameText: 2, EffectText: 7, SkillCaption: 1),
        /* AutoWorkout */ new(Price: 7, Seconds: 30, NameText: 11, EffectText: 12, SkillCaption: 3),
        /* DoubleKcal  */ new(Price: 7, Seconds: 60, NameText: 4, EffectText: 9, SkillCaption: 4),
        /* LongWorkout */ new(Price: 10, Seconds: 60, NameText: 5, EffectText: 10, SkillCaption: 5),
    ];

    public static float SkillSeconds(int skill) => SkillItems[skill].Seconds;

    /// <summary>The mom card's payment at levels 1 to 3; from level 4 it is a Fibonacci number times <see cref="FiboUnit"/>.</summary>
    public static readonly ImmutableArray<ulong> FirstPayments =
    [
        100_000,
        150_000,
        210_000,
    ];

    public const ulong FiboUnit = 100_000;
}
