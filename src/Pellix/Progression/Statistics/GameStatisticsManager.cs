/*
 * Turns each finished game into an updated level row, a stored game and a set of analytics calls.
 * SaveStatistics awaits all its database work first and only then posts the reporting to the frame
 * scheduler, so a database fault leaves nothing reported. Theme, wallet and piggy bank values are
 * read inside the posted callbacks, so they show the state at sending, not at the call. The query
 * methods pass straight through to the local database.
 */
using Pellix.App.Analytics;
using Pellix.App.Wallet;
using Pellix.Coloring.Data;
using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Ecs.Colors;
using Pellix.Engine.Hosting;
using Pellix.Engine.Timing;
using Pellix.LocalDatabase;
using Pellix.Progression.PiggyBank;
using Pellix.Themes;
using GameStatistics = Pellix.Core.GameStatistics;

namespace Pellix.Progression.Statistics;

/// <summary>
/// Folds finished games into the level rows and the game table, then reports them on the main loop. Nothing
/// is caught: a failed read or write faults the save before anything is written over the stored row.
/// </summary>
public sealed class GameStatisticsManager(
    ILocalDatabase localDatabase,
    IPreferences preferences,
    IAnalyticsService analytics,
    IWalletService wallet,
    IThemeManager themes,
    IPiggyBankService piggyBank,
    FrameScheduler mainThread,
    TimeProvider clock,
    IScreenOrientation screen) : IGameStatisticsManager
{
    public const string FirstLaunchDateKey = "FirstLaunchDate";

    public async Task SaveStatistics(GameStatistics statistics)
    {
        var uuid = statistics.LevelId ?? string.Empty;
        // A level with no stored row starts from a new one, which SaveGameStatistics then receives
        // like an existing row.
        var row = await localDatabase.GetLevelStatistics(uuid) ?? new LevelStatistics(uuid);
        // Must run before Fold, which copies this number back into the row's total. With 4
        // attempts stored, the game becomes attempt 5 and the row's total becomes 5. The caller's
        // own object is changed.
        statistics.AttemptNumber = row.TotalAttemptsNumber + 1;
        Fold(row, statistics);
        await localDatabase.SaveGameStatistics(row, statistics);
        var version = await localDatabase.GetLevelVersion(uuid);
        // The callback captures the same row object that Fold changed, so the event carries the
        // counts with this game already included.
        mainThread.Post(() => SendStatisticsToAnalytics(statistics, row, version));
        UpdateGeneralUserProperties();
        mainThread.Post(() => SaveDailyStatistics(statistics.LevelNumber, statistics.Score, version));
    }

    /// <summary>
    /// Null means "read the current value", while an explicit zero is sent as zero, because only
    /// null falls through the ?? operators.
    /// </summary>
    public void UpdateGeneralUserProperties(Theme? theme = null, int? piggyBankValue = null, int? coins = null, int? diamonds = null) =>
        mainThread.Post(() =>
        {
            analytics.SetUserProperty("Theme", (theme ?? themes.Theme).ToString());
            analytics.SetUserProperty("PiggyBankValue", piggyBankValue ?? piggyBank.Diamonds);
            analytics.SetUserProperty("Coins", coins ?? Balance(InGameCurrency.Coin));
            analytics.SetUserProperty("Diamonds", diamonds ?? Balance(InGameCurrency.Diamond));
        });

    public async Task UpdateLevelStatisticsAsync(string levelUuid, bool isCompleted, int maxStarsNumber, string? earnedColorHex)
    {
        var row = await localDatabase.GetLevelStatistics(levelUuid) ?? new LevelStatistics(levelUuid);
        row.IsCompleted = isCompleted;
        // Zero stars keeps the stored number. Any other value replaces it, even a higher one: 2
        // over a stored 3 gives 2, unlike Fold, which keeps the maximum.
        row.MaxStarsNumber = maxStarsNumber != 0 ? maxStarsNumber : row.MaxStarsNumber;
        row.EarnedColorHex = earnedColorHex ?? row.EarnedColorHex;
        await localDatabase.UpdateLevelStatistics(row);
    }

    public Task RemoveLevelStatistics(string levelUuid) => localDatabase.RemoveLevelStatistics(levelUuid);

    public Task<LevelStatistics?> GetLevelStatistics(string levelUuid) => localDatabase.GetLevelStatistics(levelUuid);

    public Task<int> GetAllLevelsStatisticsNumber() => localDatabase.GetAllLevelStatisticsNumber();

    public Task<LevelStatistics[]> GetAllLevelsStatistics() => localDatabase.GetAllLevelStatistics();

    public Task<NumberStatistics[]> GetNumbersStatistics() => localDatabase.GetNumbersStatistics();

    public Task<GameStatistics[]?> GetAllGamesStatistics() => localDatabase.GetAllGamesStatistics();

    public Task<GameStatistics[]?> GetLevelGamesStatistics(string levelUuid) => localDatabase.GetLevelGamesStatistics(levelUuid);

    public Task<GameStatistics[]> GetLastGamesStatistics(int number) => localDatabase.GetLastGamesStatistics(number);

    public Task<GameStatistics?> GetLastLevelGameStatistics(int levelNumber) => localDatabase.GetLastLevelGameStatistics(levelNumber);

    /// <summary>The colour a win earns: the boxes' colours blended by how many of each were destroyed.</summary>
    public static string GetEarnedLevelColorHex(GameStatistics statistics) =>
        CustomColorParser.ToString(ColorsHelper.BlendColors(
            statistics.ColorBlocksStatistics?.Select(entry => (entry.color, entry.blocksNumber)).ToArray()));

    /// <summary>
    /// Changes the row in place and stores nothing itself. It relies on SaveStatistics having set
    /// the game's AttemptNumber.
    /// </summary>
    private static void Fold(LevelStatistics row, GameStatistics game)
    {
        row.LastScore = game.Score;
        if (game.GameResult == EndGameType.Lose)
        {
            row.LosesNumber++;
        }
        else
        {
            // The colour comes from the latest game to reach this branch, even when its score is
            // below the best.
            row.EarnedColorHex = GetEarnedLevelColorHex(game);
            row.WinsNumber++;
        }

        // The |= keeps a level completed once it has been won, so a later loss can't clear it.
        row.IsCompleted |= game.GameResult == EndGameType.Win;
        // Best values only rise while LastScore follows the latest game: with a best of 800, a
        // game of 650 leaves LastScore 650 and BestScore 800.
        row.BestScore = Math.Max(row.BestScore, game.Score);
        row.MaxStarsNumber = Math.Max(row.MaxStarsNumber, game.StarsNumber);
        row.TotalAttemptsNumber = game.AttemptNumber;
    }

    private void SendStatisticsToAnalytics(GameStatistics game, LevelStatistics row, int version)
    {
        var properties = GameFinishEvent.Properties(game, row, version, themes.Theme, Balance(InGameCurrency.Coin), Balance(InGameCurrency.Diamond), screen.Current);
        analytics.LogEvent(GameFinishEvent.Name, properties);
        // The row already counts this game, so one win means this is the level's first. Winning it
        // again makes the count 2 and logs no level-up.
        if (game.GameResult == EndGameType.Win && row.WinsNumber == 1)
        {
            analytics.LogLevelUpEvent("User", game.LevelNumber);
        }
    }

    private void SaveDailyStatistics(int levelNumber, float score, int version)
    {
        // Read once, so all five property names carry the same day even if midnight passes between
        // the calls. Two calendar days after the first launch the prefix is 3.
        var day = DayIndex();
        analytics.SetUserProperty($"{day} LastPassedLevel", levelNumber);
        analytics.SetUserProperty($"{day} LastPassedLevelVersion", version);
        // Adds to the day's total, whereas the other properties are overwritten by each game.
        analytics.IncreaseUserProperty($"{day} DailyScore", score);
        analytics.SetUserProperty($"{day} CurrentCoins", Balance(InGameCurrency.Coin));
        analytics.SetUserProperty($"{day} CurrentDiamonds", Balance(InGameCurrency.Diamond));
    }

    /// <summary>The day of the first launch is day 1; without a readable first-launch date every day is.</summary>
    private int DayIndex() =>
        preferences.GetDate(FirstLaunchDateKey) is { } first ? (clock.GetLocalNow().Date - first.Date).Days + 1 : 1;

    private int Balance(InGameCurrency currency) => wallet.GetCurrencyValue(currency.GetCurrencyId());
}
