using Volta.Engine;
using Volta.Game.Run;
using Volta.Game.Services.Ads;
using Volta.Game.Services.Reminder;
using Volta.Game.Services.Remote;
using Volta.Game.Shared;

namespace Volta.Game.Services;

/// <summary>
/// Starts the services around the game on a host, once, at start-up: the ad controller with our house-ad service
/// (every screen reaches it as the session's ads), and an object kept across scenes that starts the remote settings,
/// analytics and messages and schedules the reminder.
/// </summary>
public static class ServicesSetup
{
    public const string ServicesObjectName = "Services";

    public static AdController Install(GameHost host, ServiceContext context)
    {
        host.Services.Set(context);
        var ads = InstallAds(host, context.Settings);

        var services = host.CreateObject(ServicesObjectName);
        host.KeepAcrossLoads(services);
        var remote = services.AddComponent<RemoteServicesControl>();
        Uri? address = RemoteAddress(context.Settings.RemoteSettingsUrl, out var dependencies);
        remote.Dependencies = dependencies;
        remote.Settings = new RemoteSettingsService(context.Http, address, host.DeviceClock);
        remote.Analytics = new AnalyticsEventLog(PathIn(context, AnalyticsEventLog.FileName), host.DeviceClock, host.Log);
        remote.Messaging = context.Messaging;
        if (address is null && dependencies == Remote.DependencyStatus.Available)
            host.Log.Info("Remote settings: no address is set, so the fetch will fail and the stored values stay.");

        var reminder = services.AddComponent<ReminderScheduler>();
        reminder.Schedule = new ReminderSchedule(PathIn(context, ReminderSchedule.FileName), host.Log);
        reminder.Notifier = context.Notifier;
        return ads;
    }

    /// <summary>The ad controller and our house-ad service behind it, as the session's ads; the first loads start.</summary>
    public static AdController InstallAds(GameHost host, Settings.ServiceSettings settings)
    {
        // The first controller stays: a second service would load and show every ad twice.
        if (host.Services.Find<HouseAdService>() is not null && host.Session().Ads is { } existing) return existing;
        var adService = new HouseAdService(host, settings.FailAdLoads);
        adService.RunInPlay = () => host.Run().IsLive && RunReport.IsRunScene(host.Scenes.Active?.Name);
        host.Services.Set(adService);
        var ads = new AdController(host, adService, AdUnits.From(settings));
        host.Session().Ads = ads;
        ads.Start();
        return ads;
    }

    /// <summary>The settings' address: none when empty, and unusable unless absolute http(s).</summary>
    internal static Uri? RemoteAddress(string text, out DependencyStatus status)
    {
        status = DependencyStatus.Available;
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return uri;
        status = DependencyStatus.UnusableAddress;
        return null;
    }

    private static string? PathIn(ServiceContext context, string file) =>
        context.DataFolder is null ? null : Path.Combine(context.DataFolder, file);
}
