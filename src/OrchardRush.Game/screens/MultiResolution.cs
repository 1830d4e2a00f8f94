namespace OrchardRush.Screens;

/// <summary>Stretches its object across the screen's width, against the 720 × 1280 design size.</summary>
public sealed class MultiResolution : Behaviour
{
    public static readonly float BASE_WIDTH = 720f;
    public static readonly float BASE_HEIGHT = 1280f;

    public Transform m_tranform = null!;
    public float baseRatio;
    public float percentScale;

    public override void Start()
    {
        m_tranform = Transform;
        setScale();
    }

    public void setScale()
    {
        baseRatio = BASE_WIDTH / BASE_HEIGHT * Gui.ScreenHeight;
        // A window minimised to no height has no proportions; leave the design scale.
        percentScale = baseRatio > 0f ? Gui.ScreenWidth / baseRatio : 1f;
        m_tranform.LocalScale = new Vector3(percentScale, 1f, 1f);
    }
}
