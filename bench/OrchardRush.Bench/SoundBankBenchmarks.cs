using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using OrchardRush.Engine;
using OrchardRush.Sounds;

namespace OrchardRush.Bench;

/// <summary>Making every sound of the game; all of it together should take well under 200 ms.</summary>
[MemoryDiagnoser]
[SuppressMessage("Performance", "CA1822", Justification = "BenchmarkDotNet runs instance methods.")]
public class SoundBankBenchmarks
{
    private const int Seed = 1;

    [Benchmark]
    public AudioClip[] Effects() => SoundBank.CreateEffects(Seed);

    [Benchmark]
    public AudioClip Music() => SoundBank.CreateMusic(Seed);

    [Benchmark]
    public AudioClip EffectsAndMusic()
    {
        SoundBank.CreateEffects(Seed);
        return SoundBank.CreateMusic(Seed);
    }
}
