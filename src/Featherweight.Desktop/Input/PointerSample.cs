using System.Numerics;

namespace Featherweight.Desktop.Input;

/// <summary>One frame of device input, the pointer already in reference units.</summary>
public readonly record struct PointerSample(
    Vector2 Position,
    bool Down,
    float Wheel,
    bool Back,
    bool Focused,
    bool OnScreen);
