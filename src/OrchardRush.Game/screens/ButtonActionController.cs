using OrchardRush.Audio;
using OrchardRush.Level;
using OrchardRush.Progress;

namespace OrchardRush.Screens;

/// <summary>What the buttons do: the store page, the two switches, pause and resume, and the scene changes. The
/// timed ones lock the menu buttons for the press animation and click, then act; the caller runs them on the kept
/// <see cref="ButtonController"/> so they outlive the scene they leave.</summary>
public static class ButtonActionController
{
    public const string StorePagePrefix = "market://details?id=";
    private const float PressWait = 0.5f;

    /// <summary>This application's page in the store.</summary>
    public static string StoreAddress => StorePagePrefix + AppServices.Identifier;

    public static void rateus() => AppServices.OpenAddress(StoreAddress, StoreNotice.ShowNoStore);

    public static void more() => AppServices.OpenAddress(StoreAddress, StoreNotice.ShowNoStore);

    public static IEnumerator<Wait> h_playbutton()
    {
        ButtonController.IsTouch = true;
        yield return Wait.Seconds(PressWait);
        ButtonController.IsTouch = false;
        Scenes.LoadScene(SceneNames.Maps);
    }

    public static void h_soundbutton()
    {
        bool wasOff = Preferences.GetInt(ButtonController.SOUNDSTATE) != 0;
        Preferences.SetInt(ButtonController.SOUNDSTATE, wasOff ? 0 : 1);
        Sound.isSound = wasOff;
    }

    public static void h_musicbutton()
    {
        bool wasOff = Preferences.GetInt(ButtonController.MUSICSTATE) != 0;
        Preferences.SetInt(ButtonController.MUSICSTATE, wasOff ? 0 : 1);
        if (wasOff)
            Music.music?.MusicON();
        else
            Music.music?.MusicOFF();
    }

    public static IEnumerator<Wait> s_back()
    {
        ButtonController.IsTouch = true;
        yield return Wait.Seconds(PressWait);
        ButtonController.IsTouch = false;
        Scenes.LoadScene(SceneNames.Home);
    }

    public static void s_backnoeffect() => Scenes.LoadScene(SceneNames.Home);

    public static void s_Item(Player player)
    {
        PlayerInfo.MapPlayer = player;
        PlayerInfo.Info.Score = 0;
        Scenes.LoadScene(SceneNames.Play);
    }

    public static void p_pause()
    {
        Timer.tick = false;
        Timer.GameState = Timer.Paused;
        Timer.get?.Pause();
    }

    /// <summary>The host calls this when the window loses focus: a level being played pauses as the pause button
    /// pauses it; in any other state, or outside a level, nothing happens.</summary>
    public static void PauseOnFocusLost()
    {
        if (Timer.GameState == Timer.Playing && LiveClock() != null)
            p_pause();
    }

    public static IEnumerator<Wait> p_resume()
    {
        ButtonController.IsTouch = true;
        yield return Wait.Seconds(PressWait);
        // The back key may have resumed already and the time run out meanwhile: resuming a settled level would
        // start its clock again below zero and settle it a second time.
        if (Timer.GameState is Timer.Playing or Timer.Paused)
            LiveClock()?.Resume();
        ButtonController.IsTouch = false;
    }

    public static IEnumerator<Wait> p_retry()
    {
        ButtonController.IsTouch = true;
        yield return Wait.Seconds(PressWait);
        PlayerInfo.Info.Score = 0;
        Scenes.LoadScene(SceneNames.Play);
        ButtonController.IsTouch = false;
    }

    public static IEnumerator<Wait> p_menu()
    {
        ButtonController.IsTouch = true;
        yield return Wait.Seconds(PressWait);
        Scenes.LoadScene(SceneNames.Maps);
        ButtonController.IsTouch = false;
    }

    public static IEnumerator<Wait> p_next()
    {
        ButtonController.IsTouch = true;
        yield return Wait.Seconds(PressWait);
        long next = PlayerInfo.MapPlayer.Level + 1L;
        if (next <= MapManager.LevelCount())
        {
            PlayerInfo.MapPlayer = Player.Load((int)next);
            PlayerInfo.Info.Score = 0;
            Scenes.LoadScene(SceneNames.Play);
        }
        ButtonController.IsTouch = false;
    }

    // The clock of the play scene now loaded; Timer.get keeps pointing at a clock whose scene has gone.
    private static Timer? LiveClock() => Timer.get is { } clock && SceneObject.Exists(clock.SceneObject) ? clock : null;
}
