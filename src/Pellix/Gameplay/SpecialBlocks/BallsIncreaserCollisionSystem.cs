/*
 * Adds a block's ball bonus to the launcher and creates that many short-lived balls to show it.
 * Execute does this for direct hits, while Blast calls the static HandleCollision when a bomb or
 * laser reaches such a block, so both routes give the same bonus.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Launchers;

namespace Pellix.Gameplay.SpecialBlocks;

/// <summary>A ball increaser adds balls to the launcher; each shows as a ball that goes straight home.</summary>
public sealed class BallsIncreaserCollisionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.Collision.Added());

    protected override bool Filter(InputEntity entity) => SpecialBlockHit.IsLiveHit(entity, static block => block is { isBallsIncreaser: true, hasBallsIncrease: true });

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            HandleCollision(entity.collision.ball, entity.collision.block, contexts.game, contexts.ball);
        }
    }

    public static void HandleCollision(BallEntity ball, BlockEntity block, GameContext gameContext, BallContext ballContext)
    {
        var amount = block.ballsIncrease.amount;
        // Only the block bonus grows; the default and bonus numbers are written back as they were.
        // An amount of 2 on a block bonus of 3 gives 5.
        if (gameContext.throwerEntity is { hasBallsNumber: true } thrower)
        {
            var balls = thrower.ballsNumber;
            thrower.ReplaceBallsNumber(balls.defaultNumber, balls.bonusNumber, balls.blockBonusNumber + amount);
        }

        // The shared ball speed wins if it is set, otherwise the hitting ball's own speed is used.
        var speed = gameContext.hasBallSpeed ? gameContext.ballSpeed.speed : ball.move.speed;
        for (var i = 0; i < amount; i++)
        {
            var extra = ballContext.CreateBall(
                block.position.position, ball.size.size, -Vector2.UnitY, speed, ball.ballFlight.trailTime,
                ball.gameColors.fillColor, ball.gameColors.textColor, 0, ball.power.value);
            extra.isCopy = true;
            // The ball is flagged destroyed from the start, which marks it as finished with play
            // while it heads down.
            extra.isDestroyed = true;
        }
    }
}
