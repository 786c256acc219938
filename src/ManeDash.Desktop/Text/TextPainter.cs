using System.Numerics;
using ManeDash.Platform.UI.Typesetting;
using Raylib_cs;
using UiColor = ManeDash.Platform.Mathematics.Color;

namespace ManeDash.Desktop.Text;

/// <summary>
/// Draws laid-out glyphs as textured quads in raylib's batch, mapped by a matrix from the text's own space (y up) to
/// screen pixels (y up) and flipped to raylib's top-left origin. Bold uses the bold face where it has the glyph and a
/// second, slightly shifted pass elsewhere; italic slants the quads. Blending must be premultiplied.
/// </summary>
public sealed class TextPainter(UiFonts fonts)
{
    /// <summary>How far italics lean: the top of an em moves this many ems to the right.</summary>
    public const float ItalicSlant = 0.21f;

    public int GlyphsDrawn { get; private set; }

    /// <summary>Code points asked for that no face has; they draw as nothing.</summary>
    public int GlyphsMissing { get; private set; }

    public void ResetCounters()
    {
        GlyphsDrawn = 0;
        GlyphsMissing = 0;
    }

    /// <param name="color">The text element's colour (straight alpha), used where no colour tag applies.</param>
    /// <param name="tint">A multiplier for every glyph, alpha included (state tint and canvas groups).</param>
    public void Draw(IReadOnlyList<LaidOutGlyph> glyphs, Matrix3x2 toScreen, float screenHeight, UiColor color, UiColor tint)
    {
        foreach (var g in glyphs)
        {
            if (!fonts.TryGetGlyph(g.Codepoint, g.Bold, out var face, out var glyph, out bool faux))
            {
                GlyphsMissing++;
                continue;
            }
            var c = g.Color is { } own ? own with { A = own.A * color.A } : color;
            c *= tint;
            if (c.A <= 0f)
                continue;
            Quad(face, glyph, g, toScreen, screenHeight, c, 0f);
            if (faux)
                Quad(face, glyph, g, toScreen, screenHeight, c, FauxShift(g.Size));
            GlyphsDrawn++;
        }
    }

    private static float FauxShift(float size) => UiFonts.FauxBoldOffset * size;

    private static void Quad(FontFace face, FontFace.Glyph glyph, in LaidOutGlyph g, Matrix3x2 m, float screenHeight, UiColor c, float shift)
    {
        float s = face.Scale(g.Size);
        float pad = face.Padding;
        var rec = glyph.Atlas;
        float left = g.Pen.X + shift + (glyph.OffsetX - pad) * s;
        float right = left + (rec.Width + 2f * pad) * s;
        float top = g.Pen.Y - (glyph.OffsetY - face.AscentPixels - pad) * s;
        float bottom = top - (rec.Height + 2f * pad) * s;
        float lean = g.Italic ? ItalicSlant : 0f;
        float leanTop = (top - g.Pen.Y) * lean, leanBottom = (bottom - g.Pen.Y) * lean;

        float tw = face.Texture.Width, th = face.Texture.Height;
        float u0 = (rec.X - pad) / tw, u1 = (rec.X + rec.Width + pad) / tw;
        float v0 = (rec.Y - pad) / th, v1 = (rec.Y + rec.Height + pad) / th;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(face.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var (r, gr, b, a) = (c with { R = c.R * c.A, G = c.G * c.A, B = c.B * c.A }).ToBytes();
        Rlgl.Color4ub(r, gr, b, a);
        Vertex(m, screenHeight, left + leanTop, top, u0, v0);
        Vertex(m, screenHeight, left + leanBottom, bottom, u0, v1);
        Vertex(m, screenHeight, right + leanBottom, bottom, u1, v1);
        Vertex(m, screenHeight, right + leanTop, top, u1, v0);
        Rlgl.End();
    }

    private static void Vertex(Matrix3x2 m, float screenHeight, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }
}
