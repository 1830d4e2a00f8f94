using OrchardRush.Engine;
using NVector2 = System.Numerics.Vector2;

namespace OrchardRush.Desktop;

/// <summary>The self-player's pointer, placed in the window as a hand would be, so overlays such as an interstitial
/// see its taps the same way they see the player's. Like a finger, it is there only while it touches.</summary>
internal sealed class AutoPilotPointer(IInputSource pilot) : IPointerSource
{
    public (bool Down, bool Up, bool Held, NVector2 Position, bool Present) Next()
    {
        var state = pilot.Sample();
        return (state.PointerDown, state.PointerUp, state.PointerHeld, state.PointerPosition, state.PointerHeld);
    }
}
