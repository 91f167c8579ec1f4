using BenchmarkDotNet.Attributes;
using Featherweight.State;

namespace Featherweight.Bench;

/// <summary>
/// The count format in both forms, per call, over values from every range of the format
/// (plain, one to three groups, the largest values), in English.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class NumberFormatBenchmarks
{
    private static readonly ulong[] Wide =
    [
        0, 9_999, 10_005, 1_234_567, 99_999_999, 123_456_789, 999_999_999_999,
        1_000_000_012_345, 1_234_567_890_123, 18_446_744_073_709_551_615,
    ];

    private static readonly int[] Narrow =
    [
        0, 9_999, 10_005, 12_345, 990_001, 1_000_005, 1_234_567, 99_999_999, 123_456_789, 2_147_483_647,
    ];

    private DataManager data = null!;

    [GlobalSetup]
    public void Setup() => data = BenchGames.Quiet().Main.Data;

    [Benchmark(OperationsPerInvoke = 10)]
    public string ChangeNumberUnsigned64()
    {
        string s = "";
        foreach (ulong v in Wide)
        {
            s = data.ChangeNumber(v);
        }
        return s;
    }

    [Benchmark(OperationsPerInvoke = 10)]
    public string ChangeNumberSigned32()
    {
        string s = "";
        foreach (int v in Narrow)
        {
            s = data.ChangeNumber(v);
        }
        return s;
    }
}
