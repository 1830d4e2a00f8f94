namespace OrchardRush.Engine;

/// <summary>Sorts the exceptions of a failed save into what the player is told.</summary>
internal static class DiskTrouble
{
    // Linux error numbers, which .NET keeps as the HResult of the IOExceptions it makes from them.
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int FileTooLarge = 27; // EFBIG: past the process's file size limit, as good as full for the game
    private const int ReadOnlyFileSystem = 30;

    public static SaveProblem Of(Exception e) => e switch
    {
        UnauthorizedAccessException => SaveProblem.AccessDenied,
        IOException { HResult: NoSpace or QuotaExceeded or FileTooLarge } => SaveProblem.DiskFull,
        IOException { HResult: ReadOnlyFileSystem } => SaveProblem.ReadOnly,
        _ => SaveProblem.DiskError,
    };
}
