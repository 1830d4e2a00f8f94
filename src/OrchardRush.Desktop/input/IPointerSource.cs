using NVector2 = System.Numerics.Vector2;

namespace OrchardRush.Desktop;

/// <summary>Where the primary pointer comes from, in window pixels: the player's hand, or the self-player.</summary>
internal interface IPointerSource
{
    /// <summary>This frame's pointer: at most one press or release, and where the pointer is.</summary>
    (bool Down, bool Up, bool Held, NVector2 Position) Next();
}
