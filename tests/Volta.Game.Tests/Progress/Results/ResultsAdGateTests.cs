/*
 * Checks when the results screen shows its banner and interstitial, by running ResultsAdGate on a
 * host with in-memory preferences, a hand-moved clock, a captured log and an ad counter. The
 * nested Gate wires these together, and the tests then compare ad counts, stored stamp and log
 * lines. The show count and the last-ad stamp live in the preferences, so repeated Apply calls on
 * one Gate see what earlier calls wrote. The last test opens the real results panel instead of
 * calling the gate directly.
 */
using Volta.Game.Progress.Results;
using Volta.Game.Shared;
using Volta.Engine;
using Volta.Engine.Device;
using Volta.Engine.Logging;
using Volta.Engine.Prefs;
using Volta.Game.Progress;
using Volta.Game.Services;

namespace Volta.Game.Tests.Progress.Results;

public class ResultsAdGateTests
{
    /// <summary>
    /// Half past midnight makes the hour print as 12 AM, and puts a stamp of 11:00 PM on the
    /// previous day only 5400 seconds back.
    /// </summary>
    private static readonly DateTime Now = new(2025, 6, 14, 0, 30, 0);

    private sealed class Gate
    {
        /// <summary>
        /// Property initializers run before this body, so the preferences, clock, sink and ad
        /// counter already exist here.
        /// </summary>
        public Gate(Action<IPreferences>? prepare = null, bool withAds = true)
        {
            // Seeding comes before the host is created, so the host starts with the stored values
            // in place.
            prepare?.Invoke(Prefs);
            var log = new Log();
            log.Attach(Log);
            Host = GameSetup.CreateHost(new HostOptions { Prefs = Prefs, DeviceClock = Clock, Log = log, Mute = true });
            if (withAds) Host.Session().Ads = Ads;
        }

        public GameHost Host { get; }
        public MemoryPreferences Prefs { get; } = new();
        public ManualDeviceClock Clock { get; } = new(Now);
        public MemoryLogSink Log { get; } = new();
        public CountingAds Ads { get; } = new();

        public void Apply() => ResultsAdGate.Apply(Host);
        public string Stamp => Prefs.GetString(ProgressKeys.DateCheckAdsWin, "");
    }

    /// <summary>
    /// A count of 1 takes the gate past its first-show case, so the stamp alone decides whether ads
    /// appear.
    /// </summary>
    private static Action<IPreferences> ShownBefore(string stamp) => p =>
    {
        p.SetInt(ProgressKeys.CountShowAdsWin, 1);
        p.SetString(ProgressKeys.DateCheckAdsWin, stamp);
    };

    [Fact]
    public void The_first_results_screen_ever_always_shows_the_banner_and_an_interstitial()
    {
        var gate = new Gate();
        gate.Apply();

        Assert.Equal((1, 1), (gate.Ads.Banners, gate.Ads.Interstitials));
        Assert.Equal(1, gate.Prefs.GetInt(ProgressKeys.CountShowAdsWin));
        Assert.Equal("2025-06-14 12:30:00 AM", gate.Stamp);
        Assert.Equal(new[] { "Show Full ads" }, gate.Log.Lines);
    }

    [Fact]
    public void A_second_screen_within_five_seconds_shows_nothing_and_the_gate_opens_five_seconds_after_the_last_ad()
    {
        var gate = new Gate();
        gate.Apply();
        // The age is cut to whole seconds: 4.9 seconds counts as 4, which is under the limit of 5.
        gate.Clock.Advance(TimeSpan.FromSeconds(4.9));
        gate.Apply();
        Assert.Equal(1, gate.Ads.Interstitials);
        Assert.Equal("Second show ads: 4", gate.Log.Lines[^1]);

        gate.Clock.Advance(TimeSpan.FromSeconds(0.1));
        gate.Apply();
        Assert.Equal((2, 2), (gate.Ads.Banners, gate.Ads.Interstitials));
        // Skips the first show's line and the refused attempt's line, leaving the two that the
        // second show wrote.
        Assert.Equal(new[] { "Show Full ads win", "Second show ads: 5" }, gate.Log.Lines.Skip(2));
        Assert.Equal("2025-06-14 12:30:05 AM", gate.Stamp);

        // This is 8 seconds after the first ad but 3 after the second; the wait restarts with each
        // show because the stamp is rewritten.
        gate.Clock.Advance(TimeSpan.FromSeconds(3));
        gate.Apply();
        Assert.Equal(2, gate.Ads.Interstitials);
    }

