using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Platform.UI.Rendering;

/// <summary>Turns an image's settings into triangles in its own space: simple, nine-slice and the three fills.</summary>
public static class ImageMeshBuilder
{
    public static void Build(Image image, UiMesh mesh)
    {
        mesh.Clear();
        var rect = DrawRect(image);
        var color = image.Color;
        switch (image.Type)
        {
            case ImageType.Sliced when image.Sprite is { Border.IsEmpty: false } sprite:
                Sliced(mesh, rect, sprite, image.BorderScale, image.FillCenter, color);
                break;
            case ImageType.Filled:
                Filled(mesh, rect, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, color);
                break;
            default:
                mesh.AddQuad(rect.Min, rect.Max, new Vector2(0f, 1f), new Vector2(1f, 0f), color);
                break;
        }
    }

    /// <summary>The rectangle the picture covers: the element's, narrowed to the sprite's shape when aspect is kept.</summary>
    public static UiRect DrawRect(Image image)
    {
        var rect = image.RectTransform.Rect;
        if (!image.PreserveAspect || image.Sprite is not { } sprite || image.Type == ImageType.Sliced)
            return rect;
        float spriteAspect = sprite.Width / (float)sprite.Height;
        if (rect.Width <= 0f || rect.Height <= 0f)
            return rect;
        var size = rect.Width / rect.Height > spriteAspect
            ? new Vector2(rect.Height * spriteAspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / spriteAspect);
        // Kept at the pivot, so a pivot at a corner keeps the picture in that corner.
        var pivot = image.RectTransform.Pivot;
        var origin = rect.Min + (rect.Size - size) * pivot;
        return new UiRect(origin.X, origin.Y, size.X, size.Y);
    }

    private static void Sliced(UiMesh mesh, UiRect rect, Sprite sprite, float borderScale, bool fillCenter, Color color)
    {
        var b = sprite.Border;
        float ppu = sprite.PixelsPerUnit / Math.Max(borderScale, 1e-4f);
        float left = b.Left / ppu, right = b.Right / ppu, bottom = b.Bottom / ppu, top = b.Top / ppu;
        // Borders wider than the rectangle shrink together, as corners of a small rounded card must.
        if (left + right > rect.Width && left + right > 0f)
        {
            float k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > rect.Height && bottom + top > 0f)
        {
            float k = rect.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        Span<float> xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax];
        Span<float> us = [0f, b.Left / sprite.Width, 1f - b.Right / sprite.Width, 1f];
        Span<float> vs = [1f, 1f - b.Bottom / sprite.Height, b.Top / sprite.Height, 0f];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (!fillCenter && i == 1 && j == 1)
                    continue;
                mesh.AddQuad(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]), color);
            }
    }

    private static void Filled(UiMesh mesh, UiRect rect, FillMethod method, int origin, bool clockwise, float amount, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                bool fromRight = origin == 1;
                float x0 = fromRight ? rect.XMax - w : rect.XMin;
                float u0 = fromRight ? 1f - amount : 0f;
                mesh.AddQuad(new Vector2(x0, rect.YMin), new Vector2(x0 + w, rect.YMax), new Vector2(u0, 1f), new Vector2(u0 + amount, 0f), color);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                bool fromTop = origin == 1;
                float y0 = fromTop ? rect.YMax - h : rect.YMin;
                float vBottom = fromTop ? amount : 1f;
                mesh.AddQuad(new Vector2(rect.XMin, y0), new Vector2(rect.XMax, y0 + h), new Vector2(0f, vBottom), new Vector2(1f, vBottom - amount), color);
                break;
            }
            default:
                Radial(mesh, rect, origin, clockwise, amount, color);
                break;
        }
    }

    /// <summary>
    /// A fan from the centre over the swept part of the rectangle. Angles are taken in the unit square the rectangle is
    /// stretched from, so a quarter is always exactly one quadrant, whatever the aspect.
    /// </summary>
    private static void Radial(UiMesh mesh, UiRect rect, int origin, bool clockwise, float amount, Color color)
    {
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * amount * (clockwise ? -1f : 1f);
        var points = new List<Vector2> { SquarePoint(start) };
        // Corners of the square sit at 45° + k·90°; each one strictly inside the sweep is a vertex of the fan.
        float step = clockwise ? -90f : 90f;
        float corner = clockwise ? FloorTo(start - 45f, 90f) + 45f : CeilTo(start - 45f, 90f) + 45f;
        if (corner == start)
            corner += step;
        for (; clockwise ? corner > start + sweep : corner < start + sweep; corner += step)
            points.Add(SquarePoint(corner));
        points.Add(SquarePoint(start + sweep));

        var centre = ToRect(Vector2.Zero, rect);
        int c = mesh.AddVertex(centre, Uv(Vector2.Zero), color);
        int prev = -1;
        foreach (var p in points)
        {
            int v = mesh.AddVertex(ToRect(p, rect), Uv(p), color);
            if (prev >= 0)
                mesh.AddTriangle(c, prev, v);
            prev = v;
        }
    }

    private static float FloorTo(float v, float step) => MathF.Floor(v / step) * step;

    private static float CeilTo(float v, float step) => MathF.Ceiling(v / step) * step;

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the square [-1, 1]².</summary>
    private static Vector2 SquarePoint(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float m = Math.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }

    private static Vector2 ToRect(Vector2 square, UiRect rect) => rect.Center + square * rect.Size * 0.5f;

    private static Vector2 Uv(Vector2 square) => new((square.X + 1f) * 0.5f, 1f - (square.Y + 1f) * 0.5f);
}
