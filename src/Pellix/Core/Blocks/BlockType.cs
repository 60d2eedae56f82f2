/*
 * Numbers the block kinds from 1, because GetBlockType answers 0 for no record; ToBlockType relies
 * on the numbers too, as 16 - 14 gives Arrow.
 */
namespace Pellix.Core;

public enum BlockType
{
    Box = 1,
    Arrow = 2,
    BallsIncreaser = 3,
    Bomb = 4,
    Duplicator = 5,
    Laser = 6,
    ShellGiver = 7,
}
