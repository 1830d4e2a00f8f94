using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>Draws the picture at a third of the frame rate while nobody is at the controls: after a while with no input,
/// what still changes plays by itself (a hint's hand, a glow), and drawing is most of a frame's cost under software
/// OpenGL. The game still runs every frame; the first input is drawn in its own frame and every frame after.</summary>
internal sealed class AmbientPacing
{
    public const float QuietSeconds = 5f;
    public const int FramesPerDrawing = 3;

    private float _quiet;
    private int _quietFrames;
    private Vector2 _pointer;

    /// <summary>Whether this frame's changes wait for a later frame, given its input and its length in real seconds.</summary>
    public bool Defers(InputState input, float realSeconds)
    {
        bool active = input.PointerDown || input.PointerHeld || input.PointerUp || input.BackPressed
            || input.WheelDelta != 0f || !input.KeysDown.IsEmpty || !input.KeysHeld.IsEmpty
            || (input.PointerPresent && input.PointerPosition != _pointer);
        _pointer = input.PointerPosition;
        if (active)
        {
            _quiet = 0f;
            _quietFrames = 0;
            return false;
        }
        _quiet += realSeconds;
        if (_quiet < QuietSeconds)
            return false;
        return _quietFrames++ % FramesPerDrawing != 0;
    }
}
