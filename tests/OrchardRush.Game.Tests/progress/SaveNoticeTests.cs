/*
 * Checks the on-screen notice that progress can't be saved, and what reaches the disk meanwhile.
 * One test boots two games on one folder and expects the second to save nothing; the other blocks
 * the store's temporary file, then frees it. MapManager and Preferences are static, so their calls
 * name no game, and a further boot or a fresh store on the folder is what shows the disk's
 * contents.
 */
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class SaveNoticeTests
{
    private const string NoticeText = "SaveNoticeText";

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoAndNeverOverwritesTheFirstCopysProgress()
    {
        using var dir = new TempDataDir();
        using (var first = HeadlessGame.Boot(dir.Path))
        {
            first.Frame();
            for (int level = 1; level <= 3; level++)
                MapManager.UpdateMapByLevel(level, 3, 5000);
            // Booted while the first game still holds the folder. Declared later in the same
            // block, it is also disposed before the first.
            using var second = HeadlessGame.Boot(dir.Path);
            second.Frame();
            second.Frame();

            Assert.Equal(3, Preferences.GetInt(MapManager.STARS_ + 3));
            Assert.Equal("Progress can't be saved: the game is open twice", Notice(second));
            second.LoadScene(SceneNames.Maps);
            second.Frame();
            Assert.NotNull(second.Find(NoticeText));

            // Worse results than the stored 3 stars, plus a new key, so a write that got through
            // would show in the third boot.
            MapManager.UpdateMapByLevel(1, 1, 1600);
            MapManager.UpdateMapByLevel(2, 0, 0);
            Preferences.SetInt(ButtonController.SOUNDSTATE, 1);
            second.Frame();
            AppServices.Quit();
        }

        using var third = HeadlessGame.Boot(dir.Path);
        third.Frame();
        Assert.Equal([3, 3, 3], [.. Enumerable.Range(1, 3).Select(level => Preferences.GetInt(MapManager.STARS_ + level))]);
        Assert.False(Preferences.HasKey(ButtonController.SOUNDSTATE));
        Assert.Null(third.Find(NoticeText));
    }

    [Fact]
    public void AFailedSaveShowsALastingNoticeUntilASaveWorksAgain()
    {
        using var dir = new TempDataDir();
        using var game = HeadlessGame.Boot(dir.Path);
        game.Frame();
        Assert.Null(game.Find(NoticeText));
        // A folder in the way of the temporary file fails every save, even for root.
        string blocker = Path.Combine(dir.Path, "preferences.json.tmp");
        // CreateDirectory makes both levels, so the blocker is a folder that isn't empty.
        Directory.CreateDirectory(Path.Combine(blocker, "in the way"));

        MapManager.UpdateMapByLevel(1, 3, 5000);
        game.Frame();
        game.LoadScene(SceneNames.Maps);
        // Two seconds on, the notice must still be up.
        game.Run(2f);

        Assert.Equal(SaveProblem.AccessDenied, Preferences.SaveProblem);
        Assert.Equal("Progress can't be saved: no permission", Notice(game));

        Directory.Delete(blocker, recursive: true);
        MapManager.UpdateMapByLevel(2, 3, 5000);
        game.Frame();
        game.Frame();

        Assert.Null(game.Find(NoticeText));
        // Level 1's own save failed, so finding its stars shows that the save made for level 2
        // wrote the earlier change too.
        Assert.Equal(3, Reloaded(dir.Path).GetInt(MapManager.STARS_ + 1));
    }

    private static string Notice(HeadlessGame game) =>
        (game.Find(NoticeText) ?? throw new InvalidOperationException("No notice is shown.")).GetComponent<TextMesh>()!.Text;

    // Read beside the running game, which holds the folder: a store without the folder's lock reads it all the same.
    private static PreferencesStore Reloaded(string directory) => new(directory, _ => { });
}
