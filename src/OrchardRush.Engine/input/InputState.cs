using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>The input of one frame: the primary pointer and the back key.</summary>
public readonly record struct InputState(
    bool PointerDown,
    bool PointerHeld,
    bool PointerUp,
    Vector2 PointerPosition,
    bool BackPressed);
