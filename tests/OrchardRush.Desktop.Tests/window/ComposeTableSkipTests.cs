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
}
