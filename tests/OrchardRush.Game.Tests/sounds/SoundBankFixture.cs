using OrchardRush.Sounds;

namespace OrchardRush.Game.Tests.Sounds;

/// <summary>Makes the sounds once for all the tests that only read them.</summary>
public sealed class SoundBankFixture
{
    public const int Seed = 7;

    public SoundBankFixture()
    {
        Effects = SoundBank.CreateEffects(Seed);
        Music = SoundBank.CreateMusic(Seed);
    }

    public AudioClip[] Effects { get; }

    public AudioClip Music { get; }
}
