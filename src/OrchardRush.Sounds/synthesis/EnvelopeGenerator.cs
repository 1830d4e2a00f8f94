using System.Runtime.CompilerServices;

namespace OrchardRush.Sounds;

/// <summary>Renders an <see cref="Envelope"/>, a block at a time, for a note held a given time.</summary>
internal struct EnvelopeGenerator
{
    // Below this the decay is inaudible; flushing it to zero keeps the arithmetic off slow denormals.
    private const float Negligible = 1e-9f;

    private readonly int _attack;
    private readonly int _hold;
    private readonly int _release;
    private readonly float _sustain;
    private readonly float _decayFactor;
    private int _position;
    private float _decay;
    // The level reached so far while held, where the release starts from.
    private float _level;

    public EnvelopeGenerator(Envelope envelope, float holdSeconds, int sampleRate)
    {
        _attack = Envelope.ToSamples(envelope.Attack, sampleRate);
        _hold = Envelope.ToSamples(holdSeconds, sampleRate);
        _release = Envelope.ToSamples(envelope.Release, sampleRate);
        _sustain = envelope.Sustain;
        _decayFactor = envelope.Decay > 0 ? (float)Math.Exp(-1.0 / (envelope.Decay * sampleRate)) : 1f;
        _decay = 1f;
    }

    /// <summary>Samples from the first to the one where the release reaches silence.</summary>
    public readonly int Length => _hold + _release;

    /// <summary>Fills <paramref name="gains"/> with the next stretch of the envelope; past its end it gives zeros.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> gains)
    {
        int i = 0;
        while (i < gains.Length)
        {
            int left = gains.Length - i;
            if (_position < _attack && _position < _hold)
            {
                int count = Math.Min(left, Math.Min(_attack, _hold) - _position);
                float step = 1f / _attack;
                int start = _position;
                for (int k = 0; k < count; k++)
                {
                    gains[i++] = (start + k) * step;
                }

                _position += count;
                _level = (_position - 1) * step;
            }
            else if (_position < _hold)
            {
                int count = Math.Min(left, _hold - _position);
                float decay = _decay;
                float sustain = _sustain;
                float range = 1f - sustain;
                float factor = _decayFactor;
                for (int k = 0; k < count; k++)
                {
                    gains[i++] = sustain + range * decay;
                    decay *= factor;
                }

                _position += count;
                _level = gains[i - 1];
                _decay = decay < Negligible ? 0f : decay;
            }
            else
            {
                // Worked out from the samples left rather than stepped down, so the last one is exactly zero.
                int last = _hold + _release - 1;
                float step = _level / _release;
                int start = _position;
                for (int k = 0; k < left; k++)
                {
                    int remaining = last - (start + k);
                    gains[i++] = remaining > 0 ? remaining * step : 0f;
                }

                _position += left;
            }
        }
    }
}
