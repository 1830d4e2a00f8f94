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

        Assert.Equal(painted.Splash.Texture.Pixels, again.Splash.Texture.Pixels);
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
    public void ArtTheBuildShippedIsTakenFirstAndNothingIsPaintedIntoTheCacheFolder()
    {
        using var shipped = new TempDataDir();
        using var cache = new TempDataDir();
        var built = ArtCache.LoadOrPaint(shipped.Path, PixelsPerUnit);

        var loaded = ArtCache.LoadOrPaint(cache.Path, PixelsPerUnit, shipped.Path);

        Assert.Equal(built.Splash.Texture.Pixels, loaded.Splash.Texture.Pixels);
        Assert.Empty(Directory.GetFiles(cache.Path));
    }

    [Fact]
    public void ASizeTheBuildDidNotShipIsPaintedIntoTheCacheFolderAndTheShippedOneIsLeftAlone()
    {
        using var shipped = new TempDataDir();
        using var cache = new TempDataDir();
        ArtCache.LoadOrPaint(shipped.Path, PixelsPerUnit);
        var shippedFiles = Directory.GetFiles(shipped.Path);

        ArtCache.LoadOrPaint(cache.Path, PixelsPerUnit / 2f, shipped.Path);

        Assert.Single(Directory.GetFiles(cache.Path));
        Assert.Equal(shippedFiles, Directory.GetFiles(shipped.Path));
    }
}
