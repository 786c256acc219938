using ManeDash.Desktop.Fonts;
using ManeDash.Platform.Diagnostics;
using Raylib_cs;

namespace ManeDash.Desktop.Text;

/// <summary>
/// One font file rasterised by raylib for a chosen list of code points, packed into a mipmapped atlas. The atlas is stored
/// premultiplied (coverage in every channel), so the interface draws glyphs and sprites with one blend mode and
/// scaled-down text stays clean.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, Glyph> glyphs;
    private readonly TrueTypeCmap cmap;

    /// <summary>A glyph's place in the atlas (padding not included) and raylib's offsets, in atlas pixels.</summary>
    public readonly record struct Glyph(Rectangle Atlas, float OffsetX, float OffsetY);

    private FontFace(string name, int baseSize, int padding, Texture2D texture, FontMetrics metrics, TrueTypeCmap cmap, Dictionary<int, Glyph> glyphs)
    {
        Name = name;
        BaseSize = baseSize;
        Padding = padding;
        Texture = texture;
        Metrics = metrics;
        this.cmap = cmap;
        this.glyphs = glyphs;
        // Raylib adds the ascent, cut to whole pixels, to every glyph's offset; the baseline sits that far down the cell.
        AscentPixels = (int)(metrics.Ascender * (baseSize / (float)(metrics.Ascender - metrics.Descender)));
    }

    public string Name { get; }

    /// <summary>The atlas height of a line (ascender to descender), in pixels.</summary>
    public int BaseSize { get; }

    public int Padding { get; }

    public Texture2D Texture { get; private set; }

    public FontMetrics Metrics { get; }

    public int AscentPixels { get; }

    public int GlyphCount => glyphs.Count;

    public IEnumerable<int> Codepoints => glyphs.Keys;

    public bool TryGet(int codepoint, out Glyph glyph) => glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Canvas units per atlas pixel when drawn at em size <paramref name="emSize"/>.</summary>
    public float Scale(float emSize) => emSize * Metrics.PixelHeightPerEm / BaseSize;

    /// <summary>The exact advance of a code point at em size <paramref name="emSize"/>.</summary>
    public float Advance(int codepoint, float emSize) => Metrics.AdvanceEm(cmap.GlyphIndex(codepoint)) * emSize;

    /// <summary>Loads <paramref name="codepoints"/> of the font at <paramref name="path"/>; null (logged) when the file cannot be used.</summary>
    public static FontFace? Load(string path, IReadOnlyList<int> codepoints, int baseSize, EngineLog log)
    {
        string name = Path.GetFileName(path);
        var metrics = FontMetrics.Load(path);
        var map = TrueTypeCmap.Load(path);
        if (metrics is null || map is null)
        {
            log.Error($"Fonts: {name} could not be read");
            return null;
        }
        var wanted = codepoints.Where(map.HasGlyph).Distinct().Order().ToArray();
        if (wanted.Length == 0)
            return null;

        var data = File.ReadAllBytes(path);
        const int padding = 4;
        GlyphInfo* infos;
        fixed (byte* bytes = data)
        fixed (int* points = wanted)
            infos = Raylib.LoadFontData(bytes, data.Length, baseSize, points, wanted.Length, FontType.Default);
        if (infos is null)
        {
            log.Error($"Fonts: raylib could not rasterise {name}");
            return null;
        }
        var sizes = new (int Width, int Height)[wanted.Length];
        for (int i = 0; i < wanted.Length; i++)
            sizes[i] = (infos[i].Image.Width, infos[i].Image.Height);
        var (cells, width, height) = GlyphAtlas.Pack(sizes, padding);
        // Grey and alpha both hold the coverage: white premultiplied by it, ready for premultiplied blending.
        var pixels = new byte[width * height * 2];
        var table = new Dictionary<int, Glyph>(wanted.Length);
        for (int i = 0; i < wanted.Length; i++)
        {
            var image = infos[i].Image;
            int ox = cells[i].X + padding, oy = cells[i].Y + padding;
            Copy(image, pixels, width, ox, oy);
            table[infos[i].Value] = new Glyph(new Rectangle(ox, oy, image.Width, image.Height), infos[i].OffsetX, infos[i].OffsetY);
        }
        Raylib.UnloadFontData(infos, wanted.Length);

        Texture2D texture;
        fixed (byte* data2 = pixels)
        {
            var atlas = new Image { Data = data2, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(atlas);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new FontFace(name, baseSize, padding, texture, metrics, map, table);
    }

    public void Dispose()
    {
        if (Texture.Id != 0)
            Raylib.UnloadTexture(Texture);
        Texture = default;
    }

    private static void Copy(Image glyph, byte[] atlas, int atlasWidth, int x, int y)
    {
        if (glyph.Data is null || glyph.Width <= 0 || glyph.Height <= 0)
            return;
        var src = (byte*)glyph.Data;
        int stride = glyph.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
        int channel = stride - 1;
        for (int row = 0; row < glyph.Height; row++)
            for (int col = 0; col < glyph.Width; col++)
            {
                byte a = src[(row * glyph.Width + col) * stride + channel];
                int at = ((y + row) * atlasWidth + x + col) * 2;
                atlas[at] = a;
                atlas[at + 1] = a;
            }
    }
}
