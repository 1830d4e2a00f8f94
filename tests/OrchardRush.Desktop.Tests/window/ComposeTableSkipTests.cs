using System.Runtime.InteropServices;

namespace OrchardRush.Desktop.Tests.Window;

/// <summary>These change the process's environment, which no other test may read meanwhile.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EnvironmentGroup
{
    public const string Name = "Process environment";
}

[Collection(EnvironmentGroup.Name)]
public class ComposeTableSkipTests
{
    [Theory]
    [InlineData(null, "/dev/null")]
    [InlineData("/home/u/.XCompose", "/home/u/.XCompose")] // the player's own table
    public void XlibSeesNoTableWhileItLastsAndTheEnvironmentIsAsBeforeAfter(string? before, string during)
    {
        Set(before);
        // The skip is X11's alone: it asks for an X display, which the test process need not have.
        using var display = new Variables(("DISPLAY", ":0"), ("SDL_VIDEODRIVER", null));
        try
        {
            var skip = ComposeTableSkip.Begin();
            Assert.Equal(during, Read());
            skip.Dispose();
            Assert.Equal(before, Read());
            skip.Dispose();
            Assert.Equal(before, Read());
        }
        finally
        {
            Set(null);
        }
    }

    [Theory]
    [InlineData(":0", "wayland")] // SDL told to use Wayland's own driver: Xlib is never asked
    [InlineData(null, null)] // no X display at all
    public void WithoutAnX11WindowNothingIsSet(string? display, string? videoDriver)
    {
        using var variables = new Variables(("DISPLAY", display), ("SDL_VIDEODRIVER", videoDriver));
        using var skip = ComposeTableSkip.Begin();
        Assert.Null(Read());
    }

    // What native code reads, which the runtime's own copy of the environment may not show.
    private static string? Read() => Marshal.PtrToStringUTF8(getenv(ComposeTableSkip.Variable));

    private static void Set(string? value)
    {
        if (value == null)
            _ = unsetenv(ComposeTableSkip.Variable);
        else
            _ = setenv(ComposeTableSkip.Variable, value, 1);
    }

    [DllImport("libc.so.6")]
    private static extern IntPtr getenv(string name);

    [DllImport("libc.so.6")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc.so.6")]
    private static extern int unsetenv(string name);

    /// <summary>The runtime's own copy of some variables, set for a test and put back after it.</summary>
    private sealed class Variables : IDisposable
    {
        private readonly (string Name, string? Value)[] _before;

        public Variables(params (string Name, string? Value)[] values)
        {
            _before = [.. values.Select(v => (v.Name, Environment.GetEnvironmentVariable(v.Name)))];
            foreach (var (name, value) in values)
                Environment.SetEnvironmentVariable(name, value);
        }

        public void Dispose()
        {
            foreach (var (name, value) in _before)
                Environment.SetEnvironmentVariable(name, value);
        }
    }
}
