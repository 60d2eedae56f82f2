/*
 * Plays the headless game against damaged content and checks what ends up stored and logged. A
 * test edits its own copy of the shipped JSON tree, Serve writes that tree to a file behind a
 * loopback server, and Start points a new game at the server with a log the test can read. The
 * edits must come before Serve, which serialises the tree at that moment. After Launch the test
 * runs frames until a log line or a task shows that the work is done, reads its results from the
 * game's services, shuts the game down and asserts.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Pellix.Data.Levels;
using Pellix.Engine.Diagnostics;
using Pellix.Firebase;
using Pellix.Platform.Content;
using Pellix.Progression.LevelBonuses;
using Pellix.Tests.Data.Sync;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;
using ILocalDatabase = Pellix.LocalDatabase.ILocalDatabase;

namespace Pellix.Tests.Data;

/// <summary>
/// The real game on a fresh data folder whose content database is served over HTTP on the loopback address:
/// hosted content is outside input, and what is wrong with it must not reach play.
/// </summary>
[Collection(nameof(SerialGames))]
public sealed class HostedContentTests : IDisposable
{
    // The loopback server and the databases go at the machine's pace, not the frames'.
    private static readonly TimeSpan OutsideWork = TimeSpan.FromMinutes(2);

    /// <summary>
    /// The test runner makes a new instance of the class for each test, so no two tests share a
    /// data folder, tree or settings file. Server and game are disposed at the end of the test
    /// method, before this folder.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void AHostedLevelThatBreaksTheLevelRulesIsRefusedAndTheStoredOneStillPlays()
    {
        var root = ShippedTree();
        var first = LevelNode(root, 1);
        first["width"] = -5;
        first["height"] = 100000;
        first["ballsNumber"] = -3;
        first["blocks"] = JsonNode.Parse("""[{ "blockType": 42, "x": 900.5, "y": -70.5, "width": 1, "height": 1, "lifepoints": 0 }]""");
        // The raised version marks level 1 as changed, and 99 doubles as a marker: a stored level
        // with this version would mean the hosted record had been let through.
        root["levelsVersions"]!["1"] = 99;
        using var server = Serve(root);
        var log = new LockedLog();
        using var game = Start(server.Address, log);

        // A first launch checks the versions of the levels ahead, and level 1 has been raised.
        game.Runner.Launch();
        // The sync is real HTTP, answered on the machine's clock while headless frames race ahead: a loaded machine
        // needs far more frames than two minutes of play to see the answer.
        game.Runner.RunUntil(() => log.ToString().Contains("refused", StringComparison.Ordinal), "the refusal", OutsideWork);
        // Read after the refusal was logged, so this is the level that the refused sync left in
        // the database.
        var stored = Await(game, game.Runner.Stage.Services.GetRequiredService<ILevelsManager>().GetLevel(1))!;
        game.Runner.StartLevel(stored);
        game.Runner.Throw(80);
        game.Runner.Shutdown();

        Assert.NotEqual(99, stored.Version);
        // Leaving the Ready phase shows that the throw took effect, so the kept level could really
        // be played.
        Assert.NotEqual(GamePhase.Ready, GameProbe.Phase);
        // The record breaks the size limits as well, yet the message names the kinds rule because
        // of block type 42: one reason is reported, and here it is not the size.
        Assert.Contains($"Level 1 (\"{stored.Uuid}\") of the content database is refused, the stored level is kept: kinds:", log.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("[Error]", log.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// One bad record among three changed ones must not cost the other two their update. The ball
    /// counts 41 and 42 differ so that each stored level can be matched to its own hosted record.
    /// </summary>
    [Fact]
    public void ARefusedChangedLevelLeavesTheOtherChangedLevelsStored()
    {
        var root = ShippedTree();
        LevelNode(root, 1)["width"] = -5;
        LevelNode(root, 2)["ballsNumber"] = 41;
        LevelNode(root, 3)["ballsNumber"] = 42;
        root["levelsVersions"]!["1"] = 99;
        root["levelsVersions"]!["2"] = 99;
        root["levelsVersions"]!["3"] = 99;
        using var server = Serve(root);
        var log = new LockedLog();
        using var game = Start(server.Address, log, OnlyChangedLevels);

        game.Runner.Launch();
        // The load that met the refused level ends reported as failed, once the others have had their turn.
        game.Runner.RunUntil(() => log.ToString().Contains("could not be loaded", StringComparison.Ordinal), "the end of the load", OutsideWork);
        var levels = game.Runner.Stage.Services.GetRequiredService<ILevelsManager>();
        // ToDictionary throws on a repeated key, so this also fails if the update stored a second
        // level under an existing number.
        var stored = Await(game, levels.GetLevels())!.ToDictionary(l => l.Number);
        game.Runner.Shutdown();

        Assert.NotEqual(99, stored[1].Version);
        Assert.Equal((99, 41), (stored[2].Version, stored[2].BallsNumber));
        Assert.Equal((99, 42), (stored[3].Version, stored[3].BallsNumber));
        Assert.DoesNotContain("[Error]", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AFullReloadKeepsTheStoredLevelOfARefusedRecord()
    {
        var root = ShippedTree();
        var first = LevelNode(root, 1);
        var uuid = first["uuid"]!.GetValue<string>();
        first["ballsNumber"] = -3;
        // Text in place of a number makes the record unreadable as a level, a failure that comes
        // before its values can be judged by any level rule.
        LevelNode(root, 2)["width"] = "wide";
        using var server = Serve(root);
        var log = new LockedLog();
        using var game = Start(server.Address, log);
        game.Runner.Launch();
        var levels = game.Runner.Stage.Services.GetRequiredService<ILevelsManager>();
        var before = Await(game, levels.GetLevels())!.Length;

        // The continuation gives Await a result to return, and it completes whether the reload
        // succeeds or fails. The outcome is judged by the stored levels and the log below.
        Await(game, levels.ReloadLevels().ContinueWith(_ => true, TaskScheduler.Default));
        var after = Await(game, levels.GetLevels())!;
        game.Runner.Shutdown();

        // An unchanged count shows that the reload neither dropped a level nor stored one twice.
        Assert.Equal(before, after.Length);
        Assert.Equal(uuid, after.Single(l => l.Number == 1).Uuid);
        Assert.Contains(after, l => l.Number == 2);
        Assert.DoesNotContain("[Error]", log.ToString(), StringComparison.Ordinal);
    }

    // One child of each record node that reads as JSON but not as its record.
    public static TheoryData<string, string, string> UnreadableChildren => new()
    {
        { "dailyMissions", "d02", """{ "dayNumber": 2, "score": 1500, "items": "many" }""" },
        { "dailyBonusesSets", "2", """[{ "DayNumber": 1, "ObjectName": "Coin", "Quantity": "lots" }]""" },
        { "progressMissions", "p006", """{ "bonusType": 0, "start": 4, "end": 6, "number": "many" }""" },
        { "levelBonuses", "level011", """{ "levelNumber": 11, "levelsNumberBeforeTimerActivation": 3, "availabilityDurationInMinutes": 360, "bonusItem": "gift" }""" },
        { "levelsColoringConnectionsV2", "c002", """{ "levelNumber": 2, "coloringName": 7, "coloringPieceName": "2" }""" },
    };

    [Theory]
    [MemberData(nameof(UnreadableChildren))]
    public void AnUnreadableHostedRecordIsLeftOutWithAWarningAndTheRestIsRead(string node, string key, string record)
    {
        var root = ShippedTree();
        // Counted before the edit. Replacing the value of an existing key keeps the number of
        // children, so one record left out gives count - 1. The keys in the table must therefore
        // exist in the shipped tree; a new key would add a child and the read would give count.
        var count = root[node]!.AsObject().Count;
        root[node]![key] = JsonNode.Parse(record);
        using var server = Serve(root);
        var log = new LockedLog();
        using var game = Start(server.Address, log);

        game.Runner.Launch();
        game.Runner.RunSeconds(5);
        // Asks the remote database for the node directly, so the result does not depend on whether
        // the launch has read that node.
        var read = Await(game, ReadNode(game.Runner.Stage.Services.GetRequiredService<IRemoteDatabase>(), node));
        game.Runner.Shutdown();

        Assert.Equal(count - 1, read);
        Assert.Contains($"\"{key}\" of the content database's {node}", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AHostedLevelBonusWithoutItsItemIsLeftOutAndTheRestOfItsRangeIsStored()
    {
        var root = ShippedTree();
        var bonuses = root["levelBonuses"]!.AsObject();
        bonuses["level011"]!.AsObject().Remove("bonusItem");
        // A recognisable number on a healthy record in the same range: finding 123 in the local
        // database later proves that the hosted value was stored although level011 was left out.
        bonuses["level004"]!["bonusItem"]!["number"] = 123;
        using var server = Serve(root);
        var log = new LockedLog();
        using var game = Start(server.Address, log, """{ "levels_bonuses_version": 2 }""");
        game.Runner.Launch();

        var sync = game.Runner.Stage.Services.GetRequiredService<ILevelBonusManager>().SyncLevelsBonuses(1, 300);
        // The frames have to keep running while the sync works. IsCompleted is also true for a
        // failed task, which is why the exception is checked separately below.
        game.Runner.RunUntil(() => sync.IsCompleted, "the bonus sync", OutsideWork);
        var fourth = Await(game, game.Runner.Stage.Services.GetRequiredService<ILocalDatabase>().GetLevelBonus(4));
        game.Runner.Shutdown();

        Assert.Null(sync.Exception);
        Assert.Equal(123, fourth!.BonusItem!.number);
        Assert.Contains("The record \"level011\" of the content database's levelBonuses does not read and is left out: ", log.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("[Error]", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AContentAddressThatAnswers404EverywhereIsSaidOnceAndPlayGoesOnFromStoredContent()
    {
        using var server = Serve(new JsonObject());
        // With this set the served tree no longer matters, so an empty object is enough for Serve.
        server.AnswersNotFound = true;
        var log = new LockedLog();
        using var game = Start(new Uri(server.Address, "tessaroo/"), log);

        game.Runner.Launch();
        // No allowance for outside work is needed here, since level 1 comes from stored content
        // and not from the server.
        game.Runner.RunUntil(() => GameProbe.IsPlayable, "level 1 ready");
        // Three more seconds of play give further requests time to fail, so that a warning
        // repeated for each of them would be caught by the single-warning check.
        game.Runner.RunSeconds(3);
        game.Runner.Throw(80);
        game.Runner.Shutdown();

        var warnings = log.ToString().Split('\n').Where(line => line.Contains("The content database has nothing at", StringComparison.Ordinal)).ToList();
        Assert.Single(warnings);
        // The warning must show the path below the host, since a wrong path is what a reader of
        // the log would need to see.
        Assert.Contains("/tessaroo/", warnings[0], StringComparison.Ordinal);
        Assert.DoesNotContain("[Error]", log.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Later edits to the tree do not reach the file written here. The file name is fixed, so a
    /// second call in one test would overwrite the first tree. The caller disposes the server.
    /// </summary>
    private LoopbackContentServer Serve(JsonObject root)
    {
        var file = _temp.File("tree.json");
        File.WriteAllText(file, root.ToJsonString());
        return new LoopbackContentServer(file);
    }

    // The built-in loading settings, but a version check fetches only the changed levels.
    private const string OnlyChangedLevels = """
        { "levels_loading_config": "{\"loadNumber\":50,\"updateByVersionNumber\":20,\"leftBeforeLoadNumber\":5,\"isLoadAllRemote\":true,\"versionsExpirationInHours\":1,\"isUpdateOnlyChanged\":true}" }
        """;

    /// <summary>
    /// Writes two files: the remote values, and settings that hold the content address and the path
    /// of the first file. The default "{}" overrides no remote value. The fixed seed keeps random
    /// choices the same from run to run, and registering the log sends the engine's messages to the
    /// test's writer.
    /// </summary>
    private HeadlessGame Start(Uri contentDatabase, TextWriter log, string remoteValues = "{}")
    {
        var settings = _temp.File("settings.json");
        var remote = _temp.File("remote.json");
        File.WriteAllText(remote, remoteValues);
        File.WriteAllText(settings, new JsonObject { ["contentDatabase"] = contentDatabase.ToString(), ["remoteConfigSource"] = remote }.ToJsonString());
        return HeadlessGame.Start(new GameOptions(_temp.File("data"), settings, Seed: 2), services => services.AddSingleton(new EngineLog(log)));
    }

    // How many records (daily-bonus sets: how many sets) the content database reads from the node.
    private static async Task<int> ReadNode(IRemoteDatabase remote, string node) => node switch
    {
        "dailyMissions" => (await remote.GetDailyMissions(0)).Length,
        "dailyBonusesSets" => (await remote.GetDailyBonusesSets()).Select(b => b.SetId).Distinct().Count(),
        "progressMissions" => (await remote.GetProgressMissions()).Length,
        "levelBonuses" => (await remote.GetLevelsBonuses(0, int.MaxValue)).Length,
        _ => (await remote.GetLevelColoringConnections()).Length,
    };

    /// <summary>
    /// Waits by running frames instead of blocking, because a blocked thread would stop the game
    /// loop that the task may need in order to finish. Result is read only after completion; for a
    /// failed task it throws, which fails the test.
    /// </summary>
    private static T Await<T>(HeadlessGame game, Task<T> task)
    {
        game.Runner.RunUntil(() => task.IsCompleted, "the stored level", OutsideWork);
        return task.Result;
    }

    /// <summary>
    /// Parses the file again on each call, so one test's edits cannot leak into another's tree.
    /// </summary>
    private static JsonObject ShippedTree() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", ContentTrees.FileName)))!.AsObject();

    /// <summary>
    /// Searches by the number field and not by the node's key. Single throws if no level or more
    /// than one has the number. The returned object is still part of root, so editing it edits the
    /// tree that will be served.
    /// </summary>
    private static JsonObject LevelNode(JsonObject root, int number) =>
        root["levels"]!.AsObject().Select(entry => entry.Value!.AsObject()).Single(level => level["number"]!.GetValue<int>() == number);
}
