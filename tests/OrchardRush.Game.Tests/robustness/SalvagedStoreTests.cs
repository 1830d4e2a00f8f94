/*
 * Checks that opening a store on a file with one unreadable entry writes the good entries back at
 * once, with no setter called.
 */
using OrchardRush.Progress;

namespace OrchardRush.Game.Tests;

public class SalvagedStoreTests
{
    [Fact]
    public void TheGoodEntriesOfADamagedFileAreBackOnDiskBeforeTheGameSavesAnything()
    {
        using var dir = new TempDataDir();
        var file = StoreFile.Seeded().Raw("Bonus", """{"bool":true}""");
        File.WriteAllBytes(Path.Combine(dir.Path, StoreFile.FileName), file.Bytes());

        // Opened only for its effect on the file, which the second store then reads.
        _ = new PreferencesStore(dir.Path, _ => { });
        var next = new PreferencesStore(dir.Path, _ => { });

        Assert.Equal(StoreFile.KeptStars, next.GetInt(MapManager.STARS_ + StoreFile.KeptLevel));
        Assert.False(next.HasKey("Bonus"));
    }
}
