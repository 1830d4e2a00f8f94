using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>Without a usable home folder the game writes nothing anywhere; but PulseAudio's client, which OpenAL tries
/// first, makes its folders under whatever HOME names, even a missing one. OpenAL is then kept to its other backends.</summary>
internal static class SoundWithoutHome
{
    private const string BackendsVariable = "ALSOFT_DRIVERS";
    private const string AllButPulse = "-pulse,";

    public static void KeepPulseOff()
    {
        if (HomeFolder.Find() == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(BackendsVariable)))
            NativeEnvironment.Set(BackendsVariable, AllButPulse);
    }
}
