using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using NVector2 = System.Numerics.Vector2;

namespace OrchardRush.Desktop;

/// <summary>The primary pointer in window pixels: the left mouse button, or the first touch where the touch panel
/// delivers touches. A press and a release that came between two frames are handed out in two frames. A mouse is
/// followed with no button held too, so the game can show what lies under it.</summary>
internal sealed class PointerTracker(GameWindow window, SdlMouseButtons? mouseButtons) : IPointerSource, IDisposable
{
    private readonly Queue<PointerEvent> _pending = new();
    private int? _touchId;
    private NVector2 _touchPosition;
    private bool _polledLeft;
    private bool _held;
    private NVector2 _position;

    /// <summary>This frame's pointer: at most one press or release, and where the pointer is.</summary>
    public (bool Down, bool Up, bool Held, NVector2 Position, bool Present) Next()
    {
        Collect();
        bool down = false, up = false;
        bool hadEvent = false;
        while (!down && !up && _pending.TryDequeue(out var next))
        {
            _position = next.Position;
            hadEvent = true;
            if (next.Down)
            {
                down = !_held;
                _held = true;
            }
            else
            {
                up = _held;
                _held = false;
            }
        }
        if (!hadEvent)
            _position = _touchId != null ? _touchPosition : MousePosition();
        return (down, up, _held || up, _position, _touchId != null || _held || up || MouseInside());
    }

    public void Dispose() => mouseButtons?.Dispose();

    private void Collect()
    {
        foreach (var touch in TouchPanel.GetState())
        {
            var position = new NVector2(touch.Position.X, touch.Position.Y);
            if (_touchId == null && touch.State == TouchLocationState.Pressed)
            {
                _touchId = touch.Id;
                _touchPosition = position;
                _pending.Enqueue(new PointerEvent(true, position));
            }
            else if (touch.Id == _touchId)
            {
                _touchPosition = position;
                if (touch.State == TouchLocationState.Released)
                {
                    _touchId = null;
                    _pending.Enqueue(new PointerEvent(false, position));
                }
            }
        }
        if (mouseButtons != null)
        {
            while (mouseButtons.TryTake(out var pointerEvent))
                if (_touchId == null)
                    _pending.Enqueue(pointerEvent);
            return;
        }
        bool left = Mouse.GetState(window).LeftButton == ButtonState.Pressed;
        if (left != _polledLeft && _touchId == null)
            _pending.Enqueue(new PointerEvent(left, MousePosition()));
        _polledLeft = left;
    }

    private bool MouseInside()
    {
        if (mouseButtons != null)
            return mouseButtons.MouseInside;
        var bounds = window.ClientBounds;
        return _position.X >= 0 && _position.Y >= 0 && _position.X < bounds.Width && _position.Y < bounds.Height;
    }

    // SDL's global mouse state, which Mouse.GetState reads, follows only a device's own motion; the window's events
    // also follow a pointer another program moves (a warp), so they come first where SDL's library is reached.
    private NVector2 MousePosition()
    {
        if (mouseButtons != null && mouseButtons.TryGetPosition(out var position))
            return position;
        var mouse = Mouse.GetState(window);
        return new NVector2(mouse.X, mouse.Y);
    }
}
