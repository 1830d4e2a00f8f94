namespace OrchardRush.Desktop.Tests.Process;

/// <summary>Where a started game's sound goes: the environment that points OpenAL Soft at a device.</summary>
internal sealed class SoundDevice
{
    private SoundDevice(IReadOnlyDictionary<string, string?> environment) => Environment = environment;

    /// <summary>OpenAL's own null backend, which keeps time as a sound card does, so its mixer sleeps between periods
    /// and the game's CPU is its own.</summary>
    public static SoundDevice Timed { get; } = new(new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "null" });

    /// <summary>Variables to set, or to remove where the value is null.</summary>
    public IReadOnlyDictionary<string, string?> Environment { get; }

    /// <summary>ALSA's default device as <paramref name="config"/> makes it, through OpenAL's usual backends. The null
    /// device of config/alsa-null.conf plays for real but never blocks, so OpenAL mixes flat out on it (at normal
    /// priority, by config/alsoft-null.conf).</summary>
    public static SoundDevice Alsa(string config) => new(new Dictionary<string, string?>
    {
        ["ALSA_CONFIG_PATH"] = config,
        ["ALSOFT_CONF"] = TestPaths.NullMixerConfig,
        ["ALSOFT_DRIVERS"] = null,
    });

    public void ApplyTo(System.Diagnostics.ProcessStartInfo info)
    {
        foreach (var (name, value) in Environment)
        {
            if (value == null)
                info.Environment.Remove(name);
            else
                info.Environment[name] = value;
        }
    }
}
