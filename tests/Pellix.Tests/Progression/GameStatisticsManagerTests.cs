/*
 * Saves finished games through GameStatisticsManager and checks three results: the level's summed
 * row, the row of each game, and the analytics events and user properties. The saved games share
 * one level id, so attempts, wins and losses add up in a single row. Game builds a finished game,
 * Manager connects the manager to the harness and the recording analytics, and Row reads the level
 * row back from the database.
 */
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Engine.Hosting;
using Pellix.LocalDatabase;
using Pellix.Progression.PiggyBank;
using Pellix.Progression.Statistics;
using GameStatistics = Pellix.Core.GameStatistics;

namespace Pellix.Tests.Progression;

/// <summary>Finished games folded into the real level rows and game table, and the analytics sent for them.</summary>
public sealed class GameStatisticsManagerTests : IDisposable
{
    private const string Uuid = "level-007";
    private readonly ProgressionHarness _world = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly NoWallet _wallet = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AFirstWinStoresItsRowAndEarnedColourAndLogsGameFinish()
    {
        // A balance other than zero shows that the event's CurrentCoins really comes from the
        // wallet.
        _world.Run(_wallet.IncreaseValue("coin", 120));
        _world.Run(Manager().SaveStatistics(Game(EndGameType.Win, 300, (new Color(1, 0, 0), 1), (new Color(0, 0, 1), 3))));
        _world.Restart();

        var row = _world.Run(_world.Database.GetLevelStatistics(Uuid))!;
        // The earned colour mixes the block colours by their share: one red and three blue blocks
        // give a quarter of red and three quarters of blue, (0.25, 0, 0.75).
        Assert.Equal((300, 300, 1, 1, 0, true, Hex(0.25f, 0, 0.75f)), (row.BestScore, row.LastScore, row.TotalAttemptsNumber, row.WinsNumber, row.LosesNumber, row.IsCompleted, row.EarnedColorHex));
        Assert.Equal(1, Assert.Single(_world.Run(_world.Database.GetLevelGamesStatistics(Uuid))!).AttemptNumber);

        var finish = Assert.Single(_analytics.Events, e => e.Name == "Game Finish").Properties!;
        // The sequences are compared in order, so a missing, additional or moved property fails
        // the test.
        Assert.Equal(
            ["Level Uuid", "Level Number", "Level Version", "Score", "Time", "StepsNumber", "StarsNumber", "GameResult", "EarnedColor", "PellixBase",
                "PellixPurchase", "PellixAds", "RescueUsageNumber", "AttemptNumber", "WinsNumber", "LosesNumber", "ScreenOrientation", "Theme",
                "CurrentCoins", "CurrentDiamonds", "ColorBlocks"],
            finish.Keys);
        Assert.Equal(("Win", Hex(0.25f, 0, 0.75f), 1, 120, "21-30s"), (finish["GameResult"], finish["EarnedColor"], finish["AttemptNumber"], finish["CurrentCoins"], finish["Time"]));
        Assert.Equal(("User", 7), Assert.Single(_analytics.LevelUps));
    }

    [Fact]
    public void ALossKeepsTheWinAndItsColourAndALaterWinReplacesTheColourWithoutALevelUp()
    {
        var manager = Manager();
        _world.Run(manager.SaveStatistics(Game(EndGameType.Win, 300, (new Color(1, 0, 0), 1))));
        _world.Run(manager.SaveStatistics(Game(EndGameType.Lose, 500)));
        // The loss scored more than the win, so the best score rises to 500 even though the game
        // was lost. Completion and colour stay as the win left them.
        Assert.Equal((true, Hex(1, 0, 0), 500, 1), Row(r => (r.IsCompleted, r.EarnedColorHex, r.BestScore, r.LosesNumber)));

        _world.Run(manager.SaveStatistics(Game(EndGameType.Win, 100, (new Color(0, 0, 1), 2))));

        // The second win scored only 100, yet its blue replaces the red: the latest win sets the
        // colour, not the best one.
        Assert.Equal((Hex(0, 0, 1), 3, 2, 100), Row(r => (r.EarnedColorHex, r.TotalAttemptsNumber, r.WinsNumber, r.LastScore)));
        // The level-up belongs to the first completion, so winning the same level again reports
        // none.
        Assert.Single(_analytics.LevelUps);
        // Games come newest first, so the list is reversed for the comparison. Asking for five
        // when three exist gives three.
        Assert.Equal([1, 2, 3], _world.Run(manager.GetLastGamesStatistics(5)).Select(g => g.AttemptNumber).Reverse());
    }

