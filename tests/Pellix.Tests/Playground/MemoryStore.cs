/*
 * Keeps settings in a dictionary of strings, with integers stored as invariant-culture text, so
 * both kinds share one set of keys.
 */
using Pellix.Platform.Storage;

namespace Pellix.Tests.Playground;

/// <summary>Settings that live as long as the test.</summary>
internal sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, string> _values = [];

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) => _values[key] = value;

    /// <summary>
    /// The default covers a missing key; text that is not an integer makes the parse throw.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? int.Parse(v, System.Globalization.CultureInfo.InvariantCulture) : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>
    /// Nothing to write out, as values are held in memory alone.
    /// </summary>
    public void Flush()
    {
    }
}
