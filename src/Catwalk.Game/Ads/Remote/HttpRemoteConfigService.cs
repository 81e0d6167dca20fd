/*
 * Downloads numeric settings from one address and keeps them in three layers: defaults, fetched
 * values and the active values that GetDouble reads first. Fetch runs Download on a worker;
 * Finish, posted to the dispatcher, stores the outcome, updates Info and calls the continuation.
 * Fetched values stay out of sight until Activate, so a caller fetches, waits for the continuation
 * and then activates.
 */
using System.Net;
using Catwalk.Engine;

namespace Catwalk.Game.Ads.Remote;

/// <summary>
/// Remote settings fetched as a small JSON document over HTTP. The request runs on a worker; its
/// outcome is handed back through the host's dispatcher before anything reads it. No address, no
/// service: the dependency check then answers that it is unavailable.
/// </summary>
public sealed class HttpRemoteConfigService : IRemoteConfigService, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan DefaultThrottle = TimeSpan.FromMinutes(1);

    private readonly GameHost host;
    private readonly Uri? address;
    private readonly HttpClient? client;
    private readonly Dictionary<string, double> defaults = new();
    private Dictionary<string, double> active = new();
    /// <summary>
    /// Null when there is nothing waiting to be activated.
    /// </summary>
    private Dictionary<string, double>? fetched;

    /// <param name="handler">The HTTP handler (tests inject a fake one); a standard one when null.</param>
    public HttpRemoteConfigService(GameHost host, string? url, HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        this.host = host;
        // Relative text or another scheme such as file: is logged and leaves address null; a null
        // url does so silently.
        if (url != null && Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            address = uri;
        else if (url != null)
            host.Log.Error($"Remote settings address '{url}' is not an http or https address");
        // Client and address are thus both set or both null.
        if (address == null) return;
        // The standard handler follows no redirects, so a 302 counts as a failed fetch. A handler
        // passed in is owned from here on and disposed with the client.
        client = new HttpClient(handler ?? new HttpClientHandler { AllowAutoRedirect = false }, disposeHandler: true)
        {
            // Running past this time, or past the size limit below, makes the request throw, and
            // Download turns that into a failed outcome.
            Timeout = timeout ?? DefaultTimeout,
            MaxResponseContentBufferSize = RemoteConfigDocument.MaxBytes,
        };
    }

    public RemoteFetchInfo Info { get; private set; } = new(LastFetchStatus.Pending, FetchFailureReason.Unknown, DateTime.MinValue, DateTime.MinValue);
    /// <summary>The worker of the fetch in flight or last finished (tests wait on it).</summary>
    public Task? LastFetch { get; private set; }

    public void CheckAndFixDependencies(Action<DependencyStatus> continuation)
    {
        var status = address != null ? DependencyStatus.Available : DependencyStatus.UnavailableNotConfigured;
        host.Dispatcher.Post(() => continuation(status));
    }

    public void SetDefaults(IReadOnlyDictionary<string, double> values)
    {
        foreach (var (k, v) in values) defaults[k] = v;
    }

    public void Activate()
    {
        // A second call without a new fetch in between keeps the active values.
        if (fetched == null) return;
        // Replaces the whole set instead of merging: a key missing from the newest document falls
        // back to its default, not to its earlier remote value.
        active = fetched;
        fetched = null;
    }

    public double GetDouble(string key) =>
        active.TryGetValue(key, out var v) ? v : defaults.GetValueOrDefault(key);

    public void Fetch(TimeSpan cacheExpiration, Action<FetchTaskState> continuation)
    {
        if (client == null || address == null)
        {
            host.Dispatcher.Post(() => continuation(FetchTaskState.Faulted));
            return;
        }
        // Set before the worker starts, so Info does not show the previous outcome during the
        // request; the earlier times are kept.
        Info = Info with { Status = LastFetchStatus.Pending };
        // Read before the request, so FetchTime and the throttle end count from its start.
        var now = host.DeviceClock.Now;
        LastFetch = Task.Run(async () =>
        {
            var outcome = await Download(client, address).ConfigureAwait(false);
            // Download is static and touches no fields; state changes only in Finish, when the
            // dispatcher runs it.
            host.Dispatcher.Post(() => Finish(outcome, now, continuation));
        });
    }

    /// <summary>
    /// Values is set only when State is Completed. Problems can be filled even then, since a
    /// readable document may have single members refused.
    /// </summary>
    private sealed record Outcome(FetchTaskState State, Dictionary<string, double>? Values, string? Body, List<string> Problems, FetchFailureReason Reason, TimeSpan? RetryAfter);

    private static async Task<Outcome> Download(HttpClient client, Uri address)
    {
        var problems = new List<string>();
        try
        {
            using var response = await client.GetAsync(address).ConfigureAwait(false);
            // Tested before the general status check, which would lose the Throttled reason. Delta
            // is null when the Retry-After header is absent or gives a date, and Finish then uses
            // DefaultThrottle.
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
                return new Outcome(FetchTaskState.Faulted, null, null, ["HTTP 429"], FetchFailureReason.Throttled, response.Headers.RetryAfter?.Delta);
            if (!response.IsSuccessStatusCode)
                return new Outcome(FetchTaskState.Faulted, null, null, [$"HTTP {(int)response.StatusCode}"], FetchFailureReason.Error, null);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            var values = RemoteConfigDocument.Parse(body, problems);
            return values == null
                ? new Outcome(FetchTaskState.Faulted, null, body, problems, FetchFailureReason.Error, null)
                : new Outcome(FetchTaskState.Completed, values, body, problems, FetchFailureReason.Unknown, null);
        }
        catch (TaskCanceledException)
        {
            // HttpClient reports its own timeout as a cancelled task; it is passed on as Faulted.
            return new Outcome(FetchTaskState.Faulted, null, null, ["timed out"], FetchFailureReason.Error, null);
        }
        catch (HttpRequestException e)
        {
            return new Outcome(FetchTaskState.Faulted, null, null, [e.Message], FetchFailureReason.Error, null);
        }
        catch (InvalidOperationException e)
        {
            // Reading the body throws this, for example, when the response names an unknown
            // character set.
            return new Outcome(FetchTaskState.Faulted, null, null, [e.Message], FetchFailureReason.Error, null);
        }
    }

    private void Finish(Outcome outcome, DateTime startedAt, Action<FetchTaskState> continuation)
    {
        foreach (var p in outcome.Problems) host.Log.Error("Remote settings refused: " + p);
        if (outcome.State == FetchTaskState.Completed)
        {
            fetched = outcome.Values;
            Info = new RemoteFetchInfo(LastFetchStatus.Success, FetchFailureReason.Unknown, startedAt, Info.ThrottledEndTime);
        }
        else
        {
            // A throttled request started at 10:00 with a Retry-After of 120 seconds gives 10:02,
            // without one 10:01. Other failures keep the earlier end.
            var throttledEnd = outcome.Reason == FetchFailureReason.Throttled ? startedAt + (outcome.RetryAfter ?? DefaultThrottle) : Info.ThrottledEndTime;
            // FetchTime is carried over, so it stays that of the last successful fetch.
            Info = new RemoteFetchInfo(LastFetchStatus.Failure, outcome.Reason, Info.FetchTime, throttledEnd);
        }
        continuation(outcome.State);
    }

    public void Dispose() => client?.Dispose();
}
