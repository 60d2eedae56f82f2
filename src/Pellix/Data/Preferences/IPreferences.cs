namespace Pellix.Data.Preferences;

/// <summary>
/// Small persistent values: flags, counters, versions, dates. The synchronous operations belong to the main
/// thread; the asynchronous ones and <see cref="SetInt"/> may be called from anywhere and run there later.
/// </summary>
public interface IPreferences
{
    public string? GetString(string key, string? defaultValue = null);

    public void SetString(string key, string value);

    public bool GetBool(string key, bool defaultValue = false);

    public void SetBool(string key, bool value);

    public int GetInt(string key, int defaultValue = 0);

    /// <summary>Posted to the main thread: returns before the value is written.</summary>
    public void SetInt(string key, int value);

    public T GetEnum<T>(string key, T defaultValue = default)
        where T : struct, Enum;

    public void SetEnum<T>(string key, T value)
        where T : struct, Enum;

    public DateTime? GetDate(string key, DateTime? defaultValue = null);

    public void SetDate(string key, DateTime value);

    public void DeleteKey(string key);

    public bool HasKey(string key);

    public Task<string?> GetStringAsync(string key, string? defaultValue = null);

    public Task SetStringAsync(string key, string value);

    public Task<bool> GetBoolAsync(string key, bool defaultValue = false);

    public Task SetBoolAsync(string key, bool value);

    public Task<int> GetIntAsync(string key, int defaultValue = 0);

    public Task SetIntAsync(string key, int value);

    public Task<T> GetEnumAsync<T>(string key, T defaultValue = default)
        where T : struct, Enum;

    public Task SetEnumAsync<T>(string key, T value)
        where T : struct, Enum;

    public Task<DateTime?> GetDateAsync(string key, DateTime? defaultValue = null);

    public Task SetDateAsync(string key, DateTime value);

    public Task DeleteKeyAsync(string key);

    public Task<bool> HasKeyAsync(string key);
}
