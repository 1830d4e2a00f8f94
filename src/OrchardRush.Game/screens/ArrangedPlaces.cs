namespace OrchardRush.Screens;

/// <summary>Moves a scene's objects between their portrait and landscape places as the arrangement changes, hidden
/// ones too, so a panel shown after a resize opens where it belongs. An object's portrait place is where the scene
/// put it.</summary>
public sealed class ArrangedPlaces : Behaviour
{
    private readonly List<(Transform Transform, Vector3 Portrait, Vector2 Landscape, Vector3 PortraitScale, float LandscapeScale)> _places = new();
    private readonly List<Action<Arrangement>> _fits = new();

    /// <summary>Puts <paramref name="obj"/> at <paramref name="landscape"/> (local x and y) in landscape, its portrait
    /// size times <paramref name="scale"/>.</summary>
    public SceneObject Place(SceneObject obj, Vector2 landscape, float scale = 1f)
    {
        _places.Add((obj.Transform, obj.Transform.LocalPosition, landscape, obj.Transform.LocalScale, scale));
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
        foreach (var (transform, portrait, landscape, portraitScale, landscapeScale) in _places)
        {
            bool wide = arrangement == Arrangement.Landscape;
            transform.LocalPosition = wide ? new Vector3(landscape, portrait.Z) : portrait;
            transform.LocalScale = wide ? portraitScale * new Vector3(landscapeScale, landscapeScale, 1f) : portraitScale;
        }
        foreach (var fit in _fits)
            fit(arrangement);
    }
}
