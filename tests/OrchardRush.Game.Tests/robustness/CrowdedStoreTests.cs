using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

/// <summary>Preferences files padded with keys the game never wrote, up to and past the most the store holds.</summary>
public class CrowdedStoreTests
{
    // Named to sort before every key of the game, so a file's order alone would keep them first.
    private const string JunkPrefix = "Aa";

    public static TheoryData<string, int> Crowds() => new()
    {
        { "past the cap", PreferencesStore.MaxKeys },
        { "exactly at the cap", PreferencesStore.MaxKeys - 543 }, // the seeded table's 543 keys fill the rest
        // Damaged, so the table is repaired: its lost target must find room in a full store.
        { "at the cap, damaged, without the kept level's target", PreferencesStore.MaxKeys - 542 },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void TheLevelTableKeepsItsRoomAndNoLaunchOrButtonCrashes(string crowd, int junkKeys)
    {
        using var dir = new TempDataDir();
        var file = StoreFile.Seeded();
        if (crowd.Contains("damaged", StringComparison.Ordinal))
            file.Without(MapManager.TARGET_ + StoreFile.KeptLevel).Raw("Bonus", """{"bool":true}""");
        for (int i = 0; i < junkKeys; i++)
            file.Int(JunkPrefix + i.ToString("D5", System.Globalization.CultureInfo.InvariantCulture), i);
        File.WriteAllBytes(Path.Combine(dir.Path, StoreFile.FileName), file.Bytes());

        for (int launch = 0; launch < 2; launch++)
        {
            using var game = HeadlessGame.Boot(dir.Path);
            game.Frame();
            ButtonActionController.h_soundbutton();
            ButtonActionController.h_musicbutton();
            game.Frame();

            var kept = Player.Load(StoreFile.KeptLevel);
            Assert.Equal((StoreFile.KeptStars, StoreFile.KeptScore), (kept.Stars, kept.HightScore));
            Assert.NotEqual(0, kept.Target);
            Assert.All(Enumerable.Range(1, MapManager.NUMBER_OF_LEVEL_DEFAULT),
                level => Assert.True(Preferences.HasKey(MapManager.TARGET_ + level), $"no target for level {level} ({crowd})"));
            Assert.Equal(SaveProblem.None, Preferences.SaveProblem);
        }
        var aside = Directory.GetFiles(dir.Path, StoreFile.FileName + ".corrupt-*");
        Assert.Equal(crowd == "exactly at the cap" ? 0 : 1, aside.Length);
        if (aside.Length == 1)
            Assert.Equal(file.Bytes(), File.ReadAllBytes(aside[0]));
    }
}
