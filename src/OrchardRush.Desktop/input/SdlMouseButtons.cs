using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Left-button presses and releases as SDL reports them, so a click shorter than a frame is not lost the way
/// it would be between two polls of the button state. Mouse events SDL makes up from touches are left out.</summary>
internal sealed class SdlMouseButtons : IDisposable
{
    private const string Library = "libSDL2-2.0.so.0";
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint TouchMouseId = uint.MaxValue;
    private const byte LeftButton = 1;
    private const int WhichOffset = 12;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private readonly ConcurrentQueue<PointerEvent> _events = new();
    private readonly EventWatch _watch;
    private readonly IntPtr _watchPointer;

    private SdlMouseButtons()
    {
        _watch = OnEvent;
        _watchPointer = Marshal.GetFunctionPointerForDelegate(_watch);
        SDL_AddEventWatch(_watchPointer, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    /// <summary>A watch on SDL's events, or null where SDL's library cannot be reached.</summary>
    public static SdlMouseButtons? TryStart()
    {
        try
        {
            return new SdlMouseButtons();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public bool TryTake(out PointerEvent pointerEvent) => _events.TryDequeue(out pointerEvent);

    public void Dispose() => SDL_DelEventWatch(_watchPointer, IntPtr.Zero);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(IntPtr filter, IntPtr userData);

    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_DelEventWatch(IntPtr filter, IntPtr userData);

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is not (MouseButtonDown or MouseButtonUp)
            || (uint)Marshal.ReadInt32(sdlEvent, WhichOffset) == TouchMouseId
            || Marshal.ReadByte(sdlEvent, ButtonOffset) != LeftButton)
            return 1;
        var position = new System.Numerics.Vector2(Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
        _events.Enqueue(new PointerEvent(type == MouseButtonDown, position));
        return 1;
    }
}
