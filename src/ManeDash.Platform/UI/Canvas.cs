using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.UI;

/// <summary>
/// A screen canvas: the root of a tree of interface elements drawn over the 3D scene. It is laid out in canvas units
/// on a portrait reference resolution (1080 × 1920) and scaled to the window so the whole reference area fits
/// (matching width or height, whichever is tighter); the rest of the window is left to the scene. Canvases draw in
/// ascending <see cref="SortingOrder"/>, in the order they were enabled among equals. A canvas inside another one is part of
/// it unless it has <see cref="OverrideSorting"/>, in which case it draws in its own slot by its own order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    public int SortingOrder { get; set; }

    /// <summary>For a canvas nested in another: draw in its own slot, by its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Screen pixels per canvas unit of the root canvas, as of the last fit.</summary>
    public float ScaleFactor => RootCanvas is { } root && root != this ? root.ScaleFactor : scaleFactor;

    /// <summary>The screen pixels the reference area covers (origin bottom-left), as of the last fit.</summary>
    public UiRect ScreenArea => RootCanvas is { } root && root != this ? root.ScreenArea : screenArea;

    public RectTransform RectTransform => this.Rect();

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas => FindAbove() is null;

    /// <summary>The top-most canvas of the tree this one belongs to (itself for a root canvas).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = FindAbove(); c is not null; c = c.FindAbove())
                root = c;
            return root;
        }
    }

    /// <summary>True when the canvas draws in a slot of its own: a root canvas or one that overrides sorting.</summary>
    public bool DrawsSeparately => OverrideSorting || IsRootCanvas;

    internal int EnableOrder { get; set; }

    private float scaleFactor = 1f;
    private UiRect screenArea;

    /// <summary>The uniform scale that makes <paramref name="reference"/> fit inside <paramref name="screen"/>.</summary>
    public static float ScaleToFit(Vector2 screen, Vector2 reference)
    {
        if (reference.X <= 0f || reference.Y <= 0f)
            return 1f;
        return Math.Max(0f, Math.Min(screen.X / reference.X, screen.Y / reference.Y));
    }

    protected override void OnEnable()
    {
        if (Transform is not UI.RectTransform)
            throw new InvalidOperationException($"The canvas on \"{Name}\" needs a RectTransform");
        var ui = UiSystem.For(SceneObject.Engine);
        ui.Register(this);
        Fit(ui.DeviceScreenSize);
    }

    protected override void OnDisable() => UiSystem.For(SceneObject.Engine).Unregister(this);

    /// <summary>Places a root canvas over the screen; nested canvases are ordinary elements and are left alone.</summary>
    internal void Fit(Vector2 screen)
    {
        if (!IsRootCanvas)
            return;
        scaleFactor = ScaleToFit(screen, ReferenceResolution);
        var size = ReferenceResolution * scaleFactor;
        screenArea = new UiRect((screen.X - size.X) * 0.5f, (screen.Y - size.Y) * 0.5f, size.X, size.Y);
        RectTransform.Drive(screen * 0.5f, scaleFactor, ReferenceResolution);
    }

    private Canvas? FindAbove()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } c)
                return c;
        return null;
    }
}
