using System.Text.Json;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Storage;

namespace Pellix.Platform.Reminders;

/// <summary>
/// The device's reminders, stored by id so they outlive the process. Each change is written at once: the
/// reminders set at quit must be on disk before the process ends.
/// </summary>
public sealed class ReminderSchedule
{
    public const string FileName = "reminders.json";

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    private readonly DataFolder _folder;
    private readonly EngineLog _log;
    private readonly string _path;
    private readonly Dictionary<int, Reminder> _reminders;

    public ReminderSchedule(DataFolder folder, EngineLog log)
    {
        _folder = folder;
        _log = log;
        _path = folder.File(FileName);
        _reminders = Load(_path, log);
    }

    public IReadOnlyCollection<Reminder> All => _reminders.Values;

    public void Schedule(Reminder reminder)
    {
        _reminders[reminder.Id] = reminder with { Delivered = false };
        Save();
    }

    public ReminderStatus StatusOf(int id) => _reminders.TryGetValue(id, out var r)
        ? r.Delivered ? ReminderStatus.Delivered : ReminderStatus.Scheduled
        : ReminderStatus.Unknown;

    public void Remove(int id)
    {
        if (_reminders.Remove(id))
        {
            Save();
        }
    }

    /// <summary>Marks every reminder that is due as delivered and gives them, earliest first.</summary>
    public IReadOnlyList<Reminder> Deliver(DateTime now)
    {
        var due = _reminders.Values.Where(r => !r.Delivered && r.FireAt <= now).OrderBy(r => r.FireAt).ToList();
        foreach (var reminder in due)
        {
            _reminders[reminder.Id] = reminder with { Delivered = true };
        }

        if (due.Count > 0)
        {
            Save();
        }

        return due;
    }

    // A failed save keeps the schedule of this run; the next change saves it whole.
    private void Save() => _folder.TrySave(
        _path, () => AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_reminders.Values.OrderBy(r => r.Id), JsonOptions)), _log);

    private static Dictionary<int, Reminder> Load(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return StoredTable.Read<int, Reminder>(File.ReadAllText(path), r => r.Id, null, JsonOptions);
        }
        catch (Exception e) when (StoredTable.IsUnreadable(e))
        {
            var aside = AtomicFile.SetAside(path, "unreadable");
            log.Warning($"The reminders could not be read ({e.Message}); they were kept as {Path.GetFileName(aside)}.");
            return [];
        }
    }
}
