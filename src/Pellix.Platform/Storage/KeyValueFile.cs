/*
 * Keeps text and integer entries in memory and mirrors them to one JSON file. The constructor
 * loads the file, and from then on reads use only the dictionary, under _gate. A change edits the
 * dictionary and queues a background Flush unless one is already waiting; Flush turns all entries
 * into text and writes it. Flush takes _fileGate first and _gate inside it, and any new code has
 * to keep that order to avoid a deadlock.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;

namespace Pellix.Platform.Storage;

/// <summary>
/// The key/value store kept as one JSON object in the data folder: a string value is a text entry, a number an
/// integer entry. Changes are saved in the background, one save at a time; a save that fails is a warning and
/// is made again with the next change. An unreadable file is set aside and the store starts empty.
/// </summary>
public sealed class KeyValueFile : IKeyValueStore
{
    public const string FileName = "preferences.json";

    private readonly DataFolder _folder;
    private readonly EngineLog _log;
    private readonly string _path;
    private readonly IBackgroundWork _background;
    private readonly Lock _gate = new();
    /// <summary>
    /// Held over both the snapshot and the write, so an older snapshot cannot land on disk after a
    /// newer one and two saves do not share the temporary file.
    /// </summary>
    private readonly Lock _fileGate = new();
    private readonly Dictionary<string, JsonValue> _entries;
    /// <summary>
    /// Guarded by _gate: true from the change that queues a save until Flush takes its snapshot.
    /// </summary>
    private bool _saveQueued;

    public KeyValueFile(DataFolder folder, IBackgroundWork background, EngineLog log)
    {
        _folder = folder;
        _log = log;
        _path = folder.File(FileName);
        _background = background;
        _entries = Load(_path, log);
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _entries.ContainsKey(key);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            // A number entry read as text gives the default, not its digits.
            return _entries.TryGetValue(key, out var value) && value.TryGetValue<string>(out var text) ? text : defaultValue;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            return _entries.TryGetValue(key, out var value) && value.TryGetValue<int>(out var number) ? number : defaultValue;
        }
    }

    public void SetString(string key, string value) => Change(entries => entries[key] = JsonValue.Create(value));

    public void SetInt(string key, int value) => Change(entries => entries[key] = JsonValue.Create(value));

    public void DeleteKey(string key) => Change(entries => entries.Remove(key));

    public void Flush()
    {
        lock (_fileGate)
        {
            string text;
            lock (_gate)
            {
                // Cleared under the same lock as the snapshot: a change made before it is in the
                // text, and a change made after it queues another save.
                _saveQueued = false;
                text = Serialize();
            }

            // Every save holds all entries, so the next one also makes up for this one.
            _folder.TrySave(_path, () => AtomicFile.WriteAllText(_path, text), _log);
        }
    }

    private void Change(Action<Dictionary<string, JsonValue>> change)
    {
        lock (_gate)
        {
            change(_entries);
            if (_saveQueued)
            {
                return;
            }

            _saveQueued = true;
        }

        // Called with _gate released: if Run called Flush on this thread inside the lock, the two
        // locks would be taken in reverse order.
        _background.Run(Flush);
    }

    private string Serialize()
    {
        var root = new JsonObject();
        // Ordinal order makes the text depend on the entries alone, not on the order they were set
        // in.
        foreach (var (key, value) in _entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            // A JSON node can have only one parent, so a clone is added and the entry stays free
            // for the next save.
            root[key] = value.DeepClone();
        }

        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private static Dictionary<string, JsonValue> Load(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (StoredTable.IsUnreadable(e))
        {
            var aside = AtomicFile.SetAside(path, "unreadable");
            log.Warning($"The settings file could not be read ({e.Message}); it was kept as {Path.GetFileName(aside)} and the game starts with fresh settings.");
            return [];
        }
    }

    private static Dictionary<string, JsonValue> Parse(string text)
    {
        // An array fails this test, and so does the text null, which parses to a null reference.
        // Load catches the exception and sets the file aside.
        if (JsonNode.Parse(text) is not JsonObject root)
        {
            throw new InvalidDataException("the file does not hold one JSON object");
        }

        var entries = new Dictionary<string, JsonValue>(StringComparer.Ordinal);
        foreach (var (key, node) in root)
        {
            // Other values, such as true, 1.5, a nested object or 3000000000 (too large for an
            // int), are skipped, and the next save writes the file without them.
            if (node is JsonValue value && (value.TryGetValue<string>(out _) || value.TryGetValue<int>(out _)))
            {
                entries[key] = value.TryGetValue<string>(out var entry) ? JsonValue.Create(entry) : JsonValue.Create(value.GetValue<int>());
            }
        }

        return entries;
    }
}
