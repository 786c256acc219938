/*
 * Checks that CommandLine.Parse turns the --ads flag into a behaviour, ignoring case, or else
 * returns an error and no options.
 */
using ManeDash.Platform.Services.Ads;

namespace ManeDash.Tests;

public class AdsFlagTests
{
    [Theory]
    [InlineData("--ads available", AdBehaviour.Available)]
    [InlineData("--ads unavailable", AdBehaviour.Unavailable)]
    [InlineData("--ads SKIP", AdBehaviour.Skip)]
    [InlineData("--ads fail", AdBehaviour.Fail)]
    public void TheAdsFlagSetsTheBehaviour(string args, AdBehaviour expected)
    {
        var (options, error) = CommandLine.Parse(args.Split(' '));

        Assert.Null(error);
        Assert.Equal(expected, options!.Ads);
    }

    [Theory]
    [InlineData("--ads")]
    [InlineData("--ads sometimes")]
    [InlineData("--ads 1")]
    public void ABadAdsFlagIsAnError(string args)
    {
        // A bare --ads splits into one argument and so has no value. The number 1 must be refused
        // too, although Enum.TryParse would accept it.
        var (options, error) = CommandLine.Parse(args.Split(' '));

        Assert.Null(options);
        Assert.StartsWith("--ads needs available, unavailable, skip or fail", error);
    }
}
