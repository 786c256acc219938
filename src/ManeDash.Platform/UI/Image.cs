using ManeDash.Platform.UI.Rendering;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Platform.UI;

/// <summary>A sprite (or a plain colour when there is none) drawn over the element's rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Simple and filled images keep the sprite's shape inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sliced images: whether the middle cell is drawn.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Sliced images: scales the borders, so one rounded sprite serves large and small cards.</summary>
    public float BorderScale { get; set; } = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>The edge or side the fill starts from; see <see cref="UI.FillMethod"/> for the values.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills: the direction of the sweep.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s)
            RectTransform.SetSize(s.NativeSize);
    }

    /// <summary>The triangles of the picture in the element's own space.</summary>
    public void PopulateMesh(UiMesh mesh) => ImageMeshBuilder.Build(this, mesh);
}
