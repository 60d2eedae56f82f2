/*
 * Picks the icon for a coin or diamond reward; other bonus types get null, so the caller needs a
 * fallback.
 */
using Pellix.Core;
using Pellix.Ui.Kit;

namespace Pellix.Menus.DailyBonus;

/// <summary>The picture of a day's reward.</summary>
public static class DailyBonusExtensions
{
    public static string? GetBonusImage(this BonusType bonus) => bonus switch
    {
        BonusType.Coin => Icons.Coin,
        BonusType.Diamond => Icons.Diamond,
        _ => null,
    };
}
