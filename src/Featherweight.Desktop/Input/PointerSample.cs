using System.Numerics;

namespace Featherweight.Desktop.Input;

/// <summary>The state of the pointer and the window at one frame, the pointer already in reference units.</summary>
public readonly record struct PointerSample(
    Vector2 Position,
    float Wheel,
    bool Focused,
    bool OnScreen);
