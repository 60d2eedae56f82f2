using Pellix.Core;
using Pellix.Ecs;

namespace Pellix.Gameplay.Actions;

/// <summary>Lowers the shields of the visible boxes; each comes back on its own schedule.</summary>
public sealed class ShieldBreakerActionSystem(Contexts contexts) : GameActionEffectSystem(contexts, GameActionType.ShieldBreaker)
{
    protected override void Use(GameActionComponent input)
    {
        foreach (var block in Contexts.block.GetEntities())
        {
            if (block is { hasLifepoints: true, isVisible: true, isBox: true, hasDeactivation: true, isDestroyed: false })
            {
                var shield = block.deactivation;
                block.ReplaceDeactivation(false, shield.deactivationPeriod, shield.deactivationStep);
            }
        }
    }
}
