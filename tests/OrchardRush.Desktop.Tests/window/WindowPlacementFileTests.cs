/*
 * Saves and loads window placements in a temporary folder, covering the round trip, unusable files
 * and a path that cannot be written. Load answers a file it cannot use with null, and Save returns
 * normally from a failed write, each passing one line to the log callback. The tests give _log.Add
 * as that callback, so an empty list means no trouble was reported.
 */
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Window;

public class WindowPlacementFileTests
{
    private readonly List<string> _log = new();

    [Fact]
    public void ASavedPlacementIsReadBackWhole()
    {
        using var data = new TempFolder();
        var placement = new WindowPlacement(-300, 40, 700, 900, true);
        WindowPlacementFile.Save(data.Path, placement, _log.Add);
        Assert.Equal(placement, WindowPlacementFile.Load(data.Path, _log.Add));
        Assert.Empty(_log);
        // The folder must hold just the placement file: a temporary file left behind by the save
        // would fail this.
        Assert.Equal([WindowPlacementFile.FileName], Directory.GetFiles(data.Path).Select(Path.GetFileName));
    }

    [Theory]
    // not there at all
    [InlineData(null)]
    // cut short, of the wrong shape, or of no size
    [InlineData("""{"X":10,"Y":10,"Wid""")]
    [InlineData("""[1, 2, 3]""")]
    [InlineData("""{"X":"left","Y":10,"Width":540,"Height":960,"Fullscreen":false}""")]
    [InlineData("""{"X":10,"Y":10,"Width":0,"Height":960,"Fullscreen":false}""")]
    [InlineData("""{"X":10,"Y":10}""")]
    public void AMissingOrBadFileIsPassedOverWithOneLogLine(string? content)
    {
        using var data = new TempFolder();
        // With null nothing is written, so Load meets an empty folder.
        if (content != null)
            File.WriteAllText(data.File(WindowPlacementFile.FileName), content);
        Assert.Null(WindowPlacementFile.Load(data.Path, _log.Add));
        Assert.Single(_log);
    }

    [Fact]
    public void AHugeFileIsNotRead()
    {
        using var data = new TempFolder();
        // Valid JSON followed by 1,048,576 spaces, which JSON allows, so the null below comes from
        // the size and not from bad content.
        File.WriteAllText(data.File(WindowPlacementFile.FileName), """{"X":10,"Y":10,"Width":540,"Height":960,"Fullscreen":false}""" + new string(' ', 1 << 20));
        Assert.Null(WindowPlacementFile.Load(data.Path, _log.Add));
        Assert.Single(_log);
    }

    [Fact]
    public void ATemporaryFileLeftByAnEarlierRunIsReplacedAndTheSaveGoesThrough()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(WindowPlacementFile.FileName + ".tmp"), "half a placement from a run that died");
        var placement = new WindowPlacement(5, 6, 400, 800, false);
        WindowPlacementFile.Save(data.Path, placement, _log.Add);
        Assert.Equal(placement, WindowPlacementFile.Load(data.Path, _log.Add));
        Assert.False(File.Exists(data.File(WindowPlacementFile.FileName + ".tmp")));
        Assert.Empty(_log);
    }

    [Fact]
    public void AFolderThatCannotTakeTheFileCostsOneLogLine()
    {
        using var data = new TempFolder();
        // A regular file stands where the folder should be, so nothing can be created under it and
        // Save must log instead of throwing.
        string notAFolder = data.File("not-a-folder");
        File.WriteAllText(notAFolder, "");
        WindowPlacementFile.Save(notAFolder, new WindowPlacement(0, 0, 540, 960, false), _log.Add);
        Assert.Single(_log);
    }
}
