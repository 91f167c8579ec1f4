using System.Numerics;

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
}

/// <summary>One press, move, release or back key, in the order the window system delivered them; the pointer in reference units.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 At, bool OnScreen)
{
    public static PointerEvent Back { get; } = new(PointerEventKind.Back, Vector2.Zero, false);
}
