using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace OrchardRush.Sounds;

/// <summary>Final touches on rendered samples: edge fades and levelling.</summary>
internal static class Normaliser
{
    /// <summary>Ramps the first and last samples so the sound starts and ends on exactly zero.</summary>
    public static void FadeEdges(float[] samples, int fadeInSamples, int fadeOutSamples)
    {
        int fadeIn = Math.Min(fadeInSamples, samples.Length);
        for (int i = 0; i < fadeIn; i++)
        {
            samples[i] *= SmoothStep((float)i / fadeIn);
        }

        int fadeOut = Math.Min(fadeOutSamples, samples.Length);
        for (int i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= SmoothStep((float)i / fadeOut);
        }
    }

    /// <summary>Scales sound measured at <paramref name="loudness"/> to <paramref name="target"/> (both in LUFS),
    /// unless that would take its peak over <paramref name="ceiling"/>: then the peak stops at the ceiling.</summary>
    public static void Level(float[] samples, double loudness, double target, float ceiling)
    {
        float peak = Peak(samples);
        if (peak == 0f)
        {
            return;
        }

        Scale(samples, Math.Min((float)Math.Pow(10, (target - loudness) / 20), ceiling / peak));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        ReadOnlySpan<Vector<float>> vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var loudestVector = Vector<float>.Zero;
        foreach (Vector<float> vector in vectors)
        {
            loudestVector = Vector.Max(loudestVector, Vector.Abs(vector));
        }

        float loudest = 0f;
        for (int i = 0; i < Vector<float>.Count; i++)
        {
            loudest = Math.Max(loudest, loudestVector[i]);
        }

        for (int i = vectors.Length * Vector<float>.Count; i < samples.Length; i++)
        {
            loudest = Math.Max(loudest, Math.Abs(samples[i]));
        }

        return loudest;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Scale(float[] samples, float gain)
    {
        Span<Vector<float>> vectors = MemoryMarshal.Cast<float, Vector<float>>(samples.AsSpan());
        for (int i = 0; i < vectors.Length; i++)
        {
            vectors[i] *= gain;
        }

        for (int i = vectors.Length * Vector<float>.Count; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    // An S-shaped ramp from 0 to 1 that leaves and reaches its ends flat, so a fade adds no corner of its own.
    private static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
