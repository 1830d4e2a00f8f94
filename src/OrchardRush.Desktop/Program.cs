using OrchardRush.Engine;

namespace OrchardRush.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        string? cache = CacheFolder.Path();
        StartupCompilation.Begin(cache);
        var outcome = DesktopCommandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options)
            return outcome.ExitCode;
        if (options.ContactSheetPath is { } sheet)
            return Write(sheet, "Contact sheet", () => GameEntry.WriteContactSheet(sheet, GameEntry.PixelsPerUnit(ContactSheetScreen(options))));
        if (options.IconFolder is { } icons)
            return Write(icons, "Icons", () => IconSet.Write(icons));
        // The folder is taken before the log opens in it: a second copy must not move the first one's log aside.
        using var folder = options.DataDir is { } data ? DataFolderLock.Take(data) : null;
        using var log = new DesktopLog(folder is { OwnedElsewhere: false } ? options.DataDir : null, Console.Error);
        using var game = new OrchardGame(options, folder, cache, log);
        game.Run();
        return 0;
    }

    private static OrchardRush.Engine.ScreenSize ContactSheetScreen(DesktopOptions options)
    {
        var size = options.WindowSize ?? WindowSize.Default;
        return new OrchardRush.Engine.ScreenSize(size.Width, size.Height);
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
