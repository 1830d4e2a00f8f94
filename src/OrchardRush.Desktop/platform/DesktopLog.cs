using System.Globalization;

namespace OrchardRush.Desktop;

/// <summary>The platform log: each line goes to standard error and to orchard-rush.log in the data folder. The
/// previous run's file is kept beside it. Any thread may write: worker threads and the crash handler do.</summary>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "orchard-rush.log";
    public const string PreviousFileName = "orchard-rush.previous.log";

    private readonly TextWriter _console;
    private readonly Lock _lock = new();
    private StreamWriter? _file;

    public DesktopLog(string dataDir, TextWriter console)
    {
        _console = console;
        string path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            if (File.Exists(path))
                File.Move(path, Path.Combine(dataDir, PreviousFileName), overwrite: true);
            _file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"Cannot write the log file {path}: {e.Message}");
        }
    }

    public void Write(string line)
    {
        string stamped = $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}";
        lock (_lock)
        {
            _console.WriteLine(stamped);
            try
            {
                _file?.WriteLine(stamped);
            }
            catch (IOException)
            {
                // A full disk ends the file log; standard error goes on.
                _file?.Dispose();
                _file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
