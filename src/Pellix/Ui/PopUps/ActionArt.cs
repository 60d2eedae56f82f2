/*
 * Looks up the picture path for a power-up's effect type. It keeps no state and loads nothing, so
 * the result depends on the type alone.
 */
using Pellix.Core;
using Pellix.Ui.Kit;

namespace Pellix.Ui.PopUps;

/// <summary>The picture a power-up is sold under, drawn from the game's own art for its effect.</summary>
public static class ActionArt
{
    /// <summary>
    /// Types may share a picture: all four throwers give Icons.Play. A type without an arm of its
    /// own falls through to Icons.Lock instead of throwing.
    /// </summary>
    public static string For(GameActionType type) => type switch
    {
        GameActionType.ColorBomb => "art/game/bomb.svg",
        GameActionType.FreezeBlocks or GameActionType.FrozenBalls => "art/game/snowflake.svg",
        GameActionType.Earthquake => "art/game/ripple.svg",
        GameActionType.DestroyBottomRow => "art/game/laser.svg",
        GameActionType.ShieldBreaker => "art/game/shield.svg",
        GameActionType.SpecialBlocks => "art/game/arrow.svg",
        GameActionType.Border => Icons.Shield,
        GameActionType.UndoStep => Icons.Back,
        GameActionType.PowerBalls => Icons.Star,
        GameActionType.LinearThrower or GameActionType.HoseThrower or GameActionType.FireworkThrower or GameActionType.ShowerThrower => Icons.Play,
        _ => Icons.Lock,
    };
}
