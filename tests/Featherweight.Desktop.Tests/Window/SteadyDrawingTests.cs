namespace Featherweight.Desktop.Tests.Window;

/// <summary>
/// Drawing's allocations on a screen left alone. Alone on the display, so that the window keeps the
/// focus it takes when it opens: without it the loop rests and draws a look or two a second, too few
/// frames to see a leak.
/// </summary>
[Collection(RealInputCollection.Name)]
public sealed class SteadyDrawingTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [DisplayFact]
    public void DrawingAnUnchangedScreenAllocatesNothing()
    {
        var r = run.Run("press DataManager.ButtonSelectLan(2)\npress DataManager.ButtonTutoQuit\nwait 10\n",
            "--script", "-", "--save", run.PathOf("save.db"), "--frame-stats");

        Assert.True(r.Exit == 0, r.ToString());
        var m = System.Text.RegularExpressions.Regex.Match(r.Err, @"drawing allocated (\d+) bytes over (\d+) unchanged frames");
        Assert.True(m.Success, r.Err);
        Assert.Equal("0", m.Groups[1].Value);
        // Software GL on a busy machine draws few frames; enough unchanged ones to see a leak is what counts.
        Assert.True(int.Parse(m.Groups[2].Value) >= 10, r.Err);
    }
}
