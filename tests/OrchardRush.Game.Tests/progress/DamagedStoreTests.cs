/*
 * Checks that the game survives a damaged preferences.json: it moves the file aside, logs that
 * once, keeps the records it can still read and seeds the rest. Each test writes the bad file into
 * a temporary directory before HeadlessGame.Boot opens the store there, and looks at the result
 * after running the game for five seconds.
 */
using System.Text;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class DamagedStoreTests
{
    /// <summary>
    /// The first item only labels the case in a failure message. The "random bytes" come from a
    /// fixed formula, so each run sees the same 512, and "wrong value types" is well-formed JSON
    /// with values of the wrong shape.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"Level1\":{\"int\":1},\"Stars1\":{\"in") },
        { "random bytes", Enumerable.Range(0, 512).Select(i => (byte)(i * 7919 % 251)).ToArray() },
        { "wrong value types", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"Level1\":{\"int\":\"one\"},\"Stars1\":[3]}}") },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void TheGameStartsAfreshLogsOneLineAndKeepsTheDamagedFile(string damage, byte[] contents)
    {
        using var dir = new TempDataDir();
        string file = Path.Combine(dir.Path, "preferences.json");
        File.WriteAllBytes(file, contents);

        using var game = HeadlessGame.Boot(dir.Path);
        game.Run(5f);

        Assert.Equal(SceneNames.Home, game.ActiveScene);
        var moved = Directory.GetFiles(dir.Path, "preferences.json.corrupt-*");
        Assert.True(moved.Length == 1, damage);
        Assert.Equal(contents, File.ReadAllBytes(moved[0]));
        Assert.Single(game.Log, line => line.Contains(Path.GetFileName(moved[0])));
        Assert.True(File.Exists(file), "the seeded table is written beside it");
        Assert.Equal(MapManager.NUMBER_OF_LEVEL_DEFAULT, Preferences.GetInt(MapManager.NUMBER_OF_LEVEL));
    }

    [Fact]
    public void ARecordThatSurvivedTheDamageKeepsItsProgressAndTheTableIsWholeAgain()
    {
        using var dir = new TempDataDir();
        // The text breaks off inside a key, after six whole entries for level 1.
        File.WriteAllText(Path.Combine(dir.Path, "preferences.json"),
            "{\"version\":1,\"values\":{\"Level1\":{\"int\":1},\"Locked1\":{\"string\":\"1\"},\"Stars1\":{\"int\":3},"
            + "\"HightScore1\":{\"int\":4800},\"Target1\":{\"int\":1500},\"GameTime1\":{\"float\":61},\"Lev");

        using var game = HeadlessGame.Boot(dir.Path);
        game.Run(5f);

        Assert.Equal((3, 4800), (Player.Load(1).Stars, Player.Load(1).HightScore));
        // The file held nothing for level 2 and a fresh table locks it, so its unlocking has to
        // follow from level 1's recovered result.
        Assert.False(Player.Load(2).Locked);
        Assert.True(Player.Load(3).Locked);
        Assert.Equal((90, 12100), (Player.Load(90).Level, Player.Load(90).Target));
        Assert.Equal(MapManager.NUMBER_OF_LEVEL_DEFAULT, Preferences.GetInt(MapManager.NUMBER_OF_LEVEL));
    }
}
