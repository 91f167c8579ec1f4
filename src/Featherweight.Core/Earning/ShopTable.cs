using System.Collections.Immutable;

namespace Featherweight.Earning;

/// <summary>Prices and texts of the shop's seven items, and the mom card's first payments.</summary>
public static class ShopTable
{
    public const int Items = 7;
    public const int Skills = 6;

    /// <summary>Dumbbell prices of items 1 to 6; item 0, the mom card, costs its level.</summary>
    public static readonly ImmutableArray<int> SkillPrices = [3, 3, 3, 7, 7, 10];

    /// <summary>Items 1 to 6 in shop order: job auto-tap, double job gold, double meal health, the three workout skills.</summary>
    public static readonly ImmutableArray<ShopItem> SkillItems =
    [
        new(NameText: 1, EffectText: 6, SkillCaption: 0),
        new(NameText: 3, EffectText: 8, SkillCaption: 2),
        new(NameText: 2, EffectText: 7, SkillCaption: 1),
        new(NameText: 11, EffectText: 12, SkillCaption: 3),
        new(NameText: 4, EffectText: 9, SkillCaption: 4),
        new(NameText: 5, EffectText: 10, SkillCaption: 5),
    ];

    /// <summary>The mom card's payment at levels 1 to 3; from level 4 it is a Fibonacci number times <see cref="FiboUnit"/>.</summary>
    public static readonly ImmutableArray<ulong> FirstPayments =
    [
        100_000,
        150_000,
        210_000,
    ];

    public const ulong FiboUnit = 100_000;
}
