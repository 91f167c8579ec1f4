using Featherweight.Platform;
using Featherweight.Presentation;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>The save notices as the console prints them, in English (the language the fault plays choose).</summary>
public static class Notices
{
    public static string Quoted(SaveNotice notice) => Featherweight.Automation.Dump.Quote(SystemNoticeTexts.Message(notice, 2));

    /// <summary>The dump line of the notice panel's message, as far as its text.</summary>
    public static string Line(SaveNotice notice) => $"SystemNoticeManager.messageTxt = {Quoted(notice)}";

    /// <summary>
    /// Plays on a little at a time until the game shows the notice (the writer reports from its own thread,
    /// so a failed commit may be told a few frames later), for at most 20 s.
    /// </summary>
    public static void Await(GameProcess game, SaveNotice notice)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        string line;
        while (!(line = Ask(game)).StartsWith(Line(notice), StringComparison.Ordinal))
        {
            Assert.True(DateTime.UtcNow < deadline, $"the game did not show the notice {notice} within 20 s; it shows {line}");
            Thread.Sleep(50);
        }
    }

    private static string Ask(GameProcess game)
    {
        game.Send("wait 0.1\ndump SystemNoticeManager.messageTxt\n");
        return game.NextLine();
    }
}
