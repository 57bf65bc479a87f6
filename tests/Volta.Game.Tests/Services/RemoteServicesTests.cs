/*
 * Checks the remote settings, messaging and analytics services, mostly as RemoteServicesControl
 * drives them on a host. The nested Remote class builds the host, hands the control its services
 * and lets tests watch the stored ads time and the log. A fetch runs in the background, so tests
 * step frames until an expected line is logged and only then assert. LoopbackHttpServer answers
 * with a given status and body and counts the requests it gets.
 */
using Volta.Engine;
using Volta.Engine.Device;
using Volta.Engine.Logging;
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Game.Services;
using Volta.Game.Services.Remote;

namespace Volta.Game.Tests.Services;

public class RemoteServicesTests
{
    private static readonly DateTime Now = new(2026, 3, 1, 9, 15, 0);

    /// <summary>A host with the remote services' behaviour, waiting for what it started in the background.</summary>
    private sealed class Remote
    {
        public Remote(Uri? address, DependencyStatus dependencies = DependencyStatus.Available, IMessagingService? messaging = null,
            string? dataFolder = null)
        {
            // Property initializers run before this body, so Prefs, LogLines and Clock already
            // exist here. The 30 is a marker: a test that still finds it knows that no fetch has
            // overwritten the stored time.
            Prefs.SetInt(ProgressKeys.TimeShowAdsGameOver, 30);
            var log = new Log();
            log.Attach(LogLines);
            Host = GameSetup.CreateHost(new HostOptions { Prefs = Prefs, Log = log, Mute = true, DeviceClock = Clock });
            Control = Host.CreateObject("Services").AddComponent<RemoteServicesControl>();
            // The control gets its services after it is added but before any frame is stepped, so
            // the tests' first step finds them in place. A null data folder gives the event log no
            // file path.
            Control.Dependencies = dependencies;
            Control.Settings = new RemoteSettingsService(Http, address, Clock);
            Control.Analytics = new AnalyticsEventLog(dataFolder is null ? null : Path.Combine(dataFolder, AnalyticsEventLog.FileName), Clock, log);
            Control.Messaging = messaging;
        }

        public GameHost Host { get; }
        public MemoryPreferences Prefs { get; } = new();
        public ManualDeviceClock Clock { get; } = new(Now);
        public MemoryLogSink LogLines { get; } = new();
        public RemoteServicesControl Control { get; }
        /// <summary>
        /// One client serves all instances. Its five-second timeout is shorter than the ten-second
        /// limit in StepUntilLogged, so a request that hangs ends before the wait does.
        /// </summary>
        private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(5) };

        public int StoredSeconds => Prefs.ReadInt(ProgressKeys.TimeShowAdsGameOver);

        /// <summary>Steps frames until the line is logged, for at most ten seconds of wall time.</summary>
        public void StepUntilLogged(string start)
        {
            // Measured on the system clock, because a fetch takes real time while the manual clock
            // stands still unless a test moves it.
            var limit = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            while (!Logged(start))
            {
                if (DateTime.UtcNow > limit) throw new TimeoutException($"'{start}' was not logged {ThreadPoolStatus.Describe()}: {string.Join(" | ", LogLines.Lines)}");
                Host.Step(1.0 / 60.0);
                // Gives a running fetch up to 20 ms, so the loop does not race through frames
                // while the network is busy. Fetch may still be null here. Wait throws if the task
                // has faulted, so a fetch error the control did not handle would fail the test at
                // this point.
                Control.Fetch?.Wait(TimeSpan.FromMilliseconds(20));
                Thread.Yield();
            }
        }

