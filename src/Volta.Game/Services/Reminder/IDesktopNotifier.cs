namespace Volta.Game.Services.Reminder;

/// <summary>The desktop's notification service, where there is one.</summary>
public interface IDesktopNotifier
{
    bool IsAvailable { get; }

    /// <summary>Shows a notification now; false when it could not be shown.</summary>
    bool TryNotify(ReminderChannel channel, string title, string text);
}
