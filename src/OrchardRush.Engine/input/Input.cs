using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>The primary pointer (left mouse button or first touch) and the back key, as sampled for this frame.</summary>
public static class Input
{
    private static InputState State => GameRuntime.Current.InputState;

    /// <summary>True in the frame the pointer went down.</summary>
    public static bool PointerDown => State.PointerDown;

    /// <summary>True while the pointer is held, including the frame it went down.</summary>
    public static bool PointerHeld => State.PointerHeld;

    /// <summary>True in the frame the pointer went up.</summary>
    public static bool PointerUp => State.PointerUp;

    /// <summary>The pointer position in screen pixels from the top left.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>True in the frame the back key (Escape) went down.</summary>
    public static bool BackPressed => State.BackPressed;
}
