using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Game;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Bench;

/// <summary>
/// A volley in the real game scene: the bench level, every ball thrown by the launcher and kept in flight
/// by a border under the whole field, then frames timed one by one with the balls in free flight.
/// </summary>
public static class GameplayBench
{
    public sealed record Figures(BenchFigure Update, BenchFigure Draw, int BallsInFlight);

    /// <param name="open">The open field (one box, out of reach) instead of the 150 boxes: balls in free flight.</param>
    public static Figures Measure(GameOptions options, int balls, float timeSpeed, bool open = false, int measuredFrames = 600, int drawnFrames = 120)
    {
        using var game = HeadlessGame.Start(options);
        var runner = game.Runner;
        runner.Launch();
        runner.StartLevel(open ? BenchLevel.CreateOpen(balls) : BenchLevel.Create(balls));
        // As a player would, wait for the HUD's panels to settle (while they slide, they take the press); the
        // floor goes in after that, as the level's start sweeps away what was placed before it.
        runner.RunSeconds(0.5);
        KeepBallsInPlay();
        runner.Throw(75);
        Contexts.sharedInstance.game.ReplaceTimeSpeed(timeSpeed);
        runner.RunUntil(() => BallsInFlight() == balls, $"{balls} balls in flight (now {BallsInFlight()})");
        runner.RunFrames(60);
        var update = StepTimer.Time($"update: {balls} balls x{timeSpeed}", measuredFrames, runner.Frame);
        var draw = SoftwareDraw.Time($"software draw: {balls} balls", runner, drawnFrames);
        var inFlight = BallsInFlight();
        runner.Shutdown();
        return new Figures(update, draw, inFlight);
    }

    private static int BallsInFlight() => Contexts.sharedInstance.ball.GetEntities().Count(static ball => !ball.isDestroyed);

    // A floor under the whole field: no ball leaves, so the volley stays at full strength while it is timed.
    private static void KeepBallsInPlay()
    {
        var width = Contexts.sharedInstance.game.level.size.X;
        Mapper.CreateEntity(Contexts.sharedInstance.border, new Border(new Vector2(width * 0.5f, 0.1f), new Vector2(width + 0.5f, 0.2f), BorderType.Action));
    }
}
