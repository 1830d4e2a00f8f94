namespace OrchardRush.Desktop;

/// <summary>Engine colours are straight; MonoGame's blending expects premultiplied ones.</summary>
internal static class PremultipliedColor
{
    public static Color From(EngineColor color, float alpha = 1f)
    {
        float a = Math.Clamp(color.A * alpha, 0f, 1f);
        return new Color(Math.Clamp(color.R, 0f, 1f) * a, Math.Clamp(color.G, 0f, 1f) * a, Math.Clamp(color.B, 0f, 1f) * a, a);
    }
}
