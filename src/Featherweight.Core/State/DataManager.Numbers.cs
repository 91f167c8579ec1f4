using Featherweight.Languages;

namespace Featherweight.State;

/// <summary>Counts written in groups of ten thousand, with the unit words of the chosen language.</summary>
public sealed partial class DataManager
{
    /// <summary>
    /// The last count text written. Before a language is chosen a count of ten thousand or more has
    /// no unit words to be written with, and this text is given again instead.
    /// </summary>
    public string gold_str { get; private set; } = "";

    private CountUnits? Units => Language?.Units;

    public string ChangeNumber(ulong nGold) => gold_str = CountFormat.Count(nGold, Units) ?? gold_str;

    public string ChangeNumber(int nGold) => gold_str = CountFormat.Count(nGold, Units) ?? gold_str;
}
