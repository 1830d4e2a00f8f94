using System.Drawing;

namespace OrchardRush.Screens;

/// <summary>A full-screen overlay that fades between transparent and opaque in every GUI pass.</summary>
public sealed class Fading : Behaviour
{
    public const int TowardOpaque = 1;
    public const int TowardClear = -1;

    public Texture fadeOutTexture = null!;
    public float fadeSpeed = 0.5f;
    public readonly int drawDept = -1000;
    public float alpha = 1f;
    public int fadeDir = TowardClear;

    public override void OnGui()
    {
        alpha = Math.Clamp(alpha + fadeDir * fadeSpeed * Time.DeltaTime, 0f, 1f);
        Gui.Color = Gui.Color.WithAlpha(alpha);
        Gui.Depth = drawDept;
        Gui.DrawTexture(new RectangleF(0f, 0f, Gui.ScreenWidth, Gui.ScreenHeight), fadeOutTexture);
    }

    public override void OnSceneLoaded() => fadeDir = TowardClear;

    /// <summary>Turns the fade toward <paramref name="direction"/> and gives its speed.</summary>
    public float BeginFade(int direction)
    {
        fadeDir = direction;
        return fadeSpeed;
    }
}
