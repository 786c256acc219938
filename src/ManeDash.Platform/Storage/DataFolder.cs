using System.Text;

namespace ManeDash.Platform.Storage;

/// <summary>
/// The persistent data folder. Names are relative to <see cref="Root"/> and may contain subfolders
/// ("analytics/events.jsonl"), which are created on write; a name that is rooted or climbs out of the
/// root is a programming error and throws <see cref="ArgumentException"/>. I/O failures throw as the
/// <see cref="File"/> methods do; a write through a symbolic link inside the folder (a linked "analytics" folder, a
/// linked file) is refused with an <see cref="IOException"/>, so nothing is written outside the data folder.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public const string ProbeFileName = ".write-test";

    /// <summary>
    /// Why the folder cannot be written, once <see cref="CheckWritable"/> found so; null while writes are expected to work.
    /// Writers that fail then stay quiet: the player was told once, up front.
    /// </summary>
    public string? WriteRefusal { get; private set; }

    /// <summary>Tries to create (exclusively) and remove a small file; the reason when that fails, else null.</summary>
    public string? CheckWritable()
    {
        string probe = Path.Combine(Root, ProbeFileName);
        try
        {
            if (File.Exists(probe) || FileLinks.IsLink(probe))
                File.Delete(probe);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
            }
            File.Delete(probe);
            WriteRefusal = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteRefusal = e.Message;
        }
        return WriteRefusal;
    }

    /// <summary>$XDG_DATA_HOME/ManeDash, else ~/.local/share/ManeDash.</summary>
    public static string DefaultRoot() =>
        DefaultRoot(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
    internal static string DefaultRoot(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, "ManeDash")
            : Path.Combine(home, ".local", "share", "ManeDash");

    public string PathOf(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Path.IsPathRooted(name))
            throw new ArgumentException($"Data file name \"{name}\" must be relative to the data folder \"{Root}\".", nameof(name));

        string full = Path.GetFullPath(Path.Combine(Root, name));
        string inside = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(inside, StringComparison.Ordinal))
            throw new ArgumentException($"Data file name \"{name}\" points outside the data folder \"{Root}\".", nameof(name));
        return full;
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string ReadAllText(string name) => File.ReadAllText(PathOf(name));

    /// <summary>Replaces the file as a whole, crash-safely: readers see the old text or the new one.</summary>
    public void WriteAllText(string name, string text)
    {
        string path = PathOf(name);
        CreateFolderOf(path);
        AtomicFile.WriteAllText(path, text);
    }

    /// <summary>Appends one line for JSON-lines logs; a crash can cost at most the line being written.</summary>
    public void AppendLine(string name, string line)
    {
        string path = PathOf(name);
        CreateFolderOf(path);
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        // A line a crash cut short gets its end here, so the new line stays a line of its own.
        bool torn = false;
        if (stream.Length > 0)
        {
            stream.Seek(-1, SeekOrigin.End);
            torn = stream.ReadByte() != '\n';
        }
        stream.Seek(0, SeekOrigin.End);
        stream.Write(Encoding.UTF8.GetBytes(torn ? "\n" + line + "\n" : line + "\n"));
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    private void CreateFolderOf(string path)
    {
        FileLinks.RefuseBelow(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    }
}
