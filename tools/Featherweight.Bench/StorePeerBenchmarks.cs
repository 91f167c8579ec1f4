using BenchmarkDotNet.Attributes;
using Featherweight.Desktop.Storage;
using Featherweight.Measuring;
using Featherweight.Platform;

namespace Featherweight.Bench;

/// <summary>
/// The SQLite store against a JSON file rewritten on every change, per write, at 10 writes a frame, on
/// the busiest save (about 130 keys). "Frame" is what the game thread pays: for SQLite the writes and
/// the handoff of the frame to its writer thread, for JSON ten rewrites of the file. "Durable" is the
/// cost until the frame is on the disk: SQLite waits for its commit with fsync, JSON fsyncs each rewrite.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StorePeerBenchmarks
{
    private const int WritesPerFrame = 10;

    private static readonly string[] TextKeys = ["PlayerGold", "PlayerHealth"];

    private static readonly string[] IntKeys =
    [
        "PlayerKcal", "PlayerDumbbell", "PlayerCharm", "PlayerWeight",
        "PlayerAlbaLevel0", "PlayerAlbaLevel1", "PlayerMealLevel0", "PlayerMissionLevel0",
    ];

    private string folder = "";
    private SqlitePrefStore sqlite = null!;
    private JsonFilePrefStore json = null!;
    private JsonFilePrefStore jsonDurable = null!;
    private int value;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("featherweight-peer-").FullName;
        sqlite = new SqlitePrefStore(Path.Combine(folder, "save.db"));
        json = new JsonFilePrefStore(Path.Combine(folder, "save.json"), durable: false);
        jsonDurable = new JsonFilePrefStore(Path.Combine(folder, "save-durable.json"), durable: true);
        foreach (IPrefStore s in new IPrefStore[] { sqlite, json, jsonDurable })
        {
            BusiestSave.Seed(s);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        sqlite.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = WritesPerFrame)]
    public void SqliteFrame() => Frame(sqlite);

    [Benchmark(OperationsPerInvoke = WritesPerFrame)]
    public void JsonFrame() => Frame(json);

    [Benchmark(OperationsPerInvoke = WritesPerFrame)]
    public void SqliteDurable()
    {
        Frame(sqlite);
        if (!sqlite.WaitUntilDurable(TimeSpan.FromSeconds(10)))
        {
            throw new InvalidOperationException("the frame did not reach the disk");
        }
    }

    [Benchmark(OperationsPerInvoke = WritesPerFrame)]
    public void JsonDurable() => Frame(jsonDurable);

    private void Frame(IPrefStore store)
    {
        value++;
        string text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (string key in TextKeys)
        {
            store.SetString(key, text);
        }
        foreach (string key in IntKeys)
        {
            store.SetInt(key, value);
        }
        store.EndFrame();
    }
}
