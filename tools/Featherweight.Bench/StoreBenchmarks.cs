using BenchmarkDotNet.Attributes;
using Featherweight.Desktop.Storage;

namespace Featherweight.Bench;

/// <summary>
/// Cost per write of the save store, for frames of 1, 10 and 100 writes committed once per frame.
/// "Frame" is what the game thread pays (writes plus the handoff to the writer thread);
/// "Durable" waits until the frame's transaction is committed with its fsync.
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private readonly string[] keys = Enumerable.Range(0, 100).Select(i => $"Key{i}").ToArray();
    private string folder = "";
    private SqlitePrefStore store = null!;
    private int value;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("featherweight-bench-").FullName;
        store = new SqlitePrefStore(Path.Combine(folder, "save.db"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = 1)]
    public void Frame1() => Frame(1);

    [Benchmark(OperationsPerInvoke = 10)]
    public void Frame10() => Frame(10);

    [Benchmark(OperationsPerInvoke = 100)]
    public void Frame100() => Frame(100);

    [Benchmark(OperationsPerInvoke = 1)]
    public void Durable1() => Durable(1);

    [Benchmark(OperationsPerInvoke = 10)]
    public void Durable10() => Durable(10);

    [Benchmark(OperationsPerInvoke = 100)]
    public void Durable100() => Durable(100);

    private void Frame(int writes)
    {
        value++;
        for (var i = 0; i < writes; i++)
        {
            store.SetInt(keys[i], value);
        }

        store.EndFrame();
    }

    private void Durable(int writes)
    {
        Frame(writes);
        if (!store.WaitUntilDurable(TimeSpan.FromSeconds(10)))
        {
            throw new InvalidOperationException("the frame did not reach the disk");
        }
    }
}
