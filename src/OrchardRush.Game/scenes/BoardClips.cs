namespace OrchardRush.SceneContent;

/// <summary>The fruit's clips: the held pulse, the hint's slower swell and the landing squash.</summary>
internal static class BoardClips
{
    private const float PulseLength = 0.6f;
    private const float PulseScale = 1.12f;
    private const float LandingLength = 0.24f;
    private const float HintLength = 1f;
    private const float HintScale = 1.1f;

    /// <summary>"FruitSelected": a gentle pulse that repeats while the fruit is held.</summary>
    internal static readonly AnimationClip Selected = new("FruitSelected", PulseLength, loop: true)
    {
        Scale = AnimationCurve.Of((0f, 1f), (PulseLength / 2f, PulseScale), (PulseLength, 1f)),
    };

    /// <summary>The hint's pulse: the fruits of the chain it shows swell and settle, slower than a held fruit.</summary>
    internal static readonly AnimationClip Hint = new(Chain.Hint.PulseClip, HintLength, loop: true)
    {
        Scale = AnimationCurve.Of((0f, 1f), (HintLength / 2f, HintScale), (HintLength, 1f)),
    };

    /// <summary>"fruit": the fruit squashes as it lands and springs back.</summary>
    internal static readonly AnimationClip Landing = new("fruit", LandingLength)
    {
        ScaleX = AnimationCurve.Of((0f, 1f), (0.08f, 1.18f), (0.16f, 0.95f), (LandingLength, 1f)),
        ScaleY = AnimationCurve.Of((0f, 1f), (0.08f, 0.78f), (0.16f, 1.06f), (LandingLength, 1f)),
        OffsetY = AnimationCurve.Of((0f, 0f), (0.08f, -0.05f), (0.16f, 0.01f), (LandingLength, 0f)),
    };
}
