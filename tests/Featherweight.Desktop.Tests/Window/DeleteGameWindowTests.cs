/*
 * Plays through deleting the saved game in a real window, in three languages. One script opens the
 * question, answers no, asks again and answers yes, dumping the panel and a stored key after each
 * step. The dumps show what the game did, and the two screenshots show that the buttons were
 * painted in the expected colours.
 */
using Featherweight.Platform;
using Featherweight.Screens;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Desktop.Tests.Window;

public sealed class DeleteGameWindowTests : IDisposable
{
    private static readonly (int, int, int) Pink = (Palette.Primary.R, Palette.Primary.G, Palette.Primary.B);

    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>Where a button's face is plain colour in a shot: left of its caption, below its sheen.</summary>
    private static (float X, float Y) FacePoint(string button)
    {
        // Looked up in a separate English game, not the running one, so the buttons must sit at
        // the same place in each language.
        var r = Scene.AbsoluteRect(TestGame.English().Scene.Find(button)!);
        return (r.X + 14, r.Y + r.H - 18);
    }

    [DisplayTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheBinAsksOnScreenAndTheConsoleCanAnswer(int languageNum)
    {
        string ask = run.PathOf("ask.png"), done = run.PathOf("done.png");
        // The waits give a panel time to appear before its shot is taken. The script goes in
        // through standard input.
        var r = run.Run($"""
            press DataManager.ButtonSelectLan({languageNum})
            press DataManager.ButtonTutoQuit
            press UIManager.ButtonSet
            press DataManager.ButtonDeleteKeyAll
            wait 0.3
            shot {ask}
            dump SystemNoticeManager.deletePanel
            dump store Test_1118_4
            press SystemNoticeManager.ButtonDeleteNo
            dump SystemNoticeManager.deletePanel
            dump store Test_1118_4
            press DataManager.ButtonDeleteKeyAll
            press SystemNoticeManager.ButtonDeleteYes
            wait 0.3
            shot {done}
            dump SystemNoticeManager.deletedPanel
            dump store Test_1118_4
            """, "--script", "-", "--save", run.PathOf("save.db"));

        // Comes first, so that a failed run reports its own output instead of a mismatch further
        // down.
        Assert.True(r.Exit == 0, r.ToString());
        // Test_1118_4 tells whether the save is still there: 1 while the question is open and
        // after no, missing after yes.
        Assert.Equal(new[]
        {
            "SystemNoticeManager.deletePanel = shown", "store Test_1118_4 = int 1",
            "SystemNoticeManager.deletePanel = hidden", "store Test_1118_4 = int 1",
            "SystemNoticeManager.deletedPanel = shown", "store Test_1118_4 = missing",
        }, r.OutLines);
        using (var shot = new Screenshot(ask))
        {
            // Keeping the game is the pink button, deleting it the white one, on an undimmed card.
            var no = FacePoint("SystemNoticeManager.ButtonDeleteNo");
            var yes = FacePoint("SystemNoticeManager.ButtonDeleteYes");
            Assert.True(Screenshot.Near(shot.At(no.X, no.Y), Pink, 8), $"{shot.At(no.X, no.Y)}");
            Assert.True(Screenshot.Brightness(shot.At(yes.X, yes.Y)) > 740, $"{shot.At(yes.X, yes.Y)}");
        }
        // Taken after the deletion, when the notice with its single confirm button is up.
        using (var shot = new Screenshot(done))
        {
            var ok = FacePoint("SystemNoticeManager.ButtonDeletedConfirm");
            Assert.True(Screenshot.Near(shot.At(ok.X, ok.Y), Pink, 8), $"{shot.At(ok.X, ok.Y)}");
        }
    }
}
