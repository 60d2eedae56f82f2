using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.SpecialBlocks;

/// <summary>A shell giver puts a shell on the ball, so it bounces off other shelled balls.</summary>
public sealed class ShellGiverCollisionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.Collision.Added());

    protected override bool Filter(InputEntity entity) => SpecialBlockHit.IsLiveHit(entity, static block => block.isShellGiver);

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.collision.ball.hasShell = true;
        }
    }
}
