/*
 * Passes the command line to Launch.Run, whose result becomes the process's exit code.
 */
namespace OrchardRush.Desktop;

internal static class Program
{
    private static int Main(string[] args) => Launch.Run(args);
}
