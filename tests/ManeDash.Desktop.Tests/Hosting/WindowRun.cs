/*
 * Start makes sure there is a display, runs the host to its frame limit, loads the saved PNG into
 * a raylib image and deletes the file. Pixel and DistinctColours then read that image from memory
 * after the run, until Dispose releases it.
 */
using ManeDash.Desktop.Hosting;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Rendering;
using Raylib_cs;

namespace ManeDash.Desktop.Tests.Hosting;

/// <summary>Runs the window host for a few frames on a scene, saves the last frame and reads its pixels back.</summary>
internal sealed class WindowRun : IDisposable
{
    private readonly Image image;

    private WindowRun(Image image, int exitCode, EngineLog log)
    {
        this.image = image;
        ExitCode = exitCode;
        Log = log;
    }

    public int ExitCode { get; }

    public EngineLog Log { get; }

    public int Width => image.Width;

    public int Height => image.Height;

    public static WindowRun Start(int width, int height, Action build, int frames = 4, Action<FrameReport>? onFrame = null, bool levelsOfDetail = true)
    {
        VirtualDisplay.Ensure();
        string path = Path.Combine(Path.GetTempPath(), $"manedash-window-{Guid.NewGuid():N}.png");
        var log = new EngineLog(writeToStderr: false);
        var settings = new WindowSettings { Width = width, Height = height, Frames = frames, Screenshot = path, Audio = false, Uncapped = true, Multisample = false, Quality = QualitySettings.TopLevel, LevelsOfDetail = levelsOfDetail };
        int code = WindowHost.Run(settings, new EngineOptions { Log = log, RethrowErrors = true }, engine =>
        {
            engine.Scenes.Register("Test", build);
            engine.Scenes.LoadNow("Test");
        }, frame: (_, report) => onFrame?.Invoke(report));
        // Checked before loading, so a run that drew nothing fails with its exit code and recent
        // log entries instead of with wrong pixels later.
        Assert.True(File.Exists(path),
            $"the window host saved no frame (exit code {code}): " + string.Join(" | ", log.Recent.Select(e => $"{e.Level}: {e.Text}")));
        var image = Raylib.LoadImage(path);
        File.Delete(path);
        return new WindowRun(image, code, log);
    }

    /// <summary>The pixel at (x, y) counted from the top left, as 0..255 channels.</summary>
    public (int R, int G, int B) Pixel(int x, int y)
    {
        var c = Raylib.GetImageColor(image, x, y);
        return (c.R, c.G, c.B);
    }

    /// <summary>
    /// Samples one pixel in every step across and down, and keeps the top five bits of each channel
    /// so that tiny shade differences do not count: 200 and 207 both become 25, while 208 becomes
    /// 26.
    /// </summary>
    public int DistinctColours(int step = 3)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < Height; y += step)
            for (int x = 0; x < Width; x += step)
            {
                var (r, g, b) = Pixel(x, y);
                seen.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
            }
        return seen.Count;
    }

    /// <summary>
    /// The image is unmanaged memory, so dispose once and read no pixels afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadImage(image);
}
