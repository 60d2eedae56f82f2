namespace Pellix.Data.RemoteConfig;

/// <summary>The tuning values, each read with a typed getter when a client needs it.</summary>
public interface IRemoteConfig
{
    Task FetchDataAsync();

    T GetClass<T>(Parameter parameter);

    T[] GetClassArray<T>(Parameter parameter);

    T GetEnum<T>(Parameter parameter, T defaultValue = default)
        where T : struct, Enum;

    int GetInt(Parameter parameter);

    string GetString(Parameter parameter);

    bool GetBool(Parameter parameter);

    float GetFloat(Parameter parameter);

    Dictionary<T, S> GetDictionary<T, S>(Parameter parameter)
        where T : notnull;
}
