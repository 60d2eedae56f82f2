using Pellix.Ecs;
using Pellix.Engine.Timing;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Monkey;

/// <summary>How likely each move is, by where the game stands: on a screen, in a level ready to throw, or in a volley.</summary>
public static class MonkeyChoice
{
    // Mostly what a player does on a screen; the clock and the relaunch now and then.
    private static readonly (MonkeyMove Move, int Weight)[] OnScreens =
    [
        (MonkeyMove.PressButton, 90),
        (MonkeyMove.MashButton, 10),
        (MonkeyMove.ClickPoint, 30),
        (MonkeyMove.Drag, 20),
        (MonkeyMove.Escape, 14),
        (MonkeyMove.Scroll, 16),
        (MonkeyMove.Wait, 14),
        (MonkeyMove.ChangeDay, 4),
        (MonkeyMove.LeaveWindow, 2),
        (MonkeyMove.Relaunch, 1),
    ];

    // In a level a player mostly throws, and many throws are aimed: else levels are hardly ever won or lost,
    // and the screens after them hardly ever seen.
    private static readonly (MonkeyMove Move, int Weight)[] InLevels =
    [
        (MonkeyMove.PressButton, 30),
        (MonkeyMove.MashButton, 6),
        (MonkeyMove.ClickPoint, 10),
        (MonkeyMove.Drag, 8),
        (MonkeyMove.Throw, 40),
        (MonkeyMove.AimedThrow, 70),
        (MonkeyMove.Escape, 6),
        (MonkeyMove.Scroll, 2),
        (MonkeyMove.Wait, 10),
        (MonkeyMove.ChangeDay, 2),
        (MonkeyMove.LeaveWindow, 2),
        (MonkeyMove.Relaunch, 1),
    ];

    // While the balls fly a player mostly watches, and now and then speeds up, pauses or leaves.
    private static readonly (MonkeyMove Move, int Weight)[] InVolleys =
    [
        (MonkeyMove.Wait, 60),
        (MonkeyMove.PressButton, 30),
        (MonkeyMove.MashButton, 4),
        (MonkeyMove.ClickPoint, 12),
        (MonkeyMove.Drag, 6),
        (MonkeyMove.Escape, 4),
        (MonkeyMove.Scroll, 2),
        (MonkeyMove.ChangeDay, 1),
        (MonkeyMove.LeaveWindow, 2),
        (MonkeyMove.Relaunch, 1),
    ];

    public static MonkeyMove Next(IRandomSource random)
    {
        var weights = GameProbe.IsPlayable ? InLevels : IsVolleyRunning() ? InVolleys : OnScreens;
        var pick = random.NextInt(0, weights.Sum(static w => w.Weight));
        foreach (var (move, weight) in weights)
        {
            if (pick < weight)
            {
                return move;
            }

            pick -= weight;
        }

        return MonkeyMove.Wait;
    }

    private static bool IsVolleyRunning() =>
        MonkeySight.IsVolleyPhase(GameProbe.Phase)
        && Contexts.sharedInstance.game is { hasGameState: true } game && game.gameState.value == GameState.Resumed;
}
