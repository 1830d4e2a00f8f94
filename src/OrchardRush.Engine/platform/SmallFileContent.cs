namespace OrchardRush.Engine;

/// <summary>What <see cref="SmallFile.Read"/> found: the bytes when <see cref="Status"/> is
/// <see cref="SmallFileStatus.Read"/>, the system's error when it is <see cref="SmallFileStatus.Failed"/>.</summary>
public readonly record struct SmallFileContent(SmallFileStatus Status, byte[] Data, Exception? Error = null)
{
    internal static SmallFileContent Of(SmallFileStatus status) => new(status, []);

    internal static SmallFileContent FailedWith(Exception error) => new(SmallFileStatus.Failed, [], error);
}
