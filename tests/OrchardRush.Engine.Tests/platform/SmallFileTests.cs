using OrchardRush.Engine.Tests.Preferences;

namespace OrchardRush.Engine.Tests.Platform;

// Both ways of reading must agree on what is at a path: the Linux one the game uses here, and the portable one the
// Windows and macOS builds use, which only this machine can check for them.
public class SmallFileTests
{
    private const int Cap = 16;

    public static TheoryData<string, SmallFileStatus> Paths() => new()
    {
        { "small", SmallFileStatus.Read },
        { "empty", SmallFileStatus.Read },
        { "large", SmallFileStatus.TooLarge },
        { "link", SmallFileStatus.Read },
        { "missing", SmallFileStatus.Missing },
        { "folder", SmallFileStatus.NotRegular },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void BothReadersSeeTheSameKindOfThing(string name, SmallFileStatus expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("small"), "twelve bytes");
        File.WriteAllText(folder.File("empty"), "");
        File.WriteAllText(folder.File("large"), new string('x', Cap + 1));
        File.CreateSymbolicLink(folder.File("link"), folder.File("small"));
        Directory.CreateDirectory(folder.File("folder"));

        var linux = SmallFile.Read(folder.File(name), Cap);
        var portable = SmallFile.ReadPortably(folder.File(name), Cap);
        Assert.Equal(expected, linux.Status);
        Assert.Equal(expected, portable.Status);
        Assert.Equal(linux.Data, portable.Data);
    }
}
