using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Start-up, in phases that run in this order:
/// <list type="number">
/// <item><see cref="BeforeAnyThread"/>: the native libraries' files are resolved and the environment the process's
/// libraries read is set (SDL's DPI hint, the runtime's write limit, PulseAudio kept off without a home). Before any
/// thread of ours starts: the process's environment is not safe to grow while another thread reads it.</item>
/// <item>The build's own step (<c>--prepare-content FOLDER</c>), which needs no display.</item>
/// <item><see cref="Overlapped"/>: Xlib's compose table is skipped (its variable set before any thread, as above) and
/// Xlib told of a second connection, both before SDL opens its connection: Xlib reads the one and takes the other only
/// at its first call. SDL's video then starts, and the GL driver loads on its own connection once it is up, while
/// workers find the cache folder and read the command line.</item>
/// <item><see cref="Answer"/>: what needs no window (<c>--help</c>, a bad option, the contact sheet, the icons) ends
/// the launch here, and so does a missing display, before the data folder is touched.</item>
/// <item>The data folder is taken, then the log opened in it (a second copy must not move the first one's log aside),
/// then the saved state read on workers.</item>
/// <item>The game is built (<see cref="HostComposition"/>) and runs (<see cref="OrchardGame"/>). What waits for its
/// first frame is <see cref="OrchardGame"/>'s one list: the sound device (opened beside the first frame it held it up,
/// and a mixer that never sleeps stalls Mesa's setting up of the GL context), the cursor (MonoGame makes every system
/// cursor at the first one set), the command line's timed requests (counted from the first frame) and the keeping of
/// the window's frame on the screen (a window manager frames a window once it shows).</item>
/// </list></summary>
internal static class Launch
{
    // The build's own step, before any launch: OrchardRush --prepare-content FOLDER.
    private const string PrepareContentCommand = "--prepare-content";
    private const int NoDisplayExit = 1;

    // SDL reads its hints from the environment; per-monitor awareness (as the manifest declares) keeps the window's
    // pixels the screen's at 125-200 % scaling instead of stretched by Windows.
    private const string DpiAwarenessHint = "SDL_WINDOWS_DPI_AWARENESS";

    public static int Run(string[] args)
    {
        BeforeAnyThread(args);
        if (args is [PrepareContentCommand, var prepared])
            return PrepareContent(prepared);
        var (outcome, cache, cachingNote, glDriver) = Overlapped(args);
        using (glDriver)
        {
            if (outcome.Options is not { } options)
                return outcome.ExitCode;
            if (Answer(options) is { } exitCode)
                return exitCode;
            using var folder = options.DataDir is { } data ? DataFolderLock.Take(data) : null;
            using var log = new DesktopLog(folder is { Held: true } ? options.DataDir : null, Console.Error);
            if (cachingNote != null)
                log.Write(cachingNote);
            var saved = SavedStateReads.Start(options, folder, log.Write);
            using var game = new OrchardGame(options, folder, cache, log, saved);
            game.Run();
            return 0;
        }
    }

    private static void BeforeAnyThread(string[] args)
    {
        NativeLibraries.ResolveImportsOf(typeof(Program).Assembly, typeof(SmallFile).Assembly);
        if (OperatingSystem.IsWindows())
            Environment.SetEnvironmentVariable(DpiAwarenessHint, "permonitorv2");
        FileSizeLimit.Prepare(args);
        SoundWithoutHome.KeepPulseOff();
    }

    private static (CommandLineOutcome Outcome, string? Cache, string? CachingNote, GlDriverWarmUp GlDriver) Overlapped(
        string[] args)
    {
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
        var glDriver = GlDriverWarmUp.Start(xlibPrepared);
        var outcome = reading.GetAwaiter().GetResult();
        var (cache, cachingNote) = caching.GetAwaiter().GetResult();
        return (outcome, cache, cachingNote, glDriver);
    }

    // The exit code of a launch that ends without a window, or null to go on.
    private static int? Answer(DesktopOptions options)
    {
        if (options.ContactSheetPath is { } sheet)
            return Write(sheet, "Contact sheet", () => GameEntry.WriteContactSheet(sheet, GameEntry.PixelsPerUnit(Screen(options.WindowSize ?? WindowSize.Default))));
        if (options.IconFolder is { } icons)
            return Write(icons, "Icons", () => IconSet.Write(icons));
        if (SdlVideo.NoDisplay is not { } noDisplay)
            return null;
        Console.Error.WriteLine($"OrchardRush: {noDisplay}.");
        return NoDisplayExit;
    }

    private static ScreenSize Screen(WindowSize size) => new(size.Width, size.Height);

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
        GameEntry.PrepareContent(Path.GetFullPath(folder), GameEntry.PixelsPerUnit(Screen(WindowSize.Default)), Console.Error.WriteLine);
        Console.Out.WriteLine($"Content prepared in {folder}");
        return 0;
    }
}
