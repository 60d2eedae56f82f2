/*
 * Checks the reward data in the repository's content folder: that it passes RewardRules as
 * shipped, reaches the built database, and is refused once a value is broken. The failing cases
 * read the tree nodes, change a deep copy in memory and pass that copy to RewardRules.Check
 * together with the shared levels. The files on disk stay as they are, so an error's file and line
 * can be compared with them.
 */
using System.Text.Json.Nodes;
using Pellix.Tests.Platform;
using Pellix.Tools.Content;
using SQLite;
using LocalTables = Pellix.LocalDatabase;

namespace Pellix.Tests.Tools;

public sealed class RewardRulesTests
{
    /// <summary>
    /// Read on first use and then shared by the tests, which change copies of the tree nodes but
    /// leave the levels alone.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<LevelSource>> Levels = new(() => ContentBuild.ReadLevels(RepositoryContent()));

    [Fact]
    public void TheShippedRewardsPassAndHoldWhatTheGameOffers()
    {
        var nodes = TreeNodeSources.Read(RepositoryContent());

        RewardRules.Check(RepositoryContent(), Levels.Value, nodes);
        Assert.Equal(30, nodes[DailyMissionRules.Node].Count);
        Assert.Equal(["1", "2", "3", "4"], nodes[DailyBonusSetRules.Node].Select(p => p.Key));
        Assert.Contains(nodes[LevelBonusRules.Node], p => p.Value!["bonusItem"]!["bonus"]!.GetValue<int>() == 14);
        Assert.Equal(200, nodes[ProgressMissionRules.Node].Max(p => p.Value!["end"]!.GetValue<int>()));
    }

    [Fact]
    public void EveryLevelBonusShipsInTheGameDatabaseWithTheBuiltInVersion()
    {
        using var output = new TempFolder();
        Assert.Equal(0, ContentCommand.Run(RepositoryContent(), output.Path, TextWriter.Null, TextWriter.Null));
        // Both sides are sorted before they are compared, since the test is about which levels
        // have a bonus and not about their order.
        var expected = TreeNodeSources.Read(RepositoryContent())[LevelBonusRules.Node].Select(p => p.Value!["levelNumber"]!.GetValue<int>()).Order();

        using var connection = new SQLiteConnection(output.File(LocalTables.SQLiteDatabaseAsync.ReleaseDatabase));
        var rows = connection.Table<LocalTables.LevelBonus>().ToList();

        Assert.Equal(expected, rows.Select(r => r.LevelNumber).Order());
        Assert.All(rows, r => Assert.Equal(1, r.Version));
        // Mapping a row back to the core type shows that the block's kind survives storage.
        Assert.Contains(rows, r => LocalTables.Mapper.ToCoreLevelBonus(r).BonusItem!.block is Pellix.Core.Bomb);
    }

    /// <summary>
    /// Each row gives a tree node, a dotted path into it, the JSON to store there and part of the
    /// expected reason. Because the value is parsed as JSON, a string carries its own quotes. A
    /// null removes the key, so "level041" with null drops the whole record and leaves a gap of 20
    /// levels.
    /// </summary>
    [Theory]
    [InlineData("dailyMissions", "d01.items.1.score", "5000", "stay within the goal 1500")]
    [InlineData("dailyMissions", "d01.items.1.score", "400", "must rise above 500")]
    [InlineData("dailyMissions", "d05.dayNumber", "7", "days run from 1 without gaps")]
    [InlineData("dailyMissions", "d01.items.0.bonus", "99", "bonus 99 is not a reward type")]
    [InlineData("dailyMissions", "d02.items.1.value", "5", "the PowerBalls reward has value 5, but the levels give it 2")]
    [InlineData("progressMissions", "p036.end", "33", "where a rating window ends")]
    [InlineData("progressMissions", "p042.start", "40", "without gap or overlap")]
    [InlineData("progressMissions", "p200.end", "199", "they must end on the last level, 200")]
    [InlineData("progressMissions", "p010.number", "3", "its number is 0, not 3")]
    [InlineData("progressMissions", "p010.displayName", null, "needs a display name")]
    [InlineData("levelBonuses", "level011.availabilityDurationInMinutes", "1440", "less than a day")]
    [InlineData("levelBonuses", "level004.levelNumber", "1", "not a level from 2 to 200")]
    [InlineData("levelBonuses", "level041", null, "comes 20 levels after the last bonus")]
    [InlineData("levelBonuses", "level021.bonusItem.block.lifepoints", "1000000", "it must break")]
    [InlineData("levelBonuses", "level021.bonusItem.block.blockType", "1", "a bomb (4) or a laser (6)")]
    [InlineData("dailyBonusesSets", "2.0.ObjectName", "\"Coins\"", "it pays \"Coins\"")]
    [InlineData("dailyBonusesSets", "3.1.DayNumber", "3", "day 2: it is numbered 3")]
    public void ABrokenRewardStopsTheBuildAtItsFile(string node, string path, string? value, string reason)
    {
        var nodes = TreeNodeSources.Read(RepositoryContent()).ToDictionary(p => p.Key, p => (JsonObject)p.Value.DeepClone());
        Set(nodes[node], path.Split('.'), value is null ? null : JsonNode.Parse(value));

        var error = Assert.Throws<ContentError>(() => RewardRules.Check(RepositoryContent(), Levels.Value, nodes));

        Assert.Equal($"tree/{node}.json", error.File);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void TheErrorPointsAtTheLineOfTheBrokenRecord()
    {
        var nodes = TreeNodeSources.Read(RepositoryContent()).ToDictionary(p => p.Key, p => (JsonObject)p.Value.DeepClone());
        // The record is broken in memory while the file keeps its text, so the reported line must
        // lead to level031 in the unchanged file.
        nodes[LevelBonusRules.Node]["level031"]!["availabilityDurationInMinutes"] = 0;
        var lines = File.ReadAllLines(Path.Combine(RepositoryContent(), "tree", "levelBonuses.json"));

        var error = Assert.Throws<ContentError>(() => RewardRules.Check(RepositoryContent(), Levels.Value, nodes));

        // Line counts from 1, the array from 0.
        Assert.StartsWith("\"level031\"", lines[error.Line - 1].Trim(), StringComparison.Ordinal);
    }

    private static void Set(JsonNode target, string[] path, JsonNode? value)
    {
        // For "d01.items.1.score" this goes through d01 and items to element 1, leaving "score" as
        // the last step. A path of one step has the node itself as parent.
        var parent = path[..^1].Aggregate(target, (node, step) => Step(node, step)!);
        var last = path[^1];
        switch (parent)
        {
            case JsonArray array:
                array[int.Parse(last, System.Globalization.CultureInfo.InvariantCulture)] = value;
                break;
            // Removing the key differs from storing null under it, which the next case would do;
            // the rules then meet a missing entry.
            case JsonObject obj when value is null:
                obj.Remove(last);
                break;
            case JsonObject obj:
                obj[last] = value;
                break;
            default:
                throw new ArgumentException($"cannot set {last}");
        }
    }

    private static JsonNode? Step(JsonNode node, string step) =>
        node is JsonArray array ? array[int.Parse(step, System.Globalization.CultureInfo.InvariantCulture)] : node[step];

    private static string RepositoryContent()
    {
        // Climbs from the folder of the test binaries until a folder holds Pellix.slnx, so the
        // tests do not depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pellix.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("the repository's content folder");
    }
}
