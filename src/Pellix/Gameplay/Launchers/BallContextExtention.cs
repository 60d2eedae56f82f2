/*
 * Builds ball entities component by component and finds those still in play. An entity can sit in
 * the context while flagged isDestroyed, so both queries skip flagged balls, and they walk the
 * context's entities anew on each call.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Drawing;

namespace Pellix.Gameplay.Launchers;

/// <summary>Making balls, and the balls still in play.</summary>
public static class BallContextExtention
{
    /// <summary>The asset comes last: it makes the view, and by then the ball is complete.</summary>
    public static BallEntity CreateBall(
        this BallContext context,
        Vector2 position,
        Vector2 size,
        Vector2 direction,
        float speed,
        float trailTime,
        Color color,
        Color textColor,
        int freeze,
        int power)
    {
        var ball = context.CreateEntity();
        ball.AddSize(size);
        ball.AddPosition(position);
        ball.AddBallFlight(trailTime);
        ball.AddGameColors(color, textColor);
        // At zero or below the component is left off, so a ball made here that has Freeze has a
        // positive value.
        if (freeze > 0)
        {
            ball.AddFreeze(freeze);
        }

        ball.AddPower(power);
        ball.AddMove(direction, speed);
        ball.AddAsset("Ball");
        return ball;
    }

    public static bool HasActiveEntities(this BallContext context) => context.GetEntities().Any(static ball => !ball.isDestroyed);

    /// <summary>
    /// The result is a new array, so a caller can create or destroy balls while looping over it.
    /// </summary>
    public static BallEntity[] GetActiveEntities(this BallContext context) => [.. context.GetEntities().Where(static ball => !ball.isDestroyed)];
}
