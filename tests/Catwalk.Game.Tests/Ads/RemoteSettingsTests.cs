/*
 * Runs the whole game against remote settings that are absent, unusable, faked or served over real
 * HTTP, and checks which values end up in force. Most tests start the game through RemoteGame, let
 * CompleteFetch carry one request to its end, then compare the three settings as a tuple of
 * appOpenAds, time_load_startapp and ads_interval_android. The tuple (1, 6, 25) holds the
 * defaults. Preferences live in a folder, so starting again on the same folder shows what was
 * cached.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Ads.Remote;

namespace Catwalk.Game.Tests.AdsTests;

public sealed class RemoteSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with its own folder and
    /// no cached settings.
    /// </summary>
    private readonly string folder = RemoteGame.NewFolder();

    [Fact]
    public void Without_an_address_the_local_service_is_ready_at_once_logs_no_failure_and_the_defaults_hold()
    {
        using var game = RemoteGame.Start(folder, handler: null, url: null);
        // Seventy seconds outlasts the minute of retries, so a late failure line would show up.
        // The counter still reads 1 because the first check succeeds.
        game.Advance(70f);
        Assert.Equal((1, 6, 25), RemoteGame.Values);
        Assert.True(RemoteConfigControl.instance!.isServiceInitialized);
        Assert.IsType<LocalRemoteConfigService>(RemoteServicesManager.instance!.service);
        Assert.Equal(1f, RemoteServicesManager.instance.time);
        Assert.DoesNotContain(game.LogLines, l => l.Message.Contains("Could not resolve all remote config dependencies"));
        // Being ready is good news, so it is told at info level.
        Assert.Single(game.LogLines, l => l.Level == LogLevel.Info && l.Message.Contains("the service is ready", StringComparison.Ordinal));
        Assert.DoesNotContain(game.LogLines, l => l.Level == LogLevel.Error);
        // The fallback of 0 differs from the default, so reading 25 proves that the value was
        // really stored.
        Assert.Equal(25, game.Host.Preferences.GetInt(RemoteConfigControl.AdsIntervalKey, 0));
    }

    [Fact]
    public void With_an_unusable_address_the_check_fails_once_a_second_and_gives_up_after_a_minute()
    {
        using var game = RemoteGame.Start(folder, handler: null, url: "ftp://example.invalid/remote.json");
        game.Advance(3.5f);
        Assert.Equal((1, 6, 25), RemoteGame.Values);
        Assert.False(RemoteConfigControl.instance!.isServiceInitialized);
        // Checks run one second apart, so 3.5 seconds hold four failures.
        Assert.Equal(4, game.LogLines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("Could not resolve all remote config dependencies")));
        game.Advance(70f);
        // By now 73.5 seconds have been played, yet both the counter and the number of error lines
        // stop at 60.
        Assert.Equal(60f, RemoteServicesManager.instance!.time);
        Assert.Equal(60, game.LogLines.Count(l => l.Message.Contains("Could not resolve all remote config dependencies")));
    }

    [Fact]
    public void Fetched_values_apply_are_cached_and_hold_at_a_later_start_without_an_address()
    {
        var handler = FakeHttpHandler.Json("""{"appOpenAds": 0, "time_load_startapp": 4, "ads_interval_android": 40.9}""");
        // This block disposes the first game before the second one opens the same folder.
        using (var game = RemoteGame.Start(folder, handler))
        {
            int fetchDone = 0;
            // Hooked up before CompleteFetch, because the main loop takes the answer inside that
            // call.
            RemoteConfigControl.instance!.OnFetchDone = () => fetchDone++;
            game.CompleteFetch();
            // 40.9 is cut to 40, and the cached preference below holds the same whole number.
            Assert.Equal((0, 4, 40), RemoteGame.Values);
            Assert.True(RemoteConfigControl.instance.isDataFetched);
            Assert.Equal(1, fetchDone);
            Assert.Equal(1, handler.Requests);
            Assert.True(game.Logged("RemoteConfig configured and ready!"));
            Assert.True(game.Logged("Fetch completed successfully!"));
            Assert.True(game.Logged("Remote data loaded and ready (last fetch time"));
            Assert.Equal(40, game.Host.Preferences.GetInt(RemoteConfigControl.AdsIntervalKey));
        }
        using var later = RemoteGame.Start(folder, handler: null, url: null);
        later.Advance(1f);
        Assert.Equal((0, 4, 40), RemoteGame.Values);
    }

    /// <summary>
    /// Each row holds a name used only in the assertion message, the handler's answer, and the log
    /// fragments that must all appear. A TaskCanceledException wrapping a TimeoutException is how
    /// HttpClient reports a timeout.
    /// </summary>
    public static TheoryData<string, Func<HttpRequestMessage, HttpResponseMessage>, string[]> Failures => new()
    {
        { "malformed", _ => Text("{\"appOpenAds\": 0,"), ["Fetch encountered an error.", "Fetch failed for unknown reason", "malformed JSON"] },
        { "not an object", _ => Text("[1, 2, 3]"), ["Fetch encountered an error.", "expected an object"] },
        { "server error", _ => new HttpResponseMessage(HttpStatusCode.InternalServerError), ["Fetch encountered an error.", "Fetch failed for unknown reason", "HTTP 500"] },
        { "throttled", _ => Throttled(), ["Fetch encountered an error.", "Fetch throttled until "] },
        { "timeout", _ => throw new TaskCanceledException("timed out", new TimeoutException()), ["Fetch encountered an error.", "timed out"] },
        { "unreachable", _ => throw new HttpRequestException("Connection refused"), ["Fetch encountered an error.", "Connection refused"] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_fetch_leaves_the_cached_values_and_says_why(string what, Func<HttpRequestMessage, HttpResponseMessage> respond, string[] lines)
    {
        var handler = new FakeHttpHandler(respond);
        // The cached values are set and saved before the fetch completes. They differ from the
        // defaults, so a failure that fell back to (1, 6, 25) would be caught.
        using var game = RemoteGame.Start(folder, handler, beforeFetch: g =>
        {
            var c = RemoteConfigControl.instance!;
            (c.appOpenAds, c.time_load_startapp, c.ads_interval_android) = (0, 9, 40);
            c.SaveData();
        });
        int fetchDone = 0;
        RemoteConfigControl.instance!.OnFetchDone = () => fetchDone++;
        game.CompleteFetch();
        Assert.Equal((0, 9, 40), RemoteGame.Values);
        Assert.False(RemoteConfigControl.instance.isDataFetched);
        // OnFetchDone also fires after a failure; isDataFetched is what tells the two outcomes
        // apart.
        Assert.Equal(1, fetchDone);
        foreach (var line in lines) Assert.True(game.Logged(line), $"{what}: no line with '{line}'");
    }

    [Fact]
    public void Values_out_of_range_or_of_the_wrong_type_are_refused_one_by_one()
    {
        // 61 and -1 each miss their range by one and leave the defaults 6 and 25, while the valid
        // appOpenAds still applies. The unknown key with an object as its value does not spoil the
        // document, and the fetch counts as successful.
        var handler = FakeHttpHandler.Json("""{"appOpenAds": 0, "time_load_startapp": 61, "ads_interval_android": -1, "extra": {"x": 1}}""");
        using var game = RemoteGame.Start(folder, handler);
        game.CompleteFetch();
        Assert.Equal((0, 6, 25), RemoteGame.Values);
        Assert.True(game.Logged("time_load_startapp: 61 is outside 0..60", LogLevel.Error));
        Assert.True(game.Logged("ads_interval_android: -1 is outside 0..3600", LogLevel.Error));
        Assert.True(RemoteConfigControl.instance!.isDataFetched);
    }

    [Fact]
    public async Task A_real_request_to_a_local_listener_delivers_the_document()
    {
        int port;
        // Binding to port 0 lets the system pick a free port. The probe must let go of it before
        // HttpListener, which needs a definite number in its prefix, can take it.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
        }
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        // Serves a single request on a pool thread, since CompleteFetch blocks the test's own
        // thread while it waits. The task returns the path asked for, to be checked afterwards.
        var serve = Task.Run(async () =>
        {
            var ctx = await listener.GetContextAsync();
            var body = Encoding.UTF8.GetBytes("""{"appOpenAds": "1", "time_load_startapp": "3", "ads_interval_android": "30"}""");
            ctx.Response.ContentType = "application/json";
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
            return ctx.Request.Url!.AbsolutePath;
        });
        using var game = RemoteGame.Start(folder, handler: null, url: $"http://127.0.0.1:{port}/catwalk/config.json");
        game.CompleteFetch();
        // The time limit turns a request that never arrived into a failure instead of a hang.
        Assert.Equal("/catwalk/config.json", await serve.WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.Equal((1, 3, 30), RemoteGame.Values);
    }

    private static HttpResponseMessage Text(string body) => new(HttpStatusCode.OK) { Content = new StringContent(body) };

    private static HttpResponseMessage Throttled()
    {
        var r = new HttpResponseMessage(HttpStatusCode.TooManyRequests);
        // Retry-After is given as a delay of five minutes, not a date. The log line turns it into
        // a point in time, so the test matches only the words before it.
        r.Headers.RetryAfter = new System.Net.Http.Headers.RetryConditionHeaderValue(TimeSpan.FromMinutes(5));
        return r;
    }

    /// <summary>
    /// xUnit calls this after each case, when the test's using declarations have already disposed
    /// the game.
    /// </summary>
    public void Dispose() => RemoteGame.Delete(folder);
}
