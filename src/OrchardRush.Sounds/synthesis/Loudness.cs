using System.Runtime.CompilerServices;

namespace OrchardRush.Sounds;

/// <summary>How loud a sound is heard rather than how high its samples go, on the broadcast meters' scale (LUFS, for
/// one channel): the mean square of the K-weighted signal over 400 ms. <see cref="Loudest"/> suits a short effect,
/// <see cref="Integrated"/> a long track.</summary>
internal static class Loudness
{
    public const double WindowSeconds = 0.4;

    // Puts a full-scale 1 kHz sine at -3.01 LUFS, as the meters are calibrated.
    private const double Calibration = -0.691;
    // The long-term measure steps its windows a quarter of their length at a time, and leaves out windows of
    // near silence and then those more than 10 LU under the rest, so pauses do not drag a track's figure down.
    private const int HopsPerWindow = 4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const int HopsPerStretch = 40;
    // Long enough for the weighting's 38 Hz high-pass to settle to a millionth.
    private const double SettleSeconds = 0.05;

    /// <summary>The loudest 400 ms (or <paramref name="windowSeconds"/>) of <paramref name="samples"/>, at any offset;
    /// negative infinity for silence.
    /// A sound shorter than the window counts as padded with silence, so a short tick reads quieter than a held
    /// note of the same peak, as it sounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Loudest(ReadOnlySpan<float> samples, int sampleRate, double windowSeconds = WindowSeconds)
    {
        int window = (int)Math.Round(windowSeconds * sampleRate);
        // The weighted power of the window's samples, kept round a ring so each step adds one and drops one.
        var powers = new double[Math.Min(window, samples.Length)];
        var weighting = new KWeighting(sampleRate);
        double sum = 0;
        double loudest = 0;
        for (int i = 0, slot = 0; i < samples.Length; i++)
        {
            double weighted = weighting.Next(samples[i]);
            if (i >= window)
            {
                sum -= powers[slot];
            }

            powers[slot] = weighted * weighted;
            sum += powers[slot];
            loudest = Math.Max(loudest, sum);
            if (++slot == powers.Length)
            {
                slot = 0;
            }
        }

        return ToLufs(loudest / window);
    }

    /// <summary>The loudness of the 400 ms from sample <paramref name="start"/> on, weighed as heard after everything
    /// before it; a window running past the end counts as padded with silence.</summary>
    public static double From(ReadOnlySpan<float> samples, int sampleRate, int start)
    {
        int window = WindowSamples(sampleRate);
        var weighting = new KWeighting(sampleRate);
        double sum = 0;
        for (int i = 0; i < Math.Min(samples.Length, start + window); i++)
        {
            double weighted = weighting.Next(samples[i]);
            if (i >= start)
            {
                sum += weighted * weighted;
            }
        }

        return ToLufs(sum / window);
    }

    /// <summary>The loudness of <paramref name="samples"/> as a whole, near-silent stretches left out.</summary>
    public static double Integrated(float[] samples, int sampleRate)
    {
        int hop = WindowSamples(sampleRate) / HopsPerWindow;
        var hops = new double[samples.Length / hop];
        // A long track is weighed a stretch at a time on spare cores.
        int stretches = (hops.Length + HopsPerStretch - 1) / HopsPerStretch;
        Parallel.For(0, stretches, stretch => WeighHops(samples, sampleRate, hops, stretch * HopsPerStretch, hop));
        var windows = new double[Math.Max(0, hops.Length - HopsPerWindow + 1)];
        for (int i = 0; i < windows.Length; i++)
        {
            for (int j = 0; j < HopsPerWindow; j++)
            {
                windows[i] += hops[i + j];
            }

            windows[i] /= HopsPerWindow * hop;
        }

        double audible = GatedMean(windows, FromLufs(AbsoluteGate));
        return ToLufs(GatedMean(windows, Math.Max(FromLufs(AbsoluteGate), audible * Math.Pow(10, RelativeGate / 10))));
    }

    // The weighted power of each hop from hop number first on, up to HopsPerStretch of them. The filters start a
    // little before the first, so they have forgotten their silent start by then, as if they had run from the top.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WeighHops(float[] samples, int sampleRate, double[] hops, int first, int hop)
    {
        var weighting = new KWeighting(sampleRate);
        int start = first * hop;
        for (int i = Math.Max(0, start - (int)(SettleSeconds * sampleRate)); i < start; i++)
        {
            weighting.Next(samples[i]);
        }

        for (int h = first; h < Math.Min(hops.Length, first + HopsPerStretch); h++)
        {
            double sum = 0;
            foreach (float sample in samples.AsSpan(h * hop, hop))
            {
                double weighted = weighting.Next(sample);
                sum += weighted * weighted;
            }

            hops[h] = sum;
        }
    }

    private static int WindowSamples(int sampleRate) => (int)Math.Round(WindowSeconds * sampleRate);

    private static double GatedMean(double[] windows, double gate)
    {
        double sum = 0;
        int count = 0;
        foreach (double window in windows)
        {
            if (window > gate)
            {
                sum += window;
                count++;
            }
        }

        return count == 0 ? 0 : sum / count;
    }

    private static double ToLufs(double meanSquare) => Calibration + 10 * Math.Log10(meanSquare);

    private static double FromLufs(double lufs) => Math.Pow(10, (lufs - Calibration) / 10);
}
