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
        { "full", SmallFileStatus.Read },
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
        File.WriteAllText(folder.File("full"), new string('x', Cap));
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

    // A file can grow or shrink between the size being read and its bytes: the bytes there when read are what counts.
    [Theory]
    [InlineData(12, 12, SmallFileStatus.Read)]
    [InlineData(12, 4, SmallFileStatus.Read)]
    [InlineData(12, 0, SmallFileStatus.Read)]
    [InlineData(12, 15, SmallFileStatus.Read)]
    [InlineData(Cap, 3, SmallFileStatus.Read)]
    [InlineData(Cap + 1, Cap, SmallFileStatus.TooLarge)]
    [InlineData(Cap + 40, 2, SmallFileStatus.TooLarge)]
    public void WhatIsReadIsWhatIsThereWhateverSizeWasSaid(int bytes, long saidSize, SmallFileStatus expected)
    {
        using var folder = new TempFolder();
        var written = Enumerable.Range(0, bytes).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(folder.File("file"), written);
        using var handle = File.OpenHandle(folder.File("file"));

        var content = SmallFile.ReadUpTo(handle, saidSize, Cap);

        Assert.Equal(expected, content.Status);
        Assert.Equal(expected == SmallFileStatus.Read ? written : [], content.Data);
    }
}
