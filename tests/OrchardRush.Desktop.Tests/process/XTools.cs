/*
 * Runs one X utility with DISPLAY set for the child alone and returns its standard output, or
 * kills it and throws once GameProcess.Patience has passed.
 */
using System.Diagnostics;

namespace OrchardRush.Desktop.Tests.Process;

/// <summary>The X utilities (xprop, xwininfo) run against a display.</summary>
internal static class XTools
{
    /// <summary>What <paramref name="program"/> printed; empty when it failed.</summary>
    public static string Output(string display, string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = System.Diagnostics.Process.Start(info)!;
        // Both pipes are drained while the tool runs: a full pipe would block it, and the wait
        // below would then time out.
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(GameProcess.Patience))
        {
            process.Kill();
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish.");
        }
        return process.ExitCode == 0 ? output.Result : "";
    }
}
