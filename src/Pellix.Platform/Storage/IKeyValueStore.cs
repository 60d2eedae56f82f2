namespace Pellix.Platform.Storage;

/// <summary>The platform's persistent key/value store: text and integer entries by text key, main thread only.</summary>
public interface IKeyValueStore
{
    public bool HasKey(string key);

    public string GetString(string key, string defaultValue = "");

    public void SetString(string key, string value);

    public int GetInt(string key, int defaultValue = 0);

    public void SetInt(string key, int value);

    public void DeleteKey(string key);

    /// <summary>Writes what is pending now; quitting calls it.</summary>
    public void Flush();
}
