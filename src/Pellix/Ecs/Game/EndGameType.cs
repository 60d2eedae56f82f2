/*
 * Names how a match ended; GamePhaseComponent holds it as a nullable value.
 */
namespace Pellix;

public enum EndGameType
{
    Win = 0,
    Lose = 1,
}
