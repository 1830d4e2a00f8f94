using System.Diagnostics;

namespace OrchardRush.Desktop.Tests.Process;

/// <summary>The X display the window tests use: the session's own, or a fresh Xvfb on a free display number.</summary>
public sealed class XDisplay : IDisposable
{
    private static readonly TimeSpan s_startTimeout = TimeSpan.FromSeconds(20);
    private readonly System.Diagnostics.Process? _server;

    public XDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        // Without the programs every window test is skipped, and none of them reads the name.
        if (!string.IsNullOrEmpty(existing) || WindowTestNeeds.Missing != null)
        {
            Name = existing ?? "";
            return;
        }
        // -displayfd picks a free display and writes its number once the server is ready.
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            info.ArgumentList.Add(argument);
        _server = System.Diagnostics.Process.Start(info)!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var line = _server.StandardOutput.ReadLineAsync();
        if (!line.Wait(s_startTimeout) || string.IsNullOrWhiteSpace(line.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start.");
        }
        Name = ":" + line.Result.Trim();
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (_server == null)
            return;
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
