namespace Pellix.Platform.Config;

/// <summary>
/// The remote-configuration service: registered defaults, fetched values that become active only when
/// activated, and what the last fetch did. Values are texts by key.
/// </summary>
public interface IRemoteConfigService
{
    bool DeveloperMode { get; set; }

    RemoteFetchInfo LastFetch { get; }

    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>The active value, else the registered default, else null.</summary>
    string? GetValue(string key);

    /// <summary>Fetches unless the last successful fetch is younger than <paramref name="cacheExpiration"/>; faults when the source cannot be read.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values active; false when there was nothing new to activate.</summary>
    Task<bool> ActivateAsync();
}
