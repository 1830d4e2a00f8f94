using System.Buffers.Binary;

namespace OrchardRush.Desktop;

/// <summary>Float samples as the 16-bit little-endian PCM that SoundEffect takes.</summary>
internal static class Pcm16
{
    public static byte[] FromSamples(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            float sample = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), (short)MathF.Round(sample * short.MaxValue));
        }
        return bytes;
    }
}
