using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Robustness;

/// <summary>The real game started from an install folder someone has tampered with: what the build shipped beside the
/// executable is read as warily as a cache file.</summary>
[Collection(GameWindowGroup.Name)]
public class BrokenInstallTests(XDisplay display)
{
    // Far more than a start-up profile and the art of one window size together.
    private const long MaxCacheBytes = 64L * 1024 * 1024;

    [WindowTheory]
    [InlineData("link to /dev/zero")]
    [InlineData("fifo")]
    public void AShippedProfileThatIsNotARegularFileIsPassedOverWithALogLine(string kind)
    {
        using var install = new TempFolder();
        using var data = new TempFolder();
        using var cacheHome = new TempFolder();
        string executable = CopiedInstall(install.Path);
        string profile = Path.Combine(install.Path, ShippedContent.FolderName, StartupCompilation.ProfileName);
        if (kind == "fifo")
            MakeFifo(profile);
        else
            File.CreateSymbolicLink(profile, "/dev/zero");

        // A file size limit, so a game that copied the device would fail, not fill the disk.
        using var game = GameProcess.Start(display.Name, SoundDevice.Timed, info =>
        {
            string[] gameArgs = [executable, .. info.ArgumentList];
            info.FileName = "sh";
            info.ArgumentList.Clear();
            foreach (string arg in (string[])["-c", $"ulimit -f {MaxCacheBytes / 512} && exec \"$@\"", "sh", .. gameArgs])
                info.ArgumentList.Add(arg);
            info.Environment["XDG_CACHE_HOME"] = cacheHome.Path;
        }, "--data-dir", data.Path, "--mute", "--exit-after", "1");

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Lines, line => line.Contains("was passed over", StringComparison.Ordinal) && line.Contains(profile, StringComparison.Ordinal));
        Assert.Contains(game.Lines, line => line.Contains("First frame drawn", StringComparison.Ordinal));
        long cached = Directory.EnumerateFiles(cacheHome.Path, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);
        Assert.InRange(cached, 0, MaxCacheBytes);
    }

    // A copy of the build's output, but for its native libraries (half a gigabyte of every system's), which are linked:
    // the runtime takes the folder of the main assembly's real path as the install folder. The content folder is a
    // folder of its own, so a test can spoil one shipped file without touching the build.
    private static string CopiedInstall(string folder)
    {
        string built = Path.GetDirectoryName(TestPaths.DesktopExecutable)!;
        foreach (string file in Directory.EnumerateFiles(built))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        foreach (string entry in Directory.EnumerateDirectories(built))
        {
            string there = Path.Combine(folder, Path.GetFileName(entry));
            if (Path.GetFileName(entry) != ShippedContent.FolderName)
            {
                Directory.CreateSymbolicLink(there, entry);
                continue;
            }
            Directory.CreateDirectory(there);
            foreach (string file in Directory.EnumerateFiles(entry))
                if (Path.GetFileName(file) != StartupCompilation.ProfileName)
                    File.CreateSymbolicLink(Path.Combine(there, Path.GetFileName(file)), file);
        }
        return Path.Combine(folder, Path.GetFileName(TestPaths.DesktopExecutable));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
