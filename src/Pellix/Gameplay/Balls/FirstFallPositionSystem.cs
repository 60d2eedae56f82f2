/*
 * Moves the launcher to the X of the first destroyed ball and stores that point in
 * firstFallPosition, whose null position means that no ball has landed yet.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Balls;

/// <summary>The first ball of a volley to land fixes where the launcher stands next.</summary>
public sealed class FirstFallPositionSystem(Contexts contexts) : ReactiveSystem<BallEntity>(contexts.ball)
{
    protected override ICollector<BallEntity> GetTrigger(IContext<BallEntity> context) => context.CreateCollector(BallMatcher.Destroyed.Added());

    protected override bool Filter(BallEntity entity) => entity.isDestroyed;

    protected override void Execute(List<BallEntity> entities)
    {
        var game = contexts.game;
        // Once a position is stored, later balls of the volley change nothing.
        if (game.firstFallPosition.position is not null || game.throwerEntity is not { } thrower)
        {
            return;
        }

        // Keeps the launcher within the level's width: a ball at X -0.2 gives 0. Only X comes from
        // the ball; the height stays the launcher's.
        var x = Math.Clamp(entities[0].position.position.X, 0, game.level.size.X);
        var position = new Vector2(x, thrower.position.position.Y);
        game.ReplaceFirstFallPosition(position);
        thrower.ReplacePosition(position);
    }
}
