namespace Featherweight.Languages;

/// <summary>The unit words of the count format: ten thousand, a hundred million, a trillion.</summary>
public sealed record CountUnits(string TenThousand, string HundredMillion, string Trillion)
{
    public static readonly CountUnits Korean = new("만", "억", "조");
    public static readonly CountUnits Latin = new("b", "c", "d");
}
