namespace Featherweight.Languages;

/// <summary>
/// The fixed interface texts of one language, one list per label array of <c>LocalManager</c>,
/// indexed like the array. A null entry is a label this language leaves as the scene has it.
/// </summary>
public sealed class LocalTextSet
{
    public required string Other { get; init; }
    public required IReadOnlyList<string?> Main { get; init; }
    public required IReadOnlyList<string> Alba { get; init; }
    public required IReadOnlyList<string> Meal { get; init; }
    public required IReadOnlyList<string> Exer { get; init; }

    /// <summary>Written on every wear button.</summary>
    public required string Wear { get; init; }

    /// <summary>Written on the mark of the outfit or hair style she has on.</summary>
    public required string Wearing { get; init; }

    public required IReadOnlyList<string> FashionBuy { get; init; }
    public required IReadOnlyList<string> FashionLock { get; init; }

    /// <summary>Written on every not-wearable caption.</summary>
    public required string NotWorn { get; init; }

    public required IReadOnlyList<string> Mission { get; init; }
    public required IReadOnlyList<string> Shop { get; init; }
    public required IReadOnlyList<string> Episode { get; init; }
    public required IReadOnlyList<string> Skill { get; init; }
    public required IReadOnlyList<string> Hair { get; init; }

    public IEnumerable<string> AllTexts()
    {
        yield return Other;
        yield return Wear;
        yield return Wearing;
        yield return NotWorn;
        IReadOnlyList<string?>[] lists = [Main, Alba, Meal, Exer, FashionBuy, FashionLock, Mission, Shop, Episode, Skill, Hair];
        foreach (var list in lists)
        {
            foreach (var text in list)
            {
                if (text != null)
                {
                    yield return text;
                }
            }
        }
    }
}
