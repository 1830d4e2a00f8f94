using OrchardRush.Audio;
using OrchardRush.Level;

namespace OrchardRush.Screens;

/// <summary>The menu buttons of every scene, recognised by object name: a button fires when the pointer goes down
/// and comes up over objects of the same name, unless a scene-change sequence holds the input lock.</summary>
public sealed class ButtonController : Behaviour
{
    public const string PLAY = "play";
    public const string RATE = "rateus";
    public const string MORE = "more";
    public const string SOUND = "sound";
    public const string MUSIC = "music";
    public const string SOUND_PLAY = "sound_play";
    public const string MUSIC_PLAY = "music_play";
    public const string BACK = "back";
    public const string RESUME = "resume";
    public const string RETRY = "retry";
    public const string MENU = "menu";
    public const string NEXT = "next";
    public const string PAUSE = "pause";
    public const string SOUNDSTATE = "soundstate";
    public const string MUSICSTATE = "musicstate";
    public const string SETTINGS = "Settings";
    public const string HELP = "Help";
    public const string QUIT = "Quit";
    public const string CLOSE = "Close";
    public const string MUSIC_DOWN = "MusicDown";
    public const string MUSIC_UP = "MusicUp";
    public const string EFFECTS_DOWN = "EffectsDown";
    public const string EFFECTS_UP = "EffectsUp";
    public const string FULLSCREEN = "FullScreen";

    /// <summary>The first of the four <see cref="ButtonSprite"/> entries of the home scene's and the pause panel's
    /// switches: effects on, effects off, music on, music off.</summary>
    public const int HomeSwitchSprites = 0;
    public const int PauseSwitchSprites = 4;

    public static ButtonController? m_ButtonController;
    public static bool IsTouch;

    public Sprite[] ButtonSprite = [];
    public SceneObject? Pointer;
    public string? buttonName;

    static ButtonController() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics()
    {
        m_ButtonController = null;
        IsTouch = false;
    }

    public override void Awake()
    {
        // The music plays from the splash on, long before the home scene applies the switches; a player who
        // switched it off must not hear it there.
        if (!SingleInstance.Claim(ref m_ButtonController, this))
            return;
        Volumes.Apply();
        if (Preferences.GetInt(MUSICSTATE) != 0)
            Music.music?.MusicOFF();
    }

    public override void Update()
    {
        TouchProcess();
        KeyProcess();
    }

    // A level the player looks away from waits for them, as the pause button would make it.
    public override void OnFocusChanged(bool focused)
    {
        if (!focused)
            ButtonActionController.PauseOnFocusLost();
    }

    /// <summary>The object under a screen point, by the main camera and the 2D point query; null when none.</summary>
    public static SceneObject? TouchChecker(Vector3 mouseposition)
    {
        var camera = Camera.Main;
        if (camera == null)
            return null;
        var world = camera.ScreenToWorld(new Vector2(mouseposition.X, mouseposition.Y));
        return Physics2D.OverlapPoint(world)?.SceneObject;
    }

    /// <summary>Shows the stored switch states on a screen's two switch renderers and applies them.</summary>
    public static void ApplyStoredSwitches(SpriteRenderer[] renderers, int firstSprite)
    {
        bool soundOff = Preferences.GetInt(SOUNDSTATE) != 0;
        bool musicOff = Preferences.GetInt(MUSICSTATE) != 0;
        SetSwitchSprite(renderers, 0, firstSprite + (soundOff ? 1 : 0));
        Sound.isSound = !soundOff;
        SetSwitchSprite(renderers, 1, firstSprite + (musicOff ? 3 : 2));
        if (musicOff)
            Music.music?.MusicOFF();
        else
            Music.music?.MusicON();
    }

    public void TouchProcess()
    {
        var position = new Vector3(Input.PointerPosition, 0f);
        if (Input.PointerDown)
        {
            Pointer = TouchChecker(position);
            if (Pointer != null)
                buttonName = Pointer.Name;
        }
        else if (Input.PointerUp)
        {
            Pointer = TouchChecker(position);
            if (Pointer != null && Pointer.Name == buttonName)
                ButtonAction(Pointer);
            buttonName = null;
        }
    }

    /// <summary>Enter or Space presses the screen's main button as a click on it would, lock and all. Pause (a
    /// gamepad's Start) pauses a level being played, as its pause button would, and elsewhere presses the main button
    /// whatever the focus ring is on.</summary>
    public void KeyProcess()
    {
        bool pauseKey = Input.GetKeyDown(Key.Pause);
        if (pauseKey && Scenes.ActiveScene == SceneNames.Play && Timer.GameState == Timer.Playing)
        {
            ButtonActionController.p_pause();
            return;
        }
        bool enter = (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) && FocusRing.Ring is not { Shown: true };
        if ((!enter && !pauseKey) || !Timer.ResultTakesKeys)
            return;
        foreach (var name in FocusRing.MainButtons)
        {
            if (SceneObject.Find(name) is { } button)
            {
                ButtonAction(button);
                return;
            }
        }
    }

