namespace OrchardRush.Desktop;

/// <summary>A primary-pointer press or release at a point in window pixels.</summary>
internal readonly record struct PointerEvent(bool Down, System.Numerics.Vector2 Position);
