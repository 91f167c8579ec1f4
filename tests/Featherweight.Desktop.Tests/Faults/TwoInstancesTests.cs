/*
 * Keeps one scripted game open on a save while a second game, an export and an import are run
 * against it in turn. The refused runs carry weights of 50 and 60, so a write that slipped through
 * would differ from the 99 the first game holds. The first game then plays on and quits, and the
 * save is checked on disk and by a new launch.
 */
namespace Featherweight.Desktop.Tests.Faults;

/// <summary>Two copies of the game on one save: the second refuses, and so do an export and an import, leaving the save to the first.</summary>
public sealed class TwoInstancesTests : IDisposable
{
    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void WhileOneGameRunsASecondGameAnExportAndAnImportOnItsSaveAreRefused()
    {
        var import = folder.Write("import.json", "{ \"format\": \"featherweight-save\", \"version\": 1, \"keys\": { \"Test_1118_4\": { \"type\": \"int\", \"value\": 1 }, \"PlayerWeight\": { \"type\": \"int\", \"value\": 60 } } }");
        var export = folder.File("export.json");
        using var first = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        // Reading the answer to this dump holds the test until the first game has run its script,
        // so the others meet a game already playing.
        first.Send(Plays.Start + Plays.Taps(5) + "dump store PlayerWeight\n");
        Assert.Equal("store PlayerWeight = int 99", first.NextLine());

        var refused = new[]
        {
            GameProcess.Run(folder, "store set PlayerWeight int 50\nquit\n", "--headless", "--script", "-", "--save", folder.SavePath),
            GameProcess.Run(folder, null, "--export-save", export, "--save", folder.SavePath),
            GameProcess.Run(folder, null, "--import-save", import, "--save", folder.SavePath),
        };

        foreach (var r in refused)
        {
            Assert.Equal(2, r.Exit);
            Assert.Contains($"The save '{folder.SavePath}' is in use by another running copy of the game.", r.Errors);
            Assert.Empty(r.Lines);
        }
        // A refused export must not leave even an empty file behind.
        Assert.False(File.Exists(export));

        first.Send(Plays.Taps(5) + "dump store PlayerWeight\nquit\n");
        Assert.Equal("store PlayerWeight = int 99", first.NextLine());
        Assert.Equal(0, first.WaitForExit());
        Assert.Equal(99, SaveState.Open(folder.SavePath, out _)["PlayerWeight"].Int);
        Assert.Empty(Directory.GetFiles(folder.Saves, "*.replaced-*"));

        // Once the first process has ended the same save opens normally, so the refusal does not
        // outlast its holder.
        var afterwards = GameProcess.Run(folder, "dump store PlayerWeight\n", "--headless", "--script", "-", "--save", folder.SavePath);
        Assert.True(afterwards.Exit == 0, afterwards.Errors);
        Assert.Equal(new[] { "store PlayerWeight = int 99" }, afterwards.Lines);
    }
}
