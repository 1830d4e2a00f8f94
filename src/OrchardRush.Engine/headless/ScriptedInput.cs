using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>Input fed by code: presses, moves, releases and back-key presses, each seen by a following frame.</summary>
/// <remarks>A frame takes queued moves up to and including one press or release, so a press, a move and a release
/// queued together are seen in three frames, as a real pointer would deliver them.</remarks>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<(Kind Kind, Vector2 Position)> _events = new();
    private Vector2 _position;
    private bool _held;

    private enum Kind { Down, Move, Up, Back }

    /// <summary>Queues a press at a screen point.</summary>
    public void Press(Vector2 screen) => _events.Enqueue((Kind.Down, screen));

    /// <summary>Queues a move to a screen point.</summary>
    public void Move(Vector2 screen) => _events.Enqueue((Kind.Move, screen));

    /// <summary>Queues a release at a screen point.</summary>
    public void Release(Vector2 screen) => _events.Enqueue((Kind.Up, screen));

    /// <summary>Queues a back-key press.</summary>
    public void Back() => _events.Enqueue((Kind.Back, _position));

    /// <inheritdoc/>
    public InputState Sample()
    {
        bool down = false, up = false, back = false;
        while (!down && !up && _events.TryDequeue(out var next))
        {
            if (next.Kind == Kind.Back)
            {
                back = true;
                continue;
            }
            _position = next.Position;
            if (next.Kind == Kind.Down)
            {
                down = !_held;
                _held = true;
            }
            else if (next.Kind == Kind.Up)
            {
                up = _held;
                _held = false;
            }
        }
        return new InputState(down, _held || up, up, _position, back);
    }
}
