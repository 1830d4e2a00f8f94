/*
 * Turns the argument list into a DesktopOptions, or into an exit code when the run should end at
 * once. Parse declares the options, and those that take a value get a custom parser built on
 * Parsed or ParsedPath, which on bad text adds an error worded for that option and returns null. A
 * validator on the root command then checks options against each other. Parse looks at the errors
 * first, then at a built-in action such as help, and fills in the DesktopOptions last, so defaults
 * apply only to a command line that passed every check.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>The executable's options; a bad value ends the run with one line and <see cref="UsageError"/>.</summary>
internal static class DesktopCommandLine
{
    public const int UsageError = 2;
    /// <summary>
    /// Both ends are allowed: 1 and 20 pass, while 0.5 and 20.5 are refused.
    /// </summary>
    public const float MinimumTimeScale = 1f;
    public const float MaximumTimeScale = 20f;
    /// <summary>
    /// Used in the help text and again as the fallback in Parse, so a change here reaches both.
    /// </summary>
    private const float DefaultScreenshotAfter = 2f;
    private const float DefaultTimeScale = 1f;
    private const string ProgramName = "OrchardRush";

    public static CommandLineOutcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for saved progress and the log.",
            HelpName = "DIR",
            CustomParser = result => ParsedPath(result, "--data-dir", folder: true),
        };
        // A sign is allowed but spaces and separators are not: -7 is a seed, while 1,000 or a
        // number too large for an int is refused.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the game's randomness (random when absent).",
            HelpName = "N",
            CustomParser = result => Parsed<int>(result, "--seed", "a whole number",
                text => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : null),
        };
        var windowed = new Option<WindowSize?>("--windowed")
        {
            Description = "Start in a window of this client size, e.g. 540x960, instead of the last launch's.",
            HelpName = "WxH",
            CustomParser = ParseWindowSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start full screen (F11 or Alt+Enter toggles)." };
        var mute = new Option<bool>("--mute") { Description = "Play no sound." };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Write a PNG of the window to FILE.",
            HelpName = "FILE",
            CustomParser = result => ParsedPath(result, "--screenshot", folder: false),
        };
        // With float.MaxValue as the maximum only the lower end limits the value; 0 makes the
        // screenshot due from the first frame.
        var screenshotAfter = Number("--screenshot-after", "SECONDS", $"Seconds after the first frame to take the screenshot (default {DefaultScreenshotAfter}).",
            0f, float.MaxValue, "a number of seconds, 0 or more");
        var exitAfter = Number("--exit-after", "SECONDS", "Quit after this many seconds, saving progress.",
            0f, float.MaxValue, "a number of seconds, 0 or more");
        var timeScale = Number("--time-scale", "X", $"Game seconds per real second, {MinimumTimeScale} to {MaximumTimeScale} (default {DefaultTimeScale}).",
            MinimumTimeScale, MaximumTimeScale, $"a number from {MinimumTimeScale} to {MaximumTimeScale}");
        var logInput = new Option<bool>("--log-input") { Description = "Diagnostic: log every pointer press and release, key, wheel turn and cursor change." };
        var virtualPad = new Option<bool>("--virtual-pad")
        {
            Description = "Diagnostic: attach a virtual gamepad that follows lines on standard input, 'down BUTTON' and 'up BUTTON' (a, b, x, y, back, start, up, down, left, right).",
        };
        var logStats = new Option<bool>("--log-stats") { Description = "Diagnostic: log objects, managed memory, GPU textures, sounds and collections each time a scene starts." };
        var logStatsLive = new Option<bool>("--log-stats-live") { Description = "Diagnostic, with --log-stats: also collect all garbage at each line and log the live managed heap." };

        var contactSheet = new Option<string?>("--contact-sheet")
        {
            Description = "Write every sprite of the game at its real size for the window to a PNG FILE, then exit.",
            HelpName = "FILE",
            CustomParser = result => ParsedPath(result, "--contact-sheet", folder: false),
        };
        var icons = new Option<string?>("--write-icons")
        {
            Description = "For the release packages: write the game's icon as a PNG of each size, an .ico and an .icns into DIR, then exit.",
            HelpName = "DIR",
            Hidden = true,
            CustomParser = result => ParsedPath(result, "--write-icons", folder: true),
        };
        var autoPlay = new Option<bool>("--autoplay") { Description = "The game plays itself: it links chains, goes on to the next level after a win and retries after a loss." };

        var root = new RootCommand($"{GameEntry.Title}, a fruit-linking puzzle.")
        {
            dataDir, seed, windowed, fullscreen, mute, screenshot, screenshotAfter, exitAfter, timeScale, logInput, virtualPad, logStats, logStatsLive, autoPlay, contactSheet, icons,
        };
        root.Validators.Add(result =>
        {
            // --windowed counts by being present but --fullscreen by its value, so --windowed
            // 540x960 --fullscreen false is accepted.
            if (result.GetResult(windowed) != null && result.GetValue(fullscreen))
                result.AddError("--windowed and --fullscreen cannot be used together.");
            // Tests presence, because the default delay is filled in only after parsing;
            // --screenshot alone therefore passes, and a delay with no file to write is refused.
            if (result.GetResult(screenshotAfter) != null && result.GetResult(screenshot) == null)
                result.AddError("--screenshot-after needs --screenshot FILE.");
            if (result.GetValue(logStatsLive) && !result.GetValue(logStats))
                result.AddError("--log-stats-live needs --log-stats.");
        });

        var parsed = root.Parse(args);
        // Prints the first error only, so several bad options still give one line. Leaving here
        // also keeps the null a parser returns for bad text from being taken for an absent option
        // further down.
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine($"{ProgramName}: {parsed.Errors[0].Message} See --help.");
            return new CommandLineOutcome(null, UsageError);
        }
        // The root command sets no action of its own, so one found here belongs to an option the
        // library adds, such as --help; invoking it writes the text and gives the exit code.
        if (parsed.Action != null)
            return new CommandLineOutcome(null, parsed.Invoke(new InvocationConfiguration { Output = output, Error = error }));

        // From here null means the option was absent, so ?? supplies the default while an explicit
        // 0 is kept. A random seed is never negative, though one from the command line may be.
        return new CommandLineOutcome(new DesktopOptions
        {
            DataDir = parsed.GetValue(dataDir) ?? PreferencesStore.DefaultDirectory(),
            Seed = parsed.GetValue(seed) ?? Random.Shared.Next(),
            WindowSize = parsed.GetValue(windowed),
            Fullscreen = parsed.GetValue(fullscreen),
            Mute = parsed.GetValue(mute),
            ScreenshotPath = parsed.GetValue(screenshot),
            ScreenshotAfter = parsed.GetValue(screenshotAfter) ?? DefaultScreenshotAfter,
            ExitAfter = parsed.GetValue(exitAfter),
            TimeScale = parsed.GetValue(timeScale) ?? DefaultTimeScale,
            LogInput = parsed.GetValue(logInput),
            VirtualPad = parsed.GetValue(virtualPad),
            LogStats = parsed.GetValue(logStats),
            LogStatsLive = parsed.GetValue(logStatsLive),
            AutoPlay = parsed.GetValue(autoPlay),
            ContactSheetPath = parsed.GetValue(contactSheet),
            IconFolder = parsed.GetValue(icons),
        }, 0);
    }

    /// <summary>
    /// Builds an option for a finite number between the two limits, both included. NaN fails the
    /// comparisons, and text too large for a float, such as 1e39, parses as infinity and is refused
    /// too.
    /// </summary>
    private static Option<float?> Number(string name, string helpName, string description, float minimum, float maximum,
        string rule) => new(name)
        {
            Description = description,
            HelpName = helpName,
            CustomParser = result => Parsed<float>(result, name, rule, text =>
                float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
                && value >= minimum && value <= maximum && float.IsFinite(value) ? value : null),
        };

    /// <summary>
    /// Runs the given parse on the option's text and reports a null from it as an error made from
    /// name and rule. The struct constraint makes T? a Nullable, so a parsed 0 still counts as a
    /// value.
    /// </summary>
    private static T? Parsed<T>(ArgumentResult result, string name, string rule, Func<string, T?> parse) where T : struct
    {
        // Any token count but one becomes empty text, which keeps the index in range and lets the
        // parse refuse it.
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (parse(text) is { } value)
            return value;
        result.AddError($"{name} must be {rule}, not '{text}'.");
        return null;
    }

    // The full path, or an error for text that names no place the option could use.
    private static string? ParsedPath(ArgumentResult result, string name, bool folder)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        string? path = FullPath(text);
        // The first match names the problem, so null must be tested before the calls that need a
        // path, and a folder before the regular file check to get its own message. A path where
        // nothing exists yet passes.
        string? wrong = path == null ? "a path"
            : folder && File.Exists(path) ? "a folder, and this is a file"
            : !folder && Directory.Exists(path) ? "a file, and this is a folder"
            : !folder && IsThereButNotARegularFile(path) ? "a file, and this is not a regular file"
            : null;
        if (wrong == null)
            return path;
        result.AddError($"{name} must be {wrong}: '{text}'.");
        return null;
    }

    // A device or FIFO there would be written to, or renamed over, as if it were the PNG. Opening it never waits.
    private static bool IsThereButNotARegularFile(string path)
    {
        var opened = SmallFile.Open(path, 0);
        opened.Handle?.Dispose();
        // Other statuses, a missing file or a failed open among them, do not count against the
        // path here.
        return opened.Outcome.Status is SmallFileStatus.NotRegular;
    }

    /// <summary>
    /// Resolves relative text against the current folder: shots/a.png given in /home/p becomes
    /// /home/p/shots/a.png. Null means the text cannot be used as a path, and ParsedPath turns that
    /// into an error.
    /// </summary>
    private static string? FullPath(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0', StringComparison.Ordinal))
            return null;
        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    private static WindowSize? ParseWindowSize(ArgumentResult result) =>
        Parsed<WindowSize>(result, "--windowed", $"WIDTHxHEIGHT with sides from {WindowSize.MinimumSide} to {WindowSize.MaximumSide}, e.g. 540x960",
            text => WindowSize.TryParse(text, out var size) ? size : null);
}
