namespace ManeDash.Platform.Storage;

/// <summary>
/// Finds the authored content: "content/" beside the program (where the build copies it), else the repository's
/// "content/" found by walking up from the program's folder, then from the working folder (runs and tests from the source
/// tree).
/// </summary>
public static class ContentFolder
{
    public const string FolderName = "content";

    /// <summary>The content sub-folder <paramref name="name"/> ("Levels", "fonts"), or null when no content folder holds it.</summary>
    public static string? Find(string name) => FindRoot(name) is { } root ? Path.Combine(root, name) : null;

    /// <summary>The files of a content folder whose names match <paramref name="pattern"/>, in name order.</summary>
    public static string[] Files(string folder, string pattern)
    {
        var files = Directory.GetFiles(folder, pattern);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>The text of an authored file; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static string ReadText(string path) => File.ReadAllText(path);

    /// <summary>The name of a content file without its folder and extension ("Level12").</summary>
    public static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);

    /// <summary>The first content folder that holds <paramref name="probe"/>, or null.</summary>
    public static string? FindRoot(string probe)
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, FolderName);
                if (Directory.Exists(Path.Combine(candidate, probe)))
                    return candidate;
            }
        return null;
    }
}
