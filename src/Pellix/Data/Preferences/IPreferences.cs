namespace Pellix.Data.Preferences;

/// <summary>
/// Small persistent values: flags, counters, versions, dates. The synchronous operations belong to the main
/// thread; the asynchronous ones and <see cref="SetInt"/> may be called from anywhere and run there later.
/// </summary>
public interface IPreferences
{
    string? GetString(string key, string? defaultValue = null);

    void SetString(string key, string value);

    bool GetBool(string key, bool defaultValue = false);

    void SetBool(string key, bool value);

    int GetInt(string key, int defaultValue = 0);

    /// <summary>Posted to the main thread: returns before the value is written.</summary>
    void SetInt(string key, int value);

    T GetEnum<T>(string key, T defaultValue = default)
        where T : struct, Enum;

    void SetEnum<T>(string key, T value)
        where T : struct, Enum;

    DateTime? GetDate(string key, DateTime? defaultValue = null);

    void SetDate(string key, DateTime value);

    void DeleteKey(string key);

    bool HasKey(string key);

    Task<string?> GetStringAsync(string key, string? defaultValue = null);

    Task SetStringAsync(string key, string value);

    Task<bool> GetBoolAsync(string key, bool defaultValue = false);

    Task SetBoolAsync(string key, bool value);

    Task<int> GetIntAsync(string key, int defaultValue = 0);

    Task SetIntAsync(string key, int value);

    Task<T> GetEnumAsync<T>(string key, T defaultValue = default)
        where T : struct, Enum;

    Task SetEnumAsync<T>(string key, T value)
        where T : struct, Enum;

    Task<DateTime?> GetDateAsync(string key, DateTime? defaultValue = null);

    Task SetDateAsync(string key, DateTime value);

    Task DeleteKeyAsync(string key);

    Task<bool> HasKeyAsync(string key);
}
