/*
 * Exercises the on-disk art cache through ArtCache.LoadOrPaint, which loads stored art from a
 * folder or paints it and stores it there. The tests work in temporary folders: they arrange what
 * is on disk, often with a first call that paints and stores, then call again and compare pixels,
 * remaining files and log lines. Spoil, Rewrite and IndexOf damage a stored file at known places
 * for the theory that expects a repaint. The last tests cover how many resolutions are kept and a
 * second, shipped folder that is consulted before the cache folder.
 */
using System.Text;
using OrchardRush.Art;

namespace OrchardRush.Game.Tests;

public class ArtCacheTests
{
    private const float PixelsPerUnit = 40f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the log starts empty every
    /// time and its line counts belong to one case only.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void ArtLoadedFromTheCacheIsThePaintedArt()
    {
        using var dir = new TempDataDir();
        var painted = ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit, _log.Add);
        var loaded = ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit, _log.Add);

        // Rules out the same object being handed back from memory, which would make the
        // comparisons below pass without reading the file.
        Assert.NotSame(painted, loaded);
        Assert.Equal(painted.AllSprites.Select(s => (s.Key, s.Value.Rect, s.Value.Pivot, s.Value.PixelsPerUnit)),
            loaded.AllSprites.Select(s => (s.Key, s.Value.Rect, s.Value.Pivot, s.Value.PixelsPerUnit)));
        Assert.Equal(painted.Textures.Select(t => (t.Name, t.Width, t.Height)), loaded.Textures.Select(t => (t.Name, t.Width, t.Height)));
        // Zip stops at the shorter list, so this covers every texture only because the comparison
        // above has already shown that both lists have the same length.
        Assert.All(painted.Textures.Zip(loaded.Textures), pair => Assert.Equal(pair.First.Pixels, pair.Second.Pixels));
        Assert.Equal(painted.AdBanner.Pixels, loaded.AdBanner.Pixels);
        // The normal and held fruit share one texture object, and loading has to restore that
        // sharing rather than give each sprite its own copy.
        Assert.Same(loaded.Fruit[3].Texture, loaded.FruitHeld[3].Texture);
        Assert.Empty(_log);
    }

    [Fact]
    public void ADamagedCacheFileIsPaintedAnewAndReplaced()
    {
        using var dir = new TempDataDir();
        var painted = ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit, _log.Add);
        string file = Directory.GetFiles(dir.Path).Single();
        // Cuts the file down to its first 1000 bytes, like a write that stopped halfway.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..1000]);

        var again = ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit, _log.Add);

        Assert.Equal(painted.HudPanel.Texture.Pixels, again.HudPanel.Texture.Pixels);
        Assert.Equal(new FileInfo(file).Length, Directory.GetFiles(dir.Path).Select(f => new FileInfo(f).Length).Single());
        // Longer than the stub left above, so the damaged file was rewritten and not merely passed
        // over.
        Assert.True(new FileInfo(file).Length > 1000);
    }

    [Fact]
    public void StoringThisBuildsArtRemovesOtherBuildsFiles()
    {
        using var dir = new TempDataDir();
        string stale = Path.Combine(dir.Path, "art-00000000-0000-0000-0000-000000000000-40.bin");
        File.WriteAllText(stale, "an older build's art");

        ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit, _log.Add);

        Assert.False(File.Exists(stale));
        Assert.Single(Directory.GetFiles(dir.Path));
    }

    /// <summary>
    /// These names select the damage in Spoil. The two ending in "checksum and all" have no case
    /// there and reach Rewrite through the default branch, so a new name without a case would be
    /// treated as a lowered sprite count.
    /// </summary>
    public static TheoryData<string> Damage() =>
    [
        "one byte of a sprite name",
        "random pixels",
        "a byte more",
        "a sprite name, checksum and all",
        "one sprite fewer, checksum and all",
    ];

    [Theory]
    [MemberData(nameof(Damage))]
    public void ACacheThatIsNotWhatThisBuildPaintedIsPaintedAnewWithOneLogLine(string damage)
    {
        using var dir = new TempDataDir();
        var painted = ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit, _log.Add);
        string file = Directory.GetFiles(dir.Path).Single();
        Spoil(file, damage);

        var again = ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit, _log.Add);

        Assert.All(painted.Textures.Zip(again.Textures), pair => Assert.Equal(pair.First.Pixels, pair.Second.Pixels));
        Assert.Contains(file, Assert.Single(_log));
        // A third call shows that the repaint was stored in loadable form: if it had not been,
        // another log line would follow.
        ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit, _log.Add);
        Assert.Single(_log);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("link to /dev/zero")]
    public void SomethingElseAtTheCachesNameIsNeitherWaitedOnNorRead(string kind)
    {
        using var dir = new TempDataDir();
        string file = Path.Combine(dir.Path, ArtCache.FileName(PixelsPerUnit));
        // Opening a fifo for reading waits for a writer, and /dev/zero never ends, so a plain read
        // of either would hang the game.
        if (kind == "fifo")
            PlantedFiles.Fifo(file);
        else
            File.CreateSymbolicLink(file, "/dev/zero");

        var art = PlantedFiles.WithoutBlocking(file, () => ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit, _log.Add));

        Assert.NotEmpty(art.Fruit);
        Assert.Contains(file, Assert.Single(_log));
        // A null link target means the name no longer points at /dev/zero but has been replaced.
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.Empty(_log.Skip(1));
    }

    [Fact]
    public void APlantedLinkAtTheTemporaryNameIsReplacedNotWrittenThrough()
    {
        using var dir = new TempDataDir();
        using var outside = new TempDataDir();
        string victim = Path.Combine(outside.Path, "victim");
        File.WriteAllText(victim, "not the game's");
        string file = Path.Combine(dir.Path, ArtCache.FileName(PixelsPerUnit));
        // The link is only in the way if it has the very name the cache writes to first: the final
        // name, the process id and .tmp.
        File.CreateSymbolicLink($"{file}.{Environment.ProcessId}.tmp", victim);

        ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit, _log.Add);

        Assert.Equal("not the game's", File.ReadAllText(victim));
        // GetFiles lists links too, so this also proves that the planted one is gone.
        Assert.Equal([file], Directory.GetFiles(dir.Path));
        ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit, _log.Add);
        Assert.Empty(_log);
    }

    private static void Spoil(string file, string damage)
    {
        var data = File.ReadAllBytes(file);
        switch (damage)
        {
            case "one byte of a sprite name":
                // Offset 2 is the third letter, and flipping 0x20 changes its case: "Fruit[0]"
                // becomes "FrUit[0]". The length stays the same, so only the content of the name
                // is wrong.
                data[IndexOf(data, "Fruit[0]") + 2] ^= 0x20;
                File.WriteAllBytes(file, data);
                break;
            case "random pixels":
                // The fixed seed gives the same bytes on every run. The span starts a quarter of
                // the way in and covers half the file, so for 4000 bytes it is 1000 to 2999.
                new Random(17).NextBytes(data.AsSpan(data.Length / 4, data.Length / 2));
                File.WriteAllBytes(file, data);
                break;
            case "a byte more":
                File.WriteAllBytes(file, [.. data, 0]);
                break;
            default:
                Rewrite(file, damage);
                break;
        }
    }

    // Damage made before the checksum was taken, as a faulty build would store it.
    private static void Rewrite(string file, string damage)
    {
        var content = CheckedContent.Of(file);
        int at = IndexOf(content, "Fruit[0]");
        if (damage == "a sprite name, checksum and all")
        {
            content[at + 2] ^= 0x20;
        }
        else
        {
            // The sprite count sits just before the first sprite's name and its length byte.
            int count = at - 1 - sizeof(int);
            // With the name found at 100, its length byte is at 99 and the count fills 95 to 98.
            // Only the count changes; the sprite entries after it stay as they were.
            BitConverter.GetBytes(BitConverter.ToInt32(content, count) - 1).CopyTo(content, count);
        }
        CheckedFile.Write(file, file + ".rewrite", content);
    }

    private static int IndexOf(byte[] data, string text)
    {
        int at = data.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text));
        // Besides a missing text (-1) this refuses a match at 0, since Rewrite steps back from the
        // match to reach the sprite count.
        Assert.True(at > 0, $"no {text} in the file");
        return at;
    }

    [Fact]
    public void OnlyTheResolutionsUsedLastAreKept()
    {
        using var dir = new TempDataDir();
        // Painted in this order, and 4 used again since.
        foreach (var (ppu, minutesAgo) in new[] { (4f, 30), (5f, 20), (6f, 10) })
        {
            ArtCache.LoadOrPaint(dir.Path, ppu, _log.Add);
            // Write times stand for last use here, and setting them by hand spaces the files
            // clearly instead of relying on how fast the calls run.
            File.SetLastWriteTimeUtc(Path.Combine(dir.Path, ArtCache.FileName(ppu)), DateTime.UtcNow.AddMinutes(-minutesAgo));
        }
        // This load has to renew the time of 4, which was the oldest at 30 minutes. That leaves 5,
        // at 20 minutes, as the one to go when 7 is stored.
        ArtCache.LoadOrPaint(dir.Path, 4f, _log.Add);

        ArtCache.LoadOrPaint(dir.Path, 7f, _log.Add);

        Assert.Equal([ArtCache.FileName(4f), ArtCache.FileName(6f), ArtCache.FileName(7f)],
            Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void ArtTheBuildShippedIsTakenFirstAndNothingIsPaintedIntoTheCacheFolder()
    {
        using var shipped = new TempDataDir();
        using var cache = new TempDataDir();
        var built = ArtCache.LoadOrPaint(shipped.Path, PixelsPerUnit, _log.Add);

        var loaded = ArtCache.LoadOrPaint(cache.Path, PixelsPerUnit, _log.Add, shipped.Path);

        Assert.Equal(built.HudPanel.Texture.Pixels, loaded.HudPanel.Texture.Pixels);
        Assert.Empty(Directory.GetFiles(cache.Path));
    }

    [Fact]
    public void ASizeTheBuildDidNotShipIsPaintedIntoTheCacheFolderAndTheShippedOneIsLeftAlone()
    {
        using var shipped = new TempDataDir();
        using var cache = new TempDataDir();
        ArtCache.LoadOrPaint(shipped.Path, PixelsPerUnit, _log.Add);
        var shippedFiles = Directory.GetFiles(shipped.Path);

        // Half of 40 asks for 20 pixels per unit, a size the shipped folder does not hold.
        ArtCache.LoadOrPaint(cache.Path, PixelsPerUnit / 2f, _log.Add, shipped.Path);

        Assert.Single(Directory.GetFiles(cache.Path));
        Assert.Equal(shippedFiles, Directory.GetFiles(shipped.Path));
    }
}
