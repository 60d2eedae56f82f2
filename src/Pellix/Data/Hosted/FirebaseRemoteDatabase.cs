using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellix.Data.Json;
using Pellix.Data.Levels;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Content;

namespace Pellix.Firebase;

/// <summary>
/// The content database over a content tree. Levels travel in the general JSON form with their versions in a
/// node of their own; every other record in field-name JSON. Hosted content is outside input: a level record
/// that does not read or breaks the level rules is left out with a warning, so the stored level stays; any other
/// record that does not read (a level bonus without its item included) is left out with a warning and the rest of
/// its node is read; and of two version
/// keys for one number the first counts. A source that fails is not caught: the callers decide.
/// </summary>
public sealed class FirebaseRemoteDatabase(IRemoteConfig remoteConfig, IContentTree tree, EngineLog? log = null) : IRemoteDatabase
{
    public const string LevelsReference = "levels";

    private const string DailyBonusesSetsReference = "dailyBonusesSets";
    private const string DailyMissionsReference = "dailyMissions";
    private const string ProgressMissionsReference = "progressMissions";
    private const string LevelColoringConnectionReference = "levelsColoringConnectionsV2";
    private const string LevelBonusesReference = "levelBonuses";
    private const string TestLevelsReference = "testLevels";

    /// <summary>No uuid names no level: an empty one would otherwise address the whole levels node.</summary>
    public async Task<Core.Level?> GetLevel(string uuid, string levelsRef)
    {
        if (string.IsNullOrEmpty(uuid))
        {
            return null;
        }

        var node = await tree.ReadAsync(ContentPath.Join(levelsRef, uuid));
        return node is null ? null : await ToLevelWithItsVersion(uuid, node);
    }

    public async Task<Core.Level?> GetLevel(int number, string levelsRef)
    {
        var children = await tree.ChildrenAsync(levelsRef, new ContentQuery("number") { EqualTo = number });
        return children.Count == 0 ? null : await ToLevelWithItsVersion(children[0].Key, children[0].Value);
    }

    public async Task<Core.Level[]> GetLevels(string levelsRef) => (await GetLevelList(levelsRef)).Levels;

    public async Task<HostedLevelList> GetLevelList(string levelsRef)
    {
        var children = await tree.ChildrenAsync(levelsRef, new ContentQuery("number"));
        var versions = await GetLevelsVersions(levelsRef);
        return ToLevelList(children, versions);
    }

    public async Task<Core.Level[]> GetNextLevels(int nextLevelNumber, int levelsCount, string levelsRef)
    {
        var query = new ContentQuery("number") { StartAt = nextLevelNumber, LimitToFirst = levelsCount };
        var children = await tree.ChildrenAsync(levelsRef, query);
        var versions = await GetLevelsVersions(nextLevelNumber, levelsCount, levelsRef);
        return ToLevelList(children, versions).Levels;
    }

    public async Task<Dictionary<int, int>> GetLevelsVersions(int fromNumber, int levelsNumber, string levelsRef)
    {
        var children = await tree.ChildrenAsync(VersionsOf(levelsRef));
        return ParseToDictionary(children, n => n >= fromNumber && n <= fromNumber + levelsNumber - 1, WarnOfDuplicate);
    }

    public async Task<Dictionary<int, int>> GetLevelsVersions(string levelsRef)
    {
        var children = await tree.ChildrenAsync(VersionsOf(levelsRef));
        return ParseToDictionary(children, _ => true, WarnOfDuplicate);
    }

    /// <summary>A level's version; 0 when it has none, the configured levels version when what it has is no positive number.</summary>
    public async Task<int> GetLevelVersion(int number, string levelsRef)
    {
        var node = await tree.ReadAsync(ContentPath.Join(VersionsOf(levelsRef), Key(number)));
        if (node is null)
        {
            return 0;
        }

        return ReadInteger(node) is > 0 and var version ? version : remoteConfig.GetInt(Parameter.LevelsVersion);
    }

