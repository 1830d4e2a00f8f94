namespace OrchardRush.Desktop;

/// <summary>The window's layout as a frame sees it, taken once at the frame's start: the runtime, the renderer and a
/// screenshot agree on the window's size for the whole frame, and the game's column is fitted to it once. A size
/// unlike the last frame's is the one sign that the window was resized.</summary>
internal sealed class FrameLayout(WindowController window)
{
    public ViewportLayout Current { get; private set; } = window.Layout;

    /// <summary>Takes the window's layout for the frame about to run; true when its size is not the last frame's.</summary>
    public bool Take()
    {
        var layout = window.Layout;
        bool resized = layout.Window != Current.Window;
        Current = layout;
        return resized;
    }
}
