namespace ManeDash.Desktop.Fonts;

/// <summary>
/// Which of several fonts draws each code point. The fonts are tried in fallback order (Latin face,
/// Arabic face, CJK face): a code point belongs to the first font that has a glyph for it, so each
/// font is loaded with exactly the code points it is responsible for.
/// </summary>
public sealed class FontCoverage
{
    /// <summary>The bundled faces in fallback order, as file names under content/fonts/.</summary>
    public static readonly IReadOnlyList<string> BundledFonts =
    [
        "NotoSans-Regular.ttf",
        "NotoSansArabicUI-Regular.ttf",
        "NotoSansCJKsc-Regular.ttf",
    ];

    private readonly TrueTypeCmap[] fonts;

    public FontCoverage(IEnumerable<TrueTypeCmap> fallbackOrder) => fonts = [.. fallbackOrder];

    public int FontCount => fonts.Length;

    /// <summary>Reads the fonts at <paramref name="paths"/>; null if any of them cannot be read.</summary>
    public static FontCoverage? Load(IEnumerable<string> paths)
    {
        var maps = new List<TrueTypeCmap>();
        foreach (var path in paths)
        {
            var map = TrueTypeCmap.Load(path);
            if (map == null)
                return null;
            maps.Add(map);
        }
        return new FontCoverage(maps);
    }

    /// <summary>
    /// Reads the fonts at <paramref name="paths"/>, keeping their places: a font that cannot be read covers nothing, so its
    /// characters fall to the next font that has them, and its index is listed in <paramref name="unreadable"/>. Null
    /// when none can be read.
    /// </summary>
    public static FontCoverage? LoadReadable(IEnumerable<string> paths, out IReadOnlyList<int> unreadable)
    {
        var maps = new List<TrueTypeCmap>();
        var failed = new List<int>();
        foreach (var path in paths)
        {
            var map = TrueTypeCmap.Load(path);
            if (map is null)
                failed.Add(maps.Count);
            maps.Add(map ?? TrueTypeCmap.Empty());
        }
        unreadable = failed;
        return failed.Count == maps.Count ? null : new FontCoverage(maps);
    }

    /// <summary>The bundled faces from a content/fonts folder.</summary>
    public static FontCoverage? LoadBundled(string fontFolder) => Load(BundledFonts.Select(f => Path.Combine(fontFolder, f)));

    /// <summary>Index (in fallback order) of the first font with a glyph for the code point, or -1.</summary>
    public int FontFor(int codepoint) => Array.FindIndex(fonts, f => f.HasGlyph(codepoint));

    /// <summary>The code points no font covers, ascending and without repeats.</summary>
    public IReadOnlyList<int> Missing(IEnumerable<int> codepoints) =>
        [.. codepoints.Distinct().Where(c => FontFor(c) < 0).Order()];

    /// <summary>
    /// The covered code points split by the font that draws them: entry i lists, ascending, the code
    /// points font i is responsible for. Code points no font covers are left out (see <see cref="Missing"/>).
    /// </summary>
    public IReadOnlyList<IReadOnlyList<int>> Assign(IEnumerable<int> codepoints)
    {
        var lists = new List<int>[fonts.Length];
        for (var i = 0; i < lists.Length; i++)
            lists[i] = [];
        foreach (var c in codepoints.Distinct().Order())
        {
            var font = FontFor(c);
            if (font >= 0)
                lists[font].Add(c);
        }
        return lists;
    }
}
