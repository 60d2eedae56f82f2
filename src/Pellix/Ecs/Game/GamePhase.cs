/*
 * Lists the phases of a turn; GamePhaseComponent holds the current one.
 */
namespace Pellix;

public enum GamePhase
{
    Ready = 0,
    Playing = 1,
    CheckBlocks = 2,
    MoveBlocks = 3,
    EndStep = 4,
    EndGame = 5,
    GameAction = 6,
}
