using System.Runtime.CompilerServices;

namespace OrchardRush.Sounds;

/// <summary>A trapezoidal state-variable filter, stable at any cutoff below the Nyquist frequency even while it sweeps.</summary>
internal struct StateVariableFilter
{
    // Cutoffs are held below this share of the sample rate, where the tangent below would run off to infinity.
    private const double HighestCutoffShare = 0.45;

    private readonly float _damping;
    // The output as a mix of input, band and low: one loop serves all three modes.
    private readonly float _inputShare;
    private readonly float _bandShare;
    private readonly float _lowShare;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _state1;
    private float _state2;

    /// <summary><paramref name="resonance"/> is the filter's Q; 0.7 is flat, higher rings at the cutoff.</summary>
    public StateVariableFilter(FilterMode mode, float resonance)
    {
        _damping = 1f / resonance;
        (_inputShare, _bandShare, _lowShare) = mode switch
        {
            FilterMode.LowPass => (0f, 0f, 1f),
            FilterMode.BandPass => (0f, 1f, 0f),
            _ => (1f, -_damping, -1f),
        };
    }

    public void SetCutoff(double hertz, int sampleRate)
    {
        double g = Math.Tan(Math.PI * Math.Min(hertz, HighestCutoffShare * sampleRate) / sampleRate);
        double a1 = 1.0 / (1.0 + g * (g + _damping));
        _a1 = (float)a1;
        _a2 = (float)(g * a1);
        _a3 = (float)(g * g * a1);
    }

    /// <summary>Filters <paramref name="samples"/> in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        // Locals, so the loop keeps them in registers rather than re-reading the struct.
        float a1 = _a1, a2 = _a2, a3 = _a3, inputShare = _inputShare, bandShare = _bandShare, lowShare = _lowShare;
        float s1 = _state1;
        float s2 = _state2;
        for (int i = 0; i < samples.Length; i++)
        {
            float input = samples[i];
            float v3 = input - s2;
            float band = a1 * s1 + a2 * v3;
            float low = s2 + a2 * s1 + a3 * v3;
            s1 = 2f * band - s1;
            s2 = 2f * low - s2;
            samples[i] = inputShare * input + bandShare * band + lowShare * low;
        }

        _state1 = s1;
        _state2 = s2;
    }
}
