namespace OrchardRush.Screens;

/// <summary>A volume from 0 to 1 on a groove: the knob follows a press and drag along it, and the minus and plus
/// buttons beside it step it for the keys and the focus ring.</summary>
public sealed class VolumeSlider : Behaviour
{
    /// <summary>How many presses of minus or plus go from silence to full.</summary>
    public const int Steps = 10;

    /// <summary>The groove's length in world units: the knob's travel.</summary>
    public float Travel = 2f;

    public SceneObject Knob = null!;
    public TextMesh? Percent;

    /// <summary>Reads the stored volume.</summary>
    public Func<float> Read = () => 1f;

    /// <summary>Stores a new volume and sends it on.</summary>
    public Action<float> Write = _ => { };

    private bool _dragging;

    public float Value => Read();

    public override void Start() => Show();

    public override void OnPointerDown()
    {
        _dragging = true;
        Follow();
    }

    public override void Update()
    {
        if (!_dragging)
            return;
        if (Input.PointerHeld)
            Follow();
        else
            _dragging = false;
    }

    /// <summary>Moves the volume one step down (-1) or up (1), snapped to whole steps.</summary>
    public void Nudge(int direction)
    {
        Set((MathF.Round(Value * Steps) + direction) / Steps);
    }

    public void Set(float volume)
    {
        Write(Math.Clamp(volume, 0f, 1f));
        Show();
    }

    private void Follow()
    {
        // Along the groove in its own units, so a card drawn smaller (in landscape) slides as far under the pointer.
        if (Camera.Main is not { } camera || !Matrix3x2.Invert(Transform.WorldMatrix, out var toGroove))
            return;
        float x = Vector2.Transform(camera.ScreenToWorld(Input.PointerPosition), toGroove).X;
        Set(x / Travel + 0.5f);
    }

    private void Show()
    {
        float value = Value;
        Knob.Transform.LocalPosition = new Vector3((value - 0.5f) * Travel, 0f, Knob.Transform.LocalPosition.Z);
        if (Percent != null)
            Percent.Text = $"{MathF.Round(value * 100f)}%";
    }
}
