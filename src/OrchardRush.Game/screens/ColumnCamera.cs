namespace OrchardRush.Screens;

/// <summary>Keeps the whole design column in its camera's view, from the moment the scene is built and after every
/// change of the screen's size.</summary>
public sealed class ColumnCamera : Behaviour
{
    public override void Awake() => Fit();

    public override void OnScreenResized() => Fit();

    private void Fit() => SceneObject.GetComponent<Camera>()!.OrthographicSize = ScreenFit.OrthographicSize(ScreenFit.Screen);
}
