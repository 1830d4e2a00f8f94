using System.Runtime.CompilerServices;

namespace OrchardRush.Sounds;

/// <summary>Reads a wavetable at a frequency that may glide exponentially to another.</summary>
internal struct Oscillator
{
    private const double PhaseUnitsPerCycle = 4294967296.0;
    // A glide moves its frequency in steps this many samples apart, too close together to hear.
    private const int GlideStep = 16;

    private readonly Wavetable _wave;
    private readonly double _glideFactor;
    private double _increment;
    private int _glideLeft;
    private uint _phase;

    public Oscillator(Wavetable wave, double frequency, double endFrequency, int glideSamples, int sampleRate)
    {
        _wave = wave;
        _increment = frequency / sampleRate * PhaseUnitsPerCycle;
        _glideLeft = glideSamples;
        _glideFactor = glideSamples > 0 ? Math.Pow(endFrequency / frequency, (double)GlideStep / glideSamples) : 1.0;
    }

    /// <summary>Fills <paramref name="output"/> with the next samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> output)
    {
        for (int done = 0; done < output.Length;)
        {
            int count = NextStretch(output.Length - done);
            _wave.Fill(output.Slice(done, count), ref _phase, (uint)_increment);
            Glide(count);
            done += count;
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples, phase-modulated by <paramref name="modulator"/>
    /// (which should glide alike) at a <paramref name="depth"/> that shrinks by <paramref name="depthFactor"/> per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> output, ref Oscillator modulator, ref float depth, float depthFactor)
    {
        for (int done = 0; done < output.Length;)
        {
            int count = NextStretch(output.Length - done);
            _wave.FillModulated(
                output.Slice(done, count), ref _phase, (uint)_increment, modulator._wave, ref modulator._phase, (uint)modulator._increment, ref depth, depthFactor);
            Glide(count);
            modulator.Glide(count);
            done += count;
        }
    }

    // How many samples can be made at the current frequency.
    private readonly int NextStretch(int left) => _glideLeft > 0 ? Math.Min(GlideStep, left) : left;

    private void Glide(int samples)
    {
        if (_glideLeft > 0)
        {
            _increment *= _glideFactor;
            _glideLeft -= samples;
        }
    }
}
