namespace OrchardRush.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        StartupCompilation.Begin(CacheFolder.Path());
        var outcome = DesktopCommandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options)
            return outcome.ExitCode;
        if (options.ContactSheetPath is { } sheet)
            return WriteContactSheet(sheet, GameEntry.PixelsPerUnit(ContactSheetScreen(options)));
        using var log = new DesktopLog(options.DataDir, Console.Error);
        using var game = new OrchardGame(options, log);
        game.Run();
        return 0;
    }

    private static OrchardRush.Engine.ScreenSize ContactSheetScreen(DesktopOptions options)
    {
        var size = options.WindowSize ?? WindowSize.Default;
        return new OrchardRush.Engine.ScreenSize(size.Width, size.Height);
    }

    private static int WriteContactSheet(string path, float pixelsPerUnit)
    {
        try
        {
            GameEntry.WriteContactSheet(path, pixelsPerUnit);
            Console.Out.WriteLine($"Contact sheet written to {path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"OrchardRush: cannot write {path}: {e.Message}");
            return 1;
        }
    }
}
