using System.Collections.Immutable;

namespace Featherweight.Earning;

/// <summary>The texts a meal row writes at run time, per language: Korean, English, Japanese.</summary>
public static class MealTexts
{
    /// <summary>What an unbought meal will give once bought, one row per meal.</summary>
    public static readonly ImmutableArray<ImmutableArray<string>> Preview =
    [
[ "+ 10 체력", "+ 10 Health", "+ 10 體力" ],
[ "+ 50 체력", "+ 50 Health", "+ 50 體力" ],
[ "+ 100 체력", "+ 100 Health", "+ 100 體力" ],
[ "+ 250 체력", "+ 250 Health", "+ 250 體力" ],
[ "+ 1000 체력", "+ 1000 Health", "+ 1000 體力" ],
[ "+ 5000 체력", "+ 5000 Health", "+ 5000 體力" ],
[ "+ 1만 체력", "+ 1b Health", "+ 1b 體力" ],
[ "+ 2만5000 체력", "+ 2b5000 Health", "+ 2b5000 體力" ],
    ];

    public static readonly ImmutableArray<string> NotEaten = ["미섭취", "Not eating", "未摂取"];

    public static readonly ImmutableArray<string> Best = ["최고급", "Great", "最高級"];

    /// <summary>Written after the health per cycle, with its leading space.</summary>
    public static readonly ImmutableArray<string> HealthWord = [" 체력", " Health", " 體力"];

    /// <summary>Written after the added reward: only Korean names the unit.</summary>
    public static readonly ImmutableArray<string> AddedWord = ["체력", "", ""];

    /// <summary>Written after a price: only Korean names the currency.</summary>
    public static readonly ImmutableArray<string> PriceWord = ["원", "", ""];

    public static readonly ImmutableArray<string> SecondUnit = ["초", "s", "秒"];

    public const string Max = "MAX";
}
