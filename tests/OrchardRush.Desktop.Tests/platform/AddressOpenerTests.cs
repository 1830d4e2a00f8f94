/*
 * Tests how AddressOpener finds the desktop's opener program and hands it an address, with a real
 * shell script in the program's place. FakeOpener writes the script into a temporary folder that
 * serves as the search path, and the script appends its address to the Started file, which the
 * tests read back to see what was started and in what order. Time comes from ManualClock, which
 * moves only on Advance, so repeated clicks are tested without waiting. xUnit makes a new instance
 * for each test case, so folder, log and clock start fresh.
 */
using System.Runtime.Versioning;
using OrchardRush.Desktop.Tests.Process;

namespace OrchardRush.Desktop.Tests.Platform;

[SupportedOSPlatform("linux")]
public sealed class AddressOpenerTests : IDisposable
{
    private const string StoreAddress = AddressOpener.StorePage + GameEntry.Identifier;
    private const string SoftwareCentreAddress = AddressOpener.SoftwareCentrePage + GameEntry.Identifier;

    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new();

    public void Dispose() => _folder.Dispose();

    private string Started => _folder.File("started");

    [Theory]
    [InlineData("market://details?id=org.orchardrush.game")]
    // shell syntax must reach the opener as plain text
    [InlineData("https://example.org/a b; rm -rf ~ && echo $HOME `id` | cat")]
    public void TheAddressIsOneArgumentToTheOpenerWithoutAShell(string address)
    {
        var info = AddressOpener.StartInfo("/usr/bin/xdg-open", address);
        Assert.Equal("/usr/bin/xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([address], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void TheOpenerIsFoundInAbsoluteFoldersOfThePathOnly()
    {
        string here = Directory.GetCurrentDirectory();
        string notRunnable = Folder("not-runnable"), runnable = Folder("runnable");
        File.WriteAllText(Path.Combine(notRunnable, AddressOpener.Opener), "#!/bin/sh\n");
        FakeOpener(runnable, "exit 0");
        // Empty, "." and relative entries all mean the folder the game was started from.
        string[] relative = ["", ".", "bin", Path.GetRelativePath(here, runnable)];

        // The last of these entries does lead to the runnable opener, so null here shows that it
        // was refused for being relative.
        Assert.Null(AddressOpener.Find(string.Join(':', relative)));
        Assert.Null(AddressOpener.Find(null));
        // The file in notRunnable has the right name but no execute permission, so the search must
        // pass over it to reach the next folder.
        Assert.Equal(Path.Combine(runnable, AddressOpener.Opener), AddressOpener.Find(string.Join(':', [.. relative, notRunnable, runnable])));
    }

    [Fact]
    public async Task FortyClicksInTwoSecondsStartOneOpener()
    {
        // Folder creates the directory here because FakeOpener writes into it without creating it.
        var opener = new AddressOpener(Folder("path"), _clock);
        FakeOpener(_folder.File("path"), "exit 0");

        var openings = new List<Task<bool>>();
        for (int click = 0; click < 40; click++)
        {
            openings.Add(opener.Open(StoreAddress));
            // Each step is 50 ms, so the last click comes at 1.95 s and the clock ends at 2 s.
            _clock.Advance(TimeSpan.FromSeconds(2.0 / 40));
        }
        // Clicks that start nothing must still report success.
        Assert.All(await Task.WhenAll(openings), Assert.True);
        Assert.Equal([StoreAddress], File.ReadAllLines(Started));

        // The next click comes 5 s after the first and 3.05 s after the last, late enough to start
        // the opener again.
        _clock.Advance(TimeSpan.FromSeconds(3));
        Assert.True(await opener.Open(StoreAddress));
        Assert.Equal([StoreAddress, StoreAddress], File.ReadAllLines(Started));
    }

    /// <summary>
    /// The second script refuses only market: addresses, so the fallback succeeds; the third
    /// refuses everything, so both addresses are tried and the result is false.
    /// </summary>
    [Theory]
    [InlineData("exit 0", true, new[] { StoreAddress })]
    [InlineData("case \"$1\" in market:*) exit 4;; esac; exit 0", true, new[] { StoreAddress, SoftwareCentreAddress })]
    [InlineData("exit 4", false, new[] { StoreAddress, SoftwareCentreAddress })]
    public async Task AStorePageWithoutAHandlerFallsBackToTheSoftwareCentre(string answer, bool opened, string[] started)
    {
        var opener = new AddressOpener(Folder("path"), _clock);
        FakeOpener(_folder.File("path"), answer);

        Assert.Equal(opened, await opener.Open(StoreAddress));
        Assert.Equal(started, File.ReadAllLines(Started));
    }

    [Fact]
    public async Task AnyOtherAddressHasNoFallBack()
    {
        var opener = new AddressOpener(Folder("path"), _clock);
        FakeOpener(_folder.File("path"), "exit 4");

        Assert.False(await opener.Open("https://example.org/"));
        Assert.Equal(["https://example.org/"], File.ReadAllLines(Started));
    }

    private string Folder(string name) => Directory.CreateDirectory(_folder.File(name)).FullName;

    // An opener that notes each address it is started with, then answers as told.
    private void FakeOpener(string folder, string answer)
    {
        string path = Path.Combine(folder, AddressOpener.Opener);
        // The address is logged before the answer runs, so refused starts are listed too, and
        // appending keeps the earlier ones.
        File.WriteAllText(path, $"#!/bin/sh\necho \"$1\" >> '{Started}'\n{answer}\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private sealed class ManualClock : TimeProvider
    {
        private long _ticks;

        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, which lets Advance add span.Ticks
        /// unconverted.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks;

        public void Advance(TimeSpan span) => _ticks += span.Ticks;
    }
}
