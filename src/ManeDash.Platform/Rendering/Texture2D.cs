using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// An RGBA image made in code. <see cref="GetPixel"/> and <see cref="SetPixel"/> count y from the bottom, as texture
/// coordinates do; <see cref="Pixels"/> holds the rows top row first (as image files and 2D drawing expect), four bytes
/// a pixel. Changes reach the screen after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "Texture")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>The running engine's 1 × 1 white texture, what an untextured material samples.</summary>
    public static Texture2D White => RenderDefaults.Current.White;

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;

    /// <summary>RGBA bytes, top row first; call <see cref="Apply"/> after writing to it directly.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="Apply"/>; a renderer re-uploads the image when it changes.</summary>
    public int Version { get; private set; }

    public static Texture2D Filled(int width, int height, Color color, string name = "Texture")
    {
        var t = new Texture2D(width, height, name);
        var (r, g, b, a) = color.ToBytes();
        for (int i = 0; i < t.Pixels.Length; i += 4)
        {
            t.Pixels[i] = r;
            t.Pixels[i + 1] = g;
            t.Pixels[i + 2] = b;
            t.Pixels[i + 3] = a;
        }
        t.Apply();
        return t;
    }

    public Color GetPixel(int x, int y)
    {
        int i = IndexOf(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        int i = IndexOf(x, y);
        var (r, g, b, a) = color.ToBytes();
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    /// <summary>Writes every pixel from a function of (x, y), y from the bottom, then applies.</summary>
    public void Fill(Func<int, int, Color> colorAt)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                SetPixel(x, y, colorAt(x, y));
        Apply();
    }

    public void Apply() => Version++;

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width} × {Height} texture");
        return ((Height - 1 - y) * Width + x) * 4;
    }
}
