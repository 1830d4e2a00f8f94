using System.Globalization;
using System.Text;

namespace OrchardRush.Desktop;

/// <summary>The platform log: each line goes to standard error and to orchard-rush.log in the data folder. The
/// previous run's file is kept beside it. Any thread may write: worker threads and the crash handler do. The file is
/// written unbuffered, so when a write fails (a full disk) nothing is left to flush: the file log ends with one line on
/// standard error and the game goes on.</summary>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "orchard-rush.log";
    public const string PreviousFileName = "orchard-rush.previous.log";
    public const string FileLogOff = "The log file is off from here on";

    private readonly TextWriter _console;
    private readonly Lock _lock = new();
    private Stream? _file;

    /// <summary>A log to standard error and, when <paramref name="dataDir"/> is given, to a new file in it.</summary>
    public DesktopLog(string? dataDir, TextWriter console)
    {
        _console = console;
        if (dataDir == null)
            return;
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            if (Path.Exists(path) || File.Exists(path))
                File.Move(path, Path.Combine(dataDir, PreviousFileName), overwrite: true);
            // Created new, so a link planted at the name is never written through.
            _file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (IsWriteError(e))
        {
            Write($"Cannot write the log file {path}: {e.Message}");
        }
    }

    /// <summary>A log to standard error and to <paramref name="file"/>.</summary>
    internal DesktopLog(Stream file, TextWriter console)
    {
        _console = console;
        _file = file;
    }

    public void Write(string line)
    {
        string stamped = Stamped(line);
        lock (_lock)
        {
            _console.WriteLine(stamped);
            if (_file == null)
                return;
            try
            {
                _file.Write(Encoding.UTF8.GetBytes(stamped + "\n"));
            }
            catch (Exception e) when (IsWriteError(e))
            {
                EndFileLog(e);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            try
            {
                _file?.Dispose();
            }
            catch (Exception e) when (IsWriteError(e))
            {
                // Nothing is buffered; a file system that fails even to close has already been reported.
            }
            _file = null;
        }
    }

    private void EndFileLog(Exception e)
    {
        var file = _file!;
        _file = null;
        try
        {
            file.Dispose();
        }
        catch (Exception again) when (IsWriteError(again))
        {
        }
        _console.WriteLine(Stamped($"{FileLogOff} ({e.Message}); the log goes on here."));
    }

    private static string Stamped(string line) => $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}";

    // A file size limit (ulimit -f) shows as an ArgumentOutOfRangeException from the write.
    private static bool IsWriteError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentOutOfRangeException;
}
