using Pellix.Core;

namespace Pellix.Progression.LevelBonuses;

/// <summary>The timed bonuses of levels: kept in step with the content, their timers started a few levels ahead.</summary>
public interface ILevelBonusManager
{
    Task SyncLevelsBonuses(int fromLevelNumber, int toLevelNumber);

    /// <summary>Every stored bonus with its timer started by the rule; -1 takes the next level to play as the reference.</summary>
    Task<LevelBonus[]> GetLevelsBonuses(int levelNumber = -1);

    /// <summary>Starts the timers of the given array in place and gives back the same array.</summary>
    Task<LevelBonus[]> GetCheckedLevelsBonuses(LevelBonus[] levelsBonuses, int lastCompletedLevelNumber);

    Task<LevelBonus?> GetLevelBonus(int levelNumber);

    Task<LevelBonus?> GetNextLevelBonus(int lastCompletedLevelNumber);

    /// <summary>Taking a bonus is deleting it; paying it is the caller's step.</summary>
    Task RetrieveLevelBonus(LevelBonus levelBonus);

    /// <summary>For development: writes two sample special-block bonuses, for levels 25 and 30, into the hosted content.</summary>
    Task SetLevelsBonuses();
}
