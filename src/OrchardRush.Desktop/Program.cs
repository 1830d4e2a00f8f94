namespace OrchardRush.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var outcome = DesktopCommandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options)
            return outcome.ExitCode;
        using var game = new OrchardGame(options, Console.Error);
        game.Run();
        return 0;
    }
}
