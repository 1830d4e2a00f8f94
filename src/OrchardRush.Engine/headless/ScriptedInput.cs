using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>Input fed by code: presses, moves, releases, back-key presses, keys, wheel turns and a hovering mouse,
/// each seen by a following frame.</summary>
/// <remarks>A frame takes queued events up to and including one press or release, so a press, a move and a release
/// queued together are seen in three frames, as a real pointer would deliver them. The pointer is over the screen only
/// while held, as a touch is, until a hover puts a mouse there; it stays until it leaves.</remarks>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Event> _events = new();
    private Vector2 _position;
    private bool _held;
    private bool _hovering;
    private KeySet _heldKeys;

    private enum Kind { Down, Move, Up, Back, Key, Hold, Let, Wheel, Hover, Leave }

    /// <summary>Queues a press at a screen point.</summary>
    public void Press(Vector2 screen) => _events.Enqueue(new Event(Kind.Down, screen));

    /// <summary>Queues a move to a screen point.</summary>
    public void Move(Vector2 screen) => _events.Enqueue(new Event(Kind.Move, screen));

    /// <summary>Queues a release at a screen point.</summary>
    public void Release(Vector2 screen) => _events.Enqueue(new Event(Kind.Up, screen));

    /// <summary>Queues a back-key press; Escape is among the frame's keys too.</summary>
    public void Back() => _events.Enqueue(new Event(Kind.Back, default));

    /// <summary>Queues a tap of a key: down, and held only in that frame.</summary>
    public void KeyDown(Key key) => _events.Enqueue(new Event(Kind.Key, default, key));

    /// <summary>Queues a key going down and staying held until <see cref="KeyUp"/>.</summary>
    public void HoldKey(Key key) => _events.Enqueue(new Event(Kind.Hold, default, key));

    /// <summary>Queues a held key going up.</summary>
    public void KeyUp(Key key) => _events.Enqueue(new Event(Kind.Let, default, key));

    /// <summary>Queues a turn of the mouse wheel, in notches; positive away from the player.</summary>
    public void Wheel(float notches) => _events.Enqueue(new Event(Kind.Wheel, default, Notches: notches));

    /// <summary>Queues a mouse moving to a screen point; from then on the pointer stays over the screen.</summary>
    public void Hover(Vector2 screen) => _events.Enqueue(new Event(Kind.Hover, screen));

    /// <summary>Queues the mouse leaving the screen.</summary>
    public void Leave() => _events.Enqueue(new Event(Kind.Leave, default));

    /// <inheritdoc/>
    public InputState Sample()
    {
        bool down = false, up = false, back = false;
        var keys = KeySet.Empty;
        float wheel = 0f;
        while (!down && !up && _events.TryDequeue(out var next))
        {
            switch (next.Kind)
            {
                case Kind.Back:
                    back = true;
                    keys = keys.With(Key.Escape);
                    break;
                case Kind.Key:
                    keys = keys.With(next.Key);
                    break;
                case Kind.Hold:
                    keys = keys.With(next.Key);
                    _heldKeys = _heldKeys.With(next.Key);
                    break;
                case Kind.Let:
                    _heldKeys = _heldKeys.Without(next.Key);
                    break;
                case Kind.Wheel:
                    wheel += next.Notches;
                    break;
                case Kind.Leave:
                    _hovering = false;
                    break;
                case Kind.Hover:
                    _hovering = true;
                    _position = next.Position;
                    break;
                case Kind.Move:
                    _position = next.Position;
                    break;
                case Kind.Down:
                    _position = next.Position;
                    down = !_held;
                    _held = true;
                    break;
                case Kind.Up:
                    _position = next.Position;
                    up = _held;
                    _held = false;
                    break;
            }
        }
        return new InputState(down, _held || up, up, _position, back)
        {
            PointerPresent = _hovering || _held || up,
            KeysDown = keys,
            KeysHeld = keys.Union(_heldKeys),
            WheelDelta = wheel,
        };
    }

    private readonly record struct Event(Kind Kind, Vector2 Position, Key Key = Key.None, float Notches = 0f);
}
