namespace ManeDash.Desktop.Fonts;

/// <summary>Reads a font file whole; a missing or unreadable file (a dangling link, no permission) reads as none.</summary>
public static class FontFile
{
    public static byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
