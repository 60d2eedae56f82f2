/*
 * Lets a test replace the levels loading settings while other parameters keep their built-in
 * values. GetClass is the one lookup that checks for the replacement; the remaining getters
 * forward to a DumbRemoteConfig.
 */
using Pellix.Data.Levels;
using Pellix.Data.RemoteConfig;

namespace Pellix.Tests.Data.Sync;

/// <summary>The built-in configuration with the levels loading settings of the test.</summary>
internal sealed class TunedRemoteConfig(LevelsLoadingConfig loading) : IRemoteConfig
{
    private readonly DumbRemoteConfig _defaults = new();

    /// <summary>
    /// Completes at once, as the settings are in place from construction.
    /// </summary>
    public Task FetchDataAsync() => Task.CompletedTask;

    /// <summary>
    /// The replacement needs both the right parameter and a T that the settings object fits; a
    /// request for the same parameter as an unrelated type falls through to the defaults.
    /// </summary>
    public T GetClass<T>(Parameter parameter) =>
        parameter == Parameter.LevelsLoadingConfig && loading is T tuned ? tuned : _defaults.GetClass<T>(parameter);

    public T[] GetClassArray<T>(Parameter parameter) => _defaults.GetClassArray<T>(parameter);

    public T GetEnum<T>(Parameter parameter, T defaultValue = default)
        where T : struct, Enum => _defaults.GetEnum(parameter, defaultValue);

    public int GetInt(Parameter parameter) => _defaults.GetInt(parameter);

    public string GetString(Parameter parameter) => _defaults.GetString(parameter);

    public bool GetBool(Parameter parameter) => _defaults.GetBool(parameter);

    public float GetFloat(Parameter parameter) => _defaults.GetFloat(parameter);

    public Dictionary<T, S> GetDictionary<T, S>(Parameter parameter)
        where T : notnull => _defaults.GetDictionary<T, S>(parameter);
}
