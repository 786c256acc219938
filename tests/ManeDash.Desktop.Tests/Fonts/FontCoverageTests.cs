/*
 * Tests how FontCoverage picks a font for a code point: the first font in the list that has a
 * glyph wins, and -1 means none does. Small cmaps built in memory give answers that follow from
 * their letter ranges; the bundled fonts are then checked against the characters of the
 * localization tables.
 */
using System.Text;
using ManeDash.Desktop.Fonts;
using static ManeDash.Desktop.Tests.Fonts.SyntheticFont;

namespace ManeDash.Desktop.Tests.Fonts;

public class FontCoverageTests
{
    /// <summary>
    /// The segment's delta of 1 maps 'a' (97) to glyph 98; the numbers don't matter here as long as
    /// they are not 0, which means no glyph.
    /// </summary>
    private static TrueTypeCmap Font(char first, char last) =>
        TrueTypeCmap.Parse(WithCmap(0x00010000, (3, 1, Format4(new Segment(first, last, 1)))))!;

    [Fact]
    public void FirstFontInFallbackOrderWins()
    {
        var coverage = new FontCoverage([Font('a', 'm'), Font('h', 'z')]);

        Assert.Equal(0, coverage.FontFor('h'));
        Assert.Equal(1, coverage.FontFor('n'));
        Assert.Equal(-1, coverage.FontFor('A'));
    }

    [Fact]
    public void AssignSplitsCodePointsByFontAndLeavesOutMissingOnes()
    {
        var coverage = new FontCoverage([Font('a', 'm'), Font('h', 'z')]);

        var lists = coverage.Assign("zebra!".Select(c => (int)c));

        // Each list comes out sorted, not in text order: z, e, b, r, a gives a, b, e for font 0
        // and r, z for font 1. Missing names '!' once though it occurs twice.
        Assert.Equal(2, lists.Count);
        Assert.Equal(['a', 'b', 'e'], lists[0]);
        Assert.Equal(['r', 'z'], lists[1]);
        Assert.Equal(['!', 'A'], coverage.Missing("zebra!A!".Select(c => (int)c)));
    }

    [Fact]
    public void LoadingFailsWhenAFontIsMissing()
    {
        // One unreadable path fails the whole load; the fonts that could be read are not returned.
        Assert.Null(FontCoverage.Load([Path.Combine(RepositoryContent.FontFolder, "NotoSans-Regular.ttf"), "/no/such.ttf"]));
        Assert.Null(FontCoverage.LoadBundled(Path.Combine(RepositoryContent.Root, "no-such-folder")));
    }

    public static TheoryData<string> Tables => [.. RepositoryContent.DrawnTables.Select(p => Path.GetFileName(p))];

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryCharacterOfTheTableHasABundledGlyph(string table)
    {
        var coverage = FontCoverage.LoadBundled(RepositoryContent.FontFolder);
        Assert.NotNull(coverage);

        // ';' is the line break of a text and never drawn.
        var drawn = RepositoryContent.AllTexts(Path.Combine(RepositoryContent.LocalizationFolder, table))
            .SelectMany(t => t.EnumerateRunes())
            .Select(r => r.Value)
            .Where(c => c is not (';' or '\n'));

        var missing = coverage.Missing(drawn);
        Assert.True(missing.Count == 0, $"{table}: no font has " + string.Join(" ", missing.Select(c => $"U+{c:X4} '{new Rune(c)}'")));
    }

    [Fact]
    public void EachScriptIsDrawnByItsOwnFace()
    {
        var coverage = FontCoverage.LoadBundled(RepositoryContent.FontFolder)!;
        var faces = FontCoverage.BundledFonts;

        Assert.Equal("NotoSans-Regular.ttf", faces[coverage.FontFor('ş')]);
        Assert.Equal("NotoSans-Regular.ttf", faces[coverage.FontFor('!')]);
        Assert.Equal("NotoSansArabicUI-Regular.ttf", faces[coverage.FontFor(0xFEFB)]);
        Assert.Equal("NotoSansCJKsc-Regular.ttf", faces[coverage.FontFor('关')]);
    }
}