    /// <summary>
    /// Number to version for the children whose key and value are both whole numbers. Of two keys for one number
    /// (7 and 07) the first counts and the other is reported, so one slip in the map does not stop every load.
    /// </summary>
    public static Dictionary<int, int> ParseToDictionary(
        IReadOnlyList<KeyValuePair<string, JsonNode>> data,
        Func<int, bool> filter,
        Action<string, int>? onDuplicate = null)
    {
        var versions = new Dictionary<int, int>(data.Count);
        foreach (var (key, value) in data)
        {
            if (int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                && ReadInteger(value) is { } version
                && filter(number)
                && !versions.TryAdd(number, version))
            {
                onDuplicate?.Invoke(key, number);
            }
        }

        return versions;
    }

    public async Task SetLevel(Core.Level level, string levelsRef)
    {
        var record = level.ToFirebaseLevel();
        var uuid = string.IsNullOrEmpty(record.uuid) ? throw new ArgumentException("A level without a uuid cannot be stored.", nameof(level)) : record.uuid;
        await tree.WriteAsync(ContentPath.Join(levelsRef, uuid), JsonNode.Parse(GeneralJson.Write(record)));
        await tree.WriteAsync(ContentPath.Join(VersionsOf(levelsRef), Key(record.number)), JsonValue.Create(level.Version));
    }

    public Task SetLevels(Core.Level[] levels, string levelsRef) => Task.WhenAll(levels.Select(level => SetLevel(level, levelsRef)));

    /// <summary>Removes the level only; its version entry stays.</summary>
    public Task DeleteLevel(string uuid, string levelsRef) => tree.WriteAsync(ContentPath.Join(levelsRef, uuid), null);

    public async Task<Core.DailyBonus[]> GetDailyBonusesSets()
    {
        var sets = await tree.ChildrenAsync(DailyBonusesSetsReference);
        var read = Records(DailyBonusesSetsReference, sets, (key, node) =>
            JsonHelper.FromJsonArray<DailyBonus>(node.ToJsonString()).Select(b => b.ToCoreDailyBonus(key)).ToArray());
        return [.. read.SelectMany(set => set)];
    }

    public async Task<Core.DailyMission[]> GetDailyMissions(int fromDayNumber)
    {
        var children = await tree.ChildrenAsync(DailyMissionsReference, new ContentQuery("dayNumber") { StartAt = fromDayNumber });
        return Records(DailyMissionsReference, children, (_, node) => Record<DailyMission>(node).Fix().ToCoreDailyMission());
    }

    public Task<Core.LevelColoringConnection[]> GetLevelColoringConnections() => Connections(null);

    public Task<Core.LevelColoringConnection[]> GetLevelColoringConnections(int toLevelNumer) =>
        Connections(new ContentQuery("levelNumber") { EndAt = toLevelNumer });

    /// <summary>Replaces the whole set: the node is removed, then each connection written under its index in turn.</summary>
    public async Task SetLevelColoringsConnections(Core.LevelColoringConnection[] connections)
    {
        await tree.WriteAsync(LevelColoringConnectionReference, null);
        for (var i = 0; i < connections.Length; i++)
        {
            var node = JsonNode.Parse(JsonHelper.ToJson(connections[i].ToFirebaseLevelColoringConnection()));
            await tree.WriteAsync(ContentPath.Join(LevelColoringConnectionReference, Key(i)), node);
        }
    }

    public Task<Core.ProgressMission[]> GetProgressMissions() => ProgressMissions(null);

    public Task<Core.ProgressMission[]> GetProgressMissions(int fromLevelNumber, int toLevelNumber) =>
        ProgressMissions(new ContentQuery("start") { StartAt = fromLevelNumber, EndAt = toLevelNumber });

    public async Task<Core.LevelBonus[]> GetLevelsBonuses(int fromLevelNumber, int toLevelNumber)
    {
        var query = new ContentQuery("levelNumber") { StartAt = fromLevelNumber, EndAt = toLevelNumber };
        var children = await tree.ChildrenAsync(LevelBonusesReference, query);
        return Records(LevelBonusesReference, children, (_, node) => Record<LevelBonus>(node).ToCoreLevelBonus());
    }

