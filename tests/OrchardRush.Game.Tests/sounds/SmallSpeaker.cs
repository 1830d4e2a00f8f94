using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests.Sounds;

/// <summary>What a phone's or a laptop's speaker leaves of a sound: next to nothing below 250 Hz.</summary>
public static class SmallSpeaker
{
    private const double LowestHertz = 250;
    private const float Butterworth = 0.7071f;

    /// <summary>The samples through two Butterworth high-passes at 250 Hz, 24 dB an octave.</summary>
    public static float[] Play(AudioClip clip)
    {
        float[] samples = [.. clip.Samples];
        for (int pass = 0; pass < 2; pass++)
        {
            var filter = new StateVariableFilter(FilterMode.HighPass, Butterworth);
            filter.SetCutoff(LowestHertz, clip.SampleRate);
            filter.Process(samples);
        }

        return samples;
    }
}
