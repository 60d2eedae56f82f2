/*
 * Stores rows through the local database service and checks what its queries answer about levels,
 * statistics, bonuses, missions and colouring pictures. The constructor gives each test a service
 * over its own files, and the small builders at the end make rows that differ only in what a test
 * cares about. Levels, completion rows and games are tied together by uuids of the form "u" plus
 * the level number. Most tests follow one path: update calls first, then queries whose answers
 * combine several tables.
 */
using System.Globalization;
using Pellix.Core;
using Pellix.Data.Levels;
using Pellix.Data.Preferences;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;
using Pellix.LocalDatabase;
using Pellix.Platform.Sqlite;
using Pellix.Platform.Storage;
using Pellix.Progression.Statistics;
using Pellix.Tests.Platform;
using ColoringImage = Pellix.LocalDatabase.ColoringImage;
using ColoringStatistics = Pellix.LocalDatabase.ColoringStatistics;
using GameStatistics = Pellix.Core.GameStatistics;
using Level = Pellix.Core.Level;
using LevelBonus = Pellix.Core.LevelBonus;

namespace Pellix.Tests.Data;

/// <summary>The local database service over real files in a fresh data folder, with no shipped copies.</summary>
public sealed class LocalDatabaseTests : IDisposable
{
    private readonly TempFolder _temp = new();
    /// <summary>
    /// Receives the messages of the database service alone; the preferences and the store log to a
    /// null writer.
    /// </summary>
    private readonly StringWriter _log = new();
    private readonly LocalDatabase.LocalDatabase _db;

    public LocalDatabaseTests()
    {
        var background = new ThreadPoolBackgroundWork();
        var folder = new DataFolder(_temp.File("data"));
        var log = new EngineLog(TextWriter.Null);
        var preferences = new EnginePreferences(new KeyValueFile(folder, background, log), new FrameScheduler(new GameClock()));
        _db = new LocalDatabase.LocalDatabase(preferences, new LocalSqliteStore(folder, _temp.File("none"), log), background, new EngineLog(_log));
    }

