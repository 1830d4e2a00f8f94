/*
 * Renders one burst block by block: noise from the shared table is filtered in place, shaped by
 * the envelope and added to the mixer. The read position, filter state and mixer index carry over
 * between blocks, so blocks must run in order.
 */
using System.Runtime.CompilerServices;

namespace OrchardRush.Sounds;

/// <summary>Plays <see cref="NoiseBurst"/>s into a <see cref="Mixer"/>.</summary>
internal static class NoiseVoice
{
    // The cutoff moves once a block, so the filter's tangent is not worked out every sample.
    private const int BlockSize = 32;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Play(Mixer mix, int startSample, NoiseTable noise, int noiseStart, in NoiseBurst burst)
    {
        int index = mix.IndexOf(startSample);
        if (index < 0)
        {
            return;
        }

        int sampleRate = mix.SampleRate;
        var envelope = new EnvelopeGenerator(burst.Envelope, burst.Hold, sampleRate);
        var filter = new StateVariableFilter(burst.Mode, burst.Resonance);
        int length = envelope.Length;
        double cutoff = burst.CutoffFrom;
        // Each block multiplies the cutoff by the whole sweep's ratio raised to the block's share
        // of the length. From 2000 to 500 Hz over 320 samples that is 0.25^0.1, about 0.871, so
        // the tenth and last block runs near 574 Hz.
        double cutoffFactor = Math.Pow(burst.CutoffTo / burst.CutoffFrom, (double)BlockSize / length);
        int read = noiseStart;

        Span<float> signal = stackalloc float[BlockSize];
        Span<float> gains = stackalloc float[BlockSize];
        for (int left = length; left > 0; left -= BlockSize)
        {
            int count = Math.Min(left, BlockSize);
            Span<float> block = signal[..count];
            read = noise.Read(block, read);
            filter.SetCutoff(cutoff, sampleRate);
            cutoff *= cutoffFactor;
            filter.Process(block);
            envelope.Render(gains[..count]);
            if (!mix.Add(ref index, block, gains[..count], burst.Gain))
            {
                return;
            }
        }
    }
}
