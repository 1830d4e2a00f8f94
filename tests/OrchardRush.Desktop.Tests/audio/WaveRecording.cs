/*
 * Turns a WAV file into float samples and derives its length, peak and RMS level. Read walks the
 * chunks, takes channels and rate from the format chunk, and returns at the first data chunk. The
 * format chunk therefore has to come first, or both values stay 0.
 */
using System.Buffers.Binary;
using System.Text;

namespace OrchardRush.Desktop.Tests.Audio;

/// <summary>What OpenAL Soft's wave writer recorded, as 32-bit float samples of every channel interleaved.</summary>
internal sealed class WaveRecording
{
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    private WaveRecording(float[] samples, int channels, int sampleRate)
    {
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>
    /// Samples counts all channels together: 88200 samples in 2 channels at 44100 Hz last 1 second.
    /// </summary>
    public double Seconds => (double)Samples.Length / Channels / SampleRate;

    /// <summary>
    /// A peak of 1 gives 0 dB, 0.5 about -6 dB, and anything over full scale a positive number.
    /// </summary>
    public double PeakDecibels => 20 * Math.Log10(Samples.Max(Math.Abs));

    /// <summary>
    /// The factor is 10, not 20, because the mean square is used without taking its root.
    /// </summary>
    public double RmsDecibels => 10 * Math.Log10(Samples.Average(sample => (double)sample * sample));

    /// <summary>Reads a float WAV file; a data chunk whose length was never written runs to the end of the file.</summary>
    public static WaveRecording Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        int channels = 0, sampleRate = 0;
        // Chunks start after the 12-byte RIFF header, and each needs 8 bytes for its id and size.
        for (int chunk = 12; chunk + 8 <= bytes.Length;)
        {
            string id = Encoding.ASCII.GetString(bytes, chunk, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(chunk + 4));
            var body = bytes.AsSpan(chunk + 8);
            if (id == "fmt ")
            {
                int format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                if (format is not (FloatFormat or ExtensibleFormat) || BinaryPrimitives.ReadUInt16LittleEndian(body[14..]) != 32)
                    throw new InvalidDataException($"{path} does not hold 32-bit float samples.");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            }
            else if (id == "data")
            {
                // A length of 0xFFFFFFFF reads as -1, so it is handled like 0 or one past the end.
                int length = size <= 0 || size > body.Length ? body.Length : size;
                var samples = new float[length / sizeof(float)];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadSingleLittleEndian(body[(i * sizeof(float))..]);
                return new WaveRecording(samples, channels, sampleRate);
            }
            // Chunks are padded to an even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            chunk += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no samples.");
    }
}
