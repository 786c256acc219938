/*
 * Checks the --store command-line flag through CommandLine.Parse, and a short headless run through
 * Launcher.Run. Parse returns a pair: options and a null error for good arguments, or null options
 * and an error text for bad ones.
 */
using ManeDash.Platform.Services.Purchases;

namespace ManeDash.Game.Tests.Purchases;

public sealed class StoreFlagTests
{
    /// <summary>
    /// CANCEL in capitals shows that the value is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("--store ask", StoreBehaviour.Ask)]
    [InlineData("--store confirm", StoreBehaviour.Confirm)]
    [InlineData("--store CANCEL", StoreBehaviour.Cancel)]
    [InlineData("--store fail", StoreBehaviour.Fail)]
    public void The_store_flag_sets_what_the_local_store_does(string args, StoreBehaviour expected)
    {
        var (options, error) = CommandLine.Parse(args.Split(' '));

        Assert.Null(error);
        Assert.Equal(expected, options!.Store);
    }

    /// <summary>
    /// A missing value, an unknown word and a number are refused alike. The number matters because
    /// plain enum parsing would accept it.
    /// </summary>
    [Theory]
    [InlineData("--store")]
    [InlineData("--store maybe")]
    [InlineData("--store 2")]
    public void A_bad_store_flag_is_an_error(string args)
    {
        var (options, error) = CommandLine.Parse(args.Split(' '));

        Assert.Null(options);
        Assert.StartsWith("--store needs ask, confirm, cancel or fail", error);
    }

    [Fact]
    public void A_headless_run_with_a_log_folder_writes_its_log_there()
    {
        // The GUID gives each run its own folder, so parallel or repeated runs do not read each
        // other's log.
        string root = Path.Combine(Path.GetTempPath(), "manedash-game-tests", Guid.NewGuid().ToString("N"));
        try
        {
            int rc = Launcher.Run(["--headless", "--frames", "5", "--data-dir", Path.Combine(root, "data"), "--log-dir", Path.Combine(root, "logs")],
                new StringWriter(), new StringWriter());

            Assert.Equal(0, rc);
            string log = File.ReadAllText(Path.Combine(root, "logs", "ManeDash.log"));
            Assert.Contains("[Info] Remote configuration", log, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
