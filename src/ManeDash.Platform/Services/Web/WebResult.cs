namespace ManeDash.Platform.Services.Web;

/// <summary>How a web request ended: the HTTP status when an answer came, and an error text when it failed (null when it did not).</summary>
public sealed record WebResult(int Status, string? Error)
{
    public bool Succeeded => Error is null;
}
