using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>The primary pointer (left mouse button or first touch), the back key, the keyboard and the mouse wheel,
/// as sampled for this frame.</summary>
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

    /// <summary>True while the pointer is over the screen: a mouse inside the window, or a touch held.</summary>
    public static bool PointerPresent => State.PointerPresent;

    /// <summary>The object whose collider is under the pointer this frame, or null (also when the pointer is away).</summary>
    public static SceneObject? Hovered => GameRuntime.Current.Hovered;

    /// <summary>True in the frame the back key (Escape) went down.</summary>
    public static bool BackPressed => State.BackPressed;

    /// <summary>The keys that went down this frame.</summary>
    public static KeySet KeysDown => State.KeysDown;

    /// <summary>The keys held down this frame, those that went down in it among them.</summary>
    public static KeySet KeysHeld => State.KeysHeld;

    /// <summary>A pointer the game moves itself, such as a board cursor; while it is in charge the frame's pointer is
    /// its.</summary>
    public static VirtualPointer VirtualPointer => GameRuntime.Current.VirtualPointer;

    /// <summary>True when any key went down this frame.</summary>
    public static bool AnyKeyDown => !State.KeysDown.IsEmpty;

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public static bool GetKeyDown(Key key) => State.KeysDown.Contains(key);

    /// <summary>How far the mouse wheel turned this frame, in notches; positive away from the player.</summary>
    public static float WheelDelta => State.WheelDelta;
}
