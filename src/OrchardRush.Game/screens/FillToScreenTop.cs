namespace OrchardRush.Screens;

/// <summary>Carries a piece of the column on up to the top of the screen: its object, a plain sprite one unit square,
/// is stretched from <see cref="Bottom"/> to past the view's top edge, and hidden while the view ends below it.</summary>
public sealed class FillToScreenTop : Behaviour
{
    // Past the edge, so no row of the screen is left out by rounding.
    private const float Overreach = 0.1f;

    /// <summary>The world height the fill starts at; set in the scene.</summary>
    public float Bottom { get; set; }

    /// <summary>The fill's width in world units; set in the scene.</summary>
    public float Width { get; set; }

    /// <summary>In landscape, the fill's centre across, the height it starts at and its width; set in the scene.</summary>
    public (float X, float Bottom, float Width) Landscape { get; set; }

    private float _portraitX;

    public override void Awake()
    {
        _portraitX = Transform.LocalPosition.X;
        Fit();
    }

    public override void OnScreenResized() => Fit();

    private void Fit()
    {
        bool landscape = ScreenArrangement.IsLandscape;
        float bottom = landscape ? Landscape.Bottom : Bottom, width = landscape ? Landscape.Width : Width;
        float top = (Camera.Main?.Transform.Position.Y ?? 0f) + ScreenFit.OrthographicSize(ScreenFit.Screen);
        float height = top + Overreach - bottom;
        SceneObject.GetComponent<SpriteRenderer>()!.Enabled = height > 0f;
        Transform.LocalPosition = Transform.LocalPosition with
        {
            X = landscape ? Landscape.X : _portraitX,
            Y = bottom + MathF.Max(0f, height) / 2f,
        };
        Transform.LocalScale = new Vector3(width, MathF.Max(0f, height), 1f);
    }
}
