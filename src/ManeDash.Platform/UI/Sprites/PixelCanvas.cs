using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Sprites;

/// <summary>
/// A picture painted from shapes, anti-aliased by coverage from the signed distance at each pixel centre, composited
/// source-over. Pixel (0, 0) is the top-left one. Turn it into a <see cref="Sprite"/> when done.
/// </summary>
public sealed class PixelCanvas
{
    // Premultiplied RGBA, so compositing and the final sprite need no extra conversion.
    private readonly float[] pixels;

    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Size * 0.5f;

    public PixelCanvas Clear(Color color)
    {
        for (int i = 0; i < Width * Height; i++)
            Store(i, color, 1f, replace: true);
        return this;
    }

    /// <summary>Fills the inside of <paramref name="shape"/>; <paramref name="softness"/> widens the anti-aliased edge (a soft shadow).</summary>
    public PixelCanvas Fill(Shape shape, Paint paint, float softness = 1f)
    {
        float edge = Math.Max(softness, 1e-3f);
        Cover(shape.Bounds, edge, p => Math.Clamp(0.5f - shape.Distance(p) / edge, 0f, 1f), paint);
        return this;
    }

    /// <summary>Paints a band of <paramref name="width"/> centred on the outline.</summary>
    public PixelCanvas Stroke(Shape shape, float width, Paint paint)
    {
        float half = width * 0.5f;
        Cover(shape.Bounds, half + 1f, p => Math.Clamp(0.5f - (MathF.Abs(shape.Distance(p)) - half), 0f, 1f), paint);
        return this;
    }

    /// <summary>Paints a band of <paramref name="width"/> just inside the outline, so the shape's size stays as drawn.</summary>
    public PixelCanvas StrokeInside(Shape shape, float width, Paint paint)
    {
        Cover(shape.Bounds, 1f, p =>
        {
            float d = shape.Distance(p);
            return Math.Clamp(0.5f - d, 0f, 1f) * Math.Clamp(0.5f + d + width, 0f, 1f);
        }, paint);
        return this;
    }

    /// <summary>The pixel at (x, y) with straight alpha.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = pixels[i + 3];
        return a <= 0f ? Color.Clear : new Color(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a);
    }

    public Sprite ToSprite(string name, SpriteBorder border = default, float pixelsPerUnit = 1f)
    {
        var bytes = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
            bytes[i] = (byte)Math.Clamp((int)MathF.Round(pixels[i] * 255f), 0, 255);
        return new Sprite(name, Width, Height, bytes, border, pixelsPerUnit);
    }

    private void Cover((Vector2 Min, Vector2 Max) bounds, float margin, Func<Vector2, float> coverage, Paint paint)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(bounds.Min.X - margin - 1f));
        int y0 = Math.Max(0, (int)MathF.Floor(bounds.Min.Y - margin - 1f));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(bounds.Max.X + margin + 1f));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bounds.Max.Y + margin + 1f));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float c = coverage(p);
                if (c > 0f)
                    Store(y * Width + x, paint.ColorAt(p), c, replace: false);
            }
    }

    private void Store(int index, Color color, float coverage, bool replace)
    {
        int i = index * 4;
        float a = Math.Clamp(color.A, 0f, 1f) * coverage;
        float keep = replace ? 0f : 1f - a;
        pixels[i] = color.R * a + pixels[i] * keep;
        pixels[i + 1] = color.G * a + pixels[i + 1] * keep;
        pixels[i + 2] = color.B * a + pixels[i + 2] * keep;
        pixels[i + 3] = a + pixels[i + 3] * keep;
    }
}
