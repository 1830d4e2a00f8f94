using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace OrchardRush.Desktop;

/// <summary>Left-button presses and releases as SDL reports them, so a click shorter than a frame is not lost the way
/// it would be between two polls of the button state, where SDL last saw the mouse in the window, and whether the mouse
/// is in the window at all. Mouse events SDL makes up from touches are left out.</summary>
internal sealed class SdlMouseButtons : IDisposable
{
    private const uint WindowEvent = 0x200;
    private const byte WindowEnter = 10;
    private const byte WindowLeave = 11;
    private const int WindowEventOffset = 12;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint TouchMouseId = uint.MaxValue;
    private const byte LeftButton = 1;
    private const int WhichOffset = 12;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;
    private const long NoPosition = long.MinValue;

    private readonly ConcurrentQueue<PointerEvent> _events = new();
    private readonly Sdl.EventWatch _watch;
    private readonly IntPtr _watchPointer;
    private long _lastPosition = NoPosition;
    private int _inside;

    private SdlMouseButtons()
    {
        _watch = OnEvent;
        _watchPointer = Marshal.GetFunctionPointerForDelegate(_watch);
        Sdl.SDL_AddEventWatch(_watchPointer, IntPtr.Zero);
    }

    /// <summary>A watch on SDL's events, or null where SDL's library cannot be reached.</summary>
    public static SdlMouseButtons? TryStart() => NativeLibraries.IsHere(Sdl.Library) ? new SdlMouseButtons() : null;

    public bool TryTake(out PointerEvent pointerEvent) => _events.TryDequeue(out pointerEvent);

    /// <summary>Where the window's last mouse event put the pointer, in window pixels.</summary>
    public bool TryGetPosition(out System.Numerics.Vector2 position)
    {
        long packed = Interlocked.Read(ref _lastPosition);
        position = new System.Numerics.Vector2((int)(packed >> 32), (int)packed);
        return packed != NoPosition;
    }

    /// <summary>True from the mouse's first event in the window until it leaves.</summary>
    public bool MouseInside => Volatile.Read(ref _inside) != 0;

    public void Dispose() => Sdl.SDL_DelEventWatch(_watchPointer, IntPtr.Zero);

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type == WindowEvent)
        {
            byte what = Marshal.ReadByte(sdlEvent, WindowEventOffset);
            if (what is WindowEnter or WindowLeave)
                Volatile.Write(ref _inside, what == WindowEnter ? 1 : 0);
            return 1;
        }
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp)
            || (uint)Marshal.ReadInt32(sdlEvent, WhichOffset) == TouchMouseId)
            return 1;
        // Motion and button events keep their x and y at the same offsets.
        int x = Marshal.ReadInt32(sdlEvent, XOffset), y = Marshal.ReadInt32(sdlEvent, YOffset);
        Interlocked.Exchange(ref _lastPosition, ((long)x << 32) | (uint)y);
        Volatile.Write(ref _inside, 1);
        if (type != MouseMotion && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
            _events.Enqueue(new PointerEvent(type == MouseButtonDown, new System.Numerics.Vector2(x, y)));
        return 1;
    }
}