    [Theory]
    [InlineData("GetLevelStatistics")]
    [InlineData("SaveGameStatistics")]
    public void AFailedReadOrWriteFaultsTheSaveAndLeavesTheStoredRow(string failing)
    {
        _world.Run(Manager().SaveStatistics(Game(EndGameType.Win, 300, (new Color(1, 0, 0), 1))));
        // The first game went through the plain database and left a good row. Only the losing game
        // meets the failing operation, so a change to that row would show.
        var (database, proxy) = FailingDatabase.Wrap(_world.Database, failing);

        Assert.Throws<IOException>(() => _world.Run(Manager(database).SaveStatistics(Game(EndGameType.Lose, 10))));

        // The proxy lists every operation tried, so this shows that the game row wasn't added by a
        // separate call around the failed save.
        Assert.DoesNotContain("AddGameStatistics", proxy.Calls);
        Assert.Equal((1, 0, Hex(1, 0, 0)), Row(r => (r.TotalAttemptsNumber, r.LosesNumber, r.EarnedColorHex)));
        Assert.Single(_world.Run(_world.Database.GetAllGamesStatistics())!);
        // The one event is from the earlier win: a save that fails reports no finished game.
        Assert.Single(_analytics.Events, e => e.Name == "Game Finish");
    }

    [Fact]
    public void AGameRowThatCannotBeStoredLeavesItsLevelRowUncounted()
    {
        _world.Run(Manager().SaveStatistics(Game(EndGameType.Win, 300, (new Color(1, 0, 0), 1))));
        // A second connection plants the trigger in the same file and is closed before the save.
        // SQLite accepts a trigger that names a missing table and raises the error only when a row
        // is inserted.
        using (var side = new SQLite.SQLiteConnection(_world.UserDatabaseFile))
        {
            // The game row's insert fails after the level row was written in the same save.
            side.Execute("CREATE TRIGGER BrokenGames BEFORE INSERT ON GameStatistics BEGIN SELECT * FROM Missing; END");
        }

        Assert.ThrowsAny<SQLite.SQLiteException>(() => _world.Run(Manager().SaveStatistics(Game(EndGameType.Lose, 10))));

        // These are the numbers of the win alone. The level row's update was undone with the
        // failed insert, so the two writes stand or fall together.
        Assert.Equal((1, 0, 300), Row(r => (r.TotalAttemptsNumber, r.LosesNumber, r.LastScore)));
        Assert.Single(_world.Run(_world.Database.GetAllGamesStatistics())!);
    }

    [Fact]
    public void SettingTheCompletionKeepsStarsAndColour()
    {
        var manager = Manager();
        _world.Run(manager.SaveStatistics(Game(EndGameType.Win, 300, (new Color(1, 0, 0), 1))));

        // Only the completion changes: 0 stars doesn't lower the stored maximum of 2, and a null
        // colour doesn't erase the red.
        _world.Run(manager.UpdateLevelStatisticsAsync(Uuid, false, 0, null));

        Assert.Equal((false, 2, Hex(1, 0, 0)), Row(r => (r.IsCompleted, r.MaxStarsNumber, r.EarnedColorHex)));
    }

    [Fact]
    public void DayPropertiesCountFromTheFirstLaunchAndDefaultToDayOne()
    {
        _world.Run(Manager().SaveStatistics(Game(EndGameType.Lose, 40)));
        // No first launch date is stored yet, so the property gets the prefix for day 1.
        Assert.Contains(("1 DailyScore", (object)40f), _analytics.UserProperties);

        // The date of the first launch counts as day 1, so two days later the prefix is 3, not 2.
        _world.Preferences.SetDate(GameStatisticsManager.FirstLaunchDateKey, _world.Now);
        _world.AdvanceDays(2);
        _world.Run(Manager().SaveStatistics(Game(EndGameType.Lose, 40)));

        // The first save left properties that begin with "1 ", so the filter keeps those of the
        // second save.
        Assert.Equal(
            ["3 LastPassedLevel", "3 LastPassedLevelVersion", "3 DailyScore", "3 CurrentCoins", "3 CurrentDiamonds"],
            _analytics.UserProperties.Select(p => p.Property).Where(p => p.StartsWith("3 ", StringComparison.Ordinal)));
        Assert.Equal(["Theme", "PiggyBankValue", "Coins", "Diamonds"], _analytics.UserProperties.Take(4).Select(p => p.Property));
    }

