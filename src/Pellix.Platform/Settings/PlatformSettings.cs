namespace Pellix.Platform.Settings;

/// <summary>
/// Addresses, the store variant and development mode, from one settings file. Every value has a working
/// default: the shipped content, no remote configuration source, the main store.
/// </summary>
public sealed record PlatformSettings
{
    public const string AlternativeStore = "alternative";

    /// <summary>The content database: a file path or an http(s) URL; empty means the tree shipped with the game.</summary>
    public string? ContentDatabase { get; init; }

    /// <summary>Where a remote-configuration fetch reads its values: a file path or an http(s) URL; empty fetches nothing.</summary>
    public string? RemoteConfigSource { get; init; }

    /// <summary>"main", or "alternative" for the store build that runs on offline content and configuration.</summary>
    public string Store { get; init; } = "main";

    public bool DevelopmentMode { get; init; }

    /// <summary>The outside services' keys, ids, pages and switches.</summary>
    public ServiceSettings Services { get; init; } = new();

    public bool IsAlternativeStore => string.Equals(Store, AlternativeStore, StringComparison.OrdinalIgnoreCase);
}
