using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>The input of one frame: the primary pointer, the back key, the keys that went down and the wheel.</summary>
public readonly record struct InputState(
    bool PointerDown,
    bool PointerHeld,
    bool PointerUp,
    Vector2 PointerPosition,
    bool BackPressed)
{
    /// <summary>True while the pointer is over the screen: a mouse inside the window, or a touch held.</summary>
    public bool PointerPresent { get; init; }

    /// <summary>The keys that went down since the last frame (Escape among them when it was pressed).</summary>
    public KeySet KeysDown { get; init; }

    /// <summary>The keys held down in this frame, those that went down in it among them.</summary>
    public KeySet KeysHeld { get; init; }

    /// <summary>How far the mouse wheel turned since the last frame, in notches; positive away from the player.</summary>
    public float WheelDelta { get; init; }
}
