namespace OrchardRush.Game.Tests.Sounds;

/// <summary>Estimates a tone's fundamental by autocorrelation, after its attack has settled.</summary>
public static class PitchEstimate
{
    private const double SkipSeconds = 0.02;
    private const double WindowSeconds = 0.1;
    private const double LowestHertz = 100;
    private const double HighestHertz = 4000;
    // The first lag this close to the best is the period; later peaks are its multiples.
    private const double PeakShare = 0.9;

    public static double Fundamental(float[] samples, int sampleRate)
    {
        int start = (int)(SkipSeconds * sampleRate);
        int window = (int)(WindowSeconds * sampleRate);
        int minLag = (int)(sampleRate / HighestHertz);
        int maxLag = (int)(sampleRate / LowestHertz);
        var correlation = new double[maxLag + 2];
        for (int lag = minLag - 1; lag <= maxLag + 1; lag++)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++)
            {
                sum += samples[i] * samples[i + lag];
            }

            correlation[lag] = sum;
        }

        double best = correlation[minLag..(maxLag + 1)].Max();
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            if (correlation[lag] >= PeakShare * best && correlation[lag] >= correlation[lag - 1] && correlation[lag] >= correlation[lag + 1])
            {
                // A parabola through the peak and its neighbours places it between samples.
                double left = correlation[lag - 1], middle = correlation[lag], right = correlation[lag + 1];
                double shift = 0.5 * (left - right) / (left - 2 * middle + right);
                return sampleRate / (lag + shift);
            }
        }

        throw new InvalidOperationException("No clear period.");
    }
}
