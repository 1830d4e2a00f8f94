/*
 * Starts the real game in its own process under bad file conditions and judges it from outside: by
 * its exit code, its log lines, the files it leaves and a screenshot searched for the notice about
 * saving. The conditions are set up through the folders' contents, the environment or a shell
 * wrapped around the game's command line. Where a test needs files from an earlier launch, a short
 * run fills the folders first. Tests with two copies start the second only after the first has
 * drawn a frame, so which copy comes first is fixed.
 */
using System.Diagnostics;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>The real game started as an unlucky or hostile user would leave things: a full disk, a second copy, FIFOs
/// where its files should be, no home folder.</summary>
[Collection(GameWindowGroup.Name)]
public class HostileLaunchTests(XDisplay display)
{
    private const string FirstFrame = "First frame drawn";

    // The data folder is a small tmpfs of its own, mounted in a private namespace that the test makes without root.
    private const int TmpfsKilobytes = 512;

    [WindowTheory]
    [InlineData(0)] // full at launch
    [InlineData(4)] // one page left: the log takes it and needs another mid-run
    public void AFullDiskNeverTakesTheGameDownAndTheWindowSaysProgressCannotBeSaved(int roomKilobytes)
    {
        // The screenshot goes outside the mount, as the full tmpfs would have no room for it.
        using var outside = new TempFolder();
        using var mount = new TempFolder();
        string shot = outside.File("shot.png");
        // In a private namespace the test may mount a small tmpfs without root.
        string script = $"mount -t tmpfs -o size={TmpfsKilobytes}k none \"$1\" && head -c {TmpfsKilobytes - roomKilobytes}k /dev/zero > \"$1/filler\" && shift && exec \"$@\"";
        // The filler takes what the tmpfs has less the room asked for: 512 KB for 0, 508 KB for 4.
        // The steps are joined by &&, so if the mount or the filling fails the game never starts,
        // and cannot pass by running on the real disk.
        using var game = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), info =>
        {
            // The game's own command line is copied out first, as the next lines overwrite the
            // file name and clear the list it comes from.
            string[] gameArgs = [info.FileName, .. info.ArgumentList];
            info.FileName = "unshare";
            info.ArgumentList.Clear();
            // The sh after the script becomes $0 and the mount folder $1; once the script has
            // shifted that away, "$@" is the game's command line. Mapping the user to root holds
            // only inside the new namespace, and so does the mount: from outside, the folder stays
            // empty.
            foreach (string arg in (string[])["--user", "--map-root-user", "--mount", "sh", "-c", script, "sh", mount.Path, .. gameArgs])
                info.ArgumentList.Add(arg);
        }, "--data-dir", mount.Path, "--mute", "--log-input", "--screenshot", shot, "--screenshot-after", "3", "--exit-after", "4");
        // The window has to exist before xdotool can look it up and click in it.
        game.WaitForLine(line => line.Contains(FirstFrame, StringComparison.Ordinal));
        // Clicks on an empty corner, each logged twice, grow the log past its page.
        Xdotool.Run(display.Name, "mousemove", "--window", Xdotool.WindowOf(display.Name, game), "30", "60",
            "click", "--repeat", "60", "--delay", "5", "1");

        Assert.Equal(0, game.WaitForExit());

        var lines = game.Lines;
        // The loss of the file log is reported once, whether there was no room at launch or the
        // one page filled up later.
        Assert.Single(lines, line => line.Contains(DesktopLog.FileLogOff, StringComparison.Ordinal));
        // Both texts must stand in the same line, so that it is the preferences that ran out of
        // space and not just the log.
        Assert.Contains(lines, line => line.Contains("No space left on device", StringComparison.Ordinal) && line.Contains("Preferences", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains(FirstFrame, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("Crashed:", StringComparison.Ordinal));
        Assert.True(SaveNoticeLook.IsShownIn(shot), $"no notice in the window: the top strip's luminance is {SaveNoticeLook.MeanLuminance(shot):F0}");
    }

    [WindowFact]
    public void ASecondCopyOnTheSameFolderSaysSoInItsWindowAndLeavesTheFirstCopysFilesAlone()
    {
        using var data = new TempFolder();
        using var outside = new TempFolder();
        // No --exit-after here: the first copy has to keep running on the folder for the whole
        // life of the second.
        using var first = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), "--data-dir", data.Path, "--mute");
        first.WaitForLine(line => line.Contains(FirstFrame, StringComparison.Ordinal));
        // Read while only the first copy runs, to be compared byte for byte once the second has
        // quit.
        var saved = File.ReadAllBytes(data.File("preferences.json"));
        string shot = outside.File("second.png");

        using (var second = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), "--data-dir", data.Path, "--mute",
                   "--screenshot", shot, "--screenshot-after", "1", "--exit-after", "2"))
        {
            Assert.Equal(0, second.WaitForExit());
            Assert.Contains(second.Lines, line => line.Contains("Another copy of the game is using", StringComparison.Ordinal));
        }

        Assert.True(SaveNoticeLook.IsShownIn(shot), $"no notice in the second window: luminance {SaveNoticeLook.MeanLuminance(shot):F0}");
        Assert.Equal(saved, File.ReadAllBytes(data.File("preferences.json")));
        // The second launch must not have moved the first copy's log aside to the previous log's
        // name.
        Assert.False(File.Exists(data.File(DesktopLog.PreviousFileName)));
        Assert.Contains(FirstFrame, File.ReadAllText(data.File(DesktopLog.FileName)));
        // Had the first copy ended early, the unchanged files would say nothing about two copies
        // sharing a folder.
        Assert.False(first.HasExited);
    }

    /// <summary>
    /// With a folder or a dangling link at the lock's path neither copy can take the lock, so both
    /// have to play on without writing to the data folder.
    /// </summary>
    [WindowTheory]
    [InlineData("folder")]
    [InlineData("link to a missing file")]
    public void ALockThatCannotBeTakenLeavesEveryFileAsItWasInTwoCopiesAtOnce(string kind)
    {
        using var data = new TempFolder();
        using var outside = new TempFolder();
        // An ordinary run first, so that there are real files to compare. Its lock file then makes
        // way for the folder or the link.
        using (var filling = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), "--data-dir", data.Path, "--mute", "--exit-after", "1"))
            Assert.Equal(0, filling.WaitForExit());
        string lockPath = data.File("orchard-rush.lock"), target = outside.File("planted");
        File.Delete(lockPath);
        if (kind == "folder")
            Directory.CreateDirectory(lockPath);
        else
            File.CreateSymbolicLink(lockPath, target);
        // A dangling link is listed among the files, but reading it would throw, so the lock's
        // path is left out here and added back when the names are compared.
        var before = Directory.GetFiles(data.Path).Where(file => file != lockPath).ToDictionary(file => file, File.ReadAllBytes);
        string shot = outside.File("second.png");

        using var first = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), "--data-dir", data.Path, "--mute", "--exit-after", "3");
        first.WaitForLine(line => line.Contains(FirstFrame, StringComparison.Ordinal));
        using var second = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), "--data-dir", data.Path, "--mute",
            "--screenshot", shot, "--screenshot-after", "1", "--exit-after", "2");
        Assert.Equal(0, second.WaitForExit());
        Assert.Equal(0, first.WaitForExit());

        // Both copies must report the lock, not only the one that came second.
        Assert.All([first, second], copy => Assert.Contains(copy.Lines, line => line.Contains("cannot be locked", StringComparison.Ordinal)));
        Assert.True(SaveNoticeLook.IsShownIn(shot), $"no notice in the second window: luminance {SaveNoticeLook.MeanLuminance(shot):F0}");
        // Comparing the names catches a file that was added or removed, which the bytes of the old
        // files alone would not show. Both sides are sorted, as a folder listing has no promised
        // order.
        Assert.Equal(before.Keys.Append(lockPath).Order(), Directory.GetFileSystemEntries(data.Path).Order());
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        // Creating a file through a dangling link makes the link's target, so the target's absence
        // shows that the lock was not opened that way.
        Assert.False(Path.Exists(target));
    }

    [WindowFact]
    public void AStoreWithMoreKeysThanItHoldsIsMovedAsideAndEveryLaunchAfterItPlays()
    {
        using var data = new TempFolder();
        using (var filling = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), "--data-dir", data.Path, "--mute", "--exit-after", "1"))
            Assert.Equal(0, filling.WaitForExit());
        string path = data.File(SavedProgress.FileName), seeded = File.ReadAllText(path);
        // Junk that sorts before every key of the game, more of it than the store holds.
        string junk = string.Concat(Enumerable.Range(0, 8200).Select(i => $"\"Aa{i:D5}\":{{\"int\":{i}}},"));
        // The index just past the brace that opens the values object. The junk goes in there,
        // before the game's own entries; each piece ends in a comma, as in "Aa00007":{"int":7}, so
        // the JSON stays valid only because at least one entry follows.
        int values = seeded.IndexOf('{', seeded.IndexOf("\"values\"", StringComparison.Ordinal)) + 1;
        File.WriteAllText(path, seeded[..values] + junk + seeded[values..]);

        // The first launch meets the overfull file, the second what the first left. If the second
        // had to move a file aside too, there would be two corrupt files and the last check would
        // fail.
        for (int launch = 0; launch < 2; launch++)
        {
            using var game = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), "--data-dir", data.Path, "--mute", "--exit-after", "1");
            Assert.Equal(0, game.WaitForExit());
            Assert.DoesNotContain(game.Lines, line => line.Contains("Crashed:", StringComparison.Ordinal));
        }

        Assert.Equal(OrchardRush.Progress.MapManager.NUMBER_OF_LEVEL_DEFAULT, SavedProgress.Read(data.Path, "after two launches")!.Levels.Count);
        Assert.Single(Directory.GetFiles(data.Path, SavedProgress.FileName + ".corrupt-*"));
    }

    [WindowFact]
    public void AFileSizeLimitSmallerThanAnArtFileIsAFailedWriteAndNoTemporaryFileStays()
    {
        using var data = new TempFolder();
        using var cacheHome = new TempFolder();
        using var outside = new TempFolder();
        string cache = Directory.CreateDirectory(Path.Combine(cacheHome.Path, "orchard-rush")).FullName;
        // What a launch killed while storing its art leaves: named for a process that is gone.
        string stale = Path.Combine(cache, $"art-stale.bin.{int.MaxValue}.tmp");
        // Linux gives out no process id as high as int.MaxValue, so no running process can own
        // this name.
        File.WriteAllText(stale, "half an art file");
        string shot = outside.File("shot.png");
        // 10 MB in the shell's 512-byte blocks; the art of a 450 × 800 window, which the build does not ship, is more.
        using var game = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), info =>
        {
            string[] gameArgs = [info.FileName, .. info.ArgumentList];
            info.FileName = "sh";
            info.ArgumentList.Clear();
            // The limit is set in the shell and kept across exec, so it binds each file the game
            // writes: the preferences and the screenshot have to fit under it too.
            foreach (string arg in (string[])["-c", "ulimit -f 20480 && exec \"$@\"", "sh", .. gameArgs])
                info.ArgumentList.Add(arg);
            info.Environment["XDG_CACHE_HOME"] = cacheHome.Path;
        }, "--windowed", "450x800", "--data-dir", data.Path, "--mute", "--screenshot", shot, "--screenshot-after", "1", "--exit-after", "2");

        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.Lines, line => line.Contains("Crashed:", StringComparison.Ordinal));
        // Covers two files at once: the planted leftover, which this launch has to clear away, and
        // the temporary file of its own failed write.
        Assert.Empty(Directory.GetFiles(cache, "*.tmp"));
        // A write cut short must not end up under a finished art file's name either, where a later
        // launch could take it for whole.
        Assert.DoesNotContain(Directory.GetFiles(cache), file => Path.GetFileName(file).StartsWith("art-", StringComparison.Ordinal));
        // The failed art write must not stop the smaller files: the screenshot and the preferences
        // are still written.
        Assert.True(File.Exists(shot));
        Assert.NotNull(SavedProgress.Read(data.Path, "under the limit"));
    }

    [WindowTheory]
    [InlineData("--screenshot", "/dev/full")]
    [InlineData("--contact-sheet", "/dev/full")]
    [InlineData("--screenshot", "link to /dev/full")]
    public void AnImageOverSomethingThatIsNotARegularFileIsRefusedWithOneLine(string option, string target)
    {
        using var data = new TempFolder();
        string path = target;
        // The link case hides the device behind an ordinary image name, so a check of the name
        // alone would let it through.
        if (target.StartsWith("link", StringComparison.Ordinal))
        {
            path = data.File("shot.png");
            File.CreateSymbolicLink(path, "/dev/full");
        }

        // No --exit-after is given, so the run ends by itself only if the game refuses the path.
        using var game = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), "--data-dir", data.Path, option, path);

        Assert.Equal(2, game.WaitForExit());
        Assert.Contains("not a regular file", Assert.Single(game.Lines), StringComparison.Ordinal);
        // LinkTarget is null for a path that is not a link, and the path itself is then compared.
        // Had an image replaced the link, that path would be the one in the data folder and not
        // /dev/full, and the check would fail.
        Assert.Equal("/dev/full", new FileInfo(path).LinkTarget ?? path);
    }

    /// <summary>
    /// A plain open of a FIFO for reading blocks until a writer comes, and none ever does here, so
    /// a game that opened one that way would hang and never reach its exit.
    /// </summary>
    [WindowFact]
    public void FifosWhereTheGamesFilesShouldBeNeitherHangItNorStopItQuittingOnTime()
    {
        using var data = new TempFolder();
        using var cache = new TempFolder();
        var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache.Path };
        // A size the build ships no art for, so the art comes from the cache folder.
        string[] window = ["--windowed", "450x800"];
        // This run makes the real files whose names the FIFOs take over. The second launch uses
        // the same window size and cache folder, so that it looks for the same art file.
        using (var filling = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), environment, [.. window, "--data-dir", data.Path, "--exit-after", "1"]))
            Assert.Equal(0, filling.WaitForExit());
        string[] cached = Directory.GetFiles(Path.Combine(cache.Path, "orchard-rush"));
        // Guards the set-up: without a profile in the cache, no FIFO would stand where the game
        // looks for one.
        Assert.Contains(cached, file => file.EndsWith(".jitprofile", StringComparison.Ordinal));
        // The temporary file's path is included because a save writes there before renaming.
        // File.Delete does nothing if there is no such file.
        foreach (string file in cached.Append(data.File("preferences.json")).Append(data.File("preferences.json.tmp")))
        {
            File.Delete(file);
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [file]);
            mkfifo.WaitForExit();
            // Without this check a failed mkfifo would leave the path empty, and the game would
            // simply make a new file there.
            Assert.Equal(0, mkfifo.ExitCode);
        }

        using var game = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), environment, [.. window, "--data-dir", data.Path, "--exit-after", "1"]);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Lines, line => line.Contains("could not be read (not a regular file)", StringComparison.Ordinal));
        Assert.Contains(game.Lines, line => line.Contains("Art cache", StringComparison.Ordinal) && line.Contains("not a regular file", StringComparison.Ordinal));
        // A save that renamed its temporary file over the path would have left a regular file
        // here.
        Assert.True(IsFifo(data.File("preferences.json")), "the FIFO the player left was replaced");
    }

    /// <summary>
    /// With null, HOME stays unset; a relative home would be resolved against the folder the game
    /// was started in; the missing one is an absolute path that nothing may create.
    /// </summary>
    [WindowTheory]
    [InlineData(null)]
    [InlineData("home")] // relative
    [InlineData("missing")] // a folder that is not there, in a folder of the test's own
    public void WithoutAUsableHomeProgressStaysInMemoryAndNothingIsWrittenWhereTheGameWasStarted(string? home)
    {
        using var started = new TempFolder();
        using var outside = new TempFolder();
        string shot = outside.File("shot.png"), missing = outside.File("missing-home");
        // The attribute can only hold a constant, so the word is swapped here for a path known at
        // run time.
        if (home == "missing")
            home = missing;
        using var game = GameProcess.Start(display.Name, SoundDevice.Alsa(TestPaths.NullSoundConfig), info =>
        {
            // An empty folder of the test's own as the working directory: with HOME set to "home",
            // a file written under it would turn up here as home/… and fail the check for an empty
            // folder.
            info.WorkingDirectory = started.Path;
            // The XDG variables go as well, since either could still give the game a usable
            // folder. For the same reason no --data-dir is passed.
            foreach (string name in (string[])["HOME", "XDG_DATA_HOME", "XDG_CACHE_HOME"])
                info.Environment.Remove(name);
            if (home != null)
                info.Environment["HOME"] = home;
        }, "--screenshot", shot, "--screenshot-after", "1", "--exit-after", "2");

        Assert.Equal(0, game.WaitForExit());

        Assert.Empty(Directory.EnumerateFileSystemEntries(started.Path));
        Assert.False(Path.Exists(missing), "something made the missing home");
        Assert.Contains(game.Lines, line => line.Contains(SavedStateReads.MemoryOnlyLog, StringComparison.Ordinal));
        Assert.True(SaveNoticeLook.IsShownIn(shot), $"no notice in the window: luminance {SaveNoticeLook.MeanLuminance(shot):F0}");
    }

    private static bool IsFifo(string path)
    {
        // stat reads the type without opening the file, so asking about a FIFO does not block.
        using var stat = System.Diagnostics.Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        return stat.StandardOutput.ReadToEnd().Trim() == "fifo";
    }
}
