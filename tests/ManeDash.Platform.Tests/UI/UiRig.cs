using System.Numerics;
using ManeDash.Platform.Device;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Storage;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Tests.UI;

/// <summary>A bare headless engine with one canvas on a screen of a chosen size, driven by a pointer script.</summary>
internal sealed class UiRig
{
    public UiRig(int width = 1080, int height = 1920)
    {
        Device = new MachineDeviceInfo(headless: true);
        Device.SetScreen(width, height, MachineDeviceInfo.HeadlessDpi);
        Host = new HeadlessHost(new EngineOptions
        {
            RethrowErrors = true,
            Log = new EngineLog(writeToStderr: false),
            Store = new MemoryStore(),
            Input = Script,
            Device = Device,
        });
        Ui = UiSystem.For(Engine);
        CanvasObject = UiObjects.Create("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
    }

    public ScriptedInput Script { get; } = new();

    public MachineDeviceInfo Device { get; }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public UiSystem Ui { get; }

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => CanvasObject.Rect();

    /// <summary>Unscaled time of the next frame's input sample.</summary>
    public double Now => Engine.Time.UnscaledTime;

    /// <summary>A raycast-target image with point anchors at the canvas centre, placed by its centre.</summary>
    public Image Box(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var obj = UiObjects.Create(name, parent ?? Root, new Vector2(0.5f), size, centre);
        return obj.AddComponent(new Image { Color = Color.White });
    }

    public Button ButtonAt(string name, Vector2 centre, Vector2 size, Action onClick, Transform? parent = null)
    {
        var image = Box(name, centre, size, parent);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Canvas-centre coordinates to screen pixels for a 1080 × 1920 screen.</summary>
    public static Vector2 Screen(Vector2 fromCentre) => new Vector2(540f, 960f) + fromCentre;

    public void Tap(Vector2 screen)
    {
        Script.Tap(Now + 0.02, screen, hold: 0.1);
        Host.Seconds(0.2);
    }

    /// <summary>A press at <paramref name="from"/>, a steady move to <paramref name="to"/> over <paramref name="seconds"/>, a release.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds)
    {
        double t = Now + 0.02;
        Script.Drag(t, t + seconds, from, to).Release(t + seconds + 0.05);
        Host.Seconds(seconds + 0.1);
    }
}
