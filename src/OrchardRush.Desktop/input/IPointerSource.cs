namespace OrchardRush.Desktop;

/// <summary>Where the primary pointer comes from, in window pixels: the player's hand, or the self-player.</summary>
internal interface IPointerSource
{
    /// <summary>This frame's pointer: at most one press or release, where the pointer is, and whether it is over the
    /// window at all (a mouse inside it, or a touch held).</summary>
    (bool Down, bool Up, bool Held, System.Numerics.Vector2 Position, bool Present) Next();
}
