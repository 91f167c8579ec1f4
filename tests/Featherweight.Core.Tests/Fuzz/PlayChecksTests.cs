/*
 * Breaks a sound game in one chosen way per case and expects PlayChecks.Find to name the fault.
 * Each row pairs a fault, matched by its text in the switch, with a piece of the report it must
 * cause.
 */
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Fuzz;

/// <summary>The checks of random play see the faults they are there for, and a sound game passes them.</summary>
public class PlayChecksTests
{
    [Theory]
    [InlineData("stale gold label", "DataManager.goldTxt shows \"1\" for gold 100")]
    [InlineData("negative charm", "charm -5 is negative")]
    [InlineData("job level past the table", "job 3 level 11 is outside 0..10")]
    [InlineData("meal grade past the table", "meal 2 grade 0 is outside 1..20")]
    [InlineData("save behind the state", "the save holds PlayerWeight = int 1 while the game has int 99")]
    [InlineData("gold spent below zero", "looks wrapped below zero")]
    [InlineData("wrong body size", "DataManager.statsTxt has size 12, expected 35")]
    public void A_broken_state_is_reported(string fault, string report)
    {
        var t = TestGame.English();
        // The game must pass beforehand, or a report found later might not come from the planted
        // fault.
        Assert.Empty(PlayChecks.Find(t));
        var d = t.Main.Data;

        switch (fault)
        {
            case "stale gold label": d.goldTxt.Text = "1"; break;
            case "negative charm": d.SetCharm(-5); break;
            case "job level past the table": d.SetAlbaLevel(3, 11); break;
            case "meal grade past the table": d.SetMealLevel(2, 0); break;
            case "save behind the state": t.Store.SetInt("PlayerWeight", 1); break;
            // With 100 gold, taking 150 wraps to 2^64 - 50; unchecked keeps the subtraction from
            // throwing in a checked build.
            case "gold spent below zero": d.SetGold(unchecked(d.gold - 150UL)); break;
            case "wrong body size": d.statsTxt.FontSize = 12; break;
        }

        // Only one report has to match, since a fault may set off others as well.
        Assert.Contains(PlayChecks.Find(t), p => p.Contains(report, StringComparison.Ordinal));
    }
}
