using Pellix.App.Wallet;
using Pellix.Coloring;
using Pellix.Core;
using Pellix.Engine.Timing;
using Pellix.Progression.Bonuses;
using Pellix.Progression.LevelBonuses;
using Pellix.Progression.Missions;
using Pellix.Progression.Missions.Daily;
using Pellix.Progression.PiggyBank;
using Pellix.Progression.Statistics;

namespace Pellix.Menus.LevelEnd;

/// <summary>
/// Everything a won level earns, paid once: the piggy-bank diamonds of new stars and of the level's first
/// win, the daily-mission steps passed, the level's colouring pieces, the next level's bonus and the
/// progress-mission prize.
/// </summary>
public sealed class LevelEndCredits(
    IPiggyBankService piggyBank,
    IDailyMissionManager dailyMissions,
    IProgressMissionManager progressMissions,
    IColoringManager coloring,
    IGameStatisticsManager statistics,
    ILevelBonusManager levelBonuses,
    IBonusManager bonuses,
    IWalletService wallet,
    RewardCredit rewards)
{
    public async Task<Star[]> GetNewStars(Level level, int score) =>
        LevelStars.New(level, score, await statistics.GetLevelGamesStatistics(level.Uuid ?? string.Empty));

    /// <summary>The diamonds of the stars reached for the first time.</summary>
    public int UpdatePiggyBank(IEnumerable<Star> newStars)
    {
        var diamonds = newStars.Sum(star => star.PiggyBank);
        if (diamonds != 0)
        {
            piggyBank.AddDiamondsToPiggyBank(diamonds);
        }

        return diamonds;
    }

    /// <summary>
    /// The level's bonus diamonds, promised by the bank's bonus offer, go in on the win that follows the
    /// promise, whether or not the level was won before. The promise is then cleared from the level, so a
    /// replay of it pays nothing again. Gives what was paid, 0 when nothing was.
    /// </summary>
    public int AddPiggyBankBonus(Level level)
    {
        var bonus = level.PiggyBankBonus;
        if (bonus == 0)
        {
            return 0;
        }

        level.PiggyBankBonus = 0;
        piggyBank.AddBonusDiamonds(bonus);
        return bonus;
    }

    /// <summary>Pays every step the day score passes with this game's score, then saves the new day score.</summary>
    public void UpdateDailyMission(DailyMission mission, int score)
    {
        var oldScore = mission.DayScore;
        var newScore = oldScore + score;
        foreach (var item in mission.Items ?? [])
        {
            if (item.bonusItem is { } bonus && oldScore < item.score && item.score <= newScore)
            {
                rewards.Credit(bonus).Forget();
            }
        }

        mission.DayScore = newScore;
        dailyMissions.UpdateDailyMission(mission).Forget();
    }

    public void UpdateColoringPieces(int levelNumber) => coloring.UpdateColoringPiecesStatistics(levelNumber).Forget();

    /// <summary>Refreshes the cached bonus list: the cache's timers when it holds any, else a fresh read.</summary>
    public Task<LevelBonus[]> UpdateLevelsBonusesStatus(LevelBonus[]? cached, int levelNumber) =>
        cached is { Length: > 0 }
            ? levelBonuses.GetCheckedLevelsBonuses(cached, levelNumber)
            : levelBonuses.GetLevelsBonuses(-1);

    public Task<LevelBonus?> GetNextLevelBonus(int levelNumber) => levelBonuses.GetNextLevelBonus(levelNumber);

    /// <summary>Pays the bonus and deletes its row, both before the caller goes on, so the next level cannot pay it again.</summary>
    public async Task PayLevelBonus(LevelBonus bonus)
    {
        if (bonus.BonusItem is { } item)
        {
            await rewards.Credit(item);
        }

        await levelBonuses.RetrieveLevelBonus(bonus);
    }

    public Task<ProgressMission?> GetProgressMission(int levelNumber) => progressMissions.GetCurrentProgressMisssion(levelNumber);

    /// <summary>
    /// Moves the mission on to the level won. The prize is paid by the win that raises the mission to its
    /// last level; replaying that level later raises nothing and pays nothing. True when the prize was paid.
    /// </summary>
    public bool UpdateProgressMission(ProgressMission mission, int levelNumber)
    {
        if (mission.Current >= levelNumber)
        {
            return false;
        }

        mission.Current = levelNumber;
        progressMissions.UpdateProgressMission(mission).Forget();
        if (!mission.IsCompleted || mission.Number <= 0)
        {
            return false;
        }

        PayProgressMission(mission).Forget();
        return true;
    }

    public Task SaveShownProgressMission(ProgressMission mission)
    {
        mission.IsShowed = true;
        return progressMissions.UpdateProgressMission(mission);
    }

    private async Task PayProgressMission(ProgressMission mission)
    {
        var type = mission.BonusType;
        if (type.IsCurrency())
        {
            await wallet.IncreaseValue(type.ToCurrency().GetCurrencyId(), mission.Number);
        }
        else if (type.IsGameAction())
        {
            await bonuses.SaveBonus(new BonusAction
            {
                actionType = type.ToGameActionType(),
                number = mission.Number,
                value = mission.Value,
                color = mission.Color,
                block = mission.Block,
            });
        }
    }
}
