namespace OrchardRush.Engine;

/// <summary>The size of the drawing surface in pixels.</summary>
public readonly record struct ScreenSize(int Width, int Height);
