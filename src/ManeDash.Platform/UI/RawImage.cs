using ManeDash.Platform.Rendering;
using ManeDash.Platform.UI.Rendering;

namespace ManeDash.Platform.UI;

/// <summary>A camera's picture (<see cref="RenderTexture"/>) drawn over the element's rectangle, stretched to it.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }

    /// <summary>
    /// The rectangle as one quad. A drawn texture's first row is its bottom one, so v runs up with y, unlike a
    /// sprite's.
    /// </summary>
    public void PopulateMesh(UiMesh mesh)
    {
        mesh.Clear();
        var rect = RectTransform.Rect;
        mesh.AddQuad(rect.Min, rect.Max, new System.Numerics.Vector2(0f, 0f), new System.Numerics.Vector2(1f, 1f), Color);
    }
}
