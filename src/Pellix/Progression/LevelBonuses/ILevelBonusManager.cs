namespace Pellix.Progression.LevelBonuses;

/// <summary>The timed bonuses of levels, kept in step with the content when levels arrive.</summary>
public interface ILevelBonusManager
{
    Task SyncLevelsBonuses(int fromLevelNumber, int toLevelNumber);
}
