namespace Featherweight.Desktop.Tests.Faults;

/// <summary>Script lines of plain play for the fault cases.</summary>
public static class Plays
{
    public const string Now = "2026-12-23T10:00:00";

    /// <summary>A new player chooses English, closes the tutorial and takes the first job, so taps pay.</summary>
    public const string Start = "press DataManager.ButtonSelectLan(2)\npress DataManager.ButtonTutoQuit\npress AlbaManager.albaBtns[0]\n";

    public static string Taps(int count) =>
        string.Concat(Enumerable.Repeat("tap AlbaManager.AddAlbaGold\nwait 0.05\n", count));
}
