using Pellix.Progression.Bonuses;
using Pellix.Progression.LevelBonuses;

namespace Pellix.Gameplay.Running;

/// <summary>
/// Pays the bonus waiting at the start of a level: credits its reward and deletes its row. The two steps
/// finish together even when the level is left in between, or the next start would pay the bonus again.
/// </summary>
public sealed class LevelBonusCheck(ILevelBonusManager levelBonuses, RewardCredit credit)
{
    /// <summary>The bonus paid, or null when the level has none or was left before anything was paid.</summary>
    public async Task<Core.LevelBonus?> Run(int levelNumber, CancellationToken leaving)
    {
        var bonus = await levelBonuses.GetLevelBonus(levelNumber);
        if (leaving.IsCancellationRequested || bonus is null)
        {
            return null;
        }

        if (bonus.BonusItem is { } item)
        {
            await credit.Credit(item);
        }

        await levelBonuses.RetrieveLevelBonus(bonus);
        return leaving.IsCancellationRequested ? null : bonus;
    }
}
