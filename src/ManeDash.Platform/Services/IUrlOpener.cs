namespace ManeDash.Platform.Services;

/// <summary>Opens a web page in the system's browser (the rate button's store page).</summary>
public interface IUrlOpener
{
    /// <summary>False when the address is not an absolute http or https URL, or the browser could not be started.</summary>
    bool Open(string url);
}
