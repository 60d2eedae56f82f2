using System.Text.Json;
using System.Text.Json.Nodes;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Platform.Storage;

namespace Pellix.Platform.Config;

/// <summary>
/// Remote configuration kept in "remote-config.json" in the data folder. A fetch reads a JSON object of
/// key to value from the configured source (a file or a URL); activation makes those the values the game
/// sees. Both the fetched and the active values persist, so an activated value survives a restart.
/// Without a source nothing is fetched and the defaults stay.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private readonly DataFolder _folder;
    private readonly EngineLog _log;
    private readonly string _path;
    private readonly string? _source;
    private readonly HttpClient _http;
    private readonly IBackgroundWork _background;
    private readonly TimeProvider _clock;
    private readonly Lock _gate = new();
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private RemoteConfigState _state;

    public LocalRemoteConfigService(DataFolder folder, string? source, HttpClient http, IBackgroundWork background, TimeProvider clock, EngineLog log)
    {
        _folder = folder;
        _log = log;
        _path = folder.File(FileName);
        _source = string.IsNullOrWhiteSpace(source) ? null : source;
        _http = http;
        _background = background;
        _clock = clock;
        _state = Load(_path, log);
        LastFetch = new RemoteFetchInfo(RemoteFetchStatus.Failure, RemoteFetchFailure.Invalid, _state.FetchTime ?? default, default);
    }

    public bool DeveloperMode { get; set; }

    public RemoteFetchInfo LastFetch { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        lock (_gate)
        {
            foreach (var (key, value) in defaults)
            {
                _defaults[key] = value;
            }
        }
    }

    public string? GetValue(string key)
    {
        lock (_gate)
        {
            return _state.Active.TryGetValue(key, out var active) ? active : _defaults.GetValueOrDefault(key);
        }
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        var now = _clock.GetUtcNow();
        if (_source is null)
        {
            LastFetch = new RemoteFetchInfo(RemoteFetchStatus.Failure, RemoteFetchFailure.Invalid, LastFetch.FetchTime, default);
            return;
        }

        // Within the cache window nothing is fetched, so nothing new may be reported or activated: the
        // answer is the time the next fetch is due.
        if (_state.FetchTime is { } last && now - last < cacheExpiration)
        {
            LastFetch = new RemoteFetchInfo(RemoteFetchStatus.Failure, RemoteFetchFailure.Throttled, last, last + cacheExpiration);
            return;
        }

        try
        {
            var values = ParseValues(await ReadSource(_source).ConfigureAwait(true));
            await Save(state => state with { Fetched = values, FetchTime = now }).ConfigureAwait(true);
            LastFetch = new RemoteFetchInfo(RemoteFetchStatus.Success, RemoteFetchFailure.Invalid, now, default);
        }
        catch
        {
            LastFetch = new RemoteFetchInfo(RemoteFetchStatus.Failure, RemoteFetchFailure.Error, LastFetch.FetchTime, default);
            throw;
        }
    }

    public async Task<bool> ActivateAsync()
    {
        Dictionary<string, string>? fetched;
        lock (_gate)
        {
            fetched = _state.Fetched;
        }

        if (fetched is null)
        {
            return false;
        }

        await Save(state => state with { Active = fetched, Fetched = null }).ConfigureAwait(true);
        return true;
    }

    private Task Save(Func<RemoteConfigState, RemoteConfigState> change)
    {
        string text;
        lock (_gate)
        {
            _state = change(_state);
            text = JsonSerializer.Serialize(_state, RemoteConfigState.JsonOptions);
        }

        // Values that cannot be stored still hold for this run; a warning says so.
        return _background.Run(() => _folder.TrySave(_path, () => AtomicFile.WriteAllText(_path, text), _log, playerData: false));
    }

    private async Task<string> ReadSource(string source)
    {
        if (Uri.TryCreate(source, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return await _http.GetStringAsync(uri).ConfigureAwait(true);
        }

        return await _background.Run(() => File.ReadAllText(source)).ConfigureAwait(true);
    }

    private static Dictionary<string, string> ParseValues(string text)
    {
        if (JsonNode.Parse(text) is not JsonObject root)
        {
            throw new InvalidDataException("The remote configuration source does not hold one JSON object.");
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, node) in root)
        {
            values[key] = node switch
            {
                null => string.Empty,
                JsonValue value when value.TryGetValue<string>(out var s) => s,
                _ => node.ToJsonString(),
            };
        }

        return values;
    }

    private static RemoteConfigState Load(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            return RemoteConfigState.Empty;
        }

        try
        {
            var state = JsonSerializer.Deserialize<RemoteConfigState>(File.ReadAllText(path), RemoteConfigState.ReadOptions) ?? RemoteConfigState.Empty;

            // A file that names no active values has none; one that names them as null is damaged.
            return state.Active is null ? state with { Active = new(StringComparer.Ordinal) } : state;
        }
        catch (Exception e) when (StoredTable.IsUnreadable(e))
        {
            var aside = AtomicFile.SetAside(path, "unreadable");
            log.Warning($"The remote configuration file could not be read ({e.Message}); it was kept as {Path.GetFileName(aside)} and the built-in values apply.");
            return RemoteConfigState.Empty;
        }
    }
}
