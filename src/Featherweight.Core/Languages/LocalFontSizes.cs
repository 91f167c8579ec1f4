/*
 * Holds one table of label sizes and splits it into a separate list for each language. Span, At
 * and Every build the rows from a range, a list of indices or a whole label array; Column then
 * keeps the rows that have a size for one language, in table order. The language records read the
 * finished Korean, English and Japanese lists. All of this runs once in static field initializers,
 * which C# executes from top to bottom, so Rows has to stay above the three lists made from it.
 */
using System.Collections.Immutable;
using static Featherweight.Languages.LocalTextGroup;

namespace Featherweight.Languages;

/// <summary>
/// The font sizes of the three first languages side by side, applied in this order after the texts.
/// Longer translations need smaller type, so most rows only list the languages that do not fit the
/// scene's size. Each language takes its own column.
/// </summary>
public static class LocalFontSizes
{
    // The language keeps whatever size the label already has.
    private static readonly int? __ = null;

    /// <summary>
    /// No label gets two sizes within one language here: the row for all of Skill leaves Japanese
    /// out, and the single Skill rows fill only Japanese. A new row that overlaps an earlier one
    /// would win, since sizes are applied in order, so a general row belongs before its exceptions.
    /// Indices are positions in the label arrays, so inserting a label there means renumbering
    /// here. Labels in no row, such as Main 11 and 12, keep their size.
    /// </summary>
    public static readonly IReadOnlyList<LocalFontSizeRow> Rows =
    [
        //                                      Korean English Japanese
        Span(Main, 0, 5,                        60,  35,  30),
        Span(Main, 6, 8,                        __,  __,  20),
        At(Main, [9],                           __,  __,  50),
        At(Main, [10],                          __,  __,  27),
        Span(Main, 13, 17,                      30,  25,  20),
        Span(Main, 18, 22,                      30,  23,  20),
        At(Main, [28],                          75,  75,  40),
        Span(Main, 29, 34,                      35,  30,  30),
        At(Main, [35],                          75,  75,  50),
        At(Main, [36],                          40,  40,  30),
        Span(Main, 37, 38,                      40,  40,  35),
        At(Main, [39, 49],                      __,  __,  45),
        At(Main, [40, 44, 47, 51, 52],          __,  __,  50),
        At(Main, [42, 43, 45, 46, 50, 53],      __,  __,  25),
        At(Main, [48],                          __,  __,  28),
        Span(Main, 54, 55,                      __,  __,  24),
        Span(Main, 57, 62,                      40,  30,  20),
        At(Main, [63],                          60,  40,  50),
        Span(Alba, 0, 9,                        __,  __,  35),
        Span(Alba, 10, 19,                      __,  __,  30),
        Span(Meal, 0, 7,                        __,  __,  33),
        Span(Exer, 0, 19,                       30,  25,  20),
        Span(Exer, 20, 24,                      60,  55,  55),
        Every(FashionLock,                      __,  __,  25),
        At(Mission, [0, 2, 3, 4],               45,  35,  35),
        At(Mission, [1],                        45,  35,  25),
        Span(Mission, 5, 9,                     __,  __,  30),
        At(Shop, [0],                           40,  30,  25),
        Span(Shop, 1, 5,                        40,  30,  30),
        Span(Shop, 6, 12,                       35,  25,  30),
        At(Episode, [5, 14, 23, 38],            35,  30,  30), // story paragraphs
        At(Episode, [31],                       35,  30,  29),
        At(Episode, [6, 15, 24, 39],            45,  35,  35), // effect lines
        At(Episode, [32],                       45,  35,  30),
        At(Episode, [0],                        __,  __,  35),
        At(Episode, [1],                        __,  __,  50),
        At(Episode, [2, 3, 4, 21, 22, 35],      __,  __,  20),
        At(Episode, [7, 16, 25, 33, 40],        __,  __,  40), // confirm buttons
        At(Episode, [8],                        __,  __,  30),
        At(Episode, [26, 37],                   __,  __,  25),
        Every(Skill,                            25,  20,  __),
        At(Skill, [0],                          __,  __,  16),
        At(Skill, [1],                          __,  __,  20),
        At(Skill, [2],                          __,  __,  16),
        At(Skill, [3],                          __,  __,  20),
        At(Skill, [4],                          __,  __,  14),
        At(Skill, [5],                          __,  __,  13),
    ];

    /// <summary>
    /// Must stay below Rows: placed above it, Column would read a null Rows and class
    /// initialization would fail.
    /// </summary>
    public static readonly ImmutableArray<LocalFontSize> Korean = Column(r => r.Korean);
    /// <summary>
    /// Korean and English fill the same rows, so this list has the same labels as the Korean one.
    /// It starts with Main 0 to 5 at 35, then goes straight to Main 13 to 17 at 25, as the rows
    /// between have only a Japanese size.
    /// </summary>
    public static readonly ImmutableArray<LocalFontSize> English = Column(r => r.English);
    /// <summary>
    /// Takes every row except the one for the whole Skill array, whose Japanese size is null.
    /// </summary>
    public static readonly ImmutableArray<LocalFontSize> Japanese = Column(r => r.Japanese);

    /// <summary>
    /// Filters before unwrapping, so Value is never read from a null size. The row for Main 6 to 8
    /// is dropped for Korean but becomes size 20 for Japanese. The result is copied into an array
    /// at once, so the selector doesn't run again later.
    /// </summary>
    private static ImmutableArray<LocalFontSize> Column(Func<LocalFontSizeRow, int?> size) =>
        [.. Rows.Where(r => size(r) is not null).Select(r => new LocalFontSize(r.Group, r.Indices, size(r)!.Value))];

    /// <summary>
    /// Both ends are included, hence the + 1: 6 to 8 asks for three numbers from 6 and gives 6, 7,
    /// 8. A last more than one below first makes the count negative, and Enumerable.Range throws.
    /// </summary>
    private static LocalFontSizeRow Span(LocalTextGroup group, int first, int last, int? korean, int? english, int? japanese) =>
        new(group, ImmutableArray.CreateRange(Enumerable.Range(first, last - first + 1)), korean, english, japanese);

    /// <summary>
    /// For labels that are not next to each other but share sizes, such as Main 39 and 49.
    /// </summary>
    private static LocalFontSizeRow At(LocalTextGroup group, ImmutableArray<int> indices, int? korean, int? english, int? japanese) =>
        new(group, indices, korean, english, japanese);

    /// <summary>
    /// Passes null rather than a list of indices, so the row covers the array whatever its length;
    /// an empty list would instead name no label.
    /// </summary>
    private static LocalFontSizeRow Every(LocalTextGroup group, int? korean, int? english, int? japanese) =>
        new(group, null, korean, english, japanese);
}
