/*
 * Checks what the splash, home, play and map scenes hold once they are built, and which object
 * takes a touch. Most tests open a scene through GameSession, then look objects up by name and
 * inspect their components. Touch tests turn a world position into a screen point with the main
 * camera and pass it to ButtonController.TouchChecker, as a real press would be resolved. The play
 * scene starts with its panels hidden, so a test must activate a panel before probing it.
 */
using OrchardRush.AdPlacement;
using OrchardRush.Audio;
using OrchardRush.SceneContent;
using OrchardRush.Screens;
using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests;

public class SceneContentTests
{
    [Fact]
    public void TheSplashHoldsTheObjectsThatLiveForTheWholeRun()
    {
        using var session = GameSession.Start();
        Assert.NotNull(Sound.sound);
        Assert.Same(Sound.sound!.SceneObject, SoundController.m_SoundController!.SceneObject);
        Assert.NotNull(Sound.sound.GetComponent<AudioSource>());
        Assert.Equal(SoundLibrary.EffectCount, Sound.sound.aclip.Length);
        Assert.Equal(8, ButtonController.m_ButtonController!.ButtonSprite.Length);
        // These scripts are reached through static fields from later scenes, so their objects have
        // to outlive a scene change.
        Assert.All((Behaviour[])[Sound.sound, Music.music!, ButtonController.m_ButtonController, AdsScript.advertise!, LoadAds.load!],
            kept => Assert.True(kept.SceneObject.KeptAcrossScenes));
        Assert.NotNull(session.Game.Find(loadingwait.FadeObject)!.GetComponent<Fading>()!.fadeOutTexture);
    }

    [Fact]
    public void TheHomeSceneWorksAsTheFirstScene()
    {
        using var dir = new TempDataDir();
        using var game = HeadlessGame.Boot(dir.Path);
        game.LoadScene(SceneNames.Home);
        game.Frame();
        Assert.Equal(SceneNames.Home, game.ActiveScene);
        Assert.True(Sound.isSound);
        Assert.NotNull(game.Find(ButtonController.SOUND)!.GetComponent<SpriteRenderer>()!.Sprite);
        // Loading home must leave one audio object: none would mean no sound, and a second would
        // fail here too.
        Assert.Single(game.Runtime.ObjectsNamed("Audio"));
    }

    [Fact]
    public void ThePlaySceneStartsWithEveryPanelAndTheWarningHidden()
    {
        using var session = GameSession.Start().OpenLevel(1);
        foreach (var name in (string[])["PausePanel", "LosePanel", "WinPanel", "Warning"])
            Assert.False(session.Object(name).ActiveSelf);
        Assert.NotNull(session.Game.Find(ButtonController.PAUSE)!.GetComponent<Button>());
        Assert.NotNull(session.Game.Find("Ads")!.GetComponent<Ads>());
    }

    [Theory]
    [InlineData("PausePanel")]
    [InlineData("LosePanel")]
    [InlineData("WinPanel")]
    public void AShownPanelTakesEveryPointNotOnItsButtons(string panel)
    {
        using var session = GameSession.Start().OpenLevel(1);
        // A large collider around the board's origin plays the part of whatever lies behind the
        // panel; a point the panel let through could hit it.
        var behind = new SceneObject("board probe").At(PlayLayout.BoardOrigin.X, PlayLayout.BoardOrigin.Y, 0f);
        behind.AddComponent<Collider2D>().Size = new Vector2(10f, 10f);
        session.Object(panel).SetActive(true);
        var camera = Camera.Main!;
        // The points are the centre, two diagonally opposite spots and the pause button, which
        // takes presses itself while no panel is shown.
        foreach (var world in (Vector2[])[new(0f, 0f), new(-2.5f, -4.5f), new(2.5f, 4.5f), new(PlayLayout.PauseButton.X, PlayLayout.PauseButton.Y)])
        {
            var screen = camera.WorldToScreen(world);
            var hit = ButtonController.TouchChecker(new Vector3(screen, 0f))!;
            // Only the panel or its direct child passes, so a collider nested one level deeper
            // would fail this check.
            Assert.True(hit.Transform.Parent?.SceneObject.Name == panel || hit.Name == panel, $"{hit.Name} at {world}");
        }
    }

    [Fact]
    public void EveryPanelButtonIsInFrontOfItsPanel()
    {
        using var session = GameSession.Start().OpenLevel(1);
        session.Object("WinPanel").SetActive(true);
        foreach (var name in (string[])[ButtonController.RETRY, ButtonController.MENU, ButtonController.NEXT])
        {
            var camera = Camera.Main!;
            var screen = camera.WorldToScreen(session.WorldOf(name));
            // The panel's own collider covers the same spot, so getting the button's name back
            // proves the button wins.
            Assert.Equal(name, ButtonController.TouchChecker(new Vector3(screen, 0f))!.Name);
        }
    }

    // The pause panel offers the level again beside resume; the way to the map shows a map, the map's way home a house.
    [Fact]
    public void ThePausePanelHasRetryBesideResumeAndTheWayToTheMapShowsAMap()
    {
        using var session = GameSession.Start().OpenLevel(1);
        var art = SceneArt.Current;
        var panel = session.Object("PausePanel").Transform;
        // Takes the panel's direct children that have a collider, left to right, without the
        // switches, help and settings. Any other button added to the panel joins this row and
        // fails the comparison below.
        var row = Enumerable.Range(0, panel.ChildCount).Select(panel.GetChild)
            .Where(child => child.SceneObject.GetComponent<Collider2D>() != null).OrderBy(child => child.LocalPosition.X)
            .Select(child => child.SceneObject.Name)
            .Where(name => name is not (ButtonController.SOUND_PLAY or ButtonController.MUSIC_PLAY or ButtonController.HELP or ButtonController.SETTINGS));
        Assert.Equal([ButtonController.RESUME, ButtonController.RETRY, ButtonController.MENU], row);
        foreach (var name in (string[])["PausePanel", "LosePanel", "WinPanel"])
        {
            // Several panels have a button of this name, so the parent tells them apart; Single
            // throws if a panel has none or two.
            var menu = session.Game.Runtime.ObjectsNamed(ButtonController.MENU)
                .Single(button => button.Transform.Parent!.SceneObject.Name == name);
            Assert.Same(art.MapButton.Normal, menu.GetComponent<SpriteRenderer>()!.Sprite);
        }
        session.Open(SceneNames.Maps);
        // The art was fetched before the scene change, so this also needs the map scene to use the
        // same shared instance.
        Assert.Same(art.MenuButton.Normal, session.Game.Find(ButtonController.BACK)!.GetComponent<SpriteRenderer>()!.Sprite);
    }
}
