/*
 * Draws a text block in two passes over its lines: the first sums glyph advances to get each
 * line's width and the block's size, the second walks the same advances again to place quads. The
 * block's origin and alignment depend on the widest line, so measuring has to finish before
 * anything is drawn. Layout happens in the text's local plane with y up, and each corner is moved
 * to world space on the CPU just before it enters raylib's batch.
 */
using System.Numerics;
using ManeDash.Platform.Rendering;
using Raylib_cs;

namespace ManeDash.Desktop.Rendering;

/// <summary>3D text as textured glyph quads in the text object's XY plane, in raylib's immediate batch.</summary>
internal sealed class TextDrawer(IGlyphSource glyphs)
{
    public IGlyphSource Glyphs { get; set; } = glyphs;

    public void Draw(TextMesh text)
    {
        var source = Glyphs;
        var lines = text.Lines;
        float h = text.LineHeight;
        var widths = new float[lines.Length];
        float widest = 0f;
        for (int i = 0; i < lines.Length; i++)
        {
            foreach (var rune in lines[i].EnumerateRunes())
                widths[i] += source.Advance(rune.Value, text.Bold) * h;
            widest = MathF.Max(widest, widths[i]);
        }
        // The last line adds its full height, the others only their spacing: three lines of height
        // 2 at spacing 1.5 give 2 * (1 + 2 * 1.5) = 8.
        var size = new Vector2(widest, h * (1 + (lines.Length - 1) * text.LineSpacing));
        var origin = text.BlockOrigin(size);
        var model = text.Transform.LocalToWorldMatrix;
        var c = text.DrawColor;
        // A premultiplied atlas needs a tint scaled by its own alpha, or half-transparent text
        // would blend too bright.
        if (source.Premultiplied)
            c = new ManeDash.Platform.Mathematics.Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

        for (int l = 0; l < lines.Length; l++)
        {
            float x = text.Alignment switch
            {
                TextAlignment.Left => origin.X,
                TextAlignment.Right => origin.X + widest - widths[l],
                _ => origin.X + (widest - widths[l]) / 2f,
            };
            float top = origin.Y - l * h * text.LineSpacing;
            foreach (var rune in lines[l].EnumerateRunes())
            {
                if (source.TryGlyph(rune.Value, text.Bold, out var q, out float shift))
                {
                    Quad(model, q, x, top, h, c);
                    // A second copy slightly to the right thickens the glyph; the pen advance
                    // ignores it, so measured widths still hold.
                    if (shift > 0f)
                        Quad(model, q, x + shift * h, top, h, c);
                }
                x += source.Advance(rune.Value, text.Bold) * h;
            }
        }
        Rlgl.SetTexture(0);
    }

    private static void Quad(Matrix4x4 model, in GlyphQuad q, float penX, float lineTop, float h, ManeDash.Platform.Mathematics.Color c)
    {
        float left = penX + q.Left * h, upper = lineTop - q.Top * h, w = q.Width * h, height = q.Height * h;
        float u0 = q.Atlas.X / q.TextureWidth, v0 = q.Atlas.Y / q.TextureHeight;
        float u1 = (q.Atlas.X + q.Atlas.Width) / q.TextureWidth, v1 = (q.Atlas.Y + q.Atlas.Height) / q.TextureHeight;
        // Flushes a nearly full batch before the quad starts, so its four vertices stay together.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(q.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        // Corners run counter-clockwise seen from +Z; v grows down the atlas while y grows up.
        Corner(model, left, upper, u0, v0);
        Corner(model, left, upper - height, u0, v1);
        Corner(model, left + w, upper - height, u1, v1);
        Corner(model, left + w, upper, u1, v0);
        Rlgl.End();
    }

    private static void Corner(Matrix4x4 model, float x, float y, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), model);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
