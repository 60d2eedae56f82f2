using System.Text.Json;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Storage;

namespace Pellix.Platform.Store;

/// <summary>
/// What the simulated store remembers between runs: the non-consumables bought and the memberships with
/// their expiry. Consumables are granted by the game and leave no trace here. No money is involved.
/// </summary>
public sealed class LocalStoreLedger
{
    public const string FileName = "store.json";

    private readonly DataFolder _folder;
    private readonly EngineLog _log;
    private readonly string _path;
    private readonly TimeProvider _clock;
    private readonly Dictionary<string, OwnedProduct> _owned;

    public LocalStoreLedger(DataFolder folder, TimeProvider clock, EngineLog log)
    {
        _folder = folder;
        _log = log;
        _path = folder.File(FileName);
        _clock = clock;
        _owned = Load(_path, log);
    }

    private DateTime Now => _clock.GetLocalNow().DateTime;

    /// <summary>Owned now: bought, and for a membership not yet expired.</summary>
    public bool IsOwned(string id) =>
        _owned.TryGetValue(id, out var owned) && (owned.ExpiresAt is not { } end || end > Now);

    public OwnedProduct? Find(string id) => _owned.GetValueOrDefault(id);

    public void Record(StoreProduct product)
    {
        if (product.Kind == StoreProductKind.Consumable)
        {
            return;
        }

        var now = Now;
        DateTime? expires = product.Kind == StoreProductKind.Subscription ? now.AddDays(product.TermDays) : null;
        _owned[product.Id] = new OwnedProduct(product.Id, now, expires);
        Save();
    }

    /// <summary>A membership switch: the new one starts now and the old one ends at once.</summary>
    public void Switch(StoreProduct product, string oldId)
    {
        _owned.Remove(oldId);
        Record(product);
    }

    public void Forget(string id)
    {
        if (_owned.Remove(id))
        {
            Save();
        }
    }

    // A failed save keeps what was bought for this run; the next change saves the whole record.
    private void Save() => _folder.TrySave(
        _path, () => AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_owned.Values.OrderBy(o => o.Id, StringComparer.Ordinal), JsonOptions)), _log);

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    private static Dictionary<string, OwnedProduct> Load(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            return new(StringComparer.Ordinal);
        }

        try
        {
            return StoredTable.Read<string, OwnedProduct>(File.ReadAllText(path), o => o.Id, StringComparer.Ordinal, JsonOptions);
        }
        catch (Exception e) when (StoredTable.IsUnreadable(e))
        {
            var aside = AtomicFile.SetAside(path, "unreadable");
            log.Warning($"The store record could not be read ({e.Message}); it was kept as {Path.GetFileName(aside)}.");
            return new(StringComparer.Ordinal);
        }
    }
}
