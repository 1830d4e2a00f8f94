namespace OrchardRush.Sounds;

/// <summary>The weighting loudness meters put a signal through before measuring its power: a shelf that lifts
/// everything above about 1.5 kHz by 4 dB, as the head does, and a high-pass that discounts rumble the ear hardly
/// hears. Both are worked out for the sample rate from the analogue filters the broadcast meters are built on.</summary>
internal struct KWeighting
{
    private const double ShelfHertz = 1681.974450955533;
    private const double ShelfDecibels = 3.999843853973347;
    private const double ShelfQ = 0.7071752369554196;
    // Where the shelf's zeros sit against its gain, as the analogue design has them.
    private const double ShelfZeroExponent = 0.4996667741545416;
    private const double HighPassHertz = 38.13547087602444;
    private const double HighPassQ = 0.5003270373238773;

    private Biquad _shelf;
    private Biquad _highPass;

    public KWeighting(int sampleRate)
    {
        double k = Math.Tan(Math.PI * ShelfHertz / sampleRate);
        double high = Math.Pow(10, ShelfDecibels / 20);
        double band = Math.Pow(high, ShelfZeroExponent);
        double a0 = 1 + k / ShelfQ + k * k;
        _shelf = new Biquad(
            (high + band * k / ShelfQ + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / ShelfQ + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / ShelfQ + k * k) / a0);

        k = Math.Tan(Math.PI * HighPassHertz / sampleRate);
        a0 = 1 + k / HighPassQ + k * k;
        _highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / HighPassQ + k * k) / a0);
    }

    /// <summary>The shelf's coefficients then the high-pass's, each as b0, b1, b2, a1, a2.</summary>
    public readonly double[] Coefficients => [.. _shelf.Coefficients, .. _highPass.Coefficients];

    public double Next(double input) => _highPass.Next(_shelf.Next(input));

    // Direct form I: the state is the last two inputs and outputs.
    private struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1;
        private double _x2;
        private double _y1;
        private double _y2;

        public readonly double[] Coefficients => [b0, b1, b2, a1, a2];

        public double Next(double x)
        {
            double y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }
}
