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
            return Write(sheet, "Contact sheet", () => GameEntry.WriteContactSheet(sheet, GameEntry.PixelsPerUnit(options.WindowSize.Height)));
        if (options.IconFolder is { } icons)
            return Write(icons, "Icons", () => IconSet.Write(icons));
        using var log = new DesktopLog(options.DataDir, Console.Error);
        var warmUp = ContentWarmUp.Start(GameEntry.PixelsPerUnit(options.WindowSize.Height));
        using var game = new OrchardGame(options, log, warmUp);
        game.Run();
        return 0;
    }

    private static int Write(string path, string what, Action write)
    {
        try
        {
            write();
            Console.Out.WriteLine($"{what} written to {path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"OrchardRush: cannot write {path}: {e.Message}");
            return 1;
        }
    }
}
