using Microsoft.Win32.SafeHandles;

namespace OrchardRush.Engine;

/// <summary>What <see cref="SmallFile.Open"/> found: a handle to read from, with the file's size when it was opened,
/// when <see cref="Outcome"/>'s status is <see cref="SmallFileStatus.Read"/>; no handle otherwise. Whoever takes the
/// handle disposes of it.</summary>
public readonly record struct OpenedSmallFile(SmallFileContent Outcome, SafeFileHandle? Handle = null, long Size = 0);
