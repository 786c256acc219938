using System.Text;

namespace ManeDash.Platform.Storage;

/// <summary>
/// Whole-file replacement that a crash or power loss cannot tear: the new text goes to a temp file beside
/// the target, is flushed to the disk, and then renamed over the target, so readers see the old file or
/// the new one and never a mix.
/// </summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public static string TempPathOf(string path) => path + TempSuffix;

    public static void WriteAllText(string path, string text)
    {
        string temp = TempPathOf(path);
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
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
