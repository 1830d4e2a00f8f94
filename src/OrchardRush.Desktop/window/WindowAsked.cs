namespace OrchardRush.Desktop;

/// <summary>What this launch asks of the window, over the placement the last one left: a size, or null for that
/// placement's (or the default), and full screen.</summary>
internal readonly record struct WindowAsked(WindowSize? Size, bool Fullscreen);
