/*
 * Checks how a start of the game plans a reminder and deals with those planned by earlier starts.
 * StartGame plays one launch with a new host and scheduler, while the manual clock and the
 * schedule file in the temp folder are shared, so that file carries reminders from one launch to
 * the next. Tests advance the clock between launches to make reminders fall due. A second class
 * checks how the notify-send program is looked up in a list of folders.
 */
using Volta.Engine;
using Volta.Engine.Device;
using Volta.Engine.Logging;
using Volta.Game.Services.Reminder;
using Volta.Game.Tests.Progress;

namespace Volta.Game.Tests.Services;

public sealed class ReminderTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 2, 18, 0, 0);
    private readonly TempDir _dir = new();
    private readonly ManualDeviceClock _clock = new(Start);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Keeps each call in Shown and reports success, so a test can see what would have reached the
    /// desktop. Availability is fixed by the constructor argument.
    /// </summary>
    private sealed class RecordingNotifier(bool available) : IDesktopNotifier
    {
        public List<(ReminderChannel Channel, string Title, string Text)> Shown { get; } = new();
        public bool IsAvailable => available;
        public bool TryNotify(ReminderChannel channel, string title, string text)
        {
            Shown.Add((channel, title, text));
            return true;
        }
    }

    private string SchedulePath => _dir.File(ReminderSchedule.FileName);

    /// <summary>One start of the game: a new host whose reminder behaviour is created once.</summary>
    private ReminderScheduler StartGame(IDesktopNotifier notifier)
    {
        var host = GameSetup.CreateHost(new HostOptions { DeviceClock = _clock, Mute = true });
        var scheduler = host.CreateObject("Services").AddComponent<ReminderScheduler>();
        // The schedule and notifier are set before the first step, so the scheduler has both when
        // that frame runs.
        scheduler.Schedule = new ReminderSchedule(SchedulePath, new Log());
        scheduler.Notifier = notifier;
        host.StepFrames(1);
        return scheduler;
    }

    [Fact]
    public void Each_start_schedules_one_more_reminder_four_hours_ahead_on_the_default_channel()
    {
        var notifier = new RecordingNotifier(available: false);
        StartGame(notifier);
        _clock.Advance(TimeSpan.FromMinutes(10));
        var second = StartGame(notifier);

        // The first start at 18:00 plans 22:00 and the second at 18:10 plans 22:10. The second
        // scheduler knows the earlier one only by reading the file.
        Assert.Equal(new[] { Start.AddHours(4), Start.AddHours(4).AddMinutes(10) }, second.Schedule!.Pending.Select(r => r.FireAt));
        Assert.All(second.Schedule.Pending, r => Assert.Equal(("channel_id", ReminderScheduler.Title), (r.ChannelId, r.Title)));
        // The with expression makes a copy, so this compares by value and not by reference.
        Assert.Equal(ReminderChannel.Default with { }, second.RegisteredChannel);
        Assert.Empty(notifier.Shown);
    }

    [Fact]
    public void A_reminder_that_fell_due_is_shown_by_the_desktop_once_and_leaves_the_schedule()
    {
        StartGame(new RecordingNotifier(available: false));
        // The next start comes at 22:00:01, one second after the first reminder fell due.
        _clock.Advance(TimeSpan.FromHours(4) + TimeSpan.FromSeconds(1));
        var notifier = new RecordingNotifier(available: true);
        var next = StartGame(notifier);

        Assert.Equal(new[] { ReminderScheduler.Text }, notifier.Shown.Select(s => s.Text));
        Assert.Equal(ReminderImportance.High, notifier.Shown[0].Channel.Importance);
        Assert.Single(next.Schedule!.Pending); // the one this start added
        Assert.Single(File.ReadAllLines(SchedulePath));
    }

    [Fact]
    public void Without_a_desktop_service_a_reminder_whose_time_has_passed_leaves_the_schedule()
    {
        // The starts fall at 18:00, 23:00 and 04:00 and plan 22:00, 03:00 and 08:00. The second
        // and third starts each drop the entry that is by then an hour overdue, which leaves one
        // line.
        for (int start = 0; start < 3; start++)
        {
            StartGame(new RecordingNotifier(available: false));
            _clock.Advance(TimeSpan.FromHours(5));
        }
        Assert.Single(File.ReadAllLines(SchedulePath)); // only the last start's, still to come
    }

    [Fact]
    public void Without_a_desktop_service_or_a_file_a_start_still_goes_on()
    {
        var host = GameSetup.CreateHost(new HostOptions { DeviceClock = _clock, Mute = true });
        var scheduler = host.CreateObject("Services").AddComponent<ReminderScheduler>();
        // With a null path the schedule has no file behind it, yet the start's own reminder is
        // still pending in memory.
        scheduler.Schedule = new ReminderSchedule(null, new Log());
        scheduler.Notifier = new NotifySendNotifier(pathVariable: "");
        host.StepFrames(2);

        Assert.False(scheduler.Notifier.IsAvailable);
        Assert.Single(scheduler.Schedule.Pending);
    }

    [Fact]
    public void A_damaged_schedule_line_is_dropped_and_the_rest_kept()
    {
        // The first line has no tab-separated fields, while the second has a time and five more.
        // Dropping the bad one costs one log line and does not stop the reading.
        File.WriteAllText(SchedulePath, "not a reminder\n2026-05-02T22:00:00\tchannel_id\tT\tX\ts\tl\n");
        var lines = new MemoryLogSink();
        var log = new Log();
        log.Attach(lines);
        var schedule = new ReminderSchedule(SchedulePath, log);

        Assert.Equal(new DateTime(2026, 5, 2, 22, 0, 0), Assert.Single(schedule.Pending).FireAt);
        Assert.Single(lines.Lines);
    }
}

public sealed class NotifySendLookupTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_program_is_found_only_in_absolute_path_entries()
    {
        // The lists below are split at colons, which a Windows path has after its drive letter.
        if (OperatingSystem.IsWindows()) return;
        string bin = _dir.File("bin");
        Directory.CreateDirectory(bin);
        File.WriteAllText(Path.Combine(bin, "notify-send"), "");

        Assert.Equal(Path.Combine(bin, "notify-send"), NotifySendNotifier.Find("notify-send", "relative/bin:" + bin));
        // This list holds one relative entry and two empty ones. A shell would take an empty entry
        // as the current folder, but the lookup must skip it.
        Assert.Null(NotifySendNotifier.Find("notify-send", "relative/bin::"));
        Assert.False(new NotifySendNotifier("").IsAvailable);
    }
}
