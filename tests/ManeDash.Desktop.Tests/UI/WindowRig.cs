/*
 * Opens a raylib window, runs an engine with one canvas in it and keeps the last drawn frame as an
 * image for tests to search. Frame ticks the engine, draws and captures; Pixel, PixelAt, FindColor
 * and SaveCapture read that capture, so a Frame must come first. Tests place objects under Root
 * and change Input between frames. The rig owns the window, the drawer and the capture, so it must
 * be disposed before another rig opens.
 */
using System.Numerics;
using ManeDash.Desktop.UI;
using ManeDash.Platform.Device;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using Raylib_cs;
using UiColor = ManeDash.Platform.Mathematics.Color;
using UiImage = ManeDash.Platform.UI.Image;

namespace ManeDash.Desktop.Tests.UI;

/// <summary>A real window with an engine, one canvas and the interface drawer; frames are captured for pixel checks.</summary>
internal sealed class WindowRig : IDisposable
{
    public static readonly Raylib_cs.Color Background = new(30, 34, 48, 255);

    /// <summary>
    /// Null until the first Frame. The pixels live in native memory that the garbage collector does
    /// not free, so Frame unloads the old image before replacing it and Dispose unloads the last.
    /// </summary>
    private Raylib_cs.Image? capture;

    public WindowRig(int width = 540, int height = 960)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Assert.True(ManeDash.Desktop.Hosting.WindowHost.OpenWindow(width, height, "Mane Dash interface test"), "the window did not open");
        // The size is read back from raylib, not taken from the arguments, because drawing and the
        // y flip in PixelAt need the size the window really got.
        Width = Raylib.GetScreenWidth();
        Height = Raylib.GetScreenHeight();
        Device = new MachineDeviceInfo(headless: false);
        Device.SetScreen(Width, Height, 96f);
        // Input and Log are already set here, since property initialisers run before the
        // constructor body; Device must be made and given its screen size first.
        Engine = new Engine(new EngineOptions { Input = Input, Device = Device, RethrowErrors = true, Log = Log });
        Drawer = new UiDrawer(Engine);
        CanvasObject = UiObjects.Create("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
    }

    /// <summary>Where window tests leave their screenshots.</summary>
    public static string ScreenshotFolder
    {
        get
        {
            var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
            // Does nothing when the folder exists, so each read of the property may repeat it.
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    public int Width { get; }

    public int Height { get; }

    public EngineLog Log { get; } = new(writeToStderr: false);

    public LiveInput Input { get; } = new();

    public MachineDeviceInfo Device { get; }

    public Engine Engine { get; }

    public UiDrawer Drawer { get; }

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => CanvasObject.Rect();

    public UiImage Box(string name, Vector2 anchor, Vector2 size, Vector2 position, UiColor color, ManeDash.Platform.Scene.Transform? parent = null)
    {
        // Without a parent the box hangs directly under the canvas. Size and position are in
        // canvas units, which need not equal pixels.
        var obj = UiObjects.Create(name, parent ?? Root, anchor, size, position);
        return obj.AddComponent(new UiImage { Color = color });
    }

    /// <summary>One engine frame, then one drawn frame, captured before it is shown.</summary>
    public void Frame()
    {
        // A fixed step keeps engine time independent of how long drawing takes.
        Engine.Tick(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        Drawer.Draw(Width, Height);
        // Raylib batches draw calls; flushing here puts them in the framebuffer before the capture
        // reads it. The capture in turn must precede EndDrawing, which swaps the buffers.
        Rlgl.DrawRenderBatchActive();
        if (capture is { } old)
            Raylib.UnloadImage(old);
        capture = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
    }

    /// <summary>Pixel of the last frame, in raylib's top-left coordinates.</summary>
    public Raylib_cs.Color Pixel(int x, int y) => Raylib.GetImageColor(capture ?? throw new InvalidOperationException("No frame yet"), x, y);

    /// <summary>Pixel of the last frame at an engine screen position (bottom-left origin).</summary>
    public Raylib_cs.Color PixelAt(Vector2 screen) => Pixel((int)screen.X, Height - 1 - (int)screen.Y);

    public void SaveCapture(string fileName)
    {
        var path = Path.Combine(ScreenshotFolder, fileName);
        Assert.True(Raylib.ExportImage(capture ?? throw new InvalidOperationException("No frame yet"), path), $"could not write {path}");
    }

    /// <summary>Bounding box (raylib coordinates) of the last frame's pixels close to <paramref name="color"/>.</summary>
    public (int X0, int Y0, int X1, int Y1)? FindColor(Raylib_cs.Color color, int tolerance = 24)
    {
        // These start values let the first match set all four bounds, and x1 still at -1 means no
        // match, which returns null. Separate shapes of one colour merge into a single box, so the
        // colour sought should be unique in the frame.
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = Pixel(x, y);
                // Each channel is compared alone and alpha is ignored: a red of 220 accepts 196 to
                // 244 at the default tolerance.
                if (Math.Abs(p.R - color.R) <= tolerance && Math.Abs(p.G - color.G) <= tolerance && Math.Abs(p.B - color.B) <= tolerance)
                {
                    x0 = Math.Min(x0, x);
                    y0 = Math.Min(y0, y);
                    x1 = Math.Max(x1, x);
                    y1 = Math.Max(y1, y);
                }
            }
        return x1 < 0 ? null : (x0, y0, x1, y1);
    }

    public void Dispose()
    {
        if (capture is { } old)
            Raylib.UnloadImage(old);
        // The drawer goes before the window, so that any raylib resources it holds are released
        // while the graphics context exists.
        Drawer.Dispose();
        Raylib.CloseWindow();
    }
}