    public void Dispose()
    {
        // The database goes first because it holds files in the folder open, and some systems
        // refuse to delete open files.
        _db.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public async Task NeighboursAndCompletionFollowTheStoredNumbers()
    {
        await _db.UpdateLevels([NewLevel(1), NewLevel(2), NewLevel(5)]);
        // "elsewhere" belongs to no stored level. It shows which answers count completion rows
        // alone and which also need the level itself.
        await Complete("u2", "elsewhere");

        // Neighbours are the nearest stored numbers, so the gap between 2 and 5 is skipped.
        Assert.Equal(5, (await _db.GetNextLevel(2))!.Number);
        Assert.Equal(2, (await _db.GetPreviousLevel(5))!.Number);
        Assert.Null(await _db.GetPreviousLevel(1));
        Assert.Null(await _db.GetNextLevel(5));
        Assert.Equal(1, (await _db.GetFirstNotCompletedLevel())!.Number);
        Assert.Equal((2, 2), ((await _db.GetLastCompletedLevel())!.Number, await _db.GetLastCompletedLevelNumber()));
        // Both completion rows count here, including the one without a stored level, while the
        // last completed level above is still 2.
        Assert.Equal(2, await _db.GetPassedLevelsNumber());
        Assert.Equal(new Dictionary<int, int> { [2] = 1, [5] = 1 }, await _db.GetLevelsVersions(2, 5));
        Assert.Equal(["u1", "u2"], await _db.GetFirstLevelsUuids(2));
        // A negative count asks for all of them.
        Assert.Equal(3, (await _db.GetFirstLevelsUuids(-1)).Length);
        Assert.Equal(3, await _db.GetLowestMissingLevelNumber());
        // An unknown uuid and an unused number both give version 0 rather than an error.
        Assert.Equal((0, 0), (await _db.GetLevelVersion("missing"), await _db.GetLevelVersion(4)));
    }

    /// <summary>
    /// Levels are told apart by uuid, so two with the number 3 can both be stored. The version map
    /// has the number as its key and can hold just one of them, so the clash has to be logged
    /// instead of throwing.
    /// </summary>
    [Fact]
    public async Task TwoStoredLevelsOfOneNumberGiveTheVersionCheckTheFirstAndAWarning()
    {
        var second = NewLevel(3);
        second.Uuid = "u3-again";
        second.Version = 4;
        await _db.UpdateLevels([NewLevel(2), NewLevel(3), second]);

        var versions = await _db.GetLevelsVersions(1, 10);

        Assert.Equal([2, 3], versions.Keys.Order());
        Assert.Contains("Two stored levels have the number 3", _log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnEmptyTableGivesEmptyAnswers()
    {
        // Before anything made the table there is nothing to read at all.
        Assert.Null(await _db.GetLevels());
        // One of these queries makes the table: GetLevels answered null before them and gives an
        // empty array after them, so the order of the assertions matters. With no levels stored,
        // the lowest missing number is 1.
        Assert.Equal((0, 0, 1), (await _db.GetLevelsNumber(), await _db.GetLastCompletedLevelNumber(), await _db.GetLowestMissingLevelNumber()));
        Assert.Empty((await _db.GetLevels())!);
        Assert.Null(await _db.GetFirstNotCompletedLevel());
        Assert.Empty(await _db.GetLevelsVersions(1, 10));
    }

    [Fact]
    public async Task ALevelReplacedByNumberLeavesStatisticsAloneAndAnEmptyForcedListChangesNothing()
    {
        await _db.UpdateLevels([NewLevel(1), NewLevel(2)]);
        await Complete("u2");

        var replacement = NewLevel(2);
        replacement.Uuid = "new";
        await _db.ReplaceLevelByNumber(replacement);
        // An empty or null list must not wipe the table. The list with one level further down does
        // replace everything.
        await _db.ForceUpdateLevels([]);
        await _db.ForceUpdateLevels(null);

        Assert.Equal(["new", "u1"], (await _db.GetLevels())!.Select(l => l.Uuid).Order());
        // The replaced level's completion row outlives it, but with no stored level behind the
        // uuid there are no number statistics for it.
        Assert.True((await _db.GetLevelStatistics("u2"))!.IsCompleted);
        Assert.Null(await _db.GetNumbersStatistics("u2"));

        await _db.ForceUpdateLevels([NewLevel(9)]);
        Assert.Equal([9], (await _db.GetLevels())!.Select(l => l.Number));
    }

    [Fact]
    public async Task AReplacementThatFailsKeepsTheOldRows()
    {
        // Works on the wrapper directly, in a folder of its own, so that the replacement can be
        // given a row that the table rejects.
        var wrapper = new SQLiteDatabaseAsync(
            new EnginePreferences(new KeyValueFile(new DataFolder(_temp.File("other")), new ThreadPoolBackgroundWork(), new EngineLog(TextWriter.Null)), new FrameScheduler(new GameClock())),
            SQLiteDatabaseAsync.ReleaseDatabase,
            new LocalSqliteStore(new DataFolder(_temp.File("other")), _temp.File("none"), new EngineLog(TextWriter.Null)),
            new ThreadPoolBackgroundWork());
        using (wrapper)
        {
            await wrapper.InsertAsync(new ColoringImage { Name = "old" });

            // The second row breaks the key's not-null rule half-way through the replacement.
            await wrapper.ReplaceAllAsync([new ColoringImage { Name = "new" }, new ColoringImage { Name = null! }]);

            // The removal of "old" and the insertion of "new" are both undone, so the replacement
            // happens as a whole or not at all. The failure is not thrown to the caller; the
            // surviving row is what shows it.
            Assert.Equal(["old"], (await wrapper.GetAllAsync<ColoringImage>())!.Select(i => i.Name));
        }
    }

    [Fact]
    public async Task GamesAreCountedNewestFirstAndOnlyWinsAddUp()
    {
        Assert.Equal((0, 0), (await _db.GetGameStatisticsTotalScore(), await _db.GetGameStatisticsTotalStarsNumber()));
        await _db.AddGameStatistics(Game(3, 100, EndGameType.Win));
        await _db.AddGameStatistics(Game(3, 40, EndGameType.Lose));
        await _db.AddGameStatistics(Game(4, 70, EndGameType.Win));

        // Only the two wins count: 100 + 70 = 170 points, and 2 + 2 = 4 stars. The lost game's 40
        // points and its stars are left out.
        Assert.Equal((170, 4), (await _db.GetGameStatisticsTotalScore(), await _db.GetGameStatisticsTotalStarsNumber()));
        // The latest game comes first, so of the three scores 100, 40 and 70 the last two read
        // back as 70, 40.
        Assert.Equal([70, 40], (await _db.GetLastGamesStatistics(2)).Select(g => g.Score));
        Assert.Equal(3, (await _db.GetLastGamesStatistics(-1)).Length);
        var last = (await _db.GetLastLevelGameStatistics(3))!;
        // Level 3 was played twice and the later, lost game is returned. The currency list that
        // Game passes in does not come back and reads as null, while an empty list of block
        // statistics reads as empty.
        Assert.Equal((40, 0, 5, 0, null, 2), (last.Score, last.PellixBase, last.PellixPurchase, last.PellixAds, last.CurrencyUsage, last.AttemptNumber));
        Assert.Equal(GameActionType.Earthquake, Assert.Single(last.GameActionsUsage!).gameAction);
        Assert.Empty(last.ColorBlocksStatistics!);
    }

    [Fact]
    public async Task BonusesAreConsumedOneUseAtATime()
    {
        await _db.AddBonus(Bonus(3));
        await _db.AddBonus(Bonus(1));
        await _db.AddBonus(Bonus(0));
        var ids = (await _db.GetBonusActions())!.Select(b => b.id).ToArray();

        await _db.ConsumeBonus(ids[0], false);
        await _db.ConsumeBonus(ids[1], false);

        // One use each takes 3 to 2 and 1 to 0. A bonus with no uses left is not listed, which
        // also hides the one added with 0.
        var left = Assert.Single((await _db.GetBonusActions())!);
        Assert.Equal((ids[0], 2), (left.id, left.number));
        Assert.Null(left.block);
        // With true the whole bonus goes at once, although two uses remain.
        await _db.ConsumeBonus(ids[0], true);
        Assert.Empty((await _db.GetBonusActions())!);
    }

    [Fact]
    public async Task DailyBonusesGetTheirIdsAndReadBackInDayOrder()
    {
        // Added from day 7 down to day 1, so the ascending order read back below cannot simply be
        // the order of insertion.
        var set = Enumerable.Range(1, 7).Reverse().Select(day => new DailyBonus(day, BonusType.Diamond, 0, day, 0, 1, false, "S")).ToArray();
        await _db.AddDailyBonuses(set);
        set[2].Quantity = 99;
        // AddDailyBonuses has written the new ids into these same objects. The update finds its
        // row by that id, and so does the check below.
        await _db.UpdateDailyBonus(set[2]);

        var stored = await _db.GetDailyBonusSet("S");
        Assert.Equal(Enumerable.Range(1, 7), stored.Select(b => b.DayNumber));
        Assert.Equal(99, stored.Single(b => b.Id == set[2].Id).Quantity);
        Assert.Empty(await _db.GetDailyBonusSet("other"));
        await _db.DeleteDailyBonusSet("S");
        Assert.Empty(await _db.GetDailyBonusSet("S"));
    }

    [Fact]
    public async Task MissionsKeepTheirVersionDayAndProgress()
    {
        await _db.UpdateProgressMissions([Progress(1, 10, 10), Progress(11, 20, 20)], 4);
        await _db.UpdateProgressMission(Progress(11, 20, 15));
        // No stored mission covers 30 to 40, and an update does not add one: the count below stays
        // at 2.
        await _db.UpdateProgressMission(Progress(30, 40, 0));
        // A day score of 60 against a goal of 50 makes this mission complete, so no uncompleted
        // one is left. It is stored late in the evening and looked up by the bare date, which
        // shows that the time of day is ignored.
        await _db.UpdateDailyMission(new Pellix.Core.DailyMission { DayNumber = 1, Score = 50, DayScore = 60, Date = new DateTime(2027, 3, 1, 23, 59, 0) }, 2);

        Assert.Equal((2, 4), (await _db.GetProgressMissionsNumber(), await _db.GetMaxProgressMissionVersion()));
        // The update above took the second mission back from 20 to 15, so only the one ending at
        // 10 is still complete.
        Assert.Equal(10, (await _db.GetLastCompletedProgressMission())!.End);
        // Missions are found by range with the end included: 20 belongs to the mission from 11 to
        // 20, and 21 to none.
        Assert.Equal(15, (await _db.GetCurrentProgressMisssion(20))!.Current);
        Assert.Null(await _db.GetCurrentProgressMisssion(21));
        Assert.Equal(1, (await _db.GetDailyMission(new DateTime(2027, 3, 1)))!.DayNumber);
        Assert.Equal(1, (await _db.GetLastCompletedDailyMission())!.DayNumber);
        Assert.Null(await _db.GetFirstNotCompletedDailyMission());
        await _db.DeleteProgressMissions(11, 11);
        Assert.Equal(1, await _db.GetProgressMissionsNumber());
    }

    [Fact]
    public async Task EarnedPiecesGetOneStatisticsRowEachEvenWhenTwoLevelsPaintThem()
    {
        await _db.UpdateLevels([NewLevel(1), NewLevel(2), NewLevel(3)]);
        await _db.UpdateColoringConnections([Connection(1, "a"), Connection(2, "b"), Connection(3, "b")], 5);
        await Complete("u1", "u2", "u3");

        await _db.SyncColoringStatistics();
        // The second run must add nothing to what the first one stored.
        await _db.SyncColoringStatistics();

        Assert.Equal(["a", "b"], (await _db.GetColoringPiecesStatistics("pic")).Keys.Order());
        var piece = (await _db.GetColoringPieceStatistics("pic", "b"))!;
        piece.WasShown = true;
        await _db.UpdateColoringStatistics(piece);
        var shownA = (await _db.GetColoringPieceStatistics("pic", "a"))!;
        shownA.WasShown = true;
        await _db.UpdateColoringStatistics(shownA);
        // Null only because both earned pieces have been marked as shown.
        Assert.Null(await _db.GetNotShownColoringPiecesColoringName());

        var info = Assert.Single(await _db.GetColoringImagesInfo());
        // The numbers count connections and not distinct pieces: "a" once and "b" twice make 3,
        // although there are only two statistics rows.
        Assert.Equal(("pic", 3, 3, 3), (info.ColoringName, info.PiecesNumber, info.ColoredPiecesNumber, info.LastLevelNumber));
        // This is the colour that Complete stores as earned for level 1, not the connection's list
        // of basic colours, which is checked next.
        Assert.Equal(Pellix.Ecs.Colors.GameColor.Red.Color, await _db.GetColoringPieceColor("pic", "a"));
        Assert.Equal(["Red", "Blue"], (await _db.GetColoringPiecesBasicColors("pic"))["a"]);
    }

    [Fact]
    public async Task PiecesThatAreNoLongerEarnedLoseTheirRowsAndConnectionsAreReplacedWhole()
    {
        await _db.UpdateLevels([NewLevel(1), NewLevel(2)]);
        await _db.UpdateColoringConnections([Connection(1, "a"), Connection(2, "b")], 5);
        await Complete("u1", "u2");
        await _db.SyncColoringStatistics();

        // A new row without completion replaces the completed one, so level 2 no longer earns
        // piece "b" and the next sync removes its row.
        await _db.UpdateLevelStatistics(new LevelStatistics("u2"));
        // An empty list is ignored, version included: the highest version stays 5 instead of
        // becoming 6.
        await _db.UpdateColoringConnections([], 6);
        await _db.SyncColoringStatistics();
        Assert.Equal(["a"], (await _db.GetColoringPiecesStatistics("pic")).Keys);
        Assert.Equal(5, await _db.GetMaxColoringConnectionVersion());

        // A list with content replaces all connections, so level 1, which it does not mention,
        // loses its picture.
        await _db.UpdateColoringConnections([Connection(2, "c")], 7);
        Assert.Equal(["pic"], await _db.GetLevelColoringImagesNames(2));
        Assert.Empty(await _db.GetLevelColoringImagesNames(1));
        Assert.Equal(7, await _db.GetMaxColoringConnectionVersion());
    }

    [Fact]
    public async Task TheNextLevelBonusBelongsToTheNextStoredLevel()
    {
        await _db.UpdateLevels([NewLevel(11), NewLevel(12)]);
        await _db.UpdateLevelsBonuses([new LevelBonus(12, 1, 60, default, new Pellix.Core.BonusItem { number = 3 })], 2);

        // The level after 10 is 11, which has no bonus. The level after 11 is 12, which has one,
        // and after 12 nothing is stored.
        Assert.Null(await _db.GetNextLevelBonus(10));
        Assert.Equal(3, (await _db.GetNextLevelBonus(11))!.BonusItem!.number);
        Assert.Null(await _db.GetNextLevelBonus(12));
        Assert.Equal(2, await _db.GetMaxLevelsBonusesVersion());
    }

    // Another writer's "no value" in a JSON column is the JSON null: it means no block and no reward.
    [Fact]
    public async Task AStoredJsonColumnHoldingNullReadsAsNothing()
    {
        await _db.AddBonus(Bonus(2));
        await _db.UpdateLevelsBonuses([new LevelBonus(3, 0, 60, default, new Pellix.Core.BonusItem())], 1);
        // A second connection to the service's own file, closed before the service reads again.
        // Both updates touch all rows, of which there is one per table.
        using (var raw = new SQLite.SQLiteConnection(_temp.File("data/PellixDB.db")))
        {
            raw.Execute("UPDATE BonusAction SET BlockJson = 'null'");
            // The surrounding spaces check that the null is recognised as JSON and not only as the
            // exact text.
            raw.Execute("UPDATE LevelBonus SET BonusItemJson = ' null '");
        }

        Assert.Null(Assert.Single((await _db.GetBonusActions())!).block);
        Assert.Null((await _db.GetLevelBonus(3))!.BonusItem);
    }

    [Fact]
    public async Task AResetTimeSurvivesAChangeOfCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            // Month 3 and day 4 can be swapped without giving an invalid date, and the two
            // cultures order them differently, so a value written in the style of the current
            // culture would come back wrong or not parse.
            var resetAt = new DateTime(2027, 3, 4, 17, 30, 5);
            await _db.UpdateLevelsBonuses([new LevelBonus(3, 0, 60, resetAt, new Pellix.Core.BonusItem())], 1);

            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(resetAt, (await _db.GetLevelBonus(3))!.BonusResetTime);
        }
        finally
        {
            // Restored even when an assertion fails, so the changed culture does not carry over to
            // other work.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Writes a completed row for each uuid without asking whether such a level is stored; one test
    /// relies on that.
    /// </summary>
    private async Task Complete(params string[] uuids)
    {
        foreach (var uuid in uuids)
        {
            await _db.UpdateLevelStatistics(new LevelStatistics(uuid) { IsCompleted = true, EarnedColorHex = "Red" });
        }
    }

    /// <summary>
    /// The built-in level supplies the remaining content, including version 1, which the version
    /// checks expect. A new object comes back each time, so levels can be changed separately.
    /// </summary>
    private static Level NewLevel(int number)
    {
        var level = LevelHelper.GetLevel();
        level.Uuid = "u" + number.ToString(CultureInfo.InvariantCulture);
        level.Number = number;
        return level;
    }

    /// <summary>
    /// Level, score and result vary; the rest is fixed, including 2 stars and attempt number 2, and
    /// the expected totals rest on these values.
    /// </summary>
    private static GameStatistics Game(int level, int score, EndGameType result) => new(
        "u" + level.ToString(CultureInfo.InvariantCulture), level, score, 30, 2, result, 0, 5, 10, 5, 3,
        [new BonusStatistics { gameAction = GameActionType.Earthquake, usageCount = 1 }], [], [new CurrencyStatistics()], 2);

    /// <summary>
    /// The block is left unset, which is why a bonus read back is expected to have none.
    /// </summary>
    private static Pellix.Core.BonusAction Bonus(int uses) => new() { actionType = GameActionType.Border, number = uses, color = new Color(0, 0, 0, 0) };

    private static Pellix.Core.ProgressMission Progress(int start, int end, int current) => new() { Start = start, End = end, Current = current };

    /// <summary>
    /// All connections belong to the one picture "pic", so tests vary only the level and the piece.
    /// </summary>
    private static Pellix.Core.LevelColoringConnection Connection(int level, string piece) =>
        new() { LevelNumber = level, ColoringName = "pic", ColoringPieceName = piece, BasicColors = ["Red", "Blue"] };
}
