using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>A pointer the game moves and presses itself, as a board cursor does: while it is in charge the runtime
/// hands its presses, drags and releases to the game in place of the real pointer's, so both go down one path. The
/// real pointer takes back charge when it presses or moves while this one is up, and cannot lose a press it holds.
/// </summary>
public sealed class VirtualPointer
{
    private Vector2 _position;
    private Vector2? _realPosition;
    private bool _realHeld;
    private bool _held;
    private bool _wasHeld;

    /// <summary>True while this pointer stands in for the real one.</summary>
    public bool InCharge { get; private set; }

    /// <summary>True while this pointer is pressed.</summary>
    public bool Held => _held;

    /// <summary>Takes charge, if the real pointer is not held, and puts this pointer at a screen point; the next
    /// frame sees it there. False when the real pointer keeps charge.</summary>
    public bool MoveTo(Vector2 screen)
    {
        if (!InCharge && _realHeld)
            return false;
        InCharge = true;
        _position = screen;
        return true;
    }

    /// <summary>Presses this pointer where it is, if it is in charge.</summary>
    public void Press() => _held = InCharge;

    /// <summary>Lets this pointer up.</summary>
    public void Release() => _held = false;

    /// <summary>Gives charge back to the real pointer, letting this one up first.</summary>
    public void Reset()
    {
        InCharge = _held = _wasHeld = false;
    }

    // A new scene starts with this pointer up, still in charge where it was.
    internal void LetGoForNewScene() => _held = _wasHeld = false;

    internal InputState Apply(InputState real)
    {
        bool realMoved = real.PointerPresent && real.PointerPosition != _realPosition;
        _realPosition = real.PointerPresent ? real.PointerPosition : null;
        _realHeld = real.PointerHeld && !real.PointerUp;
        if (InCharge && !_held && !_wasHeld && (real.PointerDown || realMoved))
            InCharge = false;
        if (!InCharge)
            return real;
        bool down = _held && !_wasHeld, up = !_held && _wasHeld;
        _wasHeld = _held;
        return real with
        {
            PointerDown = down,
            PointerHeld = _held || up,
            PointerUp = up,
            PointerPosition = _position,
            PointerPresent = true,
        };
    }
}
