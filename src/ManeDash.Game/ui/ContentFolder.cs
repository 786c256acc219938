namespace ManeDash.Game.Ui;

/// <summary>
/// Finds a folder of the authored content: "content/" beside the program (where the build copies it), else the
/// repository's "content/" above the working directory (runs from the source tree).
/// </summary>
internal static class ContentFolder
{
    public static string? Find(string name)
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "content", name);
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", name);
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
