using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace OrchardRush.Sounds;

/// <summary>Final touches on rendered samples: edge fades and peak levelling.</summary>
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

    /// <summary>Scales the samples so the loudest one reaches <paramref name="peak"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ScaleToPeak(float[] samples, float peak)
    {
        Span<Vector<float>> vectors = MemoryMarshal.Cast<float, Vector<float>>(samples.AsSpan());
        int tail = vectors.Length * Vector<float>.Count;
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

        for (int i = tail; i < samples.Length; i++)
        {
            loudest = Math.Max(loudest, Math.Abs(samples[i]));
        }

        if (loudest == 0f)
        {
            return;
        }

        float scale = peak / loudest;
        for (int i = 0; i < vectors.Length; i++)
        {
            vectors[i] *= scale;
        }

        for (int i = tail; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    // An S-shaped ramp from 0 to 1 that leaves and reaches its ends flat, so a fade adds no corner of its own.
    private static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
