using System.Diagnostics;
using ManeDash.Desktop.Audio;
using ManeDash.Desktop.Input;
using ManeDash.Desktop.Rendering;
using ManeDash.Desktop.Services;
using ManeDash.Desktop.UI;
using ManeDash.Platform.Audio;
using ManeDash.Platform.Device;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Services;
using Raylib_cs;

namespace ManeDash.Desktop.Hosting;

/// <summary>
/// Runs the engine in a native window: each displayed frame samples the devices, ticks the engine once, then draws
/// the 3D scene and over it the <see cref="IOverlayDrawer"/> (the interface). The window is resizable and every frame
/// is drawn at its current size; F11 toggles fullscreen, F12 saves a screenshot into the data folder, Esc (or the gamepad's start
/// button) is the game's back request and the window's focus is passed on (<see cref="AppLifecycle"/>). The host
/// registers the desktop services with the engine before <c>setup</c> runs: the sound backend, gamepad haptics and
/// the URL opener.
/// </summary>
public static class WindowHost
{
    /// <param name="overlay">Makes the drawer drawn over the scene, before the scene is set up; without it the
    /// interface toolkit's <see cref="UiDrawer"/> is used. A drawer the setup registers as an <see cref="IOverlayDrawer"/>
    /// service takes its place.</param>
    /// <param name="frame">Called after each drawn frame (benchmarks read the renderer's counters).</param>
    public static int Run(WindowSettings settings, EngineOptions options, Action<Engine> setup,
        Func<Engine, IOverlayDrawer?>? overlay = null, Action<Engine, FrameReport>? frame = null)
    {
        bool multisample = settings.Multisample ?? !GraphicsProbe.LikelySoftware();
        var flags = ConfigFlags.ResizableWindow;
        if (!settings.Uncapped)
            flags |= ConfigFlags.VSyncHint;
        if (multisample)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        if (!OpenWindow(settings.Width, settings.Height, settings.Title))
        {
            Console.Error.WriteLine("ManeDash: the window could not be opened; try --headless");
            return 3;
        }
        Raylib.SetWindowMinSize(160, 160);
        if (settings.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
        Raylib.SetTargetFPS(settings.Uncapped ? 0 : 60);
        Raylib.SetExitKey(KeyboardKey.Null);

        var live = new LiveInput();
        var device = new MachineDeviceInfo(headless: false);
        device.SetScreen(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Dpi());
        // A caller's own input (the autoplay bot's) takes the place of the window's devices.
        var engine = new Engine(options with { Input = options.Input ?? live, Device = device });
        var log = engine.Log;
        string gl = NativeGl.RendererName;
        log.Info($"window {settings.Width} × {settings.Height}, OpenGL {NativeGl.VersionText} on {gl}, multisampling {(multisample ? "on" : "off")}");

        var input = new DesktopInput(live);
        RaylibAudioBackend? sound = settings.Audio ? RaylibAudioBackend.TryOpen(log) : null;
        if (sound is not null)
            engine.Services.Register<IAudioBackend>(sound);
        engine.Services.Register<IHaptics>(new GamepadHaptics(() => input.Gamepad));
        engine.Services.Register<IUrlOpener>(new XdgUrlOpener(log));
        var world = RenderWorld.Of(engine);
        var quality = new QualityGovernor(world, log, settings.Quality, gl, GraphicsProbe.LikelySoftware());
        AudioSystem.Of(engine);
        var renderer = new SceneRenderer(log, multisample) { LevelsOfDetail = settings.LevelsOfDetail };
        IOverlayDrawer? drawer = null, made = null;
        try
        {
            // The interface drawer is made before the scene, so texts are laid out with the real fonts from the start.
            drawer = made = overlay is null ? new UiDrawer(engine) : overlay(engine);
            if (drawer is UiDrawer { Fonts.IsEmpty: false } ui)
                renderer.Glyphs = new InterfaceGlyphSource(ui.Fonts);
            setup(engine);
            drawer = engine.Services.Find<IOverlayDrawer>() ?? drawer;
            if (drawer is UiDrawer shown)
                shown.Targets = renderer.Targets;
            int frames = 0;
            bool focused = true;
            long lastFrame = Stopwatch.GetTimestamp();
            var app = AppLifecycle.Of(engine);
            bool fullscreen = settings.Fullscreen;
            (int Width, int Height) windowed = (settings.Width, settings.Height);
            while (!Raylib.WindowShouldClose() && !app.QuitRequested)
            {
                float dt = Raylib.GetFrameTime();
                if (Raylib.IsWindowFocused() != focused)
                {
                    focused = !focused;
                    if (!focused)
                        input.Cancel();
                    app.SetFocused(focused);
                }
                input.Update(dt);
                if (input.KeyPressed(KeyboardKey.Escape) || (input.Gamepad >= 0 && Raylib.IsGamepadButtonPressed(input.Gamepad, GamepadButton.MiddleRight)))
                    app.Back();
                int width = Raylib.GetScreenWidth();
                int height = Raylib.GetScreenHeight();
                device.SetScreen(width, height, Dpi());
                long t0 = Stopwatch.GetTimestamp();
                engine.Tick(dt);
                long t1 = Stopwatch.GetTimestamp();

                if (input.KeyPressed(KeyboardKey.F11))
                {
                    Raylib.ToggleBorderlessWindowed();
                    fullscreen = !fullscreen;
                }
                width = Raylib.GetScreenWidth();
                height = Raylib.GetScreenHeight();
                if (!fullscreen)
                    windowed = (width, height);

                Raylib.BeginDrawing();
                renderer.Render(world, width, height);
                long t2 = Stopwatch.GetTimestamp();
                drawer?.Draw(width, height);
                frames++;
                bool done = (settings.Frames is int f && frames >= f) || (settings.Seconds is double s && engine.Time.UnscaledTime >= s)
                    || settings.StopWhen?.Invoke() == true;
                if (input.KeyPressed(KeyboardKey.F12))
                    SaveScreenshot(ScreenCapture.NextPath(engine.Data?.Root ?? Directory.GetCurrentDirectory()), log);
                if (done && settings.Screenshot is not null)
                    SaveScreenshot(settings.Screenshot, log);
                Raylib.EndDrawing();
                long t3 = Stopwatch.GetTimestamp();
                quality.Frame(Stopwatch.GetElapsedTime(lastFrame, t3).TotalMilliseconds);
                lastFrame = t3;
                frame?.Invoke(engine, new FrameReport(frames, width, height, renderer.DrawCalls, renderer.InstancesDrawn, renderer.ParticlesDrawn,
                    Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds, Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds));
                if (done)
                    break;
            }
            settings.Closed?.Invoke(windowed.Width, windowed.Height, fullscreen);
        }
        finally
        {
            (made as IDisposable)?.Dispose();
            input.Dispose();
            renderer.Dispose();
            sound?.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void SaveScreenshot(string path, Platform.Diagnostics.EngineLog log)
    {
        if (ScreenCapture.Save(path, log))
            Console.Error.WriteLine($"ManeDash: screenshot saved to {Path.GetFullPath(path)}");
    }

    /// <summary>Opens the raylib window; false when no attempt could.</summary>
    internal static bool OpenWindow(int width, int height, string title)
    {
        // A busy X server now and then refuses a connection that the next attempt gets.
        for (int attempt = 0; attempt < 3 && !Raylib.IsWindowReady(); attempt++)
        {
            // Before the loop starts, so blocking holds nothing up.
#pragma warning disable RS0030
            if (attempt > 0)
                Thread.Sleep(150);
#pragma warning restore RS0030
            Raylib.InitWindow(width, height, title);
        }
        return Raylib.IsWindowReady();
    }

    private static float Dpi() => 96f * Raylib.GetWindowScaleDPI().X;
}
