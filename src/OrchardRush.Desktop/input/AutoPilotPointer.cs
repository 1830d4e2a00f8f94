using OrchardRush.Autoplay;
using NVector2 = System.Numerics.Vector2;

namespace OrchardRush.Desktop;

/// <summary>The self-player's pointer, placed in the window as a hand would be, so overlays such as an interstitial
/// see its taps the same way they see the player's. Like a finger, it is there only while it touches.</summary>
internal sealed class AutoPilotPointer(Func<ViewportLayout> layout) : IPointerSource
{
    private readonly AutoPilot _pilot = new();

    public (bool Down, bool Up, bool Held, NVector2 Position, bool Present) Next()
    {
        var state = _pilot.Sample();
        var viewport = layout().Viewport;
        return (state.PointerDown, state.PointerUp, state.PointerHeld,
            state.PointerPosition + new NVector2(viewport.X, viewport.Y), state.PointerHeld);
    }
}
