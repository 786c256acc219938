/*
 * Checks how marked-up text is split into styled runs and how colour values are read. Parse
 * results are compared run by run, so the places where text is split count as much as the styles.
 * Markup that cannot be understood has to come back unchanged as ordinary text.
 */
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.UI.Typesetting;

namespace ManeDash.Platform.Tests.UI;

public class RichTextTests
{
    [Fact]
    public void NestedTagsCombine()
    {
        var runs = RichText.Parse("a<b>b<i>c</i></b>d");

        Assert.Equal(
        [
            new TextRun("a"),
            new TextRun("b", Bold: true),
            new TextRun("c", Bold: true, Italic: true),
            new TextRun("d"),
        ], runs);
    }

    [Fact]
    public void SizeAndColourApplyToTheirSpanOnly()
    {
        // The inner colour ends with its own closing tag and the outer one applies again, so z has
        // the same colour as x.
        var runs = RichText.Parse("CLAIM <size=60>450</size> <color=#7D22BE>x<color=red>y</color>z</color>");

        Assert.Equal(
        [
            new TextRun("CLAIM "),
            new TextRun("450", Size: 60f),
            new TextRun(" "),
            new TextRun("x", Color: Color.FromBytes(0x7D, 0x22, 0xBE)),
            new TextRun("y", Color: Color.FromBytes(255, 0, 0)),
            new TextRun("z", Color: Color.FromBytes(0x7D, 0x22, 0xBE)),
        ], runs);
    }

    /// <summary>
    /// The cases cover an unknown tag, unusable sizes and colours, bare angle brackets, a stray
    /// closing tag and a tag without an end. When an opening tag is rejected its closing tag stays
    /// text too, and the result is one unbroken run.
    /// </summary>
    [Theory]
    [InlineData("<u>under</u>")]
    [InlineData("<size=abc>x</size>")]
    [InlineData("<size=-5>x</size>")]
    [InlineData("<size=0>x</size>")]
    [InlineData("<size=>x</size>")]
    [InlineData("<color=#12>x</color>")]
    [InlineData("<color=notacolour>x</color>")]
    [InlineData("a < b > c")]
    [InlineData("1 < 2 and </b> stray")]
    [InlineData("<b")]
    public void AnythingElseStaysText(string text)
    {
        var runs = RichText.Parse(text);

        Assert.Equal([new TextRun(text)], runs);
    }

    [Fact]
    public void AnUnclosedTagRunsToTheEnd()
    {
        Assert.Equal([new TextRun("x"), new TextRun("y", Size: 30f)], RichText.Parse("x<size=30>y"));
    }

    [Fact]
    public void LineBreaksAndSizesInOneLabel()
    {
        var runs = RichText.Parse("<size=40>CLAIM</size>\n450");

        Assert.Equal([new TextRun("CLAIM", Size: 40f), new TextRun("\n450")], runs);
        Assert.Equal("CLAIM\n450", RichText.Strip("<size=40>CLAIM</size>\n450"));
    }

    /// <summary>
    /// Short forms double each digit, so the final 8 in #F008 becomes 0x88 = 136. Without an alpha
    /// part the colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("#F00", 255, 0, 0, 255)]
    [InlineData("#F008", 255, 0, 0, 136)]
    [InlineData("#00FF0080", 0, 255, 0, 128)]
    [InlineData("orange", 255, 165, 0, 255)]
    public void ColourValuesInEveryForm(string value, byte r, byte g, byte b, byte a)
    {
        Assert.True(RichText.TryParseColor(value, out var color));
        Assert.Equal((r, g, b, a), color.ToBytes());
    }
}
