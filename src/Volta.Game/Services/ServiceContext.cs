using Volta.Game.Services.Reminder;
using Volta.Game.Services.Remote;
using Volta.Game.Services.Settings;

namespace Volta.Game.Services;

/// <summary>
/// What the services around the game are made with: the settings and the device facilities, each replaceable in
/// tests. Screens find it in the host's services (the promotion's store links, the more-games page).
/// </summary>
public sealed class ServiceContext
{
    public ServiceSettings Settings { get; init; } = ServiceSettings.Defaults;

    /// <summary>Where the event log and the reminder schedule are written; null keeps them in memory.</summary>
    public string? DataFolder { get; init; }

    public IDesktopNotifier Notifier { get; init; } = new NotifySendNotifier();
    public IMessagingService Messaging { get; init; } = new LocalMessaging();
    public HttpClient Http { get; init; } = SharedHttp;

    /// <summary>A fetch that hangs must not keep the remote settings pending for long.</summary>
    private static readonly HttpClient SharedHttp = new() { Timeout = TimeSpan.FromSeconds(10) };
}
