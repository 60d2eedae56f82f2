/*
 * Answers configuration reads from the built-in defaults, except for whole numbers that a test has
 * overridden. Only integer reads look at the overrides; the other kinds go straight to the
 * defaults, and fetching completes at once without changing anything.
 */
using Pellix.Data.RemoteConfig;

namespace Pellix.Tests.Progression;

/// <summary>The built-in configuration with some whole numbers set, as a fetched configuration would change them.</summary>
internal sealed class TunedConfig : IRemoteConfig
{
    private readonly DumbRemoteConfig _defaults = new();

    public Dictionary<Parameter, int> Numbers { get; } = [];

    public Task FetchDataAsync() => Task.CompletedTask;

    public T GetClass<T>(Parameter parameter) => _defaults.GetClass<T>(parameter);

    public T[] GetClassArray<T>(Parameter parameter) => _defaults.GetClassArray<T>(parameter);

    public T GetEnum<T>(Parameter parameter, T defaultValue = default)
        where T : struct, Enum => _defaults.GetEnum(parameter, defaultValue);

    /// <summary>
    /// Looks the number up on each call, so a value set mid-test shows at the next read. A stored 0
    /// still counts as an override.
    /// </summary>
    public int GetInt(Parameter parameter) => Numbers.TryGetValue(parameter, out var value) ? value : _defaults.GetInt(parameter);

    public string GetString(Parameter parameter) => _defaults.GetString(parameter);

    public bool GetBool(Parameter parameter) => _defaults.GetBool(parameter);

    public float GetFloat(Parameter parameter) => _defaults.GetFloat(parameter);

    public Dictionary<T, S> GetDictionary<T, S>(Parameter parameter)
        where T : notnull => _defaults.GetDictionary<T, S>(parameter);
}
