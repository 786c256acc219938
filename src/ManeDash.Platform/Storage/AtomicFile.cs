using System.Text;

namespace ManeDash.Platform.Storage;

/// <summary>
/// Whole-file replacement that a crash or power loss cannot tear: the new text goes to a temp file beside
/// the target, is flushed to the disk, renamed over the target, and the folder is flushed so the rename
/// itself survives a power cut. Readers see the old file or the new one and never a mix.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public static string TempPathOf(string path) => path + TempSuffix;

    /// <exception cref="IOException">The write failed, or the target or its temp file is a link (never written through).</exception>
    public static void WriteAllText(string path, string text)
    {
        string temp = TempPathOf(path);
        FileLinks.Refuse(path);
        // Whatever lies at the temp name (a leftover, or a link planted there) is removed, not opened: the temp
        // file is then created exclusively, so a link made in between makes the write fail instead of following it.
        if (File.Exists(temp) || FileLinks.IsLink(temp))
            File.Delete(temp);
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        FolderSync.Flush(Path.GetDirectoryName(path));
    }

    /// <summary>A temp file left by a write that was cut short holds nothing the target does not.</summary>
    public static void RemoveLeftover(string path)
    {
        try
        {
            File.Delete(TempPathOf(path));
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
