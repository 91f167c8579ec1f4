using Featherweight.Screens;

namespace Featherweight.Desktop.Input;

/// <summary>
/// Which of the X server's key codes are the game's keys, looked up once from the keyboard layout in
/// force at start: the codes that make the symbols, so a layout that moves them moves them here too.
/// </summary>
internal sealed class XKeyMap
{
    private const uint ShiftMask = 1, ControlMask = 1 << 2, AltMask = 1 << 3, SuperMask = 1 << 6;

    private static readonly (nuint Keysym, GameKey Key)[] Symbols =
    [
        (X11.EscapeKeysym, GameKey.Back),
        (0x0020, GameKey.Space),
        (0xff0d, GameKey.Enter),
        (0xff8d, GameKey.Enter),
        (0xff09, GameKey.Tab),
        (0x0031, GameKey.One),
        (0x0032, GameKey.Two),
        (0x0033, GameKey.Three),
        (0x0034, GameKey.Four),
        (0x0035, GameKey.Five),
        (0x0036, GameKey.Six),
        (0xff52, GameKey.Up),
        (0xff54, GameKey.Down),
        (0xff55, GameKey.PageUp),
        (0xff56, GameKey.PageDown),
        (0xff50, GameKey.Home),
        (0xff57, GameKey.End),
    ];

    private const nuint F11Keysym = 0xffc8;

    private readonly GameKey?[] keys = new GameKey?[256];

    /// <summary>The key code of F11, the window's full screen key (never the game's); 0 when the layout has none.</summary>
    public byte FullScreen { get; private set; }

    private XKeyMap()
    {
    }

    public static XKeyMap Load(nint display)
    {
        var map = new XKeyMap();
        foreach (var (keysym, key) in Symbols)
        {
            byte code = X11.XKeysymToKeycode(display, keysym);
            if (code != 0)
            {
                map.keys[code] ??= key;
            }
        }
        map.FullScreen = X11.XKeysymToKeycode(display, F11Keysym);
        return map;
    }

    /// <summary>
    /// The game's key for a key code with the modifiers held, or null. With Ctrl, Alt or Super held a key is
    /// someone else's shortcut and plays nothing; the back key works whatever is held.
    /// </summary>
    public GameKey? Find(byte code, uint state)
    {
        if (keys[code] is not { } key)
        {
            return null;
        }
        if (key == GameKey.Back)
        {
            return key;
        }
        if ((state & (ControlMask | AltMask | SuperMask)) != 0)
        {
            return null;
        }
        return key == GameKey.Tab && (state & ShiftMask) != 0 ? GameKey.ShiftTab : key;
    }
}
