namespace ManeDash.Game.Content;

/// <summary>
/// Where the authored content lies: "content/" beside the program when the build copies it there, else the
/// repository's "content/" found by walking up from the program's folder (runs and tests from the source tree).
/// </summary>
public static class ContentLocation
{
    public const string FolderName = "content";

    /// <summary>The folder <paramref name="name"/> of the content ("Levels"), or null when no content folder holds it.</summary>
    public static string? Find(string name)
    {
        string beside = Path.Combine(AppContext.BaseDirectory, FolderName, name);
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, FolderName, name);
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
