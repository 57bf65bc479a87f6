using Volta.Engine.Core;

namespace Volta.Game.Services.Reminder;

/// <summary>
/// Each time it is created: registers the reminder channel and schedules one more reminder four hours ahead (earlier
/// ones stay). While the game runs, reminders that fall due are shown through the desktop's notification service
/// where there is one, and leave the schedule either way, so it only ever holds the reminders still to come.
/// </summary>
public sealed class ReminderScheduler : Behaviour
{
    public static readonly TimeSpan Delay = TimeSpan.FromHours(4);
    public const string Title = "Volta Hero!";
    public const string Text = "New York in under threat from city-wide and Super Heroes can stop it!";
    /// <summary>Real seconds between looks at the schedule.</summary>
    public const float CheckSeconds = 30f;

    public ReminderSchedule? Schedule;
    public IDesktopNotifier? Notifier;

    public ReminderChannel? RegisteredChannel { get; private set; }

    private float _sinceCheck;

    protected override void Start()
    {
        if (Schedule is null) return;
        RegisteredChannel = ReminderChannel.Default;
        Schedule.Add(new ScheduledReminder(Host.DeviceClock.Now + Delay, RegisteredChannel.Id, Title, Text, "icon_small", "icon_large"));
        ShowDue();
    }

    protected override void Update()
    {
        _sinceCheck += Host.Clock.UnscaledDeltaTime;
        if (_sinceCheck < CheckSeconds) return;
        _sinceCheck = 0f;
        ShowDue();
    }

    private void ShowDue()
    {
        if (Schedule is null) return;
        var due = Schedule.TakeDue(Host.DeviceClock.Now);
        if (Notifier is not { IsAvailable: true } notifier) return;
        foreach (var reminder in due)
            notifier.TryNotify(RegisteredChannel ?? ReminderChannel.Default, reminder.Title, reminder.Text);
    }
}
