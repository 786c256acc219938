using ManeDash.Platform.Services;

namespace ManeDash.Game.Tests.Services.Review;

/// <summary>A machine with no browser opener: every address is asked for and none opens.</summary>
internal sealed class NoBrowserUrlOpener : IUrlOpener
{
    public List<string> Asked { get; } = [];

    public bool Open(string url)
    {
        Asked.Add(url);
        return false;
    }
}
