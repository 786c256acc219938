/*
 * Checks the autoplay flags through the parser when they are good, and through the launcher when
 * they are bad, where the exit code and the error text count.
 */
namespace ManeDash.Tests;

public class AutoplayCommandLineTests
{
    [Fact]
    public void AutoplayAndALevelCountAreRead()
    {
        var (o, error) = CommandLine.Parse("--headless --autoplay --levels 12".Split(' '));

        Assert.Null(error);
        Assert.True(o!.Autoplay);
        Assert.Equal(12, o.Levels);
    }

    [Theory]
    [InlineData("--levels 3", "--levels needs --autoplay")]
    [InlineData("--autoplay --levels 0", "--levels needs a whole number above 0")]
    [InlineData("--autoplay --levels", "--levels needs a whole number above 0, got nothing")]
    public void ABadLevelCountIsAnErrorThatNamesIt(string args, string expected)
    {
        var stderr = new StringWriter();

        // In the last case --levels is the final argument, so the message has to say it got
        // nothing.
        int rc = Launcher.Run(args.Split(' '), new StringWriter(), stderr);

        Assert.Equal(2, rc);
        Assert.Contains(expected, stderr.ToString());
    }

    [Fact]
    public void TheHelpNamesBothFlags()
    {
        Assert.Contains("--autoplay", CommandLine.Help);
        Assert.Contains("--levels N", CommandLine.Help);
    }
}
