using System.Numerics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.UI.Rendering;
using ManeDash.Platform.UI.Sprites;
using ManeDash.Platform.UI.Typesetting;

namespace ManeDash.Platform.UI;

/// <summary>
/// The interface of one engine: its live canvases, the pointer (<see cref="Input"/>), the sprites by name and the text
/// measurer. Made on first use, which also adds its step to the frame (see <see cref="UiInput"/> for where).
/// </summary>
public sealed class UiSystem
{
    public const string StepName = "UI";

    private readonly List<Canvas> canvases = [];
    private readonly List<IUiTickable> tickables = [];

    // What a step walks: a tick may add or remove tickables. Kept between steps, so a step allocates nothing.
    private readonly List<IUiTickable> ticking = [];
    private readonly List<Canvas> order = [];
    private int enableCounter;

    private UiSystem(Engine engine)
    {
        Engine = engine;
        Input = new UiInput(this);
        Sprites = new SpriteLibrary();
        BuiltInSprites.AddTo(Sprites);
        engine.AddSystem(EnginePhase.FrameClock, StepName, Step);
    }

    /// <summary>The interface of <paramref name="engine"/>, made and hooked into its frame on first use.</summary>
    public static UiSystem For(Engine engine)
    {
        var ui = engine.Services.Find<UiSystem>();
        if (ui is null)
        {
            ui = new UiSystem(engine);
            engine.Services.Register(ui);
        }
        return ui;
    }

    public static UiSystem Current => For(Engine.Current);

    public Engine Engine { get; }

    public UiInput Input { get; }

    public SpriteLibrary Sprites { get; }

    /// <summary>Glyph metrics for layout; the window host replaces the approximation with its fonts.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Live canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The screen size the device reports, which is what the pointer is measured against.</summary>
    public Vector2 DeviceScreenSize => new(Engine.Device.ScreenWidth, Engine.Device.ScreenHeight);

    /// <summary>Canvases that draw in a slot of their own, bottom first.</summary>
    public IReadOnlyList<Canvas> DrawOrder()
    {
        order.Clear();
        foreach (var c in canvases)
            if (c.DrawsSeparately)
                order.Add(c);
        order.Sort((a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.EnableOrder.CompareTo(b.EnableOrder));
        return order;
    }

    /// <summary>Lays every canvas out for a screen of <paramref name="screen"/> pixels and lists what to draw, bottom first.</summary>
    public void BuildDrawList(Vector2 screen, List<UiDrawItem> into) => UiTreeWalker.Build(DrawOrder(), screen, into);

    /// <summary>Brings positions, canvas fits and layout groups up to date for the device screen now.</summary>
    public void UpdateLayout() => BuildDrawList(DeviceScreenSize, []);

    internal void Register(Canvas canvas)
    {
        canvas.EnableOrder = ++enableCounter;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void AddTickable(IUiTickable t)
    {
        if (!tickables.Contains(t))
            tickables.Add(t);
    }

    internal void RemoveTickable(IUiTickable t) => tickables.Remove(t);

    private void Step()
    {
        Input.Process();
        float dt = Engine.Time.UnscaledDeltaTime;
        ticking.Clear();
        ticking.AddRange(tickables);
        foreach (var t in ticking)
        {
            try
            {
                t.UiTick(dt);
            }
            catch (Exception e) when (e is not GameCodeException)
            {
                Engine.ReportError($"{t.GetType().Name} failed in the interface step", e);
            }
        }
        ticking.Clear();
    }
}
