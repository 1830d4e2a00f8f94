using OrchardRush.Engine;
using System.CommandLine;
using System.CommandLine.Parsing;

namespace OrchardRush.Desktop;

/// <summary>The executable's options; a bad value ends the run with one line and <see cref="UsageError"/>.</summary>
internal static class DesktopCommandLine
{
    public const int UsageError = 2;
    public const float MinimumTimeScale = 1f;
    public const float MaximumTimeScale = 20f;
    private const float DefaultScreenshotAfter = 2f;
    private const string ProgramName = "OrchardRush";

    public static CommandLineOutcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for saved progress and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => PreferencesStore.DefaultDirectory(),
        };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's randomness (random when absent).", HelpName = "N" };
        var windowed = new Option<WindowSize?>("--windowed")
        {
            Description = "Start in a window of this client size, e.g. 540x960.",
            HelpName = "WxH",
            CustomParser = ParseWindowSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start full screen (F11 or Alt+Enter toggles)." };
        var mute = new Option<bool>("--mute") { Description = "Play no sound." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the window to FILE.", HelpName = "FILE" };
        var screenshotAfter = Seconds("--screenshot-after", "Seconds after the first frame to take the screenshot (default 2).");
        var exitAfter = Seconds("--exit-after", "Quit after this many seconds, saving progress.");
        var timeScale = new Option<float>("--time-scale")
        {
            Description = $"Game seconds per real second, {MinimumTimeScale} to {MaximumTimeScale}.",
            HelpName = "X",
            DefaultValueFactory = _ => 1f,
        };
        timeScale.Validators.Add(result =>
        {
            float value = result.GetValueOrDefault<float>();
            if (!(value >= MinimumTimeScale && value <= MaximumTimeScale))
                result.AddError($"--time-scale must be from {MinimumTimeScale} to {MaximumTimeScale}, not {value}.");
        });
        var logInput = new Option<bool>("--log-input") { Description = "Diagnostic: log every pointer press and release and every back key." };

        var root = new RootCommand($"{AppInfo.Title}, a fruit-linking puzzle.")
        {
            dataDir, seed, windowed, fullscreen, mute, screenshot, screenshotAfter, exitAfter, timeScale, logInput,
        };
        root.Validators.Add(result =>
        {
            if (result.GetResult(windowed) != null && result.GetValue(fullscreen))
                result.AddError("--windowed and --fullscreen cannot be used together.");
            if (result.GetResult(screenshotAfter) != null && result.GetResult(screenshot) == null)
                result.AddError("--screenshot-after needs --screenshot FILE.");
        });

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine($"{ProgramName}: {parsed.Errors[0].Message} See --help.");
            return new CommandLineOutcome(null, UsageError);
        }
        if (parsed.Action != null)
            return new CommandLineOutcome(null, parsed.Invoke(new InvocationConfiguration { Output = output, Error = error }));

        return new CommandLineOutcome(new DesktopOptions
        {
            DataDir = Path.GetFullPath(parsed.GetValue(dataDir)!),
            Seed = parsed.GetValue(seed) ?? Random.Shared.Next(),
            WindowSize = parsed.GetValue(windowed) ?? WindowSize.Default,
            Fullscreen = parsed.GetValue(fullscreen),
            Mute = parsed.GetValue(mute),
            ScreenshotPath = parsed.GetValue(screenshot) is { } path ? Path.GetFullPath(path) : null,
            ScreenshotAfter = parsed.GetValue(screenshotAfter) ?? DefaultScreenshotAfter,
            ExitAfter = parsed.GetValue(exitAfter),
            TimeScale = parsed.GetValue(timeScale),
            LogInput = parsed.GetValue(logInput),
        }, 0);
    }

    private static Option<float?> Seconds(string name, string description)
    {
        var option = new Option<float?>(name) { Description = description, HelpName = "SECONDS" };
        option.Validators.Add(result =>
        {
            float? value = result.GetValueOrDefault<float?>();
            if (value is not { } seconds || !(seconds >= 0f) || float.IsInfinity(seconds))
                result.AddError($"{name} must be a number of seconds, 0 or more.");
        });
        return option;
    }

    private static WindowSize? ParseWindowSize(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size))
            return size;
        result.AddError($"--windowed must be WIDTHxHEIGHT with sides from {WindowSize.MinimumSide} to {WindowSize.MaximumSide}, e.g. 540x960, not '{text}'.");
        return null;
    }
}