    /// <summary>
    /// Now is 12:30:00 AM, so 12:29:55 is exactly 5 seconds old and passes, while 12:29:56 gives 4
    /// and is refused. A future stamp gives a negative age and is refused too.
    /// </summary>
    [Theory]
    [InlineData("2025-06-14 12:29:55 AM", true, "Second show ads: 5")]
    [InlineData("2025-06-13 11:00:00 PM", true, "Second show ads: 5400")]
    [InlineData("2025-06-14 12:29:56 AM", false, "Second show ads: 4")]
    [InlineData("2025-06-14 12:31:00 AM", false, "Second show ads: -60")]   // a stamp in the future
    public void Later_screens_show_ads_only_five_seconds_after_the_stored_stamp(string stamp, bool shown, string logLine)
    {
        var gate = new Gate(ShownBefore(stamp));
        gate.Apply();

        Assert.Equal(shown ? 1 : 0, gate.Ads.Interstitials);
        Assert.Equal(shown ? 1 : 0, gate.Ads.Banners);
        Assert.Equal(logLine, gate.Log.Lines[^1]);
        // A refused screen leaves the old stamp, so trying again does not lengthen the wait.
        Assert.Equal(shown ? "2025-06-14 12:30:00 AM" : stamp, gate.Stamp);
    }

    [Fact]
    public void An_empty_stamp_after_the_first_ad_keeps_the_gate_shut()
    {
        var gate = new Gate(ShownBefore(""));
        // Three days would satisfy any five-second wait, so it is the empty stamp that keeps the
        // ads away.
        gate.Clock.Advance(TimeSpan.FromDays(3));
        gate.Apply();

        Assert.Equal(0, gate.Ads.Interstitials + gate.Ads.Banners);
        Assert.Empty(gate.Log.Lines);
        Assert.Equal("", gate.Stamp);
    }

    /// <summary>
    /// The last case fails because 13 is no hour on a 12-hour clock, even with a designator.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("2025-06-14 12:00:00")]       // no designator: other screens read this, the ad gate does not
    [InlineData("2025-06-14 13:00:00 PM")]
    public void An_unreadable_stamp_ends_the_gate_without_ads_logs_or_writes(string stamp)
    {
        var gate = new Gate(ShownBefore(stamp));
        gate.Apply();

        Assert.Equal(0, gate.Ads.Interstitials + gate.Ads.Banners);
        Assert.Empty(gate.Log.Lines);
        Assert.Equal(stamp, gate.Stamp);
    }

    [Fact]
    public void Without_an_ad_controller_the_gate_still_counts_and_stamps()
    {
        var gate = new Gate(withAds: false);
        gate.Apply();

        Assert.Equal(1, gate.Prefs.GetInt(ProgressKeys.CountShowAdsWin));
        Assert.Equal("2025-06-14 12:30:00 AM", gate.Stamp);
        Assert.Equal(0, gate.Ads.Interstitials);
    }

    [Fact]
    public void The_run_results_panel_applies_the_gate_when_it_opens()
    {
        var ads = new CountingAds();
        var run = new ResultsScene(beforeLoad: h => h.Session().Ads = ads);
        run.StepSeconds(1);
        // No ad appears during the run itself, so the counts below come from opening the panel.
        Assert.Equal(0, ads.Interstitials);

        run.ShowResults();
        Assert.Equal((1, 1), (ads.Banners, ads.Interstitials));
        Assert.Contains("Show Full ads", run.LogLines.Lines);
    }
}
