namespace ManeDash.Platform.Storage;

/// <summary>Symbolic links in the data folder: the game writes its files itself and never through a link someone planted.</summary>
internal static class FileLinks
{
    /// <summary>True for a link, dangling or not, to a file or a folder.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <exception cref="IOException"><paramref name="path"/> is a link.</exception>
    public static void Refuse(string path)
    {
        if (IsLink(path))
            throw new IOException($"\"{path}\" is a symbolic link; the game does not write through links");
    }

    /// <summary>Refuses a link at <paramref name="path"/> or at any folder between it and <paramref name="root"/>.</summary>
    public static void RefuseBelow(string root, string path)
    {
        for (string? p = path; p is not null && p.Length > root.Length; p = Path.GetDirectoryName(p))
            Refuse(p);
    }
}
