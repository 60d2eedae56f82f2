using System.Text.Json;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Storage;

namespace Pellix.App.Wallet;

/// <summary>
/// The inventory of balances, one item per wallet id, in the local JSON store "PellixDatabase". Every change
/// is saved at once, and a change that cannot be saved is not made: the balance shown is the one stored.
/// A fresh installation starts with the catalogue's balances.
/// </summary>
public sealed class WalletStore
{
    public const string StoreName = "PellixDatabase";

    public static readonly IReadOnlyDictionary<string, int> StartingBalances = new Dictionary<string, int>
    {
        ["coin"] = 200,
        ["diamond"] = 50,
    };

    private readonly DataFolder _folder;
    private readonly EngineLog _log;
    private readonly string _path;
    private readonly Dictionary<string, int> _items;

    public WalletStore(DataFolder folder, EngineLog log)
    {
        _folder = folder;
        _log = log;
        _path = folder.File(StoreName + ".json");
        _items = Load(_path, log);
    }

    public bool TryGet(string id, out int balance) => _items.TryGetValue(id, out balance);

    /// <summary>Applies a signed change unless it would go below zero or past the largest balance, or cannot be saved.</summary>
    public bool TryChange(string id, int delta)
    {
        if (!_items.TryGetValue(id, out var balance))
        {
            return false;
        }

        var next = (long)balance + delta;
        if (next < 0 || next > int.MaxValue)
        {
            return false;
        }

        var changed = new Dictionary<string, int>(_items, StringComparer.Ordinal) { [id] = (int)next };
        if (!_folder.TrySave(_path, () => AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(changed)), _log))
        {
            return false;
        }

        _items[id] = (int)next;
        return true;
    }

    private static Dictionary<string, int> Load(string path, EngineLog log)
    {
        var items = new Dictionary<string, int>(StartingBalances, StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return items;
        }

        try
        {
            foreach (var (id, value) in JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path)) ?? [])
            {
                items[id] = Math.Max(0, value);
            }
        }
        catch (Exception e) when (StoredTable.IsUnreadable(e))
        {
            var aside = AtomicFile.SetAside(path, "unreadable");
            log.Warning($"The wallet could not be read ({e.Message}); it was kept as {Path.GetFileName(aside)}.");
        }

        return items;
    }
}
