using System.Runtime.CompilerServices;

namespace OrchardRush.Sounds;

/// <summary>A fixed stretch of white noise made once from a seeded <see cref="Random"/>, which noise voices read
/// from random places; drawing it ahead keeps per-sample random calls out of the render loops, and once made it
/// is only read, so parts made at once can share it.</summary>
internal sealed class NoiseTable
{
    // 1.5 s at 44.1 kHz: longer than any burst, so none hears it repeat.
    private const int SizeBits = 16;
    private const int Size = 1 << SizeBits;
    private const int Mask = Size - 1;

    private readonly float[] _samples = new float[Size];

    public NoiseTable(Random random)
    {
        for (int i = 0; i < Size; i++)
        {
            _samples[i] = random.NextSingle() * 2f - 1f;
        }
    }

    /// <summary>Copies noise into <paramref name="output"/> from <paramref name="position"/> on, wrapping round the
    /// table, and returns the position after it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Read(Span<float> output, int position)
    {
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = _samples[(position + i) & Mask];
        }

        return position + output.Length;
    }

    /// <summary>A random place to start reading, so bursts made one after another differ.</summary>
    public static int RandomStart(Random random) => random.Next(Size);
}
