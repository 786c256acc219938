using System.Globalization;
using ManeDash.Platform.Diagnostics;
using Raylib_cs;

namespace ManeDash.Desktop.Hosting;

/// <summary>
/// Saves the frame being drawn as a PNG. Call it inside the frame, before EndDrawing: the 2D batch is flushed
/// first, or the last interface quads would be missing from the picture.
/// </summary>
public static class ScreenCapture
{
    public static bool Save(string path, EngineLog log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            bool ok = Raylib.ExportImage(image, path);
            if (ok)
                log.Info($"screenshot saved to {Path.GetFullPath(path)} ({image.Width} × {image.Height})");
            else
                log.Error($"screenshot could not be written to {path}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"screenshot could not be written to {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A new file name in <paramref name="folder"/>: "screenshot-YYYYMMDD-HHMMSS.png", numbered if taken.</summary>
    public static string NextPath(string folder)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, $"screenshot-{stamp}.png");
        for (int i = 2; File.Exists(path); i++)
            path = Path.Combine(folder, $"screenshot-{stamp}-{i}.png");
        return path;
    }
}
