using System.Collections;

namespace OrchardRush.Engine;

/// <summary>A file size limit (<c>ulimit -f</c>) as the .NET runtime meets it on Linux: the runtime keeps the code it
/// compiles in a memory file that it grows as it goes, and once that file would pass the limit the runtime ends the
/// process as out of memory, whatever the program does. Run with that double mapping off, only the program's own files
/// meet the limit, and a write past it fails as a write to a full disk does.</summary>
public static class WriteLimit
{
    /// <summary>The runtime's switch for the double mapping of compiled code.</summary>
    public const string DoubleMappingVariable = "DOTNET_EnableWriteXorExecute";

    /// <summary>Where a file size limit is set and the runtime maps its code twice, starts this program again in this
    /// process without the double mapping, and does not return; elsewhere, or when that cannot be done, returns.</summary>
    public static void RestartUnderItIfNeeded(IReadOnlyList<string> arguments)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(DoubleMappingVariable) == "0"
            || !Posix.HasFileSizeLimit() || Environment.ProcessPath is not { } program
            || Path.GetFileNameWithoutExtension(program) == "dotnet")
            return;
        var environment = new List<string> { DoubleMappingVariable + "=0" };
        foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
            if ((string)variable.Key != DoubleMappingVariable)
                environment.Add($"{variable.Key}={variable.Value}");
        _ = Posix.Execute(program, [program, .. arguments], environment);
    }
}
