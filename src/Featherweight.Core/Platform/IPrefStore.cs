namespace Featherweight.Platform;

/// <summary>
/// The saved key-value store. Integers and texts live under text keys; an integer read from a
/// missing key or a key holding a text gives 0, a text read from a missing key or a key holding
/// an integer gives "".
/// </summary>
public interface IPrefStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    string GetString(string key);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteAll();

    /// <summary>Makes every write so far permanent before it returns.</summary>
    void Flush();

    /// <summary>End of a frame: the writes of the frame are committed together.</summary>
    void EndFrame();

    /// <summary>What a key holds, for dumps and exports.</summary>
    PrefValue Peek(string key);

    IEnumerable<string> Keys { get; }
}
