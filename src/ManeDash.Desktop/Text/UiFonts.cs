using System.Globalization;
using System.Text;
using ManeDash.Desktop.Fonts;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Storage;
using ManeDash.Platform.UI.Typesetting;

namespace ManeDash.Desktop.Text;

/// <summary>
/// The interface's fonts: the bundled faces loaded with exactly the code points they are responsible for (Latin face
/// first, then Arabic, then CJK, by coverage), plus the bold Latin face for bold text. Every character of every
/// language table is checked at load and any that no face covers is logged as an error. A face that is missing or
/// damaged is left out with a clear message and the next face draws what it can of its characters. It also measures
/// text for layout, with the same advances the drawer uses.
/// </summary>
public sealed class UiFonts : ITextMeasurer, IDisposable
{
    /// <summary>Atlas line height in pixels: large enough for crisp 1080-pixel-wide screens, mipmapped for small ones.</summary>
    public const int AtlasSize = 96;

    public const string BoldFontFile = "NotoSans-Bold.ttf";

    /// <summary>Horizontal offset of the second pass of a faux bold glyph, in ems.</summary>
    public const float FauxBoldOffset = 0.035f;

    private readonly List<FontFace> faces = [];
    private readonly Dictionary<int, FontFace> regular = [];
    private readonly Dictionary<int, FontFace> bold = [];
    private readonly FontMetrics? primary;

    private UiFonts(FontMetrics? primary, IReadOnlyDictionary<string, IReadOnlyList<int>> missing)
    {
        this.primary = primary;
        MissingByTable = missing;
    }

    public IReadOnlyList<FontFace> Faces => faces;

    /// <summary>Table file name → code points of that table no bundled face covers (tables without gaps are left out).</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<int>> MissingByTable { get; }

    /// <summary>True when no face could be loaded; text then measures approximately and draws nothing.</summary>
    public bool IsEmpty => faces.Count == 0;

    /// <summary>Loads the bundled fonts from <c>content/fonts</c> for the tables in <c>content/Localization</c>. Needs an open window.</summary>
    public static UiFonts Load(string? contentFolder, EngineLog log)
    {
        contentFolder ??= ContentFolder.FindRoot("fonts");
        if (contentFolder is null)
        {
            log.Error("Fonts: no content/fonts folder was found; interface text will not be drawn");
            return new UiFonts(null, new Dictionary<string, IReadOnlyList<int>>());
        }
        string fontFolder = Path.Combine(contentFolder, "fonts");
        var tables = TextCharacters.FromTables(Path.Combine(contentFolder, "Localization"));
        var coverage = FontCoverage.LoadReadable(FontCoverage.BundledFonts.Select(f => Path.Combine(fontFolder, f)), out var unreadable);
        foreach (int i in unreadable)
            log.Error($"Fonts: {FontCoverage.BundledFonts[i]} in {fontFolder} is missing or damaged; its characters are drawn by the next font that has them");
        if (coverage is null)
        {
            log.Error($"Fonts: the bundled fonts in {fontFolder} could not be read; interface text will not be drawn");
            return new UiFonts(null, new Dictionary<string, IReadOnlyList<int>>());
        }

        var missing = new SortedDictionary<string, IReadOnlyList<int>>(StringComparer.Ordinal);
        foreach (var (table, chars) in tables)
        {
            var gaps = coverage.Missing(chars);
            if (gaps.Count == 0)
                continue;
            missing[table] = gaps;
            log.Error($"Fonts: {gaps.Count} character(s) of {table} are in no bundled font: {Describe(gaps)}");
        }

        var wanted = TextCharacters.Basic().Concat(tables.Values.SelectMany(s => s)).Distinct().ToArray();
        var assigned = coverage.Assign(wanted);
        // Line metrics come from the first face that can be read.
        var metrics = Enumerable.Range(0, FontCoverage.BundledFonts.Count).Where(i => !unreadable.Contains(i))
            .Select(i => FontMetrics.Load(Path.Combine(fontFolder, FontCoverage.BundledFonts[i]))).FirstOrDefault(m => m is not null);
        var fonts = new UiFonts(metrics, missing);
        for (int i = 0; i < FontCoverage.BundledFonts.Count; i++)
        {
            if (unreadable.Contains(i))
                continue;
            var face = FontFace.Load(Path.Combine(fontFolder, FontCoverage.BundledFonts[i]), assigned[i], AtlasSize, log);
            if (face is null)
                continue;
            fonts.faces.Add(face);
            foreach (var c in face.Codepoints)
                fonts.regular.TryAdd(c, face);
        }
        if (fonts.faces.Count > 0)
        {
            var boldFace = FontFace.Load(Path.Combine(fontFolder, BoldFontFile), assigned[0], AtlasSize, log);
            if (boldFace is not null)
            {
                fonts.faces.Add(boldFace);
                foreach (var c in boldFace.Codepoints)
                    fonts.bold[c] = boldFace;
            }
        }
        log.Info($"Fonts: {string.Join(", ", fonts.faces.Select(f => $"{f.Name} {f.GlyphCount} glyphs {f.Texture.Width}×{f.Texture.Height}"))}");
        return fonts;
    }

    /// <summary>The face that draws a code point; <paramref name="fauxBold"/> when bold was asked and only the regular face has it.</summary>
    public bool TryGetGlyph(int codepoint, bool wantBold, out FontFace face, out FontFace.Glyph glyph, out bool fauxBold)
    {
        fauxBold = false;
        if (wantBold && bold.TryGetValue(codepoint, out var b) && b.TryGet(codepoint, out glyph))
        {
            face = b;
            return true;
        }
        if (regular.TryGetValue(codepoint, out var r) && r.TryGet(codepoint, out glyph))
        {
            face = r;
            fauxBold = wantBold;
            return true;
        }
        face = null!;
        glyph = default;
        return false;
    }

    public bool Covers(int codepoint) => regular.ContainsKey(codepoint);

    public float Advance(int codepoint, float size, bool bold)
    {
        if (!TryGetGlyph(codepoint, bold, out var face, out _, out bool faux))
            return ApproximateTextMeasurer.Instance.Advance(codepoint, size, bold);
        return face.Advance(codepoint, size) + (faux ? FauxBoldOffset * size : 0f);
    }

    public float Ascent(float size) => primary is null ? ApproximateTextMeasurer.Instance.Ascent(size) : primary.Ascender / (float)primary.UnitsPerEm * size;

    public float Descent(float size) => primary is null ? ApproximateTextMeasurer.Instance.Descent(size) : -primary.Descender / (float)primary.UnitsPerEm * size;

    public float LineHeight(float size) => primary is null
        ? ApproximateTextMeasurer.Instance.LineHeight(size)
        : (primary.Ascender - primary.Descender + primary.LineGap) / (float)primary.UnitsPerEm * size;

    public void Dispose()
    {
        foreach (var f in faces)
            f.Dispose();
        faces.Clear();
        regular.Clear();
        bold.Clear();
    }

    private static string Describe(IReadOnlyList<int> codepoints)
    {
        var sb = new StringBuilder();
        foreach (int c in codepoints.Take(40))
            sb.Append(CultureInfo.InvariantCulture, $"U+{c:X4} '{char.ConvertFromUtf32(c)}' ");
        if (codepoints.Count > 40)
            sb.Append(CultureInfo.InvariantCulture, $"and {codepoints.Count - 40} more");
        return sb.ToString().TrimEnd();
    }
}
