using Pellix.Core;
using Pellix.Progression.Bonuses;
using Hosted = Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>
/// Whether a reward can be shown and used: its name has a string, and a power-up takes a value the levels
/// give that power-up, so it joins the level's own button instead of crowding in beside it. Special blocks
/// must be a bomb or a laser that can break.
/// </summary>
internal sealed class RewardFit(IReadOnlySet<string> strings, IReadOnlyDictionary<int, IReadOnlySet<int>> levelValues)
{
    private const int Bomb = 4;
    private const int Laser = 6;

    public static RewardFit For(IReadOnlySet<string> strings, IReadOnlyList<LevelSource> levels) => new(
        strings,
        levels.SelectMany(l => l.Level.actions!.OfType<Hosted.GameAction>())
            .GroupBy(a => a.type)
            .ToDictionary(g => g.Key, g => (IReadOnlySet<int>)g.Select(a => a.value).ToHashSet()));

    /// <summary>Why the reward does not fit, or null when it does.</summary>
    public string? Broken(Reward reward)
    {
        if (!Enum.IsDefined((BonusType)reward.Bonus))
        {
            return $"bonus {reward.Bonus} is not a reward type";
        }

        var bonus = (BonusType)reward.Bonus;
        var key = bonus.GetBonusStringKey();
        return reward.Number <= 0 ? $"the {bonus} reward pays {reward.Number}; it must pay at least 1"
            : reward.UsageDurationInMinutes < 0 ? $"the {bonus} reward lasts {reward.UsageDurationInMinutes} minutes"
            : !strings.Contains(key) ? $"the string {key} that names the reward is missing"
            : bonus == BonusType.SpecialBlocks ? BrokenSpecialBlocks(reward)
            : bonus == BonusType.ColorBomb && string.IsNullOrEmpty(reward.Color) ? "a ColorBomb reward needs a colour"
            : bonus.IsGameAction() ? BrokenValue(bonus, reward.Value)
            : null;
    }

    private string? BrokenValue(BonusType bonus, int value) =>
        levelValues.TryGetValue((int)bonus, out var values) && !values.Contains(value)
            ? $"the {bonus} reward has value {value}, but the levels give it {string.Join(" or ", values.Order())}"
            : null;

    private static string? BrokenSpecialBlocks(Reward reward)
    {
        var block = reward.Block;
        return reward.Value <= 0 ? "a SpecialBlocks reward places at least 1 block (its value)"
            : block is null || block.blockType is not (Bomb or Laser) ? "a SpecialBlocks reward places a bomb (4) or a laser (6)"
            : block.lifepoints <= 0 || block.lifepoints >= Hosted.Block.DefaultLifepoints ? $"its block has {block.lifepoints} life points; it must break"
            : block.damage <= 0 || block.distance <= 0 ? "its block needs a damage and a distance"
            : block.width <= 0 || block.height <= 0 ? "its block needs a size"
            : block.blockType == Laser && (block.directions ?? []).Length == 0 ? "its laser needs directions"
            : null;
    }
}
