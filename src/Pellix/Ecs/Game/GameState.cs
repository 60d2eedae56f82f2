/*
 * Tells a running game from a paused one; zero means Resumed.
 */
namespace Pellix;

public enum GameState
{
    Resumed = 0,
    Paused = 1,
}
