namespace Volta.Game.Services.Reminder;

/// <summary>A reminder to show at a local time.</summary>
public sealed record ScheduledReminder(DateTime FireAt, string ChannelId, string Title, string Text, string SmallIcon, string LargeIcon);
