/*
 * Stands in for the network under an HttpClient: SendAsync counts each request and hands it to the
 * delegate given at construction. The static factories supply delegates for a fixed reply, a
 * connection failure and a server that hangs.
 */
using System.Net;

namespace ManeDash.Platform.Tests.Services.RemoteConfig;

/// <summary>Answers web requests from a script instead of the network.</summary>
public sealed class ScriptedHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public int Requests { get; private set; }

    /// <summary>
    /// Builds a new response per request, so disposing one does not spoil the next.
    /// </summary>
    public static ScriptedHandler Returning(string body, HttpStatusCode status = HttpStatusCode.OK) =>
        new((_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) }));

    public static ScriptedHandler Failing() =>
        new((_, _) => throw new HttpRequestException("Name or service not known"));

    /// <summary>Never answers; only the client's time-out ends the request.</summary>
    public static ScriptedHandler Silent() =>
        new(async (_, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            // The endless delay ends only by throwing on cancellation; this line gives the lambda
            // an ending without a return value.
            throw new InvalidOperationException("unreachable");
        });

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests++;
        return answer(request, cancellationToken);
    }
}
