namespace Featherweight.Languages;

/// <summary>The label arrays of <c>LocalManager</c>, for tables that address them.</summary>
public enum LocalTextGroup
{
    Main,
    Alba,
    Meal,
    Exer,
    FashionWear,
    FashionBuy,
    FashionLock,
    FashionNo,
    Mission,
    Shop,
    Episode,
    Skill,
    Hair,
}
