using System.Collections.Concurrent;

namespace OrchardRush.Desktop;

/// <summary>Diagnostic: a game controller attached inside the process through SDL, so the game can be played by pad
/// where no real one is plugged in. It follows lines on standard input, "down BUTTON" and "up BUTTON", where BUTTON is
/// a, b, x, y, back, start, up, down, left or right; anything else is logged and ignored.</summary>
internal sealed class VirtualPad : IDisposable
{
    // SDL_GameControllerButton's numbers, which a virtual game controller's buttons follow.
    private static readonly Dictionary<string, int> s_buttons = new(StringComparer.Ordinal)
    {
        ["a"] = 0,
        ["b"] = 1,
        ["x"] = 2,
        ["y"] = 3,
        ["back"] = 4,
        ["start"] = 6,
        ["up"] = 11,
        ["down"] = 12,
        ["left"] = 13,
        ["right"] = 14,
    };

    private readonly ConcurrentQueue<string> _lines = new();
    private readonly Action<string> _log;
    private readonly int _deviceIndex;
    private IntPtr _joystick;

    private VirtualPad(int deviceIndex, IntPtr joystick, Action<string> log)
    {
        _deviceIndex = deviceIndex;
        _joystick = joystick;
        _log = log;
        var reader = new Thread(ReadInput) { IsBackground = true, Name = "virtual pad input" };
        reader.Start();
    }

    /// <summary>Attaches the controller, or says in the log why it cannot and returns null.</summary>
    public static VirtualPad? Attach(Action<string> log)
    {
        try
        {
            // A test's window need not have the focus for its pad to be heard.
            Sdl.SDL_SetHint(Sdl.AllowBackgroundEvents, "1");
            int index = Sdl.SDL_JoystickAttachVirtual(Sdl.GameControllerType, Sdl.StandardAxes,
                Sdl.StandardButtons, 0);
            var joystick = index < 0 ? IntPtr.Zero : Sdl.SDL_JoystickOpen(index);
            if (joystick == IntPtr.Zero)
            {
                log("Virtual pad: SDL could not attach one.");
                return null;
            }
            log("Virtual pad attached.");
            return new VirtualPad(index, joystick, log);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log($"Virtual pad: SDL has none here ({e.Message}).");
            return null;
        }
    }

    /// <summary>Sets the buttons the lines read since the last call ask for; called on the game's thread.</summary>
    public void Apply()
    {
        while (_joystick != IntPtr.Zero && _lines.TryDequeue(out var line))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words.Length == 2 && words[0] is "down" or "up" && s_buttons.TryGetValue(words[1], out int button))
                _ = Sdl.SDL_JoystickSetVirtualButton(_joystick, button, words[0] == "down" ? (byte)1 : (byte)0);
            else
                _log($"Virtual pad: '{line}' is not 'down BUTTON' or 'up BUTTON'.");
        }
    }

    public void Dispose()
    {
        if (_joystick == IntPtr.Zero)
            return;
        Sdl.SDL_JoystickClose(_joystick);
        _ = Sdl.SDL_JoystickDetachVirtual(_deviceIndex);
        _joystick = IntPtr.Zero;
    }

    private void ReadInput()
    {
        while (Console.In.ReadLine() is { } line)
            if (line.Length > 0)
                _lines.Enqueue(line);
    }
}
