/*
 * Reads typed tuning values from a configuration service that hands them out as text. The
 * constructor registers the built-in texts, so they are in place before FetchDataAsync can run.
 * FetchDataAsync awaits the download, then FetchComplete checks the service's status and activates
 * the values on success. The getters take the current text through Text; numbers and structured
 * values turn to BuiltIn when that text does not parse, while enums, strings and flags do not.
 */
using System.Globalization;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Config;

namespace Pellix.Data.RemoteConfig;

/// <summary>
/// The remote configuration over the configuration service: defaults registered at construction, a fetch
/// that activates what it got, getters that fall back to the built-in default and then to zero.
/// </summary>
public sealed class FirebaseRemoteConfig : IRemoteConfig
{
    private static readonly TimeSpan CacheExpiration = TimeSpan.FromHours(1);

    private readonly IRemoteConfigService _service;
    private readonly EngineLog _log;
    private readonly bool _developmentMode;

    public FirebaseRemoteConfig(IRemoteConfigService service, EngineLog log, bool developmentMode)
    {
        _service = service;
        _log = log;
        _developmentMode = developmentMode;
        _service.SetDefaults(GetDefaults());
        _service.DeveloperMode = developmentMode;
    }

    /// <summary>A new table of the built-in defaults, keyed by key text.</summary>
    public static Dictionary<string, string> GetDefaults() =>
        RemoteConfigDefaults.All.ToDictionary(d => d.Key, d => d.Text, StringComparer.Ordinal);

    public async Task FetchDataAsync()
    {
        Debug("Fetching data...");
        // The task is kept in a variable so that FetchComplete can still examine it after the
        // await below has thrown. Development passes zero as the cache expiration instead of one
        // hour.
        var fetch = _service.FetchAsync(_developmentMode ? TimeSpan.Zero : CacheExpiration);
        try
        {
            await fetch.ConfigureAwait(true);
        }
        catch (Exception e)
        {
            // A failed fetch only keeps the values that were active; FetchComplete tells its outcome.
            _log.Warning($"The remote values could not be fetched ({e.Message}); the active values stay.");
        }

        // Reached after a failed fetch too, because the catch ends the exception there. An
        // exception from activation still goes to the caller.
        await FetchComplete(fetch).ConfigureAwait(true);
    }

    public T GetClass<T>(Parameter parameter) => ReadOrBuiltIn(parameter, RemoteValueText.ParseClass<T>);

    public T[] GetClassArray<T>(Parameter parameter) => ReadOrBuiltIn(parameter, RemoteValueText.ParseClassArray<T>);

    /// <summary>
    /// A null or unknown name gives the caller's defaultValue; the built-in text is not consulted.
    /// </summary>
    public T GetEnum<T>(Parameter parameter, T defaultValue = default)
        where T : struct, Enum => RemoteValueText.ParseEnum(Text(parameter), defaultValue);

    /// <summary>
    /// BuiltIn is evaluated only when the active text is not a whole number. An active "12.5" fails
    /// ParseInt, so a built-in "10" would give 10; 0 remains for when both fail.
    /// </summary>
    public int GetInt(Parameter parameter) =>
        RemoteValueText.ParseInt(Text(parameter)) ?? RemoteValueText.ParseInt(BuiltIn(parameter)) ?? 0;

    public string GetString(Parameter parameter) => Text(parameter) ?? string.Empty;

    /// <summary>
    /// Null, or a word outside the accepted set, reads as false without a look at the built-in
    /// flag.
    /// </summary>
    public bool GetBool(Parameter parameter) => RemoteValueText.ParseBool(Text(parameter));

    public float GetFloat(Parameter parameter) =>
        RemoteValueText.ParseFloat(Text(parameter)) ?? RemoteValueText.ParseFloat(BuiltIn(parameter)) ?? 0f;

    public Dictionary<T, S> GetDictionary<T, S>(Parameter parameter)
        where T : notnull => ReadOrBuiltIn(parameter, RemoteValueText.ParseDictionary<T, S>);

    private async Task FetchComplete(Task task)
    {
        Debug(task.IsCanceled ? "Fetch canceled." : task.IsFaulted ? "Fetch encountered an error." : "Fetch completed successfully!");
        var info = _service.LastFetch;
        // The service's own status, not the task, decides whether values are activated. A status
        // or failure reason without a case here passes silently.
        switch (info.Status)
        {
            case RemoteFetchStatus.Pending:
                Debug("Latest Fetch call still pending.");
                break;
            case RemoteFetchStatus.Failure when info.Failure == RemoteFetchFailure.Throttled:
                Debug(string.Format(CultureInfo.InvariantCulture, "Fetch throttled until {0}", info.ThrottledEndTime));
                break;
            case RemoteFetchStatus.Failure when info.Failure == RemoteFetchFailure.Error:
                Debug("Fetch failed for unknown reason");
                break;
            case RemoteFetchStatus.Success:
                var activated = await _service.ActivateAsync().ConfigureAwait(true);
                Debug(activated
                    ? string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime)
                    : "Activate fetched failed");
                break;
        }
    }

    /// <summary>A fetched record, list or table the game cannot read or use gives way to the built-in one, as a bad number does.</summary>
    private T ReadOrBuiltIn<T>(Parameter parameter, Func<string?, T> read)
    {
        // Only exceptions that IsUnreadable accepts lead to the built-in text. Blank text for an
        // array or dictionary reads as empty without throwing, so it brings no fallback.
        try
        {
            return read(Text(parameter));
        }
        catch (Exception e) when (RemoteValueText.IsUnreadable(e))
        {
            _log.Warning($"The remote value of \"{ParameterKey.GetKey(parameter)}\" cannot be used ({e.Message}); the built-in value applies.");
            // This second read is outside the try, so a built-in text that cannot be read throws
            // to the caller.
            return read(BuiltIn(parameter));
        }
    }

    private string? Text(Parameter parameter) => _service.GetValue(ParameterKey.GetKey(parameter));

    /// <summary>
    /// Builds the whole table anew for one lookup, which happens only on the fallback path. Null
    /// when the parameter has no default.
    /// </summary>
    private static string? BuiltIn(Parameter parameter) => GetDefaults().GetValueOrDefault(ParameterKey.GetKey(parameter));

    private void Debug(string message)
    {
        if (_developmentMode)
        {
            _log.Info(message);
        }
    }
}
