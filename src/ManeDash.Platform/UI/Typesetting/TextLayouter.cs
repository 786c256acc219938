/*
 * Turns styled runs into placed glyphs in stages. Split flattens the runs into paragraphs of
 * measured cells, BreakLines cuts each paragraph into Line ranges over those cells, and Measure
 * fills in each line's size. Layout then stacks the lines, drops those past the rectangle when
 * truncating, and aligns the rest. Measure must run before stacking, because a new Line has zero
 * metrics. Y points up, so each further line gets a smaller baseline.
 */
using System.Numerics;
using System.Text;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Typesetting;

/// <summary>
/// Lays runs of text out in a rectangle: "\n" breaks lines, wrapping breaks after spaces and between CJK characters
/// (never before a closing mark), and a word wider than the rectangle is cut between letters. Characters are placed
/// in the order they are stored; nothing is reordered or shaped.
/// </summary>
public static class TextLayouter
{
    /// <summary>
    /// Tolerance for float rounding, so text that exactly fills the rectangle is not wrapped or
    /// dropped: a width of 100 accepts up to 100.01.
    /// </summary>
    private const float Slack = 0.01f;

    private readonly record struct Cell(int Codepoint, float Size, bool Bold, bool Italic, Color? Color, float Advance);

    /// <summary>
    /// A half-open range, start to end - 1, over the paragraph's shared cell list; lines of one
    /// paragraph follow each other without copying cells.
    /// </summary>
    private sealed class Line(List<Cell> cells, int start, int end)
    {
        public List<Cell> Cells { get; } = cells;
        public int Start { get; } = start;
        public int End { get; } = end;
        public float Width { get; set; }
        public float Ascent { get; set; }
        public float Descent { get; set; }
        public float Height { get; set; }
    }

    /// <param name="baseSize">The element's font size; runs without a size tag use it.</param>
    /// <param name="scale">Applied to every size, tagged or not (best fit scales the whole text).</param>
    public static TextLayout Layout(IReadOnlyList<TextRun> runs, float baseSize, float scale, TextLayoutSettings settings,
        ITextMeasurer measurer, bool baseBold = false, bool baseItalic = false)
    {
        var paragraphs = Split(runs, baseSize, scale, measurer, baseBold, baseItalic);
        // Infinity makes the overflow test in BreakLines fail for finite advances, so only "\n"
        // ends a line. A negative width becomes 0, which still lets each line take one character.
        float maxWidth = settings.Wrap ? Math.Max(0f, settings.Rect.Width) : float.PositiveInfinity;
        bool broke = false;
        var lines = new List<Line>();
        foreach (var cells in paragraphs)
            broke |= BreakLines(cells, maxWidth, lines);

        // Blank lines have no cell to take a size from, so they get the base size.
        float emptySize = baseSize * scale;
        foreach (var line in lines)
            Measure(line, emptySize, measurer);

        float spacing = settings.LineSpacing;
        float height = 0f, widest = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            // Spacing scales each line after the first: three lines of 20 at spacing 1.5 give 20 +
            // 30 + 30 = 80.
            height += i == 0 ? lines[i].Height : lines[i].Height * spacing;
            widest = Math.Max(widest, lines[i].Width);
        }

        var rect = settings.Rect;
        int shown = lines.Count;
        float shownHeight = height;
        // Keeps whole lines from the top and stops at the first that does not fit. With three
        // lines of 20 in a height of 50, 60 exceeds 50.01, so two are shown. The full height stays
        // untouched for Height and Fits.
        if (settings.Truncate)
        {
            shownHeight = 0f;
            shown = 0;
            for (int i = 0; i < lines.Count; i++)
            {
                float next = shownHeight + (i == 0 ? lines[i].Height : lines[i].Height * spacing);
                if (next > rect.Height + Slack)
                    break;
                shownHeight = next;
                shown++;
            }
        }

        var anchor = settings.Alignment.ToFraction();
        // Anchor Y 1 puts the block against the top edge, 0 rests it on the bottom. For YMin 0,
        // height 100, a block of 40 and anchor 0.5, top is 50 + 20 = 70 and the block ends at 30.
        float top = rect.YMin + anchor.Y * rect.Height + (1f - anchor.Y) * shownHeight;
        var glyphs = new List<LaidOutGlyph>();
        float baseline = 0f;
        for (int i = 0; i < shown; i++)
        {
            var line = lines[i];
            // Half the leading goes above the first line: height 24, ascent 16 and descent 4 leave
            // 4, so the baseline is 2 + 16 = 18 below top.
            baseline = i == 0
                ? top - (line.Height - line.Ascent - line.Descent) * 0.5f - line.Ascent
                : baseline - line.Height * spacing;
            // Width leaves out trailing spaces, so spaces hanging past the edge do not shift
            // centred or right-aligned text.
            float x = rect.XMin + anchor.X * (rect.Width - line.Width);
            for (int k = line.Start; k < line.End; k++)
            {
                var c = line.Cells[k];
                // Spaces give no glyph but still move x on.
                if (!TextClasses.IsSpace(c.Codepoint))
                    glyphs.Add(new LaidOutGlyph(c.Codepoint, new Vector2(x, baseline), c.Size, c.Bold, c.Italic, c.Color, i));
                x += c.Advance;
            }
        }

