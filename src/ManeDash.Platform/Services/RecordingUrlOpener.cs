namespace ManeDash.Platform.Services;

/// <summary>Opens nothing; remembers the web addresses it was asked to open (headless runs and tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        if (!UrlRules.IsWebUrl(url))
            return false;
        opened.Add(url);
        return true;
    }
}
