/*
 * Serves the tuning values from a table built once per instance, with no service behind it.
 * GetDefaults turns the shared default list into a table from key text to object, holding flags as
 * bool and the other kinds as text. The getters go through GetValueOrDefault, which finds the key
 * and hands the stored object to a RemoteValueText parser or a type test.
 */
using System.Text.Json.Nodes;

namespace Pellix.Data.RemoteConfig;

/// <summary>The offline configuration: every getter answers from the built-in defaults and nothing is fetched.</summary>
public sealed class DumbRemoteConfig : IRemoteConfig
{
    private readonly Dictionary<string, object> _defaults = GetDefaults();

    /// <summary>Numbers as text, flags as booleans, the rest as the same texts; the offline build shows interstitials after two passed levels.</summary>
    public static Dictionary<string, object> GetDefaults()
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var d in RemoteConfigDefaults.All)
        {
            defaults[d.Key] = d.Kind == RemoteDefaultKind.Flag ? RemoteValueText.ParseBool(d.Text) : d.Text;
        }

        // The ads config must be present and held as text here, since a missing key or a bool
        // would throw. The edited node goes back as a string because GetClass reads its input with
        // "v as string".
        var ads = JsonNode.Parse((string)defaults[ParameterKey.GetKey(Parameter.AdsConfig)])!;
        ads["interstitialStartDisplayPassedLevelsNumber"] = 2;
        defaults[ParameterKey.GetKey(Parameter.AdsConfig)] = ads.ToJsonString();
        return defaults;
    }

    public Task FetchDataAsync() => Task.CompletedTask;

    public T GetClass<T>(Parameter parameter) => GetValueOrDefault(parameter, v => RemoteValueText.ParseClass<T>(v as string));

    public T[] GetClassArray<T>(Parameter parameter) => GetValueOrDefault(parameter, v => RemoteValueText.ParseClassArray<T>(v as string)) ?? [];

    /// <summary>
    /// An unknown name gives defaultValue, but a key missing from the table gives default(T), since
    /// the transform then does not run.
    /// </summary>
    public T GetEnum<T>(Parameter parameter, T defaultValue = default)
        where T : struct, Enum => GetValueOrDefault(parameter, v => RemoteValueText.ParseEnum(v as string, defaultValue));

    public int GetInt(Parameter parameter) => GetValueOrDefault(parameter, v => RemoteValueText.ParseInt(v as string) ?? 0);

    public string GetString(Parameter parameter) => GetValueOrDefault(parameter, v => v as string) ?? string.Empty;

    /// <summary>
    /// True only for an entry held as a bool; a text entry "true" gives false.
    /// </summary>
    public bool GetBool(Parameter parameter) => GetValueOrDefault(parameter, v => v is true);

    public float GetFloat(Parameter parameter) => GetValueOrDefault(parameter, v => RemoteValueText.ParseFloat(v as string) ?? 0f);

    public Dictionary<T, S> GetDictionary<T, S>(Parameter parameter)
        where T : notnull => GetValueOrDefault(parameter, v => RemoteValueText.ParseDictionary<T, S>(v as string)) ?? [];

    public R GetValueOrDefault<R>(Parameter parameter, Func<object, R> transform) =>
        _defaults.TryGetValue(ParameterKey.GetKey(parameter), out var value) ? transform(value) : default!;
}
