/*
 * Checks that StaleTemporaryFiles.RemoveFrom deletes a temporary file only when the process id in
 * its name belongs to no running process.
 */
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Platform;

public class StaleTemporaryFilesTests
{
    [Fact]
    public void OnlyTemporaryFilesOfProcessesThatAreGoneAreRemoved()
    {
        using var cache = new TempFolder();
        string[] kept =
        [
            cache.File($"art-x.bin.{Environment.ProcessId}.tmp"), // a launch still writing it
            cache.File("art-x.bin"),
            cache.File("notes.tmp"), // not one of ours
        ];
        // Ids this close to int.MaxValue are taken to belong to no running process.
        string[] stale = [cache.File($"art-x.bin.{int.MaxValue}.tmp"), cache.File($"sounds-music-x.bin.{int.MaxValue - 1}.tmp")];
        foreach (string file in kept.Concat(stale))
            File.WriteAllText(file, "");

        StaleTemporaryFiles.RemoveFrom(cache.Path);

        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(kept.Order(), Directory.GetFiles(cache.Path).Order());
    }
}
