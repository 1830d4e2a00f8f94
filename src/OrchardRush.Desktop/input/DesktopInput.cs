using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The runtime's input: the primary pointer in window pixels, the keys and a gamepad's, the back key and the wheel, minus
/// whatever a host overlay takes. A press the game saw is always closed by a release, even if an overlay took the
/// pointer since.</summary>
internal sealed class DesktopInput(
    IPointerSource pointer, KeyboardKeys keys, GamePadKeys pad, MouseWheel wheel, IInputCapture capture) : IInputSource
{
    private bool _gameHeld;
    private System.Numerics.Vector2 _gamePosition;

    /// <inheritdoc/>
    public InputState Sample()
    {
        var (down, up, held, position, present) = pointer.Next();
        var (padDown, padHeld) = pad.Poll();
        var keysHeld = keys.Held.Union(padHeld);
        var (keysDown, back) = keys.Take();
        keysDown = keysDown.Union(padDown);
        back |= padDown.Contains(Key.Escape);
        float notches = wheel.TakeNotches();
        var sample = new InputState(down, held, up, position, back);
        bool backToGame = sample.BackPressed && !capture.CaptureBack();
        if (back && !backToGame)
            keysDown = keysDown.Without(Key.Escape);
        if (capture.CapturePointer(sample))
        {
            bool cancel = _gameHeld;
            _gameHeld = false;
            return new InputState(false, cancel, cancel, _gamePosition, backToGame) { KeysDown = keysDown, KeysHeld = keysHeld };
        }
        if (sample.PointerDown)
            _gameHeld = true;
        bool release = sample.PointerUp && _gameHeld;
        if (sample.PointerUp)
            _gameHeld = false;
        _gamePosition = sample.PointerPosition;
        return new InputState(sample.PointerDown, _gameHeld || release, release, _gamePosition, backToGame)
        {
            PointerPresent = present,
            KeysDown = keysDown,
            KeysHeld = keysHeld,
            WheelDelta = notches,
        };
    }
}
