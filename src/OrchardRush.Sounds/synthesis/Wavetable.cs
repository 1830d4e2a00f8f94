using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace OrchardRush.Sounds;

/// <summary>One cycle of a band-limited waveform, read by a 32-bit phase with linear interpolation.</summary>
internal sealed class Wavetable
{
    private const int SizeBits = 11;
    private const int Size = 1 << SizeBits;
    private const int FractionBits = 32 - SizeBits;
    private const uint FractionMask = (1u << FractionBits) - 1;
    private const float FractionScale = 1f / (1 << FractionBits);
    // Few enough harmonics that the tune's top notes, near 1.3 kHz, with the sidebands phase modulation spreads
    // round each harmonic, stay under half the sample rate instead of folding back down out of tune.
    private const int HighestHarmonic = 7;

    // One cycle of sine that every harmonic is read from, so each table costs no more than Size sines in all.
    // Declared first: the tables below are built from it as the class is initialised.
    private static readonly double[] s_cycle = MakeCycle();

    /// <summary>A pure sine.</summary>
    public static readonly Wavetable Sine = FromHarmonics(n => n == 1 ? 1 : 0);

    /// <summary>A mellow triangle: odd harmonics falling with the square of their number.</summary>
    public static readonly Wavetable Triangle = FromHarmonics(n => n % 2 == 0 ? 0 : (n % 4 == 1 ? 1.0 : -1.0) / (n * n));

    /// <summary>A rounded square: odd harmonics falling with their number, softened towards the top.</summary>
    public static readonly Wavetable SoftSquare = FromHarmonics(n => n % 2 == 0 ? 0 : Sigma(n) / n);

    // One guard sample past the end so interpolation never wraps.
    private readonly float[] _table;

    private Wavetable(float[] table) => _table = table;

    /// <summary>Fills <paramref name="output"/> from <paramref name="phase"/> on, a full turn of the uint being one
    /// cycle, advancing the phase <paramref name="step"/> per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> output, ref uint phase, uint step)
    {
        float[] table = _table;
        uint p = phase;
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = Read(table, p);
            p += step;
        }

        phase = p;
    }

    /// <summary>As <see cref="Fill"/>, each sample's phase pushed ahead by <paramref name="modulator"/>'s output
    /// times <paramref name="depth"/> (phase units), the depth shrinking by <paramref name="depthFactor"/> per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillModulated(
        Span<float> output, ref uint phase, uint step, Wavetable modulator, ref uint modulatorPhase, uint modulatorStep, ref float depth, float depthFactor)
    {
        float[] table = _table;
        float[] modulatorTable = modulator._table;
        uint p = phase;
        uint m = modulatorPhase;
        float d = depth;
        for (int i = 0; i < output.Length; i++)
        {
            float offset = Read(modulatorTable, m) * d;
            // The offset always fits an int, so the plain machine conversion will do; the saturating cast
            // C# would use costs this loop about a third of its speed.
            output[i] = Read(table, p + unchecked((uint)float.ConvertToIntegerNative<int>(offset)));
            p += step;
            m += modulatorStep;
            d *= depthFactor;
        }

        phase = p;
        modulatorPhase = m;
        depth = d;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Read(float[] table, uint phase)
    {
        // The index is below Size by construction and the table has Size + 1 entries, so the checks can go.
        nuint index = phase >> FractionBits;
        float fraction = (phase & FractionMask) * FractionScale;
        ref float start = ref MemoryMarshal.GetArrayDataReference(table);
        float a = Unsafe.Add(ref start, index);
        return a + (Unsafe.Add(ref start, index + 1) - a) * fraction;
    }

    private static double[] MakeCycle()
    {
        var cycle = new double[Size];
        for (int i = 0; i < Size; i++)
        {
            cycle[i] = Math.Sin(2 * Math.PI * i / Size);
        }

        return cycle;
    }

    private static Wavetable FromHarmonics(Func<int, double> amplitude)
    {
        var values = new double[Size];
        for (int n = 1; n <= HighestHarmonic; n++)
        {
            double a = amplitude(n);
            if (a == 0)
            {
                continue;
            }

            for (int i = 0; i < Size; i++)
            {
                values[i] += a * s_cycle[n * i % Size];
            }
        }

        double peak = 0;
        foreach (double value in values)
        {
            peak = Math.Max(peak, Math.Abs(value));
        }

        var table = new float[Size + 1];
        for (int i = 0; i < Size; i++)
        {
            table[i] = (float)(values[i] / peak);
        }

        table[Size] = table[0];
        return new Wavetable(table);
    }

    // Lanczos sigma: tames the ringing a cut-off harmonic series would leave.
    private static double Sigma(int n)
    {
        double x = Math.PI * n / (HighestHarmonic + 1);
        return Math.Sin(x) / x;
    }
}
