/*
 * Checks how rich text is broken into lines, aligned and measured, first through TextLayouter
 * directly and then through the Text component in a UiRig. Expected positions and sizes are
 * computed from the same approximate measurer that is handed to the layouter, so no font file or
 * fixed glyph width is involved. Describe joins the lines with '|', which lets a test compare the
 * breaks as one string. The best-fit tests lay the component's text out again at neighbouring
 * sizes to confirm its choice.
 */
using System.Numerics;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Typesetting;

namespace ManeDash.Platform.Tests.UI;

public class TextLayoutTests
{
    private static readonly ITextMeasurer Measurer = ApproximateTextMeasurer.Instance;

    /// <summary>
    /// Lays text out at scale 1 and line spacing 1 in a box whose corner is the origin. The default
    /// height of 1000 is generous, so a test that gives only a width is limited by that width
    /// alone.
    /// </summary>
    private static TextLayout Lay(string text, float width, float height = 1000f, float size = 40f, TextAnchor align = TextAnchor.UpperLeft, bool wrap = true, bool truncate = false) =>
        TextLayouter.Layout(RichText.Parse(text), size, 1f, new TextLayoutSettings(new UiRect(0f, 0f, width, height), align, 1f, wrap, truncate), Measurer);

    [Fact]
    public void WrappingBreaksAfterSpacesAndKeepsWordsWhole()
    {
        float word = Measurer.Advance('a', 40f, false) * 3;
        // The box is 4.5 letters wide: one three-letter word fits, two never do.
        var layout = Lay("aaa bbb ccc", width: word * 1.5f);

        Assert.Equal("aaa|bbb|ccc", TextLayouter.Describe(layout));
        Assert.False(layout.BrokeWords);
        Assert.True(layout.Width <= word * 1.5f);
    }

    [Fact]
    public void CjkBreaksBetweenCharactersButNotBeforeAClosingMark()
    {
        float em = 40f;
        // Three and a half ems hold three characters. The first line could take 太棒了, but then ！
        // would start the next line, so 了 moves down with it.
        var layout = Lay("太棒了！美极了", width: em * 3.5f);

        Assert.Equal("太棒|了！美|极了", TextLayouter.Describe(layout));
        Assert.False(layout.BrokeWords);
    }

    [Fact]
    public void AWordWiderThanTheBoxIsCutBetweenLetters()
    {
        float letter = Measurer.Advance('a', 40f, false);
        var layout = Lay("aaaaaa", width: letter * 4.5f);

        Assert.Equal("aaaa|aa", TextLayouter.Describe(layout));
        Assert.True(layout.BrokeWords);
        // Cutting a word counts as not fitting, even though both lines are well within the height.
        Assert.False(layout.Fits);
    }

