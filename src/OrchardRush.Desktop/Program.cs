using OrchardRush.Engine;

namespace OrchardRush.Desktop;

internal static class Program
{
    // The build's own step, before any launch: OrchardRush --prepare-content FOLDER.
    private const string PrepareContentCommand = "--prepare-content";
    private const int NoDisplayExit = 1;

    // SDL reads its hints from the environment; per-monitor awareness (as the manifest declares) keeps the window's
    // pixels the screen's at 125-200 % scaling instead of stretched by Windows.
    private const string DpiAwarenessHint = "SDL_WINDOWS_DPI_AWARENESS";

    private static int Main(string[] args)
    {
        NativeLibraries.ResolveImportsOf(typeof(Program).Assembly, typeof(SmallFile).Assembly);
        if (OperatingSystem.IsWindows())
            Environment.SetEnvironmentVariable(DpiAwarenessHint, "permonitorv2");
        FileSizeLimit.Prepare(args);
        SoundWithoutHome.KeepPulseOff();
        if (args is [PrepareContentCommand, var prepared])
            return PrepareContent(prepared);
        var composeSkip = ComposeTableSkip.Begin();
        // Finding the cache folder, starting the start-up profile and reading the command line (mostly compiling
        // System.CommandLine) need none of SDL's video, which starts meanwhile.
        var caching = Task.Run(() =>
        {
            string? folder = CacheFolder.Path();
            if (folder != null)
                StaleTemporaryFiles.RemoveFrom(folder);
            return (Folder: folder, Note: StartupCompilation.Begin(folder, ShippedContent.Path()));
        });
        var reading = Task.Run(() => DesktopCommandLine.Parse(args, Console.Out, Console.Error));
        bool xlibPrepared = GlDriverWarmUp.PrepareXlib();
        SdlVideo.StartEarly();
        composeSkip.Dispose();
        // The driver's loading is what opening the window waits for, so it starts as soon as SDL's video is up; a
        // launch that only answers --help waits for it at the end.
        using var glDriver = GlDriverWarmUp.Start(xlibPrepared);
        var outcome = reading.GetAwaiter().GetResult();
        var (cache, cachingNote) = caching.GetAwaiter().GetResult();
        if (outcome.Options is not { } options)
            return outcome.ExitCode;
        if (options.ContactSheetPath is { } sheet)
            return Write(sheet, "Contact sheet", () => GameEntry.WriteContactSheet(sheet, GameEntry.PixelsPerUnit(ContactSheetScreen(options))));
        if (options.IconFolder is { } icons)
            return Write(icons, "Icons", () => IconSet.Write(icons));
        // A game that could not be seen must not hold the data folder against the launch the player can see.
        if (SdlVideo.NoDisplay is { } noDisplay)
        {
            Console.Error.WriteLine($"OrchardRush: {noDisplay}.");
            return NoDisplayExit;
        }
        // The folder is taken before the log opens in it: a second copy must not move the first one's log aside.
        using var folder = options.DataDir is { } data ? DataFolderLock.Take(data) : null;
        using var log = new DesktopLog(folder is { Held: true } ? options.DataDir : null, Console.Error);
        if (cachingNote != null)
            log.Write(cachingNote);
        var saved = SavedStateReads.Start(options, folder, log.Write);
        using var game = new OrchardGame(options, folder, cache, log, saved);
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

    // The default window's art and the sounds, made as a first launch would make them into its cache folder.
    private static int PrepareContent(string folder)
    {
        var screen = new OrchardRush.Engine.ScreenSize(WindowSize.Default.Width, WindowSize.Default.Height);
        GameEntry.PrepareContent(Path.GetFullPath(folder), GameEntry.PixelsPerUnit(screen), Console.Error.WriteLine);
        Console.Out.WriteLine($"Content prepared in {folder}");
        return 0;
    }
}
