/*
 * Carries a channel's identity and importance; ReminderScheduler registers the shared Default, and
 * NotifySendNotifier reads only Importance.
 */
namespace Volta.Game.Services.Reminder;

/// <summary>A channel reminders are posted on.</summary>
public sealed record ReminderChannel(string Id, string Name, ReminderImportance Importance, string Description)
{
    public static readonly ReminderChannel Default = new("channel_id", "Default Channel", ReminderImportance.High, "Generic notifications");
}
