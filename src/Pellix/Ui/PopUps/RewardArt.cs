/*
 * Turns a reward into the string of the picture that stands for it. The two For overloads test the
 * bonus type in order, first match wins, and pass it on to the currency's sprite, ActionArt or
 * ForBlock; what matches nothing gets the lock icon.
 */
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Progression.Bonuses;
using Pellix.Ui.Kit;

namespace Pellix.Ui.PopUps;

/// <summary>The picture of a reward item or a progress-mission reward, from the game's own art.</summary>
public static class RewardArt
{
    public static string For(BonusItem item) => item.bonus switch
    {
        _ when item.bonus.IsCurrency() => item.bonus.ToCurrency().GetSprite(),
        _ when item.bonus.IsGameAction() => ActionArt.For(item.bonus.ToGameActionType()),
        _ => Icons.Lock,
    };

    /// <summary>
    /// The group tests stand before the single values, so a type that IsCurrency accepts never
    /// reaches the Color or SniperScope arm.
    /// </summary>
    public static string For(ProgressMission mission) => mission.BonusType switch
    {
        var type when type.IsCurrency() => type.ToCurrency().GetSprite(),
        var type when type.IsGameAction() => ActionArt.For(type.ToGameActionType()),
        var type when type.IsSpecialBlock() => ForBlock(type.ToBlockType()),
        ProgressBonusType.Color => Icons.Palette,
        ProgressBonusType.SniperScope => Icons.Star,
        _ => Icons.Lock,
    };

    /// <summary>
    /// BallsIncreaser borrows the plus icon instead of a game drawing.
    /// </summary>
    private static string ForBlock(BlockType block) => block switch
    {
        BlockType.Arrow => "art/game/arrow.svg",
        BlockType.Bomb => "art/game/bomb.svg",
        BlockType.Duplicator => "art/game/duplicator.svg",
        BlockType.Laser => "art/game/laser.svg",
        BlockType.ShellGiver => "art/game/shell-giver.svg",
        BlockType.BallsIncreaser => Icons.Plus,
        _ => Icons.Lock,
    };
}
