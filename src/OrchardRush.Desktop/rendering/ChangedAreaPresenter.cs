using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Presents a drawn frame. Where OpenGL draws in software on an X display that can copy part of the back
/// buffer to the window (GLX_MESA_copy_sub_buffer), only the areas the frame changed are copied, and the back buffer,
/// which that copy leaves as it is, keeps the whole picture for the next frame to change; a swap costs a window's
/// worth of pixels even when a fruit is all that moved. Anywhere else a frame is swapped whole.</summary>
internal sealed unsafe class ChangedAreaPresenter
{
    // MonoGame deletes the OpenGL objects of disposed textures and targets when it swaps, so it swaps now and then.
    private const int FramesBetweenSwaps = 120;

    private static readonly string[] s_softwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    // Xlib calls its error handler on this thread, from inside XSync.
    [ThreadStatic] private static ulong s_firstCopyRequest;
    [ThreadStatic] private static bool s_copyFailed;
    [ThreadStatic] private static IntPtr s_previousHandler;

    private readonly StillLayer _still;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> _copy;
    private int _sinceSwap;
    private Point _presentedSize;

    private ChangedAreaPresenter(StillLayer still, IntPtr copy)
    {
        _still = still;
        _copy = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy;
        still.KeepsBackBuffer = _copy != null;
    }

    /// <summary>Has <paramref name="graphics"/> keep the back buffer when a frame draws into a render target and comes
    /// back to it; MonoGame otherwise clears it then, and what the last frame left there would be lost.</summary>
    public static void KeepBackBuffer(GraphicsDeviceManager graphics) =>
        graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;

    /// <summary>A presenter for the OpenGL context current on this thread; it swaps whole frames unless the context can
    /// copy parts of them.</summary>
    public static ChangedAreaPresenter For(StillLayer still, Action<string> log)
    {
        IntPtr copy = CopySubBuffer();
        if (copy != IntPtr.Zero)
            log("Software OpenGL: each frame presents only what it changed");
        return new ChangedAreaPresenter(still, copy);
    }

    /// <summary>Presents the frame just drawn, by <paramref name="swap"/> where it must be whole, and always when
    /// <paramref name="swapNow"/>. False when the picture is to be drawn again: the window changed size, and the driver
    /// takes a window's new size only when it swaps.</summary>
    public bool Present(Action swap, bool swapNow)
    {
        if (_copy == null)
        {
            swap();
            return true;
        }
        var size = _still.Window.Size;
        bool resized = size != _presentedSize;
        _presentedSize = size;
        bool swapDue = swapNow || ++_sinceSwap >= FramesBetweenSwaps;
        if (!swapDue && !resized && CopyChanged())
            return true;
        _sinceSwap = 0;
        swap();
        // What a swap leaves in the back buffer is not defined.
        _still.DrawWholeNext();
        return swapDue && !resized;
    }

    // Copies the changed areas to the window, and waits for the X server's answer: an area the driver's back buffer no
    // longer holds would otherwise be an X error, which ends the process.
    private bool CopyChanged()
    {
        IntPtr display = Gl.glXGetCurrentDisplay(), drawable = Gl.glXGetCurrentDrawable();
        int height = _still.Window.Height;
        s_firstCopyRequest = X11.XNextRequest(display);
        s_copyFailed = false;
        IntPtr previous = X11.XSetErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, X11.ErrorEvent*, int>)&OnError);
        s_previousHandler = previous;
        // GLX counts rows from the window's foot.
        var changed = _still.Changed;
        for (int i = 0; i < changed.Count; i++)
            _copy(display, drawable, changed[i].X, height - changed[i].Bottom, changed[i].Width, changed[i].Height);
        _ = X11.XSync(display, false);
        X11.XSetErrorHandler(previous);
        return !s_copyFailed;
    }

    // Errors of the copy's requests are noted; older ones go to the handler that was there.
    [UnmanagedCallersOnly]
    private static int OnError(IntPtr display, X11.ErrorEvent* error)
    {
        if (error->Serial >= s_firstCopyRequest)
        {
            s_copyFailed = true;
            return 0;
        }
        return s_previousHandler == IntPtr.Zero ? 0
            : ((delegate* unmanaged<IntPtr, X11.ErrorEvent*, int>)s_previousHandler)(display, error);
    }

    private static IntPtr CopySubBuffer()
    {
        if (!OperatingSystem.IsLinux() || Marshal.PtrToStringUTF8(Sdl.SDL_GetCurrentVideoDriver()) != "x11")
            return IntPtr.Zero;
        try
        {
            IntPtr display = Gl.glXGetCurrentDisplay();
            if (display == IntPtr.Zero || Marshal.PtrToStringUTF8(Gl.glGetString(Gl.Renderer)) is not { } renderer
                || !Array.Exists(s_softwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)))
                return IntPtr.Zero;
            string extensions = Marshal.PtrToStringUTF8(Gl.glXQueryExtensionsString(display, X11.XDefaultScreen(display))) ?? "";
            return extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")
                ? Gl.glXGetProcAddressARB("glXCopySubBufferMESA")
                : IntPtr.Zero;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return IntPtr.Zero;
        }
    }
}
