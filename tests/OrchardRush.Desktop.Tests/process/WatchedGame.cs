using System.Collections.Concurrent;
using System.Diagnostics;

namespace OrchardRush.Desktop.Tests.Process;

/// <summary>The real executable with its data folder watched: its standard error lines and the files created, written
/// or renamed in the folder arrive in one queue, each stamped on the caller's clock, so a test can act at a moment
/// it chooses around them. Disposing kills the game with SIGKILL if it still runs.</summary>
internal sealed class WatchedGame : IDisposable
{
    private readonly System.Diagnostics.Process _process;
    private readonly FileSystemWatcher _watcher;
    private readonly BlockingCollection<GameEvent> _events = new();
    private readonly Stopwatch _clock;

    private WatchedGame(string display, string dataDir, Stopwatch clock, IEnumerable<string> args)
    {
        _clock = clock;
        // Names only: the log's every line would otherwise be an event too.
        _watcher = new FileSystemWatcher(dataDir) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size };
        _watcher.Created += (_, e) => Add(GameEventKind.FileWritten, e.Name);
        _watcher.Changed += (_, e) => Add(GameEventKind.FileWritten, e.Name);
        _watcher.Renamed += (_, e) => Add(GameEventKind.FileRenamed, e.Name, e.OldName);
        _watcher.EnableRaisingEvents = true;
        var info = new ProcessStartInfo(TestPaths.DesktopExecutable)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        info.Environment["DISPLAY"] = display;
        SoundDevice.Timed.ApplyTo(info);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        _process = System.Diagnostics.Process.Start(info)!;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null)
                Add(GameEventKind.Ended, "");
            else
                Add(GameEventKind.Line, e.Data);
        };
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    /// <summary>Starts the game on <paramref name="display"/> with a null sound device that keeps time and --data-dir
    /// <paramref name="dataDir"/>.</summary>
    public static WatchedGame Start(string display, string dataDir, Stopwatch clock, params string[] args) =>
        new(display, dataDir, clock, ["--data-dir", dataDir, .. args]);

    /// <summary>The next event, waiting for it until <paramref name="deadline"/> on the clock; false when none came.</summary>
    public bool TryNext(TimeSpan deadline, out GameEvent next)
    {
        var left = deadline - _clock.Elapsed;
        return _events.TryTake(out next!, left > TimeSpan.Zero ? left : TimeSpan.Zero);
    }

    /// <summary>Ends the game at once with SIGKILL, as a crash or a power cut would, and waits until it is gone.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>The exit code, once the game has ended.</summary>
    public int ExitCode
    {
        get
        {
            _process.WaitForExit();
            return _process.ExitCode;
        }
    }

    public void Dispose()
    {
        _watcher.Dispose();
        Kill();
        _process.Dispose();
        _events.Dispose();
    }

    private void Add(GameEventKind kind, string? text, string? oldName = null)
    {
        var stamped = new GameEvent(_clock.Elapsed, kind, text ?? "", oldName ?? "");
        try
        {
            _events.Add(stamped);
        }
        catch (ObjectDisposedException)
        {
            // The watcher can still report a file after the test has let the game go.
        }
    }
}
