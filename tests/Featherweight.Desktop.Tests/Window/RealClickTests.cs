using System.Numerics;
using Featherweight.Desktop.Tests.Faults;
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Desktop.Tests.Window;

/// <summary>
/// Clicks and keys sent through the real X server to the real window. The game runs a script from
/// standard input: while it waits for the next line no frame runs at all, so whatever lands then
/// lands between two frames, the hardest case there is for input read once a frame.
/// </summary>
[Collection(RealInputCollection.Name)]
public sealed class RealClickTests : IDisposable
{
    /// <summary>A point of the room, where a tap pays the job's gold.</summary>
    private static readonly Vector2 Room = new(540, 600);

    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static Vector2 Centre(TestGame g, string name)
    {
        var r = Scene.VisibleRect(g.Scene.Find(name)!);
        return new Vector2(r.CenterX, r.CenterY);
    }

    /// <summary>A new English player with the first job (10 gold a tap) and no gold, waiting for the next line.</summary>
    private (GameProcess Game, string Window) Launch()
    {
        var game = GameProcess.Start(folder, "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        game.Send(Plays.Start + "wait 0.3\ndump store PlayerGold\n");
        Assert.Equal("store PlayerGold = text \"0\"", game.NextLine());
        return (game, Xdo.WindowOf(game.Id));
    }

    /// <summary>
    /// Plays on until the dump shows what is expected, or fails with what it showed last. The events
    /// are read beside the window on a thread of their own, which a loaded machine may run a frame or
    /// two late: late is allowed, lost or out of order is not.
    /// </summary>
    private static void Expect(GameProcess game, string dump, string expected)
    {
        string seen = "";
        for (int attempt = 0; attempt < 20 && seen != expected; attempt++)
        {
            game.Send($"wait 0.2\ndump {dump}");
            seen = game.NextLine();
        }
        Assert.Equal(expected, seen);
    }

    private static void ExpectGold(GameProcess game, int gold) => Expect(game, "store PlayerGold", $"store PlayerGold = text \"{gold}\"");

    private static void Quit(GameProcess game)
    {
        game.Send("quit");
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain("read once a frame", game.Errors);
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThirtyQuickAndTenHeldClicksOnTheRoomEarnFourHundredGold(bool whilePlaying)
    {
        var fixture = TestGame.English();
        fixture.Press("AlbaManager.albaBtns[0]");
        Assert.Same(fixture.Scene.Find("AlbaManager.AddAlbaGold"), fixture.Scene.HitTest(Room.X, Room.Y));
        var (game, window) = Launch();
        if (whilePlaying)
        {
            // Longer than the clicks take: they land among frames drawn as usual.
            game.Send("wait 6");
        }

        Xdo.Run([.. Xdo.MoveTo(window, Xdo.InWindow(window, Room)), .. Xdo.QuickClicks(30), .. Xdo.HeldClicks(10, 0.1)]);

        ExpectGold(game, 400);

        // A drag that goes out and comes back to where it began is still a drag: it taps nothing.
        var start = Xdo.InWindow(window, Room);
        Xdo.Run([.. Xdo.MoveTo(window, start), "mousedown", "1", .. Xdo.MoveTo(window, (start.X, start.Y + 60)),
            .. Xdo.MoveTo(window, (start.X, start.Y + 120)), .. Xdo.MoveTo(window, start), "mouseup", "1"]);
        // A click after it: once that has paid, every event of the drag has been taken in too.
        Xdo.Run(Xdo.QuickClicks(1));
        ExpectGold(game, 410);
        Quit(game);
    }

    [DisplayFact]
    public void QuickEscapeTapsOpenTheExitDialogAndKeepTheirPlaceAmongClicks()
    {
        var fixture = TestGame.English();
        fixture.Back();
        fixture.Frame();
        var no = Centre(fixture, "DataManager.ButtonExitCancel");
        var yes = Centre(fixture, "DataManager.ButtonExit");
        var (game, window) = Launch();
        // With no window manager the keyboard follows the pointer.
        Xdo.Run(Xdo.MoveTo(window, Xdo.InWindow(window, no)));

        for (int round = 0; round < 3; round++)
        {
            Xdo.Run("key", "Escape");
            Expect(game, "DataManager.exitPanel", "DataManager.exitPanel = shown");
            Xdo.Run(Xdo.QuickClicks(1));
            Expect(game, "DataManager.exitPanel", "DataManager.exitPanel = hidden");
        }
        // Both between two frames: the dialog opens, then the click on its exit button quits the game
        // (its quit handler marks the save). Out of order, or with the key lost, the click finds no
        // dialog and the game plays on.
        Xdo.Run([.. Xdo.MoveTo(window, Xdo.InWindow(window, yes)), "key", "Escape", "click", "1"]);
        Expect(game, "store CheckTime", "store CheckTime = int 1");
        Quit(game);
    }

    [DisplayFact]
    public void QuickPressesOnTheTabsEachOpenTheirTab()
    {
        var fixture = TestGame.English();
        var (game, window) = Launch();
        string[] TabAt(int tab) => Xdo.MoveTo(window, Xdo.InWindow(window, Centre(fixture, $"UIManager.ButtonContents({tab})")));

        foreach (int tab in new[] { 3, 1, 5, 2, 4, 0 })
        {
            Xdo.Run([.. TabAt(tab), .. Xdo.QuickClicks(1)]);
            Expect(game, $"UIManager.contentsPanel[{tab}]", $"UIManager.contentsPanel[{tab}] = shown");
        }
        // Three between two frames, taken in order: the last one is the tab left open.
        Xdo.Run([.. TabAt(2), .. Xdo.QuickClicks(1), .. TabAt(5), .. Xdo.QuickClicks(1), .. TabAt(1), .. Xdo.QuickClicks(1)]);
        Expect(game, "UIManager.contentsPanel[1]", "UIManager.contentsPanel[1] = shown");
        game.Send("dump UIManager.contentsPanel[1]\ndump UIManager.contentsPanel[2]\ndump UIManager.contentsPanel[5]");
        Assert.Equal(
            new[] { "UIManager.contentsPanel[1] = shown", "UIManager.contentsPanel[2] = hidden", "UIManager.contentsPanel[5] = hidden" },
            new[] { game.NextLine(), game.NextLine(), game.NextLine() });
        Quit(game);
    }

    [DisplayFact]
    public void SpaceAndEnterTapTheRoomOnceAPressHoweverQuickOrLongTheKeyIsHeld()
    {
        var (game, window) = Launch();
        // With no window manager the keyboard follows the pointer.
        Xdo.Run(Xdo.MoveTo(window, Xdo.InWindow(window, Room)));

        Xdo.Run("key", "--delay", "20", "space", "space", "space");
        // No hold at all: each press and its release go out together.
        Xdo.Run("keydown", "space", "keyup", "space", "keydown", "Return", "keyup", "Return");
        ExpectGold(game, 50);

        // Held well past the server's repeat delay, the key repeats; it still taps once. The tap after
        // it pays only once every repeat before it has been taken in.
        Xdo.Run("keydown", "space", "sleep", "1.5", "keyup", "space");
        Xdo.Run("key", "space");
        ExpectGold(game, 70);
        game.Send("wait 0.5\ndump store PlayerGold");
        Assert.Equal("store PlayerGold = text \"70\"", game.NextLine());
        Quit(game);
    }

    [DisplayFact]
    public void NumberKeysOpenTheTabsArrowsAndPageKeysScrollAndTabThenEnterPressesTheFocusedButton()
    {
        var (game, window) = Launch();
        // Without the job's hint, which would come over the list between two shots of it.
        game.Send("store set PlayerTutoText int 1\nrelaunch\ndump store PlayerTutoText");
        Assert.Equal("store PlayerTutoText = int 1", game.NextLine());
        Xdo.Run(Xdo.MoveTo(window, Xdo.InWindow(window, Room)));

        foreach (int tab in new[] { 3, 1, 5, 2, 4, 0 })
        {
            Xdo.Run("key", (tab + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Expect(game, $"UIManager.contentsPanel[{tab}]", $"UIManager.contentsPanel[{tab}] = shown");
        }
        Xdo.Run("key", "3", "6", "2");
        Expect(game, "UIManager.contentsPanel[1]", "UIManager.contentsPanel[1] = shown");
        Xdo.Run("key", "1");
        Expect(game, "UIManager.contentsPanel[0]", "UIManager.contentsPanel[0] = shown");

        // The job list moves by a page and comes back to its top.
        string Shoot(string name)
        {
            // Keys are taken in order: once the tabs after them have opened, the keys before have acted too.
            Xdo.Run("key", "2");
            Expect(game, "UIManager.contentsPanel[1]", "UIManager.contentsPanel[1] = shown");
            Xdo.Run("key", "1");
            Expect(game, "UIManager.contentsPanel[0]", "UIManager.contentsPanel[0] = shown");
            string path = folder.File(name);
            game.Send($"shot {path}\ndump UIManager.contentsPanel[0]");
            Assert.Equal("UIManager.contentsPanel[0] = shown", game.NextLine());
            return path;
        }
        string top = Shoot("top.png");
        Xdo.Run("key", "Next");
        string paged = Shoot("paged.png");
        Xdo.Run("key", "Home");
        string back = Shoot("back.png");
        Assert.True(ListDiffers(top, paged) > 100, "Page Down should move the list");
        int differ = ListDiffers(top, back);
        Assert.True(differ == 0, $"Home should bring the list back to its top ({differ} points differ)");
        // A held arrow goes on scrolling as the key repeats, here all the way to the foot of the list.
        Xdo.Run("keydown", "Down", "sleep", "3", "keyup", "Down");
        string held = Shoot("held.png");
        Xdo.Run("key", "End");
        differ = ListDiffers(held, Shoot("end.png"));
        Assert.True(differ == 0, $"a held Down should scroll to the foot of the list ({differ} points differ from End)");
        Xdo.Run("key", "Home");

        // Free, Meet, Set, the first tab, and back to Set: its ring shows, and Enter opens the settings.
        Xdo.Run("key", "Tab", "Tab", "Tab", "Tab", "shift+Tab");
        using (var shot = new Screenshot(Shoot("focus.png")))
        {
            var set = Scene.AbsoluteRect(TestGame.English().Scene.Find("UIManager.setButton")!);
            var ring = shot.At(set.X - 6, set.CenterY);
            Assert.True(Screenshot.Near(ring, (0xE8, 0x5F, 0x8A), 24), $"the focus ring should show left of the Set button, not {ring}");
        }
        Xdo.Run("key", "Return");
        Expect(game, "UIManager.setPanel", "UIManager.setPanel = shown");
        Quit(game);
    }

    /// <summary>How many points of a grid over the list of the content tabs differ between two shots.</summary>
    private static int ListDiffers(string a, string b)
    {
        using var one = new Screenshot(a);
        using var two = new Screenshot(b);
        int differ = 0;
        for (int y = 1300; y < 1900; y += 10)
        {
            for (int x = 20; x < 1060; x += 10)
            {
                differ += Screenshot.Near(one.At(x, y), two.At(x, y), 8) ? 0 : 1;
            }
        }
        return differ;
    }
}
