using System.Diagnostics;

namespace OrchardRush.Desktop.Tests.Process;

/// <summary>The real executable, running under a display with a sound configuration; its standard error is read
/// line by line so a test can wait for what the game logs. Disposing kills it if it still runs.</summary>
internal sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly System.Diagnostics.Process _process;
    private readonly List<string> _lines = new();
    private bool _errorClosed;

    private GameProcess(System.Diagnostics.Process process)
    {
        _process = process;
        process.ErrorDataReceived += (_, e) => OnLine(e.Data);
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public static GameProcess Start(string display, SoundDevice sound, params string[] args) =>
        Start(display, sound, new Dictionary<string, string>(), args);

    /// <summary>Starts the game with <paramref name="environment"/> added to what it inherits.</summary>
    public static GameProcess Start(string display, SoundDevice sound, IReadOnlyDictionary<string, string> environment,
        params string[] args) => Start(display, sound, info =>
        {
            foreach (var (name, value) in environment)
                info.Environment[name] = value;
        }, args);

    /// <summary>Starts the game after <paramref name="prepare"/> has changed how it is started (its environment, its
    /// folder, or a program that starts it).</summary>
    public static GameProcess Start(string display, SoundDevice sound, Action<ProcessStartInfo> prepare, params string[] args)
    {
        var info = new ProcessStartInfo(TestPaths.DesktopExecutable)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        info.Environment["DISPLAY"] = display;
        sound.ApplyTo(info);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        prepare(info);
        return new GameProcess(System.Diagnostics.Process.Start(info)!);
    }

    /// <summary>The first line of standard error that matches, waiting for it up to <see cref="Patience"/>.</summary>
    public string WaitForLine(Func<string, bool> match) => WaitForLine(match, 1);

    /// <summary>The <paramref name="occurrence"/>th line of standard error that matches, waiting for it up to
    /// <see cref="Patience"/>.</summary>
    public string WaitForLine(Func<string, bool> match, int occurrence)
    {
        var deadline = DateTime.UtcNow + Patience;
        lock (_lines)
        {
            for (int seen = 0, found = 0; ;)
            {
                for (; seen < _lines.Count; seen++)
                    if (match(_lines[seen]) && ++found == occurrence)
                        return _lines[seen];
                var left = deadline - DateTime.UtcNow;
                if (_errorClosed || left <= TimeSpan.Zero)
                    throw new TimeoutException("The game never logged the line waited for. It logged:\n" + string.Join('\n', _lines));
                Monitor.Wait(_lines, left);
            }
        }
    }

    /// <summary>Writes a line to the game's standard input.</summary>
    public void WriteLine(string line)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
    }

    /// <summary>The exit code, waiting for the end up to <see cref="Patience"/>.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
            throw new TimeoutException("The game did not end in time.");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Every line of standard error so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
                return _lines.ToArray();
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }

    private void OnLine(string? line)
    {
        lock (_lines)
        {
            if (line == null)
                _errorClosed = true;
            else
                _lines.Add(line);
            Monitor.PulseAll(_lines);
        }
    }
}
