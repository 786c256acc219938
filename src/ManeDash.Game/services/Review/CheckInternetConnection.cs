using System.Collections;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Web;
using ManeDash.Platform.Timing;

namespace ManeDash.Game.Services.Review;

/// <summary>
/// Asks whether a web page can be fetched and logs the answer. The address and the time-out are remote values
/// ("ConnectivityCheckUrl", "ConnectivityCheckTimeout" in seconds), so a build can point it at its own server.
/// </summary>
public sealed class CheckInternetConnection : Singleton<CheckInternetConnection>
{
    public const string CHECK_URL = "ConnectivityCheckUrl";
    public const string CHECK_TIMEOUT = "ConnectivityCheckTimeout";
    public const string DefaultUrl = "https://www.gstatic.com/generate_204";
    public const float DefaultTimeoutSeconds = 5f;

    /// <summary>Kept for others to read and write; the check itself only logs.</summary>
    public bool IsConnected { get; set; }

    /// <summary>The answer of the last check, once it came.</summary>
    public bool? LastResult { get; private set; }

    public void CheckConnection() => StartCoroutine(Check());

    private IEnumerator Check()
    {
        var web = SceneObject.Engine.Services.Find<IWebRequests>() ?? HttpWebRequests.Register(SceneObject.Engine);
        var remote = RemoteManager.Service;
        string url = remote.GetString(CHECK_URL, DefaultUrl);
        float timeout = remote.GetFloat(CHECK_TIMEOUT, DefaultTimeoutSeconds);
        if (!(timeout > 0f))
            timeout = DefaultTimeoutSeconds;
        WebResult? result = null;
        web.Get(url, TimeSpan.FromSeconds(timeout), r => result = r);
        yield return new WaitUntil(() => result is not null);
        LastResult = result!.Succeeded;
        Log.Message("hasInternet : " + (LastResult.Value ? "True" : "False"));
    }
}
