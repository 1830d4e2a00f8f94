using Microsoft.Xna.Framework.Input;

namespace OrchardRush.Desktop;

/// <summary>The mouse wheel's turn since the last frame, in notches; positive away from the player.</summary>
internal sealed class MouseWheel(GameWindow window)
{
    // MonoGame counts 120 to a notch, as Windows does.
    private const float UnitsPerNotch = 120f;

    private int? _last;

    public float TakeNotches()
    {
        int value = Mouse.GetState(window).ScrollWheelValue;
        int moved = _last is { } last ? value - last : 0;
        _last = value;
        return moved / UnitsPerNotch;
    }
}
