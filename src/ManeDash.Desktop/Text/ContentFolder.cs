namespace ManeDash.Desktop.Text;

/// <summary>Finds the game's content folder: beside the program, or the repository's when run from a build folder.</summary>
public static class ContentFolder
{
    /// <summary>The first "content" folder holding <paramref name="probe"/>: next to the program, then up its parents, then the working folder.</summary>
    public static string? Find(string probe = "fonts")
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(Path.Combine(beside, probe)))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, probe)))
                return candidate;
        }
        var working = Path.Combine(Directory.GetCurrentDirectory(), "content");
        return Directory.Exists(Path.Combine(working, probe)) ? working : null;
    }
}
