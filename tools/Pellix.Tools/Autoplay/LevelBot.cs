using Pellix.Core;
using Pellix.Ecs;
using Pellix.Gameplay.Input;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Autoplay;

/// <summary>
/// Plays one level through the real game scene by aiming and throwing only: no purchase, power-up or rescue.
/// It stops at the end of the game, or after a turn limit so that a level which cannot end shows as lost.
/// </summary>
public sealed class LevelBot(HeadlessRunner runner, IAim aim)
{
    public const int TurnLimit = 150;

    // A turn whose balls keep flying this long is broken; the game's own loop fix should end it much sooner.
    private const double TurnTimeoutSeconds = 300;
    private const double ScoreSettleSeconds = 3;
    private const double HudSettleSeconds = 0.25;

    public AutoplayResult Play(Level level)
    {
        runner.StartLevel(level);
        var turns = 0;
        while (GameProbe.Phase != GamePhase.EndGame && turns < TurnLimit)
        {
            ThrowOnce();
            turns++;
            if (!RunTurnOut())
            {
                break;
            }
        }

        var won = GameProbe.Phase == GamePhase.EndGame && GameProbe.Result == EndGameType.Win;
        var score = SettledScore();
        return new AutoplayResult(level.Number, won, turns, score, won ? StarsFor(level, score) : 0);
    }

    /// <summary>Runs the turn to its end; false when its balls never came down, which counts as a loss.</summary>
    private bool RunTurnOut()
    {
        for (var frame = 0; frame < TurnTimeoutSeconds * HeadlessRunner.FramesPerSecond; frame++)
        {
            if (IsTurnOver())
            {
                return true;
            }

            runner.Frame();
        }

        return false;
    }

    private static bool IsTurnOver() => GameProbe.Phase == GamePhase.EndGame || GameProbe.IsPlayable;

    /// <summary>Tries the aim's directions in turn until one leaves Ready; a press off the playground makes no throw.</summary>
    private void ThrowOnce()
    {
        // As a player would, wait for the HUD's panels to finish sliding: the volley's buttons leave over the
        // field's lower corners, where a press would land on them instead of the playground.
        runner.RunSeconds(HudSettleSeconds);
        foreach (var degrees in aim.Candidates().Where(PressesOnPlayground).Take(20))
        {
            runner.Throw(degrees);
            runner.RunFrames(2);
            if (GameProbe.Phase != GamePhase.Ready)
            {
                return;
            }
        }

        throw new HeadlessRunFailedException("no direction made a throw");
    }

    private static bool PressesOnPlayground(float degrees)
    {
        if (GameProbe.LauncherPosition is not { } launcher || !Contexts.sharedInstance.game.hasLevel)
        {
            return false;
        }

        var size = Contexts.sharedInstance.game.level.size;
        var press = launcher + (Angles.Direction(degrees) * HeadlessRunner.ThrowReach);
        return press.X > 0 && press.X < size.X && press.Y > 0 && press.Y < size.Y;
    }

    /// <summary>The score once the last score points have flown home, while the level is still up.</summary>
    private int SettledScore()
    {
        var best = GameProbe.Score ?? 0;
        for (var frame = 0; frame < ScoreSettleSeconds * HeadlessRunner.FramesPerSecond && GameProbe.Score is { } score; frame++)
        {
            best = Math.Max(best, score);
            runner.Frame();
        }

        return best;
    }

    private static int StarsFor(Level level, int score) => (level.Stars ?? []).Count(star => star is not null && score >= star.Score);
}
