/*
 * Checks that the demo's lines for one key follow the order of the language tables, differ from
 * each other and never fall back to the key itself.
 */
using ManeDash.Samples.Demo;

namespace ManeDash.Desktop.Tests.Samples;

public class DemoLanguagesTests
{
    [Fact]
    public void EveryLanguageShowsItsOwnTextFromTheShippedTables()
    {
        var lines = DemoLanguages.Lines("SWIPE_TO_PLAY");

        Assert.Equal(DemoLanguages.Tables, lines.Select(l => l.Language));
        Assert.DoesNotContain(lines, l => l.Text == "SWIPE_TO_PLAY");
        Assert.Equal("SWIPE TO PLAY", lines[0].Text);
        Assert.Equal(lines.Count, lines.Select(l => l.Text).Distinct().Count());
    }
}
