namespace OrchardRush.Desktop.Tests.Process;

/// <summary>The programs the window tests run: an X server (unless the session has a display), xdotool, xwd, and
/// openbox with xprop and xwininfo for the tests of a managed window.
/// Without them the window tests are skipped and one test fails with <see cref="Missing"/>, instead of every window
/// test failing with a stack trace.</summary>
internal static class WindowTestNeeds
{
    // What build/test.sh installs; OpenGL and ALSA are needed by the game itself.
    private const string Packages = "xvfb xauth xdotool x11-apps openbox x11-utils libgl1-mesa-dri libglx-mesa0 libasound2";

    /// <summary>One line naming what is missing and how to get it, or null when everything is there.</summary>
    public static string? Missing { get; } = Find();

    private static string? Find()
    {
        var programs = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? new[] { "Xvfb", "xdotool", "xwd", "openbox", "xprop", "xwininfo" }
            : ["xdotool", "xwd", "openbox", "xprop", "xwininfo"];
        var missing = programs.Where(program => !OnPath(program)).ToList();
        return missing.Count == 0
            ? null
            : $"The window tests need {string.Join(", ", missing)}, which this machine lacks: build/test.sh installs them on "
              + $"Debian or Ubuntu (apt-get install {Packages}) and runs the tests.";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
