using System.Runtime.InteropServices;

namespace ManeDash.Platform.Storage;

/// <summary>
/// Flushes a folder's entries to the disk. A rename lives in the folder, not in the file: without this a power cut
/// soon after a save can bring the previous file back.
/// </summary>
internal static partial class FolderSync
{
    // O_RDONLY; a folder opens read-only for fsync without O_DIRECTORY, whose value differs between systems.
    private const int ReadOnly = 0;

    public static void Flush(string? folder)
    {
        if (string.IsNullOrEmpty(folder) || OperatingSystem.IsWindows())
            return;
        int fd = Open(folder, ReadOnly);
        if (fd < 0)
            return;
        // A file system that cannot flush a folder (some network mounts) has already done what it can.
        _ = Fsync(fd);
        _ = Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
