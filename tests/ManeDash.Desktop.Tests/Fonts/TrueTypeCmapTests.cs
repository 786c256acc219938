/*
 * Tests how TrueTypeCmap reads a font's character map: Parse takes the font's bytes, Load a path,
 * and both give null for what they cannot use. The synthetic fonts come from WithCmap, which takes
 * a container version and subtables as (platform, encoding, table); the last test reads the
 * bundled fonts.
 */
using ManeDash.Desktop.Fonts;
using static ManeDash.Desktop.Tests.Fonts.SyntheticFont;

namespace ManeDash.Desktop.Tests.Fonts;

public class TrueTypeCmapTests
{
    private const uint TrueType = 0x00010000;
    private const uint Cff = 0x4F54544F; // 'OTTO'

    [Fact]
    public void Format4MapsDeltaAndGlyphArraySegments()
    {
        // The first segment maps by delta alone: 'B' (66) + (10 - 65) = 11. The second adds its
        // delta to an entry of its glyph array, 20 + 5 = 25, but an entry of 0 stays 0, no glyph.
        var table = Format4(
            new Segment('A', 'C', 10 - 'A'),                    // A..C -> 10..12
            new Segment('x', 'z', 5, [20, 0, 30]));            // x -> 25, y unmapped, z -> 35
        var cmap = TrueTypeCmap.Parse(WithCmap(TrueType, (3, 1, table)));

        Assert.NotNull(cmap);
        Assert.Equal([10, 11, 12, 25, 0, 35], new[] { 'A', 'B', 'C', 'x', 'y', 'z' }.Select(c => cmap.GlyphIndex(c)));
        Assert.True(cmap.HasGlyph('B'));
        Assert.False(cmap.HasGlyph('y'));
        Assert.False(cmap.HasGlyph('D'));
        // Format 4 tables end with a segment for 0xFFFF, which must not count as a character.
        Assert.False(cmap.HasGlyph(0xFFFF));
        Assert.Equal(['A', 'B', 'C', 'x', 'z'], cmap.Codepoints);
    }

    [Fact]
    public void Format4DeltaWrapsAroundSixteenBits()
    {
        // A negative delta is stored as its 16-bit complement; glyph = (code + delta) mod 65536.
        var cmap = TrueTypeCmap.Parse(WithCmap(TrueType, (0, 3, Format4(new Segment(0x4E00, 0x4E01, -0x4E00 + 3)))));

        // The delta is stored as 0xB203; 0x4E00 + 0xB203 = 0x10003, which wraps to 3.
        Assert.Equal(3, cmap!.GlyphIndex(0x4E00));
        Assert.Equal(4, cmap.GlyphIndex(0x4E01));
    }

    [Fact]
    public void Format12CoversCodePointsBeyondTheBasicPlane()
    {
        var table = Format12(new Group(0x20, 0x22, 1), new Group(0x1F600, 0x1F601, 7));
        var cmap = TrueTypeCmap.Parse(WithCmap(Cff, (3, 10, table)));

        Assert.NotNull(cmap);
        Assert.Equal([0x20, 0x21, 0x22, 0x1F600, 0x1F601], cmap.Codepoints);
        // A group numbers its glyphs on from its first one: 0x1F600 is 7, so 0x1F601 is 8.
        Assert.Equal(8, cmap.GlyphIndex(0x1F601));
        Assert.False(cmap.HasGlyph(0x1F602));
    }

    [Fact]
    public void UnicodeSubtablesAreMergedAndOtherPlatformsIgnored()
    {
        var bmp = Format4(new Segment('a', 'a', 1));
        var full = Format12(new Group(0x10000, 0x10000, 9));
        var mac = Format4(new Segment('q', 'q', 1));
        // Platform 1 (Macintosh) codes are not Unicode, so 'q' must not appear among the code
        // points.
        var cmap = TrueTypeCmap.Parse(WithCmap(TrueType, (1, 0, mac), (3, 1, bmp), (3, 10, full)));

        Assert.Equal(['a', 0x10000], cmap!.Codepoints);
    }

    [Theory]
    [InlineData(0x74746366u)] // 'ttcf': a collection, which raylib cannot load either
    [InlineData(0x12345678u)]
    public void UnknownContainersAreRefused(uint version)
    {
        Assert.Null(TrueTypeCmap.Parse(WithCmap(version, (3, 1, Format4(new Segment('a', 'a', 1))))));
    }

    [Fact]
    public void FontWithoutAUnicodeMapOrWithTruncatedDataGivesNull()
    {
        var font = WithCmap(TrueType, (3, 1, Format4(new Segment('a', 'z', 1))));

        Assert.Null(TrueTypeCmap.Parse(WithCmap(TrueType, (1, 0, Format4(new Segment('a', 'a', 1))))));
        // Data cut short must give null, not an exception from reading past the end.
        Assert.Null(TrueTypeCmap.Parse(font.AsSpan(0, font.Length - 20)));
        Assert.Null(TrueTypeCmap.Parse([]));
        Assert.Null(TrueTypeCmap.Load(Path.Combine(RepositoryContent.FontFolder, "no-such-font.ttf")));
    }

    [Theory]
    [InlineData("NotoSans-Regular.ttf", "AzÄßşğıİ€", "سء中")]
    [InlineData("NotoSans-Bold.ttf", "AzÄßşğıİ", "中")]
    [InlineData("NotoSansArabicUI-Regular.ttf", "\u0627\uFE8D\uFEFB\uFEFC!", "Az中")]
    [InlineData("NotoSansCJKsc-Regular.ttf", "钻关卡！Az", "ş\uFEFB")]
    public void BundledFontsReportTheScriptsTheyCarry(string file, string covered, string absent)
    {
        var cmap = TrueTypeCmap.Load(Path.Combine(RepositoryContent.FontFolder, file));

        Assert.NotNull(cmap);
        // Going char by char works because these strings hold no surrogate pairs.
        Assert.All(covered, c => Assert.True(cmap.HasGlyph(c), $"{file} lacks U+{(int)c:X4}"));
        Assert.All(absent, c => Assert.False(cmap.HasGlyph(c), $"{file} unexpectedly has U+{(int)c:X4}"));
    }
}
