/*
 * Replaces the network beneath an HttpClient: SendAsync counts the request and returns the given
 * delegate's answer as a finished task.
 */
using System.Net;
using System.Text;

namespace Catwalk.Game.Tests.AdsTests;

/// <summary>Answers every request itself; nothing leaves the process.</summary>
internal sealed class FakeHttpHandler(Func<HttpRequestMessage, HttpResponseMessage> respond) : HttpMessageHandler
{
    public int Requests { get; private set; }

    /// <summary>
    /// Builds a new response for each request, because a response's content may be disposed after
    /// use.
    /// </summary>
    public static FakeHttpHandler Json(string body, HttpStatusCode status = HttpStatusCode.OK) =>
        new(_ => new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8, "application/json") });

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests++;
        // A delegate that throws does so out of this call, which imitates a timeout or a refused
        // connection.
        return Task.FromResult(respond(request));
    }
}
