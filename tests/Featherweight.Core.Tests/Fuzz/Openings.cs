/*
 * Builds the console lines that bring a game from its first launch to one of five starting points.
 * Lines picks the opening by number: 0 gives nothing, while the others choose a language, leave
 * the tutorial, write a set of values into the save and relaunch. The order matters, because the
 * values go straight into the store and the game takes them up when it starts again.
 */
namespace Featherweight.Tests.Fuzz;

/// <summary>
/// Where a run of random play begins, as script lines: a new player, or a returning player whose save
/// puts her further along, so that two hours of play also reach the later bodies and the ending.
/// </summary>
public static class Openings
{
    public const int Count = 5;

    /// <summary>
    /// Any number outside 0 to 3 gets the last name, and Save falls back to its last set in the
    /// same way.
    /// </summary>
    public static string Name(int opening) => opening switch
    {
        0 => "new player",
        1 => "first purchases",
        2 => "middle of the game",
        3 => "near the body choice",
        _ => "near the ending, muscle type",
    };

    public static IEnumerable<string> Lines(int opening, int language)
    {
        // A new player starts with no lines, so the language argument goes unused here.
        if (opening == 0)
        {
            yield break;
        }
        yield return $"press DataManager.ButtonSelectLan({language})";
        yield return "press DataManager.ButtonTutoQuit";
        foreach (var line in Save(opening))
        {
            yield return line;
        }
        yield return "relaunch";
    }

    /// <summary>
    /// Gold and health are written as text and the rest as int, the kinds PlayChecks compares
    /// against: 5000000000 gold would not fit an int, whose largest value is 2147483647.
    /// </summary>
    private static string[] Save(int opening) => opening switch
    {
        1 => new[]
        {
            "store set PlayerGold text \"2000000\"",
            "store set PlayerHealth text \"300000\"",
            "store set PlayerDumbbell int 40",
        },
        2 => new[]
        {
            "store set PlayerGold text \"5000000000\"",
            "store set PlayerHealth text \"500000000\"",
            "store set PlayerDumbbell int 400",
            "store set PlayerCharm int 20000",
            "store set PlayerWeight int 72",
            "store set PlayerKcal int 0",
            "store set PlayerAlbaLevel0 int 6",
            "store set PlayerAlbaLevel1 int 4",
            "store set PlayerMomLevel int 8",
            "store set PlayerExerLevel0 int 9",
        },
        3 => new[]
        {
            "store set PlayerGold text \"900000000000\"",
            "store set PlayerHealth text \"90000000000\"",
            "store set PlayerDumbbell int 3000",
            "store set PlayerCharm int 120000",
            "store set PlayerWeight int 56",
            "store set PlayerKcal int 0",
            "store set PlayerExerLevel0 int 14",
            "store set PlayerExerLevel1 int 12",
            "store set PlayerFriendLevel0 int 5",
        },
        _ => new[]
        {
            "store set PlayerGold text \"12000000000000\"",
            "store set PlayerHealth text \"4000000000000\"",
            "store set PlayerDumbbell int 9000",
            "store set PlayerCharm int 400000",
            "store set PlayerWeight int 46",
            "store set PlayerKcal int 0",
            "store set PlayerMuscleBody int 1",
            "store set WearFashionItem_20 int 1",
            "store set PlayerExerLevel0 int 15",
            "store set PlayerExerLevel5 int 15",
        },
    };
}
