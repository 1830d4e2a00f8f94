/*
 * Starts the game on a display it cannot use, in three ways, and checks that it exits with code 1,
 * prints one line of its own and makes no data folder. Each case differs only in the environment
 * given to the child process. The refusing case first brings up a nested Xvfb, whose name then
 * goes into the game's DISPLAY, so that server has to be running before the game starts.
 */
using System.Diagnostics;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>The real game started where it cannot be seen: it must say so and leave, not run unseen holding the data
/// folder, which would make the player's next, visible launch play without saving.</summary>
[Collection(GameWindowGroup.Name)]
public class NoDisplayTests
{
    private const string Line = "OrchardRush: the display";
    private static readonly TimeSpan s_startTimeout = TimeSpan.FromSeconds(20);

    [WindowTheory]
    [InlineData("unset")]
    [InlineData("served by nobody")]
    [InlineData("refusing this client")]
    public void WithoutADisplayToPlayOnTheGameSaysSoInOneLineAndNeverTakesTheFolder(string display)
    {
        using var data = new TempFolder();
        // Null in the other two cases, where the using does nothing. Declared after the folder, so
        // it is disposed first and the server is gone before its cookie file is deleted.
        using var refusing = display == "refusing this client" ? RefusingServer.Start(data) : null;
        using var game = GameProcess.Start("", SoundDevice.Alsa(TestPaths.NullSoundConfig), info =>
        {
            switch (display)
            {
                case "unset":
                    // The child inherits the test's own environment, so both variables have to go
                    // or the game could find the display the test runs on.
                    info.Environment.Remove("DISPLAY");
                    info.Environment.Remove("WAYLAND_DISPLAY");
                    break;
                case "served by nobody":
                    // Takes the first number from 30000 to 30999 without a socket file: if X30000
                    // exists, the game gets :30001.
                    info.Environment["DISPLAY"] = ":" + Enumerable.Range(30000, 1000).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
                    break;
                default:
                    info.Environment["DISPLAY"] = refusing!.Name;
                    // Nothing here creates this file, so the game has no cookie to offer.
                    info.Environment["XAUTHORITY"] = data.File("no-cookies");
                    break;
            }
        }, "--data-dir", data.File("data"), "--exit-after", "1");

        Assert.Equal(1, game.WaitForExit());
        // Only lines with this prefix are counted; output from libraries may stand beside the one
        // line.
        Assert.Single(game.Lines, line => line.StartsWith("OrchardRush: ", StringComparison.Ordinal));
        Assert.Contains(game.Lines, line => line.StartsWith(display == "unset" ? "OrchardRush: there is no display" : Line, StringComparison.Ordinal));
        Assert.False(Directory.Exists(data.File("data")), "the data folder was made, and its lock taken");
    }

    // An Xvfb that lets in only clients with a cookie that the game is not given.
    private sealed class RefusingServer : IDisposable
    {
        private readonly System.Diagnostics.Process _server;

        private RefusingServer(System.Diagnostics.Process server, string name)
        {
            _server = server;
            Name = name;
        }

        public string Name { get; }

        public static RefusingServer Start(TempFolder folder)
        {
            string cookies = folder.File("cookies");
            // The cookie is a GUID's 16 bytes written as 32 hex digits.
            using (var xauth = System.Diagnostics.Process.Start(new ProcessStartInfo("xauth",
                       ["-f", cookies, "add", ":0", "MIT-MAGIC-COOKIE-1", Convert.ToHexString(Guid.NewGuid().ToByteArray())])
            { RedirectStandardError = true }))
            {
                xauth!.WaitForExit();
                Assert.Equal(0, xauth.ExitCode);
            }
            var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // With -displayfd 1 the server picks a free number itself and writes it to its
            // standard output once it is ready.
            foreach (string argument in (string[])["-displayfd", "1", "-auth", cookies, "-nolisten", "tcp"])
                info.ArgumentList.Add(argument);
            var server = System.Diagnostics.Process.Start(info)!;
            // Errors are read and dropped, since a redirected pipe that nobody empties could fill
            // up and block the server.
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var line = server.StandardOutput.ReadLineAsync();
            // The line is null if the server ends without writing a number, so that fails here
            // just as a timeout does.
            if (!line.Wait(s_startTimeout) || string.IsNullOrWhiteSpace(line.Result))
            {
                server.Kill();
                server.Dispose();
                throw new InvalidOperationException("Xvfb did not start.");
            }
            return new RefusingServer(server, ":" + line.Result.Trim());
        }

        public void Dispose()
        {
            if (!_server.HasExited)
                _server.Kill();
            _server.WaitForExit();
            _server.Dispose();
        }
    }
}
