using ManeDash.ContentTools;

namespace ManeDash.Tools.Tests.ContentTools;

public class ArabicShaperTests
{
    private static int[] CodePoints(string s) => [.. s.Select(c => (int)c)];

    [Theory]
    // salam: seen initial, lam-alef final (lam joins the seen), meem isolated (alef never joins forward); drawn right to left.
    [InlineData("سلام", new[] { 0xFEE1, 0xFEFC, 0xFEB3 })]
    [InlineData("لا", new[] { 0xFEFB })]
    [InlineData("لأ", new[] { 0xFEF7 })]
    [InlineData("بلا", new[] { 0xFEFC, 0xFE91 })]
    [InlineData("ب", new[] { 0xFE8F })]
    [InlineData("بب", new[] { 0xFE90, 0xFE91 })]
    [InlineData("ببب", new[] { 0xFE90, 0xFE92, 0xFE91 })]
    // dal joins only backwards: the beh after it starts a new cluster.
    [InlineData("بدب", new[] { 0xFE8F, 0xFEAA, 0xFE91 })]
    // hamza joins neither side.
    [InlineData("بءب", new[] { 0xFE8F, 0xFE80, 0xFE8F })]
    // a combining mark between two letters does not break the join.
    [InlineData("بَب", new[] { 0xFE90, 0x064E, 0xFE91 })]
    // tatweel makes the letters around it connect.
    [InlineData("دـب", new[] { 0xFE90, 0x0640, 0xFEA9 })]
    public void LettersTakeTheirContextualFormsInDrawingOrder(string logical, int[] expected)
    {
        Assert.Equal(expected, CodePoints(ArabicShaper.Shape(logical)));
    }

    [Fact]
    public void ShapedTextContainsNoUnshapedLetters()
    {
        var shaped = ArabicShaper.Shape("تمت إزالة الإعلانات بنجاح!");

        Assert.DoesNotContain(shaped, c => c is >= '\u0621' and <= '\u064A');
        Assert.All(shaped.Where(c => c > 0x7F), c => Assert.InRange(c, '\uFE70', '\uFEFF'));
    }

    [Theory]
    [InlineData("مستوى 12", "12 ")]
    [InlineData("مستوى 1.5", "1.5 ")]
    [InlineData("مستوى 25%", "25% ")]
    public void NumbersKeepTheirOwnOrder(string logical, string expectedStart)
    {
        var shaped = ArabicShaper.Shape(logical);

        Assert.StartsWith(expectedStart, shaped);
        Assert.Equal(ArabicShaper.Join("مستوى"), new string(shaped[expectedStart.Length..].Reverse().ToArray()));
    }

    [Fact]
    public void SeparateNumbersFollowRightToLeftOrder()
    {
        // "from 3 to 7": read right to left the 3 comes first, so it is drawn further right.
        var shaped = ArabicShaper.Shape("من 3 إلى 7");

        Assert.True(shaped.IndexOf('7') < shaped.IndexOf('3'));
    }

    [Fact]
    public void LatinWordsKeepTheirLetterOrder()
    {
        var shaped = ArabicShaper.Shape("افتح VIP الآن");

        Assert.Contains(" VIP ", shaped);
        Assert.StartsWith(ArabicShaper.Shape("الآن"), shaped);
        Assert.EndsWith(ArabicShaper.Shape("افتح"), shaped);
    }

    [Fact]
    public void BracketsAreMirroredInsideRightToLeftText()
    {
        var shaped = ArabicShaper.Shape("(نجم)");

        Assert.Equal('(', shaped[0]);
        Assert.Equal(')', shaped[^1]);
    }

    [Fact]
    public void EachLineIsOrderedOnItsOwn()
    {
        Assert.Equal(ArabicShaper.Shape("نعم") + ";" + ArabicShaper.Shape("لا"), ArabicShaper.Shape("نعم;لا"));
    }

    [Theory]
    [InlineData("المستوى ", false, true)]
    [InlineData(" نجم", true, false)]
    public void OuterSpacesStayOnTheirSide(string logical, bool leading, bool trailing)
    {
        var shaped = ArabicShaper.Shape(logical);

        Assert.Equal(leading, shaped.StartsWith(' '));
        Assert.Equal(trailing, shaped.EndsWith(' '));
    }

    [Theory]
    [InlineData("x")]
    [InlineData("Level 5!")]
    [InlineData("")]
    public void TextWithoutRightToLeftLettersIsUnchanged(string text)
    {
        Assert.Equal(text, ArabicShaper.Shape(text));
    }
}
