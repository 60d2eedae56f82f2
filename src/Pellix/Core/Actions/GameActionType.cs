/*
 * Numbers the power-ups explicitly; ToUseType compares ranges of these numbers, so renumbering or
 * inserting values can change its answers.
 */
namespace Pellix.Core;

public enum GameActionType
{
    Locked = -1,
    LinearThrower = 1,
    HoseThrower = 2,
    FireworkThrower = 3,
    ShowerThrower = 4,
    UndoStep = 5,
    Earthquake = 6,
    DestroyBottomRow = 7,
    FreezeBlocks = 8,
    FrozenBalls = 9,
    PowerBalls = 10,
    Border = 11,
    ColorBomb = 12,
    ShieldBreaker = 13,
    SpecialBlocks = 14,
}
