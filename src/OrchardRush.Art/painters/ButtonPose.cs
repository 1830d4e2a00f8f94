namespace OrchardRush.Art;

/// <summary>How a button is painted: at rest, pushed in, or raised under the pointer.</summary>
internal enum ButtonPose
{
    Normal,
    Pressed,
    Hover,
}
