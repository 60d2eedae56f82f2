namespace Pellix.Data.RemoteConfig;

/// <summary>The tuning values, each read with a typed getter when a client needs it.</summary>
public interface IRemoteConfig
{
    public Task FetchDataAsync();

    public T GetClass<T>(Parameter parameter);

    public T[] GetClassArray<T>(Parameter parameter);

    public T GetEnum<T>(Parameter parameter, T defaultValue = default)
        where T : struct, Enum;

    public int GetInt(Parameter parameter);

    public string GetString(Parameter parameter);

    public bool GetBool(Parameter parameter);

    public float GetFloat(Parameter parameter);

    public Dictionary<T, S> GetDictionary<T, S>(Parameter parameter)
        where T : notnull;
}
