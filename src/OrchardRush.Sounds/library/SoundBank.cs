namespace OrchardRush.Sounds;

/// <summary>Makes every sound of the game in code from a seed: the effects and the looping music.</summary>
public static class SoundBank
{
    /// <summary>Every sound is made at full CD rate: it keeps clicks, noise and sparkles crisp, and the music's top
    /// notes and their overtones clear of the Nyquist frequency, where they would fold back out of tune.</summary>
    public const int SampleRate = 44100;

    /// <summary>How loud every effect of play is, its loudest 400 ms on <see cref="Loudness"/>'s meter in LUFS:
    /// matched by ear rather than by peak, so a chain's burst is heard as well as the notes that build it.</summary>
    public const double EffectLoudness = -18;

    /// <summary>A chain note sits under the other effects: linked by hand, two or three of them sound at once, and
    /// the drag is heard about 4 LU over any one note.</summary>
    public const double SelectLoudness = EffectLoudness - 3;

    /// <summary>The burst that clears a chain pays the drag off: a little over it.</summary>
    public const double PayoffLoudness = EffectLoudness + 1.5;

    /// <summary>A power fruit forming or going off is a bigger event than a chain's burst, and sounds with it: over
    /// it, at its first strike as well as over 400 ms.</summary>
    public const double PowerLoudness = PayoffLoudness + 1;

    /// <summary>A power going off sounds at the very moment of the burst, often with another power: half a unit less
    /// than a forming power keeps it over the burst while the two together leave the limiter under 2 dB of work.</summary>
    public const double FireLoudness = PayoffLoudness + 0.5;

    /// <summary>The interface click sits a little under the sounds of play.</summary>
    public const double ClickLoudness = EffectLoudness - 3;

    /// <summary>The music's loudness as a whole, far enough under the effects of play, the chain's drag and its
    /// payoff, that they sit on top of it.</summary>
    public const double MusicLoudness = EffectLoudness - 7.5;

    /// <summary>No clip's sample goes above -1 dBFS, whatever its loudness asks; a sound too peaky for its level
    /// stops there.</summary>
    public const float PeakCeiling = 0.89f;

    /// <summary>The number of chain notes, select1 to select9.</summary>
    public const int SelectCount = 9;

    private const string ClickName = "click";
    private const string SelectName = "select";
    private const string FireName = "fire";
    private const string BlastName = "blast";
    private const string AddpowerName = "addpower";
    private const double FadeInSeconds = 0.002;
    private const double FadeOutSeconds = 0.015;

    /// <summary>The 18 effects in their fixed order: click, select1..select9, fire, waring, win, lose, popstar,
    /// startgame, blast, addpower.</summary>
    public static AudioClip[] CreateEffects(int seed)
    {
        var random = new Random(seed);
        var noise = new NoiseTable(random);
        Timeline NewTimeline(double seconds) => new(seconds, SampleRate, circular: false, noise, random);
        var ui = new InterfaceEffects(NewTimeline);
        var power = new PowerEffects(NewTimeline);
        var jingles = new JingleEffects(NewTimeline);

        string[] names = [ClickName, "select1", "select2", "select3", "select4", "select5", "select6", "select7", "select8", "select9",
            FireName, "waring", "win", "lose", "popstar", "startgame", BlastName, AddpowerName];
        Timeline[] designs = [ui.Click(), .. Selects(ui), power.Fire(), ui.Waring(), jingles.Win(), jingles.Lose(),
            power.Popstar(), jingles.Startgame(), power.Blast(), power.Addpower()];
        // Every random choice was made as the designs were placed, so they can be rendered in any order.
        var clips = new AudioClip[designs.Length];
        Parallel.For(0, clips.Length, i => clips[i] = FinishEffect(names[i], designs[i].Render(), LevelOf(names[i])));

        return clips;
    }

    /// <summary>The background tune, 128 s that loop without a seam.</summary>
    public static AudioClip CreateMusic(int seed)
    {
        var random = new Random(seed);
        var noise = new NoiseTable(random);
        Timeline tune = MusicComposer.Compose(seconds => new Timeline(seconds, SampleRate, circular: true, noise, random));
        float[] samples = tune.Render();
        Normaliser.Level(samples, Loudness.Integrated(samples, SampleRate), MusicLoudness, PeakCeiling);
        return new AudioClip("music", samples, SampleRate);
    }

    private static double LevelOf(string name) => name switch
    {
        ClickName => ClickLoudness,
        BlastName => PayoffLoudness,
        FireName => FireLoudness,
        AddpowerName => PowerLoudness,
        _ when name.StartsWith(SelectName, StringComparison.Ordinal) => SelectLoudness,
        _ => EffectLoudness,
    };

    private static Timeline[] Selects(InterfaceEffects ui)
    {
        var selects = new Timeline[SelectCount];
        for (int step = 0; step < SelectCount; step++)
        {
            selects[step] = ui.Select(step);
        }

        return selects;
    }

    private static AudioClip FinishEffect(string name, float[] samples, double loudness)
    {
        Normaliser.FadeEdges(samples, (int)(FadeInSeconds * SampleRate), (int)(FadeOutSeconds * SampleRate));
        Normaliser.Level(samples, Loudness.Loudest(samples, SampleRate), loudness, PeakCeiling);
        return new AudioClip(name, samples, SampleRate);
    }
}
