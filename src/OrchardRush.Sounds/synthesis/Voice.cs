/*
 * Renders one note as a carrier oscillator, phase-modulated by a sine while the modulation is deep
 * enough to matter. Each block goes from oscillator to envelope to mixer, and stops early when a
 * non-circular buffer ends. Oscillator phases, modulation depth and mixer index run on from block
 * to block, which keeps the joins seamless.
 */
using System.Runtime.CompilerServices;

namespace OrchardRush.Sounds;

/// <summary>Plays tones of an <see cref="Instrument"/> into a <see cref="Mixer"/>.</summary>
internal static class Voice
{
    private const double PhaseUnitsPerRadian = 4294967296.0 / (2 * Math.PI);
    private const int BlockSize = 256;
    // Below this many radians the modulation's sidebands are some 50 dB down, unheard, and it is dropped.
    private const float NegligibleDepth = (float)(0.003 * PhaseUnitsPerRadian);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Play(Mixer mix, int startSample, Instrument instrument, in Tone tone)
    {
        int index = mix.IndexOf(startSample);
        if (index < 0)
        {
            return;
        }

        int sampleRate = mix.SampleRate;
        bool glides = tone.GlideTo > 0;
        int glideSamples = glides ? Math.Max(1, (int)(tone.GlideTime * sampleRate)) : 0;
        double endFrequency = glides ? tone.GlideTo : tone.Frequency;
        var envelope = new EnvelopeGenerator(instrument.Envelope, tone.Hold, sampleRate);
        var carrier = new Oscillator(instrument.Wave, tone.Frequency, endFrequency, glideSamples, sampleRate);
        // Both ends of the glide are scaled by the same ratio, so the modulator keeps its ratio to
        // the carrier throughout; the modulated render also steps both glides together.
        var modulator = new Oscillator(Wavetable.Sine, tone.Frequency * instrument.ModRatio, endFrequency * instrument.ModRatio, glideSamples, sampleRate);
        // Depth in phase units; Instrument keeps the index small enough for an int.
        float depth = (float)(instrument.ModIndex * PhaseUnitsPerRadian);
        // ModDecay is the time in seconds for the depth to fall to 1/e, about 37%: 0.1 s at 44.1
        // kHz gives roughly 0.99977 per sample. Zero or less keeps the depth constant.
        float depthFactor = instrument.ModDecay > 0 ? (float)Math.Exp(-1.0 / (instrument.ModDecay * sampleRate)) : 1f;

        Span<float> signal = stackalloc float[BlockSize];
        Span<float> gains = stackalloc float[BlockSize];
        for (int left = envelope.Length; left > 0; left -= BlockSize)
        {
            int count = Math.Min(left, BlockSize);
            Span<float> block = signal[..count];
            // The depth never grows, so once a block takes the plain path the later ones do too,
            // and the modulator's phase may stand still.
            if (depth > NegligibleDepth)
            {
                carrier.Render(block, ref modulator, ref depth, depthFactor);
            }
            else
            {
                carrier.Render(block);
            }

            envelope.Render(gains[..count]);
            if (!mix.Add(ref index, block, gains[..count], tone.Gain))
            {
                return;
            }
        }
    }
}
