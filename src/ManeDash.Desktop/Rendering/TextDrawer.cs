using System.Numerics;
using ManeDash.Platform.Rendering;
using Raylib_cs;

namespace ManeDash.Desktop.Rendering;

/// <summary>3D text as textured glyph quads in the text object's XY plane, in raylib's immediate batch.</summary>
internal sealed unsafe class TextDrawer
{
    private IGlyphSource glyphs;

    public TextDrawer(IGlyphSource glyphs) => this.glyphs = glyphs;

    public IGlyphSource Glyphs
    {
        get => glyphs;
        set => glyphs = value;
    }

    public void Draw(TextMesh text)
    {
        var font = glyphs.Get(text.Bold);
        if (font.Texture.Id == 0 || font.BaseSize <= 0)
            return;
        var lines = text.Lines;
        float lineHeight = text.LineHeight;
        float scale = lineHeight / font.BaseSize;
        float spacing = font.BaseSize / 10f * scale;
        var widths = new float[lines.Length];
        float widest = 0f;
        for (int i = 0; i < lines.Length; i++)
        {
            widths[i] = Measure(font, lines[i], scale, spacing);
            widest = MathF.Max(widest, widths[i]);
        }
        var size = new Vector2(widest, lineHeight * (1 + (lines.Length - 1) * text.LineSpacing));
        var origin = text.BlockOrigin(size);
        var model = text.Transform.LocalToWorldMatrix;
        var color = text.DrawColor;
        float texW = font.Texture.Width, texH = font.Texture.Height;

        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(color.R, color.G, color.B, color.A);
        for (int l = 0; l < lines.Length; l++)
        {
            float x = text.Alignment switch
            {
                TextAlignment.Left => origin.X,
                TextAlignment.Right => origin.X + widest - widths[l],
                _ => origin.X + (widest - widths[l]) / 2f,
            };
            float top = origin.Y - l * lineHeight * text.LineSpacing;
            foreach (var rune in lines[l].EnumerateRunes())
            {
                int index = Raylib.GetGlyphIndex(font, rune.Value);
                var rec = font.Recs[index];
                var glyph = font.Glyphs[index];
                if (rune.Value != ' ')
                {
                    float left = x + glyph.OffsetX * scale, upper = top - glyph.OffsetY * scale;
                    float w = rec.Width * scale, h = rec.Height * scale;
                    float u0 = rec.X / texW, v0 = rec.Y / texH, u1 = (rec.X + rec.Width) / texW, v1 = (rec.Y + rec.Height) / texH;
                    Corner(model, left, upper, u0, v0);
                    Corner(model, left, upper - h, u0, v1);
                    Corner(model, left + w, upper - h, u1, v1);
                    Corner(model, left + w, upper, u1, v0);
                }
                x += Advance(glyph, rec) * scale + spacing;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float Measure(Font font, string line, float scale, float spacing)
    {
        float w = 0f;
        int count = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            int index = Raylib.GetGlyphIndex(font, rune.Value);
            w += Advance(font.Glyphs[index], font.Recs[index]) * scale;
            count++;
        }
        return w + Math.Max(0, count - 1) * spacing;
    }

    private static float Advance(GlyphInfo glyph, Rectangle rec) => glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;

    private static void Corner(Matrix4x4 model, float x, float y, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), model);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
