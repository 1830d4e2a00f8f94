/*
 * Exercises SoundCache.LoadOrMake with temporary folders: clips are read from a stored file when
 * it is good and otherwise made through the callback and stored. Each test counts the callback's
 * runs in made, which tells a load (0) from a remake (1). Tests of bad files first store a good
 * set, then damage it and load again. The last two pass a second folder of shipped sounds, which
 * is tried before the cache folder.
 */
using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests;

public class SoundCacheTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the log starts empty and its lines belong to
    /// one test.
    /// </summary>
    private readonly List<string> _log = [];

    /// <summary>
    /// Builds new arrays on each call, so equal samples show equal content and not a shared array.
    /// The two clips differ in length and rate, and their count is the 2 passed to LoadOrMake.
    /// </summary>
    private static AudioClip[] Make() => [new AudioClip("tone", [0f, 0.5f, -0.25f, 1f], 22050), new AudioClip("hush", [0f], 44100)];

    [Fact]
    public void ClipsLoadedFromTheCacheAreTheClipsMade()
    {
        using var dir = new TempDataDir();
        int made = 0;
        var first = SoundCache.LoadOrMake(dir.Path, "test", 2, () => { made++; return Make(); }, _log.Add);
        var second = SoundCache.LoadOrMake(dir.Path, "test", 2, () => { made++; return Make(); }, _log.Add);

        Assert.Equal(1, made);
        Assert.Equal(first.Select(c => (c.Name, c.SampleRate)), second.Select(c => (c.Name, c.SampleRate)));
        Assert.All(first.Zip(second), pair => Assert.Equal(pair.First.Samples, pair.Second.Samples));
        Assert.Empty(_log);
    }

    [Fact]
    public void ADamagedCacheFileIsMadeAnew()
    {
        using var dir = new TempDataDir();
        SoundCache.LoadOrMake(dir.Path, "test", 2, Make, _log.Add);
        string file = Directory.GetFiles(dir.Path).Single();
        // Keeps the first 12 bytes, so the file exists but is cut short.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..12]);
        int made = 0;

        var again = SoundCache.LoadOrMake(dir.Path, "test", 2, () => { made++; return Make(); }, _log.Add);

        Assert.Equal(1, made);
        Assert.Equal(Make()[0].Samples, again[0].Samples);
    }

    [Theory]
    [InlineData("random samples")]
    [InlineData("one clip fewer than the game plays")]
    [InlineData("fifo")]
    public void ACacheThatIsNotTheSetTheGamePlaysIsMadeAnewWithOneLogLine(string damage)
    {
        using var dir = new TempDataDir();
        string file = Path.Combine(dir.Path, Directory.GetFiles(Stored(dir.Path)).Single());
        switch (damage)
        {
            case "random samples":
                var data = File.ReadAllBytes(file);
                // Overwrites eight bytes and leaves the last four as they were, so the file keeps
                // its length; the fixed seed gives the same damage on each run.
                new Random(18).NextBytes(data.AsSpan(data.Length - 12, 8));
                File.WriteAllBytes(file, data);
                break;
            case "one clip fewer than the game plays":
                File.Delete(file);
                // Stores a file that is whole in itself but holds one clip, so the later request
                // for two must turn it down by count.
                SoundCache.LoadOrMake(dir.Path, "test", 1, () => Make()[..1], _log.Add);
                break;
            default:
                File.Delete(file);
                PlantedFiles.Fifo(file);
                break;
        }
        int made = 0;

        // Opening a fifo that has no writer can block, so the load runs under a guard that keeps
        // the test from hanging.
        var again = PlantedFiles.WithoutBlocking(file,
            () => SoundCache.LoadOrMake(dir.Path, "test", 2, () => { made++; return Make(); }, _log.Add));

        Assert.Equal(1, made);
        Assert.All(Make().Zip(again), pair => Assert.Equal(pair.First.Samples, pair.Second.Samples));
        // The single line must name the rejected file, so filling an empty folder and replacing a
        // deleted file must log nothing.
        Assert.Contains(file, Assert.Single(_log));
        // A further load must find the replaced file good; made staying at 1 shows that the remake
        // was stored.
        SoundCache.LoadOrMake(dir.Path, "test", 2, () => { made++; return Make(); }, _log.Add);
        Assert.Equal(1, made);
    }

    /// <summary>
    /// Fills the folder with a good set and hands its path back, so the call can stand inside
    /// GetFiles.
    /// </summary>
    private string Stored(string directory)
    {
        SoundCache.LoadOrMake(directory, "test", 2, Make, _log.Add);
        return directory;
    }

    [Fact]
    public void ACacheFileOfAnOlderLayoutIsMadeAnew()
    {
        using var dir = new TempDataDir();
        string file = Path.Combine(dir.Path, Directory.GetFiles(Stored(dir.Path)).Single());
        byte[] content = CheckedContent.Of(file);
        // The layout's number follows the four-byte tag; the file is rewritten whole, so only the number is wrong.
        BitConverter.GetBytes(1).CopyTo(content, 4);
        CheckedFile.Write(file, file + ".rewrite", content);
        int made = 0;

        SoundCache.LoadOrMake(dir.Path, "test", 2, () => { made++; return Make(); }, _log.Add);

        Assert.Equal(1, made);
    }

    [Fact]
    public void SoundsTheBuildShippedAreTakenFirstAndNothingIsMadeIntoTheCacheFolder()
    {
        using var shipped = new TempDataDir();
        using var cache = new TempDataDir();
        SoundCache.LoadOrMake(shipped.Path, "test", 2, Make, _log.Add);
        int made = 0;

        // The cache folder is empty here, so with made at 0 the clips can have come from nowhere
        // but the shipped folder.
        var loaded = SoundCache.LoadOrMake(cache.Path, "test", 2, () => { made++; return Make(); }, _log.Add, shipped.Path);

        Assert.Equal(0, made);
        Assert.Equal(Make()[0].Samples, loaded[0].Samples);
        Assert.Empty(Directory.GetFiles(cache.Path));
    }

    [Fact]
    public void ADamagedShippedFileIsPassedOverForTheCacheFolder()
    {
        using var shipped = new TempDataDir();
        using var cache = new TempDataDir();
        SoundCache.LoadOrMake(shipped.Path, "test", 2, Make, _log.Add);
        string file = Directory.GetFiles(shipped.Path).Single();
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..12]);
        int made = 0;

        var again = SoundCache.LoadOrMake(cache.Path, "test", 2, () => { made++; return Make(); }, _log.Add, shipped.Path);

        Assert.Equal(1, made);
        Assert.Equal(Make()[0].Samples, again[0].Samples);
        // The new set is stored in the cache folder, although the damaged file was in the shipped
        // one.
        Assert.Single(Directory.GetFiles(cache.Path));
    }
}
