/*
 * Produces pointer input by choosing one gesture at a time and playing it out frame by frame.
 * Sample asks Choose for a gesture only when none is running, then turns its world point into a
 * screen position. Choose waits out a pause, then picks by scene and game state: a button, a level
 * tile or a chain from ChainFinder.
 */
using OrchardRush.Board;
using OrchardRush.Chain;
using OrchardRush.Level;
using OrchardRush.LevelMap;
using OrchardRush.Screens;

namespace OrchardRush.Autoplay;

/// <summary>Plays the game through the pointer as a decent player would: links the best chain it sees, taps through
/// the menus to the next level after a win and retries after a loss.</summary>
public sealed class AutoPilot : IInputSource
{
    // A player glances at a menu before tapping, and watches the stars come in on a result panel.
    private const double MenuGlanceSeconds = 0.35;
    private const double ResultPanelSeconds = 3.5;

    private Gesture? _gesture;
    /// <summary>
    /// Start of the current wait in game time; NaN makes the next Choose start a new one.
    /// </summary>
    private double _idleSince = double.NaN;
    private string _lastScene = "";
    private int _lastState = int.MinValue;

    public InputState Sample()
    {
        // Finished is set by the Next call that returns the release, so dropping the gesture one
        // sample later still lets that release out.
        if (_gesture is { Finished: true })
            _gesture = null;
        _gesture ??= Choose();
        if (_gesture == null)
            return default;
        var (down, held, up, point) = _gesture.Next(Time.DeltaTime);
        var screen = Camera.Main?.WorldToScreen(point) ?? Vector2.Zero;
        return new InputState(down, held, up, screen, BackPressed: false);
    }

    private Gesture? Choose()
    {
        // A new scene or state restarts the wait, so a tap never follows at once on a screen that
        // has just changed.
        if (Scenes.ActiveScene != _lastScene || Timer.GameState != _lastState || double.IsNaN(_idleSince))
        {
            (_lastScene, _lastState, _idleSince) = (Scenes.ActiveScene, Timer.GameState, Time.Now);
            return null;
        }
        // The pattern groups as Won or Lost, so both still need the play scene.
        bool onResult = Scenes.ActiveScene == SceneNames.Play && Timer.GameState is Timer.Won or Timer.Lost;
        if (Time.Now - _idleSince < (onResult ? ResultPanelSeconds : MenuGlanceSeconds))
            return null;
        var gesture = Scenes.ActiveScene switch
        {
            SceneNames.Home => TapOn(ButtonController.PLAY),
            SceneNames.Maps => ChooseOnMap(),
            SceneNames.Play => ChooseInLevel(),
            _ => null,
        };
        // The next wait then starts after this gesture has ended. With no gesture the old start
        // stays, so the choice is retried on each sample.
        if (gesture != null)
            _idleSince = double.NaN;
        return gesture;
    }

    private static Gesture? ChooseInLevel() => Timer.GameState switch
    {
        Timer.Playing => LinkBestChain(),
        Timer.Paused => TapOn(ButtonController.RESUME),
        Timer.Lost => TapOn(ButtonController.RETRY),
        Timer.Won => TapOn(ButtonController.NEXT),
        _ => null,
    };

    private static Gesture? LinkBestChain()
    {
        var controller = GameController.Action;
        var spawner = FruitSpawner.Spawner;
        // GameController ignores the pointer while isProcess is set, so a chain drawn then would
        // be lost.
        if (controller == null || spawner == null || controller.isProcess || ButtonController.IsTouch)
            return null;
        var chain = ChainFinder.Best(spawner.FruitGrib);
        if (chain.Count == 0)
            return null;
        // ChainFinder returns only cells that hold a fruit, hence the null-forgiving lookup.
        return Gesture.Link(chain.Select(cell => Position(spawner.FruitGrib[cell.X, cell.Y]!)).ToList());
    }

    // The furthest level open to play, reached by turning pages as a player would.
    private static Gesture? ChooseOnMap()
    {
        if (GroupMoveControl.isMove)
            return null;
        Map? furthest = null;
        foreach (var tile in GameRuntime.Current.ObjectsNamed(GroupMoveControl.TileName))
            if (tile.GetComponent<Map>() is { player.Locked: false } map && (furthest == null || map.player.Level > furthest.player.Level))
                furthest = map;
        if (furthest == null)
            return null;
        // Levels count from 1 and pages from 0: without the subtraction, the last level of a page
        // would land on the next one.
        int page = (furthest.player.Level - 1) / GroupMoveControl.LevelsPerPage;
        if (page > GroupMoveControl.indexOfGroup)
            return TapOn(GroupMoveControl.NextButton);
        if (page < GroupMoveControl.indexOfGroup)
            return TapOn(GroupMoveControl.PreviewButton);
        return Gesture.Tap(Position(furthest.SceneObject));
    }

    private static Gesture? TapOn(string name) => SceneObject.Find(name) is { } button ? Gesture.Tap(Position(button)) : null;

    private static Vector2 Position(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);
}
