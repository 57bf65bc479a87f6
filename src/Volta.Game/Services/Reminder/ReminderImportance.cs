/*
 * Grades a channel; NotifySendNotifier sends High as critical, the others as normal.
 */
namespace Volta.Game.Services.Reminder;

public enum ReminderImportance
{
    Low,
    Default,
    High,
}
