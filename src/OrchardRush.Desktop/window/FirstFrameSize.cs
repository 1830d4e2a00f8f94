namespace OrchardRush.Desktop;

/// <summary>Has OpenGL draw the first frame at the window's real size. MonoGame makes its window at 800 × 480, sets up
/// OpenGL on it and only then gives it the size it opens at; software OpenGL keeps the drawable's size from the setting
/// up and asks again only after a present, so the first frame showed as a stale strip of 800 × 480 and black below.
/// One present of nothing while the window is still hidden, once the X server has the new size, has it ask.</summary>
internal static class FirstFrameSize
{
    /// <summary>Call once the graphics device is made and before the window shows.</summary>
    public static void Settle(IntPtr window)
    {
        if (X11Window.Of(window) is not { } x11)
            return;
        _ = X11.XSync(x11.Display, false);
        Sdl.SDL_GL_SwapWindow(window);
    }
}
