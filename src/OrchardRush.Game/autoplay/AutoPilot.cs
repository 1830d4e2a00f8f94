namespace OrchardRush;

/// <summary>Plays the game through the pointer as a decent player would: links the best chain it sees, taps through
/// the menus to the next level after a win and retries after a loss.</summary>
public sealed class AutoPilot : IInputSource
{
    private const int IdleFramesBeforeMenuTap = 20;

    private Gesture? _gesture;
    private int _idleFrames;

    public InputState Sample()
    {
        if (_gesture is { Finished: true })
            _gesture = null;
        _gesture ??= Choose();
        if (_gesture == null)
            return default;
        var (down, held, up, point) = _gesture.Next();
        var screen = Camera.Main?.WorldToScreen(point) ?? Vector2.Zero;
        return new InputState(down, held, up, screen, BackPressed: false);
    }

    private Gesture? Choose()
    {
        if (++_idleFrames < IdleFramesBeforeMenuTap)
            return null;
        var gesture = Scenes.ActiveScene switch
        {
            SceneNames.Home => TapOn(ButtonController.PLAY),
            SceneNames.Maps => ChooseOnMap(),
            SceneNames.Play => ChooseInLevel(),
            _ => null,
        };
        if (gesture != null)
            _idleFrames = 0;
        return gesture;
    }

    private static Gesture? ChooseInLevel() => Timer.GameState switch
    {
        0 => LinkBestChain(),
        1 => TapOn(ButtonController.RESUME),
        2 => TapOn(ButtonController.RETRY),
        3 => TapOn(ButtonController.NEXT),
        _ => null,
    };

    private static Gesture? LinkBestChain()
    {
        var controller = GameController.Action;
        var spawner = FruitSpawner.Spawner;
        if (controller == null || spawner == null || controller.isProcess || ButtonController.IsTouch)
            return null;
        var chain = ChainFinder.Best(spawner.FruitGrib);
        if (chain.Count == 0)
            return null;
        return new Gesture(chain.Select(cell => Position(spawner.FruitGrib[cell.X, cell.Y]!)).ToList());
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
