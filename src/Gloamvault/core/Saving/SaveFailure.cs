namespace Gloamvault;

/// <summary>Why progress could not be written, in the words that the player is told.</summary>
public enum SaveFailure
{
    /// <summary>The disk has no room left.</summary>
    DiskFull,

    /// <summary>The folder, or the file in it, may not be written.</summary>
    NotWritable,

    /// <summary>The system refused for another reason.</summary>
    Other,
}

internal static class SaveFailures
{
    // Out of space as the system reports it: ENOSPC on Unix, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static readonly int[] DiskFullCodes = [28, 112, 39];

    // A read-only file system (EROFS) and a denied sharing (ERROR_ACCESS_DENIED) arrive as plain IO failures.
    private static readonly int[] NotWritableCodes = [30, 5];

    public static SaveFailure Of(Exception failure)
    {
        int code = failure.HResult & 0xffff;
        return failure switch
        {
            UnauthorizedAccessException => SaveFailure.NotWritable,
            IOException when DiskFullCodes.Contains(code) => SaveFailure.DiskFull,
            IOException when NotWritableCodes.Contains(code) => SaveFailure.NotWritable,
            _ => SaveFailure.Other,
        };
    }
}
