namespace ManeDash.Platform.Services.Web;

/// <summary>Fetches web addresses; the result arrives on the engine's main loop, never inside the call.</summary>
public interface IWebRequests
{
    void Get(string url, TimeSpan timeout, Action<WebResult> done);
}
