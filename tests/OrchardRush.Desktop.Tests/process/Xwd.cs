using System.Diagnostics;

namespace OrchardRush.Desktop.Tests.Process;

/// <summary>The X server's own pixels, dumped by xwd.</summary>
internal static class Xwd
{
    /// <summary>The whole screen of <paramref name="display"/> as an XWD file; throws if xwd fails or hangs.</summary>
    public static byte[] CaptureRoot(string display)
    {
        var info = new ProcessStartInfo("xwd") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-root", "-silent", "-display", display })
            info.ArgumentList.Add(arg);
        using var process = System.Diagnostics.Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        using var file = new MemoryStream();
        var copy = process.StandardOutput.BaseStream.CopyToAsync(file);
        if (!copy.Wait(GameProcess.Patience) || !process.WaitForExit(GameProcess.Patience))
        {
            process.Kill();
            throw new TimeoutException("xwd did not finish.");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xwd failed: {error.Result}");
        return file.ToArray();
    }
}