    public async Task SetLevelsBonuses(Core.LevelBonus[] levelBonuses)
    {
        foreach (var bonus in levelBonuses)
        {
            var node = JsonNode.Parse(JsonHelper.ToJson(bonus.ToFirebaseLevelBonus()));
            await tree.WriteAsync(ContentPath.Join(LevelBonusesReference, Key(bonus.LevelNumber)), node);
        }
    }

    /// <summary>Copies the first twenty levels, with their versions, to the test nodes.</summary>
    public async Task CreateTestLevels()
    {
        var levels = await GetNextLevels(1, 20, LevelsReference);
        await SetLevels(levels, TestLevelsReference);
    }

    private static string VersionsOf(string levelsRef) => levelsRef + "Versions";

    private static string Key(int number) => number.ToString(CultureInfo.InvariantCulture);

    private async Task<Core.Level?> ToLevelWithItsVersion(string key, JsonNode node)
    {
        if (PlayableRecord(key, node) is not { } record)
        {
            return null;
        }

        var version = await GetLevelVersion(record.number, LevelsReference);
        return record.ToCoreLevel(version);
    }

    private HostedLevelList ToLevelList(IReadOnlyList<KeyValuePair<string, JsonNode>> children, Dictionary<int, int> versions)
    {
        var configured = remoteConfig.GetInt(Parameter.LevelsVersion);
        var levels = new List<Core.Level>(children.Count);
        var refused = new List<RefusedLevel>();
        foreach (var (key, node) in children)
        {
            if (PlayableRecord(key, node) is { } record)
            {
                levels.Add(record.ToCoreLevel(versions.TryGetValue(record.number, out var v) ? v : configured));
            }
            else
            {
                refused.Add(new RefusedLevel(key, ReadInteger(node["number"])));
            }
        }

        return new HostedLevelList([.. levels], [.. refused]);
    }

    /// <summary>The record when it reads and keeps the level rules; otherwise null, with a warning naming the level.</summary>
    private Level? PlayableRecord(string key, JsonNode node)
    {
        Level record;
        try
        {
            record = LevelRecord(node);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            log?.Warning($"The level \"{key}\" of the content database does not read as a level and is left out, the stored level is kept: {e.Message}");
            return null;
        }

        if (LevelRules.Broken(record) is { } reason)
        {
            log?.Warning($"Level {record.number} (\"{record.uuid ?? key}\") of the content database is refused, the stored level is kept: {reason}");
            return null;
        }

        return record;
    }

    private void WarnOfDuplicate(string key, int number) =>
        log?.Warning($"The content database's level versions give level {number} twice; the key \"{key}\" is left out and the first one counts.");

    private async Task<Core.LevelColoringConnection[]> Connections(ContentQuery? query)
    {
        var children = await tree.ChildrenAsync(LevelColoringConnectionReference, query);
        return Records(LevelColoringConnectionReference, children, (_, node) => Record<LevelColoringConnection>(node).ToCoreLevelColoringConnection());
    }

    private async Task<Core.ProgressMission[]> ProgressMissions(ContentQuery? query)
    {
        var children = await tree.ChildrenAsync(ProgressMissionsReference, query);
        return Records(ProgressMissionsReference, children, (_, node) => Record<ProgressMission>(node).ToCoreProgressMission());
    }

    /// <summary>Each child read on its own: one that does not read is left out with a warning naming it, and the rest still count.</summary>
    private T[] Records<T>(string reference, IReadOnlyList<KeyValuePair<string, JsonNode>> children, Func<string, JsonNode, T> read)
    {
        var records = new List<T>(children.Count);
        foreach (var (key, node) in children)
        {
            try
            {
                records.Add(read(key, node));
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
            {
                log?.Warning($"The record \"{key}\" of the content database's {reference} does not read and is left out: {e.Message}");
            }
        }

        return [.. records];
    }

    private static Level LevelRecord(JsonNode node) => LevelRecordJson.Parse(node.ToJsonString());

    private static T Record<T>(JsonNode node) => JsonHelper.FromJson<T>(node.ToJsonString());

    /// <summary>A stored number or a text of digits alike; anything else is no number.</summary>
    private static int? ReadInteger(JsonNode? node)
    {
        if (node is null)
        {
            return null;
        }

        var text = node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : node.ToJsonString();
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;
    }
}
