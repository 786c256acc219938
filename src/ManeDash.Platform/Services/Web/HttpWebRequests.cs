using System.Collections.Concurrent;
using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Services.Web;

/// <summary>
/// Web requests through HttpClient, each with its own time-out. The fetch runs off the main loop; its result is
/// handed back in the service's frame step. Only absolute http and https addresses are fetched; any other is an
/// error at once. A status outside 2xx counts as an error, as does a time-out or a refused connection.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    public const string StepName = "WebRequests";

    private readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly ConcurrentQueue<Action> finished = new();
    private int inFlight;

    public HttpWebRequests(Engine engine) => engine.AddSystem(EnginePhase.FrameClock, StepName, Step);

    /// <summary>Requests started whose result has not been handed back yet.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    public static HttpWebRequests Register(Engine engine)
    {
        var service = new HttpWebRequests(engine);
        engine.Services.Register<IWebRequests>(service);
        return service;
    }

    public void Get(string url, TimeSpan timeout, Action<WebResult> done)
    {
        Interlocked.Increment(ref inFlight);
        if (!UrlRules.IsWebUrl(url))
        {
            finished.Enqueue(() => done(new WebResult(0, $"\"{url}\" is not an http or https address")));
            return;
        }
        _ = Fetch(url, timeout, done);
    }

    public void Dispose() => client.Dispose();

    private async Task Fetch(string url, TimeSpan timeout, Action<WebResult> done)
    {
        WebResult result;
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            result = response.IsSuccessStatusCode ? new WebResult(status, null) : new WebResult(status, $"HTTP {status}");
        }
        catch (OperationCanceledException)
        {
            result = new WebResult(0, $"no answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            result = new WebResult(0, e.Message);
        }
        finished.Enqueue(() => done(result));
    }

    private void Step()
    {
        while (finished.TryDequeue(out var action))
        {
            Interlocked.Decrement(ref inFlight);
            action();
        }
    }
}