    public void ButtonAction(SceneObject button)
    {
        if (IsTouch)
            return;
        switch (button.Name)
        {
            case PLAY:
                PressAndStart(button, ButtonActionController.h_playbutton());
                break;
            case RATE:
                Sound.sound?.click();
                ButtonActionController.rateus();
                break;
            case MORE:
                Sound.sound?.click();
                ButtonActionController.more();
                break;
            case SOUND:
                soundSpriteChange();
                ToggleSound();
                break;
            case MUSIC:
                musicSpriteChange();
                ToggleMusic();
                break;
            case SOUND_PLAY:
                soundSpriteChangePlay();
                ToggleSound();
                break;
            case MUSIC_PLAY:
                musicSpriteChangePlay();
                ToggleMusic();
                break;
            case BACK:
                PressAndStart(button, ButtonActionController.s_back());
                break;
            case RESUME:
                PressAndStart(button, ButtonActionController.p_resume());
                break;
            case RETRY:
                PressAndStart(button, ButtonActionController.p_retry());
                break;
            case MENU:
                PressAndStart(button, ButtonActionController.p_menu());
                break;
            case NEXT:
                PressAndStart(button, ButtonActionController.p_next());
                break;
            default:
                PanelAction(button);
                break;
        }
    }

    // The buttons of the panels that open over a screen: settings, how to play, and quit beside them.
    private static void PanelAction(SceneObject button)
    {
        switch (button.Name)
        {
            case SETTINGS:
                Clicked(button);
                SettingsPanel.Current?.Open();
                break;
            case HELP:
                Clicked(button);
                HelpPanel.Current?.Open();
                break;
            case QUIT:
                Clicked(button);
                AppServices.Quit();
                break;
            case CLOSE:
                Clicked(button);
                SettingsPanel.Current?.Close();
                HelpPanel.Current?.Close();
                break;
            case MUSIC_DOWN or MUSIC_UP:
                Clicked(button);
                SettingsPanel.Current?.Music.Nudge(button.Name == MUSIC_UP ? 1 : -1);
                break;
            case EFFECTS_DOWN or EFFECTS_UP:
                SettingsPanel.Current?.Effects.Nudge(button.Name == EFFECTS_UP ? 1 : -1);
                // Heard after the change, at the new volume.
                Clicked(button);
                break;
            case FULLSCREEN:
                Clicked(button);
                SettingsPanel.Current?.ToggleFullScreen();
                break;
        }
    }

    private static void Clicked(SceneObject button)
    {
        button.GetComponent<Animation>()?.Play();
        Sound.sound?.click();
    }

    public void soundSpriteChange() => PreviewSwitch(SOUNDSTATE, SOUND, HomeSwitchSprites);

    public void musicSpriteChange() => PreviewSwitch(MUSICSTATE, MUSIC, HomeSwitchSprites + 2);

    public void soundSpriteChangePlay() => PreviewSwitch(SOUNDSTATE, SOUND_PLAY, PauseSwitchSprites);

    public void musicSpriteChangePlay() => PreviewSwitch(MUSICSTATE, MUSIC_PLAY, PauseSwitchSprites + 2);

    // The click comes before the toggle, so it is heard when effects go off and not when they come on.
    private static void ToggleSound()
    {
        Sound.sound?.click();
        ButtonActionController.h_soundbutton();
    }

    private static void ToggleMusic()
    {
        Sound.sound?.click();
        ButtonActionController.h_musicbutton();
    }

    private void PressAndStart(SceneObject button, IEnumerator<Wait> sequence)
    {
        button.GetComponent<Animation>()?.Play();
        Sound.sound?.click();
        StartSequence(sequence);
    }

    // Shows the sprite of the state the toggle is about to set: a nonzero key is turning on.
    private void PreviewSwitch(string key, string objectName, int onSprite)
    {
        var renderer = SceneObject.Find(objectName)?.GetComponent<SpriteRenderer>();
        if (renderer != null)
            renderer.Sprite = SpriteAt(Preferences.GetInt(key) != 0 ? onSprite : onSprite + 1);
    }

    private Sprite? SpriteAt(int index) => index < ButtonSprite.Length ? ButtonSprite[index] : null;

    private static void SetSwitchSprite(SpriteRenderer[] renderers, int slot, int sprite)
    {
        if (slot < renderers.Length && m_ButtonController != null)
            renderers[slot].Sprite = m_ButtonController.SpriteAt(sprite);
    }
}
