namespace OrchardRush.Desktop;

internal static class Program
{
    // The build's own step, before any launch: OrchardRush --prepare-content FOLDER.
    private const string PrepareContentCommand = "--prepare-content";

    private static int Main(string[] args)
    {
        if (args is [PrepareContentCommand, var folder])
            return PrepareContent(folder);
        StartupCompilation.Begin(CacheFolder.Path(), ShippedContent.Path());
        // The first reading of the command line is mostly compiling System.CommandLine; SDL's video starts meanwhile.
        var reading = Task.Run(() => DesktopCommandLine.Parse(args, Console.Out, Console.Error));
        SdlVideo.StartEarly();
        var outcome = reading.GetAwaiter().GetResult();
        if (outcome.Options is not { } options)
            return outcome.ExitCode;
        if (options.ContactSheetPath is { } sheet)
            return WriteContactSheet(sheet, GameEntry.PixelsPerUnit(options.WindowSize.Height));
        using var log = new DesktopLog(options.DataDir, Console.Error);
        // The art is for the viewport's height, which a window taller than 9:16 letterboxes.
        var viewport = ViewportLayout.For(options.WindowSize.Width, options.WindowSize.Height).Viewport;
        var warmUp = ContentWarmUp.Start(GameEntry.PixelsPerUnit(viewport.Height));
        using var game = new OrchardGame(options, log, warmUp);
        game.Run();
        return 0;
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

    // The default window's art and the sounds, made as a first launch would make them into its cache folder.
    private static int PrepareContent(string folder)
    {
        GameEntry.PrepareContent(Path.GetFullPath(folder), GameEntry.PixelsPerUnit(WindowSize.Default.Height));
        Console.Out.WriteLine($"Content prepared in {folder}");
        return 0;
    }
}
