using OrchardRush.AdPlacement;
using OrchardRush.Audio;
using OrchardRush.Chain;
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

/// <summary>Checks the game between frames and keeps a tally of what the fuzz reached: the board whole whenever it
/// is idle and nothing is held, no board lock or menu lock held too long, and exactly one of each kept object.</summary>
internal sealed class GameWatch
{
    /// <summary>The longest a menu sequence may hold the menu lock.</summary>
    public const double MenuLockLimit = 1.0;

    /// <summary>The longest a board may stay busy: destroying all 49 fruits, one every 0.07 s, takes 3.4 s.</summary>
    public const double BoardBusyLimit = 5.0;

    private const double TimeTolerance = 1e-4;
    private const int PowerChainLength = 6;

    // The kept objects by name, each with the component that makes it kept.
    private static readonly (string Name, Type Component)[] s_kept =
    [
        ("Audio", typeof(Sound)), ("Audio", typeof(SoundController)), ("Music", typeof(Music)),
        ("ButtonController", typeof(ButtonController)), ("AdsScript", typeof(AdsScript)), ("LoadAds", typeof(LoadAds)),
    ];

    private readonly Dictionary<string, long> _framesPerScene = new();
    private string _scene = "";
    private double? _menuLockSince;
    private double? _busySince;
    private bool _wasResolving;
    private int _gameState = Timer.NoLevel;

    public long Frames { get; private set; }

    public long IdleChecks { get; private set; }

    public long SceneChanges { get; private set; }

    public long Resolutions { get; private set; }

    public long PowerChains { get; private set; }

    public long Wins { get; private set; }

    public long Losses { get; private set; }

    public IReadOnlyDictionary<string, long> FramesPerScene => _framesPerScene;

    /// <summary>A fresh launch: no lock is held and no board is up.</summary>
    public void Relaunched()
    {
        _menuLockSince = null;
        _busySince = null;
        _wasResolving = false;
        _scene = "";
        _gameState = Timer.NoLevel;
    }

    /// <summary>Null when all is well after this frame, else what went wrong.</summary>
    public string? Check(HeadlessGame game, bool pointerHeld)
    {
        Frames++;
        double now = Time.Now;
        Tally(game);
        return KeptObjectsFault(game.Runtime) ?? MenuLockFault(now) ?? BoardFault(game.Runtime, now, pointerHeld);
    }

    private void Tally(HeadlessGame game)
    {
        string scene = game.ActiveScene;
        if (scene != _scene)
        {
            SceneChanges++;
            _scene = scene;
        }
        _framesPerScene[scene] = _framesPerScene.GetValueOrDefault(scene) + 1;
        if (Timer.GameState != _gameState)
        {
            Wins += Timer.GameState == Timer.Won ? 1 : 0;
            Losses += Timer.GameState == Timer.Lost ? 1 : 0;
            _gameState = Timer.GameState;
        }
    }

    private static string? KeptObjectsFault(GameRuntime runtime)
    {
        foreach (var (name, component) in s_kept)
        {
            int count = 0;
            foreach (var obj in runtime.ObjectsNamed(name))
                if (obj.Components.Any(component.IsInstanceOfType))
                    count++;
            if (count != 1)
                return $"{count} objects with a {component.Name}";
        }
        return null;
    }

    private string? MenuLockFault(double now)
    {
        if (!ButtonController.IsTouch)
        {
            _menuLockSince = null;
            return null;
        }
        _menuLockSince ??= now;
        return now - _menuLockSince > MenuLockLimit + TimeTolerance ? $"the menu lock has been held since {_menuLockSince:F3} s" : null;
    }

    private string? BoardFault(GameRuntime runtime, double now, bool pointerHeld)
    {
        var state = BoardInvariants.State();
        bool resolving = state != BoardState.Absent && GameController.Action!.isProcess;
        if (resolving && !_wasResolving)
        {
            Resolutions++;
            if (GameController.Action!.FruitCollectList.Count >= PowerChainLength)
                PowerChains++;
        }
        _wasResolving = resolving;
        if (state != BoardState.Busy)
            _busySince = null;
        if (state == BoardState.Busy)
        {
            _busySince ??= now;
            return now - _busySince > BoardBusyLimit ? $"the board has been busy since {_busySince:F3} s" : null;
        }
        if (state == BoardState.Absent || pointerHeld)
            return null;
        IdleChecks++;
        return BoardInvariants.Fault(runtime);
    }
}
