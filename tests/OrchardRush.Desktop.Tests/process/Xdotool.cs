using System.Diagnostics;

namespace OrchardRush.Desktop.Tests.Process;

/// <summary>Real X input through xdotool.</summary>
internal static class Xdotool
{
    /// <summary>Runs xdotool with <paramref name="args"/> and gives its output; throws if it fails or hangs.</summary>
    public static string Run(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = System.Diagnostics.Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(GameProcess.Patience))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish.");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {error.Result}");
        return output.Result;
    }

    /// <summary>The game's visible window, waiting for it to appear.</summary>
    public static string WindowOf(string display, GameProcess game) =>
        Run(display, "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
}
