/*
 * Maps launcher types to power-up types and back by name, because a cast between the two enums
 * would give the wrong member.
 */
using Pellix.Core;

namespace Pellix.Gameplay.Launchers;

/// <summary>Launcher kinds and their power-ups are numbered differently; this is the one table between them.</summary>
public static class ThrowerTypeExtentions
{
    /// <summary>
    /// The two switches must mirror each other: a new launcher needs an arm in both, or converting
    /// it throws at run time.
    /// </summary>
    public static GameActionType ToGameActionType(this ThrowerType type) => type switch
    {
        ThrowerType.Linear => GameActionType.LinearThrower,
        ThrowerType.Shower => GameActionType.ShowerThrower,
        ThrowerType.Firework => GameActionType.FireworkThrower,
        ThrowerType.Hose => GameActionType.HoseThrower,
        _ => throw new ArgumentException($"Thrower type {type} not supported"),
    };

    /// <summary>
    /// Accepts the four launcher actions alone, so callers must know the action is a launcher.
    /// </summary>
    public static ThrowerType ToThrowerType(this GameActionType type) => type switch
    {
        GameActionType.LinearThrower => ThrowerType.Linear,
        GameActionType.ShowerThrower => ThrowerType.Shower,
        GameActionType.FireworkThrower => ThrowerType.Firework,
        GameActionType.HoseThrower => ThrowerType.Hose,
        _ => throw new ArgumentException($"Thrower type {type} not supported"),
    };
}
