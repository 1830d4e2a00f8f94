namespace OrchardRush.Engine;

/// <summary>The environment as native libraries see it: on Linux .NET keeps its own copy, so a variable it sets never
/// reaches a library that reads its settings from the environment.</summary>
public static class NativeEnvironment
{
    /// <summary>Sets <paramref name="name"/> for .NET and, on Linux, for the native libraries loaded from now on.</summary>
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsLinux())
            _ = Posix.SetEnvironmentVariable(name, value);
    }
}
