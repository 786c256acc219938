/*
 * Checks the command line from flag to outcome. Bad flags go through Launcher.Run, because the
 * exit code and the choice of output stream are part of what is promised, while good flags are
 * read straight from the options that CommandLine.Parse returns. Parse gives a pair in which the
 * error is null on success. The last test lets the launcher play a real headless run in a temp
 * folder.
 */
namespace ManeDash.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus", "unknown option \"--bogus\"")]
    [InlineData("--frames", "--frames needs a whole number above 0, got nothing")]
    [InlineData("--frames abc", "--frames needs a whole number above 0, got \"abc\"")]
    [InlineData("--frames 0", "--frames needs a whole number above 0")]
    [InlineData("--seconds -1", "--seconds needs a number of seconds above 0")]
    [InlineData("--seed x", "--seed needs a whole number")]
    [InlineData("--window 12", "--window needs a size like 540x960")]
    [InlineData("--frames 5 --seconds 2", "cannot be used together")]
    [InlineData("--language Klingon", "unknown language \"Klingon\"")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--headless --uncapped", "--uncapped is for a window run")]
    [InlineData("--quality ultra", "--quality needs auto, low, medium or high, got \"ultra\"")]
    [InlineData("--contact-sheet styles", "unknown option \"--contact-sheet\"")]
    public void BadFlagsGetAClearErrorAndTheUsageLine(string args, string expected)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // Splitting on single spaces does no quoting, so no value in the table may contain a
        // space.
        int rc = Launcher.Run(args.Split(' '), stdout, stderr);

        Assert.Equal(2, rc);
        Assert.Contains(expected, stderr.ToString());
        Assert.Contains("usage: ManeDash", stderr.ToString());
        // Errors and usage belong on stderr alone, so a caller that reads stdout gets nothing from
        // a refused run.
        Assert.Equal("", stdout.ToString());
    }

    [Fact]
    public void GoodFlagsAreParsed()
    {
        var (o, error) = CommandLine.Parse("--headless --frames 12 --seed 7 --data-dir /tmp/x --window 1280x720 --language german --verbose".Split(' '));
        // Needs a parse of its own, since --uncapped is refused with --headless and --seconds is
        // refused with --frames.
        var (window, _) = CommandLine.Parse("--seconds 5 --uncapped --quality Low".Split(' '));
        var (auto, _) = CommandLine.Parse("--quality auto".Split(' '));
        Assert.Null(error);
        Assert.True(o!.Headless);
        Assert.Equal(12, o.Frames);
        Assert.Equal(7, o.Seed);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal((1280, 720), o.Window);
        // The name was given as "german"; the option holds the spelling with the capital.
        Assert.Equal("German", o.Language);
        Assert.True(o.Verbose);
        Assert.False(o.Uncapped);
        Assert.True(window!.Uncapped);
        // Low is stored as 0, which must stay distinct from null: both "auto" and a missing flag
        // give null.
        Assert.Equal(0, window.Quality);
        Assert.Null(auto!.Quality);
        Assert.Null(o.Quality);
    }

    [Theory]
    [InlineData("--help", "--headless")]
    [InlineData("--version", "ManeDash 0.1.0")]
    public void HelpAndVersionPrintAndSucceed(string flag, string expected)
    {
        var stdout = new StringWriter();
        Assert.Equal(0, Launcher.Run(new[] { flag }, stdout, new StringWriter()));
        Assert.Contains(expected, stdout.ToString());
    }

    [Fact]
    public void AHeadlessRunPlaysTheMainSceneForTheAskedFramesAndKeepsItsDataInTheFolder()
    {
        // Only the name is made here, not the folder, so finding the folder after the run proves
        // that the launcher created it.
        string dir = Path.Combine(Path.GetTempPath(), "manedash-launch-" + Guid.NewGuid().ToString("N"));
        try
        {
            var stdout = new StringWriter();
            int rc = Launcher.Run(new[] { "--headless", "--frames", "20", "--seed", "3", "--data-dir", dir }, stdout, new StringWriter());
            Assert.Equal(0, rc);
            Assert.StartsWith("ran 20 frames", stdout.ToString());
            Assert.True(Directory.Exists(dir));
        }
        finally
        {
            // If the run failed before making the folder, deleting it would throw and hide the
            // real failure.
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }
}
