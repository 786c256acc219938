using System.Numerics;
using ManeDash.Platform.Device;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using Raylib_cs;

namespace ManeDash.Desktop.Hosting;

/// <summary>Runs the engine in a native window: one engine tick per displayed frame, then the frame is drawn.</summary>
public static class WindowHost
{
    public static int Run(WindowSettings settings, EngineOptions options, Action<Engine> setup)
    {
        var input = new LiveInput();
        var device = new MachineDeviceInfo(headless: false);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(settings.Width, settings.Height, "Mane Dash");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("ManeDash: the window could not be opened; try --headless");
            return 3;
        }
        if (settings.Fullscreen)
            Raylib.ToggleFullscreen();
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            var engine = new Engine(options with { Input = input, Device = device });
            setup(engine);
            int frames = 0;
            while (!Raylib.WindowShouldClose())
            {
                var mouse = Raylib.GetMousePosition();
                int height = Raylib.GetScreenHeight();
                // The engine's screen origin is bottom-left, raylib's top-left.
                input.Set(Raylib.IsMouseButtonDown(MouseButton.Left), new Vector2(mouse.X, height - mouse.Y));
                device.SetScreen(Raylib.GetScreenWidth(), height, 96f);
                engine.Tick(Raylib.GetFrameTime());

                if (Raylib.IsKeyPressed(KeyboardKey.F11))
                    Raylib.ToggleFullscreen();

                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(135, 190, 235, 255));
                Raylib.EndDrawing();
                frames++;

                bool done = (settings.Frames is int f && frames >= f) || (settings.Seconds is double s && engine.Time.UnscaledTime >= s);
                if (done)
                {
                    if (settings.Screenshot is not null)
                        Raylib.TakeScreenshot(settings.Screenshot);
                    break;
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }
}
