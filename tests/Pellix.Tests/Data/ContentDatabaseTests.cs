/*
 * Covers the way from hosted content records to the game's records and back, and the reads and
 * writes of FirebaseRemoteDatabase. The conversion tests call the mapping methods directly. The
 * database tests build a JSON tree in memory, which the Tree helper writes to a temporary file and
 * opens, so a test states its whole content at its start. Levels are stored under their uuid,
 * while their versions lie in a separate node under the level number; much of what is tested here
 * is how those two are joined.
 */
using System.Text.Json.Nodes;
using Pellix.Core;
using Pellix.Data.Json;
using Pellix.Data.Levels;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;
using Pellix.Firebase;
using Pellix.Platform.Content;
using Pellix.Progression.DailyBonuses;
using Pellix.Tests.Platform;
using Hosted = Pellix.Firebase;

namespace Pellix.Tests.Data;

/// <summary>Content records to the game's records, and the content database's reads and writes over a tree file.</summary>
public sealed class ContentDatabaseTests : IDisposable
{
    /// <summary>
    /// The version expected when an entry is zero, negative or not a number, and in a batch read
    /// also when the level lies outside the window of versions.
    /// </summary>
    private const int ConfiguredLevelsVersion = 26;

    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void WhatDoesNotConvertIsLeftOutOrDefaulted()
    {
        var record = new Hosted.Level
        {
            colors = ["Red", "no colour", "#00FF00FF"],
            blocks = [new Hosted.Block { blockType = 0 }, new Hosted.Block { blockType = 9 }, null],
            actions = [new Hosted.GameAction { type = 0 }, new Hosted.GameAction { type = 15 }, new Hosted.GameAction { type = -1, buttonNumber = 2 }],
        };

        var level = record.ToCoreLevel(3);

        // The unreadable colour is dropped and the others keep their order. The three blocks, with
        // kinds 0 and 9 and a null, all disappear without an error.
        Assert.Equal([GameColor.Red.Color, new Color(0, 1, 0, 1)], level.Colors!);
        Assert.Empty(level.Blocks!);
        Assert.Contains(level.Actions!, a => a.Type == GameActionType.Locked);
        Assert.DoesNotContain(level.Actions!, a => (int)a.Type is 0 or 15);
        // The version is the argument given to ToCoreLevel.
        Assert.Equal(3, level.Version);
    }

    [Fact]
    public void BlockColoursFallBackToThePalette()
    {
        // Kind 1 is a Box. Without a colour it takes the default colour with gray text; a named
        // colour brings white text.
        var plain = (Box)new Hosted.Block { blockType = 1 }.ToCoreBlock()!;
        var blue = (Box)new Hosted.Block { blockType = 1, color = "Blue" }.ToCoreBlock()!;

        Assert.Equal((GameColor.Default.Color, GameColor.GrayText.Color), (plain.Color, plain.TextColor));
        Assert.Equal((GameColor.Blue.Color, GameColor.WhiteText.Color), (blue.Color, blue.TextColor));
        // Lifepoints missing from the JSON read as 1000000, not as 0.
        Assert.Equal(1000000, JsonHelper.FromJson<Hosted.Block>("{\"blockType\":1}").lifepoints);
    }

    [Fact]
    public void TransparentBlackIsNoColourOnAnActionButPrintedOnAReward()
    {
        // Both records hold the default colour, whose four channels are 0. The action writes it as
        // null, the reward as a colour text that reads back to the same default.
        var action = new Pellix.Core.GameAction { Type = GameActionType.Border }.ToFirebaseGameAction();
        var reward = new Pellix.Core.BonusItem().ToFirebaseBonusItem();

        Assert.Null(action.color);
        Assert.Equal("#00000000", reward.color);
        Assert.Equal(default, reward.ToCoreBonusItem().color);
    }

    /// <summary>
    /// The name is matched with its case, so "diamond" becomes Coin, as an empty name does. The set
    /// id comes from the argument, not from the record.
    /// </summary>
    [Theory]
    [InlineData("Diamond", BonusType.Diamond)]
    [InlineData("diamond", BonusType.Coin)]
    [InlineData("", BonusType.Coin)]
    public void DailyBonusesAreNamedExactlyAndComeLocked(string name, BonusType expected)
    {
        var bonus = new Hosted.DailyBonus { ObjectName = name, DayNumber = 2 }.ToCoreDailyBonus("A");

        Assert.Equal((expected, DailyBonusStatus.Locked, "A", 2), (bonus.Bonus, bonus.Status, bonus.SetId, bonus.DayNumber));
    }

