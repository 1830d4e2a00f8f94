using System.Diagnostics.CodeAnalysis;
using OrchardRush.Audio;
using OrchardRush.Autoplay;
using OrchardRush.SceneContent;

namespace OrchardRush;

/// <summary>The real game on headless backends: a fixed 1/60 s frame, a seed, scripted input at world points, and
/// recorders for sound, log, addresses and quitting. Each boot is a fresh launch.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "The harness is used as an instance: one per launch, whatever each member reads.")]
public sealed class HeadlessGame : IDisposable
{
    private readonly ScriptedInput _input = new();
    private readonly RecordingPlatform _platform = new();
    private readonly RecordingAudioOutput _audio = new();
    private readonly DataFolderLock _folder;
    private AutoPilot? _autoPilot;

    private HeadlessGame(string dataDir, int seed)
    {
        LaunchState.Reset(typeof(HeadlessGame).Assembly);
        _folder = DataFolderLock.Take(dataDir);
        Store = new PreferencesStore(dataDir, line => ((IPlatformServices)_platform).Log(line), _folder, GameEntry.IsOwnPreferenceKey);
        var input = new InputSwitch(this);
        var backends = new RuntimeBackends(new FixedClock(FixedClock.SixtiethOfASecond), input,
            new HeadlessRenderer(new ScreenSize(540, 960)), _audio, _platform, Ads, Store);
        Runtime = new GameRuntime(backends, GameScenes.Create(), seed, GameEntry.Identifier);
    }

    /// <summary>The runtime the game runs in.</summary>
    public GameRuntime Runtime { get; }

    /// <summary>The preferences store on disk.</summary>
    public PreferencesStore Store { get; }

    /// <summary>The advertising network, which records banners and interstitials.</summary>
    public HeadlessAdNetwork Ads { get; } = new();

    public string ActiveScene => Runtime.ActiveScene;

    public IReadOnlyList<string> Log => _platform.Log;

    /// <summary>Indexes into the effect clip table of every effect played, in order.</summary>
    public IReadOnlyList<int> PlayedEffects =>
        _audio.OneShots.Select(clip => Array.IndexOf(Sound.sound?.aclip ?? [], clip)).ToList();

    public bool MusicMuted => Music.music?.audiosource.Mute ?? false;

    public string? OpenedAddress => _platform.OpenedAddresses.LastOrDefault();

    public bool QuitRequested => Runtime.QuitRequested;

    /// <summary>A fresh launch with its progress in <paramref name="dataDir"/>: first scene loaded, no frame run yet.</summary>
    public static HeadlessGame Boot(string dataDir, int seed = 1)
    {
        var game = new HeadlessGame(dataDir, seed);
        game.Runtime.Boot(GameScenes.First);
        return game;
    }

    public void LoadScene(string name) => Scenes.LoadScene(name);

    public void Frame() => Runtime.Frame();

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds)
    {
        double end = Time.Now + seconds - 1e-6;
        while (Time.Now < end)
            Frame();
    }

    public void PointerDown(Vector2 world) => _input.Press(ToScreen(world));

    public void PointerMove(Vector2 world) => _input.Move(ToScreen(world));

    public void PointerUp(Vector2 world) => _input.Release(ToScreen(world));

    public void PressBack() => _input.Back();

    /// <summary>A key down in the next frame; for Escape as the back key, use <see cref="PressBack"/>.</summary>
    public void PressKey(Key key) => _input.KeyDown(key);

    /// <summary>A key down in the next frame and held until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key) => _input.HoldKey(key);

    /// <summary>A held key up in the next frame.</summary>
    public void ReleaseKey(Key key) => _input.KeyUp(key);

    /// <summary>The mouse wheel turned in the next frame, in notches; positive away from the player.</summary>
    public void TurnWheel(float notches) => _input.Wheel(notches);

    /// <summary>A mouse over a world point with no button held; it stays over the screen until <see cref="PointerLeave"/>.</summary>
    public void PointerHover(Vector2 world) => _input.Hover(ToScreen(world));

    /// <summary>The mouse leaves the screen.</summary>
    public void PointerLeave() => _input.Leave();

    /// <summary>True when what is under the pointer takes a press, as the desktop's hand cursor shows.</summary>
    public bool PointerOverPressable => Runtime.PointerOverPressable;

    /// <summary>From the next frame on, the game plays itself through the pointer; scripted input stops.</summary>
    public void StartAutoPilot() => _autoPilot = new AutoPilot();

    /// <summary>Scripted input takes over again.</summary>
    public void StopAutoPilot() => _autoPilot = null;

    public SceneObject? Find(string name) => SceneObject.Find(name);

    /// <summary>Ends the launch without saving, as a killed process would, and lets go of its data folder.</summary>
    public void Dispose() => _folder.Dispose();

    private sealed class InputSwitch(HeadlessGame game) : IInputSource
    {
        public InputState Sample() => game._autoPilot?.Sample() ?? game._input.Sample();
    }

    private static Vector2 ToScreen(Vector2 world) =>
        Camera.Main?.WorldToScreen(world) ?? throw new InvalidOperationException("The scene has no camera.");
}