    /// <summary>
    /// A limit belongs to the bucket it closes: 60 is still in "51-60s" and 61 opens the next. A
    /// negative time falls into the first bucket, and the last one has no upper end.
    /// </summary>
    [Theory]
    [InlineData(-5, "0-10s")]
    [InlineData(10, "0-10s")]
    [InlineData(11, "11-20s")]
    [InlineData(60, "51-60s")]
    [InlineData(61, "1-1:30min")]
    [InlineData(90, "1-1:30min")]
    [InlineData(91, "1:31-2min")]
    [InlineData(121, ">2-3min")]
    [InlineData(181, ">3-4min")]
    [InlineData(300, ">4-5min")]
    [InlineData(301, ">5min")]
    public void GameTimesFallIntoTheirBuckets(int seconds, string bucket) => Assert.Equal(bucket, GameTimeBuckets.GetTimeInterval(seconds));

    [Fact]
    public void LaunchersCountTheirFirstEntryAndOtherPowerUpsAreSummed()
    {
        var game = Game(EndGameType.Lose, 0);
        // Two different counts per kind tell the rules apart: the launcher reports its first
        // entry, 2 and not 7, while ColorBomb reports the sum of 1 and 3.
        game.GameActionsUsage = [Use(GameActionType.HoseThrower, 2), Use(GameActionType.HoseThrower, 5), Use(GameActionType.ColorBomb, 1), Use(GameActionType.ColorBomb, 3)];
        game.CurrencyUsage = [new CurrencyStatistics { currency = InGameCurrency.Coin, spentValue = 10 }, new CurrencyStatistics { currency = InGameCurrency.Coin, spentValue = 30 }];

        var properties = GameFinishEvent.Properties(game, new LevelStatistics(Uuid), 1, Pellix.Themes.Theme.Dark, 0, 0, WindowOrientation.Portrait);

        // Coin entries aren't added up: 10 and 30 give 30, not 40.
        Assert.Equal((2, 4, 30), (properties["GA_Thrower_HoseThrower"], properties["GA_ColorBomb"], properties["CoinUsed"]));
        // The power-up properties come last, in the order in which their kinds appear in the usage
        // list.
        Assert.Equal(["GA_Thrower_HoseThrower", "GA_ColorBomb"], properties.Keys.TakeLast(2));
    }

    /// <summary>
    /// A test can pass a wrapped database; otherwise the harness's own is used. Managers made here
    /// share the analytics and the wallet, so recorded events add up over several of them.
    /// </summary>
    private GameStatisticsManager Manager(ILocalDatabase? database = null)
    {
        var piggyBank = new PiggyBankService(new StubStore(), new Pellix.Data.RemoteConfig.DumbRemoteConfig(), new RecordingNotifications(), _world.Preferences, _analytics, _world.Clock);
        return new GameStatisticsManager(database ?? _world.Database, _world.Preferences, _analytics, _wallet, new FixedTheme(), piggyBank, _world.MainThread, _world.Clock, new RecordingScreenOrientation());
    }

    /// <summary>
    /// Expected colours go through the same converter as the stored ones, so the tests don't depend
    /// on how the text is written.
    /// </summary>
    private static string Hex(float r, float g, float b) => CustomColorParser.ToString(new Color(r, g, b));

    /// <summary>
    /// Reads the row anew on each call. A game must have been saved before, or read would be handed
    /// null.
    /// </summary>
    private T Row<T>(Func<LevelStatistics, T> read) => read(_world.Run(_world.Database.GetLevelStatistics(Uuid))!);

    /// <summary>
    /// Without colours the block list is empty, as in the lost games. Each block counts for 10
    /// points, so 3 blocks give a total of 30, and the shares by number and by score are equal.
    /// </summary>
    private static GameStatistics Game(EndGameType result, int score, params (Color Color, int Count)[] colours) => new(
        Uuid, 7, score, 25, 2, result, 0, 4, 10, 0, 0, [], [.. colours.Select(c => new ColorBlocksStatistics { color = c.Color, blocksNumber = c.Count, blocksTotalScore = c.Count * 10 })], []);

    private static BonusStatistics Use(GameActionType type, int count) => new() { gameAction = type, usageCount = count };
}
