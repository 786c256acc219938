namespace ManeDash.Platform.Services.RemoteConfig;

/// <summary>Where the values of a remote configuration came from.</summary>
public enum RemoteConfigOrigin
{
    /// <summary>Nothing was read: every getter returns its default.</summary>
    Defaults,
    /// <summary>A local JSON file (the data folder's one, or a path given on the command line).</summary>
    File,
    /// <summary>Fetched from a web address just now.</summary>
    Url,
    /// <summary>The copy kept from the last successful fetch, because this one failed.</summary>
    Cache,
}
