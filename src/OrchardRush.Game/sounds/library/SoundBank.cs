namespace OrchardRush.Sounds;

/// <summary>Makes every sound of the game in code from a seed: the effects and the looping music.</summary>
public static class SoundBank
{
    /// <summary>Effects are short, so full CD rate costs little and keeps clicks, noise and sparkles crisp.</summary>
    public const int EffectSampleRate = 44100;

    /// <summary>The music is long and soft with nothing needed above 11 kHz, so half rate halves its memory and
    /// its making time.</summary>
    public const int MusicSampleRate = 22050;

    /// <summary>Every effect's loudest sample; a little below full scale so a few effects at once rarely clip.</summary>
    public const float EffectPeak = 0.6f;

    /// <summary>The music's loudest sample, under the effects so they sit on top of it.</summary>
    public const float MusicPeak = 0.5f;

    /// <summary>The number of chain notes, select1 to select9.</summary>
    public const int SelectCount = 9;

    private const double FadeInSeconds = 0.002;
    private const double FadeOutSeconds = 0.015;

    /// <summary>The 18 effects in their fixed order: click, select1..select9, fire, waring, win, lose, popstar,
    /// startgame, blast, addpower.</summary>
    public static AudioClip[] CreateEffects(int seed)
    {
        var random = new Random(seed);
        var noise = new NoiseTable(random);
        Timeline NewTimeline(double seconds) => new(seconds, EffectSampleRate, circular: false, noise, random);
        var ui = new InterfaceEffects(NewTimeline);
        var power = new PowerEffects(NewTimeline);
        var jingles = new JingleEffects(NewTimeline);

        string[] names = ["click", "select1", "select2", "select3", "select4", "select5", "select6", "select7", "select8", "select9",
            "fire", "waring", "win", "lose", "popstar", "startgame", "blast", "addpower"];
        Timeline[] designs = [ui.Click(), .. Selects(ui), power.Fire(), ui.Waring(), jingles.Win(), jingles.Lose(),
            power.Popstar(), jingles.Startgame(), power.Blast(), power.Addpower()];
        var clips = new AudioClip[designs.Length];
        for (int i = 0; i < clips.Length; i++)
        {
            clips[i] = FinishEffect(names[i], designs[i].Render());
        }

        return clips;
    }

    /// <summary>The background tune, 64 s that loop without a seam.</summary>
    public static AudioClip CreateMusic(int seed)
    {
        var random = new Random(seed);
        var noise = new NoiseTable(random);
        Timeline tune = MusicComposer.Compose(seconds => new Timeline(seconds, MusicSampleRate, circular: true, noise, random));
        float[] samples = tune.Render();
        Normaliser.ScaleToPeak(samples, MusicPeak);
        return new AudioClip("music", samples, MusicSampleRate);
    }

    private static Timeline[] Selects(InterfaceEffects ui)
    {
        var selects = new Timeline[SelectCount];
        for (int step = 0; step < SelectCount; step++)
        {
            selects[step] = ui.Select(step);
        }

        return selects;
    }

    private static AudioClip FinishEffect(string name, float[] samples)
    {
        Normaliser.FadeEdges(samples, (int)(FadeInSeconds * EffectSampleRate), (int)(FadeOutSeconds * EffectSampleRate));
        Normaliser.ScaleToPeak(samples, EffectPeak);
        return new AudioClip(name, samples, EffectSampleRate);
    }
}
