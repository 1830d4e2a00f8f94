namespace OrchardRush.Game.Tests.Sounds;

/// <summary>The power spectrum of a stretch of samples, Blackman-Harris windowed, so a pure tone's energy stays within
/// a few bins of its frequency and the leakage elsewhere is some 90 dB down.</summary>
public static class Spectrum
{
    /// <summary>Power per bin from 0 Hz to half the sample rate; bin k is k * rate / <paramref name="length"/> Hz,
    /// <paramref name="length"/> a power of two.</summary>
    public static double[] Power(float[] samples, int start, int length)
    {
        var bins = new Complex[length];
        for (int i = 0; i < length; i++)
        {
            double t = 2 * Math.PI * i / (length - 1);
            double window = 0.35875 - 0.48829 * Math.Cos(t) + 0.14128 * Math.Cos(2 * t) - 0.01168 * Math.Cos(3 * t);
            bins[i] = samples[start + i] * window;
        }

        Transform(bins);
        var power = new double[length / 2 + 1];
        for (int i = 0; i < power.Length; i++)
        {
            power[i] = bins[i].Real * bins[i].Real + bins[i].Imaginary * bins[i].Imaginary;
        }

        return power;
    }

    // An in-place radix-2 fast Fourier transform.
    private static void Transform(Complex[] values)
    {
        int n = values.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (values[i], values[j]) = (values[j], values[i]);
            }
        }

        for (int length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int start = 0; start < n; start += length)
            {
                Complex twiddle = 1;
                for (int k = 0; k < length / 2; k++)
                {
                    Complex even = values[start + k];
                    Complex odd = values[start + k + length / 2] * twiddle;
                    values[start + k] = even + odd;
                    values[start + k + length / 2] = even - odd;
                    twiddle *= turn;
                }
            }
        }
    }
}
