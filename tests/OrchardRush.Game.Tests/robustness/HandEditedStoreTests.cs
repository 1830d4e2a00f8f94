/*
 * Boots the game on preferences files damaged in many ways and lets the self-player go from the
 * splash into a level. Files builds each case from StoreFile.Seeded, mostly by changing level 6,
 * the highest open level. The test writes the bytes before the boot, follows the scenes, checks
 * the level opened and plays on for a while. A second boot on the same folder then shows whether
 * level 5's record outlived both the damage and the game's own saves.
 */
using System.Text;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class HandEditedStoreTests
{
    /// <summary>
    /// Fixed, so that a failing case can be run again with the same seed.
    /// </summary>
    private const int Seed = 9;
    private const float ReachLevelSeconds = 60f;
    private const float PlaySeconds = 5f;

    private static readonly string s_level6 = MapManager.LEVEL_ + 6;
    /// <summary>
    /// A stored "1" means open and "0" locked: the seeded file holds "1" for levels 1 to 6, yet
    /// level 5 must load with Locked false.
    /// </summary>
    private static readonly string s_locked6 = MapManager.LOCKED_ + 6;
    private static readonly string s_stars6 = MapManager.STARS_ + 6;
    private static readonly string s_score6 = MapManager.HIGH_SCORE_ + 6;
    private static readonly string s_target6 = MapManager.TARGET_ + 6;
    private static readonly string s_time6 = MapManager.GAME_TIME_ + 6;

    /// <summary>The edit, the file, the level the self-player opens (the highest open level number: 6 in the seeded
    /// file, so most edits are to level 6) and whether level 5's record is whole in the file.</summary>
    public static TheoryData<string, byte[], int, bool> Files()
    {
        static StoreFile Seeded() => StoreFile.Seeded();
        // The expected level follows from what is still readable. Without a usable level number,
        // level 6 is passed over and 5 is played; with the number kept but its other keys gone, 6
        // is still played. A count of 1 leaves only level 1 to play, though level 5's record stays
        // stored. Spoiling level 7's lock and target makes 7 the level played. The cut of six
        // bytes takes the two closing braces and four bytes of the last entry.
        return new TheoryData<string, byte[], int, bool>
        {
            { "untouched", Seeded().Bytes(), 6, true },
            { "level keys of the wrong types", Seeded().Text(s_level6, "6").Raw(s_locked6, """{"int":0}""").Text(s_stars6, "two")
                .Float(s_score6, 1.5f).Text(s_target6, "lots").Int(s_time6, 100).Text(MapManager.STARS_ + 3, "3").Bytes(), 5, true },
            { "a count of the wrong type", Seeded().Text(MapManager.NUMBER_OF_LEVEL, "90").Bytes(), 6, true },
            { "negative numbers", Seeded().Int(s_stars6, -3).Int(s_score6, -100).Int(s_target6, -1500).Float(s_time6, -61f)
                .Int(MapManager.STARS_ + 2, -1).Bytes(), 6, true },
            { "the smallest numbers", Seeded().Int(s_stars6, int.MinValue).Int(s_score6, int.MinValue).Int(s_target6, int.MinValue)
                .Float(s_time6, float.MinValue).Bytes(), 6, true },
            // The level number goes on a locked level, or the self-player would head for it.
            { "huge numbers", Seeded().Int(s_stars6, int.MaxValue).Int(s_score6, int.MaxValue).Int(s_target6, int.MaxValue)
                .Float(s_time6, float.MaxValue).Int(MapManager.STARS_ + 2, 1000).Int(MapManager.LEVEL_ + 30, int.MaxValue).Bytes(), 6, true },
            { "times that are not numbers", Seeded().Raw(s_time6, """{"float":"NaN"}""")
                .Raw(MapManager.GAME_TIME_ + 7, """{"float":"Infinity"}""").Bytes(), 6, true },
            { "numbers too big for their type", Seeded().Raw(s_target6, """{"int":3000000000}""").Raw(s_time6, """{"float":1e39}""")
                .Raw(s_stars6, """{"int":1.5}""").Bytes(), 6, true },
            { "a level without its keys", Seeded().Without(s_locked6, s_stars6, s_score6, s_target6, s_time6).Bytes(), 6, true },
            { "a level with only its lock", Seeded().Without(s_level6, s_stars6, s_score6, s_target6, s_time6).Bytes(), 5, true },
            { "no level 1", Seeded().Without(MapManager.LEVEL_ + 1, MapManager.LOCKED_ + 1).Bytes(), 6, true },
            { "no count", Seeded().Without(MapManager.NUMBER_OF_LEVEL).Bytes(), 6, true },
            { "a count of 0", Seeded().Int(MapManager.NUMBER_OF_LEVEL, 0).Bytes(), 6, true },
            { "a count of 1", Seeded().Int(MapManager.NUMBER_OF_LEVEL, 1).Bytes(), 1, true },
            { "a count of 91", Seeded().Int(MapManager.NUMBER_OF_LEVEL, 91).Bytes(), 6, true },
            { "a count of two billion", Seeded().Int(MapManager.NUMBER_OF_LEVEL, 2_000_000_000).Bytes(), 6, true },
            { "a negative count", Seeded().Int(MapManager.NUMBER_OF_LEVEL, -90).Bytes(), 6, true },
            { "unknown keys and types", Seeded().Int("Bonus", 5).Int(MapManager.LEVEL_ + 500, 500).Int(MapManager.STARS_ + 0, 3)
                .Raw(MapManager.LOCKED_ + 7, """{"bool":false}""").Raw(MapManager.TARGET_ + 7, """{"int":1,"string":"1"}""").Bytes(), 7, true },
            { "an unknown top-level field", Bytes(Seeded().Json()[..^1] + ""","extra":{"Level5":{"int":0}}}"""), 6, true },
            // The value is level 1's lock.
            { "non-UTF-8 bytes in a key and a value", Replace(Replace(Seeded().Bytes(), "Stars6", "St\xC0rs6"), "\"1\"}", "\"\xFF\xFE\"}"), 6, true },
            { "non-UTF-8 bytes only", [0xC0, 0xFF, 0xFE, 0x80, 0x00, 0x9F, 0xC3], 1, false },
            { "a file cut short in its last entry", Seeded().Bytes()[..^6], 6, true },
            { "an empty file", [], 1, false },
        };
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void AHandEditedStorePlaysFromTheSplashIntoALevelAndKeepsItsGoodRecords(string edit, byte[] file, int played, bool keepsLevelFive)
    {
        using var dir = new TempDataDir();
        // Must come before the boot, which reads the file.
        File.WriteAllBytes(Path.Combine(dir.Path, StoreFile.FileName), file);
        using (var game = HeadlessGame.Boot(dir.Path, Seed))
        {
            game.StartAutoPilot();
            var scenes = new List<string> { game.ActiveScene };
            double end = Time.Now + ReachLevelSeconds;
            while (game.ActiveScene != SceneNames.Play)
            {
                // Keeps a self-player stuck in a menu from looping for ever, and names the scenes
                // it did reach.
                Assert.True(Time.Now < end, $"{edit}: no level was open after {ReachLevelSeconds} s; scenes {string.Join(", ", scenes)}.");
                game.Frame();
                // Adds a scene only when it changes, so the list holds the route and not one entry
                // per frame.
                if (scenes.LastOrDefault() != game.ActiveScene)
                    scenes.Add(game.ActiveScene);
            }
            // The exact route is required: a return to an earlier scene would add an entry and
            // fail.
            Assert.Equal([SceneNames.Splash, SceneNames.Home, SceneNames.Maps, SceneNames.Play], scenes);
            Assert.Equal(played, PlayerInfo.MapPlayer.Level);
            game.Run(PlaySeconds);
            // Still playing after 5 s means that a stored time of -61 or a target of -1500 has not
            // ended the level.
            Assert.Equal((SceneNames.Play, Timer.Playing), (game.ActiveScene, Timer.GameState));
        }
        // The first game is disposed by now, so this one reads what was left on disk.
        using var relaunch = HeadlessGame.Boot(dir.Path);
        // False for the two files with nothing readable in them, the empty one and the one of
        // stray bytes, where no record could survive.
        if (keepsLevelFive)
        {
            var record = Player.Load(StoreFile.KeptLevel);
            Assert.Equal((StoreFile.KeptLevel, false, StoreFile.KeptStars, StoreFile.KeptScore),
                (record.Level, record.Locked, record.Stars, record.HightScore));
        }
    }

    /// <summary>
    /// Serves the case with an extra top-level field: the last brace is cut off the JSON, and the
    /// added text closes it again.
    /// </summary>
    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    // Latin-1 maps each char below 256 to the byte of the same value, so "\xC0" stands for the raw byte 0xC0.
    private static byte[] Replace(byte[] file, string from, string to)
    {
        var text = Encoding.Latin1.GetString(file);
        // Takes the first match only. StoreFile writes its keys in ordinal order, so "Stars6" is
        // met before "Stars60". The text must occur, since an index of -1 makes the slice below
        // throw.
        int at = text.IndexOf(from, StringComparison.Ordinal);
        return Encoding.Latin1.GetBytes(text[..at] + to + text[(at + from.Length)..]);
    }
}
