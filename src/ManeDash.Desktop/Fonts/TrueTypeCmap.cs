using System.Buffers.Binary;

namespace ManeDash.Desktop.Fonts;

/// <summary>
/// The character map of a TrueType or OpenType file: which code points the font has a glyph for.
/// Raylib draws a code point the font lacks as a blank cell without telling anyone, so the game
/// checks coverage itself. Reads the Unicode subtables of formats 4 (BMP) and 12 (full range).
/// </summary>
public sealed class TrueTypeCmap
{
    private readonly Dictionary<int, int> glyphs;

    private TrueTypeCmap(Dictionary<int, int> glyphs) => this.glyphs = glyphs;

    /// <summary>Number of code points that map to a glyph.</summary>
    public int Count => glyphs.Count;

    public bool HasGlyph(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>The glyph index of a code point, or 0 (the font's missing-glyph box) when it has none.</summary>
    public int GlyphIndex(int codepoint) => glyphs.GetValueOrDefault(codepoint);

    /// <summary>Every covered code point, ascending.</summary>
    public IReadOnlyList<int> Codepoints => [.. glyphs.Keys.Order()];

    /// <summary>Reads the map of a font file; null if the file is missing or is not a single-face font with a Unicode map.</summary>
    public static TrueTypeCmap? Load(string path) => FontFile.Read(path) is { } bytes ? Parse(bytes) : null;

    /// <summary>A map with no glyph: a font that could not be read covers nothing.</summary>
    public static TrueTypeCmap Empty() => new([]);

    /// <summary>Reads the map of a font held in memory; null if the data is not a single-face font with a Unicode map.</summary>
    public static TrueTypeCmap? Parse(ReadOnlySpan<byte> font)
    {
        try
        {
            var cmap = FindTable(font, "cmap");
            return cmap < 0 ? null : ParseCmap(font[cmap..]);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            return null; // offsets pointing past the end: a truncated or damaged file
        }
    }

    private static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        var version = U32(font, 0);
        // 0x00010000 and 'true': TrueType outlines; 'OTTO': CFF outlines. A collection ('ttcf') is
        // refused because raylib cannot load one either.
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu))
            return -1;
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + (16 * i);
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return checked((int)U32(font, record + 8));
        }
        return -1;
    }

    private static TrueTypeCmap? ParseCmap(ReadOnlySpan<byte> cmap)
    {
        var glyphs = new Dictionary<int, int>();
        var found = false;
        var subtables = U16(cmap, 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = 4 + (8 * i);
            var platform = U16(cmap, record);
            var encoding = U16(cmap, record + 2);
            // Unicode platform (any encoding) or Windows with the BMP (1) or full (10) Unicode encoding.
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10))
                continue;
            var table = cmap[checked((int)U32(cmap, record + 4))..];
            switch (U16(table, 0))
            {
                case 4:
                    ReadFormat4(table, glyphs);
                    found = true;
                    break;
                case 12:
                    ReadFormat12(table, glyphs);
                    found = true;
                    break;
            }
        }
        return found ? new TrueTypeCmap(glyphs) : null;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, Dictionary<int, int> glyphs)
    {
        var segments = U16(table, 6) / 2;
        var ends = 14;
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            var start = U16(table, starts + (2 * s));
            var end = U16(table, ends + (2 * s));
            var delta = U16(table, deltas + (2 * s));
            var rangeOffsetAt = rangeOffsets + (2 * s);
            var rangeOffset = U16(table, rangeOffsetAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset is relative to its own position in the table, the format's one oddity.
                    glyph = U16(table, rangeOffsetAt + rangeOffset + (2 * (c - start)));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    glyphs.TryAdd(c, glyph);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, Dictionary<int, int> glyphs)
    {
        var groups = U32(table, 12);
        for (var g = 0L; g < groups; g++)
        {
            var group = checked(16 + (int)(12 * g));
            var start = U32(table, group);
            var end = Math.Min(U32(table, group + 4), 0x10FFFFu);
            var glyph = U32(table, group + 8);
            for (var c = start; c <= end; c++)
            {
                var index = glyph + (c - start);
                if (index != 0)
                    glyphs.TryAdd((int)c, (int)index);
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
