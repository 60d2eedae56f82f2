using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Game;

namespace Pellix.Gameplay.Balls;

/// <summary>Balls that fall below the launcher line leave play, unless a border lies under them; with no box left, all do.</summary>
public sealed class DestroyBallsSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var thrower = contexts.game.throwerEntity;
        if (thrower is not { hasPosition: true })
        {
            return;
        }

        var hasBoxes = Mapper.HasActiveBoxes(contexts.block);
        var lineY = thrower.position.position.Y;
        // The context's cached array: nothing is allocated per ball in free flight.
        foreach (var ball in contexts.ball.GetEntities())
        {
            if (ball.isDestroyed)
            {
                continue;
            }

            if (ball.hasPosition && ball.position.position.Y < lineY && !IsOverBorder(ball.position.position.X))
            {
                ball.ReplacePosition(new System.Numerics.Vector2(ball.position.position.X, lineY));
                ball.isDestroyed = true;
            }
            else if (!hasBoxes)
            {
                ball.isDestroyed = true;
            }
        }

        if (!hasBoxes)
        {
            thrower.isActive = false;
        }
    }

    private bool IsOverBorder(float x)
    {
        foreach (var border in contexts.border.GetEntities())
        {
            var half = border.size.size.X * 0.5f;
            var center = border.position.position.X;
            if (center - half <= x && x <= center + half)
            {
                return true;
            }
        }

        return false;
    }
}
