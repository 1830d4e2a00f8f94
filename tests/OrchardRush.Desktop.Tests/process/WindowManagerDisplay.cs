/*
 * Brings up Xvfb and then openbox on it, and returns from the constructor only when the window
 * manager has taken the display. The order is fixed, because the number Xvfb reports becomes Name,
 * which openbox and xprop need to connect. If either program fails to come up, the constructor
 * stops what it started and throws.
 */
using System.Diagnostics;

namespace OrchardRush.Desktop.Tests.Process;

/// <summary>An Xvfb display of its own with openbox managing its windows, for the tests of what only a window manager
/// does: full screen, the minimum size, frames and placement.</summary>
public sealed class WindowManagerDisplay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 1024;
    private static readonly TimeSpan s_startTimeout = TimeSpan.FromSeconds(20);
    private readonly System.Diagnostics.Process _server;
    /// <summary>
    /// Null until the server is up, so Dispose has to cope with a missing manager.
    /// </summary>
    private readonly System.Diagnostics.Process? _manager;

    public WindowManagerDisplay()
    {
        // -displayfd picks a free display and writes its number once the server is ready.
        _server = Started("Xvfb", null, "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp");
        var line = _server.StandardOutput.ReadLineAsync();
        // Result is read only once the wait has succeeded. A null line means that Xvfb closed its
        // output without reporting a number.
        if (!line.Wait(s_startTimeout) || string.IsNullOrWhiteSpace(line.Result))
        {
            // A constructor that throws gives its caller nothing to dispose, so the processes must
            // be stopped here.
            Dispose();
            throw new InvalidOperationException("Xvfb did not start.");
        }
        Name = ":" + line.Result.Trim();
        _manager = Started("openbox", Name);
        var deadline = DateTime.UtcNow + s_startTimeout;
        // A window manager sets this root property when it takes over, and xprop prints "window
        // id" only once it is set.
        while (!XTools.Output(Name, "xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id", StringComparison.Ordinal))
        {
            if (DateTime.UtcNow > deadline || _manager.HasExited)
            {
                Dispose();
                throw new InvalidOperationException("openbox did not take the display.");
            }
            Thread.Sleep(50);
        }
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; } = "";

    public void Dispose()
    {
        // The manager goes first, as it is a client of the server.
        foreach (var process in new[] { _manager, _server })
        {
            if (process == null)
                continue;
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    private static System.Diagnostics.Process Started(string program, string? display, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (display != null)
            info.Environment["DISPLAY"] = display;
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        var process = System.Diagnostics.Process.Start(info)!;
        // Standard error is read and dropped, since a full pipe would block the program. Standard
        // output is left for the caller, which reads the display number from it.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }
}
