using System.Numerics;
using Featherweight.Screens;

namespace Featherweight.Desktop.Input;

public enum PointerEventKind
{
    /// <summary>The button went down.</summary>
    Press,

    /// <summary>The pointer moved with the button held.</summary>
    Move,

    /// <summary>The button came up.</summary>
    Release,

    /// <summary>The back key (Escape) went down.</summary>
    Back,

    /// <summary>Another key of the game went down (a tap, a tab, the focus, a scroll).</summary>
    Key,
}

/// <summary>One press, move, release or key, in the order the window system delivered them; the pointer in reference units.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 At, bool OnScreen, GameKey Key = GameKey.Back)
{
    public static PointerEvent Back { get; } = new(PointerEventKind.Back, Vector2.Zero, false);

    public static PointerEvent Pressed(GameKey key) => new(PointerEventKind.Key, Vector2.Zero, false, key);
}
