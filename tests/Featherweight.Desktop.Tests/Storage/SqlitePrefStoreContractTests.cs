/*
 * Runs the shared IPrefStore contract tests against SqlitePrefStore by supplying it from
 * CreateStore, and adds tests of what reaches the disk. WriteMixed and AssertMixed are a pair: one
 * writes a set of awkward values, the other expects exactly that set, whether it comes from a
 * reopened store or from RawSave reading the file directly. The tests separate three stages:
 * written in memory, committed at a frame's end, and folded into the main file by a flush.
 */
using Featherweight.Desktop.Storage;
using Featherweight.Platform;
using Featherweight.Tests.Platform;

namespace Featherweight.Desktop.Tests.Storage;

public sealed class SqlitePrefStoreContractTests : PrefStoreContractTests
{
    private readonly TempSaveFolder folder = new();

    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }

    protected override IPrefStore CreateStore() => new SqlitePrefStore(folder.SavePath);

    private static void WriteMixed(IPrefStore store)
    {
        store.SetInt("Gone", 1);
        // Wipes Gone and whatever the caller wrote earlier. The writes after it in the same frame
        // must survive, so the order of the delete and the sets matters.
        store.DeleteAll();
        store.SetInt("PlayerWeight", 99);
        store.SetString("PlayerGold", "250");
        store.SetString("Lines", "골드\n둘째 줄");
        store.SetString("Empty", "");
        store.SetInt("WasText", 0);
        store.SetString("WasInt", "now text");
    }

    private static void AssertMixed(IReadOnlyDictionary<string, PrefValue> values)
    {
        // Compares the whole set, so a leftover key such as Gone fails as surely as a lost one.
        // Text "250" must not come back as the integer 250.
        Assert.Equal(
            new Dictionary<string, PrefValue>
            {
                ["PlayerWeight"] = PrefValue.OfInt(99),
                ["PlayerGold"] = PrefValue.OfText("250"),
                ["Lines"] = PrefValue.OfText("골드\n둘째 줄"),
                ["Empty"] = PrefValue.OfText(""),
                ["WasText"] = PrefValue.OfInt(0),
                ["WasInt"] = PrefValue.OfText("now text"),
            },
            values);
    }

    private static Dictionary<string, PrefValue> Snapshot(IPrefStore store) =>
        store.Keys.ToDictionary(k => k, store.Peek, StringComparer.Ordinal);

    [Fact]
    public void EverythingFlushedIsThereAfterAReopen()
    {
        // The block closes the store before the reopen, since a save still held by one store is
        // refused to a second.
        using (var store = new SqlitePrefStore(folder.SavePath))
        {
            store.SetInt("WasText", 5);
            store.SetString("WasInt", "x");
            store.EndFrame();
            store.Flush();
            // Both keys change type here and again in WriteMixed: WasText goes from 5 to "5" to 0.
            // The stored type must follow the last write.
            store.SetString("WasText", "5");
            store.SetInt("WasInt", 1);
            WriteMixed(store);
            store.Flush();
        }

        using var reopened = new SqlitePrefStore(folder.SavePath);
        Assert.Equal(StoreOpenOutcome.Opened, reopened.OpenReport.Outcome);
        AssertMixed(Snapshot(reopened));
    }

    [Fact]
    public void AFlushLeavesEverythingInTheMainFile()
    {
        using var store = new SqlitePrefStore(folder.SavePath);
        WriteMixed(store);
        store.Flush();

        // Only the main file, no journal beside it: what a checkpoint must have folded in.
        var copy = folder.File("copy.db");
        // Copied while the store is still open, so closing it cannot be what moved the data into
        // the main file.
        File.Copy(folder.SavePath, copy);
        AssertMixed(RawSave.Read(copy));
    }

    [Fact]
    public void AnEndedFrameIsOnDiskWithoutAFlush()
    {
        using var store = new SqlitePrefStore(folder.SavePath);
        WriteMixed(store);
        store.EndFrame();

        Assert.True(store.WaitUntilDurable(TimeSpan.FromSeconds(10)));
        // Frames count from 1, so the first EndFrame is durable as frame 1.
        Assert.Equal(1, store.DurableFrame);
        AssertMixed(RawSave.Read(folder.SavePath));
    }

    [Fact]
    public void WritesOfAFrameNotYetEndedAreOnlyInMemory()
    {
        using var store = new SqlitePrefStore(folder.SavePath);
        store.SetInt("Ended", 1);
        store.EndFrame();
        Assert.True(store.WaitUntilDurable(TimeSpan.FromSeconds(10)));
        // No EndFrame follows, so this write is readable through the store but must be absent from
        // the file.
        store.SetInt("Open", 2);

        Assert.Equal(2, store.GetInt("Open"));
        Assert.Equal(["Ended"], RawSave.Read(folder.SavePath).Keys.ToArray());
    }

    [Fact]
    public void ANewSaveIsCreatedAndReportedSo()
    {
        using var store = new SqlitePrefStore(folder.SavePath);

        Assert.Equal(StoreOpenOutcome.Created, store.OpenReport.Outcome);
        Assert.False(store.OpenReport.PlayerMustBeTold);
        Assert.Empty(store.Keys);
        Assert.True(SaveDatabase.Inspect(folder.SavePath).Sound);
    }
}
