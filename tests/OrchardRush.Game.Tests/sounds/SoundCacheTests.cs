using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests;

public class SoundCacheTests
{
    private static AudioClip[] Make() => [new AudioClip("tone", [0f, 0.5f, -0.25f, 1f], 22050), new AudioClip("hush", [0f], 44100)];

    [Fact]
    public void ClipsLoadedFromTheCacheAreTheClipsMade()
    {
        using var dir = new TempDataDir();
        int made = 0;
        var first = SoundCache.LoadOrMake(dir.Path, "test", () => { made++; return Make(); });
        var second = SoundCache.LoadOrMake(dir.Path, "test", () => { made++; return Make(); });

        Assert.Equal(1, made);
        Assert.Equal(first.Select(c => (c.Name, c.SampleRate)), second.Select(c => (c.Name, c.SampleRate)));
        Assert.All(first.Zip(second), pair => Assert.Equal(pair.First.Samples, pair.Second.Samples));
    }

    [Fact]
    public void ADamagedCacheFileIsMadeAnew()
    {
        using var dir = new TempDataDir();
        SoundCache.LoadOrMake(dir.Path, "test", Make);
        string file = Directory.GetFiles(dir.Path).Single();
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..12]);
        int made = 0;

        var again = SoundCache.LoadOrMake(dir.Path, "test", () => { made++; return Make(); });

        Assert.Equal(1, made);
        Assert.Equal(Make()[0].Samples, again[0].Samples);
    }

    [Fact]
    public void SoundsTheBuildShippedAreTakenFirstAndNothingIsMadeIntoTheCacheFolder()
    {
        using var shipped = new TempDataDir();
        using var cache = new TempDataDir();
        SoundCache.LoadOrMake(shipped.Path, "test", Make);
        int made = 0;

        var loaded = SoundCache.LoadOrMake(cache.Path, "test", () => { made++; return Make(); }, shipped.Path);

        Assert.Equal(0, made);
        Assert.Equal(Make()[0].Samples, loaded[0].Samples);
        Assert.Empty(Directory.GetFiles(cache.Path));
    }

    [Fact]
    public void ADamagedShippedFileIsPassedOverForTheCacheFolder()
    {
        using var shipped = new TempDataDir();
        using var cache = new TempDataDir();
        SoundCache.LoadOrMake(shipped.Path, "test", Make);
        string file = Directory.GetFiles(shipped.Path).Single();
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..12]);
        int made = 0;

        var again = SoundCache.LoadOrMake(cache.Path, "test", () => { made++; return Make(); }, shipped.Path);

        Assert.Equal(1, made);
        Assert.Equal(Make()[0].Samples, again[0].Samples);
        Assert.Single(Directory.GetFiles(cache.Path));
    }
}
