using System.Numerics;
using ManeDash.Desktop.Hosting;
using ManeDash.Desktop.Rendering;
using ManeDash.Desktop.Text;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Rendering;
using Raylib_cs;
using UiColor = ManeDash.Platform.Mathematics.Color;
using UiImage = ManeDash.Platform.UI.Image;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Desktop.UI;

/// <summary>
/// Draws every live canvas of an engine over the 3D scene, bottom canvas first: images (simple, nine-slice, filled,
/// radial), texts with their rich-text styles, alpha through canvas groups and clipping by masks (the scroll view's
/// viewport) with the scissor. Everything is premultiplied, drawn in raylib's 2D batch. Make it after the window is
/// open; it loads the fonts and gives the engine's interface their measurer, so layout and drawing agree.
/// </summary>
public sealed class UiDrawer : IOverlayDrawer, IDisposable
{
    private readonly Engine engine;
    private readonly List<UiDrawItem> items = [];
    private readonly UiMesh mesh = new();
    private readonly SpriteTextures textures = new();
    private readonly TextPainter painter;

    public UiDrawer(Engine engine, string? contentFolder = null)
        : this(engine, UiFonts.Load(contentFolder, engine.Log))
    {
    }

    public UiDrawer(Engine engine, UiFonts fonts)
    {
        this.engine = engine;
        Fonts = fonts;
        painter = new TextPainter(fonts);
        Attach(engine);
    }

    public UiFonts Fonts { get; }

    /// <summary>Where <see cref="RawImage"/>s find their cameras' pictures; without it they draw nothing.</summary>
    public RenderTargets? Targets { get; set; }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int ItemsDrawn { get; private set; }

    public int GlyphsDrawn => painter.GlyphsDrawn;

    /// <summary>Glyphs of the last frame that no font had (drawn as nothing).</summary>
    public int GlyphsMissing => painter.GlyphsMissing;

    /// <summary>Makes the engine's interface measure text with these fonts.</summary>
    public void Attach(Engine target)
    {
        if (!Fonts.IsEmpty)
            UiSystem.For(target).TextMeasurer = Fonts;
    }

    public void Draw(int screenWidth, int screenHeight) => Draw(engine, screenWidth, screenHeight);

    /// <summary>Draws the interface of <paramref name="target"/> for a screen of the given size; call inside the frame, after the scene.</summary>
    public void Draw(Engine target, int screenWidth, int screenHeight)
    {
        var ui = UiSystem.For(target);
        textures.BeginFrame();
        if (!Fonts.IsEmpty && !ReferenceEquals(ui.TextMeasurer, Fonts))
            ui.TextMeasurer = Fonts;
        ui.BuildDrawList(new Vector2(screenWidth, screenHeight), items);
        ItemsDrawn = 0;
        painter.ResetCounters();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        UiRect? clip = null;
        bool scissor = false;
        foreach (var item in items)
        {
            if (item.Clip != clip)
            {
                if (scissor)
                    Raylib.EndScissorMode();
                clip = item.Clip;
                scissor = clip is not null;
                if (clip is { } c)
                    BeginScissor(c, screenHeight);
            }
            if (clip is { Width: <= 0f } or { Height: <= 0f })
                continue;
            var tint = item.Graphic.StateTint with { A = item.Graphic.StateTint.A * item.Alpha };
            if (tint.A <= 0f)
                continue;
            switch (item.Graphic)
            {
                case UiImage image:
                    DrawImage(image, item.ToScreen, screenHeight, tint);
                    break;
                case RawImage raw:
                    if (!DrawRaw(raw, item.ToScreen, screenHeight, tint))
                        continue;
                    break;
                case UiText text:
                    painter.Draw(text.GetLayout().Glyphs, item.ToScreen, screenHeight, text.Color, tint);
                    break;
                default:
                    continue;
            }
            ItemsDrawn++;
        }
        if (scissor)
            Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        textures.Dispose();
        Fonts.Dispose();
    }

    private static void BeginScissor(UiRect clip, int screenHeight)
    {
        int x = (int)MathF.Floor(clip.XMin), right = (int)MathF.Ceiling(clip.XMax);
        int top = (int)MathF.Floor(screenHeight - clip.YMax), bottom = (int)MathF.Ceiling(screenHeight - clip.YMin);
        Raylib.BeginScissorMode(x, top, Math.Max(0, right - x), Math.Max(0, bottom - top));
    }

    private void DrawImage(UiImage image, Matrix3x2 m, float screenHeight, UiColor tint)
    {
        image.PopulateMesh(mesh);
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (indices.Count == 0)
            return;
        var texture = textures.Get(image.Sprite);
        // Triangles go out as quads with the last corner repeated: raylib's batch keeps one draw mode that way.
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Vertex(vertices[indices[i]], m, screenHeight, tint);
            Vertex(vertices[indices[i + 1]], m, screenHeight, tint);
            Vertex(vertices[indices[i + 2]], m, screenHeight, tint);
            Vertex(vertices[indices[i + 2]], m, screenHeight, tint);
            Rlgl.End();
        }
    }

    private bool DrawRaw(RawImage raw, Matrix3x2 m, float screenHeight, UiColor tint)
    {
        if (raw.Texture is null || Targets?.Find(raw.Texture) is not { } texture)
            return false;
        raw.PopulateMesh(mesh);
        var vertices = mesh.Vertices;
        if (vertices.Count < 4)
            return false;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < 4; i++)
            Vertex(vertices[i], m, screenHeight, tint);
        Rlgl.End();
        return true;
    }

    private static void Vertex(in UiVertex v, Matrix3x2 m, float screenHeight, UiColor tint)
    {
        var c = v.Color * tint;
        var (r, g, b, a) = (c with { R = c.R * c.A, G = c.G * c.A, B = c.B * c.A }).ToBytes();
        var p = Vector2.Transform(v.Position, m);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }
}