    [Fact]
    public void NewlinesAlwaysBreakAndEmptyLinesKeepTheirHeight()
    {
        var layout = Lay("one\n\nthree", width: 1000f);

        Assert.Equal(3, layout.LineCount);
        Assert.Equal(3 * Measurer.LineHeight(40f), layout.Height, 3);
        // The empty middle line has no glyphs, so line index 1 is missing here although it still
        // adds to the height.
        Assert.Equal([0, 2], layout.Glyphs.Select(g => g.Line).Distinct());
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    public void AlignmentPlacesTheBlockInTheBox(TextAnchor align, float fx, float fy)
    {
        var layout = Lay("Hi", width: 500f, height: 300f, align: align);
        float width = Measurer.Advance('H', 40f, false) + Measurer.Advance('i', 40f, false);
        float line = Measurer.LineHeight(40f);

        Assert.Equal((500f - width) * fx, layout.Glyphs[0].Pen.X, 3);
        // Y grows upwards. For fy = 1 the block's top is the box top, 300; for fy = 0 it is one
        // line height, which puts the block's bottom at 0; for 0.5 it is 150 plus half a line.
        float top = fy * 300f + (1f - fy) * line;
        // The baseline lies below the top by the ascent plus half the spare space of the line,
        // which is split evenly above and below the glyphs.
        Assert.Equal(top - Measurer.Ascent(40f) - (line - Measurer.Ascent(40f) - Measurer.Descent(40f)) / 2f, layout.Glyphs[0].Pen.Y, 3);
    }

    [Fact]
    public void TruncationDropsTheLinesBelowTheBox()
    {
        // Two and a half lines of height: the third line would be cut in half, so it is dropped
        // whole.
        var layout = Lay("a\nb\nc", width: 100f, height: Measurer.LineHeight(40f) * 2.5f, truncate: true);

        Assert.Equal("a|b", TextLayouter.Describe(layout));
        Assert.False(layout.Fits);
    }

    [Fact]
    public void SizeTagsChangeTheAdvanceAndTheLineHeight()
    {
        var layout = Lay("a<size=80>b</size>", width: 1000f);

        Assert.Equal(80f, layout.Glyphs[1].Size);
        Assert.Equal(Measurer.Advance('a', 40f, false), layout.Glyphs[1].Pen.X, 3);
        // The tallest run sets the height of the whole line.
        Assert.Equal(Measurer.LineHeight(80f), layout.Height, 3);
    }

    [Theory]
    [InlineData("SWIPE TO PLAY", 300f, 100f, HorizontalWrapMode.Wrap)]
    [InlineData("SWIPE TO PLAY", 300f, 100f, HorizontalWrapMode.Overflow)]
    [InlineData("A longer line of words that must wrap to fit the label", 420f, 260f, HorizontalWrapMode.Wrap)]
    [InlineData("CLAIM <size=60>450</size>", 260f, 120f, HorizontalWrapMode.Overflow)]
    [InlineData("太棒了！美极了", 200f, 200f, HorizontalWrapMode.Wrap)]
    public void BestFitPicksTheLargestSizeThatFits(string content, float width, float height, HorizontalWrapMode wrap)
    {
        var rig = new UiRig();
        var text = rig.Box("Label", Vector2.Zero, new Vector2(width, height)).SceneObject.AddComponent(new Text
        {
            Content = content,
            FontSize = 50,
            BestFit = true,
            MinSize = 10,
            MaxSize = 120,
            HorizontalOverflow = wrap,
        });

        int chosen = (int)text.ResolvedFontSize;

        // The limits 10 and 120 are excluded, so the size must come from the search and not from
        // clamping, and chosen + 1 is still a size the search was allowed to pick.
        Assert.InRange(chosen, 11, 119);
        Assert.True(FitsAt(text, chosen));
        Assert.False(FitsAt(text, chosen + 1));
    }

    [Fact]
    public void BestFitFallsBackToTheSmallestSize()
    {
        var rig = new UiRig();
        var text = rig.Box("Label", Vector2.Zero, new Vector2(20f, 10f)).SceneObject.AddComponent(new Text
        {
            Content = "Far too long for this box",
            BestFit = true,
            MinSize = 12,
            MaxSize = 60,
        });

        Assert.Equal(12f, text.ResolvedFontSize);
    }

    [Fact]
    public void PreferredSizeIgnoresTheBox()
    {
        var rig = new UiRig();
        var text = rig.Box("Label", Vector2.Zero, new Vector2(10f, 10f)).SceneObject.AddComponent(new Text { Content = "ab\nc", FontSize = 40 });

        // Width is that of the widest line, "ab", and height counts both lines, as if the 10 × 10
        // box were not there.
        Assert.Equal(Measurer.Advance('a', 40f, false) + Measurer.Advance('b', 40f, false), text.PreferredWidth, 3);
        Assert.Equal(2 * Measurer.LineHeight(40f), text.PreferredHeight, 3);
    }

    /// <summary>
    /// Repeats the layout at a candidate size with the component's own box and settings. The base
    /// size stays FontSize and the candidate goes in as a scale: 75 against a FontSize of 50 gives
    /// 1.5.
    /// </summary>
    private static bool FitsAt(Text text, int size)
    {
        var settings = new TextLayoutSettings(text.RectTransform.Rect, text.Alignment, text.LineSpacing, text.HorizontalOverflow == HorizontalWrapMode.Wrap);
        return TextLayouter.Layout(text.Runs, text.FontSize, size / (float)text.FontSize, settings, Measurer).Fits;
    }
}