        bool fits = height <= rect.Height + Slack && (settings.Wrap ? !broke : widest <= rect.Width + Slack);
        return new TextLayout(glyphs, widest, height, lines.Count, broke, fits, baseSize * scale);
    }

    private static List<List<Cell>> Split(IReadOnlyList<TextRun> runs, float baseSize, float scale, ITextMeasurer measurer, bool baseBold, bool baseItalic)
    {
        // Starting with one paragraph means no runs still give one blank line, and a final "\n"
        // adds another.
        var paragraphs = new List<List<Cell>> { new() };
        foreach (var run in runs)
        {
            float size = (run.Size ?? baseSize) * scale;
            bool bold = run.Bold || baseBold, italic = run.Italic || baseItalic;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                int c = rune.Value;
                if (c == '\n')
                {
                    paragraphs.Add([]);
                    continue;
                }
                // "\r\n" counts once; other control characters have nothing to draw.
                if (c < 32 && c != '\t')
                    continue;
                paragraphs[^1].Add(new Cell(c, size, bold, italic, run.Color, measurer.Advance(c, size, bold)));
            }
        }
        return paragraphs;
    }

    /// <summary>Greedy breaking of one paragraph; true when a word had to be cut.</summary>
    private static bool BreakLines(List<Cell> cells, float maxWidth, List<Line> lines)
    {
        bool broke = false;
        int start = 0;
        if (cells.Count == 0)
        {
            // The blank line keeps its place and height in the block; nothing was cut.
            lines.Add(new Line(cells, 0, 0));
            return false;
        }
        while (start < cells.Count)
        {
            float x = 0f;
            // Latest index at which a new line may start. With advances of 10 and width 35, "ab
            // cd" overflows at "d" or earlier: "c" would reach 40, the break before it is 3, so
            // the line is "ab " and the next starts at "c".
            int lastBreak = -1;
            int k = start;
            for (; k < cells.Count; k++)
            {
                if (k > start && CanBreakBefore(cells, k))
                    lastBreak = k;
                var c = cells[k];
                // Spaces may hang past the edge; only a visible character forces a break.
                if (k > start && !TextClasses.IsSpace(c.Codepoint) && x + c.Advance > maxWidth + Slack)
                    break;
                x += c.Advance;
            }
            if (k == cells.Count)
            {
                lines.Add(new Line(cells, start, k));
                break;
            }
            // Without a break point the word is cut at k: "abcdef" at width 35 gives "abc" and
            // "def". Since k is past start, each round consumes a cell and the loop ends.
            int end = lastBreak > start ? lastBreak : k;
            broke |= lastBreak <= start;
            lines.Add(new Line(cells, start, end));
            start = end;
        }
        return broke;
    }

    private static bool CanBreakBefore(List<Cell> cells, int k)
    {
        // Needs k of at least 1. The order of tests matters: spaces stay with the line before
        // them, and a break after a space is allowed even ahead of a closing mark.
        int prev = cells[k - 1].Codepoint, cur = cells[k].Codepoint;
        if (TextClasses.IsSpace(cur))
            return false;
        if (TextClasses.IsSpace(prev))
            return true;
        if (TextClasses.NoBreakBefore(cur) || TextClasses.NoBreakAfter(prev))
            return false;
        return TextClasses.IsWide(cur) || TextClasses.IsWide(prev);
    }

    private static void Measure(Line line, float emptySize, ITextMeasurer measurer)
    {
        // Width sums every cell, while visible stops at the last non-space: "ab " with advances of
        // 10 gives 20, and a line of only spaces gives 0.
        float width = 0f, visible = 0f;
        float ascent = 0f, descent = 0f, height = 0f;
        for (int k = line.Start; k < line.End; k++)
        {
            var c = line.Cells[k];
            width += c.Advance;
            if (!TextClasses.IsSpace(c.Codepoint))
                visible = width;
            ascent = Math.Max(ascent, measurer.Ascent(c.Size));
            descent = Math.Max(descent, measurer.Descent(c.Size));
            height = Math.Max(height, measurer.LineHeight(c.Size));
        }
        if (line.End == line.Start)
        {
            ascent = measurer.Ascent(emptySize);
            descent = measurer.Descent(emptySize);
            height = measurer.LineHeight(emptySize);
        }
        line.Width = visible;
        line.Ascent = ascent;
        line.Descent = descent;
        line.Height = height;
    }

    /// <summary>Plain text as one run, for callers that do not want tags read.</summary>
    public static IReadOnlyList<TextRun> Plain(string? text) => string.IsNullOrEmpty(text) ? [] : [new TextRun(text)];

    /// <summary>
    /// Joins the glyphs with "|" where the line number changes. Spaces have no glyphs, so "ab cd"
    /// on one line reads "abcd", and a blank line between two others adds no extra "|".
    /// </summary>
    internal static string Describe(TextLayout layout)
    {
        var sb = new StringBuilder();
        int line = -1;
        foreach (var g in layout.Glyphs)
        {
            if (g.Line != line && line >= 0)
                sb.Append('|');
            line = g.Line;
            sb.Append(char.ConvertFromUtf32(g.Codepoint));
        }
        return sb.ToString();
    }
}
