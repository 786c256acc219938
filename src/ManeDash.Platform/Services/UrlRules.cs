namespace ManeDash.Platform.Services;

/// <summary>Which addresses the game may hand to a browser: absolute http and https URLs, nothing else.</summary>
public static class UrlRules
{
    public static bool IsWebUrl(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
