using OrchardRush.Art;

namespace OrchardRush.Game.Tests;

public class ArtCacheTests
{
    private const float PixelsPerUnit = 40f;

    [Fact]
    public void ArtLoadedFromTheCacheIsThePaintedArt()
    {
        using var dir = new TempDataDir();
        var painted = ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit);
        var loaded = ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit);

        Assert.NotSame(painted, loaded);
        Assert.Equal(painted.AllSprites.Select(s => (s.Key, s.Value.Rect, s.Value.Pivot, s.Value.PixelsPerUnit)),
            loaded.AllSprites.Select(s => (s.Key, s.Value.Rect, s.Value.Pivot, s.Value.PixelsPerUnit)));
        Assert.Equal(painted.Textures.Select(t => (t.Name, t.Width, t.Height)), loaded.Textures.Select(t => (t.Name, t.Width, t.Height)));
        Assert.All(painted.Textures.Zip(loaded.Textures), pair => Assert.Equal(pair.First.Pixels, pair.Second.Pixels));
        Assert.Equal(painted.AdBanner.Pixels, loaded.AdBanner.Pixels);
        Assert.Same(loaded.Fruit[3].Texture, loaded.FruitHeld[3].Texture);
    }

    [Fact]
    public void ADamagedCacheFileIsPaintedAnewAndReplaced()
    {
        using var dir = new TempDataDir();
        var painted = ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit);
        string file = Directory.GetFiles(dir.Path).Single();
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..1000]);

        var again = ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit);

        Assert.Equal(painted.HudPanel.Texture.Pixels, again.HudPanel.Texture.Pixels);
        Assert.Equal(new FileInfo(file).Length, Directory.GetFiles(dir.Path).Select(f => new FileInfo(f).Length).Single());
        Assert.True(new FileInfo(file).Length > 1000);
    }

    [Fact]
    public void StoringThisBuildsArtRemovesOtherBuildsFiles()
    {
        using var dir = new TempDataDir();
        string stale = Path.Combine(dir.Path, "art-00000000-0000-0000-0000-000000000000-40.bin");
        File.WriteAllText(stale, "an older build's art");

        ArtCache.LoadOrPaint(dir.Path, PixelsPerUnit);

        Assert.False(File.Exists(stale));
        Assert.Single(Directory.GetFiles(dir.Path));
    }

    [Fact]
    public void OnlyTheResolutionsUsedLastAreKept()
    {
        using var dir = new TempDataDir();
        // Painted in this order, and 4 used again since.
        foreach (var (ppu, minutesAgo) in new[] { (4f, 30), (5f, 20), (6f, 10) })
        {
            ArtCache.LoadOrPaint(dir.Path, ppu);
            File.SetLastWriteTimeUtc(Path.Combine(dir.Path, ArtCache.FileName(ppu)), DateTime.UtcNow.AddMinutes(-minutesAgo));
        }
        ArtCache.LoadOrPaint(dir.Path, 4f);

        ArtCache.LoadOrPaint(dir.Path, 7f);

        Assert.Equal([ArtCache.FileName(4f), ArtCache.FileName(6f), ArtCache.FileName(7f)],
            Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
    }
}
