namespace OrchardRush.Screens;

/// <summary>Moves a scene's objects between their portrait and landscape places as the arrangement changes, hidden
/// ones too, so a panel shown after a resize opens where it belongs. An object's portrait place is where the scene
/// put it.</summary>
public sealed class ArrangedPlaces : Behaviour
{
    private readonly List<(Transform Transform, Vector3 Portrait, Vector2 Landscape)> _places = new();
    private readonly List<Action<Arrangement>> _fits = new();

    /// <summary>Puts <paramref name="obj"/> at <paramref name="landscape"/> (local x and y) in landscape.</summary>
    public SceneObject Place(SceneObject obj, Vector2 landscape)
    {
        _places.Add((obj.Transform, obj.Transform.LocalPosition, landscape));
        return obj;
    }

    /// <summary>Moves <paramref name="obj"/> by <paramref name="shift"/> from its portrait place in landscape.</summary>
    public SceneObject Shift(SceneObject obj, Vector2 shift)
    {
        var at = obj.Transform.LocalPosition;
        return Place(obj, new Vector2(at.X, at.Y) + shift);
    }

    /// <summary>Runs <paramref name="fit"/> whenever the scene is laid out: for what differs besides places.</summary>
    public void OnArrange(Action<Arrangement> fit) => _fits.Add(fit);

    public override void Awake() => Arrange();

    public override void OnScreenResized() => Arrange();

    private void Arrange()
    {
        var arrangement = ScreenArrangement.Current;
        foreach (var (transform, portrait, landscape) in _places)
            transform.LocalPosition = arrangement == Arrangement.Landscape ? new Vector3(landscape, portrait.Z) : portrait;
        foreach (var fit in _fits)
            fit(arrangement);
    }
}
