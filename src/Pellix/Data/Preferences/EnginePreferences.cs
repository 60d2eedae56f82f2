/*
 * Reads and writes typed settings by turning them into the strings and integers that the key/value
 * store holds. The synchronous methods call the store directly, except SetInt; the asynchronous
 * ones wrap the same work in RunOnMain, which posts it to the frame scheduler and returns a task
 * that completes after the work has run. Blocking the main thread on such a task would hold up the
 * pass that completes it, so it must be awaited.
 */
using System.Globalization;
using Pellix.Engine.Timing;
using Pellix.Platform.Storage;

namespace Pellix.Data.Preferences;

/// <summary>
/// Typed values over the platform's key/value store: booleans as 1 or 0, enumerations by name, dates in the
/// one stored-date form. The asynchronous forms, and the integer write, run on the main thread at a later pass.
/// </summary>
public sealed class EnginePreferences(IKeyValueStore store, FrameScheduler mainThread) : IPreferences
{
    public string? GetString(string key, string? defaultValue = null) => store.HasKey(key) ? store.GetString(key) : defaultValue;

    public void SetString(string key, string value) => store.SetString(key, value);

    public bool GetBool(string key, bool defaultValue = false) => store.HasKey(key) ? store.GetInt(key) != 0 : defaultValue;

    public void SetBool(string key, bool value) => store.SetInt(key, value ? 1 : 0);

    public int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    /// <summary>
    /// Returns before the value is stored: a GetInt made straight after it, ahead of the
    /// scheduler's pass, still sees the old value.
    /// </summary>
    public void SetInt(string key, int value) => _ = RunOnMain(() => store.SetInt(key, value));

    public T GetEnum<T>(string key, T defaultValue = default)
        where T : struct, Enum
    {
        var text = store.GetString(key);
        // Names are matched exactly, case included, before Parse is called, since Parse alone
        // would also accept numbers and comma-separated names.
        if (Enum.GetNames<T>().Contains(text, StringComparer.Ordinal))
        {
            return Enum.Parse<T>(text);
        }

        // Text that is no name may be a number: "3" gives the value 3 even where no member has it,
        // and other text gives the default.
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? (T)Enum.ToObject(typeof(T), number)
            : defaultValue;
    }

    public void SetEnum<T>(string key, T value)
        where T : struct, Enum => store.SetString(key, value.ToString());

    public DateTime? GetDate(string key, DateTime? defaultValue = null) => StoredDate.Parse(store.GetString(key)) ?? defaultValue;

    public void SetDate(string key, DateTime value) => store.SetString(key, StoredDate.ToText(value));

    public void DeleteKey(string key) => store.DeleteKey(key);

    public bool HasKey(string key) => store.HasKey(key);

    public Task<string?> GetStringAsync(string key, string? defaultValue = null) => RunOnMain(() => GetString(key, defaultValue));

    public Task SetStringAsync(string key, string value) => RunOnMain(() => SetString(key, value));

    public Task<bool> GetBoolAsync(string key, bool defaultValue = false) => RunOnMain(() => GetBool(key, defaultValue));

    public Task SetBoolAsync(string key, bool value) => RunOnMain(() => SetBool(key, value));

    public Task<int> GetIntAsync(string key, int defaultValue = 0) => RunOnMain(() => GetInt(key, defaultValue));

    // The write itself, not a second posting of it: the task completes once the value is stored.
    public Task SetIntAsync(string key, int value) => RunOnMain(() => store.SetInt(key, value));

    public Task<T> GetEnumAsync<T>(string key, T defaultValue = default)
        where T : struct, Enum => RunOnMain(() => GetEnum(key, defaultValue));

    public Task SetEnumAsync<T>(string key, T value)
        where T : struct, Enum => RunOnMain(() => SetEnum(key, value));

    public Task<DateTime?> GetDateAsync(string key, DateTime? defaultValue = null) => RunOnMain(() => GetDate(key, defaultValue));

    public Task SetDateAsync(string key, DateTime value) => RunOnMain(() => SetDate(key, value));

    public Task DeleteKeyAsync(string key) => RunOnMain(() => DeleteKey(key));

    public Task<bool> HasKeyAsync(string key) => RunOnMain(() => HasKey(key));

    private Task RunOnMain(Action action) => RunOnMain(() =>
    {
        action();
        // Returning a value makes this lambda bind to the generic overload; without it the method
        // would call itself.
        return true;
    });

    /// <summary>Always deferred, even on the main thread: the work runs at the scheduler's next pass.</summary>
    private Task<T> RunOnMain<T>(Func<T> function)
    {
        // Continuations are queued rather than run inside the scheduler's pass.
        var completion = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        mainThread.Post(() =>
        {
            try
            {
                completion.SetResult(function());
            }
            catch (Exception e)
            {
                // The failure goes to the awaiting caller; uncaught here, it would leave the task
                // incomplete for good.
                completion.SetException(e);
            }
        });
        return completion.Task;
    }
}
