namespace Pellix.Platform.Storage;

/// <summary>The platform's persistent key/value store: text and integer entries by text key, main thread only.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    /// <summary>Writes what is pending now; quitting calls it.</summary>
    void Flush();
}
