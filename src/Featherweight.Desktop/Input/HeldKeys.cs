namespace Featherweight.Desktop.Input;

/// <summary>
/// Tells a key going down from a held key repeating, so that a key that taps counts once until it is let
/// go, as a finger taps once however long it rests. The X server repeats a held key in one of two ways: presses
/// alone (for a window that asked for that, as the window library does), or a release and a press with
/// the very same time stamp, which no hand can make.
/// </summary>
internal sealed class HeldKeys
{
    private readonly bool[] down = new bool[256];
    private readonly uint?[] releasedAt = new uint?[256];

    /// <summary>A press of the key code at the server's time in milliseconds: true when it is a new press, false for a repeat.</summary>
    public bool Press(byte code, uint time)
    {
        bool repeat = down[code] || releasedAt[code] == time;
        down[code] = true;
        return !repeat;
    }

    public void Release(byte code, uint time)
    {
        down[code] = false;
        releasedAt[code] = time;
    }

    /// <summary>Forgets every key held: the keyboard went to another window, which hears their releases.</summary>
    public void Clear()
    {
        Array.Clear(down);
        Array.Clear(releasedAt);
    }
}
