using System.Globalization;
using Volta.Engine.Logging;

namespace Volta.Game.Services.Reminder;

/// <summary>
/// The reminders still to show, in a local file (one "time TAB channel TAB title TAB text TAB icons" a line), so
/// they outlive the game. Without a file they are kept in memory. A line that cannot be read is dropped and logged.
/// </summary>
public sealed class ReminderSchedule
{
    public const string FileName = "reminders.tsv";
    private const string TimePattern = "yyyy-MM-dd'T'HH:mm:ss";

    private readonly string? _path;
    private readonly Log _log;
    private readonly List<ScheduledReminder> _pending = new();

    public ReminderSchedule(string? path, Log log)
    {
        _path = path;
        _log = log;
        Read();
    }

    public IReadOnlyList<ScheduledReminder> Pending => _pending;

    public void Add(ScheduledReminder reminder)
    {
        _pending.Add(reminder);
        Save();
    }

    /// <summary>Takes out the reminders due at <paramref name="now"/>.</summary>
    public List<ScheduledReminder> TakeDue(DateTime now)
    {
        var due = _pending.Where(r => r.FireAt <= now).ToList();
        if (due.Count == 0) return due;
        _pending.RemoveAll(r => r.FireAt <= now);
        Save();
        return due;
    }

    private void Read()
    {
        if (_path is null || !File.Exists(_path)) return;
        string[] lines;
        try { lines = File.ReadAllLines(_path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"Reminders: cannot read {_path} ({e.Message}).");
            return;
        }
        foreach (var line in lines)
        {
            if (line.Length == 0) continue;
            var f = line.Split('\t');
            if (f.Length == 6 && DateTime.TryParseExact(f[0], TimePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at))
                _pending.Add(new ScheduledReminder(at, f[1], f[2], f[3], f[4], f[5]));
            else
                _log.Info("Reminders: a line of the schedule could not be read and was dropped.");
        }
    }

    private void Save()
    {
        if (_path is null) return;
        try
        {
            File.WriteAllLines(_path, _pending.Select(r => string.Join('\t',
                r.FireAt.ToString(TimePattern, CultureInfo.InvariantCulture), Clean(r.ChannelId), Clean(r.Title), Clean(r.Text),
                Clean(r.SmallIcon), Clean(r.LargeIcon))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"Reminders: cannot write {_path} ({e.Message}); reminders are kept until the game closes.");
        }
    }

    private static string Clean(string text) => text.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
}
