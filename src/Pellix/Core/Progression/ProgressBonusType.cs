namespace Pellix.Core;

/// <summary>Progress rewards; the same as the bonus types up to 13, then colours, the sniper scope and blocks.</summary>
public enum ProgressBonusType
{
    Coin = 0,
    Diamond = 1,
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
    Color = 14,
    SniperScope = 15,
    Arrow = 16,
    BallsIncreaser = 17,
    Bomb = 18,
    Duplicator = 19,
    Laser = 20,
    ShellGiver = 21,
    SpecialBlocks = 22,
}
