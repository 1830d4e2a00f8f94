namespace OrchardRush.Screens;

/// <summary>Keeps the whole design area in its camera's view, from the moment the scene is built and after every
/// change of the screen's size: the column, centred where the camera was put, or in landscape the field, centred on
/// <see cref="LandscapeCentre"/>.</summary>
public sealed class ColumnCamera : Behaviour
{
    private Vector2 _portraitCentre;

    /// <summary>The world point the landscape field is centred on; set in the scene.</summary>
    public Vector2 LandscapeCentre { get; set; }

    public override void Awake()
    {
        var at = Transform.LocalPosition;
        _portraitCentre = new Vector2(at.X, at.Y);
        Fit();
    }

    public override void OnScreenResized() => Fit();

    private void Fit()
    {
        var centre = ScreenArrangement.IsLandscape ? LandscapeCentre : _portraitCentre;
        Transform.LocalPosition = new Vector3(centre, Transform.LocalPosition.Z);
        SceneObject.GetComponent<Camera>()!.OrthographicSize = ScreenFit.OrthographicSize(ScreenFit.Screen);
    }
}