    [Fact]
    public void ALevelWrittenAndReadBackKeepsItsContent()
    {
        var level = LevelHelper.GetLevel();
        level.Fix();
        var written = JsonHelper.ToJson(level.ToFirebaseLevel());

        // Sends the level through both JSON writers and readers before converting it back, so a
        // property that one of them loses or renames changes the text compared below.
        var read = GeneralJson.Read<Hosted.Level>(GeneralJson.Write(JsonHelper.FromJson<Hosted.Level>(written)))!.ToCoreLevel(7);

        Assert.Equal(written, JsonHelper.ToJson(read.ToFirebaseLevel()));
        Assert.Equal(7, read.Version);
    }

    /// <summary>
    /// Each entry is JSON text, and null means that there is no entry. A missing entry gives
    /// version 0, but an unusable one gives the configured version; digits inside a string count as
    /// a number.
    /// </summary>
    public static TheoryData<string?, int> Versions => new()
    {
        { null, 0 },
        { "0", ConfiguredLevelsVersion },
        { "-3", ConfiguredLevelsVersion },
        { "\"abc\"", ConfiguredLevelsVersion },
        { "12", 12 },
        { "\"12\"", 12 },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public async Task ALevelReadAloneTakesItsVersionEntry(string? entry, int expected)
    {
        var tree = Tree(new JsonObject
        {
            ["levels"] = new JsonObject { ["u5"] = Level("u5", 5) },
            ["levelsVersions"] = entry is null ? new JsonObject() : new JsonObject { ["5"] = JsonNode.Parse(entry) },
        });

        // Reading by number and reading by uuid have to find the same entry, though it is keyed by
        // number alone.
        Assert.Equal(expected, (await tree.GetLevel(5, "levels"))!.Version);
        Assert.Equal(expected, (await tree.GetLevel("u5", "levels"))!.Version);
    }

    [Fact]
    public async Task MissingLevelsAndAnEmptyUuidReadAsNone()
    {
        var tree = Tree(new JsonObject { ["levels"] = new JsonObject { ["u5"] = Level("u5", 5) } });

        Assert.Null(await tree.GetLevel(6, "levels"));
        Assert.Null(await tree.GetLevel("missing", "levels"));
        // An empty uuid reads as no level, but deleting with one throws. The last line shows that
        // the stored level is still there after the refusal.
        Assert.Null(await tree.GetLevel(string.Empty, "levels"));
        await Assert.ThrowsAsync<ArgumentException>(() => tree.DeleteLevel(string.Empty, "levels"));
        Assert.Single(await tree.GetLevels("levels"));
    }

    [Fact]
    public async Task ABatchTakesVersionsOfItsWindowOnly()
    {
        var tree = Tree(new JsonObject
        {
            ["levels"] = new JsonObject { ["a"] = Level("a", 5), ["b"] = Level("b", 6), ["c"] = Level("c", 9), ["d"] = Level("d", 10) },
            ["levelsVersions"] = new JsonObject { ["5"] = 2, ["6"] = "3", ["9"] = 4, ["abc"] = 1, ["7"] = 3.5 },
        });

        // The 3 counts levels in one place and numbers in the other. Levels 5, 6 and 9 are the
        // next three that exist, but versions are taken for numbers 5 to 7, so level 9 gets the
        // configured version in spite of its entry 4.
        var levels = await tree.GetNextLevels(5, 3, "levels");

        Assert.Equal([(5, 2), (6, 3), (9, ConfiguredLevelsVersion)], levels.Select(l => (l.Number, l.Version)));
        // The text "3" is accepted as a number, while the key "abc" and the fraction 3.5 are left
        // out without an error.
        Assert.Equal(new Dictionary<int, int> { [5] = 2, [6] = 3 }, await tree.GetLevelsVersions(5, 3, "levels"));
    }

    [Fact]
    public async Task OfTwoKeysOfOneNumberTheFirstCountsAndTheOtherIsReported()
    {
        var log = new StringWriter();
        // The keys "7" and "07" both parse to level 7, so one of them has to give way; the log is
        // passed in to see which.
        var tree = Tree(
            new JsonObject
            {
                ["levels"] = new JsonObject { ["a"] = Level("a", 7), ["b"] = Level("b", 8) },
                ["levelsVersions"] = new JsonObject { ["7"] = 1, ["07"] = 2, ["8"] = 5 },
            },
            log);

        // Children come in key order, so "07" is the first.
        Assert.Equal(new Dictionary<int, int> { [7] = 2, [8] = 5 }, await tree.GetLevelsVersions(5, 5, "levels"));
        // A read of all levels settles the double key in the same way as the read of versions
        // does.
        Assert.Equal([(7, 2), (8, 5)], (await tree.GetLevels("levels")).Select(l => (l.Number, l.Version)));
        Assert.Contains("level 7 twice; the key \"7\" is left out", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task AStoredLevelCarriesItsVersionAndADeletedOneLeavesIt()
    {
        var tree = Tree(new JsonObject());
        var level = LevelHelper.GetLevel();
        // The built-in level's own uuid is refused from the content database.
        level.Uuid = "u7";
        level.Number = 7;
        level.Version = 3;

        // One call writes both the level and its version entry, although the tree starts empty.
        await tree.SetLevel(level, "levels");
        Assert.Equal(new Dictionary<int, int> { [7] = 3 }, await tree.GetLevelsVersions(7, 1, "levels"));
        Assert.Equal(17, (await tree.GetLevel(7, "levels"))!.Blocks!.Length);

        await tree.DeleteLevel(level.Uuid!, "levels");
        Assert.Null(await tree.GetLevel(7, "levels"));
        // Deleting removes the level but leaves its version entry, so the number still answers
        // with 3.
        Assert.Equal(3, await tree.GetLevelVersion(7, "levels"));
    }

    [Fact]
    public async Task SetsMissionsAndConnectionsAreReadInTheirRanges()
    {
        var tree = Tree(new JsonObject
        {
            ["dailyBonusesSets"] = new JsonObject
            {
                ["A"] = JsonNode.Parse("[{\"DayNumber\":1,\"ObjectName\":\"Diamond\"},{\"DayNumber\":2}]"),
                ["B"] = JsonNode.Parse("[{\"DayNumber\":1},{\"DayNumber\":2},{\"DayNumber\":3}]"),
            },
            ["dailyMissions"] = new JsonObject
            {
                ["x"] = JsonNode.Parse("{\"dayNumber\":3,\"items\":[{\"block\":{\"blockType\":0}}]}"),
                ["y"] = JsonNode.Parse("{\"dayNumber\":4,\"items\":[{\"block\":{\"blockType\":0}}]}"),
            },
            ["progressMissions"] = new JsonObject { ["p"] = JsonNode.Parse("{\"start\":10,\"end\":19}"), ["q"] = JsonNode.Parse("{\"start\":20,\"end\":29}") },
            ["levelsColoringConnectionsV2"] = JsonNode.Parse("[{\"levelNumber\":30},{\"levelNumber\":31}]"),
        });

        // The sets are flattened into one array, and each bonus carries the key of its set: two
        // from A, then three from B.
        Assert.Equal(["A", "A", "B", "B", "B"], (await tree.GetDailyBonusesSets()).Select(b => b.SetId));
        // The argument is the first day wanted, so the mission of day 3 is left out.
        var mission = Assert.Single(await tree.GetDailyMissions(4));
        // A block of kind 0 does not convert, so the reward is kept with a null block.
        Assert.Null(mission.Items![0].bonusItem!.block);
        // Both ends count: the mission that starts at 20 is still within 10 to 20.
        Assert.Equal(2, (await tree.GetProgressMissions(10, 20)).Length);
        // Here the argument is the last level wanted, so the connection of level 31 is left out.
        Assert.Equal([30], (await tree.GetLevelColoringConnections(30)).Select(c => c.LevelNumber));
    }

    [Fact]
    public async Task TheOfflineDatabaseAnswersNothing()
    {
        var offline = new DumbRemoteDatabase(new ThreadPoolBackgroundWork());
        var versions = await offline.GetLevelsVersions(1, 5, "levels");
        // Writes into the returned dictionary on purpose. The later read has to be empty, so the
        // answer must not be one shared instance that callers can fill.
        versions[1] = 1;

        await offline.SetLevel(LevelHelper.GetLevel(), "levels");
        Assert.Null(await offline.GetLevel("1", "levels"));
        Assert.Empty(await offline.GetLevelsVersions(1, 5, "levels"));
        Assert.Empty(await offline.GetLevels("levels"));
    }

    // The smallest level the level rules let through: one box on a field of the lowest height.
    private static JsonNode Level(string uuid, int number) => JsonNode.Parse(GeneralJson.Write(new Hosted.Level
    {
        uuid = uuid,
        number = number,
        width = 3,
        height = 10,
        colors = ["Red"],
        blocks = [new Hosted.Block { blockType = 1, x = 1.5f, y = 5.5f, width = 1, height = 1, lifepoints = 3 }],
    }))!;

    /// <summary>
    /// Writes the tree to a fixed file name in the test's folder, so a second call within one test
    /// would replace the first tree's file. Without a log writer the database gets no log.
    /// </summary>
    private FirebaseRemoteDatabase Tree(JsonObject root, TextWriter? log = null)
    {
        var path = _temp.File("tree.json");
        File.WriteAllText(path, root.ToJsonString());
        var tree = new FileContentTree(path, _temp.File("copy.json"), new ThreadPoolBackgroundWork());
        return new FirebaseRemoteDatabase(new DumbRemoteConfig(), tree, log is null ? null : new Pellix.Engine.Diagnostics.EngineLog(log));
    }
}