        /// <summary>
        /// Compares only the start of a line, since some lines end in a value that varies, such as
        /// a fetch time.
        /// </summary>
        public bool Logged(string start) => LogLines.Lines.ToList().Any(l => l.StartsWith(start, StringComparison.Ordinal));
    }

    [Fact]
    public void A_fetch_from_the_server_stores_the_ads_time_and_makes_the_values_active()
    {
        using var server = new LoopbackHttpServer(200, """{"TimeShowAdsGameOver": 45, "config_test_string": "from the server"}""");
        var remote = new Remote(server.Address);
        // The assertions below rely on this line being logged once the ads time has been stored.
        remote.StepUntilLogged("-----------Time Show Ads Over = ");

        Assert.Equal(45, remote.StoredSeconds);
        Assert.Equal("from the server", remote.Control.Settings!.GetValue("config_test_string").AsText());
        Assert.Equal(1, remote.Control.Settings.GetValue("config_test_int").AsLong()); // a default the server left alone
        Assert.True(remote.Logged("Fetch completed successfully!"));
        Assert.True(remote.Logged("Remote data loaded and ready (last fetch time "));
        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// The cases are a throttled request, a server error, valid JSON that is an array and not an
    /// object, and JSON cut off before its value. Retry-After is sent with all four, yet only
    /// status 429 may be reported as throttling.
    /// </summary>
    [Theory]
    [InlineData(429, "{}", "Fetch throttled until ")]
    [InlineData(500, "{}", "Fetch failed for unknown reason")]
    [InlineData(200, "[1, 2]", "Fetch failed for unknown reason")]
    [InlineData(200, "{\"TimeShowAdsGameOver\": ", "Fetch failed for unknown reason")]
    public void A_throttled_or_failed_fetch_leaves_the_stored_ads_time(int status, string body, string line)
    {
        using var server = new LoopbackHttpServer(status, body, ("Retry-After", "120"));
        var remote = new Remote(server.Address);
        remote.StepUntilLogged(line);

        Assert.Equal(30, remote.StoredSeconds);
        Assert.True(remote.Logged("Fetch encountered an error."));
        Assert.Equal("default local string", remote.Control.Settings!.GetValue("config_test_string").AsText());
    }

    [Fact]
    public async Task A_throttled_server_is_not_asked_again_before_its_time_is_up()
    {
        using var server = new LoopbackHttpServer(429, "{}", ("Retry-After", "120"));
        using var http = new HttpClient();
        var service = new RemoteSettingsService(http, server.Address, new ManualDeviceClock(Now));

        await Assert.ThrowsAsync<RemoteFetchException>(() => service.FetchAsync(TimeSpan.Zero));
        // The clock has not moved, so this call falls inside the 120 seconds and must fail without
        // reaching the server. The request count therefore stays at 1, and the throttle ends at
        // 09:17:00.
        await Assert.ThrowsAsync<RemoteFetchException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Equal(1, server.Requests);
        Assert.Equal(Now.AddSeconds(120), service.ThrottledEndTime);
        Assert.Equal((FetchStatus.Failure, FetchFailureReason.Throttled), (service.LastFetchStatus, service.LastFailureReason));
    }

    [Fact]
    public void With_no_address_set_the_fetch_fails_soft_and_the_stored_value_stays()
    {
        var remote = new Remote(address: null);
        remote.StepUntilLogged("Fetch failed for unknown reason");
        Assert.Equal(30, remote.StoredSeconds);
    }

    [Fact]
    public void Unresolved_dependencies_skip_the_remote_settings_but_not_the_login_event()
    {
        var remote = new Remote(new Uri("http://127.0.0.1:9/"), DependencyStatus.UnusableAddress);
        remote.StepUntilLogged("Could not resolve all remote service dependencies: UnusableAddress");
        // Five more frames give a wrongly started fetch the chance to log its first line before
        // its absence is checked.
        remote.Host.StepFrames(5);

        Assert.False(remote.Logged("Fetching data..."));
        Assert.Single(remote.Control.Analytics!.Recorded);
    }

    [Fact]
    public void An_ads_time_beyond_the_saved_range_is_kept_at_the_end_of_the_range()
    {
        // The number is far above int.MaxValue, 2147483647. An unchecked cast would wrap it to
        // 1215752191, so the test tells clamping from wrapping.
        using var server = new LoopbackHttpServer(200, """{"TimeShowAdsGameOver": 99999999999}""");
        var remote = new Remote(server.Address);
        remote.StepUntilLogged("-----------Time Show Ads Over = ");
        Assert.Equal(int.MaxValue, remote.StoredSeconds);
    }

    [Fact]
    public void The_registration_token_is_never_logged_and_a_message_names_its_sender()
    {
        var messaging = new LocalMessaging();
        string? token = null;
        // The token is taken straight from the service, because the log only announces its
        // arrival. Subscribing before any frame is stepped makes sure it is not missed.
        messaging.TokenReceived += t => token = t;
        var remote = new Remote(null, messaging: messaging);
        remote.StepUntilLogged("Received Registration Token: ");
        // Delivered after the token line, which shows that the control is already listening. The
        // text must stay out of the log; only the sender may appear.
        messaging.Deliver("news@volta", "hello");
        remote.StepUntilLogged("Received a new message from: news@volta");

        Assert.NotNull(token);
        Assert.DoesNotContain(remote.LogLines.Lines, l => l.Contains(token!, StringComparison.Ordinal));
        Assert.DoesNotContain(remote.LogLines.Lines, l => l.Contains("hello", StringComparison.Ordinal));
    }

    [Fact]
    public void The_login_event_is_written_to_the_event_log_in_the_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory("volta-events-");
        try
        {
            var remote = new Remote(null, dataFolder: folder.FullName);
            remote.Host.StepFrames(2);
            // The manual clock stands still, so the time in the line can be compared exactly. A
            // tab separates it from the event name.
            Assert.Equal(new[] { "2026-03-01T09:15:00\tlogin" }, File.ReadAllLines(Path.Combine(folder.FullName, AnalyticsEventLog.FileName)));
        }
        finally { folder.Delete(recursive: true); }
    }
}
