using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace OrchardRush.Sounds;

/// <summary>A buffer that voices add into. A circular one wraps sounds that cross its end around to its start,
/// so a loop made in it has no seam.</summary>
internal sealed class Mixer
{
    public Mixer(int length, int sampleRate, bool circular)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Samples = new float[length];
        SampleRate = sampleRate;
        Circular = circular;
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public bool Circular { get; }

    /// <summary>Where a sound starting at <paramref name="sample"/> begins in the buffer, or -1 when it falls outside.</summary>
    public int IndexOf(int sample)
    {
        int length = Samples.Length;
        if (Circular)
        {
            int wrapped = sample % length;
            return wrapped < 0 ? wrapped + length : wrapped;
        }

        return (uint)sample < (uint)length ? sample : -1;
    }

    /// <summary>Adds <paramref name="signal"/> times <paramref name="envelope"/> times <paramref name="gain"/> from
    /// <paramref name="index"/> on, moving the index past it; false once the sound has run off a non-circular end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Add(ref int index, ReadOnlySpan<float> signal, ReadOnlySpan<float> envelope, float gain)
    {
        int done = 0;
        while (done < signal.Length)
        {
            int count = Math.Min(signal.Length - done, Samples.Length - index);
            MultiplyAdd(Samples.AsSpan(index, count), signal.Slice(done, count), envelope.Slice(done, count), gain);

            done += count;
            if (!Step(ref index, count))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Adds finished samples in from <paramref name="sample"/> on, wrapping or cutting them at the end.</summary>
    public void Add(int sample, ReadOnlySpan<float> source)
    {
        int index = IndexOf(sample);
        if (index < 0)
        {
            return;
        }

        while (!source.IsEmpty)
        {
            int count = Math.Min(source.Length, Samples.Length - index);
            Sum(Samples.AsSpan(index, count), source[..count]);
            source = source[count..];
            if (!Step(ref index, count))
            {
                return;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Sum(Span<float> target, ReadOnlySpan<float> source)
    {
        Span<Vector<float>> targetVectors = MemoryMarshal.Cast<float, Vector<float>>(target);
        ReadOnlySpan<Vector<float>> sourceVectors = MemoryMarshal.Cast<float, Vector<float>>(source);
        for (int i = 0; i < targetVectors.Length; i++)
        {
            targetVectors[i] += sourceVectors[i];
        }

        for (int i = targetVectors.Length * Vector<float>.Count; i < target.Length; i++)
        {
            target[i] += source[i];
        }
    }

    // target += source * gains * gain, a vector at a time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MultiplyAdd(Span<float> target, ReadOnlySpan<float> source, ReadOnlySpan<float> gains, float gain)
    {
        Span<Vector<float>> targetVectors = MemoryMarshal.Cast<float, Vector<float>>(target);
        ReadOnlySpan<Vector<float>> sourceVectors = MemoryMarshal.Cast<float, Vector<float>>(source);
        ReadOnlySpan<Vector<float>> gainVectors = MemoryMarshal.Cast<float, Vector<float>>(gains);
        for (int i = 0; i < targetVectors.Length; i++)
        {
            targetVectors[i] += sourceVectors[i] * gainVectors[i] * gain;
        }

        for (int i = targetVectors.Length * Vector<float>.Count; i < target.Length; i++)
        {
            target[i] += source[i] * gains[i] * gain;
        }
    }

    // Moves an index on; at the end a circular buffer wraps and any other says stop.
    private bool Step(ref int index, int count)
    {
        index += count;
        if (index < Samples.Length)
        {
            return true;
        }

        index = 0;
        return Circular;
    }
}
