/*
 * Holds the tests that a save store has to pass; a derived class supplies the store through
 * CreateStore and inherits them all. Each test gets its store from NewStore, which records it so
 * that Dispose can release it afterwards. The tests write through the setters and compare what
 * GetInt, GetString, Peek, HasKey and Keys report, across overwrites, frame ends, flushes and a
 * full delete.
 */
using Featherweight.Platform;

namespace Featherweight.Tests.Platform;

/// <summary>What every save store must do, whatever holds the values.</summary>
public abstract class PrefStoreContractTests : IDisposable
{
    private readonly List<IPrefStore> stores = [];

    /// <summary>
    /// Covers both ends of the int range, an empty key, and keys with spaces, Hangul and quote
    /// marks, which a store must keep exactly. The zero row matters because GetInt also gives 0 for
    /// a missing key.
    /// </summary>
    public static TheoryData<string, int> Integers => new()
    {
        { "PlayerWeight", 99 },
        { "Zero", 0 },
        { "Lowest", int.MinValue },
        { "Highest", int.MaxValue },
        { "", -1 },
        { "키 with spaces", 7 },
        { "'); DROP TABLE prefs; --", 42 },
    };

    public static TheoryData<string, string> Texts => new()
    {
        { "PlayerGold", "100" },
        { "Empty", "" },
        { "Lines", "골드 100원\n둘째 줄" },
        { "Quotes", "it's \"quoted\" \\ here" },
        { "Emoji", "🍰 ケーキ" },
        { "'); DROP TABLE prefs; --", "'); DROP TABLE prefs; --" },
    };

    /// <summary>
    /// xUnit creates a new instance for each test case and disposes it afterwards, so stores are
    /// not shared between cases. The cast lets stores that are not disposable pass through.
    /// </summary>
    public virtual void Dispose()
    {
        foreach (var store in stores)
        {
            (store as IDisposable)?.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    protected abstract IPrefStore CreateStore();

    /// <summary>
    /// Tests should call this rather than CreateStore, or Dispose will not know about the store.
    /// </summary>
    protected IPrefStore NewStore()
    {
        var store = CreateStore();
        stores.Add(store);
        return store;
    }

    [Theory]
    [MemberData(nameof(Integers))]
    public void AnIntegerReadsBackAsAnInteger(string key, int value)
    {
        var store = NewStore();
        store.SetInt(key, value);

        Assert.Equal(value, store.GetInt(key));
        // Reading with the wrong type gives that type's default, not a conversion: 99 stored as an
        // int does not read as "99".
        Assert.Equal("", store.GetString(key));
        Assert.Equal(PrefValue.OfInt(value), store.Peek(key));
        Assert.True(store.HasKey(key));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void ATextReadsBackAsAText(string key, string value)
    {
        var store = NewStore();
        store.SetString(key, value);

        Assert.Equal(value, store.GetString(key));
        Assert.Equal(0, store.GetInt(key));
        Assert.Equal(PrefValue.OfText(value), store.Peek(key));
        Assert.True(store.HasKey(key));
    }

    [Fact]
    public void AMissingKeyReadsAsZeroAndEmpty()
    {
        var store = NewStore();
        // Another key is written first, so the missing one is looked up in a store that is not
        // empty.
        store.SetInt("Other", 5);

        Assert.Equal(0, store.GetInt("Missing"));
        Assert.Equal("", store.GetString("Missing"));
        Assert.False(store.HasKey("Missing"));
        // GetInt and GetString cannot tell a missing key from a stored 0 or empty text; Peek and
        // HasKey can.
        Assert.Equal(PrefValue.Missing, store.Peek("Missing"));
    }

    [Fact]
    public void ATextThatLooksLikeANumberIsStillAText()
    {
        var store = NewStore();
        store.SetString("PlayerGold", "250");

        Assert.Equal(0, store.GetInt("PlayerGold"));
        Assert.Equal(PrefKind.Text, store.Peek("PlayerGold").Kind);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OverwritingAKeyChangesItsKind(bool intFirst)
    {
        var store = NewStore();
        if (intFirst)
        {
            store.SetInt("Key", 3);
            store.SetString("Key", "three");
            Assert.Equal(0, store.GetInt("Key"));
            Assert.Equal("three", store.GetString("Key"));
            Assert.Equal(PrefKind.Text, store.Peek("Key").Kind);
        }
        else
        {
            store.SetString("Key", "three");
            store.SetInt("Key", 3);
            Assert.Equal(3, store.GetInt("Key"));
            Assert.Equal("", store.GetString("Key"));
            Assert.Equal(PrefKind.Int, store.Peek("Key").Kind);
        }

        // Both kinds share one key space, so the second write must replace the first instead of
        // adding an entry.
        Assert.Single(store.Keys, "Key");
    }

    [Fact]
    public void DeleteAllForgetsEveryKeyAndLaterWritesStand()
    {
        var store = NewStore();
        store.SetInt("A", 1);
        store.SetString("B", "b");
        // The frame end falls between the writes, so DeleteAll has to forget values from before it
        // as well as the newer C.
        store.EndFrame();
        store.SetInt("C", 2);

        store.DeleteAll();
        store.SetString("D", "d");

        Assert.False(store.HasKey("A"));
        Assert.False(store.HasKey("B"));
        Assert.False(store.HasKey("C"));
        Assert.Equal(0, store.GetInt("A"));
        Assert.Equal(["D"], store.Keys.ToArray());
    }

    [Fact]
    public void KeysListsEachKeyOnce()
    {
        var store = NewStore();
        store.SetInt("A", 1);
        store.SetString("B", "b");
        store.SetInt("A", 2);
        store.SetString("", "empty key");

        // The order of Keys is not part of the contract, so the test sorts before comparing.
        Assert.Equal(["", "A", "B"], store.Keys.Order(StringComparer.Ordinal).ToArray());
    }

    [Fact]
    public void FrameEndsAndFlushesKeepEveryValue()
    {
        var store = NewStore();
        store.SetInt("A", 1);
        store.EndFrame();
        store.SetString("B", "b");
        store.Flush();
        // Two frame ends in a row, with nothing written since the flush, must not lose or
        // duplicate anything.
        store.EndFrame();
        store.EndFrame();
        store.SetInt("A", 2);
        store.Flush();

        Assert.Equal(2, store.GetInt("A"));
        Assert.Equal("b", store.GetString("B"));
        Assert.Equal(2, store.Keys.Count());
    }
}
