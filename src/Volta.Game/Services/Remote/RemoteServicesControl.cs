using System.Globalization;
using Volta.Engine.Core;
using Volta.Game.Progress;

namespace Volta.Game.Services.Remote;

/// <summary>
/// Starts the services outside the game when created: checks what they need, installs the remote settings' defaults
/// and fetches them (keeping "TimeShowAdsGameOver" in the progress store), logs the analytics login event and listens
/// to the messages. Every result reaches the game on its own thread. A registration token is never written anywhere.
/// </summary>
public sealed class RemoteServicesControl : Behaviour
{
    public static readonly IReadOnlyDictionary<string, object> Defaults = new Dictionary<string, object>
    {
        ["config_test_string"] = "default local string",
        ["config_test_int"] = 1,
        ["config_test_float"] = 1.0,
        ["config_test_bool"] = false,
    };

    public RemoteSettingsService? Settings;
    public DependencyStatus Dependencies = DependencyStatus.Available;
    public AnalyticsEventLog? Analytics;
    public IMessagingService? Messaging;

    /// <summary>The fetch under way, for tests that wait on it.</summary>
    public Task? Fetch { get; private set; }

    protected override void Start()
    {
        var queue = MainThreadQueue.Of(Host);
        var status = Dependencies;
        bool wanted = status == DependencyStatus.Available && Settings is not null;
        Task.Run(() => wanted ? RemoteSettingsService.PrepareDefaults(Defaults) : null)
            .ContinueWith(t => queue.Post(() => OnDependencies(status, t.Result)), TaskScheduler.Default);

        Analytics?.LogEvent(AnalyticsEventLog.LoginEvent);
        if (Messaging is not null)
        {
            Messaging.TokenReceived += _ => queue.Post(() => Host.Log.Info("Received Registration Token: "));
            Messaging.MessageReceived += (sender, _) =>
                queue.Post(() => Host.Log.Info("Received a new message from: " + sender));
            if (Messaging is LocalMessaging local) local.Start();
        }
    }

    /// <summary>Writes the four test settings to the log.</summary>
    public void DisplayData()
    {
        if (Settings is null) return;
        Host.Log.Info("config_test_string: " + Settings.GetValue("config_test_string").AsText());
        Host.Log.Info("config_test_int: " + Settings.GetValue("config_test_int").AsLong().ToString(CultureInfo.InvariantCulture));
        Host.Log.Info("config_test_float: " + Settings.GetValue("config_test_float").AsDouble().ToString(CultureInfo.InvariantCulture));
        Host.Log.Info("config_test_bool: " + (Settings.GetValue("config_test_bool").AsBool() ? "True" : "False"));
    }

    private void OnDependencies(DependencyStatus status, IReadOnlyDictionary<string, RemoteValue>? defaults)
    {
        if (status != DependencyStatus.Available || Settings is null)
        {
            Host.Log.Info($"Could not resolve all remote service dependencies: {status}");
            return;
        }
        Settings.SetDefaults(defaults ?? RemoteSettingsService.PrepareDefaults(Defaults));
        Host.Log.Info("RemoteConfig configured and ready!");
        Host.Log.Info("Fetching data...");
        var queue = MainThreadQueue.Of(Host);
        var settings = Settings;
        // Even the start of a fetch (making the request, or failing it for want of an address) takes milliseconds the
        // first time, and so does reading the first failure's message (the gathered exception looks up its texts):
        // both happen on a worker.
        Fetch = Task.Run(() => settings.FetchAsync(TimeSpan.Zero))
            .ContinueWith(t => queue.Post(() => OnFetched(t, t.IsFaulted ? t.Exception?.GetBaseException().Message : null)),
                TaskScheduler.Default);
    }

    private void OnFetched(Task fetch, string? problem)
    {
        if (fetch.IsCanceled) Host.Log.Info("Fetch canceled.");
        else if (fetch.IsFaulted)
        {
            Host.Log.Info("Fetch encountered an error.");
            Host.Log.Info("Remote settings: " + problem);
        }
        else if (fetch.IsCompleted) Host.Log.Info("Fetch completed successfully!");

        var settings = Settings!;
        switch (settings.LastFetchStatus)
        {
            case FetchStatus.Success:
                settings.Activate();
                Host.Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).",
                    settings.LastFetchTime));
                long seconds = settings.GetValue(ProgressKeys.TimeShowAdsGameOver).AsLong();
                // A value beyond the saved key's range is kept at the nearest end, not wrapped round.
                int stored = (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
                Host.Prefs.SetInt(ProgressKeys.TimeShowAdsGameOver, stored);
                Host.Log.Info("-----------Time Show Ads Over = " + stored.ToString(CultureInfo.InvariantCulture));
                break;
            case FetchStatus.Failure when settings.LastFailureReason == FetchFailureReason.Throttled:
                Host.Log.Info("Fetch throttled until " + settings.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case FetchStatus.Failure when settings.LastFailureReason == FetchFailureReason.Error:
                Host.Log.Info("Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                Host.Log.Info("Latest Fetch call still pending.");
                break;
        }
    }
}
