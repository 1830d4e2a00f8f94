using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests;

/// <summary>One game in a window wider than the design, logging its input and taking a screenshot after 2 s; the
/// window tests share it, since each start costs seconds.</summary>
public sealed class WindowedGame : IDisposable
{
    public const int Width = 720;
    public const int Height = 960;
    private readonly object _gate = new();
    private readonly TempFolder _data = new();
    private GameProcess? _game;

    internal string DataDir => _data.Path;

    internal string ScreenshotPath => _data.File("shot.png");

    internal GameProcess Start(XDisplay display)
    {
        lock (_gate)
            return _game ??= GameProcess.Start(display.Name, SoundDevice.Timed, "--data-dir", _data.Path,
                "--windowed", $"{Width}x{Height}", "--log-input", "--screenshot", ScreenshotPath, "--screenshot-after", "2");
    }

    public void Dispose()
    {
        _game?.Dispose();
        _data.Dispose();
    }
}
