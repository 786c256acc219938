/*
 * Covers the command line from two sides: how the --store flag is parsed into options or an error,
 * and whether a short headless run writes its log into the folder it was given.
 */
using ManeDash.Platform.Services.Purchases;

namespace ManeDash.Tests;

public sealed class StoreFlagTests
{
    /// <summary>
    /// The upper-case CANCEL row keeps the value's case from mattering.
    /// </summary>
    [Theory]
    [InlineData("--store ask", StoreBehaviour.Ask)]
    [InlineData("--store confirm", StoreBehaviour.Confirm)]
    [InlineData("--store CANCEL", StoreBehaviour.Cancel)]
    [InlineData("--store fail", StoreBehaviour.Fail)]
    public void TheStoreFlagSetsWhatTheLocalStoreDoes(string args, StoreBehaviour expected)
    {
        var (options, error) = CommandLine.Parse(args.Split(' '));

        Assert.Null(error);
        Assert.Equal(expected, options!.Store);
    }

    /// <summary>
    /// The first row has no value after the flag. The row with 2 matters because .NET's enum
    /// parsing accepts numbers, which must not pass for a name here.
    /// </summary>
    [Theory]
    [InlineData("--store")]
    [InlineData("--store maybe")]
    [InlineData("--store 2")]
    public void ABadStoreFlagIsAnError(string args)
    {
        var (options, error) = CommandLine.Parse(args.Split(' '));

        Assert.Null(options);
        Assert.StartsWith("--store needs ask, confirm, cancel or fail", error);
    }

    [Fact]
    public void AHeadlessRunWithALogFolderWritesItsLogThere()
    {
        string root = Path.Combine(Path.GetTempPath(), "manedash-game-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // Five frames let the run end by itself, and the log is read only after Run has
            // returned.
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
