using System.Buffers.Binary;

namespace OrchardRush.Desktop;

/// <summary>Float samples as the 16-bit little-endian PCM that OpenAL takes.</summary>
internal static class Pcm16
{
    /// <summary>Writes each sample of <paramref name="samples"/> as two bytes of <paramref name="bytes"/>.</summary>
    public static void Write(ReadOnlySpan<float> samples, Span<byte> bytes)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float sample = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(bytes[(i * 2)..], (short)MathF.Round(sample * short.MaxValue));
        }
    }
}
