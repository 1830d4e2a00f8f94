using System.Globalization;
using System.Text.RegularExpressions;

namespace OrchardRush.Desktop;

/// <summary>The cache files' temporary copies that a launch killed while writing them left behind. Each is named for
/// the process that wrote it, so one of a launch still running is left alone.</summary>
internal static partial class StaleTemporaryFiles
{
    public static void RemoveFrom(string folder)
    {
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*.tmp"))
                if (WriterOf(Path.GetFileName(file)) is { } writer && !IsRunning(writer))
                    Engine.AtomicFile.TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What is left is only room taken; the next launch tries again.
        }
    }

    private static int? WriterOf(string name) =>
        Named().Match(name) is { Success: true } match
        && int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : null;

    private static bool IsRunning(int id)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"\.([0-9]+)\.tmp$")]
    private static partial Regex Named();
}
